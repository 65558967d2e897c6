using System.Diagnostics;
using Vantor.Data;
using Vantor.Engine;

namespace Vantor.Tools.Soak;

/// <summary>
/// Plays the whole game headless with random input from a written profile: the real start-up, the home loop
/// and the levels. As it goes it checks that no callback throws, that the player is never left in a state they
/// cannot leave, that no one-off payment or reward comes twice, and that the profile loads whole after quitting
/// at random moments. Each find is printed with the seed and the action it came at, with the actions before it.
/// </summary>
public sealed class GameSoak
{
    public static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);
    /// <summary>One quit and start again in this many actions, on average.</summary>
    const int RestartEvery = 2500;
    const int HistoryLength = 25;
    const int ReportEvery = 10_000;

    readonly SoakOptions _options;
    readonly Random _random;
    readonly RandomHand _hand;
    readonly StuckWatch _stuck = new();
    readonly Queue<string> _history = new();
    readonly List<string> _finds = [];
    readonly Dictionary<string, int> _where = [];
    TextWriter? _output;
    SoakGame? _game;
    int _restarts;
    int _levelsWon;

    public GameSoak(SoakOptions options)
    {
        _options = options;
        _random = new Random(options.Seed);
        _hand = new RandomHand(_random, options.MouseOnly);
    }

    /// <summary>
    /// How many worlds of the run's launches before its last one are still alive after a full collection: none
    /// should be, or each restart leaves a world behind. (The last one may still be held by the hand, which
    /// remembers the last board it played.)
    /// </summary>
    public int EarlierWorldsAlive() => _game is null ? 0 : WorldsAlive(_game, _game.Closed.Count - 1);

    static int WorldsAlive(SoakGame game, int first)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return game.Closed.Take(first).Count(static w => w.TryGetTarget(out _));
    }

    /// <summary>The finds, each a line with its seed and action.</summary>
    public IReadOnlyList<string> Finds => _finds;

    /// <summary>Runs the soak in <paramref name="folder"/>; the number of finds.</summary>
    public int Run(string folder, TextWriter output)
    {
        _output = output;
        var log = Vantor.Logger.EngineLog.Output;
        Vantor.Logger.EngineLog.Output = TextWriter.Null;
        var watch = Stopwatch.StartNew();
        using var payments = new PaymentWatch();
        using var game = _game = new SoakGame(folder);
        try
        {
            var clock = SoakProfiles.Write(game, _options.Profile, Start);
            Relaunch(game, clock, output);
            var startLevel = game.Profile?.State?.LastMatch3LevelWon ?? 0;
            for (var i = 1; i <= _options.Actions; i++)
            {
                // An exception may come from any frame, a restart's too: it is a find, and the game starts again.
                try { Step(game, i, payments); }
                catch (Exception e) when (e is CallbackFailedException or Vantor.Driver.DriverException)
                {
                    Find(i, e is CallbackFailedException ? "exception" : "stuck", e.ToString(), output);
                    Relaunch(game, game.Host.Clocks.UtcNow, output);
                }
                if (i % ReportEvery == 0) Report(game, i, watch, output);
            }
            _levelsWon = (game.Profile?.State?.LastMatch3LevelWon ?? 0) - startLevel;
        }
        finally
        {
            Vantor.Logger.EngineLog.Output = log;
        }
        output.WriteLine($"soak --game: {_options.Actions} actions from the {_options.Profile} profile{(_options.MouseOnly ? " with a mouse only" : "")}, seed {_options.Seed}, " +
            $"{watch.Elapsed.TotalMinutes:0.0} min, {_restarts} restarts, {_levelsWon} levels won, {_finds.Count} finds");
        output.Write("  actions by state:");
        foreach (var (state, n) in _where) output.Write($" {state} {n};");
        output.WriteLine();
        return _finds.Count;
    }

    // The progress line. What restarts could pile up is counted after a full collection: the managed heap, the
    // earlier launches' worlds still alive (none should be) and the handlers on the game's static events.
    void Report(SoakGame game, int i, Stopwatch watch, TextWriter output)
    {
        var alive = WorldsAlive(game, game.Closed.Count);
        var managed = GC.GetTotalMemory(forceFullCollection: false) / (1024 * 1024);
        var census = Bench.Census.Take(game.World);
        output.WriteLine($"  {i} actions, {watch.Elapsed.TotalMinutes:0.0} min, level {game.Profile?.State?.LastMatch3LevelWon}, {_restarts} restarts, " +
            $"{game.Profile?.ProfilePurchaseDatas?.Count ?? 0} purchases kept, {_finds.Count} finds, {managed} MB managed, {alive} earlier worlds alive, {census.Objects} objects, {census.Handlers} static handlers");
    }

    /// <summary>One action and the checks after it.</summary>
    void Step(SoakGame game, int i, PaymentWatch payments)
    {
        var output = _output!;
        if (_random.Next(RestartEvery) == 0 || game.HasQuit)
        {
            Restart(game, i, output);
            return;
        }
        _hand.Look(game);
        var before = Fingerprint(game);
        payments.Begin(game.Profile);
        var what = _hand.Act(game);
        Remember(i, what);
        Count(game);
        if (game.HasQuit) return;
        if (payments.End(game.Profile) is { } paid) Find(i, "paid twice", paid, output);
        _hand.Look(game);
        var stuck = _stuck.Seen(game.World.Time.FrameCount, _hand.Reachable, RandomHand.BoardListens(game));
        if (stuck is null && what == "escape") stuck = _stuck.Escaped(Fingerprint(game) != before);
        if (stuck is null) return;
        Find(i, "stuck", stuck + "; " + Screen(game), output);
        Relaunch(game, game.Host.Clocks.UtcNow, output);
    }

    // The screen in words for a find: the home loop's and the level's states and the active buttons.
    static string Screen(SoakGame game) =>
        $"the home loop in {game.Meta?.CurrentStateName ?? "no state"}, the level in {game.Meta?.Puzzle?.CurrentStateName ?? "none"}; " +
        "active buttons: " + Vantor.Driver.Driver.Describe(game.World) + "; a tap in the middle reaches " +
        (EventSystem.For(game.World).Raycast(new System.Numerics.Vector2(LogicalScreen.Width / 2, LogicalScreen.Height / 2)) is { } hit ? UiChecks.Path(hit.GameObject) : "nothing");

    int Fingerprint(SoakGame game) =>
        StuckWatch.Fingerprint(_hand.Targets, game.Meta?.CurrentStateName, game.Meta?.Puzzle?.CurrentStateName);

    // Where the actions went: the home loop's state, and the level's while one is played.
    void Count(SoakGame game)
    {
        var state = game.Meta?.CurrentStateName ?? "start-up";
        if (game.Meta?.Puzzle is { } puzzle && puzzle.GameObject.ActiveInHierarchy) state += "/" + puzzle.CurrentStateName;
        _where[state] = _where.TryGetValue(state, out var n) ? n + 1 : 1;
    }

    string Windows()
    {
        var names = new System.Text.StringBuilder();
        if (_game?.Meta?.GameUi is { } ui)
            foreach (var w in ui.OpenWindows) names.Append(w.GameObject.Name).Append(w.GameObject.ActiveInHierarchy ? " " : "(hidden) ");
        return names.ToString();
    }

    string TargetNames()
    {
        var names = new System.Text.StringBuilder();
        foreach (var t in _hand.Targets) names.Append(t.Name).Append(' ');
        return names.ToString();
    }

    void Remember(int i, string what)
    {
        _history.Enqueue($"{i}: {what}");
        if (_options.Trace) _output?.WriteLine($"  {i}: {what}   [{TargetNames()}] windows: {Windows()}");
        if (_history.Count > HistoryLength) _history.Dequeue();
    }

    void Find(int action, string kind, string text, TextWriter output)
    {
        var line = $"find ({kind}) at action {action}, seed {_options.Seed}, profile {_options.Profile}{(_options.MouseOnly ? ", mouse only" : "")}: {text}";
        _finds.Add(line);
        output.WriteLine(line);
        output.WriteLine("  the actions before it:");
        foreach (var h in _history) output.WriteLine("    " + h);
        if (_options.StopAtFind) throw new SoakStopped();
    }

    /// <summary>
    /// Quits at a random moment and starts again: after a quit the profile must come back as it was left; after a
    /// kill (no quit signal, no last save) as the main file held it when the process died.
    /// </summary>
    void Restart(SoakGame game, int action, TextWriter output)
    {
        var kill = !game.HasQuit && _random.Next(2) == 0;
        var left = kill ? KeptState.Of(OnDisk(game)) : KeptState.Of(game.Profile);
        var clock = game.Host.Clocks.UtcNow;
        Remember(action, game.HasQuit ? "the game quit; start again" : kill ? "kill and start again" : "quit and start again");
        if (kill) game.Kill();
        Relaunch(game, clock, output);
        var found = KeptState.Of(game.Profile);
        if (game.Profiles?.StorageError is { } error) Find(action, "profile", "the profile did not load: " + error, output);
        else if (KeptState.Differs(left, found) is { } lost) Find(action, "profile", $"after a {(kill ? "kill" : "quit")} {lost}", output);
    }

    static PlayerProfileV3? OnDisk(SoakGame game) =>
        game.Profiles is { } module && File.Exists(module.Files.Main) ? ProfileCodec.Decode(File.ReadAllBytes(module.Files.Main), out _) : null;

    void Relaunch(SoakGame game, DateTime clock, TextWriter output)
    {
        _restarts++;
        _stuck.Reset();
        game.Launch(clock);
        // A start that fails is a find too: nothing can be played on from it.
        try { game.PressStart(); }
        catch (Vantor.Driver.DriverException e)
        {
            output.WriteLine($"find (start) seed {_options.Seed}: {e.Message}");
            throw;
        }
    }
}

/// <summary>Raised to end a soak at its first find.</summary>
public sealed class SoakStopped : Exception;

/// <summary>How a game soak runs: its seed, its length, the profile it starts from, whether it stops at a find and prints every action, and whether the player has a keyboard.</summary>
public sealed record SoakOptions(int Seed, int Actions, string Profile, bool StopAtFind, bool Trace = false, bool MouseOnly = false);
