using Vantor.AppLifeCycle;

namespace Vantor.Data;

/// <summary>Where the profile lives: the main file, the save in progress and the two backups.</summary>
public sealed record ProfileFiles(string Main, string Temp, string Backup, string Backup2)
{
    /// <summary>The suffix of the copy a file that fails to read is kept under, before anything replaces it.</summary>
    public const string DamagedSuffix = ".damaged";

    public static ProfileFiles InDataFolder() =>
        new(App.ProfilePath, App.ProfilePathTemp, App.ProfilePathBackup, App.ProfilePathBackup2);

    public static ProfileFiles In(string folder) => new(
        Path.Combine(folder, "dravo.users.profile"),
        Path.Combine(folder, "dravo.users.profile.temp"),
        Path.Combine(folder, "dravo.users.profile.backup"),
        Path.Combine(folder, "dravo.users.profile.backup2"));
}
