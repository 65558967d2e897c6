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

        var ok = Ui.ScreenRectOf(scene.World, BoardTutorial.OkButtonName)!.Value;
        scene.Driver.Click(BoardTutorial.OkButtonName);
        scene.Settle();
        Assert.Null(Ui.ScreenRectOf(scene.World, BoardTutorial.OkButtonName));
        Assert.NotNull(Ui.ScreenRectOf(scene.World, PowerUpOk));

        // The read note's button is gone from where it stood: a click there reaches what lies beneath.
        Assert.Null(EventSystem.For(scene.World).Raycast(ok.Center)?.GameObject.GetComponentInParent<BoardNote>());
        scene.Driver.ClickAt(ok.Center);
        scene.Settle();
        Assert.NotNull(Ui.ScreenRectOf(scene.World, PowerUpOk));
        Assert.Null(scene.World.FindObjectOfType<BoardNote>());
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

    /// <summary>
    /// Boards 7, 8 and 9 cells wide, each with a note about cells of its own; level 1's panel has no power-ups.
    /// Beside most boards the gap to the goals' card is too narrow for the note, which lies over unlit cells
    /// instead; the glass of level 3 and the iron of level 23 leave it no such room, and it stands on the card's frame
    /// rather than on what it teaches.
    /// </summary>
    public static TheoryData<int, string, bool> NoteLevels => new()
    {
        { 1, "simple-red", true }, { 3, "glass", false }, { 8, "bucket", true }, { 26, "iron-wall", true }, { 23, "iron", false },
    };

    [Theory]
    [MemberData(nameof(NoteLevels))]
    public void A_note_stays_readable_clear_of_the_panel_and_the_lit_cells_and_lights_only_those(int level, string lit, bool cardsClear)
    {
        using var scene = At(level);
        Start(scene);
        var board = scene.Controller.Board!;
        var low = scene.CellOnScreen(new Point(0, 0));
        var high = scene.CellOnScreen(new Point(board.Width - 1, board.Height - 1));
        var cell = high.X - low.X == 0 ? 0 : (high.X - low.X) / (board.Width - 1);
        var boardRect = new Rect(low.X - cell / 2, low.Y - cell / 2, high.X - low.X + cell, high.Y - low.Y + cell);

        var note = scene.World.FindObjectOfType<BoardNote>()!;
        var frame = Ui.ScreenRectOf(scene.World, BoardTutorial.DialogFrameName)!.Value;
        var whole = note.Note!.ScreenRect;
        Assert.True(frame.Width >= BoardNote.NarrowestWidth - 1, $"the note {frame} is squeezed");
        Assert.True(whole.X >= 0 && whole.XMax <= Canvas.ScreenSize.X && whole.Y >= 0 && whole.YMax <= Canvas.ScreenSize.Y, $"the note {whole} leaves the screen");
        // Neither the panel (level, moves, goals, power-ups, pause) nor the cells the note speaks of lie under it.
        List<Rect> keepClear = [], cards = [];
        scene.World.FindObjectOfType<Vantor.UI.Match3.Match3GameUi>()!.CollectNoteKeepClear(keepClear, cards);
        Assert.NotEmpty(keepClear);
        Assert.NotEmpty(cards);
        foreach (var r in (Rect[])[.. keepClear, .. note.LitRects, .. cardsClear ? cards : []])
            Assert.True(whole.Intersect(r) is { Width: 0 } or { Height: 0 }, $"the note {whole} covers {r}");
        // Over the board, it hides no more than two columns of cells it does not speak of.
        Assert.True(whole.Intersect(boardRect) is var over && over.Width * over.Height < 0.2f * boardRect.Width * boardRect.Height,
            $"the note {whole} hides much of the board {boardRect}");
        List<Text> texts = [];
        note.GameObject.GetComponentsInChildren(texts);
        Assert.NotEmpty(texts);
        foreach (var text in texts) Assert.True(text.FontSize >= Kit.MinTextSize, text.Value);

        var expected = 0;
        for (var x = 0; x < board.Width; x++)
            for (var y = 0; y < board.Height; y++)
                if (board.CellAt(new Point(x, y)) is { IsVisible: true } c && c.HasModuleWithID(lit)) expected++;
        var area = 0f;
        foreach (var r in note.LitRects) area += r.Width * r.Height;
        Assert.True(expected > 0);
        Assert.Equal(expected, area / (cell * cell), 0.01f);
    }
}
