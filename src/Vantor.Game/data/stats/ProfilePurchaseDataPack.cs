namespace Vantor.Data;

/// <summary>The upload body of the profile's purchase statistics: the device, the advertising id and the whole list.</summary>
public sealed class ProfilePurchaseDataPack
{
    public string? ID = "";
    public string? AID = StatisticsIdentity.AdvertisingId;
    public List<ProfilePurchaseData?>? ProfilePurchaseDatas = [];
}
