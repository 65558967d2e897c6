using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Match3;

namespace Vantor.HomeDesign;

/// <summary>
/// A 3D player that spreads copies of its effect over a target's box colliders, so that an effect fills the shape
/// of a sofa or a wall. Each copy is a preset of <see cref="Kind"/>, played once through a
/// <see cref="ParticleWrapper"/>, and removes itself when its particles are gone. Stopping leaves copies to run out.
/// </summary>
public abstract class BoxVfxParticle : VfxParticle
{
    public ParticleKind3D Kind;
    public readonly List<ParticleEffect3D> _cloneParticles = [];
    readonly List<BoxCollider> _colliders = [];

    public override void PlayParticle(GameObject target)
    {
        _cloneParticles.Clear();
        _colliders.Clear();
        Collect(target, _colliders);
        foreach (var collider in _colliders)
        {
            // Beside the player, in the player's own world (a root player has no parent to say which).
            var copy = new GameObject(GameObject.Name + " copy", GameObject.Parent, World).AddComponent<ParticleEffect3D>();
            ParticlePresets3D.Configure(copy, Kind);
            Shape(copy, target, collider);
            _cloneParticles.Add(copy);
            var wrapper = copy.AddComponent<ParticleWrapper>();
            wrapper.Effect3D = copy;
            wrapper.Play(() => RemoveWhenSpent(copy));
        }
    }

    /// <summary>The colliders this kind spreads over.</summary>
    protected virtual void Collect(GameObject target, List<BoxCollider> into) => target.GetComponents(into);

    /// <summary>Places the copy and gives it the box its particles are born in.</summary>
    protected abstract void Shape(ParticleEffect3D copy, GameObject target, BoxCollider collider);

    // The report comes while the last particles still fly: they fade out on their own, then the copy goes.
    static void RemoveWhenSpent(ParticleEffect3D copy)
    {
        copy.Stop();
        copy.AddComponent<RemoveWhenSpent>();
    }

    protected static void PlayIn(ParticleEffect3D copy, GameObject target, BoxCollider collider, Vector3 halfSize)
    {
        var toWorld = target.Transform.LocalToWorld;
        copy.Transform.Position = Vector3.Transform(collider.Center, toWorld);
        copy.Transform.LocalRotation = target.Transform.Rotation;
        if (OrientedBox.TryFrom(toWorld, collider.Center, halfSize, out var box)) copy.PlayOver([box]);
        else copy.Play();
    }
}
