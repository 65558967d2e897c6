using System.Globalization;
using Vantor.Core.AssetStreaming;
using Vantor.Engine;

namespace Vantor.Tools.Soak;

/// <summary>
/// The soak's whole-game mode: <c>soak --game [--seed S] [--actions N] [--profile early|middle|late] [--stop] [--trace] [--mouse-only]</c>
/// plays the game headless with random input and prints every find with its seed.
/// </summary>
static class GameSoakMode
{
    public const string Flag = "--game";
    public const int DefaultActions = 500_000;

    public static int Run(string[] args)
    {
        var options = new SoakOptions(
            Seed: Number(args, "--seed", 1),
            Actions: Number(args, "--actions", DefaultActions),
            Profile: Text(args, "--profile", null) ?? SoakProfiles.Early,
            StopAtFind: Array.IndexOf(args, "--stop") >= 0,
            Trace: Array.IndexOf(args, "--trace") >= 0,
            MouseOnly: Array.IndexOf(args, "--mouse-only") >= 0);
        ContentPaths.Root = ContentFolder.Find();
        // A folder in memory where there is one: the game saves on every change of the wallet.
        var parent = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        var folder = Path.Combine(parent, "plinthora-game-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try { return new GameSoak(options).Run(folder, Console.Out) == 0 ? 0 : 1; }
        catch (SoakStopped) { return 1; }
        finally { try { Directory.Delete(folder, recursive: true); } catch (IOException) { } }
    }

    static int Number(string[] args, string name, int fallback) =>
        Text(args, name, null) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    static string? Text(string[] args, string name, string? fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
    }
}
