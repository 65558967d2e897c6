using Vantor.AppLifeCycle;
using Vantor.Core.AssetStreaming;
using Vantor.Core.Modules.Audio;
using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.Desktop;

/// <summary>
/// One run of the game on the desktop, opened in the order that writes nothing until everything is known to be
/// usable: content and settings first, then the locked data folder, then the window.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    DesktopSession(Storage storage, PlatformSettings settings, World world, DesktopHost host, string contentRoot)
    {
        Services = PlatformServices.Create(world, settings, storage);
        PlatformServices.Current = Services;
        App.UseStorage(storage);
        AudioPlayer.DefaultOutput = host.Audio;
        VideoPlayer.Output = host.Audio;
        Storage = storage;
        Settings = settings;
        World = world;
        Host = host;
        ContentRoot = contentRoot;
    }

    public Storage Storage { get; }
    public PlatformSettings Settings { get; }
    public World World { get; }
    public DesktopHost Host { get; }
    public string ContentRoot { get; }
    public PlatformServices Services { get; }

    public static DesktopSession Open(DesktopOptions options, Clocks? clocks = null)
    {
        var contentRoot = FindContent(options.ContentDir);
        ContentPaths.Root = contentRoot;
        var dataPath = options.DataDir ?? DataFolder.DefaultPath(DataFolder.CurrentOs, Environment.GetEnvironmentVariable);
        var dataFolder = DataFolder.Prepare(dataPath);
        var settings = PlatformSettings.Load(contentRoot, dataFolder);
        if (DisplayCheck.Problem() is { } noWindow) throw new HostException(noWindow);
        var storage = Storage.OpenFolder(dataFolder);
        // The window draws what it loads; the start screen's pictures are read while the window opens.
        Texture.ReadsAhead = true;
        if ((options.Screen ?? DeveloperScreens.Default) == DeveloperScreens.Boot) Vantor.Boot.BootSprites.ReadAhead();
        try
        {
            var world = new World(clocks);
            var host = DesktopHost.Open(world, options.Width, options.Height, contentRoot, options.TraceInput);
            var session = new DesktopSession(storage, settings, world, host, contentRoot);
            DeveloperScreens.Show(options.Screen ?? DeveloperScreens.Default, world, session.Services);
            Vantor.Services.Logs.Clipboard.Current = new RaylibClipboard();
            Vantor.Services.DevConsole.DeveloperTools.Install(world, storage.Settings, session.Services.Links);
            return session;
        }
        catch
        {
            storage.Dispose();
            throw;
        }
    }

    public void Run(int frameLimit = 0) => Host.Run(frameLimit);

    static string FindContent(string? given)
    {
        var root = Path.GetFullPath(given ?? ContentFolder.Find());
        if (!Directory.Exists(root)) throw new ContentException($"the content folder {root} is missing");
        if (!Directory.Exists(Path.Combine(root, "fonts"))) throw new ContentException($"the fonts folder {Path.Combine(root, "fonts")} is missing");
        var catalogue = Path.Combine(root, LocalAssetCatalog.CatalogFileName);
        if (!File.Exists(catalogue)) throw new ContentException($"the content catalogue {catalogue} is missing");
        // Read once here so that a damaged catalogue stops the game before its window opens.
        try { new LocalAssetCatalog(root).InitializeAsync().GetAwaiter().GetResult(); }
        catch (InvalidDataException e) { throw new ContentException($"the content catalogue is damaged: {e.Message}"); }
        return root;
    }

    public void Dispose()
    {
        // Quit is delivered first (the last save), then every object is torn down while its window is still open:
        // their disable and destroy steps take back the handlers they put on static events, which would otherwise
        // keep this world, and all it loaded, alive for as long as the process runs. A teardown step that fails
        // (the tour fails on any) still closes the window and lets the data folder go, or the next session in
        // the process would find both taken.
        try
        {
            Host.Close();
            World.DestroyAll();
        }
        finally
        {
            Host.Dispose();
            Services.Dispose();
            Storage.Dispose();
        }
    }
}

/// <summary>The content folder or one of its files is missing or damaged.</summary>
public sealed class ContentException(string message) : Exception(message);
