using Dravo.Common;
using Vantor.common.LiveOps;

namespace Vantor.Net.Proxy;

/// <summary>
/// The game's view of the TCP game server: connect, register, log in, fetch the live event and synchronise the
/// profile, each answered
/// through exactly one of its two callbacks, on the main thread.
/// </summary>
public abstract class ServerProxy
{
    public abstract void Connect(ConnectionInfo info, Action? onSuccess, Action<BaseErrorMessage>? onError);
    public abstract void Register(RegisterArgs registerArgs, Action<RegisterRes>? onSuccess, Action<BaseErrorMessage>? onError);
    public abstract void Login(LoginArgs loginArgs, Action<LoginRes>? onSuccess, Action<BaseErrorMessage>? onError);
    public abstract void GetLiveOps(LiveOpArgs args, Action<LiveOpRes>? onSuccess, Action<BaseErrorMessage>? onError);
    public abstract void SyncProfile(SyncProfileArgs args, Action<SyncProfileRes>? onSuccess, Action<BaseErrorMessage>? onError);
}
