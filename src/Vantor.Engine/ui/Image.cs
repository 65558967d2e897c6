/*
 * Draws a sprite or a plain rectangle by choosing a geometry from the image type on each draw, so
 * property changes take effect on the next one. Draw settles the texture and source region, then
 * hands over to nine-slicing, to a partial fill or to a single quad. Straight fills cut the
 * destination and the source by the same fraction; radial fills build a fan of triangles whose
 * corners look up their own texture position. Rectangles stay in canvas pixels, y upwards, until
 * toScreen is applied to the finished corners.
 */
using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// A sprite (or a plain colour when none) in its rectangle: stretched, nine-sliced, or filled part way
/// horizontally, vertically or radially. The fill amount is clamped to [0, 1].
/// </summary>
public sealed class Image : Graphic
{
    const int RadialSegments = 48;
    float _fillAmount = 1f;
    /// <summary>
    /// Created at the first partial radial draw and overwritten by each later one, so its contents
    /// only hold for the draw in progress.
    /// </summary>
    Vertex[]? _radial;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: 0 starts at the top.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    /// <summary>
    /// NaN passes through Math.Clamp and fails both the empty and the full test when drawing, so it
    /// is turned into 0 here.
    /// </summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
    /// <summary>Keeps the sprite's proportions inside the rectangle (simple images only).</summary>
    public bool PreserveAspect { get; set; }

    public void SetNativeSize() { if (Sprite is { } s) RectTransform.SizeDelta = s.Size; }

    public override void Draw(RenderContext ctx, Rect rect, in Matrix3x2 toScreen)
    {
        // Only the drawing is skipped; hit testing does not look at the colour.
        if (Color.A == 0) return;
        var texture = Sprite?.Texture ?? Textures.White;
        var source = Sprite?.Source ?? Textures.WhiteSource;
        switch (Type)
        {
            // A sliced image whose sprite is missing or not sliced falls to the default case and
            // is stretched.
            case ImageType.Sliced when Sprite is { IsSliced: true } s:
                SpriteGeometry.DrawSliced(ctx, s, rect, toScreen, Color);
                break;
            case ImageType.Filled:
                DrawFilled(ctx, texture, source, rect, toScreen);
                break;
            default:
                if (PreserveAspect && Sprite is { } sprite) rect = Fit(rect, sprite.Size);
                ctx.DrawQuad(texture, source, Quad.FromRect(rect).Transform(toScreen), Color);
                break;
        }
    }

    /// <summary>
    /// The smaller of the two ratios keeps both sides inside, and the rest is split evenly. A 50x50
    /// sprite in a 200x100 rectangle gets k = 2, so it is 100x100, moved 50 to the right.
    /// </summary>
    static Rect Fit(Rect rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) return rect;
        var k = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var w = size.X * k; var h = size.Y * k;
        return new Rect(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
    }

    void DrawFilled(RenderContext ctx, Texture texture, Rect source, Rect rect, in Matrix3x2 toScreen)
    {
        var f = _fillAmount;
        if (f <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    // Cutting both widths by f reveals the picture instead of squeezing it: at
                    // 0.25, a 200 wide rectangle shows the first quarter of the source in 50
                    // pixels.
                    var w = rect.Width * f; var sw = source.Width * f;
                    var fromRight = FillOrigin == 1;
                    var dest = new Rect(fromRight ? rect.XMax - w : rect.X, rect.Y, w, rect.Height);
                    var src = new Rect(fromRight ? source.X + source.Width - sw : source.X, source.Y, sw, source.Height);
                    ctx.DrawQuad(texture, src, Quad.FromRect(dest).Transform(toScreen), Color);
                    break;
                }
            case FillMethod.Vertical:
                {
                    var h = rect.Height * f; var sh = source.Height * f;
                    var fromTop = FillOrigin == 1;
                    var dest = new Rect(rect.X, fromTop ? rect.YMax - h : rect.Y, rect.Width, h);
                    // Texture rows run downwards: the bottom of the picture is the end of its source rows.
                    var src = new Rect(source.X, fromTop ? source.Y : source.Y + source.Height - sh, source.Width, sh);
                    ctx.DrawQuad(texture, src, Quad.FromRect(dest).Transform(toScreen), Color);
                    break;
                }
            default:
                DrawRadial(ctx, texture, source, rect, toScreen, f);
                break;
        }
    }

    void DrawRadial(RenderContext ctx, Texture texture, Rect source, Rect rect, in Matrix3x2 toScreen, float f)
    {
        if (f >= 1f) { ctx.DrawQuad(texture, source, Quad.FromRect(rect).Transform(toScreen), Color); return; }
        _radial ??= new Vertex[RadialSegments * 3];
        // Since f is below 1 here, this is at most RadialSegments and the buffer cannot overflow.
        // A fill of 0.25 gives 12 segments of 7.5 degrees.
        var segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * f));
        // Angles run anticlockwise from the right, so 1 starts at the right, 2 at the bottom, 3 at
        // the left and other values at the top.
        var start = FillOrigin switch { 1 => 0f, 2 => -MathF.PI / 2, 3 => MathF.PI, _ => MathF.PI / 2 };
        var sweep = (FillClockwise ? -1f : 1f) * MathF.Tau * f;
        var centre = rect.Center;
        var n = 0;
        for (var i = 0; i < segments; i++)
        {
            var a0 = start + sweep * i / segments;
            var a1 = start + sweep * (i + 1) / segments;
            _radial[n++] = Corner(centre, rect, source, toScreen);
            _radial[n++] = Corner(OnEdge(rect, a0), rect, source, toScreen);
            _radial[n++] = Corner(OnEdge(rect, a1), rect, source, toScreen);
        }
        ctx.DrawTriangles(texture, _radial.AsSpan(0, n), Color);
    }

    /// <summary>Where a ray from the middle at this angle leaves the rectangle.</summary>
    static Vector2 OnEdge(Rect r, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var hx = r.Width / 2; var hy = r.Height / 2;
        // The nearer side ends the ray; a direction almost parallel to a side gets a huge
        // distance, so the other side wins without a division by zero. In a 200x100 rectangle at
        // 45 degrees, ty is about 70.7 against 141.4, giving an offset of (50, 50).
        var tx = MathF.Abs(d.X) > 1e-6f ? hx / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? hy / MathF.Abs(d.Y) : float.MaxValue;
        return r.Center + d * MathF.Min(tx, ty);
    }

    static Vertex Corner(Vector2 p, Rect rect, Rect source, in Matrix3x2 toScreen)
    {
        var u = rect.Width > 0 ? (p.X - rect.X) / rect.Width : 0;
        var v = rect.Height > 0 ? (p.Y - rect.Y) / rect.Height : 0;
        // v grows upwards but source rows run down, hence 1 - v: a point on the top edge reads
        // source.Y.
        var uv = new Vector2(source.X + u * source.Width, source.Y + (1 - v) * source.Height);
        return new Vertex(Vector2.Transform(p, toScreen), uv);
    }
}

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

/// <summary>The direction a filled image grows in.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
