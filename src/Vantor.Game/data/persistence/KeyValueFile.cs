using Newtonsoft.Json;

namespace Vantor.Data;

/// <summary>The stored settings as one JSON file in the data folder, replaced whole by a durable write.</summary>
public sealed class KeyValueFile : IKeyValueStore
{
    readonly string _path;
    readonly Dictionary<string, string> _values;

    public KeyValueFile(string path)
    {
        _path = path;
        _values = Read(path);
    }

    static Dictionary<string, string> Read(string path)
    {
        try
        {
            var bytes = DurableFile.ReadIfExists(path);
            if (bytes is null) return [];
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(System.Text.Encoding.UTF8.GetString(bytes)) ?? [];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Vantor.Logger.EngineLog.Error("stored settings unreadable, starting without them: " + e.Message);
            return [];
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public string? GetString(string key) => _values.TryGetValue(key, out var v) ? v : null;
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);

    public void Save()
    {
        var dir = Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        DurableFile.Write(_path, System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(_values)));
    }
}
