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
        set => LocalPosition = Parent is { } p ? Vector3.Transform(value, InvertFlat(p.LocalToWorld)) : value;
    }

    public Vector3 LossyScale => Parent is { } p ? _localScale * p.LossyScale : _localScale;

    /// <summary>The rotation in world space: this one's, then its parents' (a quaternion product applies its right side first).</summary>
    public Quaternion Rotation => Parent is { } p ? p.Rotation * _localRotation : _localRotation;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, InvertFlat(LocalToWorld));

    /// <summary>
    /// The inverse of a transform that may be flat on an axis (a scale of zero is legal). A flat axis is given unit
    /// length first: what lies along it cannot be seen anyway, and every other axis inverts exactly.
    /// </summary>
    internal static Matrix4x4 InvertFlat(Matrix4x4 m)
    {
        if (Matrix4x4.Invert(m, out var inverse)) return inverse;
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        const float flat = 1e-6f;
        if (x.Length() < flat) x = SafeNormal(Vector3.Cross(y, z), Vector3.UnitX);
        if (y.Length() < flat) y = SafeNormal(Vector3.Cross(z, x), Vector3.UnitY);
        if (z.Length() < flat) z = SafeNormal(Vector3.Cross(x, y), Vector3.UnitZ);
        var fixedUp = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, m.M41, m.M42, m.M43, 1);
        return Matrix4x4.Invert(fixedUp, out inverse) ? inverse : Matrix4x4.CreateTranslation(-m.Translation);
    }

    static Vector3 SafeNormal(Vector3 v, Vector3 fallback) => v.Length() > 1e-12f ? Vector3.Normalize(v) : fallback;

    internal void Touch()
    {
        Version++;
        foreach (var child in GameObject.ChildList) child.Transform.Touch();
    }
}
