using System.Numerics;
using Vantor.Engine;

namespace Vantor.HomeDesign;

/// <summary>One copy per box collider of the target, born in a box half the collider's size.</summary>
public sealed class PointVfxParticle : BoxVfxParticle
{
    protected override void Shape(ParticleEffect3D copy, GameObject target, BoxCollider collider) =>
        // The box scale is half the collider's size, so its half-extent is a quarter of it.
        PlayIn(copy, target, collider, collider.Size * 0.25f);

    /// <summary>The box scale each copy gets for a collider of <paramref name="size"/>.</summary>
    public static Vector3 BoxScale(Vector3 size) => size * 0.5f;
}
