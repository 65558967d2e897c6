/*
 * Builds ready-made particle systems and hangs them on an object the caller supplies. Each public
 * method fills in a new ParticleSystem and passes it through Add, which returns the attached
 * component so the caller can keep hold of it. Twinkle and Flame loop and start on their own,
 * while Sweep stays silent until it is played.
 */
using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3.View.Modules;

/// <summary>The few particle looks of the module templates: a twinkle around a booster, a candle's flame, a swap's sweep.</summary>
public static class ParticleLooks
{
    /// <summary>
    /// The end colour is the tint with only its alpha set to 0, so a star fades out without
    /// changing hue.
    /// </summary>
    public static ParticleSystem Twinkle(GameObject on, Color tint, int sortingOrder) => Add(on, new ParticleSystem
    {
        Looping = true,
        PlayOnAwake = true,
        Duration = 1f,
        Rate = 5f,
        LifetimeMin = 0.6f,
        LifetimeMax = 1f,
        SpeedMin = 0.05f,
        SpeedMax = 0.25f,
        EmitRadius = 0.34f,
        StartSizeMin = 0.08f,
        StartSizeMax = 0.16f,
        EndSizeScale = 0.1f,
        StartColor = tint,
        EndColor = tint with { A = 0 },
        AngularVelocityMin = -90f,
        AngularVelocityMax = 90f,
        StartRotationMax = 360f,
        WorldSpace = false,
        Sprite = BoardSprites.Effect("star"),
        SortingOrder = sortingOrder,
    });

    /// <summary>
    /// Local space makes the flame travel with its object; particles rise along Y within a narrow
    /// spread.
    /// </summary>
    public static ParticleSystem Flame(GameObject on, int sortingOrder) => Add(on, new ParticleSystem
    {
        Looping = true,
        PlayOnAwake = true,
        Duration = 1f,
        Rate = 9f,
        LifetimeMin = 0.35f,
        LifetimeMax = 0.55f,
        SpeedMin = 0.25f,
        SpeedMax = 0.45f,
        Direction = Vector3.UnitY,
        SpreadDegrees = 20f,
        EmitRadius = 0.03f,
        StartSizeMin = 0.1f,
        StartSizeMax = 0.16f,
        EndSizeScale = 0.2f,
        StartColor = new Color(255, 214, 120, 230),
        EndColor = new Color(246, 120, 37, 0),
        WorldSpace = false,
        Sprite = BoardSprites.Effect("glow"),
        SortingOrder = sortingOrder,
    });

    /// <summary>
    /// With Rate at 0, the single burst of 8 at time 0 is the whole effect. World space leaves the
    /// sparks where they were emitted when the object moves on.
    /// </summary>
    public static ParticleSystem Sweep(GameObject on, int sortingOrder) => Add(on, new ParticleSystem
    {
        Looping = false,
        PlayOnAwake = false,
        Duration = 0.15f,
        Rate = 0f,
        Bursts = { new ParticleBurst(0f, 8) },
        LifetimeMin = 0.2f,
        LifetimeMax = 0.35f,
        SpeedMin = 0.4f,
        SpeedMax = 1.1f,
        EmitRadius = 0.2f,
        StartSizeMin = 0.06f,
        StartSizeMax = 0.12f,
        EndSizeScale = 0.1f,
        StartColor = new Color(255, 246, 214, 220),
        EndColor = new Color(255, 246, 214, 0),
        WorldSpace = true,
        Sprite = BoardSprites.Effect("spark"),
        SortingOrder = sortingOrder,
    });

    /// <summary>
    /// The cast holds as long as AddComponent hands back the instance it was given.
    /// </summary>
    static ParticleSystem Add(GameObject on, ParticleSystem system) => (ParticleSystem)on.AddComponent(system);
}
