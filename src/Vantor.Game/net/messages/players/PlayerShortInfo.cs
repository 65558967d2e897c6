namespace Dravo.Common;

/// <summary>One player in a short list: the id and a few numbers.</summary>
public sealed class PlayerShortInfo
{
    public long UserId { get; set; }
    public PlayerStateShortInfo? StateInfo { get; set; }
}

/// <summary>A player's rating, name and level.</summary>
public sealed class PlayerStateShortInfo
{
    public int Rating { get; set; }
    public string? Name { get; set; }
    public int Level { get; set; }
}
