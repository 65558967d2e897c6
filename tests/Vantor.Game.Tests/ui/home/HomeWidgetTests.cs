/*
 * Checks the home screen's smaller widgets one at a time: countdown texts, the prize bar, the
 * download bar, the luxury stars and the challenge button. Most tests build the widget in the
 * HomeHub's world, while the challenge button is taken from the hub's own bar. Time passes in two
 * ways: Frames runs the animation and MoveClock jumps the game clock, so a jump is followed by
 * frames in which the widget can notice it.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.Home;

namespace Vantor.Game.Tests.UI.Home;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class HomeWidgetTests : IDisposable
{
    readonly HomeHub _home = new();

    public void Dispose() => _home.Dispose();

    static TimeSpan T(int h, int m, int s) => new(h, m, s);

    /// <summary>
    /// Hours are the total and not the hour of the day: 26 hours stay "26", where TimeSpan.Hours
    /// would give 2.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 9, "3:5:9")]
    [InlineData(26, 0, 5, "26:0:5")]
    [InlineData(0, 0, 0, "0:0:0")]
    public void Plain_countdowns_count_whole_hours_without_leading_zeros(int h, int m, int s, string shown) =>
        Assert.Equal(shown, Countdowns.Plain(T(h, m, s)));

    /// <summary>
    /// Below one hour the hours are left out, so 0:59:5 becomes "59:05"; from exactly one hour on
    /// they are shown.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 0, "01:30:00")]
    [InlineData(13, 0, 0, "13:00:00")]
    [InlineData(0, 59, 5, "59:05")]
    [InlineData(1, 0, 0, "01:00:00")]     // exactly an hour is not "00:00"
    [InlineData(24, 0, 0, "24:00:00")]    // a day or more does not wrap to 00
    [InlineData(49, 2, 3, "49:02:03")]
    public void The_infinite_energy_clock_shows_total_hours(int h, int m, int s, string shown) =>
        Assert.Equal(shown, Countdowns.Padded(T(h, m, s)));

    StagePrizeProgressUI Bar(out GameObject canvas)
    {
        canvas = Ui.Canvas("test", world: _home.Host.World).GameObject;
        // The kit is needed only while the bar is being created, and it is disposed when this
        // method returns.
        using var building = Vantor.UI.WindowKit.Kit.For(_home.Host.World);
        return StagePrizeProgressUI.Create(canvas, 500f);
    }

    [Fact]
    public void The_prize_bar_shows_what_is_done_previews_the_next_and_marks_the_prizes_ahead()
    {
        var bar = Bar(out _);
        var prizes = new List<StageProgressPrizeData> { new() { AfterDecorCount = 2 }, new() { AfterDecorCount = 7 }, new() { AfterDecorCount = 10 } };
        // With 4 of 10 done the fill is 0.4 and the preview one step further, 5 / 10 = 0.5. The
        // prize after 2 is already behind, so only those after 7 and 10 get a mark.
        bar.Init(4, 10, prizes, purchasedBefore: false);
        Assert.Equal((0.4f, 0.5f, "4/10"), (bar.FillAmount, bar.PreviewAmount, bar.CompletedText), new FloatTuple());
        Assert.Equal(2, bar._prizeIndicators.Count);
        var holderWidth = bar._prizeIndicators[0].GameObject.Parent!.GetComponent<RectTransform>()!.Rect.Width;
        // The prize after 7 of 10 sits at 0.7 of the holder's width; the sign is negative because
        // the bar runs towards the left.
        Assert.Equal(-0.7f * holderWidth, bar._prizeIndicators[0].GetComponent<RectTransform>()!.AnchoredPosition.X, 2);
        var filled = 0;
        bar.FillUpBarAndPrizeSequence(() => filled++);
        // The filling takes about half a second: not finished after 28 frames, finished after 32.
        _home.Frames(28);
        Assert.Equal(0, filled);
        _home.Frames(4);
        Assert.Equal((1, 0.5f, "5/10"), (filled, bar.FillAmount, bar.CompletedText), new FloatTuple());
        // A second Init replaces the marks; one bought before previews nothing more.
        bar.Init(5, 10, prizes, purchasedBefore: true);
        Assert.Equal((0.5f, 0.5f), (bar.FillAmount, bar.PreviewAmount));
        // Still two, since 7 and 10 are both ahead of 5; marks left over from the first Init would
        // make it four.
        Assert.Equal(2, bar._prizeIndicators.Count);
        bar.FillUpBarAndPrizeSequence(() => filled++);
        // Nothing is left to animate, so the callback comes within the call, without any frames.
        Assert.Equal(2, filled);
    }

    [Fact]
    public void A_room_with_no_spots_yet_shows_an_empty_bar()
    {
        var bar = Bar(out _);
        // A total of zero must not end in a division by zero: both amounts are 0, and a prize
        // after 1 gets no mark on a bar of length 0.
        bar.Init(0, 0, [new StageProgressPrizeData { AfterDecorCount = 1 }], purchasedBefore: false);
        Assert.Equal((0f, 0f, "0/0"), (bar.FillAmount, bar.PreviewAmount, bar.CompletedText));
        Assert.Empty(bar._prizeIndicators);
        var filled = false;
        bar.FillUpBarAndPrizeSequence(() => filled = true);
        Assert.True(filled);
    }

    [Fact]
    public void The_download_bar_fills_no_faster_than_the_download_and_starts_empty_for_each_download()
    {
        var canvas = Ui.Canvas("test", world: _home.Host.World).GameObject;
        var root = new GameObject("loading-screen", canvas, _home.Host.World);
        // The root is inactive while the screen is put together, and Init runs before Open shows
        // it.
        root.SetActive(false);
        root.AddComponent<RectTransform>().Stretch();
        var screen = root.AddComponent<LoadingScreen>();
        screen.Init();
        screen.Open();
        // Ten megabytes at 2.5 MB a second: a target of 1 at once still takes four seconds to show.
        screen.SetDownloadSize(10_000_000);
        screen.SetDownloadPercent(1f);
        _home.Frames(60);
        // Sixty frames are about one second: 2.5 of 10 MB is 0.25, in the middle of the range.
        Assert.InRange(screen.DownloadPercent, 0.2f, 0.3f);
        // Together 260 frames, about 4.3 seconds, just past the four that the full bar needs.
        _home.Frames(200);
        Assert.Equal(1f, screen.DownloadPercent);
        // The next download does not begin at the last one's full bar.
        screen.SetDownloadSize(10_000_000);
        Assert.Equal(0f, screen.DownloadPercent);
        screen.SetDownloadPercent(0.5f);
        _home.Frames(60);
        // The target is now 0.5, yet one second still shows about 0.25: the pace depends on the
        // size, not on the target.
        Assert.InRange(screen.DownloadPercent, 0.2f, 0.3f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void Luxury_stars_light_as_many_as_the_rating(int rating)
    {
        var row = new GameObject("stars", world: _home.Host.World).AddComponent<LuxuryRating>();
        row.OnStars = [.. Enumerable.Range(0, 5).Select(i => new GameObject("on" + i, row.GameObject))];
        row.OffStars = [.. Enumerable.Range(0, 5).Select(i => new GameObject("off" + i, row.GameObject))];
        row.SetRating(rating);
        // A rating above the five stars is capped: 7 lights all five and leaves none off, while 3
        // gives three on and two off.
        Assert.Equal(Math.Min(rating, 5), row.OnStars.Count(s => s.ActiveSelf));
        Assert.Equal(5 - Math.Min(rating, 5), row.OffStars.Count(s => s.ActiveSelf));
    }

    [Fact]
    public void The_challenge_button_counts_down_and_reports_the_end_once()
    {
        var button = _home.Hub.SceneUiController.EventButton;
        // Start is 14:00, so 26 hours later is 16:00 the next day, a whole hour that the event's
        // separate date fields hold exactly.
        var end = HomeHub.Start + TimeSpan.FromHours(26);
        var challenge = new ChallengeEventData
        {
            Name = "Yalda",
            InitiateYear = 2026,
            InitiateMonth = 3,
            InitiateDay = 1,
            ExpirationYear = end.Year,
            ExpirationMonth = end.Month,
            ExpirationDay = end.Day,
            ExpirationHour = end.Hour,
            ExpirationMinuite = end.Minute,
        };
        var finished = 0;
        button.EventTimeFinished += () => finished++;
        button.SetChallengeInfo(challenge, _home.Profile);
        // Whole hours past a day, no leading zeros: a moment after the start, 25:59:59.
        Assert.Matches(@"^(26:0:0|25:59:\d{1,2})$", button.TimerText);
        _home.Driver.MoveClock(TimeSpan.FromHours(26));
        _home.Frames(70);
        // The finished clock reads "00:00:00", although the running one has no leading zeros.
        Assert.Equal(("00:00:00", 1), (button.TimerText, finished));
        // More frames past the end must not raise the event again.
        _home.Frames(200);
        Assert.Equal(1, finished);

        // The refresh that answers the report finds the end past: zero, and no second report to loop on.
        button.SetChallengeInfo(challenge, _home.Profile);
        _home.Frames(70);
        Assert.Equal(("00:00:00", 1), (button.TimerText, finished));

        // A paid re-open moves the end ahead: the countdown runs again and reports its own end.
        (_home.Profile.TimeVariable ??= [])[Vantor.Meta.Challenges.ChallengeModule.StatusKey("Yalda") + Vantor.Meta.Challenges.ChallengeModule.ReopenSuffix] =
            Vantor.Timers.GameTime.Now + TimeSpan.FromHours(10);
        button.SetChallengeInfo(challenge, _home.Profile);
        Assert.Matches(@"^(10:0:0|9:59:\d{1,2})$", button.TimerText);
        _home.Driver.MoveClock(TimeSpan.FromHours(10));
        _home.Frames(70);
        // The second report belongs to the re-opened period, so the count goes from 1 to 2.
        Assert.Equal(("00:00:00", 2), (button.TimerText, finished));
    }

    /// <summary>
    /// Compares fill amounts with a tolerance, because computed fractions can differ in the last
    /// bits, while counts and texts must match exactly. It serves both tuple shapes used in the
    /// prize bar test.
    /// </summary>
    sealed class FloatTuple : IEqualityComparer<(float, float, string)>, IEqualityComparer<(int, float, string)>
    {
        static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        public bool Equals((float, float, string) x, (float, float, string) y) => Near(x.Item1, y.Item1) && Near(x.Item2, y.Item2) && x.Item3 == y.Item3;
        /// <summary>
        /// Hashes only the text: two values that count as equal may have slightly different floats,
        /// and equal values must have equal hashes.
        /// </summary>
        public int GetHashCode((float, float, string) obj) => obj.Item3.GetHashCode();
        public bool Equals((int, float, string) x, (int, float, string) y) => x.Item1 == y.Item1 && Near(x.Item2, y.Item2) && x.Item3 == y.Item3;
        public int GetHashCode((int, float, string) obj) => obj.Item3.GetHashCode();
    }
}
