using System.Numerics;
using Vantor.Engine;

namespace Vantor.HomeDesign;

/// <summary>
/// The cleaning burst: one copy per box collider on the cleaner and its active rubbish, set 2 above the box's
/// centre (read in the cleaner's own space) with no rotation; its authored box reaches down over the rubbish.
/// </summary>
public sealed class CleanVfxParticle : BoxVfxParticle
{
    public const float Rise = 2f;

    /// <summary>Where the copy's particles are born, from the copy's point: down over the rubbish it rises from.</summary>
    public Vector3 ShapeOffset = new(0f, -1.6f, 0f);
    public Vector3 ShapeHalfSize = new(0.35f, 0.35f, 0.35f);

    protected override void Collect(GameObject target, List<BoxCollider> into)
    {
        target.GetComponents(into);
        foreach (var child in target.Children)
            if (child.ActiveSelf) into.AddRange(child.GetComponents<BoxCollider>());
    }

    protected override void Shape(ParticleEffect3D copy, GameObject target, BoxCollider collider)
    {
        var point = target.Transform.TransformPoint(collider.Center) + new Vector3(0f, Rise, 0f);
        copy.Transform.Position = point;
        copy.PlayOver([new OrientedBox(point + ShapeOffset, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, ShapeHalfSize)]);
    }
}
