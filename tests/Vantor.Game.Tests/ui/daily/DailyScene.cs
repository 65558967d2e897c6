using Vantor.Core.BuiltIn;
using Vantor.Core.Controllers;
using Vantor.Core.DI;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.Game.Tests.UI.Hub;
using Vantor.Match3;
using Vantor.Timers;
using Vantor.UI;

namespace Vantor.Game.Tests.UI.Daily;

/// <summary>
/// The real hub on a headless host whose local zone is three and a half hours ahead of UTC, so that local
/// midnights and UTC midnights differ; the server's daily list is answered by the scene, and design events are kept.
/// </summary>
sealed class DailyScene : IDisposable
{
    /// <summary>Local 10:00 on 21 March 2026.</summary>
    public static readonly DateTime Start = new(2026, 3, 21, 6, 30, 0, DateTimeKind.Utc);
    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+03:30", TimeSpan.FromHours(3.5), "Test+03:30", "Test+03:30");

    public readonly HeadlessDriverHost Host;
    public readonly Driver.Driver Driver;
    public readonly GameUiManager Hub;
    public readonly PlayerProfileV3 Profile = ProfileFolder.Playable();
    public readonly List<string> Design = [];
    /// <summary>What the server answers for the daily list; "error" is a failed call.</summary>
    public string DailyReply = "error";

    public DailyScene(int lastLevelWon = 12)
    {
        var clocks = new ManualClocks(Start, Zone);
        Host = new HeadlessDriverHost(new World(clocks) { FailOnException = true }, clocks);
        Driver = new Driver.Driver(Host);
        Hub = HubFixture.OpenHub(Host);
        Profile.State!.LastMatch3LevelWon = lastLevelWon;
        Profile.Wallet!.SetValue(CurrencyName.Energy, 5);
        Profile.Wallet.SetCapacity(CurrencyName.Energy, 5);
        Hub.SetProfile(Profile);
        Hub.FetchDailyRewards = (_, answer) => Host.World.Later(() => answer(DailyReply));
        LevelAnalytics.DesignReported += OnDesign;
        Driver.Frames(2);
    }

    void OnDesign(string id, float? value) => Design.Add(id);

    public Wallet Wallet => Profile.Wallet!;

    public void Frames(int count = 30) => Driver.Frames(count);

    /// <summary>The home screen with its bar, as a room entry leaves it.</summary>
    public void Home()
    {
        Hub.OpenSceneUiController();
        Frames();
    }

    /// <summary>Plays the dialogue window's block to its end, as a player tapping through it.</summary>
    public void FinishDialogue()
    {
        for (var i = 0; i < 40 && Hub.DlgUiController.GameObject.ActiveSelf; i++)
        {
            Hub.DlgUiController.Skip();
            Frames(30);
        }
    }

    public void Dispose()
    {
        LevelAnalytics.DesignReported -= OnDesign;
        Resources.Clear();
        GameTime.ResetClocks();
    }
}
