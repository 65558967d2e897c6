using System.Globalization;
using System.Text.Json;

namespace Vantor.Engine;

/// <summary>
/// Small named settings kept as one JSON object of texts ("profile-json", "StartTime", first-run flags).
/// Changes stay in memory until <see cref="Save"/>, which writes the whole file atomically.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "settings-store.json";

    readonly IFileStore _files;
    readonly Dictionary<string, string> _values;

    KeyValueStore(IFileStore files, Dictionary<string, string> values) { _files = files; _values = values; }

    public const string DamagedSuffix = ".damaged";

    /// <summary>
    /// Reads the store. A damaged or unreadable file is kept aside under <see cref="DamagedSuffix"/> and the store
    /// starts empty: it holds nothing the game cannot make again (a start time, first-run flags), while stopping
    /// the start would leave the player nothing but deleting files by hand.
    /// </summary>
    public static KeyValueStore Open(IFileStore files) => Open(files, out _);

    /// <summary>As <see cref="Open(IFileStore)"/>; <paramref name="setAside"/> names what was kept aside, and why.</summary>
    public static KeyValueStore Open(IFileStore files, out string? setAside)
    {
        setAside = null;
        byte[]? bytes;
        try { bytes = files.Read(FileName); }
        catch (StorageException e) { return Aside(files, e.Message, out setAside); }
        if (bytes is null) return new(files, new(StringComparer.Ordinal));
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(bytes)
                ?? throw new JsonException("it holds null");
            return new(files, new(values, StringComparer.Ordinal));
        }
        catch (JsonException e)
        {
            return Aside(files, $"the stored settings {files.Location}/{FileName} are damaged ({e.Message})", out setAside);
        }
    }

    static KeyValueStore Aside(IFileStore files, string why, out string setAside)
    {
        var store = new KeyValueStore(files, new(StringComparer.Ordinal));
        try
        {
            files.Replace(FileName, FileName + DamagedSuffix);
            setAside = why + "; kept as " + FileName + DamagedSuffix;
        }
        catch (StorageException e)
        {
            // What stands in the file's place cannot even be moved: the settings live for this run only.
            store._memoryOnly = true;
            setAside = why + "; it cannot be moved aside either (" + e.Message + "), so nothing is stored this run";
        }
        return store;
    }

    bool _memoryOnly;

    public bool HasKey(string key) => _values.ContainsKey(key);
    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);
    public void SetString(string key, string value) => _values[key] = value;

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    public void SetInt(string key, int value) => _values[key] = value.ToString(CultureInfo.InvariantCulture);

    public float GetFloat(string key, float fallback = 0) =>
        _values.TryGetValue(key, out var s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    public void SetFloat(string key, float value) => _values[key] = value.ToString("R", CultureInfo.InvariantCulture);

    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();

    public void Save()
    {
        if (_memoryOnly) return;
        var sorted = new SortedDictionary<string, string>(_values, StringComparer.Ordinal);
        _files.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(sorted, JsonOptions));
    }

    static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };
}
