namespace Vantor.Data;

/// <summary>The stored settings: texts by key, written to storage by <see cref="Save"/>.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    string? GetString(string key);
    void SetString(string key, string value);
    void DeleteKey(string key);
    /// <summary>True when a value is stored under the key but could not be read.</summary>
    bool CouldNotRead(string key) => false;
    /// <summary>Writes every setting to storage; throws when storage refuses.</summary>
    void Save();
}
