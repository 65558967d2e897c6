/*
 * Tests async code run by the world: when waits resume, on which thread, and how failure and
 * cancellation end. Flow logs the frame number after each kind of wait. Tests start such code
 * through W.Later so that it begins inside a frame, then step the host, at 60 frames to the
 * second, until it is done.
 */
namespace Vantor.Engine.Tests;

public sealed class AwaitTests
{
    readonly HeadlessHost _host = new();
    readonly List<string> _log = [];
    World W => _host.World;

    async Task Flow()
    {
        var thread = Environment.CurrentManagedThreadId;
        _log.Add($"begin@{W.Time.FrameCount}");
        await W.Delay(0f);
        _log.Add($"zero@{W.Time.FrameCount}");
        await W.Delay(0.5f);
        _log.Add($"half@{W.Time.FrameCount}");
        await W.NextFrame();
        _log.Add($"next@{W.Time.FrameCount}");
        // Yield posts the rest to the current synchronization context, which the world runs in the
        // following step on the stepping thread.
        await Task.Yield();
        _log.Add($"yield@{W.Time.FrameCount} same thread {Environment.CurrentManagedThreadId == thread}");
    }

    [Fact]
    public void An_await_begun_in_a_frame_resumes_on_the_worlds_thread_in_a_later_frame()
    {
        Task? flow = null;
        W.Later(() => flow = Flow());
        _host.Step();
        Assert.Equal(["begin@1"], _log);
        _host.RunUntilDone(W.WaitUntil(() => flow!.IsCompleted), 120);
        // 0.5 s is 30 frames, so the wait begun in frame 2 ends in 32; each of the other waits
        // costs one frame.
        Assert.Equal(["begin@1", "zero@2", "half@32", "next@33", "yield@34 same thread True"], _log);
    }

    [Fact]
    public void Later_never_runs_inside_the_call_nor_in_the_step_that_queued_it()
    {
        var frames = new List<long>();
        W.Later(() =>
        {
            frames.Add(W.Time.FrameCount);
            W.Later(() => frames.Add(W.Time.FrameCount));
        });
        Assert.Empty(frames);
        _host.RunFrames(3);
        Assert.Equal([1L, 2L], frames);
    }

    [Fact]
    public async Task A_post_from_another_thread_runs_on_the_worlds_thread()
    {
        var ran = -1;
        await Task.Run(() => W.SynchronizationContext.Post(_ => ran = Environment.CurrentManagedThreadId, null));
        _host.Step();
        // Read after the await, which may itself have moved the test to another thread: what
        // counts is the thread that called Step.
        Assert.Equal(Environment.CurrentManagedThreadId, ran);
    }

    [Fact]
    public void A_failure_after_an_await_fails_the_run_when_told_to()
    {
        // An async void method has no task to carry its exception, so it is posted to the
        // synchronization context: thrown in frame 2, it surfaces in a later step.
        async void Fails()
        {
            await W.NextFrame();
            throw new InvalidOperationException("late failure");
        }
        W.Later(Fails);
        _host.Step();
        _host.Step();
        var e = Assert.Throws<CallbackFailedException>(() => _host.RunFrames(2));
        Assert.Equal("late failure", e.InnerException!.Message);
    }

    [Fact]
    public void A_cancelled_wait_ends_cancelled_and_never_resumes()
    {
        using var cancel = new CancellationTokenSource();
        var wait = W.Delay(1f, cancel.Token);
        _host.Step();
        cancel.Cancel();
        Assert.True(wait.IsCanceled);
        _host.Step();
        Assert.Equal(0, W.Timers.Count);
    }

    [Fact]
    public void Tweens_and_routines_can_be_awaited_and_resume_after_they_end()
    {
        float v = 0;
        // Hides the class's method of the same name within this test.
        async Task Flow()
        {
            await W.Tweens.To(() => v, x => v = x, 1f, 0.5f);
            _log.Add($"tween@{W.Time.FrameCount} {v}");
            await W.Routines.Start(Frames(3));
            _log.Add($"routine@{W.Time.FrameCount}");
        }
        static System.Collections.IEnumerator Frames(int n) { for (var i = 0; i < n; i++) yield return null; }
        Task? flow = null;
        W.Later(() => flow = Flow());
        _host.Step();
        _host.RunUntil(() => flow!.IsCompleted, 120);
        Assert.Equal(["tween@31 1", "routine@34"], _log); // made in frame 1: moves from 2, ends at 31
    }
}
