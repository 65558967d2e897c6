using Vantor.AppLifeCycle;
using Vantor.Core.AssetStreaming;
using Vantor.Core.DI;
using Vantor.Engine;
using Vantor.HomeDesign.Utils;
using Vantor.Logger;
using Vantor.Server;
using Vantor.Timers;

namespace Vantor.Data;

/// <summary>
/// Owns the one live profile: loads it through the chain of fallbacks (main file, backups, stored JSON copies,
/// the server's copy), creates a new one when nothing loads, and saves it durably with its backups.
/// </summary>
public class ProfileModule : Module, ILoadable
{
    public const string JsonKey = "profile-json";
    public const string JsonBackupKey = "profile-json-backup";
    const int ReadAttempts = 3;

    static readonly string[] ErasedTestGroups = ["DefaultGroupA", "DefaultGroupB", "Group_B", "Group_A"];

    /// <summary>The application's version text, set by the host at start.</summary>
    public static string AppVersion = "";

    PlayerProfileV3? _profile;
    IContext? _context;
    Action<IModule>? _onLoaded;
    AssetLoader? _loader;
    byte[]? _lastWritten;
    byte[]? _rotated;

    ProfileFiles? _files;
    IKeyValueStore? _store;

    /// <summary>Whole minutes since the application started; the engine's real time by default.</summary>
    public Func<double> RealTimeSinceStartup = () => World.Current?.Time.RealTime ?? 0;

    /// <summary>
    /// Set when no source gave a profile and at least one of them exists but could not be read: the game must
    /// not start a new player over it, and nothing is saved.
    /// </summary>
    public string? StorageError { get; private set; }

    /// <summary>The player-facing text shown when the files cannot be read.</summary>
    public const string StorageErrorMessage = "پرونده‌ی بازی خوانده نشد. بازی را ببندید و دوباره باز کنید.";

    /// <summary>The player-facing text shown, once a session, when a save could not be written where it belongs.</summary>
    public const string CannotSaveMessage = "بازی نمی‌تواند پیشرفت شما را ذخیره کند.";

    /// <summary>Set at the first save of the session that could not write the main file.</summary>
    public string? SaveError { get; private set; }

    bool _saveErrorTold;

    public ProfileFiles Files
    {
        get => _files ??= ProfileFiles.InDataFolder();
        set => _files = value;
    }

    public IKeyValueStore Store
    {
        get => _store ??= new KeyValueFile(Path.Combine(App.PersistentDataPath, "stored-settings"));
        set => _store = value;
    }

    public IContext? Context => _context;

    /// <summary>Reads a whole file, null when absent; replaced by tests that need a failing disk.</summary>
    internal Func<string, byte[]?> ReadFile = DurableFile.ReadIfExists;

    public override void OnRegister(IContext context)
    {
        base.OnRegister(context);
        _context = context;
    }

    public PlayerProfileV3? GetLatestActiveProfile() => _profile;

    public void Load(Action<IModule>? onLoaded)
    {
        if (_profile is null && StorageError is null)
        {
            var unreadable = false;
            var loaded = LoadSources(ref unreadable);
            if (loaded is null)
            {
                // The server's copy is the last source, whatever stood in the local files' place.
                _onLoaded = onLoaded;
                _localUnreadable = unreadable;
                ServerDataSender.Instance.LoadProfile(this, OnLoad);
                return;
            }
            Adopt(loaded);
            ServerDataSender.Instance.ProfileModule = this;
        }
        onLoaded?.Invoke(this);
    }

    bool _localUnreadable;

    /// <summary>
    /// The local sources in order. A file read only as an older version has lost a member, so every intact
    /// file is tried before such a reading, and the backups before the JSON copies.
    /// </summary>
    PlayerProfileV3? LoadSources(ref bool unreadable)
    {
        string[] paths = [Files.Main, Files.Backup, Files.Backup2];
        var lossy = new PlayerProfileV3?[paths.Length];
        for (var i = 0; i < paths.Length; i++)
        {
            // A file that cannot be read is passed over as a damaged one is; it is not copied aside.
            if (!TryReadFile(paths[i], out var bytes)) { unreadable = true; continue; }
            if (bytes is null) continue;
            var profile = ProfileCodec.Decode(bytes, out var reading);
            if (reading == ProfileReading.Intact) return profile;
            KeepAside(paths[i], bytes);
            if (reading == ProfileReading.Lossy) lossy[i] = profile;
        }
        foreach (var profile in lossy)
            if (profile is not null) return profile;
        unreadable |= Store.CouldNotRead(JsonKey) || Store.CouldNotRead(JsonBackupKey);
        return FromStore(JsonKey, "could not deserialize profile in prefs")
            ?? FromStore(JsonBackupKey, "could not deserialize profile backup in prefs");
    }

    /// <summary>Reads a file that may be absent; an I/O failure is retried, then the file counts as unreadable.</summary>
    bool TryReadFile(string path, out byte[]? bytes)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                bytes = ReadFile(path);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error("read file at path unsuccessful because of " + e.Message + " path: " + path);
                // What is no file, or too large, will not change by asking again.
                if (attempt < ReadAttempts && e is not Vantor.Engine.UnreadableFileException) continue;
                bytes = null;
                return false;
            }
        }
    }

    static void KeepAside(string path, byte[] bytes)
    {
        try { DurableFile.Write(path + ProfileFiles.DamagedSuffix, bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("could not keep a copy of the unreadable profile " + path + ": " + e.Message);
        }
    }

    PlayerProfileV3? FromStore(string key, string failure)
    {
        if (!Store.HasKey(key)) return null;
        var profile = FromJson(Store.GetString(key));
        if (profile is null) EngineLog.Error(failure);
        return profile;
    }

    /// <summary>A JSON copy as a profile, repaired; null when it is unreadable or not a playable profile.</summary>
    public static PlayerProfileV3? FromJson(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            var profile = ProfileJson.Read<PlayerProfileV3>(text);
            if (profile is not { IsPlayable: true, Id.Length: > 0 }) return null;
            return (PlayerProfileV3)profile.CheckForNull();
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or ArgumentException or InvalidCastException
            or FormatException or OverflowException or InvalidOperationException)
        {
            EngineLog.Error("reading a profile copy failed: " + e.Message);
            return null;
        }
    }

    /// <summary>Completion of the server load.</summary>
    void OnLoad(PlayerProfileV3? profile)
    {
        _profile = null;
        if (profile is { IsPlayable: true, Id.Length: > 0 }) Adopt((PlayerProfileV3)profile.CheckForNull());
        // No source gave a profile, yet a local one exists that could not be read and may hold the player's
        // progress: a new player's first save would bury it.
        else if (_localUnreadable) StorageError = StorageErrorMessage;
        ServerDataSender.Instance.ProfileModule = this;
        var callback = _onLoaded;
        _onLoaded = null;
        callback?.Invoke(this);
    }

    void Adopt(PlayerProfileV3 profile)
    {
        _profile = profile;
        if (Array.IndexOf(ErasedTestGroups, profile.AbGroup) >= 0) profile.AbGroup = "";
        profile.IntVariables ??= [];
        profile.IntVariables.TryAdd(Strings.NumberOfMatch3Retries, 0);
        profile.IntVariables.TryAdd(Strings.AdsWatched, 0);
        profile.Wallet!.Init(profile);
        App.KeepProfileId(profile.Id);
    }

    public PlayerProfileV3 Create()
    {
        if (_profile is null)
        {
            var profile = new PlayerProfileV3
            {
                Id = App.DeviceUid,
                State = new GameState(),
                Wallet = new Wallet(),
                AbGroup = "",
                AuthKey = "",
                TutorialStepStarted = -1,
                TutorialStepFinished = -1,
                _stagesOpened = [],
                hasPurchasedOnce = false,
                ProfileVersion = 2,
                IntVariables = [],
                StringVariables = [],
                TimeVariable = [],
                ProfilePurchaseDatas = [],
                LastVisitTime = GameTime.Now,
            };
            _profile = profile;
            foreach (var name in Strings.AllIntVariables) profile.IntVariables.TryAdd(name, 0);
            profile.TimeVariable[Strings.JoinTime] = GameTime.Now;
            profile.StringVariables[Strings.JoinVersion] = AppVersion;
            profile.Wallet.Init(profile);
        }
        ServerDataSender.Instance.ProfileModule = this;
        return _profile;
    }

    public byte[] GetBytes() => ProfileCodec.Encode(_profile!);

    /// <summary>The bytes of a profile file decoded with the version fallback; null when they hold no playable profile.</summary>
    public static PlayerProfileV3? DeserializeProfile(byte[] bytes) => ProfileCodec.Decode(bytes, out _);

    /// <summary>Reads one profile file; null when it is absent or holds no playable profile.</summary>
    public PlayerProfileV3? LoadBinary(string path)
    {
        try
        {
            var bytes = DurableFile.ReadIfExists(path);
            return bytes is null ? null : ProfileCodec.Decode(bytes, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("reading from file exception:  path: " + path);
            EngineLog.Error(e.ToString());
            return null;
        }
    }

    /// <summary>
    /// Saves the live profile: session minutes, the JSON copy, the backup rotation, the new main file, then the
    /// throttled server upload. Every local file is replaced only by a flushed, complete one.
    /// </summary>
    public void Save()
    {
        var p = _profile;
        if (p is null) return;
        if (StorageError is not null)
        {
            EngineLog.Error("save skipped: the profile files could not be read");
            return;
        }
        p.IntVariables ??= [];
        p.IntVariables.TryAdd(Strings.HighestHomeDesignLevel, 0);
        p.IntVariables.TryAdd(Strings.ThisSessionTimePassedSync, 0);
        p.IntVariables.TryAdd(Strings.TotalSessionsLengthMinute, 0);
        var minutes = SessionMinutes();
        p.IntVariables[Strings.TotalSessionsLengthMinute] += minutes - p.IntVariables[Strings.ThisSessionTimePassedSync];
        p.IntVariables[Strings.ThisSessionTimePassedSync] = SessionMinutes();
        p.StringVariables ??= [];
        p.StringVariables["version"] = AppVersion;

        SaveJsonCopy(p);
        var wrote = WriteFiles();
        if (!wrote)
        {
            EngineLog.Error("the last good save stands");
            SaveError ??= CannotSaveMessage;
        }
        ServerDataSender.Instance.SaveProfile(this);
    }

    /// <summary>The notice that the game cannot save, given once a session; null otherwise.</summary>
    public string? TakeSaveNotice()
    {
        if (SaveError is null || _saveErrorTold) return null;
        _saveErrorTold = true;
        return SaveError;
    }

    int SessionMinutes() => (int)(RealTimeSinceStartup() / 60);

    void SaveJsonCopy(PlayerProfileV3 p)
    {
        try
        {
            p.Wallet?.OnBeforeSerialize();
            Store.SetString(JsonKey, ProfileJson.Write(p));
            Store.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException
            or Vantor.Engine.StorageException)
        {
            EngineLog.Error("could not serialize profile to save to prefs");
            EngineLog.Error(e.ToString());
        }
    }

    bool WriteFiles()
    {
        var files = Files;
        byte[] bytes;
        try { bytes = GetBytes(); }
        catch (Exception e) when (e is MessagePack.MessagePackSerializationException)
        {
            EngineLog.Error("while saving excepton ");
            EngineLog.Error(e.ToString());
            return false;
        }
        try
        {
            var dir = Path.GetDirectoryName(files.Main);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("while saving excepton ");
            EngineLog.Error(e.ToString());
            return false;
        }
        var mainIntact = RotateBackups(files);
        try
        {
            DurableFile.WriteFlushed(files.Temp, bytes);
            if (File.Exists(files.Main)) File.Move(files.Temp, files.Main, overwrite: true);
            else DurableFile.Write(files.Main, bytes);
            _lastWritten = bytes;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The main file stays as it was: a torn or empty temporary file never takes its place.
            EngineLog.Error("while saving excepton ");
            EngineLog.Error(e.ToString());
        }
        // When only the temporary file's place is blocked, the main file still takes the save by way of a flushed
        // file of its own: else every start would load it as it was before the session.
        if (File.Exists(files.Main))
        {
            try
            {
                DurableFile.Write(files.Main, bytes);
                _lastWritten = bytes;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error("while saving excepton ");
                EngineLog.Error(e.ToString());
            }
        }
        if (!mainIntact) KeepInBackup(files, bytes);
        return false;
    }

    /// <summary>
    /// The main file cannot take the save and holds no profile either (a folder or an unreadable file stands in
    /// its place), so the next start passes over it to the first backup: the save goes there, after an intact
    /// first backup has moved into the second, so that the next start finds this save and not an older one. When
    /// the first backup is blocked as well, the save goes into the second.
    /// </summary>
    void KeepInBackup(ProfileFiles files, byte[] bytes)
    {
        try
        {
            var backup = ReadOrNull(files.Backup, out var unreadable);
            if (backup is not null && Intact(backup)) DurableFile.Write(files.Backup2, backup);
            if (unreadable) KeepUnreadableAside(files.Backup);
            DurableFile.Write(files.Backup, bytes);
            EngineLog.Error("the save was kept in the first backup");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("making backup of last save file failed " + e.Message);
        }
        // The first backup can take the save no more than the main file, and the next start passes over it too
        // unless it still holds a whole profile: then the second backup, which that start reaches, takes it.
        if (ReadOrNull(files.Backup, out _) is { } kept && Intact(kept)) return;
        try
        {
            DurableFile.Write(files.Backup2, bytes);
            EngineLog.Error("the save was kept in the second backup");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("making backup of last save file failed " + e.Message);
        }
    }

    /// <summary>
    /// A file that exists but could not be read (a refused read, a failing disk, past the size bound) may still
    /// hold the player's progress: before a save takes its place it is moved aside, as a damaged copy is kept,
    /// rather than written over. A folder is left where it is, and so is a link: the write replaces the link, never
    /// what it leads to.
    /// </summary>
    static void KeepUnreadableAside(string path)
    {
        try
        {
            if (Directory.Exists(path) || new FileInfo(path).LinkTarget is not null) return;
            File.Move(path, path + ProfileFiles.DamagedSuffix, overwrite: true);
            EngineLog.Error("kept the unreadable file " + path + " aside");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("could not keep the unreadable file " + path + " aside: " + e.Message);
        }
    }

    static bool Intact(byte[] bytes)
    {
        ProfileCodec.Decode(bytes, out var reading);
        return reading == ProfileReading.Intact;
    }

    static byte[]? ReadOrNull(string path, out bool unreadable)
    {
        unreadable = false;
        try { return DurableFile.ReadIfExists(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unreadable = true;
            return null;
        }
    }

    /// <summary>
    /// Only a main file that reads back as a playable profile moves into the first backup, and the first backup
    /// into the second, each by a durable write; a first backup that does not read as a whole profile never
    /// replaces a second one that does. True when the main file read back whole.
    /// </summary>
    bool RotateBackups(ProfileFiles files)
    {
        byte[]? main;
        try
        {
            main = DurableFile.ReadIfExists(files.Main);
            if (main is null) return false;
            // The bytes this module wrote last were a whole profile; anything else is read to find out.
            if (_lastWritten is null || !main.AsSpan().SequenceEqual(_lastWritten))
            {
                ProfileCodec.Decode(main, out var reading);
                if (reading != ProfileReading.Intact) return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("making backup of last save file failed " + e.Message);
            KeepUnreadableAside(files.Main);
            return false;
        }
        try
        {
            var backup = ReadOrNull(files.Backup, out var unreadable);
            // The first backup is most often the main file of the save before, which read back whole then.
            var backupIntact = backup is not null && (_rotated is not null && backup.AsSpan().SequenceEqual(_rotated) || Intact(backup));
            var backup2Unreadable = false;
            if (backupIntact || !unreadable && !(ReadOrNull(files.Backup2, out backup2Unreadable) is { } backup2 && Intact(backup2)))
            {
                if (backup2Unreadable) KeepUnreadableAside(files.Backup2);
                DurableFile.Write(files.Backup2, backup ?? []);
            }
            if (unreadable) KeepUnreadableAside(files.Backup);
            DurableFile.Write(files.Backup, main);
            _rotated = main;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("making backup of last save file failed " + e.Message);
        }
        return true;
    }

    /// <summary>Passes the profile's test group to asset loading and analytics, then saves.</summary>
    public void UpdateABGroup()
    {
        var group = _profile?.AbGroup;
        _loader ??= _context?.Get<AssetLoader>();
        if (_loader is not null) _loader.abGroup = group;
        if (!string.IsNullOrEmpty(group)) AbGroupChanged?.Invoke(group);
        Save();
    }

    /// <summary>Raised by <see cref="UpdateABGroup"/> with a non-empty test group, for the analytics client's custom dimension 01.</summary>
    public static event Action<string?>? AbGroupChanged;
}
