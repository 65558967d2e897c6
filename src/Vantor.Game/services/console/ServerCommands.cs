using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Vantor.AppLifeCycle;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Server;
using Vantor.Timers;

namespace Vantor.Services.DevConsole;

/// <summary>
/// The HTTP client's console commands: the server copy of the profile, the local profile files, the stored
/// settings, the clocks and the identifiers. The client is not a scene object, so this component carries its
/// commands and acts on <see cref="ServerDataSender.Instance"/> and the stored settings it is given.
/// </summary>
public sealed class ServerCommands : Component
{
    public const string LastCpuTimeKey = "lastCpuTime";

    /// <summary>The stored key-value settings; unset, the commands that need them do nothing.</summary>
    public KeyValueStore? Settings { get; set; }

    /// <summary>The attribution client's user id, as the HTTP client keeps it; empty until the client reports one.</summary>
    public string AttributionId { get => Sender.lumarcId; set => Sender.lumarcId = value; }

    ServerDataSender Sender => ServerDataSender.Instance;

    protected override void Start() => TerminalMethods.AddObjectMethodsToTerminal(this);

    [TerminalCommand("sc", "clears save profile from server")]
    public void ClearServerCopy() => Sender.ClearProfileOnServer();

    [TerminalCommand("cputime", "gets system cpu time")]
    public string CpuTime()
    {
        if (Settings is not null)
        {
            Settings.SetString(LastCpuTimeKey, ServerDataSender.ElapsedTime().ToString(CultureInfo.InvariantCulture));
            Settings.Save();
        }
        EngineLog.Info(ServerDataSender.ElapsedTime().ToString(CultureInfo.InvariantCulture));
        return ServerDataSender.ElapsedTime().ToString(CultureInfo.InvariantCulture);
    }

    [TerminalCommand("lastcputime", "gets last system cpu time")]
    public string LastCpuTime()
    {
        var text = Settings?.GetString(LastCpuTimeKey) ?? "";
        EngineLog.Info(text);
        return text;
    }

    [TerminalCommand("stime", "gets server time")]
    public string ServerTime()
    {
        Sender.GetServerTime(time => EngineLog.Info("local at utc time: " + Text(GameTime.Now) + " log datetim is " + Text(time)));
        return "last synced time: " + Text(Sender.LastSyncedServerTime) + " last synced cpu time: "
            + Sender.LastSyncedServerTimeCpu.ToString(CultureInfo.InvariantCulture);
    }

    [TerminalCommand("lc", "clears main local profile file")]
    public void ClearProfile() => DeleteFile(App.ProfilePath);

    [TerminalCommand("lcb", "clears backup local profile file")]
    public void ClearBackup() => DeleteFile(App.ProfilePathBackup);

    [TerminalCommand("lcb2", "clears backup 2 local profile file")]
    public void ClearBackup2() => DeleteFile(App.ProfilePathBackup2);

    [TerminalCommand("lc-all", "clears all local profile files")]
    public void ClearAllProfiles()
    {
        ClearProfile();
        ClearBackup();
        ClearBackup2();
    }

    [TerminalCommand("ppc", "clears player prefs")]
    public void ClearSettings()
    {
        if (Settings is null) return;
        Settings.DeleteAll();
        Settings.Save();
    }

    [TerminalCommand("lumarc", "logs lumarc data")]
    public string InstallSource() => Sender._installRef ?? "";

    [TerminalCommand("getaid", "gets aid from native android code")]
    public string HashedDeviceId() => HashedId(App.DeviceUid);

    [TerminalCommand("getadid", "gets ad id from native android code")]
    public string AdvertisingId() => Sender.adid;

    [TerminalCommand("getmid", "gets lumarc id from native android code")]
    public string AttributionUserId() => AttributionId;

    /// <summary>The MD5 digest of the identifier's UTF-8 bytes in lowercase hexadecimal, 32 characters.</summary>
    public static string HashedId(string id)
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(id));
        return Convert.ToHexStringLower(digest).PadLeft(32, '0');
    }

    // The line is logged whether or not the file is there, so "lc-all" always says three times what it did.
    static void DeleteFile(string path)
    {
        EngineLog.Info("Deleting profile...");
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>A date-time in the platform's default text form.</summary>
    static string Text(DateTime time) => time.ToString(CultureInfo.InvariantCulture);
}
