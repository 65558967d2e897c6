using Newtonsoft.Json;

namespace Vantor.Core.BuiltIn;

/// <summary>
/// The assets built into the game, by path ("Ui/Windows/PauseMenu", "CanvasRoot"): objects and templates that
/// code registers at start-up, and texts read from the built-in resource folder of the content.
/// </summary>
public static class Resources
{
    static readonly List<KeyValuePair<string, object>> Items = [];

    public const string TextFolder = "data";
    static string? _textRoot;

    /// <summary>
    /// The folder that holds built-in text resources, each a file named by its path plus ".json" or ".txt";
    /// unset, the content folder's "resources".
    /// </summary>
    public static string? TextRoot
    {
        get => _textRoot ??= Path.Combine(AssetStreaming.ContentFolder.Find(), TextFolder);
        set => _textRoot = value;
    }

    /// <summary>Adds or replaces the asset at <paramref name="path"/>; a replaced asset keeps its place.</summary>
    public static void Add(string path, object asset)
    {
        for (var i = 0; i < Items.Count; i++)
        {
            if (Items[i].Key != path) continue;
            Items[i] = new(path, asset);
            return;
        }
        Items.Add(new(path, asset));
    }

    public static bool Remove(string path) => Items.RemoveAll(i => i.Key == path) > 0;

    public static void Clear() => Items.Clear();

    /// <summary>The asset at exactly this path when it is a <typeparamref name="T"/>; a text resource for strings.</summary>
    public static T? Load<T>(string path) where T : class
    {
        foreach (var item in Items)
            if (item.Key == path && item.Value is T t) return t;
        if (typeof(T) == typeof(string)) return LoadText(path) as T;
        return null;
    }

    /// <summary>
    /// Every <typeparamref name="T"/> directly or deeper under <paramref name="folder"/>, registered ones first in
    /// registration order, then the JSON files of the text folder in name order.
    /// </summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.TrimEnd('/') + "/";
        List<T> all = [];
        foreach (var item in Items)
            if (item.Key.StartsWith(prefix, StringComparison.Ordinal) && item.Value is T t) all.Add(t);
        if (TextRoot is null || typeof(T) == typeof(Prefab)) return all;
        var dir = Path.Combine(TextRoot, Path.Combine(folder.Split('/', StringSplitOptions.RemoveEmptyEntries)));
        if (!Directory.Exists(dir)) return all;
        var files = Directory.GetFiles(dir, "*.json", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
            if (JsonConvert.DeserializeObject<T>(File.ReadAllText(file)) is { } read) all.Add(read);
        return all;
    }

    /// <summary>The text resource at <paramref name="path"/>, or null when none is built in.</summary>
    public static string? LoadText(string path)
    {
        foreach (var item in Items)
            if (item.Key == path && item.Value is string s) return s;
        if (TextRoot is null) return null;
        var file = Path.Combine(TextRoot, Path.Combine(path.Split('/', StringSplitOptions.RemoveEmptyEntries)));
        foreach (var extension in (string[])[".json", ".txt", ""])
            if (File.Exists(file + extension)) return File.ReadAllText(file + extension);
        return null;
    }
}
