/*
 * Configures a particle system for one of the four interface effect types. Dress writes the
 * settings they share, then its switch passes each type's own numbers to Set, which writes
 * picture, emission, size and colour. Nothing is started here, so the caller plays the system.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.HomeDesign;

/// <summary>The looks of the four interface sparkles that follow the dragged tool icon, in logical pixels.</summary>
public static class UiSparkles
{
    const string Atlas = BrushParticles.EffectsAtlas;

    /// <summary>
    /// The switch has no default: a type from 0 to 9 gets the shared settings but no picture, rate
    /// or colours.
    /// </summary>
    public static void Dress(ParticleSystem s, ParticlesType type)
    {
        s.PlayOnAwake = false;
        s.WorldSpace = true;
        s.Looping = true;
        s.Duration = 1f;
        // Gives 27 for UiSmallStars (17 + 10) up to 30 for UiLight, so the four seeds differ.
        s.Seed = 17 + (int)type;
        switch (type)
        {
            case ParticlesType.UiSmallStars:
                Set(s, "star", rate: 24f, life: (0.4f, 0.8f), speed: (60f, 160f), size: (14f, 28f), shrink: 0.2f, KitColors.Saffron, KitColors.Cream);
                s.EmitRadius = 50f;
                s.AngularVelocityMin = -200f; s.AngularVelocityMax = 200f;
                break;
            case ParticlesType.UiBigStars:
                Set(s, "star", rate: 10f, life: (0.5f, 0.9f), speed: (20f, 80f), size: (36f, 60f), shrink: 0.4f, Color.White, KitColors.Saffron);
                s.EmitRadius = 70f;
                s.AngularVelocityMin = -90f; s.AngularVelocityMax = 90f;
                break;
            case ParticlesType.UiExpandingRing:
                // Despite its name, shrink above 1 grows the particle: 60 × 4 ends at 240. Zero
                // speed keeps the ring centred where it was born.
                Set(s, "glow", rate: 2.5f, life: (0.8f, 0.8f), speed: (0f, 0f), size: (60f, 60f), shrink: 4f, KitColors.Cream.WithAlpha(0.7f), KitColors.Saffron);
                break;
            case ParticlesType.UiLight:
                Set(s, "glow", rate: 4f, life: (0.6f, 0.9f), speed: (0f, 10f), size: (150f, 190f), shrink: 1.2f, KitColors.Saffron.WithAlpha(0.45f), KitColors.Cream);
                break;
        }
    }

    static void Set(ParticleSystem s, string picture, float rate, (float, float) life, (float, float) speed, (float, float) size, float shrink, Color start, Color end)
    {
        s.Sprite = Match3Sprites.Find(Atlas, picture);
        s.Rate = rate;
        (s.LifetimeMin, s.LifetimeMax) = life;
        (s.SpeedMin, s.SpeedMax) = speed;
        s.SpreadDegrees = 360f;
        s.Direction = Vector3.UnitY;
        (s.StartSizeMin, s.StartSizeMax) = size;
        s.EndSizeScale = shrink;
        s.StartColor = start;
        // Alpha is forced to 0 so particles fade out; any alpha in the end argument is lost.
        s.EndColor = end.WithAlpha(0f);
    }
}
