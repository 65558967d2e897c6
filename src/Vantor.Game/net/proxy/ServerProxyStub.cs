using Dravo.Common;
using MessagePack;
using Vantor.Data;

namespace Vantor.Net.Proxy;

/// <summary>The server proxy for play without a server: every operation answers at once, with fixed data.</summary>
public sealed class ServerProxyStub : ServerProxy
{
    public const string StubAbGroup = "Group_A";

    public override void Connect(ConnectionInfo info, Action? onSuccess, Action<BaseErrorMessage>? onError) =>
        onSuccess?.Invoke();

    public override void Register(RegisterArgs registerArgs, Action<RegisterRes>? onSuccess, Action<BaseErrorMessage>? onError) =>
        onSuccess?.Invoke(new RegisterRes { AuthKey = Guid.NewGuid().ToString(), UserId = 0 });

    public override void Login(LoginArgs loginArgs, Action<LoginRes>? onSuccess, Action<BaseErrorMessage>? onError)
    {
        if (string.IsNullOrEmpty(loginArgs.AuthKey)) onError?.Invoke(new ErrorMessage("Failed to Login!"));
        else onSuccess?.Invoke(new LoginRes { AbGroup = StubAbGroup });
    }

    public override void SyncProfile(SyncProfileArgs args, Action<SyncProfileRes>? onSuccess, Action<BaseErrorMessage>? onError)
    {
        PlayerProfile? profile;
        try
        {
            profile = args.Data is null ? null : MessagePackSerializer.Deserialize<PlayerProfile>(args.Data);
        }
        catch (MessagePackSerializationException)
        {
            profile = null;
        }
        if (profile is null) onError?.Invoke(new ErrorMessage("Could not deserialize Profile"));
        else onSuccess?.Invoke(new SyncProfileRes());
    }
}
