/*
 * Checks the window kit's parts by what a player would see and touch: sprites, positions, sizes,
 * texts and clicks. Most tests build their own KitScene, place parts on its canvas with Show and
 * find them again by object name. Pointer events wait in the world's input until a step handles
 * them, and positions are read after a step has laid the parts out. The using declaration ends the
 * scene's kit build scope with the test, and no test leaves state for another.
 */
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.Game.Tests.UI.WindowKit;

public class KitTests
{
    [Theory]
    [InlineData(Tone.Confirm, "confirm")]
    [InlineData(Tone.Cost, "cost")]
    [InlineData(Tone.Close, "close")]
    [InlineData(Tone.Neutral, "neutral")]
    public void A_button_shows_its_tone_at_rest_under_the_pointer_pressed_and_disabled(Tone tone, string art)
    {
        using var scene = new KitScene();
        var button = scene.Show(Kit.Button("ok", "تأیید", tone));
        var face = button.GetComponent<Image>()!;
        var label = button.GameObject.Find("label")!.GetComponent<RectTransform>()!;
        scene.Step();
        Assert.Equal($"button-{art}-normal", face.Sprite!.Name);
        // Taken before any pointer event, as the position the pressed label must leave and later
        // return to.
        var rest = label.AnchoredPosition;

        scene.MoveTo("ok");
        Assert.Equal($"button-{art}-hover", face.Sprite!.Name);

        // Only the press is sent, with no release, so the button stays held while its face and
        // label are read.
        scene.Push(InputKind.PointerDown, scene.CenterOf("ok"));
        scene.Step();
        Assert.Equal($"button-{art}-pressed", face.Sprite!.Name);
        // Y grows upwards, so subtracting the press depth means the label sinks with the face.
        Assert.Equal(rest.Y - KitButtonFace.PressDepth, label.AnchoredPosition.Y);

        var clicks = 0;
        // Attached after the press and still called once, which shows that the click is raised on
        // release.
        button.Clicked += () => clicks++;
        scene.Push(InputKind.PointerUp, scene.CenterOf("ok"));
        scene.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(rest, label.AnchoredPosition);

        button.Interactable = false;
        scene.Step();
        Assert.Equal($"button-{art}-disabled", face.Sprite!.Name);
        Assert.Equal(KitColors.DisabledOutline, label.GetComponent<Text>()!.OutlineColor);
        // The count stays at 1, the click made before the button was disabled.
        scene.ClickOn("ok");
        Assert.Equal(1, clicks);
        // The pictures carry each look: no state may tint them as well.
        Assert.Equal(Color.White, face.Color);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_its_knob_slides_to_the_left_end_for_on()
    {
        using var scene = new KitScene();
        var toggle = scene.Show(Kit.Toggle("music", on: false));
        var changes = new List<bool>();
        toggle.Changed += changes.Add;
        scene.Step();
        var knob = toggle.GameObject.Find("knob")!.GetComponent<RectTransform>()!;
        var offX = knob.ScreenRect.Center.X;
        Assert.True(offX > scene.CenterOf("music").X, "off keeps the knob at the right end");

        scene.ClickOn("music");
        Assert.True(toggle.IsOn);
        // The track picture has changed in the same step as the click; only the knob needs time to
        // travel.
        Assert.Equal("toggle-on", toggle.GetComponent<Image>()!.Sprite!.Name);
        // StepSeconds rounds up and adds a frame, so the slide is over and the knob position is
        // exactly 1, the left end.
        scene.StepSeconds(KitToggle.SlideSeconds);
        Assert.Equal(1f, toggle.KnobPosition);
        Assert.True(knob.ScreenRect.Center.X < scene.CenterOf("music").X, "on moves the knob to the left end");

        scene.ClickOn("music");
        // The full list shows one report per click, in order, and none from the slide itself.
        Assert.Equal([true, false], changes);
        Assert.Equal("toggle-off", toggle.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void A_bar_fills_from_the_right_clamps_its_value_and_reports_once_when_an_animation_ends()
    {
        using var scene = new KitScene();
        var bar = scene.Show(Kit.Bar("bar", 0.25f, width: 416));
        scene.Step();
        var fill = bar.GameObject.Find("fill")!.GetComponent<RectTransform>()!;
        // The right edge is the fixed end: when the value grows, this must stay put while the left
        // edge moves out.
        var right = fill.ScreenRect.XMax;
        // A 416 wide bar leaves 400 for its fill, so 0.25 gives 100 and 0.75 further down gives
        // 300.
        Assert.Equal(400 * 0.25f, fill.ScreenRect.Width, 2);

        bar.Value = 0.75f;
        Assert.Equal(400 * 0.75f, fill.ScreenRect.Width, 2);
        Assert.Equal(right, fill.ScreenRect.XMax, 2);

        // Values outside 0 to 1 go to the nearer end. NaN needs a case of its own, since
        // Math.Clamp would hand it back unchanged. The order matters too: the last pair leaves the
        // bar at 0, where the next check and the animation start.
        foreach (var (given, kept) in new[] { (2f, 1f), (-1f, 0f), (float.NaN, 0f) })
        {
            bar.Value = given;
            Assert.Equal(kept, bar.Value);
        }
        Assert.False(fill.GetComponent<Image>()!.Enabled, "an empty bar draws no sliver of fill");

        var filled = 0;
        bar.Filled += _ => filled++;
        bar.AnimateTo(1f, 0.5f);
        scene.StepSeconds(0.25f);
        // About half of the 0.5 seconds has passed; the wide range only asks that the bar is under
        // way, neither still at 0 nor already full.
        Assert.InRange(bar.Value, 0.01f, 0.99f);
        scene.StepSeconds(0.5f);
        Assert.Equal(1f, bar.Value);
        // The second wait runs well past the end of the animation, so a bar that reported on each
        // frame at full would count more than 1.
        Assert.Equal(1, filled);
    }

    [Theory]
    [InlineData("حواست به این سه فرصت باشه: با هر باخت یکیش می‌سوزه و با سه باخت، چالش تا دوره‌ی بعد بسته می‌شه.", 1200f)]
    [InlineData("با پول لوکس می‌تونی نسخه‌ی لوکس وسایل خونه رو بخری. بزن بریم!", 700f)]
    public void A_balanced_text_keeps_its_lines_and_leaves_no_word_alone_on_the_last(string words, float widest)
    {
        using var scene = new KitScene();
        var text = scene.Show(Kit.Label("words", "", 32, new(widest, 120)));
        text.Wrap = true;
        text.Value = words;
        text.RectTransform.SizeDelta = new(widest, 120);
        // The height at full width stands for the number of lines, which balancing must not raise.
        var height = text.LaidOutSize.Y;

        KitText.Balance(text, widest);

        var width = text.RectTransform.SizeDelta.X;
        Assert.Equal(height, text.LaidOutSize.Y);
        // For the 1200 wide text this means 600 to 960, for the 700 wide one 350 to 560: clearly
        // narrower, but not squeezed below half.
        Assert.InRange(width, widest / 2, widest * 0.8f);
        // Taking 8 off must add a line, so the balanced width is within 8 of the narrowest that
        // keeps the line count.
        text.RectTransform.SizeDelta = new(width - 8, 120);
        Assert.True(text.LaidOutSize.Y > height, "any narrower and the words take another line");
    }

    [Fact]
    public void Counters_and_badges_show_their_numbers_as_players_read_them()
    {
        using var scene = new KitScene();
        var counter = scene.Show(Kit.Counter(CurrencyName.Coin, 12_500));
        var badge = scene.Show(Kit.Badge("badge", 3));
        scene.Step();
        var amount = counter.GameObject.Find("amount")!.GetComponent<Text>()!;
        Assert.Equal("12,500", amount.Value);
        Assert.Equal("Coin", counter.GameObject.Find("icon")!.GetComponent<Image>()!.Sprite!.Name);

        var plus = 0;
        counter.Plus!.Clicked += () => plus++;
        scene.ClickOn("counter-Coin-plus");
        Assert.Equal(1, plus);

        counter.Amount = 1_250_000;
        // The new amount is on the label at once, with no step in between.
        Assert.Equal("1,250,000", amount.Value);

        var count = badge.GameObject.Find("count")!.GetComponent<Text>()!;
        // Counts above what the badge can hold read "99+", and zero or less hides it. The text of
        // the two hidden rows is not compared.
        foreach (var (given, shown, visible) in new[] { (3, "3", true), (120, "99+", true), (0, "0", false), (-4, "0", false) })
        {
            badge.Count = given;
            Assert.Equal(visible, badge.GameObject.ActiveSelf);
            if (visible) Assert.Equal(shown, count.Value);
        }
    }

    [Fact]
    public void A_cost_button_shows_its_price_and_a_scrim_keeps_taps_from_what_lies_behind()
    {
        using var scene = new KitScene();
        var behind = scene.Show(Kit.Button("behind", "پشت", Tone.Neutral));
        var cost = Kit.CostButton("buy", CurrencyName.Gem, 1_200);
        var bought = 0;
        cost.Clicked += () => bought++;
        // Show puts both buttons in the middle, so this one moves up by 300 to leave the other
        // free for the pointer.
        scene.Show(cost).GetComponent<RectTransform>()!.AnchoredPosition = new(0, 300);
        var price = cost.GameObject.Find("price")!;
        Assert.Equal("1,200", price.Find("amount")!.GetComponent<Text>()!.Value);
        Assert.Equal("Gem", price.Find("icon")!.GetComponent<Image>()!.Sprite!.Name);
        scene.Step();
        Assert.True(scene.CenterOf("icon").X > scene.CenterOf("amount").X, "the icon leads, at the right");
        scene.ClickOn("buy");
        Assert.Equal(1, bought);

        var pressed = 0;
        behind.Clicked += () => pressed++;
        // Shows that the button answers while uncovered, so the unchanged count after the scrim
        // can only come from the scrim.
        scene.ClickOn("behind");
        Assert.Equal(1, pressed);
        // Shown last, the scrim is the top sibling, and Fill stretches it over the canvas so that
        // it takes the pointer first.
        scene.Show(Kit.Scrim()).Fill();
        scene.Step();
        scene.ClickOn("behind");
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void Rows_start_at_the_right_and_columns_at_the_top()
    {
        using var scene = new KitScene();
        var row = scene.Show(Kit.Row("row", 10, Kit.Label("first", "یک", box: new(100, 50)), Kit.Label("second", "دو", box: new(200, 60))));
        scene.Step();
        // Widths add up with the gap, 100 + 10 + 200 = 310, and the height is that of the tallest
        // child, 60.
        Assert.Equal(new Vector2(310, 60), row.SizeDelta);
        Assert.True(scene.CenterOf("first").X > scene.CenterOf("second").X);
        Assert.Equal(scene.RectOf("row").XMax, scene.RectOf("first").XMax, 2);

        using var other = new KitScene();
        var column = other.Show(Kit.Column("column", 20, Kit.Label("top", "بالا", box: new(100, 50)), Kit.Label("under", "پایین", box: new(80, 40))));
        other.Step();
        // The same rule turned on its side: the widest child gives 100, and 50 + 20 + 40 = 110.
        Assert.Equal(new Vector2(100, 110), column.SizeDelta);
        Assert.True(other.CenterOf("top").Y > other.CenterOf("under").Y);
        Assert.Equal(other.RectOf("column").YMax, other.RectOf("top").YMax, 2);
    }

    [Fact]
    public void A_dialog_holds_its_parts_inside_its_panel_and_its_close_button_reports()
    {
        using var scene = new KitScene();
        var dialog = scene.Show(Kit.Dialog("عنوان", new(900, 600),
            Kit.Label("hello", "سلام"),
            Kit.Button("ok", "تأیید", Tone.Confirm)));
        var closes = 0;
        dialog.CloseClicked += () => closes++;
        scene.Step();

        // The frame is the panel proper and has the size asked for; the ribbon reaches beyond it,
        // so bounds are measured against the frame.
        var panel = scene.RectOf("frame");
        Assert.Equal(new Vector2(900, 600), panel.Size);
        foreach (var part in new[] { "hello", "ok" })
        {
            var r = scene.RectOf(part);
            Assert.True(r.X >= panel.X && r.XMax <= panel.XMax && r.Y >= panel.Y && r.YMax <= panel.YMax, $"{part} lies outside the panel");
        }
        // Content is stacked in the order it was passed, the first part on top.
        Assert.True(scene.CenterOf("hello").Y > scene.CenterOf("ok").Y);
        Assert.Equal("عنوان", dialog.Title!.Value);
        Assert.True(scene.RectOf("ribbon").YMax > panel.YMax, "the ribbon rides over the top edge");
        Assert.True(scene.CenterOf("close").X < panel.Center.X, "close sits at the top left, where a right-to-left reader ends");

        scene.ClickOn("close");
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Texts_step_down_to_fit_their_place_but_never_below_the_smallest_readable_size()
    {
        using var scene = new KitScene();
        // A requested size of 12 is raised to the minimum even though nothing forces the text to
        // shrink or grow.
        Assert.Equal(Kit.MinTextSize, Kit.Label("tiny", "ریز", size: 12).FontSize);
        Assert.Equal(40, Kit.Label("big", "درشت", size: 40).FontSize);

        var squeezed = Kit.Label("squeezed", "یک جمله‌ی بلند در جایی تنگ", size: 40, box: new(330, 60));
        // The upper bound of 39 proves at least one step down from the requested 40.
        Assert.InRange(squeezed.FontSize, Kit.MinTextSize, 39);
        // Either the text fits its box or it has already reached the smallest size and may run
        // over; the checks below follow the same rule.
        Assert.True(squeezed.PreferredSize.X <= 330 || squeezed.FontSize == Kit.MinTextSize);

        var button = Kit.Button("long", "خرید همه‌ی بسته‌های ویژه", Tone.Cost, width: 260);
        var label = button.GameObject.Find("label")!.GetComponent<Text>()!;
        Assert.True(label.FontSize < Kit.ButtonTextSize);
        // The label gets the button's width less 56, here 204.
        Assert.True(label.PreferredSize.X <= 260 - 56 || label.FontSize == Kit.MinTextSize);

        var counter = Kit.Counter(CurrencyName.Coin, 999_999_999, width: 200);
        var amount = counter.GameObject.Find("amount")!.GetComponent<Text>()!;
        Assert.True(amount.PreferredSize.X <= amount.RectTransform.Rect.Width || amount.FontSize == Kit.MinTextSize);

        var titled = Kit.Dialog("عنوانی بسیار بلند برای پنجره‌ای که جای زیادی ندارد", new(700, 500));
        var title = titled.Title!;
        Assert.True(title.PreferredSize.X <= title.RectTransform.Rect.Width || title.FontSize == Kit.MinTextSize);
        // However long the title, the ribbon grows no wider than the dialog's 700.
        Assert.True(titled.GameObject.Find("ribbon")!.GetComponent<RectTransform>()!.SizeDelta.X <= 700);
    }

    [Fact]
    public void Every_currency_has_an_icon_of_its_own()
    {
        var seen = new HashSet<Rect>();
        // Walks the enum itself, so a new currency without an icon of its own fails here.
        foreach (var currency in Enum.GetValues<CurrencyName>())
        {
            var icon = KitSprites.Icon(currency);
            Assert.Equal(currency.ToString(), icon.Name);
            // Add returns false for a source rectangle already in the set, which means two
            // currencies show the same picture.
            Assert.True(seen.Add(icon.Source), $"{currency} shares its picture");
            Assert.False(icon.IsSliced);
        }
        // 13 has to stay outside the enum: an unknown currency must throw and not fall back to
        // some icon.
        Assert.Throws<ArgumentOutOfRangeException>(() => KitSprites.Icon((CurrencyName)13));
    }

    [Fact]
    public void Stretching_pieces_are_sliced_and_their_corners_fit_inside_them()
    {
        foreach (var sprite in new[] { KitSprites.Panel, KitSprites.Ribbon, KitSprites.BarTrack, KitSprites.BarFill(Tone.Confirm), KitSprites.Counter, KitSprites.Button(Tone.Cost, SelectionState.Pressed) })
        {
            Assert.True(sprite.IsSliced, sprite.Name);
            // Sliced corners keep their size, so the borders on opposite sides (X with Z, Y with
            // W) must fit together within the picture or they would overlap.
            Assert.True(sprite.Border.X + sprite.Border.Z <= sprite.Size.X && sprite.Border.Y + sprite.Border.W <= sprite.Size.Y, sprite.Name);
        }
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(125000, "125,000")]
    [InlineData(-1500, "-1,500")]
    public void Numbers_are_grouped_by_thousands_with_western_digits(long value, string shown)
    {
        Assert.Equal(shown, NumberText.Grouped(value));
        // The no-break space keeps the amount and its currency word on one line when the text
        // wraps.
        Assert.Equal(shown + "\u00A0تومان", NumberText.Price(value));
    }
}
