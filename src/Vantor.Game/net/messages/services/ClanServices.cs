namespace Dravo.Common.ServiceData;

/// <summary>The player joined or created a clan.</summary>
public sealed class ClanServiceData : ServiceData
{
    public long ClanId { get; set; }
    public bool ClanCreation { get; set; }
    public override void Visit(IServiceDataVisitor visitor) => visitor.Visit(this);
}
