/*
 * Checks when routines resume and when they end, by logging each step with the frame it ran in.
 * Steps is the routine the tests share: it writes "step@frame" to _log and then yields the wait it
 * was given. Routines start through W.Routines or a component, the host runs frames, and the log
 * is compared with the expected frames. At 60 frames a second, half a second is 30 frames.
 */
using System.Collections;

namespace Vantor.Engine.Tests;

public sealed class RoutineTests
{
    readonly HeadlessHost _host = new();
    readonly List<string> _log = [];
    World W => _host.World;

    IEnumerator Steps(object? wait, int count = 3)
    {
        for (var i = 0; i < count; i++)
        {
            _log.Add($"{i}@{W.Time.FrameCount}");
            // The same wait object is yielded in each pass, so a wait must be usable more than
            // once. The last step yields too, so the routine ends one wait after its last entry.
            yield return wait;
        }
    }

    public static TheoryData<string, string[]> WaitCases => new()
    {
        // From frame 0 (before any step): what each wait gives as "step@frame".
        { "null", ["0@0", "1@1", "2@2"] },
        { "zero seconds", ["0@0", "1@1", "2@2"] },
        { "half second", ["0@0", "1@30", "2@60"] },
        { "one second", ["0@0", "1@60", "2@120"] },
        { "three frames", ["0@0", "1@3", "2@6"] },
    };

    [Theory, MemberData(nameof(WaitCases))]
    public void Each_wait_resumes_in_a_later_frame(string name, string[] expected)
    {
        object? wait = name switch
        {
            "null" => null,
            "zero seconds" => Wait.Seconds(0f),
            "half second" => Wait.Seconds(0.5f),
            "one second" => Wait.Seconds(1f),
            _ => Wait.Frames(3),
        };
        W.Routines.Start(Steps(wait));
        // The longest case logs its last step at frame 120, so 130 frames cover them all.
        _host.RunFrames(130);
        Assert.Equal(expected, _log);
    }

    [Fact]
    public void Real_time_waits_go_on_while_game_time_is_stopped()
    {
        W.Time.TimeScale = 0f;
        W.Routines.Start(Steps(Wait.RealSeconds(0.5f), 2));
        W.Routines.Start(Steps(Wait.Seconds(0.5f), 2));
        _host.RunFrames(40);
        // Both routines log their first step on starting; only the one on real time gets to its
        // second, at frame 30.
        Assert.Equal(["0@0", "0@0", "1@30"], _log);
    }

    [Fact]
    public void A_routine_ends_for_good_when_its_object_is_deactivated_and_does_not_come_back()
    {
        var o = new GameObject("o", world: W);
        // The probe keeps its lifecycle entries in its own Log, so _log holds routine steps only.
        var probe = o.AddComponent<Probe>();
        var r = probe.StartRoutine(Steps(null, 10));
        _host.RunFrames(2);
        o.SetActive(false);
        Assert.False(r.IsRunning);
        o.SetActive(true);
        _host.RunFrames(5);
        Assert.Equal(["0@0", "1@1", "2@2"], _log);
        // Starting on an inactive object throws instead of giving back a routine that never runs.
        Assert.Throws<InvalidOperationException>(() => { o.SetActive(false); probe.StartRoutine(Steps(null)); });
    }

    [Fact]
    public void A_routine_under_a_deactivated_parent_or_on_a_destroyed_object_ends_too()
    {
        var parent = new GameObject("p", world: W);
        var child = new GameObject("c", parent);
        // Tied to the child, which is itself never deactivated: the parent's state has to reach
        // it.
        var under = W.Routines.Start(child, Steps(null, 10));
        var other = new GameObject("o", world: W);
        var onDestroyed = W.Routines.Start(other, Steps(null, 10));
        parent.SetActive(false);
        GameObject.Destroy(other);
        _host.Step();
        Assert.False(under.IsRunning);
        Assert.False(onDestroyed.IsRunning);
    }

    [Fact]
    public void Nested_routines_run_inside_and_waits_on_tweens_and_routines_end_when_they_do()
    {
        float v = 0;
        IEnumerator Outer()
        {
            yield return Steps(null, 2);
            _log.Add($"inner done@{W.Time.FrameCount}");
            var tween = W.Tweens.To(() => v, x => v = x, 1f, 0.5f);
            yield return tween;
            _log.Add($"tween done@{W.Time.FrameCount} {v}");
            // Started at frame 32, it logs its one step at once, waits 2 frames and ends at 34.
            yield return W.Routines.Start(Steps(Wait.Frames(2), 1));
            _log.Add($"other done@{W.Time.FrameCount}");
        }
        var r = W.Routines.Start(Outer());
        _host.RunFrames(60);
        // The routine waited on ends at 34, after its waiter's turn in that frame: the waiter still resumes at 34.
        Assert.Equal(["0@0", "1@1", "inner done@2", "tween done@32 1", "0@32", "other done@34"], _log);
        Assert.True(r.RanToEnd);
    }

    [Fact]
    public void A_failing_routine_is_reported_and_ends_while_others_go_on()
    {
        // Turned off so that the throw is reported through ExceptionLogged and the frames go on.
        W.FailOnException = false;
        var failures = 0;
        W.ExceptionLogged += _ => failures++;
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("bad");
        }
        var bad = W.Routines.Start(Bad());
        W.Routines.Start(Steps(null, 3));
        _host.RunFrames(3);
        Assert.Equal(1, failures);
        Assert.False(bad.IsRunning);
        // IsRunning is false after success and failure alike; RanToEnd tells them apart.
        Assert.False(bad.RanToEnd);
        Assert.Equal(3, _log.Count);
    }
}
