namespace Vantor.Engine;

/// <summary>
/// How a surface is lit: a base colour multiplied by an optional texture, a touch of shine, and light of its own
/// (stained glass in the sun glows). <see cref="TextureName"/> names a picture in the room's texture folder.
/// </summary>
public sealed class Material
{
    public string Name { get; init; } = "";
    public Color BaseColor { get; init; } = Color.White;
    public string? TextureName { get; init; }
    public Texture? Texture { get; set; }
    /// <summary>0 is matte cloth, 1 polished copper or lacquer.</summary>
    public float Shine { get; init; }
    /// <summary>How much of its colour shows unlit, 0 to 1.</summary>
    public float Emission { get; init; }
}
