using System.Numerics;
using Vantor.Engine;

namespace Vantor.HomeDesign;

/// <summary>
/// One dense copy per box collider of the target, born in the whole box, with its particle budget raised with the
/// box's volume instead of adding copies.
/// </summary>
public sealed class VolumeVfxParticle : BoxVfxParticle
{
    protected override void Shape(ParticleEffect3D copy, GameObject target, BoxCollider collider)
    {
        copy.MaxParticles = Budget(copy.MaxParticles, collider.Size);
        PlayIn(copy, target, collider, collider.Size * 0.5f);
    }

    /// <summary>m + m × ⌊cx·cy·cz⌋, where each factor below 1 counts as 1: a 2 × 3 × 1 box allows 7 m.</summary>
    public static int Budget(int m, Vector3 scale)
    {
        static float AtLeastOne(float c) => c > 1f ? c : 1f;
        return m + m * (int)MathF.Floor(AtLeastOne(scale.X) * AtLeastOne(scale.Y) * AtLeastOne(scale.Z));
    }
}
