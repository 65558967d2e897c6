using Vantor.Core.BuiltIn;
using Vantor.Core.DI;
using Vantor.Engine;
using Vantor.HomeDesign.Controllers;

namespace Vantor.AppLifeCycle;

/// <summary>
/// The application module: turns the engine's application signals into static events, loads the settings
/// record of each game mode and selects the one of the running mode; names the device and the profile files.
/// </summary>
public class App : Module, ILoadable
{
    public const string SettingsFolder = "AppSettings";

    public static event Action? AppInit;
    public static event Action? LowMemory;
    public static event Action? Focus;
    public static event Action? UnFocus;
    public static event Action? Quitting;

    static App? _instance;
    static World? _signals;
    static string? _persistentDataPath;
    static string? _deviceUid;
    static Storage? _storage;

    public AppSettings? Settings;
    bool _isLoaded;
    IContext? _context;
    readonly Dictionary<GameMode, AppSettings> _settings = [];

    public App()
    {
        if (_instance is not null) return;
        _isLoaded = false;
        _instance = this;
        if (World.Current is { } world) Attach(world);
        AppInit?.Invoke();
    }

    /// <summary>The first application module made in this process.</summary>
    public static App? Instance => _instance;

    public IContext? Context => _context;

    /// <summary>Listens to this world's pause and quit signals instead of any earlier world's.</summary>
    public static void Attach(World world)
    {
        if (_signals is not null)
        {
            _signals.PauseChanged -= OnPauseChanged;
            _signals.Quitting -= OnQuitting;
        }
        _signals = world;
        world.PauseChanged += OnPauseChanged;
        world.Quitting += OnQuitting;
    }

    /// <summary>The host's low-memory signal.</summary>
    public static void NotifyLowMemory() => LowMemory?.Invoke();

    // Minimising pauses and restoring resumes: that is the desktop's loss and gain of focus.
    static void OnPauseChanged(bool paused)
    {
        if (paused) UnFocus?.Invoke();
        else Focus?.Invoke();
    }

    static void OnQuitting() => Quitting?.Invoke();

    public override void OnRegister(IContext context) => _context = context;

    public void Load(Action<IModule>? onLoaded)
    {
        if (!_isLoaded)
        {
            _isLoaded = true;
            foreach (var settings in Resources.LoadAll<AppSettings>(SettingsFolder))
                _settings.Add(settings.mode, settings);
        }
        onLoaded?.Invoke(this);
    }

    public void SetMode(GameMode mode)
    {
        if (_settings.TryGetValue(mode, out var settings)) Settings = settings;
    }

    /// <summary>The per-user data folder; the host sets it from its options before the boot.</summary>
    public static string PersistentDataPath
    {
        get => _persistentDataPath ?? Path.Combine(Path.GetTempPath(), "plinthora");
        set => _persistentDataPath = value;
    }

    /// <summary>The device's identifier: random, made once and kept in a file of its own in the data folder.</summary>
    public static string DeviceUid
    {
        get => _deviceUid ??= ReadOrMakeDeviceId();
        set => _deviceUid = value;
    }

    public static string ProfilePath => Path.Combine(PersistentDataPath, "dravo.users.profile");
    public static string ProfilePathTemp => Path.Combine(PersistentDataPath, "dravo.users.profile.temp");
    public static string ProfilePathBackup => Path.Combine(PersistentDataPath, "dravo.users.profile.backup");
    public static string ProfilePathBackup2 => Path.Combine(PersistentDataPath, "dravo.users.profile.backup2");

    static string ReadOrMakeDeviceId()
    {
        Directory.CreateDirectory(PersistentDataPath);
        return Engine.DeviceId.LoadOrCreate(new DiskFileStore(PersistentDataPath));
    }

    /// <summary>Takes the data folder and the device id from the host's opened storage.</summary>
    public static void UseStorage(Storage storage)
    {
        if (storage.Folder is { } folder) PersistentDataPath = folder;
        DeviceUid = storage.DeviceId;
        _storage = storage;
    }

    /// <summary>
    /// When the stored device id was damaged and made again, the loaded profile's id, which the server knows the
    /// player by, takes the new one's place.
    /// </summary>
    public static void KeepProfileId(string? id)
    {
        if (_storage is { } storage && storage.RestoreDeviceId(id)) DeviceUid = storage.DeviceId;
    }

    /// <summary>
    /// Forgets the first instance, the device id and the world it listens to, as a new process starts without
    /// them: for tests and tools that start the application again in one process.
    /// </summary>
    public static void Forget()
    {
        if (_signals is not null)
        {
            _signals.PauseChanged -= OnPauseChanged;
            _signals.Quitting -= OnQuitting;
            _signals = null;
        }
        _instance = null;
        _deviceUid = null;
        _storage = null;
    }
}
