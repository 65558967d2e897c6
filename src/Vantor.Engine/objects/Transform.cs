using System.Numerics;

namespace Vantor.Engine;

/// <summary>Position, rotation and scale of an object relative to its parent. World space has y up.</summary>
public sealed class Transform
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent => GameObject.Parent?.Transform;

    /// <summary>Bumped on every change here or above, so caches can tell when to recompute.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Touch(); } }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = value; Touch(); } }
    /// <summary>A zero on any axis is legal: the object then draws flat on that axis.</summary>
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Touch(); } }

    /// <summary>Rotation about z in degrees, the usual one in 2D.</summary>
    public float LocalAngle
    {
        get
        {
            var q = _localRotation;
            return MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * 180f / MathF.PI;
        }
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
        Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorld => Parent is { } p ? LocalMatrix * p.LocalToWorld : LocalMatrix;

    public Vector3 Position
    {
        get => Vector3.Transform(Vector3.Zero, LocalToWorld);
        set
        {
            if (Parent is { } p && Matrix4x4.Invert(p.LocalToWorld, out var inv))
                LocalPosition = Vector3.Transform(value, inv);
            else
                LocalPosition = value;
        }
    }

    public Vector3 LossyScale => Parent is { } p ? _localScale * p.LossyScale : _localScale;

    public Quaternion Rotation => Parent is { } p ? _localRotation * p.Rotation : _localRotation;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inv) ? Vector3.Transform(world, inv) : Vector3.Zero;

    internal void Touch()
    {
        Version++;
        foreach (var child in GameObject.ChildList) child.Transform.Touch();
    }
}
