/*
 * Runs the driver against a headless host, where it finds objects by name, sends them input and
 * steps frames until a condition holds or the frame cap is reached. The built-in rewarded clip
 * serves as the screen for most tests, and its outcomes are collected in a list through the
 * callback. Each test creates its own host and driver, so no world state passes between them.
 */
using System.Numerics;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.Desktop.Tests;

public sealed class DriverTests
{
    static readonly DateTime Start = new(2026, 3, 20, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_driver_closes_the_built_in_clip_with_a_real_click_and_it_ends_skipped()
    {
        var host = HeadlessDriverHost.Create(Start);
        var driver = new Driver.Driver(host);
        var outcomes = new List<AdOutcome>();
        new BuiltInRewardedAds(host.World, PlatformServices.GlobalNetwork).Show("MainPage", outcomes.Add);

        // Click itself waits for the named object, so no WaitFor is needed. The outcome is awaited
        // separately from the button's disappearance, and comparing the whole list also catches a
        // second callback.
        driver.Click(AdClipScreen.CloseButtonName);
        driver.WaitGone(AdClipScreen.CloseButtonName);
        driver.Until(() => outcomes.Count > 0, "the clip's ending");
        Assert.Equal([AdOutcome.Skipped], outcomes);
    }

    [Fact]
    public void The_back_key_leaves_the_clip_and_watching_it_through_rewards()
    {
        var host = HeadlessDriverHost.Create(Start);
        var driver = new Driver.Driver(host);
        var ads = new BuiltInRewardedAds(host.World, PlatformServices.RegionalNetwork);
        var outcomes = new List<AdOutcome>();

        ads.Show("Match3Lose", outcomes.Add);
        // A key press names no object to wait for, so the clip must be on screen before Escape is
        // sent.
        driver.WaitFor(AdClipScreen.CloseButtonName);
        driver.Press(Key.Escape);
        driver.Until(() => outcomes.Count == 1, "the first ending");

        // The same ads object is shown again only after the first ending has arrived. Nothing is
        // pressed this time, so the clip runs to its end and adds the second outcome.
        ads.Show("Match3Lose", outcomes.Add);
        driver.Until(() => outcomes.Count == 2, "the second ending");
        Assert.Equal([AdOutcome.Skipped, AdOutcome.Rewarded], outcomes);
    }

    [Fact]
    public void Waiting_for_what_never_comes_fails_clearly_within_the_cap()
    {
        var driver = new Driver.Driver(HeadlessDriverHost.Create(Start)) { FrameCap = 30 };
        var e = Assert.Throws<DriverException>(() => driver.Click("play"));
        Assert.Contains("waited 30 frames for 'play'", e.Message);
        // One more than the cap of 30, so a wait that overruns its limit fails here.
        Assert.Equal(31, driver.World.Time.FrameCount);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_does_not_click_it()
    {
        var host = HeadlessDriverHost.Create(Start);
        var driver = new Driver.Driver(host);
        var canvas = Ui.Canvas("ui");
        var button = Ui.Button("ok", canvas.GameObject, size: new Vector2(300, 120));
        var clicks = 0;
        button.Clicked += () => clicks++;

        // The drag of 400 is longer than the button's width of 300, so it ends off the button. The
        // click afterwards proves that the button works and the zero was not due to a dead one.
        driver.Drag("ok", new Vector2(400, 0));
        Assert.Equal(0, clicks);
        driver.Click("ok");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pictures_are_saved_by_name_and_names_cannot_be_paths()
    {
        // The random suffix keeps runs that overlap from sharing, or deleting, each other's
        // folder.
        var dir = Path.Combine(Path.GetTempPath(), "plinthora-driver-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = HeadlessDriverHost.Create(Start);
            var driver = new Driver.Driver(host, dir);
            new BuiltInRewardedAds(host.World, "global").Show("MainPage", _ => { });
            driver.WaitFor(AdClipScreen.CloseButtonName);
            var path = driver.Save("clip");
            // A size check only: it rules out an empty or stub file, not a wrong picture.
            Assert.True(new FileInfo(path).Length > 1000);
            // This name would lead out of the driver's folder, so it must be refused.
            Assert.Throws<ArgumentException>(() => driver.Save("../clip"));
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }
}
