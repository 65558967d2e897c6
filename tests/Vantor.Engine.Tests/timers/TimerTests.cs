/*
 * Exercises repeating and one-shot timers by recording their callbacks as the host steps. Timers
 * are made on the world, not on a game object, and follow the time scale unless made unscaled.
 */
namespace Vantor.Engine.Tests;

public sealed class TimerTests
{
    readonly HeadlessHost _host = new();
    World W => _host.World;

    [Fact]
    public void A_repeating_timers_at_once_tick_comes_after_the_calling_step_has_returned()
    {
        var ticks = new List<long>();
        var o = new GameObject("o", world: W);
        var probe = o.AddComponent<Probe>();
        var armed = false;
        probe.OnUpdate = () =>
        {
            // OnUpdate runs again in later frames; the flag keeps it to one timer.
            if (armed) return;
            armed = true;
            W.Timers.Every(1f, () => ticks.Add(W.Time.FrameCount), atOnce: true);
            Assert.Empty(ticks);
        };
        _host.Step();
        Assert.Equal([1L], ticks);
        _host.RunFrames(120);
        // The tick at once comes in frame 1, the next ones 60 frames apart.
        Assert.Equal([1L, 61L, 121L], ticks);
    }

    [Fact]
    public void Repeating_timers_survive_deactivation_and_a_long_frame_delivers_every_tick()
    {
        var o = new GameObject("o", world: W);
        var ticks = 0;
        var timer = W.Timers.Every(1f, () => ticks++);
        o.SetActive(false);
        GameObject.Destroy(o);
        // One step of 5.5 s passes five whole seconds and so delivers five ticks; once cancelled,
        // the timer adds none in the 5 s after.
        _host.Step(5.5f);
        Assert.Equal(5, ticks);
        timer.Cancel();
        _host.Step(5f);
        Assert.Equal(5, ticks);
    }

    [Fact]
    public void A_one_shot_timer_fires_once_and_game_time_timers_stop_with_the_time_scale()
    {
        var fired = new List<string>();
        W.Timers.After(0.5f, () => fired.Add("game"));
        W.Timers.After(0.5f, () => fired.Add("real"), unscaled: true);
        W.Time.TimeScale = 0f;
        _host.RunSeconds(1f);
        Assert.Equal(["real"], fired);
        W.Time.TimeScale = 1f;
        _host.RunSeconds(2f);
        Assert.Equal(["real", "game"], fired);
    }
}
