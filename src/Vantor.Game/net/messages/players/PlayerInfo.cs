/// <summary>A player's standing in the card game: ratings, wins, hero, deck, arena and clan donations.</summary>
public sealed class PlayerInfo
{
    public string? Name { get; set; }
    public long Rating { get; set; }
    public long MaxRating { get; set; }
    public uint Level { get; set; }
    public bool CanBeClanMember { get; set; }
    public uint Wins { get; set; }
    public uint DominatedWins { get; set; }
    public NameLevelPair? HeroNameLevel { get; set; }
    public NameLevelPair?[]? DeckCardsNameLevelPair { get; set; }
    public string? CurrentFavoriteCard { get; set; }
    public int CardsFound { get; set; }
    public long UserId { get; set; }
    public uint UserArena { get; set; }
    public Dictionary<long, long>? ClanDonationTable { get; set; }
}

/// <summary>A card's or hero's name and level.</summary>
public sealed class NameLevelPair
{
    public NameLevelPair() { }

    public NameLevelPair(string? name, uint level)
    {
        Name = name;
        Level = level;
    }

    public string? Name { get; set; }
    public uint Level { get; set; }
}
