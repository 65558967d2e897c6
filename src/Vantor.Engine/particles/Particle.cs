using System.Numerics;

namespace Vantor.Engine;

/// <summary>One live particle, as a renderer reads it: where it is, how big, turned how far, in what colour.</summary>
public struct Particle
{
    /// <summary>In world space, or in the system's local space when it does not simulate in world space.</summary>
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Seconds lived, and seconds it lives in all.</summary>
    public float Age;
    public float Lifetime;
    /// <summary>Edge length in world units.</summary>
    public float Size;
    public float StartSize;
    /// <summary>Degrees about z, and degrees a second.</summary>
    public float Rotation;
    public float AngularVelocity;
    public Color Color;

    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each pass of the system.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
