/*
 * Paints a 64 by 64 white picture on a transparent ground for the requested look and wraps it in a
 * new Texture. The pictures carry only shape and softness, since the 3D renderer multiplies them
 * by each particle's colour. That renderer calls Make when a look is first drawn, then keeps the
 * uploaded copy.
 */
using SkiaSharp;
using Vantor.Engine;

namespace Vantor.Desktop;

/// <summary>The soft pictures 3D particles are drawn with, one per <see cref="ParticleLook"/>, drawn once with Skia.</summary>
static class ParticleTextures3D
{
    const int Size = 64;

    public static Texture Make(ParticleLook look)
    {
        // The bitmap passes to the returned Texture, so unlike the canvas and paint it is not
        // disposed here.
        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        const float c = Size / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        switch (look)
        {
            case ParticleLook.Glow:
            case ParticleLook.Puff:
                // Both fade from a white centre to nothing at the edge; the middle stop, 14.4
                // pixels out, has alpha 120 for Puff and 60 for Glow, so Puff looks denser.
                using (var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [SKColors.White, new SKColor(255, 255, 255, look == ParticleLook.Puff ? (byte)120 : (byte)60), SKColors.Transparent], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
                {
                    paint.Shader = shader;
                    canvas.DrawCircle(c, c, c, paint);
                }
                break;
            case ParticleLook.Beam:
                // The fade runs across the width only, so a beam keeps full strength to its top
                // and bottom edges.
                using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, c), new SKPoint(Size, c), [SKColors.Transparent, SKColors.White, SKColors.Transparent], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
                {
                    paint.Shader = shader;
                    canvas.DrawRect(0, 0, Size, Size, paint);
                }
                break;
            default:
                // A four-pointed sparkle; a star has a round heart as well.
                using (var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c * 0.5f, [SKColors.White, SKColors.Transparent], SKShaderTileMode.Clamp))
                {
                    paint.Shader = shader;
                    if (look == ParticleLook.Star) canvas.DrawCircle(c, c, c * 0.5f, paint);
                }
                // The gradient is already disposed and ended 16 pixels out; the sparkle's points
                // reach 32, so they need the plain white paint.
                paint.Shader = null;
                paint.Color = SKColors.White;
                using (var builder = new SKPathBuilder())
                {
                    builder.MoveTo(c, 0); builder.LineTo(c + 5, c - 5); builder.LineTo(Size, c); builder.LineTo(c + 5, c + 5);
                    builder.LineTo(c, Size); builder.LineTo(c - 5, c + 5); builder.LineTo(0, c); builder.LineTo(c - 5, c - 5); builder.Close();
                    using var path = builder.Detach();
                    canvas.DrawPath(path, paint);
                }
                break;
        }
        return new Texture("particle-" + look, bitmap);
    }
}
