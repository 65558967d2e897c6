using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// A shaped text in its rectangle: Persian right to left by default, wrapped to the rectangle's width,
/// aligned across and up-down, with an optional outline for text on pictures. It is laid out and rasterised
/// only when it changes; <see cref="Fits"/> tells whether it fits its box.
/// </summary>
public sealed class Text : Graphic
{
    readonly TextLayout _layout = new();
    TextLayout? _measure;

    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public FontWeight Weight { get; set; } = FontWeight.Regular;
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>Outline thickness in logical pixels; zero draws none.</summary>
    public float OutlineWidth { get; set; }
    public float LineSpacing { get; set; } = 1f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;
    public TextDirection Direction { get; set; } = TextDirection.RightToLeft;
    /// <summary>Breaks lines at the rectangle's width; when false a paragraph stays on one line.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The size the text wants with no width limit, in logical pixels (for layouts).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            _measure ??= new TextLayout();
            _measure.Set(Value, Style, null);
            return _measure.Size;
        }
    }

    /// <summary>The laid-out size inside the current rectangle.</summary>
    public Vector2 LaidOutSize { get { Prepare(RectTransform.Rect); return _layout.Size; } }

    /// <summary>False when the text runs out of its rectangle, across or down, so checks can find clipped text.</summary>
    public bool Fits
    {
        get
        {
            var rect = RectTransform.Rect;
            Prepare(rect);
            var size = _layout.Size;
            const float Slack = 0.5f;
            return size.X <= rect.Width + Slack && size.Y <= rect.Height + Slack;
        }
    }

    /// <summary>The layout as last prepared for the current rectangle.</summary>
    internal TextLayout Layout { get { Prepare(RectTransform.Rect); return _layout; } }

    TextStyle Style => new(FontSize, Weight, Color with { A = 255 }, OutlineColor with { A = 255 }, OutlineWidth, LineSpacing, Align, Direction);

    void Prepare(Rect rect) => _layout.Set(Value, Style, Wrap ? rect.Width : null);

    public override void Draw(RenderContext ctx, Rect rect, in Matrix3x2 toScreen)
    {
        if (Color.A == 0 || string.IsNullOrEmpty(Value)) return;
        Prepare(rect);
        var texture = _layout.Texture(ctx.PixelScale);
        var box = TextPlacement.Place(_layout, rect, Align, VerticalAlign, ctx.PixelScale);
        // The picture has whole pixels: draw it at exactly that size, hung from its top edge where the lines start.
        var w = texture.Width / ctx.PixelScale;
        var h = texture.Height / ctx.PixelScale;
        var top = MathF.Round(box.YMax * ctx.PixelScale) / ctx.PixelScale;
        box = new Rect(box.X, top - h, w, h);
        var source = new Rect(0, 0, texture.Width, texture.Height);
        ctx.DrawQuad(texture, source, Quad.FromRect(box).Transform(toScreen), Color.White.WithAlpha(Color.A / 255f));
    }

    protected internal override void OnDestroy()
    {
        _layout.Dispose();
        _measure?.Dispose();
    }
}
