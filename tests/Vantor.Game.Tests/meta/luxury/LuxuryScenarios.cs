/*
 * Drives the whole game through simulated clicks, drags and key presses, then checks the luxury UI
 * state, the wallet and the saved profile. Each scenario launches one HomeGame on a fixed
 * Wednesday, opens the home screen past the tutorial and goes into the luxury window or the
 * penthouse. Levels are played by an automatic player whose chosen moves become screen drags, with
 * waits on the board's turn machine between moves. Frame counts after clicks let windows settle,
 * so the order of click, wait and assertion matters. Two scenarios relaunch the same HomeGame
 * later that day to show that the outcome survives in the profile.
 */
using Vantor.Data;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.Game.Tests.Meta.HomeLoop;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Meta.Luxury;

namespace Vantor.Game.Tests.Meta.Luxury;

/// <summary>
/// The luxury challenge played through the whole game by input alone, on a Wednesday (the shipped challenge runs
/// Wednesday to Friday): the home bar's luxury button, the window, its levels, their results and a restart.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class LuxuryScenarios : IDisposable
{
    /// <summary>
    /// Stays inside the Wednesday to Friday window even with the one and two hours that the
    /// restarts add, so a shut start button there cannot be blamed on the calendar.
    /// </summary>
    static readonly DateTime Wednesday = new(2026, 6, 3, 9, 0, 0, DateTimeKind.Utc);
    readonly HomeGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Built anew on each read from the game's current Meta, so a probe taken before a relaunch is
    /// not reused after it.
    /// </summary>
    LuxurySourceUiProbe Window => new(_game.Meta!.GameUi!.LuxurySourceUi);

    readonly record struct LuxurySourceUiProbe(Vantor.UI.LuxurySourceUi Ui)
    {
        /// <summary>
        /// A closing window can still be active in the scene, so both conditions are needed before
        /// a wait may treat it as open.
        /// </summary>
        public bool IsOpen => Ui.GameObject.ActiveSelf && !Ui.IsClosing;
    }

    /// <summary>Launches past the tutorial with the penthouse reached, so the luxury button lets the player in.</summary>
    void ReachHomeWithTheGateOpen()
    {
        // The order matters: the tutorial is skipped once home is showing, then the room is added
        // to the profile, and RefreshHub comes last so that the hub is refreshed with the new
        // state in place. TryAdd leaves an existing Play_room entry as it is.
        _game.Launch(at: Wednesday).PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        _game.Meta!.SkipTutorial();
        _game.Profile.State!.StageStates!.TryAdd("Play_room", new StageState());
        _game.Meta.RefreshHub();
        _game.Driver.Frames(30);
    }

    /// <summary>
    /// Needs the home screen with the gate already open. The tutorial notes are clicked away until
    /// no tutorial-ok button is left on screen, so this works with no notes, one or several; the 40
    /// frames let one note go before the next look.
    /// </summary>
    void OpenLuxury()
    {
        var d = _game.Driver;
        _game.Meta!.GameUi!.OpenSceneUiController();
        d.Frames(60);
        d.Click("luxury");
        d.Until(() => Window.IsOpen, "the luxury window");
        d.Frames(60);
        while (Ui.ScreenRectOf(_game.World, "tutorial-ok") is not null)
        {
            d.Click("tutorial-ok");
            d.Frames(40);
        }
    }

    /// <summary>
    /// Starts from the open luxury window: its start button leads to a second screen with play, and
    /// the method returns once the puzzle reports the Puzzle Play state and 60 more frames have
    /// passed.
    /// </summary>
    void StartLevel()
    {
        var d = _game.Driver;
        d.Click("start");
        d.WaitFor("play");
        d.Frames(90);
        d.Click("play");
        d.Until(() => _game.Meta!.Puzzle!.CurrentStateName == "Puzzle Play", "the luxury level to start");
        d.Frames(60);
    }

    PuzzleController Puzzle => _game.Meta!.Puzzle!;

    /// <summary>
    /// True when the turn machine is in SwapState and listening for input. A missing board or turn
    /// machine fails the pattern and reads as false, so waits can poll this while a level is still
    /// loading.
    /// </summary>
    bool WaitsForSwap => Puzzle.Board?.TurnMachine?.CurrentState is Vantor.Match3.BoardStates.SwapState { Listening: true };

    /// <summary>
    /// Goes from board cell to world position to screen position through the puzzle's own camera,
    /// and keeps X and Y because a drag needs a flat point.
    /// </summary>
    System.Numerics.Vector2 CellOnScreen(Point cell)
    {
        var screen = Puzzle._puzzleCamera!.WorldToScreen(Puzzle.boardView!.CellToWorld(cell));
        return new(screen.X, screen.Y);
    }

    /// <summary>
    /// Does nothing when the level shows no note. Otherwise it waits for the button to disappear,
    /// so that the caller's next drag starts with the note gone.
    /// </summary>
    void DismissBoardNote()
    {
        if (Ui.ScreenRectOf(_game.World, BoardTutorial.OkButtonName) is null) return;
        _game.Driver.Frames(90);
        _game.Driver.Click(BoardTutorial.OkButtonName);
        _game.Driver.Until(() => Ui.ScreenRectOf(_game.World, BoardTutorial.OkButtonName) is null, "the note to go");
    }

    /// <summary>Drags the automatic player's swaps on the board until the level ends, then presses on from its last window.</summary>
    void PlayToTheEnd(int seed)
    {
        var d = _game.Driver;
        DismissBoardNote();
        // The seed and the default noise steer the move choice, so a caller picks a different run
        // by passing a different seed.
        var player = new Vantor.Match3.AutoPlay.AutoPlayer(seed, Vantor.Match3.AutoPlay.AutoPlayer.DefaultNoise);
        for (var i = 0; i < 200; i++)
        {
            // Three things end the wait: the board listens for a swap, the puzzle leaves Puzzle
            // Play, or the quests are finished. Waiting for the swap alone would hang after the
            // winning or last move, when the board need not listen again.
            TurnWait.Until(d, () => WaitsForSwap || Puzzle.CurrentStateName != "Puzzle Play" || QuestGiver.IsFinished,
                () => Puzzle.Board?.TurnMachine?.CurrentState, "the board to wait for a swap");
            if (Puzzle.CurrentStateName != "Puzzle Play" || QuestGiver.IsFinished) break;
            // No move to offer ends the loop early; the window loop below still has to bring the
            // level to its end.
            if (player.Choose(Puzzle.Board!) is not { } move) break;
            d.DragBetween(CellOnScreen(move.Cell), CellOnScreen(move.Cell.Step(move.Direction)));
            // Lets the drag take effect before the next wait looks, since a board still listening
            // from before the drag would satisfy that wait at once.
            d.Frames(2);
        }
        // Won: the win window's next. Lost: the out-of-moves window is declined and the level left.
        for (var i = 0; i < 30 && Puzzle.GameObject.ActiveSelf; i++)
        {
            d.Frames(60);
            // The names are tried in this order and one is clicked per round, because a click may
            // replace the window and make the other buttons stale. With 30 rounds of 60 frames the
            // loop gives up after 1800 frames, and the wait after it then decides whether the
            // level ended.
            foreach (var name in (string[])["next", "give-up", "leave", "close"])
                if (Ui.ScreenRectOf(_game.World, name) is not null)
                {
                    d.Click(name);
                    break;
                }
        }
        d.Until(() => !Puzzle.GameObject.ActiveSelf, "the level to end");
    }

    /// <summary>
    /// Makes one move and waits for it to be counted, which leaving a level needs if it is to cost
    /// a chance. The seed is fixed, and the method throws if the player finds no move on the fresh
    /// board.
    /// </summary>
    void SwapOnce()
    {
        DismissBoardNote();
        TurnWait.Until(_game.Driver, () => WaitsForSwap, () => Puzzle.Board?.TurnMachine?.CurrentState, "the board to wait for a swap");
        var move = new Vantor.Match3.AutoPlay.AutoPlayer(3).Choose(Puzzle.Board!)!.Value;
        _game.Driver.DragBetween(CellOnScreen(move.Cell), CellOnScreen(move.Cell.Step(move.Direction)));
        _game.Driver.Frames(10);
        // The move counts once its cascade has settled and the board waits again.
        TurnWait.Until(_game.Driver, () => WaitsForSwap || QuestGiver.IsFinished, () => Puzzle.Board?.TurnMachine?.CurrentState, "the move to settle");
    }

    [Fact]
    public void A_luxury_series_is_played_from_the_home_bar_each_win_paying_its_dollars_and_every_level_won()
    {
        ReachHomeWithTheGateOpen();
        var data = _game.Meta!.GameUi!.LuxurySourceUi.Data;
        // Taken before any level is played, so the later checks compare against this balance plus
        // the rewards and do not depend on what the wallet held at the start.
        var dollars = _game.Profile.Wallet!.GetAmount(CurrencyName.LuxuryDollar);
        OpenLuxury();
        var set = _game.Meta.GameUi.LuxurySourceUi.Series!.ActiveSet!;
        uint expected = 0;
        for (var i = 0; i < set.SelectedLevels.Length; i++)
        {
            // Each round begins at the luxury window and must end there, because the next
            // StartLevel clicks its start button.
            StartLevel();
            PlayToTheEnd(seed: i + 1);
            _game.Driver.Until(() => Window.IsOpen, "the luxury window after the level");
            _game.Driver.Frames(90);
            var state = _game.Meta.GameUi.LuxurySourceUi.State!;
            Assert.Equal(i, state.LastLevelWonIndex);
            // A level without a reward or earning adds nothing, and the wallet check that follows
            // then demands an unchanged balance.
            expected += set.RewardAt(i)?.prizeEarning?.Amount ?? 0;
            Assert.Equal(dollars + expected, _game.Profile.Wallet!.GetAmount(CurrencyName.LuxuryDollar));
            Assert.True(_game.Meta.GameUi.LuxurySourceUi.LevelItems[i].IsWon);
        }
        // With these seeds every level is won: the series is over and the start shut until the next window.
        Assert.Equal(set.SelectedLevels.Length, _game.Meta.GameUi.LuxurySourceUi.State!.LastLevelWonIndex + 1);
        Assert.False(_game.Meta.GameUi.LuxurySourceUi.StartEnabled);
        Assert.Equal(LuxurySeries.NextCaption, _game.Meta.GameUi.LuxurySourceUi.TimerHeader);
        // The NumberStarted counter is also the position of the current window's record in the
        // profile's list.
        var record = _game.Profile.ProfileLuxeryDatas![_game.Profile.IntVariables![LuxuryKeys.NumberStarted]]!;
        Assert.True(record.Finished);
        Assert.Equal((int)expected, record.LuxEarned);
        Assert.NotEmpty(data.LevelSets);
    }

    [Fact]
    public void Three_luxury_levels_left_after_a_move_use_up_the_chances_and_the_start_stays_shut_after_a_restart()
    {
        ReachHomeWithTheGateOpen();
        OpenLuxury();
        var d = _game.Driver;
        for (var i = 0; i < LuxurySeries.MaxFailures; i++)
        {
            Assert.True(_game.Meta!.GameUi!.LuxurySourceUi.StartEnabled);
            StartLevel();
            SwapOnce();
            // Escape opens the way out and leave takes it. If leave is still on screen 30 frames
            // later with the luxury window not yet open, a second click is needed to confirm.
            d.Press(Key.Escape);
            d.Click("leave");
            d.Frames(30);
            if (!Window.IsOpen && Ui.ScreenRectOf(_game.World, "leave") is not null) d.Click("leave");
            d.Until(() => Window.IsOpen, "the luxury window after leaving");
            d.Frames(60);
            // Failures are counted from one and i from zero, so the first leave must give 1; the
            // message adds the last result and puzzle state for a failing run.
            Assert.True(i + 1 == _game.Meta.GameUi.LuxurySourceUi.State!.FailureCount, $"after leave {i}: {_game.Meta.GameUi.LuxurySourceUi.LastResult} state {_game.Meta.Puzzle!.CurrentStateName}");
        }
        Assert.False(_game.Meta!.GameUi!.LuxurySourceUi.StartEnabled);
        Assert.Equal(LuxurySeries.NextCaption, _game.Meta.GameUi.LuxurySourceUi.TimerHeader);

        _game.Launch(at: Wednesday.AddHours(2)).PressStart().WaitForHome();
        Assert.Equal(LuxurySeries.MaxFailures, _game.Profile.IntVariables![LuxuryKeys.FailureCount]);
        // Sets the luxury UI up again from the relaunched game's profile, so the shut start below
        // has to come from the saved failure count.
        _game.Meta!.GameUi!.LuxurySourceUi.Init(_game.Profile);
        OpenLuxury();
        Assert.False(_game.Meta.GameUi.LuxurySourceUi.StartEnabled);
    }
    [Fact]
    public void A_luxury_variant_bought_in_the_penthouse_is_still_there_after_a_restart()
    {
        const string Penthouse = "Play_room", Couch = "Couch";
        ReachHomeWithTheGateOpen();
        _game.Meta!.OpenRoomsUpTo(3);
        // The room is looked up by title. Changing to it requires the state machine to be in
        // PlayingStageState at this moment, or the cast throws.
        var penthouse = _game.Meta.StageDataList.First(s => s.Title == Penthouse);
        ((Vantor.Meta.HomeLoop.PlayingStageState)_game.Meta.Machine!.CurrentState!).ChangeRoom(penthouse);
        _game.WaitForHome().ReadDialogue().ReadDialogue();
        var wallet = _game.Profile.Wallet!;
        // The purchase is checked against exactly 20 luxury dollars, so the wallet must hold none
        // before this point.
        wallet.Earn(CurrencyName.Coin, 2000, "Cheat");
        wallet.Earn(CurrencyName.LuxuryDollar, 20, "Cheat");
        // These two tasks come before the couch, which makes the couch the third one that the
        // prize check below allows for.
        _game.DropTool("PartyMess").ReadDialogue();
        _game.Decorate("GlossFloor");

        // The couch's chooser: its fourth thumbnail is the luxury one, previewed in its close-up and paid in dollars.
        var price = _game.Meta.CurrentStage!.GameObject.GetComponentsInChildren<ActionSetData>().First(d => d.Info == Couch).LuxuryPrice;
        _game.DropTool(Couch);
        _game.Driver.Click("thumb-4");
        _game.Driver.Frames(90);
        _game.Driver.Click("ok");
        _game.Driver.Frames(120);
        // A third task may pay the room's first progress prize first.
        if (Ui.ScreenRectOf(_game.World, Vantor.UI.PurchaseSuccessScreen.OkButtonName) is not null)
        {
            _game.Driver.Click(Vantor.UI.PurchaseSuccessScreen.OkButtonName);
            _game.Driver.Frames(60);
        }
        _game.ReadDialogue();
        var couch = _game.Profile.State!.StageStates![Penthouse].ActionStates![Couch]!;
        Assert.Equal((true, true, ItemIndex.Luxury), (couch.IsPurchased, couch.IsLuxuryPurchased, couch.AppliedIndex));
        Assert.Equal(20u - (uint)price, _game.Profile.Wallet!.GetAmount(CurrencyName.LuxuryDollar));

        // The balance is checked again after the restart, so loading the applied variant must not
        // charge for it a second time.
        _game.Launch(at: Wednesday.AddHours(1)).PressStart().WaitForHome();
        Assert.Equal(Penthouse, _game.Meta!.CurrentStage!.GameObject.Name);
        couch = _game.Profile.State!.StageStates![Penthouse].ActionStates![Couch]!;
        Assert.Equal((true, ItemIndex.Luxury), (couch.IsLuxuryPurchased, couch.AppliedIndex));
        // Looks for the Couch_Luxury object in the rebuilt room, which shows that the saved choice
        // reaches the scene and not just the profile.
        Assert.True(_game.Meta.CurrentStage.GameObject.FindDeep(Couch + "_Luxury")!.ActiveInHierarchy);
        Assert.Equal(20u - (uint)price, _game.Profile.Wallet!.GetAmount(CurrencyName.LuxuryDollar));
    }
}
