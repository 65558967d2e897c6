using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// A region of a texture. <see cref="Source"/> is in texture pixels with y down, as stored; <see cref="Scale"/>
/// texture pixels make one logical pixel (art is rasterised at twice its logical size). <see cref="Border"/>
/// holds the nine-slice insets in logical pixels (left, bottom, right, top); the pivot is a fraction, y up.
/// </summary>
public sealed class Sprite(string name, Texture texture, Rect source, float scale = 2f)
{
    public string Name { get; } = name;
    public Texture Texture { get; } = Noted(texture, scale);
    public Rect Source { get; } = source;
    public float Scale { get; } = scale;
    public Vector4 Border { get; init; }
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Size in logical pixels.</summary>
    public Vector2 Size => new(Source.Width / Scale, Source.Height / Scale);
    public bool IsSliced => Border != Vector4.Zero;

    public override string ToString() => Name;

    static Texture Noted(Texture texture, float scale)
    {
        texture.NoteScale(scale);
        return texture;
    }
}
