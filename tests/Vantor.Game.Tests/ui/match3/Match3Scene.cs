/*
 * Builds the world that the match-3 window tests run in and takes it down again. The constructor
 * readies the kit, canvas and profile, Make creates windows under that canvas, and the Step
 * methods move time forward. Static state on Match3GameUi and Match3Analytics is reset or hooked
 * here, so a scene must be disposed before the next one starts.
 */
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.Game.Tests.UI.Match3;

/// <summary>The match-3 windows share process-wide state (the goal map, analytics hooks): they run one at a time.</summary>
[CollectionDefinition(nameof(Match3WindowsCollection), DisableParallelization = true)]
public sealed class Match3WindowsCollection;

/// <summary>A running world with one canvas, a player's profile, and the match-3 windows made on demand under it.</summary>
sealed class Match3Scene : IDisposable
{
    public readonly World World = new(new ManualClocks(new DateTime(2026, 1, 1))) { FailOnException = true };
    public readonly Canvas Canvas;
    public readonly PlayerProfileV3 Profile;
    public readonly List<string> Design = [];
    readonly Kit.BuildScope _building;

    public Match3Scene()
    {
        _building = Kit.For(World);
        Canvas = Ui.Canvas("canvas", world: World);
        Profile = new PlayerProfileV3 { Wallet = new Wallet(), State = new GameState(), TutorialStepFinished = 20 };
        Profile.Wallet.Init(Profile);
        Match3GameUi.ResetShared();
        Match3Analytics.DesignReported += Design.Add;
    }

    public Wallet Wallet => Profile.Wallet!;

    /// <summary>
    /// Init runs before the window is returned, so a test can subscribe and open straight away.
    /// </summary>
    public T Make<T>(Func<GameObject?, GameObject> create) where T : Window
    {
        var window = create(Canvas.GameObject).GetComponent<T>()!;
        window.Init();
        return window;
    }

    public static BoardData Level(int index, params (string name, int count)[] goals)
    {
        var quests = new PuzzleQuestData { totalMoves = 20 };
        foreach (var (name, count) in goals) quests.questDatas.Add(new NamedQuestView(name) { count = count });
        return new BoardData { index = index, questData = quests, hasBooster = true };
    }

    public void Step(int frames = 1) { for (var i = 0; i < frames; i++) World.Step(); }

    /// <summary>
    /// Rounds up and adds one frame, so at least the asked time passes: with frames of 0.25 s, 1 s
    /// takes 4 + 1 = 5 steps. Checks just before a deadline need room for that extra frame.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / World.StepSeconds) + 1);

    public void Dispose()
    {
        // The event is static: left subscribed, it would keep filling this scene's list during
        // later tests.
        Match3Analytics.DesignReported -= Design.Add;
        Match3GameUi.ResetShared();
        _building.Dispose();
    }
}
