namespace Vantor.Core.AssetStreaming;

/// <summary>One place an asset can be loaded from: its address, its labels, its file and what kind of asset it is.</summary>
public sealed class AssetLocation(string address, IReadOnlyList<string> labels, string file, string kind, long size = 0)
{
    /// <summary>The address: the key the asset is asked for by.</summary>
    public string PrimaryKey { get; } = address;
    public IReadOnlyList<string> Labels { get; } = labels;
    /// <summary>The file, relative to the catalogue; for a scene, the name it is registered under.</summary>
    public string File { get; } = file;
    public string Kind { get; } = kind;
    /// <summary>Bytes still to download for this location; 0 when it is on the device.</summary>
    public long Size { get; } = size;

    /// <summary>Whether <paramref name="key"/> is this location's address or one of its labels.</summary>
    public bool Carries(object key)
    {
        if (key is not string text) return false;
        if (text == PrimaryKey) return true;
        foreach (var label in Labels)
            if (label == text) return true;
        return false;
    }

    public override string ToString() => PrimaryKey + " (" + File + ")";
}
