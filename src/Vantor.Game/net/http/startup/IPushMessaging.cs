namespace Vantor.Server.Startup;

/// <summary>A pushed message: its notification part (title and body), if it has one, and its data.</summary>
public sealed record PushMessage(PushNotification? Notification, IReadOnlyDictionary<string, string>? Data = null);

/// <summary>The part of a pushed message that is shown to the player.</summary>
public sealed record PushNotification(string Title, string Body);

/// <summary>The push-messaging client: a dependency check, then messages and deep links as they come.</summary>
public interface IPushMessaging
{
    public const string Available = "available";

    /// <summary>Checks the client's dependencies; answers the status, <see cref="Available"/> when it can be used.</summary>
    void CheckAndFixDependencies(Action<string> onStatus);

    event Action<object?, PushMessage?>? MessageReceived;
    event Action<string>? DeepLinkReceived;
}

/// <summary>The platform's advertising identifier, asked for once; the answer also carries a tracking flag and an error text.</summary>
public interface IAdvertisingIdentifier
{
    void Request(Action<string, bool, string> onAnswer);
}
