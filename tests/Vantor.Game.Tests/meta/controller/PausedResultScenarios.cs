using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.AutoPlay;
using Vantor.Match3.BoardStates;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// The board plays on under the pause menu, so a level's result may come while the menu (or the settings, or the
/// leave confirmation opened from it) is open. Random play found the menu left over the win window and, after it,
/// the dimming over the home screen: nothing could be tapped there any more, not even the tutorial's next step.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class PausedResultScenarios : IDisposable
{
    readonly HomeGame _game = new();

    public void Dispose() => _game.Dispose();

    Driver.Driver D => _game.Driver;

    [Theory]
    [InlineData("resume")]
    [InlineData("settings")]
    [InlineData("leave")]
    public void A_level_won_under_the_pause_menu_leaves_the_home_screen_free(string pressed)
    {
        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        _game.Meta!.SkipTutorial();
        D.Frames(60);
        _game.StartNextLevel();
        var puzzle = _game.Meta.Puzzle!;

        // The last goal is met by this swap: the result comes once its matches have fallen, under the menu.
        foreach (var quest in QuestGiver.QuestData) quest.count = 0;
        var move = new AutoPlayer(1).Choose(puzzle.Board!)!.Value;
        D.DragBetween(Cell(move.Cell), Cell(move.Cell.Step(move.Direction)));
        Tap("pause");
        // Then the settings, or leave (its confirmation asks, since a move was made): both open over the board.
        if (pressed != "resume")
        {
            D.Frames(20);
            Tap(pressed);
        }
        D.Until(() => QuestGiver.IsFinished, "the level's result");
        D.Frames(200);

        foreach (var left in (string[])["resume", "gift-submit", "stay"]) Assert.Null(Ui.Find(_game.World, left));
        // The win window counts its coins before its button answers.
        D.WaitFor("next");
        D.Frames(120);
        Tap("next");
        D.Until(() => !puzzle.GameObject.ActiveSelf, "the level to end");
        D.Frames(200);
        Assert.Null(Ui.Find(_game.World, "resume"));
        Tap(HomeGame.Match3Button);
    }

    System.Numerics.Vector2 Cell(Vantor.Match3.Cells.Point cell)
    {
        var puzzle = _game.Meta!.Puzzle!;
        var screen = puzzle._puzzleCamera!.WorldToScreen(puzzle.boardView!.CellToWorld(cell));
        return new(screen.X, screen.Y);
    }

    /// <summary>Waits until a tap at the middle of the named button reaches it, as a finger on the screen does, and taps.</summary>
    void Tap(string name)
    {
        for (var frame = 0; frame < 600; frame++)
        {
            if (Reached(name) is { } at)
            {
                D.ClickAt(at);
                return;
            }
            _game.Host.Frame();
        }
        var hit = EventSystem.For(_game.World).Raycast(new(LogicalScreen.Width / 2, LogicalScreen.Height / 2));
        throw new Xunit.Sdk.XunitException($"no '{name}' takes a tap; a tap in the middle reaches {(hit is null ? "nothing" : UiChecks.Path(hit.GameObject))}");
    }

    System.Numerics.Vector2? Reached(string name)
    {
        var events = EventSystem.For(_game.World);
        foreach (var button in _game.World.FindObjectsOfType<Button>())
        {
            if (button.GameObject.Name != name || !button.IsInteractable || button.GetComponent<RectTransform>() is not { } rt) continue;
            var at = rt.ScreenCenter;
            for (var o = events.Raycast(at)?.GameObject; o is not null; o = o.Parent)
                if (o == button.GameObject) return at;
        }
        return null;
    }
}
