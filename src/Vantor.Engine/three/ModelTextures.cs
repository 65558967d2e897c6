namespace Vantor.Engine;

/// <summary>
/// The pictures models are painted with, loaded once by name from a folder of PNG files (content/textures/room),
/// so that rooms share their wood, tiles and cloth, and an artist can replace any one of them.
/// </summary>
public sealed class ModelTextures(string folder)
{
    readonly Dictionary<string, Texture?> _loaded = [];

    public string Folder { get; } = folder;

    /// <summary>The picture of that name, or null when the folder has none (the material's colour alone then shows).</summary>
    public Texture? Get(string name)
    {
        if (_loaded.TryGetValue(name, out var texture)) return texture;
        var path = Path.Combine(Folder, name + ".png");
        texture = File.Exists(path) ? Pictures.LoadPng(path, name) : null;
        _loaded[name] = texture;
        return texture;
    }
}
