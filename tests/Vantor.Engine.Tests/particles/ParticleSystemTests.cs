/*
 * Checks emission, ageing, looping, seeding and start-up of a ParticleSystem by stepping a
 * headless world and reading the particles back. Make builds a configured system in the world of
 * the test's host, and the tests then move time on with Step, RunFrames or RunSeconds. A frame is
 * a sixtieth of a second here, so 60 frames make one second. The seeding test builds hosts of its
 * own, so that both runs start from the same state.
 */
using System.Collections;
using System.Numerics;

namespace Vantor.Engine.Tests;

public sealed class ParticleSystemTests
{
    readonly HeadlessHost _host = new(seed: 3);
    World W => _host.World;

    /// <summary>
    /// The object is inactive while setup runs, so the system first becomes active with its final
    /// settings.
    /// </summary>
    ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var o = new GameObject("fx", world: W);
        o.SetActive(false);
        var ps = o.AddComponent<ParticleSystem>();
        setup(ps);
        o.SetActive(true);
        return ps;
    }

    [Fact]
    public void Time_clamps_at_the_duration_and_logic_waiting_on_the_system_resumes_then()
    {
        // 20 a second for 0.5 s gives 10 particles. The youngest is born by 0.5 s and lives 2 s,
        // so all 10 are alive after 1 s and gone after 3 s.
        var ps = Make(p => { p.Duration = 0.5f; p.Rate = 20f; p.LifetimeMin = p.LifetimeMax = 2f; });
        long resumedAt = -1;
        IEnumerator WaitFor() { yield return ps; resumedAt = W.Time.FrameCount; }
        W.Routines.Start(WaitFor());
        _host.RunFrames(60);
        Assert.Equal(0.5f, ps.Time);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive); // particles live on after emission ends
        Assert.Equal(10, ps.ParticleCount);
        Assert.InRange(resumedAt, 30, 31);
        _host.RunFrames(120);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void A_long_frame_emits_what_it_spans_and_ages_each_particle_by_when_it_was_born()
    {
        var ps = Make(p => { p.Duration = 1f; p.Rate = 10f; p.LifetimeMin = p.LifetimeMax = 0.55f; p.Bursts.Add(new(0.5f, 4)); });
        _host.Step(1f);
        // Born over the last 0.55 s survive: 5 or 6 from the rate, and the burst at 0.5 s (0.5 s old).
        Assert.InRange(ps.ParticleCount, 9, 10);
        foreach (var p in ps.Particles) Assert.True(p.Age < p.Lifetime);
        Assert.Equal(1f, ps.Time);
    }

    [Fact]
    public void Particles_fall_under_gravity_and_move_to_their_end_size_and_colour()
    {
        var ps = Make(p =>
        {
            p.Rate = 0f;
            p.Bursts.Add(new(0f, 1));
            p.SpeedMin = p.SpeedMax = 0f;
            p.Gravity = new Vector3(0, -10, 0);
            p.LifetimeMin = p.LifetimeMax = 2f;
            p.StartSizeMin = p.StartSizeMax = 1f;
            p.EndSizeScale = 0f;
            p.StartColor = new Color(255, 0, 0);
            p.EndColor = new Color(0, 0, 255);
        });
        // Set after activation but before the first step, so the burst at time 0 starts from here.
        ps.Transform.LocalPosition = new Vector3(5, 5, 0);
        _host.Step(0f); // emits the burst at the origin
        _host.Step(1f);
        var p = Assert.Single(ps.Particles.ToArray());
        Assert.Equal(5f, p.Position.X, 3);
        Assert.True(p.Position.Y < 0f); // fell about 10 units over the second
        // At age 1 s of 2 s the particle is half way: size 1 has gone to 0.5, and red and blue
        // meet at 127.5, rounded to 128.
        Assert.Equal(0.5f, p.Size, 3);
        Assert.Equal(new Color(128, 0, 128), p.Color);
    }

    [Fact]
    public void A_looping_system_fires_its_bursts_every_pass_and_keeps_playing()
    {
        // The lifetime of 10 s outlasts the run, so no particle dies and the count adds up: 4
        // passes of 2.
        var ps = Make(p => { p.Looping = true; p.Duration = 0.5f; p.Rate = 0f; p.Bursts.Add(new(0f, 2)); p.LifetimeMin = p.LifetimeMax = 10f; });
        _host.RunSeconds(1.6f);
        Assert.Equal(8, ps.ParticleCount); // passes at 0, 0.5, 1.0 and 1.5
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        static Vector3[] Run()
        {
            var host = new HeadlessHost(seed: 11);
            var o = new GameObject("fx", world: host.World);
            var ps = o.AddComponent<ParticleSystem>();
            host.RunFrames(30);
            var all = new Vector3[ps.ParticleCount];
            for (var i = 0; i < all.Length; i++) all[i] = ps.Particles[i].Position;
            return all;
        }
        var first = Run();
        // Two empty arrays would also be equal, so the comparison below needs particles to mean
        // anything.
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void Turning_play_on_awake_off_right_after_adding_the_system_keeps_it_still()
    {
        var ps = new GameObject("fx", world: W).AddComponent<ParticleSystem>();
        // The object is already active when the component is added, so this holds only if the flag
        // is read after AddComponent has returned.
        ps.PlayOnAwake = false;
        _host.RunFrames(10);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        _host.RunFrames(10);
        Assert.True(ps.ParticleCount > 0);
    }
}
