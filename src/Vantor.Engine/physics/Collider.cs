using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// A shape that ray casts can hit while it is active and enabled. Its box and bounds can be read at any time,
/// on an inactive object too, so windows can be laid out before they are shown.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The collider's box in world space, from the object's transform as it is now.</summary>
    public bool TryGetWorldBox(out OrientedBox box) =>
        OrientedBox.TryFrom(Transform.LocalToWorld, LocalCenter, LocalSize * 0.5f, out box);

    /// <summary>The smallest axis-aligned box around the collider, in world space; empty at the object's position when flat on two axes.</summary>
    public (Vector3 Min, Vector3 Max) Bounds =>
        TryGetWorldBox(out var box) ? box.Bounds() : (Transform.Position, Transform.Position);

    protected abstract Vector3 LocalCenter { get; }
    protected abstract Vector3 LocalSize { get; }

    protected internal override void OnEnable() => World.Physics.Add(this);
    protected internal override void OnDisable() => World.Physics.Remove(this);
}

/// <summary>A box collider in three dimensions, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    protected override Vector3 LocalCenter => Center;
    protected override Vector3 LocalSize => Size;
}

/// <summary>A flat rectangle collider in the object's local xy plane.</summary>
public sealed class BoxCollider2D : Collider
{
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    protected override Vector3 LocalCenter => new(Offset, 0f);
    protected override Vector3 LocalSize => new(Size, 0f);

    /// <summary>True when <paramref name="point"/> (x, y) lies inside the rectangle seen straight along z.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!TryGetWorldBox(out var box)) return false;
        var ray = new Ray(new Vector3(point, box.Center.Z + 1f), -Vector3.UnitZ);
        return box.Raycast(ray, float.PositiveInfinity, out _);
    }
}
