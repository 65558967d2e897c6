using Dravo.Common;
using Vantor.common.LiveOps;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Net.Tcp;

namespace Vantor.Net.Proxy;

/// <summary>The server proxy over the TCP channel: each operation is one request whose reply type it names.</summary>
public sealed class ServerProxyTcp : ServerProxy
{
    const string Channel = "Net";
    public const string DispatcherName = "_EventDispatcher";

    readonly IPeer _peer;

    /// <summary>Makes the peer on a dispatcher object of its own, kept across scene loads as long as the process runs.</summary>
    public ServerProxyTcp(World? world = null)
    {
        var holder = new GameObject(DispatcherName, world: world);
        var dispatcher = holder.AddComponent<FrameEventDispatcher>();
        holder.DontDestroyOnLoad();
        _peer = new TcpPeer(dispatcher);
    }

    public ServerProxyTcp(IPeer peer) => _peer = peer;

    public override void Connect(ConnectionInfo info, Action? onSuccess, Action<BaseErrorMessage>? onError) =>
        _peer.Connect(info.Address, info.Port, onSuccess, onError);

    public override void Register(RegisterArgs registerArgs, Action<RegisterRes>? onSuccess, Action<BaseErrorMessage>? onError) =>
        Request(registerArgs, onSuccess, onError);

    public override void Login(LoginArgs loginArgs, Action<LoginRes>? onSuccess, Action<BaseErrorMessage>? onError) =>
        Request(loginArgs, onSuccess, onError);

    public override void GetLiveOps(LiveOpArgs args, Action<LiveOpRes>? onSuccess, Action<BaseErrorMessage>? onError) =>
        Request(args, onSuccess, onError);

    public override void SyncProfile(SyncProfileArgs args, Action<SyncProfileRes>? onSuccess, Action<BaseErrorMessage>? onError) =>
        Request(args, onSuccess, onError);

    void Request<TRequest, TResponse>(TRequest request, Action<TResponse>? onSucceeded, Action<BaseErrorMessage>? onFailed)
        where TRequest : Message where TResponse : Message
    {
        // A message's text form is its type name only, so no key or token reaches the log.
        Log.Info(Channel, "Sending Request: " + request);
        _peer.Request<TRequest, TResponse>(request, (error, reply) =>
        {
            if (error is not null)
            {
                Log.Info(Channel, "Received Error: " + error.Message);
                onFailed?.Invoke(error);
                return;
            }
            Log.Info(Channel, "Received Response: " + reply);
            onSucceeded?.Invoke(reply!);
        });
    }
}
