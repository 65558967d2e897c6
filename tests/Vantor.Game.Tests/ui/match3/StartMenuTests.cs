/*
 * Tests the menu shown before a match-3 level: its pictures, title, goals, power-up buttons, video
 * offer and tutorials. The constructor makes one menu and logs its events to a shared list, and
 * OpenLevel initialises and opens it for a level. Pressing play only reports a click; the test
 * then calls ConfirmPlay itself, which closes the menu and leads to the confirmed and closed
 * events. Tutorials move through numbered steps: a note with OK, a hint at the power-up's button
 * and a pointer at play.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.Game.Tests.UI.Match3;

[Collection(nameof(Match3WindowsCollection))]
public sealed class StartMenuTests : IDisposable
{
    readonly Match3Scene _scene = new();
    readonly Match3StartMenu _menu;
    /// <summary>
    /// Holds events in order of arrival; a test that opens the menu twice clears it in between when
    /// it compares the second round alone.
    /// </summary>
    readonly List<string> _seen = [];

    public StartMenuTests()
    {
        _menu = _scene.Make<Match3StartMenu>(Match3StartMenu.Create);
        _menu.PlayClicked += () => _seen.Add("play-clicked");
        // Whether the menu is still active is stored with the event, because the order of hiding
        // and confirming matters to whoever starts the level.
        _menu.PlayConfirmed += () => _seen.Add("play-confirmed:" + _menu.GameObject.ActiveSelf);
        _menu.CloseBtnClicked += () => _seen.Add("close-clicked");
        _menu.Closed += _ => _seen.Add("closed");
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Can be called again on the same menu after it closes. The 1.2 seconds let the opening
    /// finish, so later waits in a test measure closing or folding alone.
    /// </summary>
    void OpenLevel(int index = 2, bool hard = false, bool random = false, bool luxury = false)
    {
        var level = Match3Scene.Level(index, ("glass1", 12), ("simple-red", 20));
        level.isHardLevel = hard;
        _menu.Init(level, _scene.Profile, random, luxury);
        _menu.Open();
        _scene.StepSeconds(1.2f);
    }

    /// <summary>
    /// No room and a room without pictures of its own both give the default pair; Yalda_night has a
    /// winter set.
    /// </summary>
    [Theory]
    [InlineData(null, "Selka_Happy", "Parvo_Happy")]
    [InlineData("Vemi_room", "Selka_Happy", "Parvo_Happy")]
    [InlineData("Yalda_night", "Selka_Happy_Winter", "Parvo_Happy_Winter")]
    public void The_characters_wear_the_pictures_of_the_room_last_entered_else_the_default(string? room, string selka, string parvo)
    {
        _scene.Profile.State!.LatestLoadedLevel = room;
        OpenLevel();
        var shown = _menu.GameObject.GetComponentsInChildren<Image>(true);
        Assert.Equal(selka, shown.Find(i => i.GameObject.Name == "selka")?.Sprite?.Name);
        Assert.Equal(parvo, shown.Find(i => i.GameObject.Name == "parvo")?.Sprite?.Name);
    }

    [Fact]
    public void The_ribbon_stays_under_the_homes_top_strip_of_counters()
    {
        OpenLevel();
        var ribbon = _menu.Header.RectTransform.ScreenRect;
        // Screen Y grows upwards, so the ribbon's top edge must not pass the screen height less
        // the strip's height.
        Assert.True(ribbon.YMax <= LogicalScreen.Height - Vantor.UI.Home.TopPanel.Height, $"the ribbon reaches {ribbon.YMax}");
    }

    /// <summary>
    /// Closing begins at ConfirmPlay and takes between about 0.7 and 0.9 seconds: nothing new is
    /// reported at the first mark, and both events are there by the second. True in the log means
    /// the menu was still active when play was confirmed.
    /// </summary>
    [Fact]
    public void Play_confirmed_comes_after_the_closing_animation_and_before_closed()
    {
        OpenLevel();
        _menu.PlayButton.Click();
        Assert.Equal(["play-clicked"], _seen);
        _menu.ConfirmPlay();
        _menu.PlayButton.Click(); // pressed again while it folds away: nothing more
        _scene.StepSeconds(0.7f);
        Assert.Equal(["play-clicked"], _seen);
        _scene.StepSeconds(0.2f);
        Assert.Equal(["play-clicked", "play-confirmed:True", "closed"], _seen);
        Assert.Empty(_menu.QuestItems);
    }

    /// <summary>
    /// HideBody takes a callback that must run once when the fold is over. While folded, play and
    /// back are both ignored, so the log keeps its single entry; after ShowBody and its animation,
    /// play reports again.
    /// </summary>
    [Fact]
    public void While_the_body_is_folded_away_for_the_no_energy_window_play_and_close_wait_for_it()
    {
        OpenLevel();
        var folded = 0;
        _menu.PlayButton.Click();
        _menu.HideBody(() => folded++);
        _menu.PlayButton.Click(); // a second press while it folds would open the no-energy window again
        _menu.OnBackBtnPressed();
        _scene.StepSeconds(0.5f);
        Assert.Equal(1, folded);
        Assert.Equal(["play-clicked"], _seen);
        _menu.ShowBody();
        _scene.StepSeconds(0.7f);
        _menu.PlayButton.Click();
        Assert.Equal(["play-clicked", "play-clicked"], _seen);
    }

    /// <summary>
    /// The back key is ignored while a tutorial runs, but the close button still works, so the
    /// player is not locked in.
    /// </summary>
    [Fact]
    public void Closing_reports_close_not_play_and_the_back_key_waits_for_a_running_tutorial()
    {
        OpenLevel();
        _menu.OnBackBtnPressed();
        _scene.StepSeconds(1f);
        Assert.Equal(["close-clicked", "closed"], _seen);

        _seen.Clear();
        // The first pre-game tutorial level is the one that teaches the blaster, as the next check
        // confirms.
        OpenLevel(TutorialLevels.PreGame[0]);
        Assert.Same(PowerUps.Of(CurrencyName.PreGameBlasterPowerUp), _menu.ActiveTutorial);
        _menu.OnBackBtnPressed();
        _scene.StepSeconds(1f);
        Assert.Empty(_seen);
        _menu.CloseButton.Click();
        _scene.StepSeconds(1f);
        Assert.Equal(["close-clicked", "closed"], _seen);
    }

    /// <summary>
    /// Title and art are chosen separately. In the last row the level is both hard and random: the
    /// title keeps the word for hard, while the art is the random one.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "مرحله 7", "normal")]
    [InlineData(true, false, false, "مرحله 7 چالش", "hard")]
    [InlineData(false, false, true, "مرحله 7", "luxury")]
    [InlineData(true, true, false, "مرحله 7 چالش", "random")]
    public void The_title_and_art_follow_the_level_and_random_art_wins(bool hard, bool random, bool luxury, string title, string art)
    {
        OpenLevel(7, hard, random, luxury);
        Assert.Equal(title, _menu.LevelNo.Value);
        Assert.Equal(art, _menu.ShownArt.ToString().ToLowerInvariant());
    }

    /// <summary>
    /// The rows cover a retry of level 7, level 7 played with no retries, and a different level
    /// played last; the expected pair is the same in all three.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(7, 0)]
    [InlineData(6, 2)]
    public void Back_at_the_level_just_lost_the_room_s_pair_shows_and_neither_cheers(int lastPlayed, int retries)
    {
        // A new profile may have no variable map yet; the assignment stores the created one on the
        // profile, so the menu reads these entries.
        var ints = _scene.Profile.IntVariables ??= [];
        ints["LastMatch3LevelPlayed"] = lastPlayed;
        ints["CurrentMatch3Retries"] = retries;
        OpenLevel(7);
        var parvo = _menu.GameObject.Find("parvo")!.GetComponent<Image>()!.Sprite;
        var selka = _menu.GameObject.Find("selka")!.GetComponent<Image>()!.Sprite;
        // The menu opens before every try, the one after a loss too: its pair is the room's, and never the cheering one.
        var set = _menu.CharacterImages.Single(s => s.levelName == "default");
        Assert.Same(set.Selka, selka);
        Assert.Same(set.Parvo, parvo);
        Assert.DoesNotContain("Excited", selka!.Name + parvo!.Name);
    }

    [Fact]
    public void The_goals_show_by_name_and_the_buttons_show_what_is_owned_and_what_the_level_allows()
    {
        _scene.Wallet.SetValue(CurrencyName.FatPowerUp, 3);
        var level = Match3Scene.Level(2, ("glass1", 12), ("simple-red", 20));
        // The level's own setting locks the rainbow, whatever the player owns; it has to be set
        // before Init, which is when the buttons are filled.
        level.PreGameRainbow = false;
        _menu.Init(level, _scene.Profile, false, false);
        Assert.Equal(["glass1", "simple-red"], _menu.QuestItems.Keys);
        var fat = Button(CurrencyName.FatPowerUp);
        Assert.Equal("3", fat._amountText.Value);
        Assert.True(fat._available.ActiveSelf);
        var rainbow = Button(CurrencyName.PreGameRainbowPowerUp);
        Assert.True(rainbow._lock.ActiveSelf);
        Assert.False(rainbow._btn.Interactable);

        PowerUpData? selected = null;
        _menu.PowerUpSelected += d => selected = d;
        _menu.Open();
        _scene.StepSeconds(1f);
        fat._btn.Click();
        // A click only reports which power-up was chosen. The button turns active once
        // SelectPowerUp is called, which leaves room for a purchase in between.
        Assert.Same(fat.Data, selected);
        _menu.SelectPowerUp(fat.Data);
        Assert.True(fat._activated.ActiveSelf);
        // A chosen power-up shows 0 and not 3 - 1 = 2; unselecting brings the 3 back.
        Assert.Equal("0", fat._amountText.Value);
        _menu.UnSelectPowerUp(fat.Data);
        Assert.Equal("3", fat._amountText.Value);
    }

    /// <summary>
    /// With one level won the button stays hidden and play reports nothing about a video. From two
    /// it shows, and pressing play without watching adds one report.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_video_button_shows_from_the_second_level_won_and_play_then_reports_it_unwatched(int won, bool shown)
    {
        _scene.Profile.State!.LastMatch3LevelWon = won;
        _menu.VideoAvailable(true, won);
        OpenLevel();
        Assert.Equal(shown, _menu.VideoButton.GameObject.ActiveSelf);
        _menu.PlayButton.Click();
        Assert.Equal(shown ? 1 : 0, _scene.Design.Count(e => e == "Ad:Match3Start:NotWatched"));
    }

    /// <summary>
    /// Follows the steps in order: OK on the note pays the price of one pack and stores the
    /// tutorial as done, choosing the power-up moves the pointer to play, and ConfirmPlay hides
    /// that pointer at once.
    /// </summary>
    [Fact]
    public void A_tutorial_ok_grants_one_pack_of_gems_only_when_none_is_owned_and_ends_when_play_is_confirmed()
    {
        OpenLevel(TutorialLevels.PreGame[0]);
        var group = _menu.TutorialGroups[0];
        Assert.True(group._steps[0].GameObject.ActiveSelf);
        group._okBtn!.Click();
        var data = PowerUps.Of(CurrencyName.PreGameBlasterPowerUp)!;
        // The wallet started without gems, so the balance equals the gift: enough for one pack and
        // no more.
        Assert.Equal(data.PriceByGem, _scene.Wallet.GetAmount(CurrencyName.Gem));
        Assert.Equal(1, _scene.Profile.IntVariables![PowerUps.TutorialKey(CurrencyName.PreGameBlasterPowerUp)]);
        Assert.True(group._steps[1].GameObject.ActiveSelf);
        _menu.SelectPowerUp(data);
        Assert.True(group._steps[2].GameObject.ActiveSelf);
        _menu.ConfirmPlay();
        Assert.False(group._steps[2].GameObject.ActiveSelf);
        _scene.StepSeconds(1f);

        // Acknowledged once, it never shows again.
        OpenLevel(TutorialLevels.PreGame[0]);
        Assert.Null(_menu.ActiveTutorial);
    }

    /// <summary>
    /// Veil(true) hides the step that is showing and Veil(false) brings back what is current by
    /// then, which need not be the same step.
    /// </summary>
    [Fact]
    public void A_hint_steps_away_while_the_purchase_stands_over_it_and_comes_back_only_if_the_tutorial_has_not_moved_on()
    {
        OpenLevel(TutorialLevels.PreGame[0]);
        var group = _menu.TutorialGroups[0];
        group._okBtn!.Click();
        var pointer = group._steps[1].GameObject;

        // Closed without buying: the hint at the button is back.
        group.Veil(true);
        Assert.False(pointer.ActiveSelf);
        group.Veil(false);
        Assert.True(pointer.ActiveSelf);

        // Bought: the window closes after the power-up was chosen, and only the hint at play shows.
        group.Veil(true);
        _menu.SelectPowerUp(group._powerUpType);
        group.Veil(false);
        Assert.False(pointer.ActiveSelf);
        Assert.True(group._steps[2].GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_note_tapped_past_before_its_ok_steps_away_under_the_purchase_and_comes_back_to_be_answered(bool bought)
    {
        // The buttons stay live under the note, so a power-up can be chosen, and bought, before OK.
        OpenLevel(TutorialLevels.PreGame[0]);
        var group = _menu.TutorialGroups[0];
        var note = group._steps[0].GameObject;
        group.Veil(true);
        Assert.False(note.ActiveSelf);
        if (bought) _menu.SelectPowerUp(group._powerUpType);
        group.Veil(false);
        Assert.True(note.ActiveSelf);
        // When the power-up was chosen before OK, the pointer at play shows together with the
        // unanswered note; otherwise the note is alone.
        Assert.Equal(bought, group._steps[2].GameObject.ActiveSelf);
        group._okBtn!.Click();
        Assert.False(note.ActiveSelf);
    }

    /// <summary>
    /// Owning 2 packs means no gift, so the note must not mention one and OK must leave the gems
    /// alone. Text and payment are checked together so that they cannot drift apart.
    /// </summary>
    [Theory]
    [InlineData(0u, true)]
    [InlineData(2u, false)]
    public void The_tutorial_note_tells_of_the_gift_exactly_when_ok_pays_for_a_pack(uint owned, bool gift)
    {
        var data = PowerUps.Of(CurrencyName.SquarePowerUp)!;
        if (owned > 0) _scene.Wallet.Earn(data.CurrencyName, owned, "test");
        // Read before OK, so the check compares the change and does not rely on a starting
        // balance.
        var gems = _scene.Wallet.GetAmount(CurrencyName.Gem);
        OpenLevel(TutorialLevels.PreGame[2]);
        var group = _menu.TutorialGroups[2];
        Assert.Equal(gift, group._explain!.Value.Contains(Match3Texts.GiftGems));
        group._okBtn!.Click();
        Assert.Equal(gems + (gift ? data.PriceByGem : 0), _scene.Wallet.GetAmount(CurrencyName.Gem));
    }

    [Fact]
    public void Every_tutorial_note_holds_its_text_with_the_gift_line_inside_its_frame_above_its_button()
    {
        var panel = _scene.Make<Match3GameUi>(Match3GameUi.Create);
        OpenLevel();
        // The walnut frame's width: text that reaches into it reads as cut off.
        var border = KitSprites.Panel.Border;
        // Takes the widest of the four border sides and turns it into screen size by the sprite's
        // scale: a side of 40 at scale 2 would give 20. Using one width for the sides and top
        // keeps the check strict.
        var frame = MathF.Max(MathF.Max(border.X, border.Y), MathF.Max(border.Z, border.W)) / KitSprites.Panel.Scale;
        foreach (var group in _menu.TutorialGroups.Concat(panel.TutorialGroups))
        {
            // The gift line is forced in, since the note has to hold its text with that line too.
            group._explain!.Value = PowerUpTutorialGroup.NoteText(group._explainText, true);
            group._steps[0].GameObject.SetActive(true);
            // One frame lets the layout settle after the text and visibility change; rectangles
            // read before it could be stale.
            _scene.Step();
            var note = On(group._steps[0]);
            var text = group._explain.RectTransform.ScreenRect;
            var ok = On(group._okBtn!);
            var where = $"{group._powerUpType.CurrencyName}: text {text}, note {note}, OK {ok}, frame {frame}";
            Assert.True(group._explain.Fits, where);
            // Text must clear the frame at left, right and top; at the bottom the limit is the OK
            // button's top edge, not the frame.
            Assert.True(text.X >= note.X + frame && text.XMax <= note.XMax - frame && text.YMax <= note.YMax - frame && text.Y >= ok.YMax, where);
            group._steps[0].GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Strict comparison: rectangles that only share an edge do not overlap, so 0 to 10 beside 10
    /// to 20 is accepted.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    static Rect On(Component c) => c.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// The hint is compared part by part with the power-up buttons, because its own rectangle could
    /// miss a picture that reaches outside it.
    /// </summary>
    [Fact]
    public void The_hint_at_a_power_up_lies_on_no_button_and_the_purchase_close_button_stands_apart_from_the_menu_s()
    {
        // Tutorials 0 and 3 are tried in turn on one menu, so each round ends with ConfirmPlay and
        // a wait that lets the menu close before it opens again.
        foreach (var i in new[] { 0, 3 })
        {
            OpenLevel(TutorialLevels.PreGame[i]);
            var group = _menu.TutorialGroups[i];
            group.OkBtnClicked();
            _scene.Step();
            var hint = group._steps[1];
            Assert.True(hint.GameObject.ActiveInHierarchy);
            foreach (var part in hint.GameObject.GetComponentsInChildren<Graphic>())
                foreach (var button in _menu.PowerUpButtons)
                    Assert.False(Overlap(On(part), On(button)), $"{part.GameObject.Name} of hint {i} at {On(part)} lies on {button.Data.CurrencyName} at {On(button)}");
            // The title gives up its place while the hint shows, and is checked again after
            // closing so that it cannot stay hidden.
            Assert.False(_menu.GameObject.FindDeep("powerups-label")!.ActiveSelf);
            _menu.ConfirmPlay();
            _scene.StepSeconds(1.2f);
            Assert.True(_menu.GameObject.FindDeep("powerups-label")!.ActiveSelf, "the power-ups' title comes back with the hint gone");
        }

        OpenLevel(7);
        var purchase = _scene.Make<PowerUpPurchase>(PowerUpPurchase.Create);
        purchase.Open(PowerUps.Of(CurrencyName.SquarePowerUp)!, _scene.Wallet, false);
        _scene.StepSeconds(1f);
        // The purchase window opens over the menu, so with its close button in the same place, a
        // second tap could close the menu as well.
        Assert.False(Overlap(On(purchase.CloseButton), On(_menu.CloseButton)), $"{On(purchase.CloseButton)} and {On(_menu.CloseButton)}");
    }

    /// <summary>
    /// Goes through the input queue and not PlayButton.Click(), which would bypass whatever lies on
    /// top. If the pointer graphic caught the press, play-clicked would be missing from the log.
    /// </summary>
    [Fact]
    public void Tutorial_steps_left_showing_never_catch_a_click_meant_for_play()
    {
        OpenLevel(TutorialLevels.PreGame[0]);
        var group = _menu.TutorialGroups[0];
        group._okBtn!.Click();
        _menu.SelectPowerUp(group._powerUpType);
        Assert.True(group._steps[2].GameObject.ActiveSelf, "the pointer over play is showing");
        var play = _menu.PlayButton.GetComponent<RectTransform>()!.ScreenRect.Center;
        _scene.World.Input.Push(new InputEvent(InputKind.PointerMove, play));
        _scene.World.Input.Push(new InputEvent(InputKind.PointerDown, play));
        _scene.World.Input.Push(new InputEvent(InputKind.PointerUp, play));
        _scene.Step();
        Assert.Equal(["play-clicked"], _seen);
    }

    /// <summary>
    /// Throws when no button matches, so a missing power-up is named in the failure instead of
    /// showing up as a null reference later.
    /// </summary>
    PowerUpButton Button(CurrencyName currency)
    {
        foreach (var b in _menu.PowerUpButtons) if (b.Data.CurrencyName == currency) return b;
        throw new InvalidOperationException("no button for " + currency);
    }
}
