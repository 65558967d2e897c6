using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.AutoPlay;
using Vantor.UI.Match3;

namespace Vantor.Tools.Tour;

/// <summary>The tour's stops at the match-3 windows: each page of the gallery, caught when its animation has settled.</summary>
static class Match3TourStops
{
    const int SettleFrames = TourStop.GallerySettleFrames;

    /// <summary>Frames to wait on each page: the start menu unfolds, the pre-level band holds, the win screen counts.</summary>
    static int FramesFor(string page) => page switch
    {
        Match3Gallery.PreLevel => 100,
        Match3Gallery.Win or Match3Gallery.WinLuxury or Match3Gallery.WinWinter => 260,
        Match3Gallery.EnergyLost => 36,
        _ => 80,
    };

    public static IEnumerable<TourStop> All
    {
        get
        {
            foreach (var page in Match3Gallery.Pages)
                yield return TourStop.GalleryPage("m3-" + page, world => Match3Gallery.Show(world, page), FramesFor(page));
            // Each window answers the mouse in the real window: opened, clicked the way a player leaves it, gone.
            yield return new TourStop("m3-click-through", (d, s) =>
            {
                d.Frames(SettleFrames);
                foreach (var (page, button) in ClickThrough)
                {
                    var window = Match3Gallery.Show(s.World, page);
                    d.WaitFor(button);
                    d.Frames(SettleFrames);
                    d.Click(button);
                    d.Until(() => !window.GameObject.ActiveSelf, page + " closed by " + button);
                }
                d.Frames(SettleFrames / 2);
            });
            // The windows around a played level, reached as a player reaches them: the win window over the board,
            // the lost-energy notice after giving up, and the start menu of the level played again.
            yield return new TourStop("m3-level-won", (d, s) =>
            {
                var level = StartLevel(d, s.World);
                PlayUntilOver(d, level, new AutoPlayer(1, AutoPlayer.DefaultNoise));
                d.WaitFor("next");
                d.Frames(WinFrames);
            }, Vantor.Desktop.DeveloperScreens.Levels);
            yield return new TourStop("m3-level-gave-up", (d, s) => GiveUp(d, s.World, EnergyNoticeFrames), Vantor.Desktop.DeveloperScreens.Levels);
            yield return new TourStop("m3-level-again", (d, s) =>
            {
                GiveUp(d, s.World, 0);
                d.WaitFor("play");
                d.Frames(SettleFrames * 3);
            }, Vantor.Desktop.DeveloperScreens.Levels);
        }
    }

    const int WinFrames = 260;
    const int MaxNotes = 4;
    const int NoteReadFrames = 90;
    /// <summary>The states one turn may pass through: some seventeen for each fall of a chain, with room to spare.</summary>
    const int MaxTurnStates = 2000;
    /// <summary>After giving up: the notice has popped in and swelled, and the next start menu opens under it.</summary>
    const int EnergyNoticeFrames = 75;

    static PuzzleController StartLevel(Driver.Driver d, World world)
    {
        d.WaitFor("play");
        var level = d.WaitFor<PuzzleController>();
        d.Frames(SettleFrames);
        d.Click("play");
        d.Until(() => level.CurrentStateName == "Puzzle Play" && WaitsForSwap(level) || Ui.ScreenRectOf(world, BoardTutorial.OkButtonName) is not null, "the level to start");
        if (Ui.ScreenRectOf(world, BoardTutorial.OkButtonName) is not null)
        {
            d.Frames(SettleFrames);
            d.Click(BoardTutorial.OkButtonName);
        }
        return level;
    }

    static void GiveUp(Driver.Driver d, World world, int frames)
    {
        // The first level teaches with notes of its own; the second is played as any other.
        var first = StartLevel(d, world);
        PlayUntilOver(d, first, new AutoPlayer(1, AutoPlayer.DefaultNoise));
        d.WaitFor("next");
        d.Frames(WinFrames);
        d.Click("next");
        d.Until(() => Ui.ScreenRectOf(world, "play") is null, "the first level to end");
        var level = StartLevel(d, world);
        // A player down to the last move: the first level is too kind to lose in a short tour, so the goal tracker
        // is told so, as the tour's own staging.
        typeof(QuestGiver).GetProperty(nameof(QuestGiver.CurrentMoves))!.SetValue(null, 1);
        PlayUntilOver(d, level, new AutoPlayer(3, 10_000f));
        d.WaitFor("give-up");
        d.Frames(SettleFrames * 2);
        d.Click("give-up");
        d.Frames(frames);
    }

    static bool WaitsForSwap(PuzzleController level) =>
        level.Board?.TurnMachine?.CurrentState is Vantor.Match3.BoardStates.SwapState { Listening: true };

    static bool TurnOver(PuzzleController level) =>
        WaitsForSwap(level) || level.CurrentStateName != "Puzzle Play" || QuestGiver.IsFinished;

    /// <summary>
    /// Waits out the turn. A swap's chain of matches, boosters and refills may run far past the frame cap (ten falls
    /// take some 700 frames), so the cap bounds each state of the turn instead: only a board that stays in one state
    /// that long is stuck.
    /// </summary>
    static void UntilTurnEnds(Driver.Driver d, PuzzleController level)
    {
        for (var step = 0; step < MaxTurnStates && !TurnOver(level); step++)
        {
            var state = level.Board?.TurnMachine?.CurrentState;
            d.Until(() => TurnOver(level) || !ReferenceEquals(level.Board?.TurnMachine?.CurrentState, state), "the board to wait for a swap");
        }
        d.Until(() => TurnOver(level), "the board to wait for a swap");
    }

    static void PlayUntilOver(Driver.Driver d, PuzzleController level, AutoPlayer player)
    {
        for (var i = 0; i < 200; i++)
        {
            UntilTurnEnds(d, level);
            if (level.CurrentStateName != "Puzzle Play" || QuestGiver.IsFinished) return;
            // A note that comes up on the way (the first level teaches more than one thing) holds the board until
            // it is read and closed, as a player would.
            // A level's notes come one after another, each at the OK of the one before, and one may come up
            // between moves too: each is read and closed, as a player would.
            for (var note = 0; note < MaxNotes && Ui.ScreenRectOf(level.World, BoardTutorial.OkButtonName) is not null; note++)
            {
                d.Frames(NoteReadFrames);
                d.Click(BoardTutorial.OkButtonName);
                d.Frames(SettleFrames);
            }
            d.Until(() => Ui.ScreenRectOf(level.World, BoardTutorial.OkButtonName) is null, "the notes to go");
            if (player.Choose(level.Board!) is not { } move) return;
            var camera = level._puzzleCamera!;
            var from = camera.WorldToScreen(level.boardView!.CellToWorld(move.Cell));
            var to = camera.WorldToScreen(level.boardView.CellToWorld(move.Cell.Step(move.Direction)));
            d.DragBetween(new(from.X, from.Y), new(to.X, to.Y));
            d.Frames(2);
        }
    }

    /// <summary>A window and the button that leaves it.</summary>
    static readonly (string Page, string Button)[] ClickThrough =
    [
        (Match3Gallery.Pause, "resume"),
        (Match3Gallery.ExitConfirm, "stay"),
        (Match3Gallery.PowerUpBuy, "close"),
        (Match3Gallery.NoEnergyPage, "close"),
        (Match3Gallery.OutOfMoves, "give-up"),
        (Match3Gallery.StartMenu, "close"),
        (Match3Gallery.Win, "next"),
    ];
}
