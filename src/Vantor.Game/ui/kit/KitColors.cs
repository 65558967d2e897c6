using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>The palette the kit's texts are written in, matching the art.</summary>
public static class KitColors
{
    public static readonly Color Ink = Color.Hex("#33221B");
    public static readonly Color Cream = Color.Hex("#FBF1DC");
    public static readonly Color Walnut = Color.Hex("#7A4A2E");
    public static readonly Color Saffron = Color.Hex("#F6B025");
    public static readonly Color LapisDeep = Color.Hex("#0F2250");
    public static readonly Color DisabledOutline = Color.Hex("#6F675C");

    /// <summary>The outline a button's label wears: the darkest shade of its own tone.</summary>
    public static Color Outline(Tone tone) => tone switch
    {
        Tone.Confirm => Color.Hex("#3F6E17"),
        Tone.Cost => Color.Hex("#9A5A05"),
        Tone.Close => Color.Hex("#6E0F22"),
        _ => Color.Hex("#0A5F5B"),
    };
}
