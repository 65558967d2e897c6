using Dravo.Common;

namespace Vantor.Net.Tcp;

/// <summary>
/// One end of a message channel to the game server. Every callback and handler runs on the main thread, and every
/// request is answered exactly once: with its reply, or with an error record.
/// </summary>
public interface IPeer
{
    event Action? Connected;
    event Action? Disconnected;

    void Connect(string address, int port, Action? onSuccess, Action<BaseErrorMessage>? onError);
    void Disconnect();

    void Request<TRequest, TResponse>(TRequest request, Action<BaseErrorMessage?, TResponse?> callback)
        where TRequest : Message where TResponse : Message;

    void Subscribe<T>(EventHandler<T> handler) where T : Message;
    void Unsubscribe<T>(EventHandler<T> handler) where T : Message;
}
