namespace Dravo.Common;

/// <summary>Asks for the full information of one player.</summary>
public sealed class PlayerInfoArgs : Message
{
    public long User { get; set; }
}

/// <summary>The full information of the player asked about.</summary>
public sealed class PlayerInfoRes : Message
{
    public PlayerInfo? StateInfo { get; set; }
}

/// <summary>Asks for short information about several players at once.</summary>
public sealed class PlayersShortInfoArgs : Message
{
    public long[]? Users { get; set; }
}

/// <summary>Short information about each player asked about.</summary>
public sealed class PlayersShortInfoRes : Message
{
    public PlayerShortInfo[]? Players { get; set; }
}
