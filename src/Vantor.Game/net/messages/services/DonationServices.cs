namespace Dravo.Common.ServiceData;

/// <summary>A donation post was created for an item a clan member asked for.</summary>
public sealed class CreateDonateServiceData(string? itemId, string? postUuid, long requesterId) : ServiceData
{
    public string? ItemId { get; } = itemId;
    public string? PostUuid { get; } = postUuid;
    public long RequesterId { get; } = requesterId;
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}

/// <summary>The bonus of a donation, granted or not.</summary>
public sealed class DonationBonusServiceData : ServiceData
{
    public string? ItemId { get; set; }
    public bool Success { get; set; }
    public long ClanId { get; set; }
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}

/// <summary>The player's donation request is open in the clan until a given time.</summary>
public sealed class DonationRequestCreatedServiceData(string? itemId, uint count, long clanId, DateTime availableTill)
    : ServiceData
{
    public string? ItemId { get; } = itemId;
    public uint Count { get; } = count;
    public long ClanId { get; } = clanId;
    public DateTime AvailableTill { get; } = availableTill;
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}

/// <summary>Items donated towards the player's request.</summary>
public sealed class DonationRequestServiceData(string? itemId, uint count) : ServiceData
{
    public string? ItemId { get; } = itemId;
    public uint Count { get; } = count;
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}

/// <summary>The player donated an item.</summary>
public sealed class DonationServiceData(string? itemId) : ServiceData
{
    public string? ItemId { get; } = itemId;
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}
