/*
 * Tests the level selection screen, with its career and challenge carousels, through the hub that
 * owns it. Give hands the hub stages, saved room states and the challenge module, Card finds the
 * widget made for a title, and the tests then click, drag or move the clock and read the result.
 * Challenge events and their profile entries go in before Give, because the cards take their
 * status when the hub is given its state; a later change needs another SetState or SetProfile.
 * Transitions need frames to run, so most checks follow a call to Frames.
 */
using Vantor.Data;
using Vantor.Game.Tests.UI.Home;
using Vantor.HomeDesign.Data;
using Vantor.Meta.Challenges;
using Vantor.UI;
using Vantor.UI.Home;
using Vantor.UI.Stages;

namespace Vantor.Game.Tests.UI.Stages;

/// <summary>
/// xUnit runs the tests of one collection one after another, so this class never overlaps with
/// others that join the collection under the same name.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class StageSelectionTests : IDisposable
{
    readonly HomeHub _home = new();
    readonly ChallengeModule _module = new();
    GameUiManager Hub => _home.Hub;
    LevelSelectionCanvas Selection => Hub.LevelSelection;

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// A null address falls back to the title, while an address passed explicitly is kept as given;
    /// the attic in the first test relies on that.
    /// </summary>
    static StageData Room(string title, int index, int chapter, StageType type = StageType.Normal, string? address = null) => new()
    {
        StageType = type,
        Address = address ?? title,
        StageIndex = index,
        ChapterIndex = chapter,
        Title = title,
        ShowTitle = "اتاق " + index,
        Description = "یک اتاق برای آزمون",
    };

    /// <summary>
    /// Four rooms in two chapters and two challenge rooms. A challenge room is tied to its event by
    /// name: the tests give the event the room's title as Id and Name. The list is static and
    /// shared by the tests, so one that needs another room adds it to a copy.
    /// </summary>
    static readonly List<StageData> Career =
    [
        Room("Vemi_room", 1, 0), Room("Kitchen", 2, 0), Room("Penthouse", 3, 1), Room("Pool", 4, 1),
        Room("Yalda", 101, 0, StageType.Challenge), Room("Nowruz", 102, 0, StageType.Challenge),
    ];

    /// <summary>
    /// The end day is the start day plus days, with no carry into the next month: the default 3
    /// ends on day 4, and more than 30 would give a day that January does not have.
    /// </summary>
    static ChallengeEventData Fixed(string name, int days = 3) => new()
    {
        Id = name,
        Name = name,
        IsFixedEvent = true,
        MinMatch3Level = 3,
        MaxMatch3Level = 400,
        InitiateYear = 2026,
        InitiateMonth = 1,
        InitiateDay = 1,
        ExpirationYear = 2026,
        ExpirationMonth = 1,
        ExpirationDay = 1 + days,
    };

    /// <summary>
    /// Keeps only the date and the hour. Minutes and seconds are dropped, so a start at 10:45
    /// becomes 10:00.
    /// </summary>
    static ChallengeEventData Dated(string name, DateTime from, DateTime to) => new()
    {
        Id = name,
        Name = name,
        MinMatch3Level = 3,
        MaxMatch3Level = 400,
        InitiateYear = from.Year,
        InitiateMonth = from.Month,
        InitiateDay = from.Day,
        InitiateHour = from.Hour,
        ExpirationYear = to.Year,
        ExpirationMonth = to.Month,
        ExpirationDay = to.Day,
        ExpirationHour = to.Hour,
    };

    /// <summary>
    /// Replaces the saved room states with exactly those given, so a room left out has no state, as
    /// Penthouse in the first test. The states are filled before SetProfile and SetState hand the
    /// profile to the hub, and two frames then let the cards settle. Each saved title must be among
    /// the stages, or the lookup of its index throws.
    /// </summary>
    void Give(List<StageData> stages, params (string title, bool open, bool completed)[] saved)
    {
        Hub.SetData(new GameData(), stages, null, null);
        var states = _home.Profile.State!.StageStates ??= [];
        states.Clear();
        foreach (var (title, open, completed) in saved)
        {
            var index = stages.Find(s => s.Title == title)!.StageIndex;
            states[title] = new StageState { Name = title, IsLevelOpen = open, IsLevelCompleted = completed, Index = index };
        }
        Hub.SetProfile(_home.Profile);
        Hub.SetState(_home.Profile, _module, null, randomMatch3Level: false);
        _home.Frames(2);
    }

    /// <summary>
    /// Looks through the career cards before the challenge cards, and throws with the title when
    /// neither has it, so a missing card fails the test by name.
    /// </summary>
    StageWidget Card(string title)
    {
        foreach (var w in Selection.careerSelector.Widgets) if (w.Data.Title == title) return w;
        foreach (var w in Selection.challengeSelector.Widgets) if (w.Data.Title == title) return w;
        throw new InvalidOperationException(title);
    }

    [Fact]
    public void Career_cards_show_locked_open_and_completed_rooms_and_a_room_without_address_stays_locked()
    {
        // A copy, so the attic does not end up in the shared Career list.
        var stages = new List<StageData>(Career) { Room("Attic", 5, 1, address: "") };
        // Set before Give, which passes the profile on; the carousel takes its opening card from
        // it.
        _home.Profile.State!.LatestLoadedLevel = "Kitchen";
        Give(stages, ("Vemi_room", true, true), ("Kitchen", true, false), ("Attic", true, false));

        // Penthouse and Attic are locked for different reasons. Penthouse has no saved state and
        // shows the lock; Attic is saved as open but has no address, so it reads as locked and
        // cannot be entered, yet shows no lock.
        var cases = new (string title, EStageWidgetState state, string text, bool locked, bool completed, bool enter)[]
        {
            ("Vemi_room", EStageWidgetState.Ready, StageTexts.Enter, false, true, true),
            ("Kitchen", EStageWidgetState.Ready, StageTexts.Enter, false, false, true),
            ("Penthouse", EStageWidgetState.Locked, StageTexts.Locked, true, false, false),
            ("Attic", EStageWidgetState.Locked, StageTexts.Locked, false, false, false),
        };
        foreach (var (title, state, text, locked, completed, enter) in cases)
        {
            var card = Card(title);
            // The title stands on both sides only so that a failure message names the card.
            Assert.Equal((title, state, text, locked, completed, enter),
                (title, card.WidgetState, card.EnterText, card.IsLockShown, card.IsCompletedShown, card.IsEnterInteractable));
        }
        // The room last played is the card the carousel opens on (card = index - 1).
        Assert.Equal(1, Selection.careerSelector.ActiveLevelWidgetIndex);
    }

    [Fact]
    public void The_story_of_every_shipped_room_fits_its_card_beside_a_challenge_countdown()
    {
        Give(Vantor.HomeDesign.Data.StageList.Load());
        var cards = new List<StageWidget>(Selection.careerSelector.Widgets);
        cards.AddRange(Selection.challengeSelector.Widgets);
        // Makes sure the shipped list has challenge rooms at all, since their cards are the ones
        // with a countdown beside the story.
        Assert.Contains(cards, c => c.Data.StageType == StageType.Challenge);
        foreach (var card in cards) Assert.True(card.DescriptionFits, card.Data.Title + "'s story runs out of its card");
    }

    [Fact]
    public void Chapters_get_a_picture_before_their_first_room_and_the_strip_is_as_wide_as_the_rule()
    {
        // Chapters 0, 0, 1, 1 and 3: the first chapter gets no picture, and neither does chapter
        // 2, which has no rooms, so pictures are expected only before C and E.
        var stages = new List<StageData> { Room("A", 1, 0), Room("B", 2, 0), Room("C", 3, 1), Room("D", 4, 1), Room("E", 5, 3) };
        Give(stages);
        var strip = Selection.careerSelector.Strip.GameObject.Children;
        var names = new List<string>();
        // Skips children already marked as destroyed, which the strip may still list.
        foreach (var child in strip) if (!child.IsDestroyed) names.Add(child.Name);
        Assert.Equal(["card-A", "card-B", "chapter-1", "card-C", "card-D", "chapter-3", "card-E"], names);
        Assert.Equal(3, Selection.careerSelector.LastChapterIndex);
        // The width is counted in cards: 3 for the last chapter index, 5 for the rooms and 2 more,
        // so 10 card widths. The chapter part follows the index and not the number of pictures, of
        // which there are two.
        Assert.Equal(StageWidget.CardSize.X * (3 + 5 + 2), Selection.careerSelector.Strip.SizeDelta.X);
    }

    [Fact]
    public void Challenge_cards_follow_the_challenge_status()
    {
        var now = HomeHub.Start;
        // Starts two days from now and ends after nine, so moving the clock three days on lands
        // inside the challenge.
        var coming = Dated("Nowruz", now.AddDays(2), now.AddDays(9));
        _module.challengeEvents.Add(coming);
        Give(Career);
        var card = Card("Nowruz");
        Assert.True(card.IsShown);
        Assert.Equal((false, true, false, true), (card.IsEnterInteractable, card.IsOpenArtsShown, card.IsCloseArtsShown, card.IsTimerShown));
        Assert.EndsWith(ChallengeEnd.ToStart, card.TimerText);
        // Yalda has no event in the module, and a challenge card without one stays hidden.
        Assert.False(Card("Yalda").IsShown);

        // The same card, once its challenge has begun, counts to the end and no longer to the start.
        _home.Driver.MoveClock(TimeSpan.FromDays(3));
        Hub.SetState(_home.Profile, _module, null, randomMatch3Level: false);
        _home.Frames(2);
        Assert.Equal(ChallengeState.Available, _module.GetStatus(coming, _home.Profile));
        Assert.EndsWith(ChallengeEnd.ToEnd, card.TimerText);
        Assert.True(card.IsEnterInteractable);

        // Completed: the finished text stays, whatever the clock does afterwards.
        _home.Profile.StringVariables![ChallengeModule.StatusKey("Nowruz")] = ChallengeModule.Completed;
        Hub.SetState(_home.Profile, _module, null, randomMatch3Level: false);
        // Moved after the state is set: a timer still running would write a new countdown over the
        // finished text in the next frames.
        _home.Driver.MoveClock(TimeSpan.FromMinutes(2));
        _home.Frames(2);
        Assert.Equal(StageTexts.ChallengeDone, card.TimerText);
        Assert.False(card._timerStarted);
        Assert.True(card.IsCompletedShown);
    }

    [Fact]
    public void An_expired_challenge_is_reopened_for_gems_and_its_card_counts_down_again()
    {
        var yalda = Fixed("Yalda");
        _module.challengeEvents.Add(yalda);
        var times = _home.Profile.TimeVariable ??= [];
        // In progress since five days before the clock's start, against the three days that Fixed
        // gives the event, so its status must be Expired.
        times[ChallengeModule.StatusKey("Yalda")] = HomeHub.Start.AddDays(-5);
        (_home.Profile.StringVariables ??= [])[ChallengeModule.StatusKey("Yalda")] = ChallengeModule.InProgress;
        Give(Career);
        var card = Card("Yalda");
        Assert.Equal(ChallengeState.Expired, _module.GetStatus(yalda, _home.Profile));
        Assert.Equal((false, true, false, false, true), (card.IsLockShown, card.IsCloseArtsShown, card.IsOpenArtsShown, card.IsTimerShown, card.IsExpiredShown));
        Assert.False(card._timerStarted);

        Selection.Open(LevelSelectionCanvas.ChallengeOption);
        _home.Frames(30);
        var notEnough = 0;
        Selection.NotEnoughGem += _ => notEnough++;
        // 100 gems are below the price of 499: the click must raise NotEnoughGem once, take
        // nothing and store no reopening time.
        _home.Wallet.SetValue(CurrencyName.Gem, 100);
        card.ReOpenButton.Click();
        Assert.Equal((1, 100u), (notEnough, _home.Wallet.GetAmount(CurrencyName.Gem)));
        Assert.False(times.ContainsKey(ChallengeModule.StatusKey("Yalda") + ChallengeModule.ReopenSuffix));

        _home.Wallet.SetValue(CurrencyName.Gem, 1200);
        var reopened = 0;
        Selection.ReOpenEventConfirmed += () => reopened++;
        // Read directly before the click with no frame between, so the stored time can be compared
        // exactly: the click plus ten hours.
        var clicked = GameTimeNow();
        card.ReOpenButton.Click();
        Assert.Equal(clicked + TimeSpan.FromHours(10), times[ChallengeModule.StatusKey("Yalda") + ChallengeModule.ReopenSuffix]);
        _home.Frames(2);
        Assert.Equal(1, reopened);
        // 1200 less the price of 499 leaves 701. The same 499 is also recorded in the profile
        // under ReOpenKey.
        Assert.Equal(1200u - 499u, _home.Wallet.GetAmount(CurrencyName.Gem));
        Assert.Equal(499, _home.Profile.IntVariables![StageWidget.ReOpenKey]);
        // The hub shows the card again at once: running, with a countdown to its new end.
        Assert.True(card._timerStarted);
        Assert.Equal((true, false), (card.IsOpenArtsShown, card.IsCloseArtsShown));
        Assert.StartsWith("10 ساعت", card.TimerText);
    }

    static DateTime GameTimeNow() => Vantor.Timers.GameTime.Now;

    [Fact]
    public void Each_label_of_the_switch_takes_a_click_and_leads_to_its_own_mode()
    {
        var now = HomeHub.Start;
        // A challenge already under way, because without a shown challenge card the selection
        // stays on the career and the switch has nowhere to lead.
        _module.challengeEvents.Add(Dated("Nowruz", now.AddDays(-1), now.AddDays(9)));
        Give(Career);
        Selection.Open(LevelSelectionCanvas.NormalOption);
        _home.Frames(40);
        Assert.True(Selection.AreLabelsShown);
        // Each label is clicked twice in a row: the second click must leave the mode as it is, so
        // a label selects its own mode and does not toggle.
        foreach (var (label, careerAfter) in new[] { (Selection.ChallengeLabel, false), (Selection.ChallengeLabel, false), (Selection.CareerLabel, true), (Selection.CareerLabel, true) })
        {
            _home.Driver.ClickAt(label.RectTransform.ScreenCenter);
            _home.Frames(20);
            Assert.Equal((label.Value, careerAfter), (label.Value, Selection.CareerOn));
        }
    }

    [Fact]
    public void The_challenge_carousel_aligns_on_the_shown_cards_and_swipes_take_150_pixels()
    {
        // Yalda's card comes first on the strip but shows nothing: only Nowruz is on.
        var now = HomeHub.Start;
        _module.challengeEvents.Add(Dated("Nowruz", now.AddDays(-1), now.AddDays(9)));
        Give(Career);
        var challenge = Selection.challengeSelector;
        Assert.Equal(1, challenge.ActiveCount);
        Selection.Open(LevelSelectionCanvas.ChallengeOption);
        _home.Frames(40);
        Assert.False(Selection.CareerOn);
        var shown = Card("Nowruz").GetComponent<Engine.RectTransform>()!;
        // The strip moves left by the card's own position and half a card more. With a card 100
        // wide at 300, that is -50 - 300 = -350.
        Assert.Equal(-StageWidget.CardSize.X / 2 - shown.AnchoredPosition.X, challenge.StripPosition, 1);

        var career = Selection.careerSelector;
        Selection.Open(LevelSelectionCanvas.NormalOption);
        _home.Frames(40);
        // The swipes share one carousel, so each starts where the last one ended: -149.9 is too
        // short and stays at 0, -150 goes on to 1, 150 comes back to 0, and 200 stays at 0 because
        // there is no card before the first.
        foreach (var (swipe, expected) in new[] { (-149.9f, 0), (-150f, 1), (150f, 0), (200f, 0) })
        {
            // Writes the start and end of the swipe directly instead of dragging, so the limit can
            // be tested to a tenth of a pixel.
            career.initPos = 500f;
            career.finalPos = 500f + swipe;
            career.DoAlignWidget(null);
            Assert.Equal((swipe, expected), (swipe, career.WidgetIndex));
        }
    }

    [Fact]
    public void The_cards_beside_the_middle_one_stand_inside_the_screen_and_clear_of_the_arrows()
    {
        var stages = new List<StageData> { Room("A", 1, 0), Room("B", 2, 0), Room("C", 3, 0), Room("D", 4, 0) };
        Give(stages, ("A", true, true), ("B", true, false));
        _home.Profile.State!.LatestLoadedLevel = "B";
        // The last room was changed after Give, so the profile is handed over again for the
        // carousel to open on B.
        Hub.SetProfile(_home.Profile);
        Selection.Open(LevelSelectionCanvas.NormalOption);
        _home.Frames(40);
        var career = Selection.careerSelector;
        Assert.Equal(1, career.WidgetIndex);
        var screen = Selection.GetComponent<Engine.RectTransform>()!.ScreenRect;
        var arrows = new[] { Selection.PreviousArrow, Selection.NextArrow };
        // B, with index 1, is in the middle, so cards 0 to 2 are the middle one and its two
        // neighbours. D lies further out and may run off the screen.
        for (var i = 0; i < 3; i++)
        {
            var card = career.Widgets[i].GetComponent<Engine.RectTransform>()!.ScreenRect;
            Assert.True(card.X >= screen.X && card.XMax <= screen.XMax, $"card {i} at {card} runs off the screen {screen}");
            foreach (var arrow in arrows)
            {
                var a = arrow.GetComponent<Engine.RectTransform>()!.ScreenRect;
                // Compares left and right edges only, so an arrow above or below a card still
                // counts as covering it. Edges that just touch pass.
                Assert.True(a.XMax <= card.X || a.X >= card.XMax, $"an arrow at {a} covers card {i} at {card}");
            }
        }
    }

    [Fact]
    public void A_swipe_moves_one_card_wherever_on_the_card_it_starts_and_a_swipe_from_its_button_enters_nothing()
    {
        Give(Career, ("Vemi_room", true, true), ("Kitchen", true, false));
        _home.Profile.State!.LatestLoadedLevel = "Kitchen";
        Hub.SetProfile(_home.Profile);
        Selection.Open(LevelSelectionCanvas.NormalOption);
        _home.Frames(40);
        var career = Selection.careerSelector;
        var entered = 0;
        Selection.EnterButtonClicked += _ => entered++;
        // Each start is a function of the card, because its place on the screen changes with every
        // swipe and has to be read just before the drag.
        var starts = new (string from, Func<StageWidget, System.Numerics.Vector2> at)[]
        {
            ("the card's frame", c => c.GetComponent<Engine.RectTransform>()!.ScreenRect.Center + new System.Numerics.Vector2(0, 120)),
            ("the enter button", c => c.EnterButton.GetComponent<Engine.RectTransform>()!.ScreenRect.Center),
        };
        foreach (var (from, at) in starts)
        {
            // Each round goes one card on and one back, so the next starting point also begins at
            // Kitchen with a neighbour on either side.
            Assert.Equal(1, career.WidgetIndex);
            var start = at(career.Widgets[1]);
            // Dragging to the left brings in the next card, and to the right the previous one.
            _home.Driver.DragBetween(start, start - new System.Numerics.Vector2(300, 0));
            _home.Frames(40);
            Assert.Equal((from, 2), (from, career.WidgetIndex));
            start = at(career.Widgets[2]);
            _home.Driver.DragBetween(start, start + new System.Numerics.Vector2(300, 0));
            _home.Frames(40);
            Assert.Equal((from, 1), (from, career.WidgetIndex));
        }
        // Two of the four drags began on the enter button, and none of them may count as a click
        // on it.
        Assert.Equal(0, entered);
    }

    [Fact]
    public void With_no_challenge_card_the_window_opens_on_the_career_and_closes_all_the_same()
    {
        // No event is in the module, so no challenge card is shown, and asking for the challenge
        // option below must end on the career.
        Give(Career, ("Vemi_room", true, false));
        Selection.Open(LevelSelectionCanvas.ChallengeOption);
        _home.Frames(30);
        Assert.True(Selection.CareerOn);
        var closed = 0;
        Selection.Closed += _ => closed++;

        // The challenge carousel is empty; told to align, it still answers, so a close never hangs.
        var answered = false;
        Selection.challengeSelector.DoAlignWidget(() => answered = true);
        // Checked without running a frame, so the callback has to come during the call itself.
        Assert.True(answered);

        Selection.ForceClose();
        // A second request on top of the first: the selection must still be active right after
        // both, then finish closing and raise Closed just once.
        Selection.Close();
        Assert.True(Selection.GameObject.ActiveSelf);
        _home.Frames(60);
        Assert.Equal((false, 1), (Selection.GameObject.ActiveSelf, closed));
    }

    [Fact]
    public void A_shop_or_alert_closed_over_the_selection_returns_to_it_and_leaves_the_room_covered()
    {
        Give(Career, ("Vemi_room", true, false));
        var covered = new List<bool>();
        // Attached before the selection opens, so the list holds each value raised until the alert
        // is gone. One false among them would mean that the room was uncovered for a moment.
        Hub.RayCastChanged += covered.Add;
        Hub.OpenLevelSelection("");
        _home.Frames(30);

        Hub.ShowAlert(AlertType.Warning, StageWidget.DownloadSender, StageTexts.Attention, StageTexts.NeedInternet);
        _home.Frames(30);
        // Goes back from the alert only; the selection under it must still be showing, with the
        // home screen inactive.
        Hub.AlertBox.OnBackBtnPressed();
        _home.Frames(30);
        Assert.True(Selection.IsShowing);
        Assert.False(Hub.SceneUiController.GameObject.ActiveSelf);
        Assert.DoesNotContain(false, covered);

        // Closing the selection itself goes home.
        Selection.OnBackBtnPressed();
        _home.Frames(60);
        Assert.False(Selection.GameObject.ActiveSelf);
        Assert.True(Hub.SceneUiController.GameObject.ActiveSelf);
    }

    [Fact]
    public void Entering_a_room_closes_the_selection_and_tells_the_meta_controller_which()
    {
        Give(Career, ("Vemi_room", true, true), ("Kitchen", true, false));
        StageData? entered = null;
        Hub._levelWidget_EnterButtonClicked += s => entered = s;
        Hub.OpenLevelSelection("");
        _home.Frames(30);
        Card("Kitchen").EnterButton.Click();
        // The room is reported during the click, before the selection has finished closing.
        Assert.Equal("Kitchen", entered?.Title);
        _home.Frames(60);
        Assert.False(Selection.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_finished_room_is_shown_finished_and_then_the_meta_controller_is_told()
    {
        Give(Career, ("Vemi_room", true, false));
        var told = 0;
        Hub.LevelCompletedUpdatedUI += () => told++;
        Hub.HomeLevelCompleted(LevelSelectionCanvas.NormalOption, "Vemi_room");
        // Nothing is told on the call itself: the selection first shows the room as finished, and
        // the callback comes some frames later.
        Assert.Equal(0, told);
        _home.Frames(40);
        Assert.Equal(1, told);
        Assert.True(Card("Vemi_room").IsCompletedShown);
        // The mark has to have reached full size by then, compared to three decimals.
        Assert.Equal(1f, Card("Vemi_room").CompletedMark.LocalScale.X, 3);
    }

    /// <summary>The kitchen's card with a room that still has <paramref name="bytes"/> to fetch, its downloads caught.</summary>
    StageWidget Downloadable(long bytes, List<Action<float, long>> downloads, bool reachable = true)
    {
        Give(Career, ("Vemi_room", true, true), ("Kitchen", true, false));
        var card = Card("Kitchen");
        // The size and reachability queries answer with finished tasks, and the downloader only
        // stores the progress callback. A test then reports progress by hand, with one entry in
        // downloads for each download started.
        card.SizeQuery = _ => Task.FromResult(bytes);
        card.Reachability = () => Task.FromResult(reachable);
        card.Downloader = (_, progress) => downloads.Add(progress);
        // Shown, the card asks its size again; the next progress it is given then reads that size.
        Hub.OpenLevelSelection("");
        _home.Frames(30);
        Hub.SetProfile(_home.Profile);
        _home.Frames(2);
        return card;
    }

    [Fact]
    public void A_room_to_download_shows_its_size_fills_from_the_first_report_and_enters_once_fetched()
    {
        var downloads = new List<Action<float, long>>();
        var card = Downloadable(25_000_000, downloads);
        // The size is shown in decimal megabytes: 25,000,000 bytes read as 25.
        Assert.Equal((EStageWidgetState.Open, StageTexts.Download, "25" + StageTexts.Megabytes), (card.WidgetState, card.EnterText, card.DownloadSizeText));

        card.EnterButton.Click();
        Assert.Single(downloads);
        Assert.Equal((EStageWidgetState.Downloading, StageTexts.Downloading), (card.WidgetState, card.EnterText));
        Assert.Equal(0.1f, card.DownloadBarSpeed, 4);
        // Cached parts before the download do not count: 0.4 then 0.7 is half way.
        downloads[0](0.4f, 0);
        downloads[0](0.7f, 0);
        // The first report is the starting point, so the target is (0.7 - 0.4) / (1 - 0.4) = 0.5.
        Assert.Equal(0.5f, card.DownloadTarget, 4);
        downloads[0](1f, 0);
        // The bar moves at its own speed towards the target, and the card is ready only when it
        // arrives. At 0.1 a second a full bar takes ten seconds, so eleven seconds at 60 frames
        // each are enough.
        _home.Frames(60 * 11);
        Assert.Equal((EStageWidgetState.Ready, StageTexts.Enter), (card.WidgetState, card.EnterText));

        StageData? entered = null;
        Hub._levelWidget_EnterButtonClicked += s => entered = s;
        // The same button that started the download enters the room now that the card is ready.
        card.EnterButton.Click();
        Assert.Equal("Kitchen", entered?.Title);
    }

    [Fact]
    public void A_failed_or_stalled_download_returns_the_card_to_download_and_offline_asks_for_the_internet()
    {
        var downloads = new List<Action<float, long>>();
        // One byte short of a megabyte, so the 0 shows that the size is cut down to whole
        // megabytes and not rounded.
        var card = Downloadable(999_999, downloads);
        // Under a megabyte: shown as 0 and filled at a quarter a second.
        Assert.Equal("0" + StageTexts.Megabytes, card.DownloadSizeText);
        card.EnterButton.Click();
        Assert.Equal(StageWidget.SmallDownloadBarSpeed, card.DownloadBarSpeed, 4);
        // A negative progress reports a failure; the card goes back to offering the download and
        // can be clicked again.
        downloads[0](-1f, 0);
        Assert.Equal((EStageWidgetState.Open, StageTexts.Download), (card.WidgetState, card.EnterText));
        // A failure reported while not downloading changes nothing.
        downloads[0](-1f, 0);
        Assert.Equal(EStageWidgetState.Open, card.WidgetState);

        card.EnterButton.Click();
        // The second click started a download of its own, so its callback is the second entry.
        downloads[1](0.2f, 0);
        // No report follows the 0.2, so the card has to give up by itself. The frames cover the
        // time-out at 60 a second plus one second to spare.
        _home.Driver.Frames((int)(StageWidget.DownloadTimeOut * 60) + 60);
        Assert.Equal((EStageWidgetState.Open, StageTexts.Download), (card.WidgetState, card.EnterText));

        card.Reachability = () => Task.FromResult(false);
        card.EnterButton.Click();
        _home.Frames(30);
        // Still two: offline, the click starts no download and shows the alert instead, over a
        // selection that stays open.
        Assert.Equal(2, downloads.Count);
        Assert.Equal((StageTexts.NeedInternet, StageWidget.DownloadSender), (Hub.AlertBox.BodyText, Hub.AlertBox.SenderName));
        Assert.True(Selection.IsShowing);
    }
}
