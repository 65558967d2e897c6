namespace Dravo.Common.ServiceData;

/// <summary>A referred player asks for approval.</summary>
public sealed class ReferralApprovalServiceData : ServiceData
{
    public long ReferredId { get; set; }
    public string? DeviceId { get; set; }
    public string? Name { get; set; }
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}

/// <summary>A referral was approved.</summary>
public sealed class ReferralApprovedServiceData : ServiceData
{
    public long ReferralId { get; set; }
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}

/// <summary>A referral was rejected.</summary>
public sealed class ReferralRejectedServiceData : ServiceData
{
    public long ReferralId { get; set; }
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}

/// <summary>A player the player referred reached a level, which rewards the referrer.</summary>
public sealed class ReferrerLevelUpRewardServiceData : ServiceData
{
    public long ReferredId { get; set; }
    public uint Level { get; set; }
    public string? Name { get; set; }
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}
