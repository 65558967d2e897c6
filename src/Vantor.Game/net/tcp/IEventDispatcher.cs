namespace Vantor.Net.Tcp;

/// <summary>Gives a peer its turn on the main thread, on the dispatcher's own schedule.</summary>
public interface IEventDispatcher
{
    event Action? Dispatch;
}
