/*
 * Builds one quad per visible particle, mapped to logical screen pixels, and passes it to the
 * render context, which applies the group alpha.
 */
using System.Numerics;

namespace Vantor.Engine;

/// <summary>Draws a particle system's live particles: each its sprite (or a plain square) at its size, turn and colour.</summary>
internal static class ParticleDrawing
{
    public static void Draw(ParticleSystem system, RenderContext ctx)
    {
        var particles = system.Particles;
        if (particles.Length == 0) return;
        // World-space particles need only the camera's matrix; others go through the object's
        // transform first, as the left matrix applies first.
        var toScreen = system.WorldSpace ? ctx.WorldToScreen : Transform2D.LocalToWorld(system.Transform) * ctx.WorldToScreen;
        var sprite = system.Sprite;
        var texture = sprite?.Texture ?? Textures.White;
        var source = sprite?.Source ?? Textures.WhiteSource;
        foreach (ref readonly var p in particles)
        {
            if (p.Size <= 0f || p.Color.A == 0) continue;
            var half = p.Size / 2f;
            // Degrees become radians; turning before moving spins the quad about its own centre,
            // not around the origin.
            var m = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position.X, p.Position.Y) * toScreen;
            var quad = Quad.FromRect(new Rect(-half, -half, p.Size, p.Size)).Transform(m);
            ctx.DrawQuad(texture, source, quad, p.Color);
        }
    }
}
