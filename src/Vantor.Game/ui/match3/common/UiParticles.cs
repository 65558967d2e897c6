using System.Numerics;
using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>
/// Draws the object's particle system on the canvas, in canvas pixels about the centre of its rectangle, and
/// moves it on every frame. The system itself stays disabled, so the scene does not draw it a second time in the
/// world.
/// </summary>
public sealed class UiParticles : Graphic
{
    ParticleSystem? _system;

    public UiParticles() => RaycastTarget = false;

    ParticleSystem? System
    {
        get
        {
            if (_system is null && GetComponent<ParticleSystem>() is { } found)
            {
                _system = found;
                found.Enabled = false;
            }
            return _system;
        }
    }

    protected override void Awake() => _ = System;

    protected override void Update(float deltaTime) => System?.Simulate(deltaTime);

    public override bool Hits(Vector2 canvasPoint) => false;

    public override void Draw(RenderContext context, Rect rect, in Matrix3x2 toScreen)
    {
        if (System is not { ParticleCount: > 0 } system) return;
        var centre = rect.Center;
        var texture = system.Sprite?.Texture ?? Textures.White;
        var source = system.Sprite?.Source ?? Textures.WhiteSource;
        foreach (ref readonly var p in system.Particles)
        {
            if (p.Size <= 0f || p.Color.A == 0) continue;
            var half = p.Size / 2f;
            var m = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(centre.X + p.Position.X, centre.Y + p.Position.Y) * toScreen;
            context.DrawQuad(texture, source, Quad.FromRect(new Rect(-half, -half, p.Size, p.Size)).Transform(m), p.Color);
        }
    }
}
