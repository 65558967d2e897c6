using System.Globalization;
using Vantor.Core.AssetStreaming;
using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.Desktop;

/// <summary>
/// The plinthora executable. Everything that can stop it (options, content, settings, the data folder, a second
/// copy, the display) is checked before the window opens and ends in one line on stderr and a non-zero exit,
/// having written nothing.
/// </summary>
public static class Program
{
    public const int ExitBadInput = 2;
    public const int ExitCannotRun = 1;

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        DesktopOptions options;
        try { options = DesktopOptions.Parse(args); }
        catch (OptionsException e) { return Fail(e.Message, ExitBadInput); }
        if (options.Help) { Console.WriteLine(DesktopOptions.Usage); return 0; }

        try
        {
            using var session = DesktopSession.Open(options);
            session.Run(options.Frames);
            return 0;
        }
        catch (Exception e) when (e is OptionsException or SettingsException or StorageException or HostException or ContentException)
        {
            return Fail(e.Message, ExitCannotRun);
        }
    }

    static int Fail(string message, int code)
    {
        Console.Error.WriteLine("plinthora: " + message);
        return code;
    }
}
