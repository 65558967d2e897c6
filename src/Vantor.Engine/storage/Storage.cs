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
        Settings = KeyValueStore.Open(files, out var setAside);
        if (setAside is not null) Repairs.Add(setAside);
        DeviceId = Vantor.Engine.DeviceId.LoadOrCreate(files, out var remade);
        // A start that stops before any profile loads (nothing readable, a kill) would leave the new id for good,
        // and the next upload would rename the player after it: while the damaged id is still kept aside, the
        // profile's id may yet take the new one's place.
        DeviceIdRemade = remade || files.Exists(Vantor.Engine.DeviceId.FileName + Vantor.Engine.DeviceId.DamagedSuffix);
        if (remade) Repairs.Add($"the device id in {files.Location}/{Vantor.Engine.DeviceId.FileName} was damaged and is made again");
    }

    public IFileStore Files { get; }
    public KeyValueStore Settings { get; }
    public string DeviceId { get; private set; }
    /// <summary>
    /// True when the stored device id was damaged and a new one was made in its place, at this start or at an
    /// earlier one (the damaged id is still kept aside), until the profile's id has taken its place.
    /// </summary>
    public bool DeviceIdRemade { get; private set; }
    /// <summary>What opening found damaged and kept aside, one line each.</summary>
    public List<string> Repairs { get; } = [];

    /// <summary>Puts a remade device id back to the one the player's profile holds; false when nothing changed.</summary>
    public bool RestoreDeviceId(string? id)
    {
        if (!DeviceIdRemade || id == DeviceId || !Vantor.Engine.DeviceId.Restore(Files, id)) return false;
        DeviceId = id!;
        DeviceIdRemade = false;
        return true;
    }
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
