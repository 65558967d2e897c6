namespace Vantor.Data;

/// <summary>The advertising identifier that the statistics packs carry; the HTTP client fills it once known.</summary>
public static class StatisticsIdentity
{
    public static string AdvertisingId = "";
}
