namespace Dravo.Common;

/// <summary>The server's unasked delivery of services waiting for the player.</summary>
public sealed class ServicesEvent : Message
{
    public Service[]? Services { get; set; }
}

/// <summary>Asks the server to confirm the reward of a rewarded video of the regional ad network.</summary>
public sealed class VideoAdValidationRequestArgs : Message
{
    public string? SuggestionId { get; set; }
    public byte[]? RewardData { get; set; }
}

/// <summary>Whether the video's reward is valid, and the service that grants it, when there is one.</summary>
public sealed class VideoAdValidationRequestRes : Message
{
    public bool Valid { get; set; }
    public Service? Service { get; set; }
}
