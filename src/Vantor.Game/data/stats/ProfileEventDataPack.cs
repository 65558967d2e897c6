namespace Vantor.Data;

/// <summary>The upload body of the profile's event statistics: the device, the advertising id and the whole list.</summary>
public sealed class ProfileEventDataPack
{
    public string? ID = "";
    public string? AID = StatisticsIdentity.AdvertisingId;
    public List<ProfileEventData?>? ProfileEventDatas = [];
}
