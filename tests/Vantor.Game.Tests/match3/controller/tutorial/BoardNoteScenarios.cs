using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.UI.WindowKit;

namespace Vantor.Game.Tests.Match3.Controller;

/// <summary>A new player's first look at a level's note: one at a time, beside the board, the cells it speaks of lit.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class BoardNoteScenarios
{
    const string PowerUpOk = "ok";

    static LevelScene At(int level) => new(p => p.State!.LastMatch3LevelWon = level - 1);

    static void Start(LevelScene scene)
    {
        scene.Driver.WaitFor("play");
        scene.Settle();
        scene.Driver.Click("play");
        scene.Driver.Until(() => scene.Controller.CurrentStateName == LevelScene.Playing && scene.WaitsForSwap, "the level to start");
        scene.Driver.Until(() => scene.World.FindObjectOfType<BoardNote>() is { Shown: true }, "the note to show");
        scene.Settle();
    }

    [Fact]
    public void The_hammers_note_waits_until_the_glass_note_of_level_3_is_read()
    {
        using var scene = At(3);
        Start(scene);
        Assert.NotNull(Ui.ScreenRectOf(scene.World, BoardTutorial.OkButtonName));
        Assert.Null(Ui.ScreenRectOf(scene.World, PowerUpOk));

        scene.Driver.Click(BoardTutorial.OkButtonName);
        scene.Settle();
        Assert.Null(Ui.ScreenRectOf(scene.World, BoardTutorial.OkButtonName));
        Assert.NotNull(Ui.ScreenRectOf(scene.World, PowerUpOk));
    }

    /// <summary>Level 2's note lights no cell; level 3's lights its glass: either way, only the note answers a tap beside it.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void While_a_note_is_up_the_panel_beside_the_board_takes_no_tap(int level)
    {
        using var scene = At(level);
        Start(scene);
        var pause = Ui.ScreenRectOf(scene.World, "pause")!.Value;
        var hit = EventSystem.For(scene.World).Raycast(new(pause.X + pause.Width / 2, pause.Y + pause.Height / 2))?.GameObject;
        Assert.NotNull(hit);
        Assert.NotNull(hit.GetComponentInParent<BoardNote>());
    }

    /// <summary>Boards 7, 8 and 9 cells wide, each with a note about cells of its own.</summary>
    public static TheoryData<int, string> NoteLevels => new() { { 3, "glass" }, { 26, "iron-wall" }, { 23, "iron" } };

    [Theory]
    [MemberData(nameof(NoteLevels))]
    public void A_note_keeps_its_size_stands_clear_of_the_board_and_lights_only_the_cells_it_speaks_of(int level, string lit)
    {
        using var scene = At(level);
        Start(scene);
        var board = scene.Controller.Board!;
        var low = scene.CellOnScreen(new Point(0, 0));
        var high = scene.CellOnScreen(new Point(board.Width - 1, board.Height - 1));
        var cell = high.X - low.X == 0 ? 0 : (high.X - low.X) / (board.Width - 1);
        var boardRect = new Rect(low.X - cell / 2, low.Y - cell / 2, high.X - low.X + cell, high.Y - low.Y + cell);

        var frame = Ui.ScreenRectOf(scene.World, BoardTutorial.DialogFrameName)!.Value;
        Assert.Equal(BoardTutorials.NoteWidth, frame.Width, 1f);
        Assert.True(frame.XMax <= boardRect.X || frame.X >= boardRect.XMax, $"the note {frame} lies over the board {boardRect}");
        Assert.True(frame.X >= 0 && frame.XMax <= Canvas.ScreenSize.X && frame.Y >= 0 && frame.YMax <= Canvas.ScreenSize.Y);
        List<Text> texts = [];
        scene.World.FindObjectOfType<BoardNote>()!.GameObject.GetComponentsInChildren(texts);
        Assert.NotEmpty(texts);
        foreach (var text in texts) Assert.True(text.FontSize >= Kit.MinTextSize, text.Value);

        var expected = 0;
        for (var x = 0; x < board.Width; x++)
            for (var y = 0; y < board.Height; y++)
                if (board.CellAt(new Point(x, y)) is { IsVisible: true } c && c.HasModuleWithID(lit)) expected++;
        var area = 0f;
        foreach (var r in scene.World.FindObjectOfType<BoardNote>()!.LitRects) area += r.Width * r.Height;
        Assert.True(expected > 0);
        Assert.Equal(expected, area / (cell * cell), 0.01f);
    }
}
