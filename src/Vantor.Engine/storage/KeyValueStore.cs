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

    /// <summary>Reads the store; a damaged file is reported, never replaced, so nothing stored is lost.</summary>
    public static KeyValueStore Open(IFileStore files)
    {
        var bytes = files.Read(FileName);
        if (bytes is null) return new(files, new(StringComparer.Ordinal));
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(bytes)
                ?? throw new JsonException("it holds null");
            return new(files, new(values, StringComparer.Ordinal));
        }
        catch (JsonException e)
        {
            throw new StorageException($"the stored settings {files.Location}/{FileName} are damaged ({e.Message})", e);
        }
    }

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
        var sorted = new SortedDictionary<string, string>(_values, StringComparer.Ordinal);
        _files.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(sorted, JsonOptions));
    }

    static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };
}
