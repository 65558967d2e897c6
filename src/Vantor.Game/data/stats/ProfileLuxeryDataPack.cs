namespace Vantor.Data;

/// <summary>The upload body of the profile's luxery statistics: the device, the advertising id and the whole list.</summary>
public sealed class ProfileLuxeryDataPack
{
    public string? ID = "";
    public string? AID = StatisticsIdentity.AdvertisingId;
    public List<ProfileLuxeryData?>? ProfileLuxeryDatas = [];
}
