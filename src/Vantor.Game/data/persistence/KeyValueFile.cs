using System.Text;

namespace Vantor.Data;

/// <summary>
/// The stored settings as a folder with one file per key, each replaced whole by a durable write. A value is kept
/// as its raw UTF-8 text, so the profile's JSON copy is written as it stands, not escaped into another document.
/// </summary>
public sealed class KeyValueFile : IKeyValueStore
{
    const string Suffix = ".value";

    readonly string _folder;
    readonly Dictionary<string, string> _values = [];
    readonly HashSet<string> _dirty = [];
    readonly HashSet<string> _deleted = [];
    readonly HashSet<string> _unreadable = [];

    public KeyValueFile(string folder)
    {
        _folder = folder;
        if (!Directory.Exists(folder)) return;
        string[] files;
        try { files = Directory.GetFiles(folder, "*" + Suffix); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unlistable folder holds no setting we can read; the profile files still load on their own.
            Vantor.Logger.EngineLog.Error("the stored settings are unreadable: " + folder + ": " + e.Message);
            return;
        }
        foreach (var file in files)
        {
            string key;
            try { key = Decode(Path.GetFileName(file)[..^Suffix.Length]); }
            catch (FormatException) { continue; }
            try
            {
                if (DurableFile.ReadIfExists(file) is { } bytes) _values[key] = Encoding.UTF8.GetString(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _unreadable.Add(key);
                Vantor.Logger.EngineLog.Error("a stored setting is unreadable: " + file + ": " + e.Message);
            }
        }
    }

    /// <summary>True when the key's file exists but could not be read (too large, not a file, refused).</summary>
    public bool CouldNotRead(string key) => _unreadable.Contains(key);

    public bool HasKey(string key) => _values.ContainsKey(key);
    public string? GetString(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public void SetString(string key, string value)
    {
        _values[key] = value;
        _dirty.Add(key);
        _deleted.Remove(key);
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _deleted.Add(key);
        _dirty.Remove(key);
    }

    public void Save()
    {
        Directory.CreateDirectory(_folder);
        _unreadable.ExceptWith(_dirty);
        foreach (var key in _dirty) DurableFile.Write(PathOf(key), Encoding.UTF8.GetBytes(_values[key]));
        _dirty.Clear();
        foreach (var key in _deleted) File.Delete(PathOf(key));
        _deleted.Clear();
    }

    string PathOf(string key) => Path.Combine(_folder, Encode(key) + Suffix);

    // Keys become file names: any key, even one with slashes or dots, maps to one safe name and back.
    static string Encode(string key) => Convert.ToHexString(Encoding.UTF8.GetBytes(key));
    static string Decode(string name) => Encoding.UTF8.GetString(Convert.FromHexString(name));
}
