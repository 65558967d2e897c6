using System.Globalization;
using Vantor.Desktop;
using Vantor.Driver;
using Vantor.Engine;

namespace Vantor.Tools.Tour;

/// <summary>
/// Opens the real window (under a private Xvfb when there is no display), drives it through every screen in
/// <see cref="TourStops"/> and saves NAME-WxH.png of each at 1280x720 and 1920x1080, or at the sizes given with --size.
/// </summary>
[Verb("tour", "open the real window and save a picture of each screen: tour [DIR] [--only NAME] [--size WxH]... [--list]")]
sealed class TourVerb : IVerb
{
    static readonly (int W, int H)[] DefaultSizes = [(1280, 720), (1920, 1080)];
    static readonly DateTime TourStart = new(2026, 3, 21, 14, 0, 0, DateTimeKind.Utc);

    public int Run(string[] args)
    {
        var outDir = "tour";
        string? only = null;
        var sizes = new List<(int W, int H)>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
                case "--only" when i + 1 < args.Length: only = args[++i]; break;
                case "--size" when i + 1 < args.Length:
                    if (!TryParseSize(args[++i], out var size))
                    {
                        Console.Error.WriteLine($"tour: '{args[i]}' is not a size like 1024x768");
                        return 2;
                    }
                    sizes.Add(size);
                    break;
                case "--list":
                    foreach (var stop in TourStops.All) Console.WriteLine(stop.Name);
                    return 0;
                case var a when !a.StartsWith('-'): outDir = a; break;
                default: Console.Error.WriteLine($"tour: unknown option '{args[i]}'"); return 2;
            }
        }
        if (only is not null && !Array.Exists(TourStops.All, s => s.Name == only))
        {
            Console.Error.WriteLine($"tour: there is no stop '{only}' (tour --list names them)");
            return 2;
        }
        if (sizes.Count == 0) sizes.AddRange(DefaultSizes);
        Directory.CreateDirectory(outDir);
        using var display = PrivateDisplay.Ensure();
        var failures = 0;
        foreach (var (w, h) in sizes)
            foreach (var stop in TourStops.All)
            {
                if (only is not null && stop.Name != only) continue;
                if (stop.FullSizeOnly && (w, h) != sizes[^1]) continue;
                var name = string.Create(CultureInfo.InvariantCulture, $"{stop.Name}-{w}x{h}");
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
