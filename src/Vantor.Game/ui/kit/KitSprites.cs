using Vantor.Data;
using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>
/// The kit's pictures: the "kit" atlas (panel, ribbon, buttons, toggle, bar, counter, badge) and the "currency"
/// atlas (one icon per currency, named as the currency), read once from the content folder.
/// </summary>
public static class KitSprites
{
    static readonly string[] ToneNames = ["confirm", "cost", "close", "neutral"];
    static readonly string[] StateNames = ["normal", "hover", "pressed", "disabled"];
    static readonly string[] CurrencyNames = Enum.GetNames<CurrencyName>();

    public static Atlas KitAtlas => Atlases.Load("kit");
    public static Atlas CurrencyAtlas => Atlases.Load("currency");

    public static Sprite Get(string name) => KitAtlas[name];

    /// <summary>A button's face in a tone and a state: "button-confirm-hover".</summary>
    public static Sprite Button(Tone tone, SelectionState state) =>
        KitAtlas[$"button-{ToneNames[(int)tone]}-{StateNames[(int)state]}"];

    /// <summary>The round close button in a state.</summary>
    public static Sprite Close(SelectionState state) => KitAtlas[$"close-{StateNames[(int)state]}"];

    public static Sprite Icon(CurrencyName currency) =>
        (int)currency >= 0 && (int)currency < CurrencyNames.Length
            ? CurrencyAtlas[CurrencyNames[(int)currency]]
            : throw new ArgumentOutOfRangeException(nameof(currency), currency, "No such currency.");

    public static Sprite Panel => KitAtlas["panel"];
    public static Sprite Ribbon => KitAtlas["ribbon"];
    public static Sprite ToggleOn => KitAtlas["toggle-on"];
    public static Sprite ToggleOff => KitAtlas["toggle-off"];
    public static Sprite ToggleKnob => KitAtlas["toggle-knob"];
    public static Sprite BarTrack => KitAtlas["bar-track"];
    public static Sprite BarFill(Tone tone) => KitAtlas[tone == Tone.Cost ? "bar-fill-cost" : "bar-fill-confirm"];
    public static Sprite Counter => KitAtlas["counter"];
    public static Sprite CounterPlus => KitAtlas["counter-plus"];
    public static Sprite Badge => KitAtlas["badge"];
    public static Sprite Inset => KitAtlas["inset"];
}
