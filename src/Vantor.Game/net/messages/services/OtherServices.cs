namespace Dravo.Common.ServiceData;

/// <summary>Replays the server no longer keeps.</summary>
public sealed class OutOfDateReplaysData(long[]? replayIds) : ServiceData
{
    public long[]? ReplayIds { get; } = replayIds;
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}

/// <summary>A service meant for another player, passed on; may itself hold a redirect.</summary>
public sealed class RedirectServiceData(long RecieverId, ServiceData? serviceData) : ServiceData
{
    // The wire key is spelt "RecieverId", and so is the member.
    public long RecieverId { get; } = RecieverId;
    public ServiceData? ServiceData { get; } = serviceData;
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}

/// <summary>The player's place at the end of a tournament.</summary>
public sealed class TournamentEndServiceData : ServiceData
{
    public int Place { get; set; }
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}

/// <summary>A tournament has started.</summary>
public sealed class TournamentStartServiceData : ServiceData
{
    public long Id { get; set; }
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}

/// <summary>The reward of a rewarded video, as the regional ad network reported it.</summary>
public sealed class VideoAdServiceData : ServiceData
{
    public string? SuggestionId { get; set; }
    public byte[]? RewardData { get; set; }
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}
