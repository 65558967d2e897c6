/*
 * Checks two ways an analytics event reaches a client: FirstLaunchEvents.Send, which remembers in
 * the settings what it has already sent, and the static Analytics facade, which passes events to
 * the reporters in its list. DesignLog takes the client's place and records only design events, so
 * each test compares the ids that came through and their order.
 */
using Vantor.Analytic;
using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.Game.Tests.Services.Analytics;

// The facade's reporter list is process-wide: adding to it while a launch in another test walks it would break
// that walk, so these run with the launches, one after another.
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class FirstLaunchEventsTests
{
    /// <summary>
    /// The other calls are dropped, so an event sent as anything but a design event shows up as a
    /// missing entry.
    /// </summary>
    sealed class DesignLog : IAnalytics
    {
        public readonly List<string> Designs = [];
        public void SetDimension(int index, string value) { }
        public void Design(string eventId, float? value = null) => Designs.Add(eventId);
        public void Progression(string status, string progression, int? score = null) { }
        public void Resource(string flow, string currency, float amount, string itemType, string itemId) { }
        public void Business(string currency, long amount, string itemType, string itemId, string cartType) { }
        public void Ad(string action, string adType, string network, string placement) { }
        public void Error(string severity, string message) { }
    }

    [Fact]
    public void Each_is_sent_once_per_installation_and_again_after_the_settings_are_wiped()
    {
        var settings = Storage.InMemory().Settings;
        var client = new DesignLog();
        Assert.True(FirstLaunchEvents.Send(FirstLaunchEvents.SplashScreen, settings, client));
        Assert.False(FirstLaunchEvents.Send(FirstLaunchEvents.SplashScreen, settings, client));
        Assert.True(FirstLaunchEvents.Send(FirstLaunchEvents.IntroVideoStart, settings, client));
        // The memory of what was sent lives only in the settings, so wiping them makes the same
        // client receive the splash event again.
        settings.DeleteAll();
        Assert.True(FirstLaunchEvents.Send(FirstLaunchEvents.SplashScreen, settings, client));
        Assert.Equal([FirstLaunchEvents.SplashScreen, FirstLaunchEvents.IntroVideoStart, FirstLaunchEvents.SplashScreen], client.Designs);
        // The event id itself is the settings key, and 1 marks it as sent.
        Assert.Equal(1, settings.GetInt(FirstLaunchEvents.SplashScreen));
    }

    [Fact]
    public void The_facade_reaches_only_the_reporters_in_its_list()
    {
        Vantor.Analytic.Analytics.ReportEvent("Launch:Preload:Init:Enter"); // no reporter: nothing happens
        var client = new DesignLog();
        var reporter = new ClientAnalyticsReporter(client);
        Vantor.Analytic.Analytics.Reporters.Add(reporter);
        // The reporter must come off the list even when the assertion fails, or later launches
        // would go on reporting to this test's client.
        try
        {
            Vantor.Analytic.Analytics.ReportEvent("Launch:Preload:Init:Exit");
            Assert.Equal(["Launch:Preload:Init:Exit"], client.Designs);
        }
        finally { Vantor.Analytic.Analytics.Reporters.Remove(reporter); }
    }
}
