/*
 * Checks that a headless run depends only on its seed, its clock and its input. Run plays a scene
 * for 240 frames and returns a text trace of times, positions and input counts, so two runs can be
 * compared as strings. A second test checks that stepping the host moves the clocks and the frame
 * count as expected.
 */
using System.Numerics;

namespace Vantor.Engine.Tests;

public sealed class DeterminismTests
{
    /// <summary>A small busy scene: random moves, shakes, timers and input, its trace as text.</summary>
    static string Run(int seed)
    {
        var host = new HeadlessHost(seed);
        var w = host.World;
        var trace = new System.Text.StringBuilder();
        var random = w.Random.Fork();
        var o = new GameObject("o", world: w);
        w.Timers.Every(0.25f, () =>
        {
            // The move lasts 0.3 seconds and the timer fires after 0.25, so a new move starts
            // while the last is still running.
            o.Transform.MoveLocalTo(new Vector3(random.Range(-5f, 5f), random.Range(-5f, 5f), 0), 0.3f);
            trace.Append($"{w.Clocks.UtcNow:O} {o.Transform.LocalPosition.X:F4};");
        });
        w.Routines.Start(o, Shakes(o));
        for (var i = 0; i < 240; i++)
        {
            // Taps fall before frames 0, 50, 100, 150 and 200, at a different point each time.
            if (i % 50 == 0) host.Tap(new Vector2(i, i));
            host.Step();
            if (w.Input.Events.Count > 0) trace.Append($"input {w.Input.Events.Count}@{i};");
        }
        trace.Append(o.Transform.LocalPosition.ToString());
        return trace.ToString();

        static IEnumerator<object?> Shakes(GameObject o)
        {
            while (true)
            {
                yield return Wait.Seconds(1f);
                o.Transform.ShakeScale(0.2f, 0.5f);
            }
        }
    }

    [Fact]
    public void The_same_seed_clock_and_input_give_the_same_run_and_another_seed_another()
    {
        var first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
    }

    [Fact]
    public void The_host_moves_the_clocks_by_the_frame_time()
    {
        var host = new HeadlessHost();
        host.RunFrames(60);
        Assert.Equal(1.0, host.Clocks.MonotonicSeconds, 3);
        Assert.Equal(HeadlessHost.DefaultStart.AddSeconds(1), host.Clocks.UtcNow, TimeSpan.FromMilliseconds(1));
        Assert.Equal(1.0, host.World.Time.RealTime, 3);
        var steps = 0;
        // The condition could hold only after more than 1000 checks, so the limit of 10 frames
        // ends the run and the result is false.
        Assert.False(host.RunUntil(() => ++steps > 1000, maxFrames: 10));
        // The 60 frames from before and the 10 of the run that gave up.
        Assert.Equal(70, host.Frame);
    }
}
