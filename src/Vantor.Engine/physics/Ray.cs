using System.Numerics;

namespace Vantor.Engine;

/// <summary>A half line from <see cref="Origin"/> along <see cref="Direction"/> (kept unit length).</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        var length = direction.Length();
        if (!(length > 0f)) throw new ArgumentException("A ray needs a direction.", nameof(direction));
        Origin = origin;
        Direction = direction / length;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the plane z = <paramref name="z"/>, if it does ahead of its origin.</summary>
    public bool TryIntersectZ(float z, out Vector3 point)
    {
        point = default;
        if (MathF.Abs(Direction.Z) < 1e-8f) return false;
        var t = (z - Origin.Z) / Direction.Z;
        if (t < 0f) return false;
        point = GetPoint(t);
        return true;
    }
}

/// <summary>What a ray cast met: the collider, how far along the ray, and where.</summary>
public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point);
