namespace Vantor.Server.Startup;

/// <summary>
/// The desktop's push client: always available, and it receives only what is handed to <see cref="Receive"/> and
/// <see cref="Link"/>, since a desktop install is registered with no push service.
/// </summary>
public sealed class DesktopPushMessaging : IPushMessaging
{
    public event Action<object?, PushMessage?>? MessageReceived;
    public event Action<string>? DeepLinkReceived;

    public void CheckAndFixDependencies(Action<string> onStatus) => onStatus(IPushMessaging.Available);

    public void Receive(PushMessage? message) => MessageReceived?.Invoke(this, message);

    public void Link(string link) => DeepLinkReceived?.Invoke(link);
}

/// <summary>The desktop has no advertising identifier: it answers an empty one, untracked, and says why.</summary>
public sealed class DesktopAdvertisingIdentifier : IAdvertisingIdentifier
{
    public const string NotSupported = "no advertising identifier on this platform";

    public void Request(Action<string, bool, string> onAnswer) => onAnswer("", false, NotSupported);
}
