using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.Meta.HomeLoop;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// The first room from an empty data folder to its end by clicks and drags alone: the tutorial, every task paid for
/// with coins won in levels, the reward show, "Final" and the room-won window; and the tutorial quit and started
/// again at each of its steps and in the middle of its dialogues, always able to go on.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class FirstRoomScenarios : IDisposable
{
    const int MaxRounds = 60;
    readonly HomeGame _game = new();

    public void Dispose() => _game.Dispose();

    Vantor.HomeDesign.Data.StageState Room => _game.Profile.State!.StageStates![_game.Meta!.GameData.StartingStage!];

    [Fact]
    public void A_new_player_finishes_the_first_room_by_input_alone_and_sees_its_reward_and_final_words()
    {
        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        var spots = Spots();
        Assert.True(spots.Count >= 8, "the first room has " + spots.Count + " spots");
        // The tutorial's three tasks, with the levels it asks for between them.
        _game.Decorate("Sofa");
        _game.PlayNextLevel();
        _game.Decorate("Wall");
        // The window costs more than is left: the editor says so and sends the player to play.
        _game.DropTool("Window");
        _game.Driver.Frames(120);
        _game.PlayNextLevel();
        _game.Decorate("Window");

        for (var round = 0; round < MaxRounds && !AllBought(spots); round++)
        {
            Settle();
            var offered = OfferedSpot(spots);
            if (offered is { } spot && Coins >= spot.Price)
            {
                _game.DropTool(spot.Info);
                if (spot.DecorType != DecorType.SceneCleaner)
                {
                    _game.Driver.Click("thumb-2");
                    _game.Driver.Frames(40);
                    _game.Driver.Click("ok");
                }
                Settle();
                Assert.True(Room.ActionState(spot.Info)?.IsPurchased, spot.Info + " is bought");
            }
            else
            {
                _game.PlayNextLevel(seed: round + 1);
                Settle();
            }
        }

        Assert.True(AllBought(spots), "every task is done after " + _game.Profile.State!.LastMatch3LevelWon + " levels");
        // The reward show (a flight over the room) ends in "Final" and the room-won window, whose OK leads on.
        for (var i = 0; i < 5 && !Room.IsBlockViewed("Final"); i++)
        {
            _game.Driver.WaitFor(HomeGame.DialogueAdvance);
            _game.ReadDialogue();
        }
        Assert.True(Room.IsBlockViewed("Final"), "the final words are read");
        _game.Driver.WaitFor("ok");
        _game.Driver.Frames(60);
        var gems = _game.Profile.Wallet!.GetAmount(CurrencyName.Gem);
        _game.Driver.Click("ok");
        Settle();
        Assert.True(_game.Profile.Wallet!.GetAmount(CurrencyName.Gem) > gems, "the room-won window pays its gems");
        Assert.True(Room.IsLevelCompleted, "the room is finished");

        _game.Launch().PressStart().WaitForHome();
        Assert.True(Room.IsLevelCompleted);
    }

    [Fact]
    public void The_tutorial_quit_at_each_step_and_in_the_middle_of_each_dialogue_goes_on_where_it_was_left()
    {
        _game.Launch().PressStart().WaitForHome();
        // In the middle of "Intro", then of "Blueprint".
        AdvanceOnce();
        Restart();
        AdvanceOnce();
        Restart();
        Assert.True(Room.IsBlockViewed("Intro"));
        Assert.True(Room.IsBlueprintShown);

        foreach (var (spot, levelAfter) in new[] { ("Sofa", true), ("Wall", true), ("Window", false) })
        {
            // Before the spot is tapped, once it is tapped (its tool shown), once the chooser is open, once a
            // variant is picked, in the middle of the spot's dialogue: each time, start again and go on.
            Restart();
            var editor = _game.Meta!.GameUi!.HomeEditorCanvas.GameObject;
            _game.Driver.Until(() => HomeGameFinder.Active(editor, "spot-" + spot) is not null, "the element of " + spot);
            Restart();
            _game.DropTool(spot);
            Restart();
            _game.DropTool(spot);
            _game.Driver.WaitFor("thumb-2");
            _game.Driver.Click("thumb-2");
            _game.Driver.Frames(40);
            Restart();
            _game.DropTool(spot);
            _game.Driver.WaitFor("thumb-2");
            _game.Driver.Click("thumb-2");
            _game.Driver.Frames(40);
            _game.Driver.Click("ok");
            _game.Driver.Frames(60);
            Assert.True(Room.ActionState(spot)?.IsPurchased, spot + " is bought");
            AdvanceOnce();
            Restart();
            if (spot == "Wall")
            {
                // The window costs more than is left: the editor says so and sends the player to play.
                _game.DropTool("Window");
                _game.Driver.Frames(120);
            }
            if (levelAfter)
            {
                Restart();
                // In the middle of the level the tutorial asks for (step 6, then 14): left there, it goes on.
                StartLevel();
                Restart();
                _game.PlayNextLevel();
            }
        }

        Assert.True(_game.Profile.TutorialStepFinished >= 12, "tutorial at " + _game.Profile.TutorialStepFinished);
        // Past the tutorial the play button still plays, and the next task is offered.
        _game.PlayNextLevel();
        Assert.Equal(3, _game.Profile.State!.LastMatch3LevelWon);
    }

    /// <summary>
    /// Lets what follows a task play out: its dialogue is read and a prize's success screen is closed, until
    /// neither has shown for a while.
    /// </summary>
    void Settle()
    {
        for (var quiet = 0; quiet < SettleFrames;)
        {
            if (Ui.ScreenRectOf(_game.World, HomeGame.DialogueAdvance) is not null) { _game.ReadDialogue(); quiet = 0; }
            else if (Ui.ScreenRectOf(_game.World, SuccessOk) is not null)
            {
                _game.Driver.Frames(60);
                if (Ui.ScreenRectOf(_game.World, SuccessOk) is { } ok) _game.Driver.ClickAt(ok.Center);
                quiet = 0;
            }
            else if (Ui.ScreenRectOf(_game.World, AnnouncementSwitch) is not null && Ui.ScreenRectOf(_game.World, Close) is { } close)
            {
                // A challenge announced past the tutorial: not now, the room first.
                _game.Driver.Frames(60);
                _game.Driver.ClickAt(close.Center);
                // Its closing slide still shows the button: a second tap would land on the bar beneath.
                _game.Driver.Frames(60);
                quiet = 0;
            }
            else if (Ui.ScreenRectOf(_game.World, RateLater) is { } later)
            {
                // The game asks for a rating after level 10: later.
                _game.Driver.Frames(60);
                _game.Driver.ClickAt(later.Center);
                _game.Driver.Frames(60);
                quiet = 0;
            }
            else if (Ui.ScreenRectOf(_game.World, Cancel) is { } cancel)
            {
                // A tap that ended the dialogue reached a bought piece, which offers itself again: leave it as it is.
                _game.Driver.ClickAt(cancel.Center);
                quiet = 0;
            }
            else
            {
                _game.Host.Frame();
                quiet++;
            }
        }
    }

    const int SettleFrames = 240;
    const string SuccessOk = "success-ok";
    const string Cancel = "cancel";
    const string AnnouncementSwitch = "switch";
    const string Close = "close";
    const string RateLater = "rate-later";

    bool AllBought(List<ActionSetData> spots) => spots.TrueForAll(s => Room.ActionState(s.Info)?.IsPurchased == true);

    long Coins => _game.Profile.Wallet!.GetAmount(CurrencyName.Coin);

    void Restart()
    {
        _game.Driver.Frames(30);
        _game.Launch().PressStart().WaitForHome();
        if (Ui.ScreenRectOf(_game.World, HomeGame.DialogueAdvance) is not null) _game.ReadDialogue();
    }

    /// <summary>Presses play on the bar and in the start menu, and waits until the level's board is live.</summary>
    void StartLevel()
    {
        var menu = _game.Meta!.GameUi!.Match3StartMenu.GameObject;
        for (var i = 0; i < 10 && !menu.ActiveSelf; i++)
        {
            _game.Driver.WaitFor(HomeGame.Match3Button);
            _game.Driver.Frames(30);
            _game.Driver.Click(HomeGame.Match3Button);
            _game.Driver.Frames(60);
        }
        _game.Driver.WaitFor("play");
        _game.Driver.Frames(90);
        _game.Driver.Click("play");
        _game.Driver.Until(() => _game.Meta!.Puzzle!.CurrentStateName == "Puzzle Play", "the level to start");
        Assert.True(_game.Profile.TutorialStepStarted is 6 or 14, "the level's step is on: " + _game.Profile.TutorialStepStarted);
    }

    void AdvanceOnce()
    {
        _game.Driver.WaitFor(HomeGame.DialogueAdvance);
        _game.Driver.Frames(45);
        _game.Driver.Click(HomeGame.DialogueAdvance);
        _game.Driver.Frames(30);
    }

    List<ActionSetData> Spots() => _game.World.FindObjectsOfType<ActionSetData>(includeInactive: true);

    /// <summary>A spot whose element the editor shows and that is not bought, once the editor shows one.</summary>
    ActionSetData? OfferedSpot(List<ActionSetData> spots)
    {
        var editor = _game.Meta!.GameUi!.HomeEditorCanvas.GameObject;
        for (var frame = 0; frame < OfferFrames; frame++)
        {
            foreach (var spot in spots)
            {
                if (Room.ActionState(spot.Info)?.IsPurchased == true) continue;
                if (HomeGameFinder.Active(editor, "spot-" + spot.Info) is not null) return spot;
            }
            _game.Host.Frame();
        }
        return null;
    }

    const int OfferFrames = 240;
}

/// <summary>Finds an active object by name under a root, as the player would see it.</summary>
static class HomeGameFinder
{
    public static GameObject? Active(GameObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.IsDestroyed || !child.ActiveInHierarchy) continue;
            if (child.Name == name) return child;
            if (Active(child, name) is { } found) return found;
        }
        return null;
    }
}
