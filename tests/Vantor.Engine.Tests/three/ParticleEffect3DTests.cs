/*
 * Runs particle effects on headless hosts and inspects the live particles directly. One test takes
 * each preset kind through its life, from the first step until no particle is left; one repeats a
 * run with the same seed; one sets an effect up by hand to check its emission cone.
 */
using System.Numerics;
using Vantor.Engine;
using Xunit;

namespace Vantor.Engine.Tests.Three;

/// <summary>3D effects run headless: births where asked, an end logic can wait for, and the same run for the same seed.</summary>
public sealed class ParticleEffect3DTests
{
    [Fact]
    public void Every_kind_plays_over_boxes_ends_on_time_and_dies_out()
    {
        foreach (var kind in Enum.GetValues<ParticleKind3D>())
        {
            var host = new HeadlessHost(seed: 3);
            var effect = ParticlePresets3D.Create(kind, new GameObject("Vfx", null, host.World));
            var box = new OrientedBox(new Vector3(2, 0.5f, -1), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(0.5f, 0.4f, 0.3f));
            effect.PlayOver([box]);
            host.Step();
            Assert.True(effect.ParticleCount > 0, $"{kind} emits at once");
            foreach (var p in effect.Particles)
            {
                // Takes back the one frame of travel since birth, then the box centre. The box's
                // axes are the world's, so each component compares directly with a half extent;
                // 0.05 is slack.
                var local = p.Position - p.Velocity * host.FrameSeconds - box.Center;
                Assert.True(MathF.Abs(local.X) <= 0.5f + 0.05f && MathF.Abs(local.Y) <= 0.4f + 0.05f && MathF.Abs(local.Z) <= 0.3f + 0.05f, $"{kind} is born in its box");
            }
            host.RunSeconds(effect.Duration);
            Assert.False(effect.IsPlaying, $"{kind} stops at its duration");
            // A particle born just before the stop can live up to LifetimeMax longer, so the count
            // is checked only after that wait.
            host.RunSeconds(effect.LifetimeMax + 0.1f);
            Assert.Equal(0, effect.ParticleCount);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector3[] Run()
        {
            var host = new HeadlessHost(seed: 11);
            var effect = ParticlePresets3D.Create(ParticleKind3D.SmallStars, new GameObject("Vfx", null, host.World));
            effect.PlayAt(new Vector3(1, 1, 1));
            host.RunSeconds(0.3f);
            return [.. effect.Particles.ToArray().Select(p => p.Position)];
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_cone_keeps_directions_within_its_angle()
    {
        var host = new HeadlessHost();
        var effect = new GameObject("Vfx", null, host.World).AddComponent<ParticleEffect3D>();
        (effect.ConeDegrees, effect.Direction, effect.SpeedMin, effect.SpeedMax, effect.Rate) = (40f, Vector3.UnitX, 1f, 1f, 0f);
        effect.Play();
        // With Rate at 0 the particles come from this call. ConeDegrees is the full opening: 40
        // allows 20 degrees either side of Direction, a dot product of at least about 0.9397.
        effect.Emit(200);
        foreach (var p in effect.Particles)
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX) >= MathF.Cos(20f * MathF.PI / 180f) - 1e-4f);
    }
}
