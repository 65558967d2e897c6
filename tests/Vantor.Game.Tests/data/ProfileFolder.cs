/*
 * Gives profile tests a disk folder, a settings store and a server of their own. Launch builds a
 * module over them, starts a load and pumps the server until the callback arrives. Folder and
 * store outlive each module, so a second Launch sees what the first left behind.
 */
using Vantor.Data;
using Vantor.Server;

namespace Vantor.Game.Tests.Data;

/// <summary>A profile module over a fresh temporary folder, with an in-memory settings store and a server that fails.</summary>
sealed class ProfileFolder : IDisposable
{
    public readonly string Path = Directory.CreateTempSubdirectory("profile-").FullName;
    public readonly MemoryStore Store = new();
    public readonly ProfileFiles Files;
    public readonly ServerDataSender Server;

    public ProfileFolder()
    {
        Files = ProfileFiles.In(Path);
        // The Path field hides System.IO.Path here, hence the full name.
        Server = new ServerDataSender(new ServerSettings(), System.IO.Path.Combine(Path, "no-server"));
        ServerDataSender.Instance = Server;
    }

    public ProfileModule Module() => new() { Files = Files, Store = Store };

    /// <summary>Loads with a new module, as a new launch does, and answers the profile it ended with.</summary>
    public PlayerProfileV3? Launch(out ProfileModule module)
    {
        module = Module();
        var calls = 0;
        module.Load(_ => calls++);
        // A load served locally may call back before this loop; otherwise the server has to be
        // pumped, for at most 200 rounds.
        for (var frame = 0; frame < 200 && calls == 0; frame++)
        {
            Thread.Sleep(1);
            Server.Pump();
        }
        Assert.Equal(1, calls);
        return module.GetLatestActiveProfile();
    }

    public PlayerProfileV3? Launch() => Launch(out _);

    public static PlayerProfileV3 Playable(string id = "device")
    {
        var p = new PlayerProfileV3 { Id = id, Wallet = new Wallet(), State = new GameState() };
        p.CheckForNull();
        p.Wallet.Init(p);
        return p;
    }

    public void Write(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    /// <summary>
    /// Null means no file, while an empty file gives an empty array; the rotation test relies on
    /// the difference.
    /// </summary>
    public byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public void Dispose()
    {
        // The instance is process-wide and is cleared, not restored, so with nested folders the
        // outer one must do its launches first.
        ServerDataSender.Instance = null;
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Stored settings held in memory.</summary>
sealed class MemoryStore : IKeyValueStore
{
    public readonly Dictionary<string, string> Values = [];
    public int Saves;
    public bool HasKey(string key) => Values.ContainsKey(key);
    public string? GetString(string key) => Values.TryGetValue(key, out var v) ? v : null;
    public void SetString(string key, string value) => Values[key] = value;
    public void DeleteKey(string key) => Values.Remove(key);
    public void Save() => Saves++;
}
