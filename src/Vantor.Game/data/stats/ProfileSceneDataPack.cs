namespace Vantor.Data;

/// <summary>The upload body of the profile's scene statistics: the device, the advertising id and the whole list.</summary>
public sealed class ProfileSceneDataPack
{
    public string? ID = "";
    public string? AID = StatisticsIdentity.AdvertisingId;
    public List<ProfileSceneData?>? ProfileSceneDatas = [];
}
