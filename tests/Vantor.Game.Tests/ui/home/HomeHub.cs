/*
 * Sets up what the home screen tests share: a headless host with a fixed clock, a driver for input
 * and frames, and a hub holding a profile. Field initialisers create host and profile first; the
 * constructor then opens the hub and fills in level and energy before handing the profile over.
 */
using Vantor.Core.BuiltIn;
using Vantor.Core.Controllers;
using Vantor.Core.DI;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.Game.Tests.UI.Hub;
using Vantor.Timers;
using Vantor.UI;

namespace Vantor.Game.Tests.UI.Home;

/// <summary>The real hub on a headless host with a playable profile: the home screen as a test sees it.</summary>
sealed class HomeHub : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 21, 14, 0, 0, DateTimeKind.Utc);

    public readonly HeadlessDriverHost Host = HeadlessDriverHost.Create(Start);
    public readonly Driver.Driver Driver;
    public readonly GameUiManager Hub;
    public readonly PlayerProfileV3 Profile = ProfileFolder.Playable();

    public HomeHub(int lastLevelWon = 12)
    {
        Driver = new Driver.Driver(Host);
        Hub = HubFixture.OpenHub(Host);
        Profile.State!.LastMatch3LevelWon = lastLevelWon;
        Profile.Wallet!.SetValue(CurrencyName.Energy, 5);
        Profile.Wallet.SetCapacity(CurrencyName.Energy, 5);
        // Comes after level and energy are set, so the hub first sees the profile with energy full
        // at 5 of 5.
        Hub.SetProfile(Profile);
        Driver.Frames(2);
    }

    public Wallet Wallet => Profile.Wallet!;

    public void Frames(int count = 30) => Driver.Frames(count);

    public void Dispose()
    {
        // Resources and clocks are static and outlive the instance, so a test must dispose the hub
        // or its state reaches the next one.
        Resources.Clear();
        GameTime.ResetClocks();
    }
}
