using Vantor.Engine;

namespace Vantor.Data;

/// <summary>The stored settings of the engine's storage, as the profile module keeps its JSON copy in them.</summary>
public sealed class EngineSettingsStore(KeyValueStore settings) : IKeyValueStore
{
    public bool HasKey(string key) => settings.HasKey(key);
    public string? GetString(string key) => settings.HasKey(key) ? settings.GetString(key) : null;
    public void SetString(string key, string value) => settings.SetString(key, value);
    public void DeleteKey(string key) => settings.DeleteKey(key);
    public void Save() => settings.Save();
}
