using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.Meta.Challenges;
using Vantor.Timers;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Stages;

/// <summary>
/// Shows the stage selection with a sample player over the tiled backdrop: the career with a finished, an open
/// and a locked room, and the challenge carousel with its challenge running, finished and expired.
/// </summary>
public static class StageGallery
{
    public const int CanvasOrder = 50;
    public const string Career = "stages-career";
    public const string CareerLocked = "stages-career-locked";
    public const string Chapter = "stages-chapter";
    public const string ChallengeRunning = "stages-challenge-running";
    public const string ChallengeCompleted = "stages-challenge-completed";
    public const string ChallengeExpired = "stages-challenge-expired";
    const string SampleChallenge = "Yalda_night";

    public static readonly string[] Pages = [Career, CareerLocked, Chapter, ChallengeRunning, ChallengeCompleted, ChallengeExpired];

    /// <summary>
    /// The shipped rooms, with copies of the first standing in for career rooms not built yet, so that the career
    /// shows a finished, an open and a locked card, and a challenge room.
    /// </summary>
    public static List<StageData> SampleStages()
    {
        var stages = StageList.Load();
        // In the order the game gives the selection, by room number: the carousel places itself by that number.
        stages.Sort((a, b) => a.StageIndex.CompareTo(b.StageIndex));
        var careers = 0;
        var challenge = false;
        foreach (var s in stages)
        {
            if (s.StageType == StageType.Normal) careers++;
            else challenge |= s.Title == SampleChallenge;
        }
        var first = stages.Count > 0 ? stages[0] : new StageData { Title = "Vemi_room", Address = "Vemi_room", StageIndex = 1 };
        for (var i = careers; i < 3; i++)
            stages.Add(Copy(first, "Sample_room_" + (i + 1), i + 1, i < 2 ? 0 : 1, StageType.Normal));
        if (!challenge) stages.Add(Copy(first, SampleChallenge, 101, 0, StageType.Challenge));
        return stages;
    }

    static StageData Copy(StageData from, string title, int index, int chapter, StageType type) => new()
    {
        StageType = type,
        Address = from.Address,
        StageIndex = index,
        ChapterIndex = chapter,
        Title = title,
        ShowTitle = type == StageType.Challenge ? "شب یلدا" : from.ShowTitle,
        Description = from.Description,
        StagePhoto = from.StagePhoto,
        StageProgressPrizeDatas = from.StageProgressPrizeDatas,
    };

    static ChallengeEventData Challenge() => new()
    {
        Id = "sample-challenge",
        Name = SampleChallenge,
        IsFixedEvent = true,
        MinMatch3Level = 3,
        MaxMatch3Level = 1000,
        InitiateYear = 2026,
        InitiateMonth = 12,
        InitiateDay = 1,
        ExpirationYear = 2026,
        ExpirationMonth = 12,
        ExpirationDay = 4,
    };

    public static LevelSelectionCanvas Show(World world, string page)
    {
        using var building = Kit.For(world);
        var canvas = GalleryStage.Canvas(world, "stage-gallery", CanvasOrder);
        var shade = Ui.Image("shade", canvas, null, new Color(24, 14, 10, 140));
        shade.RectTransform.Stretch();

        var stages = SampleStages();
        var profile = Home.HomeGallery.SamplePlayer();
        var state = profile.State!;
        var saved = state.StageStates ??= [];
        var careers = new List<StageData>();
        foreach (var s in stages) if (s.StageType == StageType.Normal) careers.Add(s);
        careers.Sort((a, b) => a.StageIndex.CompareTo(b.StageIndex));
        // The first room finished, the second being decorated, the rest locked.
        saved[careers[0].Title!] = Saved(careers[0], open: true, completed: true, spots: 10, bought: 10, luxury: 0);
        saved[careers[1].Title!] = Saved(careers[1], open: true, completed: false, spots: 9, bought: 4, luxury: 2);
        state.LatestLoadedLevel = careers[1].Title;

        var module = new ChallengeModule();
        module.challengeEvents.Add(Challenge());
        var key = ChallengeModule.StatusKey(SampleChallenge);
        var times = profile.TimeVariable ??= [];
        var texts = profile.StringVariables ??= [];
        saved[SampleChallenge] = Saved(new StageData { Title = SampleChallenge, StageIndex = 101 }, open: true, completed: page == ChallengeCompleted, spots: 8, bought: page == ChallengeCompleted ? 8 : 3, luxury: 0);
        switch (page)
        {
            case ChallengeRunning:
                times[key] = GameTime.Now - TimeSpan.FromHours(20);
                texts[key] = ChallengeModule.InProgress;
                break;
            case ChallengeCompleted:
                times[key] = GameTime.Now - TimeSpan.FromHours(30);
                texts[key] = ChallengeModule.Completed;
                break;
            case ChallengeExpired:
                times[key] = GameTime.Now - TimeSpan.FromDays(5);
                texts[key] = ChallengeModule.InProgress;
                break;
        }

        var window = GalleryStage.Window<LevelSelectionCanvas>(canvas);
        window.Init(stages, null, new GameData());
        window.SetState(state);
        window.SetChallengeData(profile, module);
        var career = page is Career or CareerLocked or Chapter;
        window.Open(career ? LevelSelectionCanvas.NormalOption : LevelSelectionCanvas.ChallengeOption);
        // On to the first locked room, as a player's swipe would.
        if (page == CareerLocked) window.NextWidget();
        // On to the second chapter's first room, beside which its arch stands.
        if (page == Chapter)
        {
            var widgets = window.careerSelector.Widgets;
            for (var i = 0; i < widgets.Count; i++)
                if (widgets[i].Data.ChapterIndex > 0)
                {
                    window.careerSelector.GoToWidget(i);
                    break;
                }
        }
        return window;
    }

    static StageState Saved(StageData room, bool open, bool completed, int spots, int bought, int luxury)
    {
        var state = new StageState { Name = room.Title, Index = room.StageIndex, IsLevelOpen = open, IsLevelCompleted = completed };
        for (var i = 0; i < spots; i++)
            state.ActionStates!["spot-" + i] = new ActionSetState { Name = "spot-" + i, IsPurchased = i < bought, HasLuxuryVariant = luxury > 0 && i < 5, IsLuxuryPurchased = i < luxury };
        return state;
    }
}
