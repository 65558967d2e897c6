/*
 * Runs a real NetEventDispatcher on its own timing and checks that its Dispatch event fires off
 * the constructing thread and stops firing once Dispose has been called.
 */
using Vantor.Net.Tcp;

namespace Vantor.Game.Tests.Net.Tcp;

public class NetEventDispatcherTests
{
    [Fact]
    public void Ticks_repeatedly_on_a_worker_thread_and_stop_when_disposed()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        int ticks = 0, onMain = 0;
        using var enough = new ManualResetEventSlim();
        var dispatcher = new NetEventDispatcher();
        dispatcher.Dispatch += () =>
        {
            if (Environment.CurrentManagedThreadId == mainThread) Interlocked.Increment(ref onMain);
            if (Interlocked.Increment(ref ticks) >= 3) enough.Set();
        };

        Assert.True(enough.Wait(TimeSpan.FromSeconds(10)));
        dispatcher.Dispose();
        // Five periods let a tick already under way finish before the count is taken; any tick
        // during the ten periods after that makes the two counts differ.
        Thread.Sleep(5 * NetEventDispatcher.PeriodMilliseconds);
        var after = Volatile.Read(ref ticks);
        Thread.Sleep(10 * NetEventDispatcher.PeriodMilliseconds);

        Assert.Equal(0, onMain);
        Assert.Equal(after, Volatile.Read(ref ticks));
    }
}
