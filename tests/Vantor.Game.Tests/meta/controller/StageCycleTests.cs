/*
 * Checks the rules that move a player between rooms without starting the game: which stage
 * start-up chooses, how server updates merge into the room list, and which room opens after the
 * completed ones. The tests call StageChoice, StageDataMerge and EnterStageState directly on small
 * hand-made lists and profiles. Challenge windows depend on the time, so the constructor installs
 * a fixed clock in the static GameTime and Dispose puts the usual one back.
 */
using Vantor.Data;
using Vantor.Game.Tests.Data;
using Vantor.HomeDesign.Data;
using Vantor.HomeDesign.Utils;
using Vantor.Meta.Challenges;
using Vantor.Meta.HomeLoop;
using Vantor.Timers;

namespace Vantor.Game.Tests.Meta.HomeLoop;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class StageCycleTests : IDisposable
{
    /// <summary>
    /// Noon rather than midnight, so Now.Date lies twelve hours earlier and windows built from
    /// whole days do not begin or end exactly at Now.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 5, 12, 0, 0, DateTimeKind.Utc);
    readonly PlayerProfileV3 _profile = ProfileFolder.Playable();
    readonly GameData _data = new() { StartingStage = "Vemi_room" };
    readonly ChallengeModule _challenges = new();

    /// <summary>
    /// The challenge room Yalda and the career room Bahar_garden share number 3, so a rule that
    /// looked at numbers without the type would mix them up. The list is static, so tests that
    /// change rooms build their own.
    /// </summary>
    static readonly List<StageData> Rooms =
    [
        Room("Vemi_room", 1), Room("Kaveh_hall", 2), Room("Yalda", 3, StageType.Challenge), Room("Bahar_garden", 3),
    ];

    public StageCycleTests() => GameTime.Clocks = new Engine.ManualClocks(Now);

    public void Dispose() => GameTime.ResetClocks();

    static StageData Room(string title, int index, StageType type = StageType.Normal) =>
        new() { Title = title, StageIndex = index, StageType = type, Address = title };

    /// <summary>
    /// The window is stored as separate year, month and day numbers, so the time of day in the
    /// arguments is dropped. The level range 0 to 99 is wide, leaving the dates to decide.
    /// </summary>
    static ChallengeEventData Challenge(string name, DateTime from, DateTime to) => new()
    {
        Name = name,
        MinMatch3Level = 0,
        MaxMatch3Level = 99,
        InitiateYear = from.Year,
        InitiateMonth = from.Month,
        InitiateDay = from.Day,
        ExpirationYear = to.Year,
        ExpirationMonth = to.Month,
        ExpirationDay = to.Day,
    };

    /// <summary>
    /// Blocks on the task so that the table test can stay synchronous; no loader is passed.
    /// </summary>
    StageChoice.Result Choose() => StageChoice.Choose(Rooms, _profile, _data, _challenges, loader: null).GetAwaiter().GetResult();

    [Theory]
    // last loaded, saved expired flag, challenge window (days from now), last career room => chosen
    [InlineData("", false, null, null, "Vemi_room")]
    [InlineData("Kaveh_hall", false, null, null, "Kaveh_hall")]
    [InlineData("Nowhere", false, null, null, "Vemi_room")]
    [InlineData("Kaveh_hall", true, null, "Bahar_garden", "Bahar_garden")]
    [InlineData("Kaveh_hall", true, null, null, "Vemi_room")]
    [InlineData("Yalda", false, -10, "Kaveh_hall", "Kaveh_hall")]   // the challenge is over
    [InlineData("Yalda", false, 5, "Kaveh_hall", "Kaveh_hall")]     // it has not begun
    [InlineData("Yalda", false, -1, "Nowhere", "Vemi_room")]        // over, and the career room is gone
    [InlineData("Yalda", false, 0, "Kaveh_hall", "Yalda")]          // it is on
    public void The_start_up_loads_the_last_room_unless_its_challenge_is_off(string last, bool expired, int? challengeStart, string? lastNormal, string chosen)
    {
        _profile.State!.LatestLoadedLevel = last;
        // The flag is saved on the last loaded room itself, which sends the choice on to the last
        // career room, or to the starting stage if none is stored.
        if (expired) _profile.State.StageStates![last] = new StageState { Name = last, IsLevelExpired = true };
        if (challengeStart is { } start)
        {
            // The window opens start - 1 days from today and lasts 2 days for a negative start,
            // otherwise 8. With today 5 December, -10 gives 24 to 26 November, -1 gives 3 to 5
            // December, 0 gives 4 to 12 December and 5 gives 9 to 17 December. Only the row with 0
            // has the challenge running at noon.
            var from = Now.Date.AddDays(start - 1);
            _challenges.challengeEvents = [Challenge("Yalda", from, from.AddDays(start < 0 ? 2 : 8))];
            // For windows that are over, the profile still says the challenge is in progress, so
            // the dates must overrule the saved status.
            if (start < 0) _profile.StringVariables![ChallengeModule.StatusKey("Yalda")] = ChallengeModule.InProgress;
        }
        if (lastNormal is not null) _profile.StringVariables![Strings.LastNormalLevel] = lastNormal;

        var result = Choose();

        Assert.Equal(chosen, result.Stage?.Title);
        Assert.Null(result.OpenStageSelectorActiveStage);
        // Choosing also writes the result back to the profile, so a room that was turned down does
        // not remain as the last loaded one.
        Assert.Equal(chosen, _profile.State.LatestLoadedLevel);
    }

    [Fact]
    public void The_server_updates_change_prices_and_titles_by_key_append_new_spots_and_replace_prizes()
    {
        // Fresh rooms, because Apply changes the given objects in place and would otherwise alter
        // the shared list.
        var rooms = new List<StageData> { Room("Vemi_room", 1), Room("Kaveh_hall", 2) };
        rooms[0].ActionsDataList = [new() { Info = "Sofa", Price = 100, ShowTitle = "مبل" }, new() { Info = "Wall", Price = 100 }];
        rooms[0].StageProgressPrizeDatas = [new() { AfterDecorCount = 2 }];
        // Covers four cases: Wall matches by Info and is overwritten, Lamp is new to the room,
        // Kaveh_hall sends only prizes, and Nowhere matches no room and must be passed over
        // without an error.
        List<StageDataChangeable> updates =
        [
            new() { Title = "Vemi_room", ActionsDataList = [new() { Info = "Wall", Price = 250, ShowTitle = "دیوار" }, new() { Info = "Lamp", Price = 40 }] },
            new() { Title = "Kaveh_hall", StageProgressPrizeDatas = [new() { AfterDecorCount = 1 }, new() { AfterDecorCount = 3 }] },
            new() { Title = "Nowhere", ActionsDataList = [new() { Info = "Sofa", Price = 1 }] },
        ];

        StageDataMerge.Apply(rooms, updates);

        var vemi = rooms[0];
        // Order matters here: matched spots keep their places and the new one goes to the end.
        Assert.Equal(["Sofa", "Wall", "Lamp"], vemi.ActionsDataList.ConvertAll(a => a.Info!));
        Assert.Equal((100, "مبل"), (vemi.ActionsDataList[0].Price, vemi.ActionsDataList[0].ShowTitle));
        Assert.Equal((250, "دیوار"), (vemi.ActionsDataList[1].Price, vemi.ActionsDataList[1].ShowTitle));
        Assert.Single(vemi.StageProgressPrizeDatas);              // no prize list in the update: the room's stays
        Assert.Equal(2, rooms[1].StageProgressPrizeDatas.Count);
    }

    [Theory]
    // saved rooms (title:completed) => rooms open afterwards
    [InlineData("", "")]
    [InlineData("Vemi_room:0", "Vemi_room")]
    [InlineData("Vemi_room:1", "Vemi_room Kaveh_hall")]
    [InlineData("Vemi_room:1 Kaveh_hall:1", "Vemi_room Kaveh_hall Bahar_garden")]
    [InlineData("Vemi_room:1 Yalda:0", "Vemi_room Yalda Kaveh_hall")]   // a challenge room does not hold the career back
    [InlineData("Vemi_room:1 Kaveh_hall:0", "Vemi_room Kaveh_hall")]
    public void Once_every_saved_career_room_is_completed_the_next_one_opens(string saved, string open)
    {
        var state = new GameState { StageStates = [] };
        foreach (var entry in saved.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (title, done) = (entry.Split(':')[0], entry.Split(':')[1] == "1");
            // The title must exist in Rooms, since the result of Find is used without a null
            // check; a misspelt table row throws here.
            state.StageStates[title] = new StageState { Name = title, IsLevelCompleted = done, Index = StageChoice.Find(Rooms, title)!.StageIndex };
        }

        // With Vemi_room completed and Yalda not, Kaveh_hall opens, as the unfinished challenge is
        // left out of the count. With Kaveh_hall saved but unfinished, nothing opens. With no
        // saved rooms nothing opens either, so the first room is not added here.
        EnterStageState.OpenNextRoom(Rooms, state);

        // Compares order as well: the saved rooms come first in the table's order, then the one
        // just opened.
        Assert.Equal(open.Split(' ', StringSplitOptions.RemoveEmptyEntries), state.StageStates.Keys.ToArray());
        // Only rooms missing from the saved text are checked, since the saved ones were built
        // above without the open flag.
        foreach (var (title, room) in state.StageStates)
            if (!saved.Contains(title)) Assert.Equal((true, title, StageChoice.Find(Rooms, title)!.StageIndex), (room.IsLevelOpen, room.Name, room.Index));
    }
}
