using Vantor.Engine;

namespace Vantor.Net.Tcp;

/// <summary>Raises <see cref="Dispatch"/> once a frame, in the update step, so a peer's queue drains on the main thread.</summary>
public sealed class FrameEventDispatcher : Component, IEventDispatcher
{
    public event Action? Dispatch;

    protected override void Update(float deltaTime) => Dispatch?.Invoke();
}
