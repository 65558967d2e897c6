namespace Vantor.Engine;

/// <summary>
/// Installed while a world steps, so that an <c>await</c> begun in a frame resumes on the main thread. A post runs
/// at the start of a later frame, never inside the call that posted it; posts may come from any thread.
/// </summary>
public sealed class WorldSynchronizationContext : SynchronizationContext
{
    readonly World _world;

    internal WorldSynchronizationContext(World world) => _world = world;

    public World World => _world;

    public override void Post(SendOrPostCallback d, object? state) => _world.Post(d, state);

    /// <summary>Runs at once on the stepping thread; from any other thread it would wait on a frame, which may never come.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (!_world.IsSteppingThread)
            throw new NotSupportedException("Send from outside the world's thread; use Post.");
        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;
}
