/*
 * Builds the window's content and fills the private fields that the other half of the class works
 * with. BuildLayout has to run before OnBuilt, which subscribes to the confirm button, the close
 * button, the dialog and the bar without null checks. The starting values matter to that
 * behaviour: confirming clears the badge's 3 and animates the bar from 0.35 to full, after which
 * the label changes. The last step gives the window its opening and closing transitions.
 */
using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Showcase;

/// <summary>What the showcase looks like: one dialog holding every part of the kit, in the kit's own words.</summary>
public sealed partial class KitShowcaseWindow
{
    public static readonly Vector2 DialogSize = new(1600, 960);
    const float ParagraphWidth = 1340;
    const float BarWidth = 520;

    /// <summary>
    /// The null! initializers only quiet the compiler: until BuildLayout has run, these fields and
    /// the public properties that return them are null.
    /// </summary>
    KitDialog _dialog = null!;
    Button _confirm = null!, _buy = null!, _closeTone = null!, _settings = null!, _soon = null!;
    KitBar _bar = null!;
    Text _barLabel = null!, _paragraph = null!;
    KitToggle _music = null!, _sound = null!;
    KitBadge _badge = null!;
    KitCounter _coins = null!, _gems = null!, _energy = null!;

    protected override void BuildLayout()
    {
        // Slots are addressed by the enum's numeric value, so the currencies must be numbered from
        // 0 without gaps; a value at or above the count would throw here while the window is being
        // built.
        var icons = new Component[Enum.GetValues<CurrencyName>().Length];
        foreach (var currency in Enum.GetValues<CurrencyName>())
            icons[(int)currency] = Kit.Icon(currency, 88);

        // Parts are captured in fields while the tree is being composed, so tree order and field
        // assignment stay in one place. Widths are tuned by hand: the six buttons add up to 1290,
        // and five gaps of 24 make 1410 of the dialog's 1600, so another button needs narrower
        // neighbours.
        _dialog = Kit.Dialog(ShowcaseTexts.Title, DialogSize,
            Kit.Inset("wallet", new(1040, 120),
                Kit.Row("counters", 40,
                    _coins = Kit.Counter(CurrencyName.Coin, 12_500),
                    _gems = Kit.Counter(CurrencyName.Gem, 340),
                    _energy = Kit.Counter(CurrencyName.Energy, 5, width: 220))),
            _paragraph = Kit.Paragraph("paragraph", ShowcaseTexts.Paragraph, ParagraphWidth),
            Kit.Row("controls", 60,
                Kit.Column("progress", 6,
                    _barLabel = Kit.Label("progress-label", ShowcaseTexts.Progress, box: new(BarWidth, 52)),
                    _bar = Kit.Bar("bar", 0.35f, BarWidth)),
                Kit.Row("music-row", 16,
                    Kit.Label("music-label", ShowcaseTexts.Music, box: new(130, 56)),
                    _music = Kit.Toggle("music", on: true)),
                Kit.Row("sound-row", 16,
                    Kit.Label("sound-label", ShowcaseTexts.Sound, box: new(90, 56)),
                    _sound = Kit.Toggle("sound", on: false))),
            Kit.Row("buttons", 24,
                _confirm = Kit.Button("confirm", ShowcaseTexts.Confirm, Tone.Confirm, 230),
                _buy = Kit.CostButton("buy", CurrencyName.Coin, ShowcaseTexts.BuyPrice, 230),
                _settings = Kit.Button("settings", ShowcaseTexts.Settings, Tone.Neutral, 250),
                _closeTone = Kit.Button("close-tone", ShowcaseTexts.Close, Tone.Close, 230),
                _soon = Kit.Button("soon", ShowcaseTexts.Soon, Tone.Neutral, 230),
                Kit.IconButton("hammer", CurrencyName.HammerPowerUp, Tone.Cost, 120)),
            Kit.Row("icons", 12, icons)).In(GameObject);

        _soon.Interactable = false;
        // A child of the settings button, so it moves with it and stays out of the row's layout.
        _badge = Kit.Badge("badge", 3);
        _badge.GameObject.SetParent(_settings.GameObject);
        _badge.GetComponent<RectTransform>()!.Place(new(1f, 1f), KitSprites.Badge.Size, new(-14, -14));

        // Two components of the same type sit on the dialog, told apart only by Action. Each must
        // go to its matching transition field, or opening and closing would play the wrong one.
        var open = _dialog.AddComponent<KitPopTransition>();
        open.Action = TransitionAction._open;
        var close = _dialog.AddComponent<KitPopTransition>();
        close.Action = TransitionAction._close;
        openUiTransition = open;
        closeUiTransition = close;
    }
}
