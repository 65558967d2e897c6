using Newtonsoft.Json;
using Vantor.Core.AssetStreaming;

namespace Vantor.Data;

/// <summary>
/// The built-in balance, power-up and clip records, read from the content folder's "data" files by their
/// resource paths ("GameSetting/GameData_Default").
/// </summary>
public static class BuiltInData
{
    public const string GameDataDefault = "GameSetting/GameData_Default";
    public const string PowerUpsFolder = "PowerUps";
    public const string AudioPlayer = "AudioPlayer";

    /// <summary>The folder of the built-in records; unset, the content folder's "data".</summary>
    public static string Root { get; set; } = Path.Combine(ContentFolder.Find(), "data");

    public static T? Load<T>(string path) where T : class =>
        Text(path) is { } text ? JsonConvert.DeserializeObject<T>(text) : null;

    /// <summary>The text of the record at <paramref name="path"/>, or null when there is no such file.</summary>
    public static string? Text(string path)
    {
        var file = Path.Combine(Root, Path.Combine(path.Split('/', StringSplitOptions.RemoveEmptyEntries)) + ".json");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var dir = Path.Combine(Root, folder);
        var all = new List<T>();
        if (!Directory.Exists(dir)) return all;
        var files = Directory.GetFiles(dir, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
            if (JsonConvert.DeserializeObject<T>(File.ReadAllText(file)) is { } read) all.Add(read);
        return all;
    }

    /// <summary>The seven power-ups, in currency order.</summary>
    public static List<PowerUpData> PowerUps()
    {
        var all = LoadAll<PowerUpData>(PowerUpsFolder);
        all.Sort((a, b) => a.CurrencyName.CompareTo(b.CurrencyName));
        return all;
    }

    /// <summary>The clip list of the audio player.</summary>
    public static AudioData Audio() => Load<AudioData>(AudioPlayer) ?? new AudioData();

    /// <summary>The default balance: the built-in asset copied into a new record.</summary>
    public static GameData DefaultGameData()
    {
        var data = new GameData();
        if (Load<GameDataObject>(GameDataDefault) is { } asset) data.SetData(asset);
        return data;
    }
}
