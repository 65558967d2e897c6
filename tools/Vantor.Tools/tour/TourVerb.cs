using System.Globalization;
using System.Runtime.InteropServices;
using Vantor.Desktop;
using Vantor.Driver;
using Vantor.Engine;

namespace Vantor.Tools.Tour;

/// <summary>
/// Opens the real window (under a private Xvfb when there is no display), drives it through every screen in
/// <see cref="TourStops"/> and saves NAME-WxH.png of each at 1280x720 and 1920x1080, or at the sizes given with --size.
/// Named stops (--only A,B,...) are visited each at its sizes before the next, so that several processes can share
/// the tour and one that dies leaves the pictures of its later stops plainly missing. The frames on the way to a
/// picture are stepped but not drawn (--draw-all draws them too), since only the last one is kept.
/// </summary>
[Verb("tour", "open the real window and save a picture of each screen: tour [DIR] [--only NAME[,NAME...]] [--size WxH]... [--draw-all] [--list [--pictures]]")]
sealed class TourVerb : IVerb
{
    static readonly (int W, int H)[] DefaultSizes = [(1280, 720), (1920, 1080)];
    static readonly DateTime TourStart = new(2026, 3, 21, 14, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Ctrl-C, SIGTERM and a hang-up end the run between two frames, so that the window closes and the private
    /// display is ended before the process goes; a second one ends the process at once.
    /// </summary>
    sealed class EndSignals : IDisposable
    {
        readonly CancellationTokenSource _ending = new();
        readonly PosixSignalRegistration[] _registrations;

        public EndSignals() =>
            _registrations = [Register(PosixSignal.SIGINT, "SIGINT", 2), Register(PosixSignal.SIGTERM, "SIGTERM", 15), Register(PosixSignal.SIGHUP, "SIGHUP", 1)];

        public CancellationToken Token => _ending.Token;
        public (string Name, int Number)? Received { get; private set; }

        PosixSignalRegistration Register(PosixSignal signal, string name, int number) =>
            PosixSignalRegistration.Create(signal, context =>
            {
                if (Received is not null) return;
                context.Cancel = true;
                Received = (name, number);
                _ending.Cancel();
            });

        public void Dispose()
        {
            foreach (var r in _registrations) r.Dispose();
            _ending.Dispose();
        }
    }

    public int Run(string[] args)
    {
        var outDir = "tour";
        string[]? only = null;
        var sizes = new List<(int W, int H)>();
        bool list = false, pictures = false, drawAll = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
                case "--only" when i + 1 < args.Length: only = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries); break;
                case "--size" when i + 1 < args.Length:
                    if (!TryParseSize(args[++i], out var size))
                    {
                        Console.Error.WriteLine($"tour: '{args[i]}' is not a size like 1024x768");
                        return 2;
                    }
                    sizes.Add(size);
                    break;
                case "--list": list = true; break;
                case "--pictures": pictures = true; break;
                case "--draw-all": drawAll = true; break;
                case var a when !a.StartsWith('-'): outDir = a; break;
                default: Console.Error.WriteLine($"tour: unknown option '{args[i]}'"); return 2;
            }
        }
        if (sizes.Count == 0) sizes.AddRange(DefaultSizes);
        if (list)
        {
            // With --pictures each line is the stop and the file names it saves, for a runner that checks them.
            foreach (var stop in TourStops.All)
                Console.WriteLine(pictures ? stop.Name + " " + string.Join(' ', PicturesOf(stop, sizes)) : stop.Name);
            return 0;
        }
        foreach (var name in only ?? [])
            if (!Array.Exists(TourStops.All, s => s.Name == name))
            {
                Console.Error.WriteLine($"tour: there is no stop '{name}' (tour --list names them)");
                return 2;
            }
        Directory.CreateDirectory(outDir);
        using var signals = new EndSignals();
        // A window the display refuses is the display's fault, not a stop's: the run ends at once in one line.
        PrivateDisplay display;
        try { display = PrivateDisplay.Ensure(); }
        catch (HostException e) { return Refused(e.Message); }
        using (display)
        {
            if (DisplayCheck.Problem() is { } problem) return Refused(problem);
            var failures = 0;
            var saved = 0;
            var watch = System.Diagnostics.Stopwatch.StartNew();
            foreach (var (stop, w, h) in Visits(only, sizes))
            {
                var name = PictureName(stop, w, h);
                try
                {
                    Visit(stop, w, h, Path.Combine(outDir, name + ".png"), drawAll, signals.Token);
                    saved++;
                    Console.WriteLine($"tour: {name}.png");
                }
                catch (OperationCanceledException) when (signals.Received is not null) { break; }
                catch (HostException e) { return Refused($"{name}: {e.Message}"); }
                catch (Exception e) when (e is DriverException or CallbackFailedException)
                {
                    failures++;
                    Console.Error.WriteLine($"tour: {name} failed: {e.Message}");
                }
            }
            if (signals.Received is { } signal)
            {
                Console.Error.WriteLine($"tour: stopped by {signal.Name} after {saved} pictures");
                return 128 + signal.Number;
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"tour: {saved} pictures in {watch.Elapsed.TotalSeconds:0} s"));
            return failures == 0 ? 0 : 1;
        }
    }

    static int Refused(string message)
    {
        Console.Error.WriteLine("tour: " + message);
        return 1;
    }

    /// <summary>
    /// The visits in order: the whole tour size by size (so the small pictures come first), or the named stops
    /// each at its sizes in turn.
    /// </summary>
    static List<(TourStop Stop, int W, int H)> Visits(string[]? only, List<(int W, int H)> sizes)
    {
        List<(TourStop, int, int)> visits = [];
        if (only is not null)
        {
            foreach (var name in only)
            {
                var stop = Array.Find(TourStops.All, s => s.Name == name)!;
                foreach (var (w, h) in SizesOf(stop, sizes)) visits.Add((stop, w, h));
            }
            return visits;
        }
        foreach (var size in sizes)
            foreach (var stop in TourStops.All)
                if (SizesOf(stop, sizes).Contains(size)) visits.Add((stop, size.W, size.H));
        return visits;
    }

    /// <summary>The sizes a stop is pictured at: all of them, or the last alone for a full-size-only stop.</summary>
    static List<(int W, int H)> SizesOf(TourStop stop, List<(int W, int H)> sizes) => stop.FullSizeOnly ? [sizes[^1]] : sizes;

    static string PictureName(TourStop stop, int w, int h) => string.Create(CultureInfo.InvariantCulture, $"{stop.Name}-{w}x{h}");

    static IEnumerable<string> PicturesOf(TourStop stop, List<(int W, int H)> sizes)
    {
        foreach (var (w, h) in SizesOf(stop, sizes)) yield return PictureName(stop, w, h) + ".png";
    }

    static bool TryParseSize(string text, out (int W, int H) size)
    {
        size = default;
        var x = text.IndexOf('x', StringComparison.Ordinal);
        if (x <= 0) return false;
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return false;
        if (!int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return false;
        if (w < 320 || h < 240 || w > 3840 || h > 2160) return false;
        size = (w, h);
        return true;
    }

    static void Visit(TourStop stop, int w, int h, string png, bool drawAll, CancellationToken stopping)
    {
        var data = Path.Combine(Path.GetTempPath(), "plinthora-tour-" + Guid.NewGuid().ToString("N"));
        var clocks = new ManualClocks(TourStart);
        try
        {
            using var session = DesktopSession.Open(new DesktopOptions { Width = w, Height = h, DataDir = data, Screen = stop.Screen }, clocks);
            session.World.FailOnException = true;
            var driver = new Driver.Driver(new DesktopDriverHost(session, clocks, drawEveryFrame: drawAll, stopping: stopping));
            stop.Reach(driver, session);
            driver.Host.SavePng(png);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
