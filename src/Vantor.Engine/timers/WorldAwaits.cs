namespace Vantor.Engine;

/// <summary>The world's awaitable waits, for code written with <c>async</c>: they resume on the world's thread in a later frame.</summary>
public sealed partial class World
{
    public Task Delay(float seconds, CancellationToken cancel = default) => Timers.Delay(seconds, unscaled: false, cancel);
    public Task DelayFrames(int frames, CancellationToken cancel = default) => Timers.DelayFrames(frames, cancel);
    public Task NextFrame(CancellationToken cancel = default) => Timers.NextFrame(cancel);
    public Task WaitUntil(Func<bool> condition, CancellationToken cancel = default) => Timers.WaitUntil(condition, cancel);
}
