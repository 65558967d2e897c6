namespace Vantor.Game.Tests.Data;

/// <summary>Runs a test body with the process's local time zone set by name, then puts the old one back.</summary>
static class LocalZone
{
    public static readonly string[] Zones = ["UTC", "Asia/Tehran", "America/Los_Angeles"];

    public static void Run(string zone, Action body)
    {
        var before = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
        try
        {
            Assert.Equal(zone, TimeZoneInfo.Local.Id);
            body();
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", before);
            TimeZoneInfo.ClearCachedData();
        }
    }
}
