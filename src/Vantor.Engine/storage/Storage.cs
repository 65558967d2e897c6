namespace Vantor.Engine;

/// <summary>
/// The game's storage, opened once: the files, the key-value store and the device id. On the desktop it is
/// the locked data folder; the headless host and tests use <see cref="InMemory"/>.
/// </summary>
public sealed class Storage : IDisposable
{
    readonly IDisposable? _lock;

    Storage(IFileStore files, IDisposable? heldLock)
    {
        Files = files;
        _lock = heldLock;
        Settings = KeyValueStore.Open(files);
        DeviceId = Vantor.Engine.DeviceId.LoadOrCreate(files);
    }

    public IFileStore Files { get; }
    public KeyValueStore Settings { get; }
    public string DeviceId { get; }
    /// <summary>The folder on the disk, or null in memory.</summary>
    public string? Folder { get; private init; }

    /// <summary>Prepares and locks the folder; any cause that stops it is a <see cref="StorageException"/>.</summary>
    public static Storage OpenFolder(string path)
    {
        var folder = DataFolder.Prepare(path);
        var held = DataLock.Acquire(folder);
        try { return new Storage(new DiskFileStore(folder), held) { Folder = folder }; }
        catch { held.Dispose(); throw; }
    }

    public static Storage InMemory(MemoryFileStore? files = null) => new(files ?? new MemoryFileStore(), null);

    public void Dispose() => _lock?.Dispose();
}
