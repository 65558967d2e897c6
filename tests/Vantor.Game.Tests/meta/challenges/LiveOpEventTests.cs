/*
 * Checks the life of a home design challenge event: whether a player may start it, how long a run
 * lasts and when finishing counts. Two spans are kept apart: the calendar window says when a run
 * may start, and the duration says how long it lasts from that moment. Event builds one with both
 * spans, At moves the hand-driven clock, and the tests call Start and Finish and read the status
 * and the saved State.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.Game.Tests.Data;
using Vantor.Meta.Challenges;
using Vantor.Timers;

namespace Vantor.Game.Tests.Meta.Challenges;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class LiveOpEventTests : IDisposable
{
    static readonly DateTime From = new(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
    readonly ManualClocks _clocks = new(From);
    readonly PlayerProfileV3 _profile = ProfileFolder.Playable();

    public LiveOpEventTests() => GameTime.Clocks = _clocks;

    public void Dispose() => GameTime.ResetClocks();

    /// <summary>
    /// The window begins at From, where the clock also starts, so a new event is already open; step
    /// is the tutorial step the player must have passed.
    /// </summary>
    HomeDesignChallengeEvent Event(TimeSpan window, TimeSpan duration, int step = 3) => new(new LiveOpEventData
    {
        Id = 7,
        Name = "garden",
        InitiateDate = From,
        ExpirationDate = From + window,
        Duration = duration,
        ExtraInfo = new() { [HomeDesignChallengeEvent.TutorialStepTag] = step },
    }, _profile, null);

    void At(DateTime when) => _clocks.Advance(when - _clocks.UtcNow);

    [Fact]
    public void A_run_started_an_hour_before_the_calendar_end_lasts_its_whole_duration()
    {
        _profile.TutorialStepFinished = 14;
        var e = Event(TimeSpan.FromDays(2), TimeSpan.FromHours(24));
        // Before a start, the state holds the largest date as its end and the smallest as its
        // completion.
        Assert.Equal((LiveOpStatus.Playable, DateTime.MaxValue, DateTime.MinValue), (e.GetStatus(), e.State.ExpirationDate, e.State.CompletedDate));
        At(From.AddHours(47));
        e.Start();
        var end = e.State.ExpirationDate;
        At(From.AddHours(60));
        // A second Start during the run must not move its end: started at hour 47 with 24 hours to
        // last, it still ends at hour 71, well past the calendar end at hour 48.
        e.Start();
        Assert.Equal((LiveOpStatus.InProgress, end, From.AddHours(71)), (e.GetStatus(), e.State.ExpirationDate, end));
        // The end itself is already outside the run, and a Finish from then on isn't recorded.
        At(From.AddHours(71));
        Assert.Equal(LiveOpStatus.Expired, e.GetStatus());
        e.Finish();
        Assert.False(e.State.IsDone);
    }

    /// <summary>
    /// The finished step must be greater than the required one; an equal step, 3 and 3, isn't
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(2, 3, LiveOpStatus.NotEligible)]
    [InlineData(3, 3, LiveOpStatus.NotEligible)]
    [InlineData(4, 3, LiveOpStatus.Playable)]
    [InlineData(14, 0, LiveOpStatus.Playable)]
    public void Only_players_past_the_tutorial_step_may_take_part(int finished, int step, LiveOpStatus expected)
    {
        _profile.TutorialStepFinished = finished;
        Assert.Equal(expected, Event(TimeSpan.FromDays(1), TimeSpan.FromHours(5), step).GetStatus());
    }

    [Fact]
    public void Finishing_counts_once_and_only_while_running_and_the_calendar_includes_both_ends()
    {
        _profile.TutorialStepFinished = 14;
        var e = Event(TimeSpan.FromDays(1), TimeSpan.FromHours(5));
        // Finish before any Start has no effect, so the event stays Playable.
        e.Finish();
        Assert.Equal(LiveOpStatus.Playable, e.GetStatus());
        // The exact calendar end still allows a start; the five-hour run then lies wholly after
        // the window.
        At(From.AddDays(1));
        Assert.Equal(LiveOpStatus.Playable, e.GetStatus());
        e.Start();
        At(From.AddDays(1).AddHours(1));
        e.Finish();
        var done = e.State.CompletedDate;
        At(From.AddDays(1).AddHours(2));
        // A second Finish, an hour later and still within the five hours, must leave the first
        // completion date in place.
        e.Finish();
        Assert.Equal((LiveOpStatus.Success, From.AddDays(1).AddHours(1)), (e.GetStatus(), done));
        Assert.Equal(done, e.State.CompletedDate);
    }

    [Fact]
    public void A_duration_too_long_for_the_calendar_ends_at_the_last_date_instead_of_failing()
    {
        _profile.TutorialStepFinished = 14;
        // Adding this duration to any date would overflow and throw, so the end is capped at the
        // largest date. An event not yet started shows the same end, which is why the status is
        // checked with it.
        var e = Event(TimeSpan.FromDays(1), TimeSpan.MaxValue);
        e.Start();
        Assert.Equal((DateTime.MaxValue, LiveOpStatus.InProgress), (e.State.ExpirationDate, e.GetStatus()));
    }
}
