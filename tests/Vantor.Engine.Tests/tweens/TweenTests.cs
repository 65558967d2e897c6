/*
 * Pins down how tweens behave frame by frame: when they read their start, write values, fire
 * completions, loop, run in sequence and get killed. Move is the shared helper: it tweens the
 * field _value through a getter and a setter, while other tests tween locals or object transforms.
 * Creating a tween changes no value; the host's steps advance it, 60 to the second under
 * RunSeconds. Expected values therefore rest on frame counts, and several waits leave some slack.
 */
using System.Numerics;

namespace Vantor.Engine.Tests;

public sealed class TweenTests
{
    readonly HeadlessHost _host = new();
    World W => _host.World;
    float _value;

    Tween<float> Move(float end, float duration) => W.Tweens.To(() => _value, v => _value = v, end, duration);

    [Fact]
    public void Two_tweens_on_one_property_both_run_and_the_later_writes_last()
    {
        var first = Move(10f, 1f).SetEase(Ease.Linear);
        var second = Move(-10f, 2f).SetEase(Ease.Linear);
        _host.RunSeconds(1f);
        Assert.True(first.IsComplete);
        // The second read its start after the first had written its first frame, and wrote after it each frame.
        Assert.Equal(10f / 60f, second.StartValue, 4);
        // Half of the second tween's 2 s has passed: 0.1667 - 5.0833 is about -4.9167. The first
        // tween's 10 does not show, since the second wrote later in the same frame.
        Assert.Equal(second.StartValue + (-10f - second.StartValue) * 0.5f, _value, 4);
        _host.RunSeconds(1f);
        Assert.Equal(-10f, _value, 4);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends_and_zero_distance_takes_the_full_time()
    {
        var completedAt = -1L;
        var t = Move(5f, 0.5f).SetDelay(0.5f).OnComplete(() => completedAt = W.Time.FrameCount);
        _host.RunSeconds(0.25f);
        _value = 5f; // moved by someone else during the delay
        _host.RunSeconds(0.25f);
        _host.Step();
        // The delay is over and the start is read as 5, equal to the end. The tween still runs its
        // 0.5 s, so completion falls at about frame 60: 30 frames of delay and 30 of running.
        Assert.Equal(5f, t.StartValue);
        Assert.Equal(5f, _value);
        Assert.Equal(-1, completedAt);
        _host.RunUntil(() => completedAt >= 0, 120);
        Assert.InRange(completedAt, 60, 61);
    }

    [Fact]
    public void Completion_never_fires_inside_the_call_and_a_zero_duration_tween_ends_next_frame()
    {
        var done = 0;
        _host.Step();
        // Even with no time to run, both the value and the callback wait for the next step.
        Move(3f, 0f).OnComplete(() => done++);
        Assert.Equal(0, done);
        Assert.Equal(0f, _value);
        _host.Step();
        Assert.Equal(1, done);
        Assert.Equal(3f, _value);
    }

    [Fact]
    public void Completions_of_one_long_frame_fire_in_creation_order_after_all_values_are_written()
    {
        var order = new List<string>();
        float a = 0, b = 0;
        W.Tweens.To(() => a, v => a = v, 1f, 2f).OnComplete(() => order.Add($"slow {a} {b}"));
        W.Tweens.To(() => b, v => b = v, 1f, 0.1f).OnComplete(() => order.Add($"fast {a} {b}"));
        // 5 s outlasts both tweens. The slow one reports first because it was created first, and
        // it already sees b at 1 because values are written before completions run.
        _host.Step(5f);
        Assert.Equal(["slow 1 1", "fast 1 1"], order);
    }

    [Fact]
    public void A_completion_may_start_the_next_tween_which_reads_the_end_of_the_first()
    {
        Tween<float>? next = null;
        Move(4f, 0.5f).OnComplete(() => next = Move(8f, 0.5f));
        _host.RunSeconds(0.5f);
        Assert.NotNull(next);
        // The new tween was made during a completion, so it needs this step to read its start.
        _host.Step();
        Assert.Equal(4f, next!.StartValue);
        _host.RunSeconds(0.5f);
        Assert.Equal(8f, _value);
    }

    [Fact]
    public void Kill_gives_no_callback_and_complete_jumps_to_the_end_with_a_callback_in_a_later_frame()
    {
        var calls = new List<string>();
        var killed = Move(1f, 1f).OnComplete(() => calls.Add("killed"));
        float other = 0;
        var completed = W.Tweens.To(() => other, v => other = v, 7f, 1f).OnComplete(() => calls.Add("completed"));
        // Taken before the kill, so that the task can be seen to end cancelled.
        var killedTask = killed.AsTask();
        _host.Step();
        killed.Kill();
        completed.Complete();
        Assert.Equal(7f, other);
        Assert.Empty(calls);
        _host.RunFrames(70);
        Assert.Equal(["completed"], calls);
        Assert.True(killedTask.IsCanceled);
    }

    [Fact]
    public void Tweens_run_on_inactive_targets_and_end_silently_with_destroyed_ones()
    {
        var o = new GameObject("o", world: W);
        o.SetActive(false);
        var called = false;
        var move = o.Transform.MoveLocalTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => called = true);
        _host.RunSeconds(0.5f);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 2);
        // The target goes half way through the move; the tween must end as killed, with no
        // callback and nothing left in the count.
        GameObject.Destroy(o);
        _host.RunSeconds(1f);
        Assert.False(called);
        Assert.True(move.IsKilled);
        Assert.Equal(0, W.Tweens.Count);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_time_scale_is_zero()
    {
        float scaled = 0, unscaled = 0;
        W.Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        W.Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUnscaled();
        W.Time.TimeScale = 0f;
        _host.RunSeconds(1f);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    /// <summary>
    /// 10 s outlasts a finite loop, so those rows give the resting value: Yoyo ends at 0 after two
    /// passes and at 10 after three. A count of -1 loops without end: at 3.5 s the fourth pass is
    /// running back and is half way, at 5.
    /// </summary>
    public static TheoryData<int, LoopType, float, float> LoopCases => new()
    {
        // loops, type, time, value with a linear ease from 0 to 10 over 1 s
        { 3, LoopType.Restart, 1.5f, 5f },
        { 3, LoopType.Restart, 10f, 10f },
        { 2, LoopType.Yoyo, 1.25f, 7.5f },
        { 2, LoopType.Yoyo, 10f, 0f },
        { 3, LoopType.Yoyo, 10f, 10f },
        { -1, LoopType.Yoyo, 3.5f, 5f },
    };

    [Theory, MemberData(nameof(LoopCases))]
    public void Loops_restart_or_run_back(int loops, LoopType type, float seconds, float expected)
    {
        Move(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);
        // One long step, so passes that begin and end inside a single frame must still be counted.
        _host.Step(seconds);
        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void A_sequence_runs_appended_tweens_in_turn_joined_ones_alongside_and_its_callbacks_in_passing()
    {
        float a = 0, b = 0;
        var log = new List<string>();
        var s = W.Tweens.Sequence()
            .Append(W.Tweens.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))
            .Join(W.Tweens.To(() => b, v => b = v, 2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"mid {a}"))
            .Append(W.Tweens.To(() => a, v => a = v, 3f, 1f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));
        // 1 s for a and b together, since the joined tween is the shorter, plus 1 s for the last
        // tween; the callback takes no time.
        Assert.Equal(2f, s.Duration);
        _host.RunSeconds(0.5f);
        Assert.Equal(0.5f, a, 2);
        Assert.Equal(2f, b, 2);
        _host.RunSeconds(1f);
        Assert.Equal(2f, a, 2); // the second step read 1 at its start
        _host.RunSeconds(1f);
        Assert.Equal(["mid 1", "done"], log);
        Assert.Equal(3f, a);
    }

    [Fact]
    public void A_shake_is_seeded_and_settles_back_on_its_origin()
    {
        static List<float> Run()
        {
            var host = new HeadlessHost(seed: 42);
            var o = new GameObject("o", world: host.World);
            o.Transform.LocalPosition = new Vector3(1, 2, 0);
            o.Transform.ShakePosition(0.5f, 1f);
            var xs = new List<float>();
            for (var i = 0; i < 70; i++) { host.Step(); xs.Add(o.Transform.LocalPosition.X); }
            Assert.Equal(new Vector3(1, 2, 0), o.Transform.LocalPosition);
            return xs;
        }
        var first = Run();
        Assert.Equal(first, Run());
        // Without this, a shake that never moved would pass.
        Assert.Contains(first, x => MathF.Abs(x - 1f) > 0.05f);
    }

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory, MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_is_continuous(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        Assert.Equal(0f, Eases.Evaluate(ease, 0.0001f), 1);
        Assert.Equal(1f, Eases.Evaluate(ease, 0.9999f), 1);
        const int steps = 400;
        for (var i = 0; i < steps; i++)
        {
            // In a step of 1/400 a continuous curve moves little, while a break shows up as a jump
            // of 0.1 or more.
            var jump = MathF.Abs(Eases.Evaluate(ease, (i + 1f) / steps) - Eases.Evaluate(ease, (float)i / steps));
            Assert.True(jump < 0.1f, $"{ease} jumps by {jump} at {i}");
        }
        var mid = Eases.Evaluate(ease, 0.5f);
        // InOut is tested first because those names also start with In. Back and Elastic curves
        // are left out of the half-way rules below, as they swing outside the 0 to 1 range.
        if (ease.ToString().StartsWith("InOut")) Assert.Equal(0.5f, mid, 3);
        else if (ease.ToString().StartsWith("In") && ease is not (Ease.InBack or Ease.InElastic)) Assert.True(mid < 0.5f);
        else if (ease.ToString().StartsWith("Out") && ease is not (Ease.OutBack or Ease.OutElastic)) Assert.True(mid > 0.5f);
    }

    [Fact]
    public void Colours_blend_per_channel_and_stay_in_range_when_an_ease_overshoots()
    {
        var c = new Color(0, 0, 0, 0);
        W.Tweens.To(() => c, v => c = v, new Color(200, 100, 250, 255), 1f).SetEase(Ease.OutBack);
        var maxSeen = 0;
        // OutBack passes its end by about a tenth, so blue, which ends at 250, would reach about
        // 275.
        for (var i = 0; i < 60; i++) { _host.Step(); maxSeen = Math.Max(maxSeen, c.B); }
        Assert.Equal(new Color(200, 100, 250, 255), c);
        Assert.Equal(255, maxSeen); // overshot, clamped rather than wrapped round
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 3, 4f)]
    [InlineData(LoopType.Yoyo, 2, 1, 0f)]
    public void A_looping_sequence_repeats_its_callbacks_going_forward_and_ends_where_its_last_pass_does(
        LoopType type, int loops, int callbacks, float end)
    {
        // A pass lasts 0.5 s, so 0.75 s is half way through the second: 2 going up with Restart, 2
        // coming down with Yoyo. From(0) fixes the tween's start instead of reading _value. A pass
        // running back does not call, which leaves one call for two Yoyo passes against three for
        // three Restart passes.
        var calls = 0;
        var s = W.Tweens.Sequence()
            .AppendCallback(() => calls++)
            .Append(Move(4f, 0.5f).From(0f).SetEase(Ease.Linear))
            .SetLoops(loops, type);
        _host.RunSeconds(0.75f);
        Assert.Equal(2f, _value, 2); // half way through the second pass, either way
        _host.RunSeconds(5f);
        Assert.Equal(callbacks, calls);
        Assert.Equal(end, _value, 3);
        Assert.True(s.IsComplete);
    }

    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens_and_a_delayed_call_can_be_killed()
    {
        var a = new GameObject("a", world: W);
        var b = new GameObject("b", world: W);
        a.Transform.MoveLocalTo(Vector3.One, 1f);
        b.Transform.MoveLocalTo(Vector3.One, 1f);
        var called = false;
        var call = W.Tweens.DelayedCall(0.5f, () => called = true);
        // KillTweens returns how many it ended. No step has run yet, so a stays exactly at zero.
        Assert.Equal(1, a.KillTweens());
        call.Kill();
        _host.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, a.Transform.LocalPosition);
        Assert.Equal(Vector3.One, b.Transform.LocalPosition);
        Assert.False(called);
    }

    [Fact]
    public void A_failing_setter_ends_its_tween_and_the_others_run_on()
    {
        // Turned off so that the setter's exception ends its own tween instead of failing the run.
        W.FailOnException = false;
        var bad = W.Tweens.To(() => 0f, _ => throw new InvalidOperationException(), 1f, 1f);
        var good = Move(1f, 0.1f);
        _host.RunSeconds(0.2f);
        Assert.True(bad.IsKilled);
        Assert.True(good.IsComplete);
    }
}
