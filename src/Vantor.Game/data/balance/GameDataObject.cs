namespace Vantor.Data;

/// <summary>The built-in balance asset: the 22 balance members with the asset's own name and editor flags.</summary>
public sealed class GameDataObject : GameData
{
    public string? name;
    public int hideFlags;
}
