using System.Numerics;
using SkiaSharp;
using Topten.RichTextKit;
using RtkDirection = Topten.RichTextKit.TextDirection;

namespace Vantor.Engine;

/// <summary>
/// One shaped text: laid out once and rasterised once, and again only when its text, style, width or the
/// drawing scale changes. Shaping is HarfBuzz's through RichTextKit: Persian runs go right to left, Latin words
/// and numbers ("6:5:9") keep left to right, and a zero-width non-joiner (U+200C) stops letters joining.
/// </summary>
public sealed class TextLayout : IDisposable
{
    /// <summary>Room around the glyphs for the outline and for antialiasing, in logical pixels.</summary>
    const float Padding = 2f;

    readonly TextBlock _block = new() { FontMapper = Fonts.Mapper };
    string _text = "";
    TextStyle _style;
    float? _maxWidth;
    bool _laidOut;
    Texture? _texture;
    float _rasterScale;
    bool _rasterDirty = true;

    public string Text => _text;
    public TextStyle Style => _style;

    /// <summary>The laid-out size in logical pixels: widest line and total height.</summary>
    public Vector2 Size { get { Layout(); return new(_block.MeasuredWidth, _block.MeasuredHeight); } }

    public int LineCount { get { Layout(); return _block.LineCount; } }

    /// <summary>The room the outline takes on each side.</summary>
    public float Pad => Padding + _style.OutlineWidth;

    /// <summary>Sets what to lay out; returns true when anything changed. A null width lays out one unbroken line per paragraph.</summary>
    public bool Set(string text, in TextStyle style, float? maxWidth)
    {
        text ??= "";
        if (maxWidth is { } w) maxWidth = MathF.Max(1f, MathF.Round(w, 2));
        if (ReferenceEquals(text, _text) || text == _text)
            if (style == _style && maxWidth == _maxWidth) return false;
        _text = text;
        _style = style;
        _maxWidth = maxWidth;
        _laidOut = false;
        _rasterDirty = true;
        return true;
    }

    void Layout()
    {
        if (_laidOut) return;
        _laidOut = true;
        _block.Clear();
        _block.MaxWidth = _maxWidth;
        _block.Alignment = _style.Align switch
        {
            TextAlign.Left => TextAlignment.Left,
            TextAlign.Right => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
        _block.BaseDirection = _style.Direction switch
        {
            TextDirection.LeftToRight => RtkDirection.LTR,
            TextDirection.Auto => RtkDirection.Auto,
            _ => RtkDirection.RTL,
        };
        var c = _style.Color == default ? Color.White : _style.Color;
        var style = new Style
        {
            FontFamily = Fonts.Family,
            FontSize = _style.FontSize,
            FontWeight = (int)_style.Weight,
            LineHeight = _style.LineSpacing,
            TextColor = new SKColor(c.R, c.G, c.B, c.A),
        };
        if (_style.OutlineWidth > 0)
        {
            var o = _style.OutlineColor;
            style.HaloColor = new SKColor(o.R, o.G, o.B, o.A);
            style.HaloWidth = _style.OutlineWidth * 2f;
        }
        if (_text.Length > 0) _block.AddText(_text, style);
    }

    /// <summary>
    /// The picture of the text at <paramref name="pixelScale"/> device pixels per logical pixel. Its logical size
    /// is the laid-out width (or the wrapping width) and height, plus <see cref="Pad"/> on every side.
    /// </summary>
    public Texture Texture(float pixelScale)
    {
        Layout();
        pixelScale = MathF.Max(0.05f, pixelScale);
        if (_texture is not null && !_rasterDirty && _rasterScale == pixelScale) return _texture;
        var logical = LogicalSize;
        var w = Math.Max(1, (int)MathF.Ceiling(logical.X * pixelScale));
        var h = Math.Max(1, (int)MathF.Ceiling(logical.Y * pixelScale));
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(pixelScale);
            if (_text.Length > 0)
                _block.Paint(canvas, new SKPoint(Pad, Pad), new TextPaintOptions { Edging = SKFontEdging.Antialias, SubpixelPositioning = true });
        }
        if (_texture is null) _texture = new Texture("text", bitmap);
        else _texture.Replace(bitmap);
        _rasterScale = pixelScale;
        _rasterDirty = false;
        return _texture;
    }

    /// <summary>The logical size of <see cref="Texture"/>: the text's box with the padding around it.</summary>
    public Vector2 LogicalSize
    {
        get
        {
            Layout();
            var width = _maxWidth ?? _block.MeasuredWidth;
            return new(width + 2 * Pad, _block.MeasuredHeight + 2 * Pad);
        }
    }

    /// <summary>The glyphs as drawn, left to right on each line, top line first: their code-point index and glyph id.</summary>
    public List<ShapedGlyph> VisualGlyphs()
    {
        Layout();
        List<ShapedGlyph> glyphs = [];
        var lineIndex = 0;
        foreach (var line in _block.Lines)
        {
            var start = glyphs.Count;
            foreach (var run in line.Runs)
            {
                var ids = run.Glyphs;
                var clusters = run.Clusters;
                var positions = run.GlyphPositions;
                for (var i = 0; i < ids.Length; i++)
                    glyphs.Add(new ShapedGlyph(clusters[i], ids[i], run.XCoord + positions[i].X, lineIndex));
            }
            glyphs.Sort(start, glyphs.Count - start, Comparer<ShapedGlyph>.Create(static (a, b) => a.X.CompareTo(b.X)));
            lineIndex++;
        }
        return glyphs;
    }

    public void Dispose()
    {
        _texture?.Dispose();
        _texture = null;
    }
}

/// <summary>One drawn glyph: the index of the code point it came from, the font's glyph id, its x and line.</summary>
public readonly record struct ShapedGlyph(int Cluster, ushort GlyphId, float X, int Line);
