using Dravo.Common;

namespace Vantor.Net.Tcp;

/// <summary>A handler of one kind of push event.</summary>
public delegate void EventHandler<in T>(T message) where T : Message;

/// <summary>The handlers of one kind of push event, whatever the kind.</summary>
public interface IEventHandlers
{
    void Handle(Message message);
}

/// <summary>The handlers of push events of type <typeparamref name="T"/>.</summary>
public sealed class EventHandlers<T> : IEventHandlers where T : Message
{
    public EventHandler<T>? Handlers;

    public void Handle(Message message) => Handlers?.Invoke((T)message);
}
