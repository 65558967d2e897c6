using System.Numerics;

namespace Vantor.Engine;

/// <summary>One live particle of a 3D effect, in world space.</summary>
public struct Particle3D
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float StartSize;
    public float Spin;
    public float Angle;

    /// <summary>How far through its life, 0 to 1.</summary>
    public readonly float Progress => Life > 0f ? Math.Clamp(Age / Life, 0f, 1f) : 1f;
}

/// <summary>The picture a 3D effect's particles are drawn with, as camera-facing quads.</summary>
public enum ParticleLook { Glow, Star, Puff, Beam, Sparkle }
