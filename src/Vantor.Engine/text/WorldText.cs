using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// A text placed in the world, sorted with sprites and tilemaps: its font size is in logical pixels at one
/// world unit per 100 of them, and it wraps at <see cref="Width"/> world units when that is above zero.
/// It is rasterised at the size it shows on the screen, so it is sharp at any window size or zoom.
/// </summary>
public sealed class WorldText : Renderer
{
    /// <summary>Screen scales are rounded to this step so a slow zoom does not rasterise every frame.</summary>
    const float ScaleStep = 1f / 8f;

    readonly TextLayout _layout = new();

    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public FontWeight Weight { get; set; } = FontWeight.Regular;
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }
    public float LineSpacing { get; set; } = 1f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextDirection Direction { get; set; } = TextDirection.RightToLeft;
    /// <summary>Wrapping width in world units; zero keeps each paragraph on one line.</summary>
    public float Width { get; set; }
    /// <summary>Where the text block's middle sits relative to the object, as a fraction of its size, y up.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The laid-out size in world units.</summary>
    public Vector2 Size { get { Prepare(); return _layout.Size / DefaultView.PixelsPerUnit; } }

    void Prepare()
    {
        var style = new TextStyle(FontSize, Weight, Color with { A = 255 }, OutlineColor with { A = 255 }, OutlineWidth, LineSpacing, Align, Direction);
        _layout.Set(Value, style, Width > 0 ? Width * DefaultView.PixelsPerUnit : null);
    }

    public override void Draw(RenderContext context)
    {
        if (Color.A == 0 || string.IsNullOrEmpty(Value)) return;
        Prepare();
        // Text pixels to world units, then to the screen.
        var m = Matrix3x2.CreateScale(1f / DefaultView.PixelsPerUnit) * Transform2D.LocalToWorld(Transform) * context.WorldToScreen;
        var onScreen = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var scale = MathF.Max(ScaleStep, MathF.Round(onScreen * context.PixelScale / ScaleStep) * ScaleStep);
        var texture = _layout.Texture(scale);
        var size = _layout.LogicalSize;
        var pad = _layout.Pad;
        var text = _layout.Size;
        var box = new Rect(-Pivot.X * text.X - pad, -Pivot.Y * text.Y - pad, size.X, size.Y);
        if (Width > 0) box = box with { X = -Pivot.X * Width * DefaultView.PixelsPerUnit - pad };
        context.DrawQuad(texture, new Rect(0, 0, texture.Width, texture.Height), Quad.FromRect(box).Transform(m), Color.White.WithAlpha(Color.A / 255f));
    }

    protected internal override void OnDestroy() => _layout.Dispose();
}
