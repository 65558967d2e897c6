namespace Vantor.Net.Tcp;

/// <summary>
/// Raises <see cref="Dispatch"/> from a worker-thread timer every <see cref="PeriodMilliseconds"/>, starting at once:
/// the alternative to <see cref="FrameEventDispatcher"/> for a process with no frame loop. Handlers then run on the
/// timer's thread, so a peer driven by it must not touch scene objects from its callbacks.
/// </summary>
public sealed class NetEventDispatcher : IEventDispatcher, IDisposable
{
    public const int PeriodMilliseconds = 10;

    readonly Timer _timer;
    int _running;

    public event Action? Dispatch;

    public NetEventDispatcher() => _timer = new Timer(_ => Tick(), null, 0, PeriodMilliseconds);

    void Tick()
    {
        // A slow handler must not be entered a second time by the next tick.
        if (Interlocked.Exchange(ref _running, 1) == 1) return;
        try { Dispatch?.Invoke(); }
        finally { Volatile.Write(ref _running, 0); }
    }

    public void Dispose() => _timer.Dispose();
}
