namespace Dravo.Common;

/// <summary>Reports one analytics event to the game server.</summary>
public sealed class AnalyticsEventArgs : Message
{
    public string? Key { get; set; }
    public string? Data { get; set; }
}

/// <summary>Acknowledges an analytics event.</summary>
public sealed class AnalyticsEventRes : Message;

/// <summary>The player's feedback: a category, free text and how satisfied the player is.</summary>
public sealed class FeedBackArgs : Message
{
    public string? Category { get; set; }
    public string? Text { get; set; }
    public int Satisfaction { get; set; }
}
