/*
 * Builds particle effects ready to play, one recipe for each kind. Create makes the object and its
 * effect and passes them to Configure, which picks the recipe; each recipe hands the common
 * settings to Set and then changes the few that are its own. Nothing is born until the caller
 * plays the effect.
 */
using System.Numerics;

namespace Vantor.Engine;

/// <summary>The 3D effects a room plays when a piece is placed, cleaned or finished.</summary>
public enum ParticleKind3D
{
    Smoke, LongBeams, SmallStars, PuffStars, HorizontalBarStars, SphereLight, GreenSphereLight, RisingWhiteStars, CleanParticle,
}

/// <summary>Builds each kind of <see cref="ParticleEffect3D"/> with its look, in room units (metres).</summary>
public static class ParticlePresets3D
{
    static readonly Color Cream = Color.Hex("#FBF1DC");
    static readonly Color Saffron = Color.Hex("#F6B025");
    static readonly Color Pistachio = Color.Hex("#7DB843");

    /// <summary>A new object named after the kind under <paramref name="parent"/>, holding the effect, not yet playing.</summary>
    public static ParticleEffect3D Create(ParticleKind3D kind, GameObject? parent = null)
    {
        var o = new GameObject(kind.ToString(), parent);
        var e = o.AddComponent<ParticleEffect3D>();
        Configure(e, kind);
        return e;
    }

    /// <summary>
    /// Settings that a recipe doesn't mention keep the value the effect already has, which for a
    /// new one is the component's default. Bursts are added to the effect's list, not put in place
    /// of it.
    /// </summary>
    public static void Configure(ParticleEffect3D e, ParticleKind3D kind)
    {
        switch (kind)
        {
            case ParticleKind3D.Smoke:
                // Playing starts with one particle owed, so 0.5 seconds at 40 a second gives about
                // 21 puffs.
                Set(e, ParticleLook.Puff, duration: 0.5f, rate: 40f, life: (0.9f, 1.4f), speed: (0.3f, 0.8f), cone: 360f, size: (0.35f, 0.6f), grow: 2.2f,
                    start: Cream.WithAlpha(0.85f), end: Color.Hex("#D8C8B0").WithAlpha(0f), additive: false);
                // The pull points up, so the smoke drifts upwards after spreading every way.
                e.Gravity = new Vector3(0f, 0.35f, 0f);
                break;
            case ParticleKind3D.LongBeams:
                Set(e, ParticleLook.Beam, duration: 0.8f, rate: 14f, life: (0.8f, 1.2f), speed: (0.05f, 0.15f), cone: 20f, size: (0.12f, 0.2f), grow: 1f,
                    start: Saffron.WithAlpha(0.7f), end: Cream.WithAlpha(0f));
                e.Stretch = 8f;
                break;
            case ParticleKind3D.SmallStars:
                Set(e, ParticleLook.Star, duration: 0.6f, rate: 50f, life: (0.5f, 0.9f), speed: (0.6f, 1.4f), cone: 360f, size: (0.05f, 0.1f), grow: 0.2f,
                    start: Color.White, end: Saffron.WithAlpha(0f));
                // The range spans zero, so some stars turn one way and some the other.
                e.SpinMin = -4f; e.SpinMax = 4f;
                break;
            case ParticleKind3D.PuffStars:
                // With a rate of 0 nothing trickles out; the burst at time 0 gives all 28 stars in
                // the first step.
                Set(e, ParticleLook.Star, duration: 0.1f, rate: 0f, life: (0.6f, 1f), speed: (1.5f, 2.5f), cone: 360f, size: (0.1f, 0.18f), grow: 0.1f,
                    start: Saffron, end: Cream.WithAlpha(0f));
                e.Bursts.Add((0f, 28));
                e.Gravity = new Vector3(0f, -2f, 0f);
                break;
            case ParticleKind3D.HorizontalBarStars:
                Set(e, ParticleLook.Sparkle, duration: 0.7f, rate: 45f, life: (0.5f, 0.8f), speed: (0.8f, 1.6f), cone: 30f, size: (0.06f, 0.12f), grow: 0.3f,
                    start: Color.White, end: Saffron.WithAlpha(0f));
                // Directions are in world space and don't turn with the object. The cone's 30
                // degrees are its full angle, so sparkles stay within 15 degrees of +x.
                e.Direction = Vector3.UnitX;
                break;
            case ParticleKind3D.SphereLight:
                // A single still glow swells from 1.2 to 2.16 while it fades. It lives 0.9
                // seconds, so a routine waiting on the effect goes on at 0.6 while the glow is
                // still seen.
                Set(e, ParticleLook.Glow, duration: 0.6f, rate: 0f, life: (0.9f, 0.9f), speed: (0f, 0f), cone: 0f, size: (1.2f, 1.2f), grow: 1.8f,
                    start: Saffron.WithAlpha(0.8f), end: Cream.WithAlpha(0f));
                e.Bursts.Add((0f, 1));
                break;
            case ParticleKind3D.GreenSphereLight:
                Set(e, ParticleLook.Glow, duration: 0.6f, rate: 0f, life: (0.9f, 0.9f), speed: (0f, 0f), cone: 0f, size: (1.2f, 1.2f), grow: 1.8f,
                    start: Pistachio.WithAlpha(0.8f), end: Pistachio.WithAlpha(0f));
                e.Bursts.Add((0f, 1));
                break;
            case ParticleKind3D.RisingWhiteStars:
                // The rise comes from the default upward direction, with no gravity: the fastest,
                // longest-lived star climbs 0.7 × 1.6, about 1.1 metres.
                Set(e, ParticleLook.Sparkle, duration: 1.2f, rate: 30f, life: (1f, 1.6f), speed: (0.3f, 0.7f), cone: 25f, size: (0.05f, 0.1f), grow: 0.5f,
                    start: Color.White, end: Color.White.WithAlpha(0f));
                break;
            case ParticleKind3D.CleanParticle:
                Set(e, ParticleLook.Sparkle, duration: 0.5f, rate: 60f, life: (0.4f, 0.8f), speed: (0.4f, 1.2f), cone: 120f, size: (0.06f, 0.14f), grow: 0.2f,
                    start: Color.Hex("#CFF5F2"), end: Color.Hex("#1FB5AC").WithAlpha(0f));
                break;
        }
    }

    /// <summary>
    /// Pairs are (min, max), and each particle draws its own value between them. The grow factor
    /// multiplies the starting size by the end of life, so 0.2 shrinks a particle to a fifth.
    /// </summary>
    static void Set(ParticleEffect3D e, ParticleLook look, float duration, float rate, (float, float) life, (float, float) speed, float cone,
        (float, float) size, float grow, Color start, Color end, bool additive = true)
    {
        e.Look = look;
        e.Duration = duration;
        e.Rate = rate;
        (e.LifetimeMin, e.LifetimeMax) = life;
        (e.SpeedMin, e.SpeedMax) = speed;
        e.ConeDegrees = cone;
        (e.StartSizeMin, e.StartSizeMax) = size;
        e.EndSizeScale = grow;
        e.StartColor = start;
        e.EndColor = end;
        e.Additive = additive;
    }
}
