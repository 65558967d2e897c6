using Dravo.Common;

/// <summary>One of a player's chests and how far it is unlocked.</summary>
public sealed class PlayerChestInfo
{
    public string? Type { get; set; }
    public bool Unlocking { get; set; }
    public bool Unlocked { get; set; }
    public ulong TimeRemained { get; set; }
}

/// <summary>A player's star chest counter.</summary>
public sealed class PlayerStarChestInfo
{
    public int Count { get; set; }
    public long Stars { get; set; }
    public ulong RemainingTime { get; set; }
    public ulong NextCounterStartTime { get; set; }
}

/// <summary>A player's deck: its cards and its hero.</summary>
public sealed class PlayerDeckInfo
{
    public string?[]? Deck;
    public string? Hero;
}

/// <summary>A player's standing with the server.</summary>
public sealed class PlayerDetails
{
    public UserStatus Status { get; set; }
}
