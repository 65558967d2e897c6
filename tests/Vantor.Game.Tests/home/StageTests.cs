/*
 * Runs the first room's Stage against a story hub and a playable profile, from the opening
 * dialogue to the winning window. The constructor builds the room and fills the wallet, and xUnit
 * makes a new instance for each test, so no state carries over between them. A story test calls
 * Enter first, then CreateState or SetState, and moves on with Buy, SkipBlock and timed waits. It
 * then checks the dialogue showing, the spots offered, the wallet and the windows. The test of the
 * reward show drives its controller directly, without entering the stage.
 */
using System.Reflection;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Dialogue;
using Vantor.HomeDesign.Rooms;
using Vantor.UI;

namespace Vantor.Game.Tests.Home;

/// <summary>The first room under its controller: entered new and from saved states, decorated through the editor's events, finished through its show.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class StageTests : IDisposable
{
    /// <summary>
    /// This is the story order. Saved marks the first names as bought, so SpotNames[bought] is the
    /// spot offered next.
    /// </summary>
    static readonly string[] SpotNames = ["Sofa", "Wall", "Window", "Trash", "Floor", "Carpet", "Table", "Shelf", "Lamp", "Plant"];

    readonly StoryHub _story = new();
    readonly PlayerProfileV3 _profile = ProfileFolder.Playable();
    readonly StageData _data;
    readonly RoomScene _room;
    readonly Stage _stage;
    /// <summary>
    /// Counts StageStateUpdated from construction on, so a test compares it with a value taken just
    /// before its step.
    /// </summary>
    int _updates;

    public StageTests()
    {
        _data = StageList.Find(StageList.Load(), "Vemi_room")!;
        _room = RoomSceneBuilder.Build(_story.Host.World, ContentPaths.Root, _data);
        _stage = _room.Root.GetComponent<Stage>()!;
        _stage.StageStateUpdated += () => _updates++;
        // A known balance lets the tests state amounts outright: 900 after one purchase means a
        // price of 100.
        _profile.Wallet!.SetValue(CurrencyName.Coin, 1000);
        _story.Hub.SetProfile(_profile);
    }

    public void Dispose() => _story.Dispose();

    DlgUiController Window => _story.Hub.DlgUiController;
    HomeEditorCanvas Editor => _story.Hub.HomeEditorCanvas;
    /// <summary>
    /// The query runs afresh at each use, so it reflects the editor's elements at that moment. An
    /// element without data gives null, which matches no spot name.
    /// </summary>
    IEnumerable<string?> Offered => Editor.UiElements.Select(e => e._data?.Info);
    /// <summary>
    /// The window may still hold its last block after it closes, so a hidden window counts as
    /// showing nothing.
    /// </summary>
    string? Showing => Window.GameObject.ActiveSelf ? Window.BlockData?.BlockName : null;

    void Enter(bool loadedBySystem = false) =>
        _stage.Enter(_profile.Wallet!, _story.Hub, _data, null, null, loadedBySystem);

    /// <summary>Waits for the block on the window to come in, skips it and waits for it to go.</summary>
    string SkipBlock()
    {
        // The window needs time to come in before Skip and to go after it. The name is read
        // between the two, because Showing gives null once the window has closed.
        _story.Wait(1.2f);
        var name = Showing ?? throw new InvalidOperationException("no block shows");
        Window.Skip();
        _story.Wait(1f);
        return name;
    }

    void Raise(string eventName, params object?[] args)
    {
        // An event can be raised only inside its own class, so this reaches the private field of
        // the same name that the compiler keeps for it. A wrong name throws, while an event
        // without subscribers holds null and nothing happens.
        var field = typeof(HomeEditorCanvas).GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException("the editor has no event " + eventName);
        (field.GetValue(Editor) as Delegate)?.DynamicInvoke(args);
    }

    /// <summary>
    /// Raises the editor's confirm event with the spot's data, as a player's choice would; index is
    /// the look chosen.
    /// </summary>
    void Buy(string spot, int index = 1) => Raise(nameof(HomeEditorCanvas.OnSetChangeConfirmed), _stage.Spot(spot)!.Data, index);

    static StageState Saved(int bought, bool blueprint, params string[] viewed)
    {
        var state = new StageState { Name = "Vemi_room", IsLevelOpen = true, Index = 1, IsBlueprintShown = blueprint };
        // Saved(2, ...) marks Sofa and Wall as bought with look 1. Viewed blocks are given
        // separately, so a spot can be bought while its dialogue is still owed.
        for (var i = 0; i < bought; i++)
            state.ActionStates![SpotNames[i]] = new ActionSetState { Name = SpotNames[i], IsPurchased = true, AppliedIndex = 1 };
        foreach (var name in viewed) state.DlgBlockStates![name] = new DlgBlockState { IsBlockViewed = true };
        return state;
    }

    [Fact]
    public void A_new_room_tells_its_story_from_the_opening_through_the_blueprint_to_the_first_task_and_the_next_offer()
    {
        Enter();
        // CreateState starts the room as new, where the other story tests hand SetState a save.
        _stage.CreateState();
        Assert.Equal("Intro", SkipBlock());
        var blueprint = _story.Hub.BlueprintController;
        Assert.True(blueprint.GameObject.ActiveSelf);
        // The room must not take clicks while the blueprint covers it.
        Assert.False(_stage.Is3DClickable);
        // The wait covers two rolls and the stay, with 0.2 to spare, and reads the times from the
        // controller so that retiming it does not break the test.
        _story.Wait(2 * blueprint._rollTime + blueprint._stayTime + 0.2f);
        Assert.False(blueprint.GameObject.ActiveSelf);
        Assert.True(_stage.GetState().IsBlueprintShown);

        Assert.Equal("Blueprint", SkipBlock());
        Assert.Equal(["Sofa"], Offered);
        Assert.True(Editor.GameObject.ActiveSelf);

        // Entering and the dialogues may have raised updates already; the purchase must add
        // exactly one.
        var before = _updates;
        Buy("Sofa", 2);
        Assert.Equal(900u, _profile.Wallet!.GetAmount(CurrencyName.Coin));
        Assert.Equal(before + 1, _updates);
        Assert.Equal("Sofa", SkipBlock());
        Assert.Equal(["Wall"], Offered);

        var state = _stage.GetState();
        // The state holds the spot's own record and not a copy, so later changes to the spot show
        // in it.
        Assert.Same(_stage.Spot("Sofa")!.State, state.ActionStates!["Sofa"]);
        Assert.Equal((true, 2), (state.ActionStates["Sofa"]!.IsPurchased, state.ActionStates["Sofa"]!.AppliedIndex));
        // All ten spots are written, though only one has been bought.
        Assert.Equal(SpotNames.Length, state.ActionStates.Count);
        Assert.True(state.DlgBlockStates!["Sofa"]!.IsBlockViewed);

        // Choosing another look for a bought spot pays nothing, and its seen block lets the offer come back at once.
        Buy("Sofa", 3);
        Assert.Equal(900u, _profile.Wallet!.GetAmount(CurrencyName.Coin));
        Assert.Null(Showing);
        Assert.Equal(["Wall"], Offered);
    }

    /// <summary>
    /// Each row gives a label, the number of spots bought, whether the blueprint was shown, the
    /// blocks viewed and the block owed. In "sofa dialogue" the Sofa is bought but its block is
    /// unseen, so that block plays first and only then is the Wall offered.
    /// </summary>
    public static TheoryData<string, int, bool, string[], string> LeftMidStory => new()
    {
        // Left during the blueprint's dialogue, the task's dialogue, the blueprint roll or the opening.
        { "blueprint dialogue", 0, true, ["Intro"], "Blueprint" },
        { "sofa dialogue", 1, true, ["Intro", "Blueprint"], "Sofa" },
        { "wall dialogue", 2, true, ["Intro", "Blueprint", "Sofa"], "Wall" },
        { "opening", 0, false, [], "Intro" },
    };

    [Theory]
    [MemberData(nameof(LeftMidStory))]
    public void A_room_left_in_the_middle_of_its_story_plays_the_block_it_still_owes(string when, int bought, bool blueprint, string[] viewed, string owed)
    {
        Enter();
        _stage.SetState(Saved(bought, blueprint, viewed));
        // The owed block must be set as soon as SetState returns, before any frame runs. The label
        // is passed as the message, so a failure names its row.
        Assert.True(Showing == owed, when);
        SkipBlock();
        // With the blueprint already shown, the skipped block leads to the next unbought spot;
        // after the opening it leads to the blueprint.
        if (blueprint) Assert.Equal([SpotNames[bought]], Offered);
        else Assert.True(_story.Hub.BlueprintController.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_save_with_unknown_keys_nil_entries_or_no_maps_is_read_as_empty_and_every_spot_is_written_back()
    {
        Enter();
        var state = Saved(1, true, "Intro", "Blueprint", "Sofa");
        // "Gone" matches no spot of the room and must do no harm, and the nil Wall must count as
        // not bought, so it is the next offer.
        state.ActionStates!["Gone"] = new ActionSetState { Name = "Gone", IsPurchased = true };
        state.ActionStates["Wall"] = null;
        _stage.SetState(state);
        Assert.Equal(["Wall"], Offered);
        Buy("Wall");
        Assert.Equal(900u, _profile.Wallet!.GetAmount(CurrencyName.Coin));
        var written = _stage.GetState();
        // The Wall, nil when loaded, must have a record again, as must the spots the save did not
        // mention.
        Assert.All(SpotNames, n => Assert.NotNull(written.ActionStates![n]));

        // With both maps null, the stage must still write a record for each of the ten spots.
        var bare = new StageTests.Bare(_story, _data);
        bare.Stage.SetState(new StageState { Name = "Vemi_room", IsBlueprintShown = true, ActionStates = null, DlgBlockStates = null });
        Assert.Equal(SpotNames.Length, bare.Stage.GetState().ActionStates!.Count);
    }

    [Fact]
    public void A_completed_room_loaded_by_the_start_up_goes_straight_to_the_bar_and_the_editor_inside_its_start()
    {
        Enter(loadedBySystem: true);
        // With all spots bought and each block viewed, "Final" included, the story owes nothing.
        var state = Saved(SpotNames.Length, true, ["Intro", "Blueprint", .. SpotNames, "Final"]);
        state.IsLevelCompleted = true;
        _stage.SetState(state);
        // No frame runs between SetState and these checks, so the bar and the editor must be up by
        // the time it returns.
        Assert.False(_room.Reward.ActiveSelf);
        Assert.Null(Showing);
        Assert.True(_story.Hub.SceneUiController.GameObject.ActiveSelf);
        Assert.True(Editor.GameObject.ActiveSelf);
        Assert.False(_story.Hub.HomeLevelWinning.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_daily_story_block_ending_in_a_finished_room_only_brings_the_bar_and_the_editor_back()
    {
        Enter(loadedBySystem: true);
        var state = Saved(SpotNames.Length, true, ["Intro", "Blueprint", .. SpotNames, "Final"]);
        state.IsLevelCompleted = true;
        _stage.SetState(state);
        var daily = new SceneDialogueData();
        daily.DlgBlockDataList.Add(new DlgBlockData
        {
            BlockName = "Day 1",
            SequenceDataList = [new DlgSequenceData { LineDataList = [new DlgLineData { CharacterShowName = "سلکا", CharacterImage = "Selka_Happy", DlgLineText = "روز اول!" }] }],
        });
        var ended = new List<string>();
        // The listener sits on the room's own manager, although another one plays the daily block.
        // Both use the same window, and the room's manager is expected to report the block's end
        // too.
        _stage.DlgManager!.DialogueBlockFinished += ended.Add;
        // The daily block belongs to no room, so it gets its own manager, which Init ties to the
        // window the room uses.
        var story = new DlgManager(daily);
        story.Init(Window);
        story.PlayBlock("Day 1");
        _story.Wait(1.2f);
        Assert.Equal("Day 1", Showing);
        Window.Skip();
        // Caught in the frame the block ends: the room's show would start there.
        for (var i = 0; i < 120 && Showing is not null; i++) _story.Wait(0.02f);
        // The loop above gives up after 120 steps of 0.02, 2.4 in all, so this catches a window
        // that never closed.
        Assert.Null(Showing);
        Assert.False(_room.Reward.ActiveSelf);
        // The room's ending is not told again.
        Assert.Equal(["Day 1"], ended);
        Assert.False(_story.Hub.HomeLevelWinning.GameObject.ActiveSelf);
        Assert.True(_story.Hub.SceneUiController.GameObject.ActiveSelf);
        Assert.True(Editor.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_last_task_pays_its_prize_then_its_dialogue_then_the_show_and_the_final_dialogue_lead_to_the_winning_window()
    {
        Enter();
        // Nine spots are bought and their blocks viewed; the range leaves out Plant, the last.
        _stage.SetState(Saved(SpotNames.Length - 1, true, ["Intro", "Blueprint", .. SpotNames[..^1]]));
        Assert.Equal(["Plant"], Offered);
        var coins = _profile.Wallet!.GetAmount(CurrencyName.Coin);
        Buy("Plant");
        // The price is read from the data, so repricing the plant leaves the test valid. The prize
        // of 150 is paid with the purchase itself: at a price of 100, a balance of 1000 would
        // become 1050.
        var price = (uint)_stage.Spot("Plant")!.Data.Price;
        Assert.Equal(coins - price + 150, _profile.Wallet!.GetAmount(CurrencyName.Coin));
        var prize = _story.Hub.PurchaseSuccessScreen;
        Assert.True(prize.GameObject.ActiveSelf);
        // The dialogue waits behind the prize window and comes only after Close, so the two do not
        // overlap.
        Assert.Null(Showing);
        prize.Close();
        _story.Driver.Frames(2);
        Assert.Equal("Plant", SkipBlock());

        var reward = _room.Reward.GetComponent<Vantor.HomeDesign.Reward.RewardController>()!;
        // Skipping the last task's block starts the show, which must hide the editor while it
        // runs.
        Assert.True(reward.IsRunning);
        Assert.False(Editor.GameObject.ActiveSelf);
        // 960 frames must be enough for the whole show; a longer one needs a larger number here
        // and in the loop of the next test.
        _story.Driver.Frames(60 * 16);
        Assert.False(reward.IsRunning);
        Assert.False(_room.Reward.ActiveSelf);
        Assert.Equal("Final", SkipBlock());
        Assert.True(_story.Hub.HomeLevelWinning.GameObject.ActiveSelf);
    }

    [Theory]
    // first time, loaded by the start-up, whether the curtain closes, whether the show runs at all
    [InlineData(true, false, true, true)]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, false, false)]
    public void The_show_opens_with_the_curtain_only_the_first_time_and_not_at_all_for_a_room_the_start_up_loaded(bool firstTime, bool bySystem, bool curtain, bool runs)
    {
        var reward = _room.Reward.GetComponent<Vantor.HomeDesign.Reward.RewardController>()!;
        var completed = 0;
        // Subscribed before ShowReward, because a room loaded by the start-up completes inside
        // that call.
        reward.RewardCompleted += () => completed++;
        // The reward node starts switched off and no stage is entered here, so the test activates
        // it by hand.
        _room.Reward.SetActive(true);
        reward.ShowReward(firstTime, bySystem, null);
        // A show that runs has not completed yet, while one that is passed over has already
        // reported once.
        Assert.Equal(runs ? 0 : 1, completed);
        var closed = false;
        for (var frame = 0; frame < 60 * 16 && completed == 0; frame++)
        {
            _story.Driver.Frames(1);
            // The curtain may open again before the show ends, so one closed frame is remembered
            // for good.
            closed |= reward._curtain.IsClosed;
        }
        // The count of 1 also fails if the loop ran out of frames before the show completed.
        Assert.Equal((curtain, 1), (closed, completed));
        // Once shown in a visit, the show completes at once.
        reward.ShowReward(true, false, null);
        // The count goes from 1 to 2 inside the call, even with firstTime true.
        Assert.Equal(2, completed);
        Assert.False(reward.IsRunning);
    }

    /// <summary>A second build of the room, for a state the first test room has already been given.</summary>
    sealed class Bare
    {
        public Stage Stage { get; }

        /// <summary>
        /// The room is entered here with an empty wallet of its own, so a test can call SetState
        /// straight away. It shares the story's world and hub with the first room.
        /// </summary>
        public Bare(StoryHub story, StageData data)
        {
            var room = RoomSceneBuilder.Build(story.Host.World, ContentPaths.Root, data);
            Stage = room.Root.GetComponent<Stage>()!;
            Stage.Enter(new Wallet(), story.Hub, data, null, null, false);
        }
    }
}
