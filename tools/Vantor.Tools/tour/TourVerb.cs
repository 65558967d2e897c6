using System.Globalization;
using Vantor.Desktop;
using Vantor.Driver;
using Vantor.Engine;

namespace Vantor.Tools.Tour;

/// <summary>
/// Opens the real window (under a private Xvfb when there is no display), drives it through every screen in
/// <see cref="TourStops"/> and saves NAME-WxH.png of each at 1280x720 and 1920x1080. Named stops (--only A,B,...)
/// are visited each at its sizes before the next, so that several processes can share the tour and one that dies
/// leaves the pictures of its later stops plainly missing.
/// </summary>
[Verb("tour", "open the real window and save a picture of each screen: tour [DIR] [--only NAME[,NAME...]] [--list [--pictures]]")]
sealed class TourVerb : IVerb
{
    static readonly (int W, int H)[] Sizes = [(1280, 720), (1920, 1080)];
    static readonly DateTime TourStart = new(2026, 3, 21, 14, 0, 0, DateTimeKind.Utc);

    public int Run(string[] args)
    {
        var outDir = "tour";
        string[]? only = null;
        bool list = false, pictures = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
                case "--only" when i + 1 < args.Length: only = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries); break;
                case "--list": list = true; break;
                case "--pictures": pictures = true; break;
                case var a when !a.StartsWith('-'): outDir = a; break;
                default: Console.Error.WriteLine($"tour: unknown option '{args[i]}'"); return 2;
            }
        }
        if (list)
        {
            // With --pictures each line is the stop and the file names it saves, for a runner that checks them.
            foreach (var stop in TourStops.All)
                Console.WriteLine(pictures ? stop.Name + " " + string.Join(' ', PicturesOf(stop)) : stop.Name);
            return 0;
        }
        foreach (var name in only ?? [])
            if (!Array.Exists(TourStops.All, s => s.Name == name))
            {
                Console.Error.WriteLine($"tour: there is no stop '{name}' (tour --list names them)");
                return 2;
            }
        Directory.CreateDirectory(outDir);
        using var display = PrivateDisplay.Ensure();
        var failures = 0;
        foreach (var (stop, w, h) in Visits(only))
        {
            var name = PictureName(stop, w, h);
            try
            {
                Visit(stop, w, h, Path.Combine(outDir, name + ".png"));
                Console.WriteLine($"tour: {name}.png");
            }
            catch (Exception e) when (e is DriverException or CallbackFailedException or HostException)
            {
                failures++;
                Console.Error.WriteLine($"tour: {name} failed: {e.Message}");
            }
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The visits in order: the whole tour size by size (so the small pictures come first), or the named stops
    /// each at its sizes in turn.
    /// </summary>
    static List<(TourStop Stop, int W, int H)> Visits(string[]? only)
    {
        List<(TourStop, int, int)> visits = [];
        if (only is not null)
        {
            foreach (var name in only)
            {
                var stop = Array.Find(TourStops.All, s => s.Name == name)!;
                foreach (var (w, h) in SizesOf(stop)) visits.Add((stop, w, h));
            }
            return visits;
        }
        foreach (var size in Sizes)
            foreach (var stop in TourStops.All)
                if (Array.IndexOf(SizesOf(stop), size) >= 0) visits.Add((stop, size.W, size.H));
        return visits;
    }

    static (int W, int H)[] SizesOf(TourStop stop) => stop.FullSizeOnly ? [Sizes[^1]] : Sizes;

    static string PictureName(TourStop stop, int w, int h) => string.Create(CultureInfo.InvariantCulture, $"{stop.Name}-{w}x{h}");

    static IEnumerable<string> PicturesOf(TourStop stop)
    {
        foreach (var (w, h) in SizesOf(stop)) yield return PictureName(stop, w, h) + ".png";
    }

    static void Visit(TourStop stop, int w, int h, string png)
    {
        var data = Path.Combine(Path.GetTempPath(), "plinthora-tour-" + Guid.NewGuid().ToString("N"));
        var clocks = new ManualClocks(TourStart);
        try
        {
            using var session = DesktopSession.Open(new DesktopOptions { Width = w, Height = h, DataDir = data, Screen = stop.Screen }, clocks);
            session.World.FailOnException = true;
            var driver = new Driver.Driver(new DesktopDriverHost(session, clocks));
            stop.Reach(driver, session);
            driver.Host.SavePng(png);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
