namespace Vantor.Engine;

/// <summary>Where the per-user data folder lives, by the operating system's convention.</summary>
public static class DataFolder
{
    public const string AppName = "plinthora";

    /// <summary>
    /// XDG_DATA_HOME/plinthora or ~/.local/share/plinthora on Linux; %APPDATA%\Plinthora on Windows;
    /// ~/Library/Application Support/Plinthora on macOS. <paramref name="env"/> reads an environment variable.
    /// </summary>
    public static string DefaultPath(OperatingSystemKind os, Func<string, string?> env)
    {
        switch (os)
        {
            case OperatingSystemKind.Windows:
                return Path.Combine(Required(env, "APPDATA"), "Plinthora");
            case OperatingSystemKind.MacOS:
                return Path.Combine(Required(env, "HOME"), "Library", "Application Support", "Plinthora");
            default:
                var xdg = env("XDG_DATA_HOME");
                // The XDG rules ignore a relative value.
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppName);
                return Path.Combine(Required(env, "HOME"), ".local", "share", AppName);
        }
    }

    public static OperatingSystemKind CurrentOs =>
        OperatingSystem.IsWindows() ? OperatingSystemKind.Windows
        : OperatingSystem.IsMacOS() ? OperatingSystemKind.MacOS
        : OperatingSystemKind.Linux;

    /// <summary>Makes the folder if needed and proves it can be written; else a <see cref="StorageException"/> names why.</summary>
    public static string Prepare(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new StorageException($"the data folder '{path}' is not a usable path", e);
        }
        if (File.Exists(full)) throw new StorageException($"the data folder {full} is a file, not a folder");
        var probe = Path.Combine(full, ".write-probe");
        try
        {
            Directory.CreateDirectory(full);
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"the data folder {full} cannot be written ({e.Message})", e);
        }
        return full;
    }

    static string Required(Func<string, string?> env, string name) =>
        env(name) is { Length: > 0 } v ? v
        : throw new StorageException($"no data folder: {name} is not set (give one with --data-dir)");
}

/// <summary>The operating systems whose folder conventions the game follows.</summary>
public enum OperatingSystemKind { Linux, Windows, MacOS }
