/*
 * Builds a fixed demonstration dialog under a given parent and returns an object holding the parts
 * a caller may want to drive or inspect. Build makes the tree in one nested expression, catching
 * parts in locals as they are created, then hangs the badge on the settings button and copies the
 * locals into init-only properties. It subscribes to no events, so reacting to clicks is left to
 * whoever holds the result.
 */
using System.Numerics;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Showcase;

/// <summary>What the showcase looks like: one dialog holding every part of the kit, in the kit's own words.</summary>
public sealed class KitShowcaseLayout
{
    public static readonly Vector2 DialogSize = new(1600, 960);
    const float ParagraphWidth = 1340;
    const float BarWidth = 520;

    /// <summary>
    /// These properties are required and init-only: the compiler rejects an initializer that leaves
    /// one out, so a new part must be added both here and at the end of Build.
    /// </summary>
    public required KitDialog Dialog { get; init; }
    public required Button ConfirmButton { get; init; }
    public required Button BuyButton { get; init; }
    public required Button CloseToneButton { get; init; }
    public required Button SettingsButton { get; init; }
    public required Button SoonButton { get; init; }
    public required KitBar Bar { get; init; }
    public required Text BarLabel { get; init; }
    public required KitToggle Music { get; init; }
    public required KitToggle Sound { get; init; }
    public required KitBadge Badge { get; init; }
    public required Text Paragraph { get; init; }
    /// <summary>
    /// Order is set by Build: index 0 is coins, 1 is gems, 2 is energy.
    /// </summary>
    public required KitCounter[] Counters { get; init; }

    public static KitShowcaseLayout Build(GameObject parent)
    {
        KitCounter coins, gems, energy;
        Text paragraph, barLabel;
        KitBar bar;
        KitToggle music, sound;
        Button confirm, buy, close, settings, soon;

        // One slot per currency, filled by the enum's numeric value and not by loop position. This
        // needs the values to run from 0 without gaps: with four currencies the valid slots are 0
        // to 3, and a value of 7 would throw.
        var icons = new Component[Enum.GetValues<CurrencyName>().Length];
        foreach (var currency in Enum.GetValues<CurrencyName>())
            icons[(int)currency] = Kit.Icon(currency, 88);

        // Arguments are evaluated before the call, so the locals assigned inside this expression
        // are set once it returns. The button row is sized by hand: four buttons of 240 and one of
        // 260 make 1220, and four gaps of 24 bring it to 1316, within the dialog's 1600.
        var dialog = Kit.Dialog(ShowcaseTexts.Title, DialogSize,
            Kit.Row("counters", 40,
                coins = Kit.Counter(CurrencyName.Coin, 12_500),
                gems = Kit.Counter(CurrencyName.Gem, 340),
                energy = Kit.Counter(CurrencyName.Energy, 5, width: 220)),
            paragraph = Kit.Paragraph("paragraph", ShowcaseTexts.Paragraph, ParagraphWidth),
            Kit.Row("controls", 60,
                Kit.Column("progress", 6,
                    barLabel = Kit.Label("progress-label", ShowcaseTexts.Progress, box: new(BarWidth, 52)),
                    bar = Kit.Bar("bar", 0.35f, BarWidth)),
                Kit.Row("music-row", 16,
                    Kit.Label("music-label", ShowcaseTexts.Music, box: new(130, 56)),
                    music = Kit.Toggle("music", on: true)),
                Kit.Row("sound-row", 16,
                    Kit.Label("sound-label", ShowcaseTexts.Sound, box: new(90, 56)),
                    sound = Kit.Toggle("sound", on: false))),
            Kit.Row("buttons", 24,
                confirm = Kit.Button("confirm", ShowcaseTexts.Confirm, Tone.Confirm, 240),
                buy = Kit.Button("buy", ShowcaseTexts.Buy, Tone.Cost, 240),
                settings = Kit.Button("settings", ShowcaseTexts.Settings, Tone.Neutral, 260),
                close = Kit.Button("close-tone", ShowcaseTexts.Close, Tone.Close, 240),
                soon = Kit.Button("soon", ShowcaseTexts.Soon, Tone.Neutral, 240)),
            Kit.Row("icons", 12, icons)).In(parent);

        soon.Interactable = false;
        // Parented to the settings button instead of being passed to the row, so it follows that
        // button and takes no slot of its own. The anchor is the top right corner, with an offset
        // 14 units inwards on both axes.
        var badge = Kit.Badge("badge", 3);
        badge.GameObject.SetParent(settings.GameObject);
        badge.GetComponent<RectTransform>()!.Place(new(1f, 1f), KitSprites.Badge.Size, new(-14, -14));

        return new KitShowcaseLayout
        {
            Dialog = dialog,
            ConfirmButton = confirm,
            BuyButton = buy,
            CloseToneButton = close,
            SettingsButton = settings,
            SoonButton = soon,
            Bar = bar,
            BarLabel = barLabel,
            Music = music,
            Sound = sound,
            Badge = badge,
            Paragraph = paragraph,
            Counters = [coins, gems, energy],
        };
    }
}
