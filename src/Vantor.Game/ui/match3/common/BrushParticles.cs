using System.Numerics;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>The particle recipes of the match-3 windows: the pre-level brush, the win bursts, the small hits.</summary>
public static class BrushParticles
{
    /// <summary>The pre-level brush: a broad sweep of saffron and cream flecks across the screen.</summary>
    public static void Dress(ParticleSystem system)
    {
        system.Duration = 1.1f;
        system.PlayOnAwake = false;
        system.WorldSpace = false;
        system.Rate = 220f;
        system.LifetimeMin = 0.5f;
        system.LifetimeMax = 0.9f;
        system.SpeedMin = 700f;
        system.SpeedMax = 1300f;
        system.Direction = Vector3.UnitX;
        system.SpreadDegrees = 18f;
        system.EmitRadius = 260f;
        system.StartSizeMin = 40f;
        system.StartSizeMax = 110f;
        system.EndSizeScale = 0.2f;
        system.StartColor = KitColors.Saffron;
        system.EndColor = KitColors.Cream.WithAlpha(0f);
        system.Seed = 7;
        system.Sprite = Match3Sprites.Find(EffectsAtlas, "glow");
    }

    public const string EffectsAtlas = "effects";

    /// <summary>A burst of stars and sparks; <paramref name="seconds"/> long, gating what follows it.</summary>
    public static void Burst(ParticleSystem system, float seconds, Color color, float size = 60f, int count = 60, string picture = "star")
    {
        system.Duration = seconds;
        system.PlayOnAwake = false;
        system.WorldSpace = false;
        system.Rate = 0f;
        system.Bursts.Clear();
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.LifetimeMin = seconds * 0.5f;
        system.LifetimeMax = seconds * 0.9f;
        system.SpeedMin = 200f;
        system.SpeedMax = 650f;
        system.SpreadDegrees = 360f;
        system.Gravity = new Vector3(0, -500f, 0);
        system.StartSizeMin = size * 0.4f;
        system.StartSizeMax = size;
        system.EndSizeScale = 0.3f;
        system.StartColor = color;
        system.EndColor = color.WithAlpha(0f);
        system.Seed = 11;
        system.Sprite = Match3Sprites.Find(EffectsAtlas, picture);
        system.AngularVelocityMin = -180f;
        system.AngularVelocityMax = 180f;
    }
}
