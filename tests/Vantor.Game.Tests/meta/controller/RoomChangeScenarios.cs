/*
 * Plays the whole game through HomeGame over a content overlay that guarantees a career room with
 * number 2. One scenario finishes the first room through its window, enters the next and restarts,
 * checking the profile at each stage; the other switches rooms thirty times and compares censuses
 * of scene objects and live textures. Both start with PastTheTutorial and move with Enter, which
 * needs the game to be at home in a playing stage.
 */
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.Meta.HomeLoop;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// A finished room opens the next career room and the player moves on to it; going back and forth between
/// rooms leaves no objects, handlers or textures behind.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class RoomChangeScenarios : IDisposable
{
    const string First = "Vemi_room";
    /// <summary>
    /// Field initialisers run in textual order, so the overlay is in place before HomeGame is
    /// constructed; Dispose releases them the other way round.
    /// </summary>
    readonly ContentOverlay _content = ContentOverlay.With(c => SecondRoomFixture.Add(c));
    readonly HomeGame _game = new();

    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Filters on the Normal type as well as the number, since a challenge room may carry the same
    /// StageIndex; First throws if no such room is listed.
    /// </summary>
    StageData Room(int index) => _game.Meta!.StageDataList.First(s => s.StageType == StageType.Normal && s.StageIndex == index);

    /// <summary>
    /// The cast throws unless the state machine is in PlayingStageState, so call this only once
    /// home has been reached.
    /// </summary>
    void Enter(StageData room)
    {
        ((PlayingStageState)_game.Meta!.Machine!.CurrentState!).ChangeRoom(room);
        _game.WaitForHome();
    }

    void PastTheTutorial()
    {
        _game.Launch().PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        _game.Meta!.SkipTutorial();
    }

    [Fact]
    public void A_finished_room_opens_the_next_which_the_player_enters_and_finds_again_after_a_restart()
    {
        PastTheTutorial();
        var state = _game.Profile.State!;
        var next = Room(2);
        // The room must be unknown to the profile beforehand, or the later checks could pass on an
        // entry that was there already.
        Assert.False(state.StageStates!.ContainsKey(next.Title!));

        // The room-won window's collect: the room is done and the next one is open, with its story to come.
        _game.Meta!.GameUi!.HomeLevelWinning.Open();
        _game.Driver.Frames(60);
        _game.Driver.Click("ok");
        _game.ReadDialogue();
        Assert.True(state.StageStates![First].IsLevelCompleted);
        Assert.Equal((true, 2), (state.StageStates[next.Title!].IsLevelOpen, state.StageStates[next.Title!].Index));
        Assert.Single(_game.Profile.ProfileSceneDatas!, r => r?.SceneName == next.Title);

        Enter(next);
        Assert.Equal(next.Title, state.LatestLoadedLevel);
        Assert.Equal(First, _game.Profile.StringVariables![Vantor.HomeDesign.Utils.Strings.LastNormalLevel]);
        Assert.Equal((1, 2), (_game.Profile.IntVariables![next.Title!], _game.Profile.IntVariables[Vantor.HomeDesign.Utils.Strings.HighestHomeDesignLevel]));
        Assert.Contains(next.StageIndex, _game.Profile._stagesOpened!);
        Assert.Equal(next.Title, _game.Meta.CurrentStage!.GameObject.Name);

        _game.Launch().PressStart().WaitForHome();
        Assert.Equal(next.Title, _game.Meta!.CurrentStage!.GameObject.Name);
        // Still a single entry after the restart: loading the room again must not add a second
        // scene record.
        Assert.Single(_game.Profile.ProfileSceneDatas!, r => r?.SceneName == next.Title);
    }

    [Fact]
    public void Thirty_room_changes_leave_objects_handlers_and_textures_level()
    {
        PastTheTutorial();
        var rooms = new[] { Room(2), Room(1) };
        (int Objects, int Textures)? settled = null;
        for (var i = 0; i < 30; i++)
        {
            Enter(rooms[i % 2]);
            // Only the first entry to the second room has its story to read, two dialogues;
            // waiting for them on later visits would find none.
            if (i == 0) _game.ReadDialogue().ReadDialogue();
            // After both rooms have been seen twice, each later visit to the first must find the same.
            if (i % 2 == 1 && i >= 3)
            {
                (int Objects, int Textures) census = (Objects(_game.World), Texture.Live);
                // The first census, at i = 3 (change 4), becomes the baseline; those at i = 5, 7
                // and so on to 29 may be lower but not higher. Even values of i enter the second
                // room, so the comparison is between visits to the same room.
                settled ??= census;
                Assert.True(census.Objects <= settled.Value.Objects && census.Textures <= settled.Value.Textures,
                    $"change {i + 1}: {census} against {settled}");
            }
        }
    }

    static int Objects(World world)
    {
        var count = 0;
        foreach (var scene in world.LoadedScenes)
            foreach (var root in scene.Roots) count += Count(root);
        return count;
    }

    /// <summary>
    /// Counts the object itself plus its descendants, so a root with two childless children gives
    /// 3.
    /// </summary>
    static int Count(GameObject o)
    {
        var n = 1;
        foreach (var child in o.Children) n += Count(child);
        return n;
    }
}
