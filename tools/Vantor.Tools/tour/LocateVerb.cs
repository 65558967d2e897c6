using System.Globalization;
using Vantor.Desktop;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.Tools.Tour;

/// <summary>
/// Prints where a named UI object of a start-up screen lies in a window of the given size, in window pixels, so
/// a test that drives the real window with real X input knows where to click. It plays the same start on the
/// headless host, pressing the given keys first.
/// </summary>
[Verb("locate", "print the window pixel at the middle of a named UI object: locate NAME [--size WxH] [--screen S] [--key KEY]...")]
sealed class LocateVerb : IVerb
{
    const int SettleFrames = 60;

    public int Run(string[] args)
    {
        string? name = null;
        var screen = DeveloperScreens.Default;
        int width = DesktopOptions.DefaultWidth, height = DesktopOptions.DefaultHeight;
        var keys = new List<Key>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--size" when i + 1 < args.Length: (width, height) = DesktopOptions.ParseSize(args[++i]); break;
                case "--screen" when i + 1 < args.Length: screen = args[++i]; break;
                case "--key" when i + 1 < args.Length && Enum.TryParse<Key>(args[i + 1], out var key): keys.Add(key); i++; break;
                case var a when !a.StartsWith('-') && name is null: name = a; break;
                default: Console.Error.WriteLine($"locate: cannot use '{args[i]}'"); return 2;
            }
        }
        if (name is null) { Console.Error.WriteLine("locate: name a UI object"); return 2; }

        var host = HeadlessDriverHost.Create(new DateTime(2026, 3, 21, 14, 0, 0, DateTimeKind.Utc));
        using var services = PlatformServices.Create(host.World, PlatformSettings.Offline(), Engine.Storage.InMemory(), startProcess: _ => false);
        var driver = new Driver.Driver(host);
        DeveloperScreens.Show(screen, host.World, services);
        driver.Frames(SettleFrames);
        foreach (var key in keys) { driver.Press(key); driver.Frames(SettleFrames); }
        try
        {
            var centre = driver.WaitFor(name).Center;
            var at = new Letterbox(Letterbox.LogicalScreen, new(width, height)).ToWindow(centre);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)}"));
            return 0;
        }
        catch (DriverException e)
        {
            Console.Error.WriteLine("locate: " + e.Message);
            return 1;
        }
    }
}
