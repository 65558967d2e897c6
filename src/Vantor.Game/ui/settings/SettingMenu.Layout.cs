/*
 * Builds the settings dialog and stores the controls that the window's behaviour reads and
 * subscribes to. BuildLayout loads the speaker sprites, then creates two switch rows, the
 * gift-code well and the free-gems button inside one dialog. The rows hand their toggle and icon
 * back through out parameters, and ShowSwitches later sets both from the sound state. OnEnable
 * uses the buttons and toggles, so all of them must exist by then.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Daily;
using Vantor.UI.Match3;
using Vantor.UI.Settings;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// What the settings look like: a dialog with the music and sound rows (name at the right, a speaker, the switch),
/// and under them the gift-code well with its field and submit button.
/// </summary>
public sealed partial class SettingMenu
{
    public static readonly Vector2 DialogSize = new(1000, 960);
    public const string MusicToggleName = "settings-music";
    public const string SoundToggleName = "settings-sound";
    public const string CodeFieldName = "gift-code";
    public const string SubmitButtonName = "gift-submit";

    public const string SocialButtonName = "settings-social";

    Button _closeBtn = null!, _getPrizeBtn = null!, _socialBtn = null!;
    KitToggle _musicToggle = null!, _soundToggle = null!;
    Image _musicIcon = null!, _soundIcon = null!;
    Sprite _speakerOn = null!, _speakerOff = null!;
    TextInput _prizeCode = null!;

    protected override void BuildLayout()
    {
        // Loaded before the rows are made, because SwitchRow puts _speakerOn on each icon;
        // ShowSwitches swaps between the two afterwards.
        _speakerOn = DailySprites.Atlas["speaker-on"];
        _speakerOff = DailySprites.Atlas["speaker-off"];
        var scrim = Kit.Scrim();
        scrim.GameObject.SetParent(GameObject);
        scrim.Fill();
        var dialog = Kit.Dialog(SettingTexts.Title, DialogSize,
            SwitchRow("music-row", SettingTexts.Music, MusicToggleName, out _musicToggle, out _musicIcon),
            SwitchRow("sound-row", SettingTexts.Sound, SoundToggleName, out _soundToggle, out _soundIcon),
            CodeWell(),
            _socialBtn = Kit.Button(SocialButtonName, SettingTexts.FreeGems, Tone.Cost, 420)).In(GameObject);
        _closeBtn = dialog.CloseButton!;
        Match3Dialog.Pop(this, dialog);
    }

    /// <summary>
    /// Places the label from the right edge, the icon near the middle and the toggle from the left
    /// edge, to read right to left.
    /// </summary>
    RectTransform SwitchRow(string name, string text, string toggleName, out KitToggle toggle, out Image icon)
    {
        var well = Kit.Inset(name, new(820, 130));
        var label = Kit.Label(name + "-label", text, Kit.TitleSize, new(300, 70), weight: FontWeight.Bold);
        label.Align = TextAlign.Right;
        label.GameObject.SetParent(well.GameObject);
        label.RectTransform.Place(new(1f, 0.5f), new(300, 70), new(-190, 0));
        // The coin is only a starting picture; the next line replaces it with the speaker.
        icon = Kit.Icon(Data.CurrencyName.Coin, 86, name + "-speaker");
        icon.Sprite = _speakerOn;
        icon.GameObject.SetParent(well.GameObject);
        icon.RectTransform.Place(new(0.5f, 0.5f), new(86, 86), new(-20, 0));
        // Starts on, like _isMusicOn and _isSfxOn; Init then shows the real state.
        toggle = Kit.Toggle(toggleName, on: true);
        toggle.GameObject.SetParent(well.GameObject);
        toggle.GetComponent<RectTransform>()!.Place(new(0f, 0.5f), toggle.GetComponent<RectTransform>()!.SizeDelta, new(140, 0));
        return well.RectTransform;
    }

    /// <summary>
    /// Shared by field and button, so the row moves as one when this changes.
    /// </summary>
    const float CodeRowY = 110f;

    RectTransform CodeWell()
    {
        var well = Kit.Inset("gift-well", new(820, 300));
        var title = Kit.Label("gift-title", SettingTexts.GiftCode, Kit.TitleSize, new(700, 64), weight: FontWeight.Bold);
        title.GameObject.SetParent(well.GameObject);
        title.RectTransform.Place(new(0.5f, 1f), new(700, 64), new(0, -50));

        var field = Ui.Image(CodeFieldName, well.GameObject, KitSprites.Inset);
        field.Type = ImageType.Sliced;
        field.Color = new Color(255, 252, 244);
        // The field and the button's face share a middle line, half way between the title and the well's foot.
        field.RectTransform.Place(new(1f, 0f), new(430, 100), new(-255, CodeRowY + Kit.FaceLift));
        // Codes are typed left to right on a single line, unlike the Persian text around them.
        var typed = Ui.Text("text", field.GameObject, "", 40f, KitColors.Ink);
        typed.Weight = FontWeight.Bold;
        typed.Direction = TextDirection.LeftToRight;
        typed.Wrap = false;
        typed.RectTransform.Stretch(30, 8, 30, 8);
        var hint = Ui.Text("hint", field.GameObject, SettingTexts.GiftCodeHint, Kit.MinTextSize + 2, KitColors.Ink.WithAlpha(0.45f));
        hint.Wrap = false;
        // Same insets as the typed text, so the hint sits where the code will appear.
        hint.RectTransform.Stretch(30, 8, 30, 8);
        _prizeCode = field.AddComponent<TextInput>();
        _prizeCode.TextComponent = typed;
        _prizeCode.Placeholder = hint;
        // The same limit, 32, that GiftCode.IsSendable checks again on submit, so the two can't
        // drift apart.
        _prizeCode.MaxLength = GiftCode.MaxLength;

        _getPrizeBtn = Kit.Button(SubmitButtonName, SettingTexts.Submit, Tone.Confirm, 300);
        _getPrizeBtn.GameObject.SetParent(well.GameObject);
        // With offsets taken to the centres, the button spans 40 to 340 and the field 350 to 780
        // of the well's 820: a gap of 10 and margins of 40.
        _getPrizeBtn.GetComponent<RectTransform>()!.Place(new(0f, 0f), new(300, Kit.ButtonSize.Y), new(190, CodeRowY));
        return well.RectTransform;
    }
}
