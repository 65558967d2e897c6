/*
 * Picks a label shade with a switch over static fields, which are filled from hex text when the
 * class is initialised.
 */
using Vantor.Engine;

namespace Vantor.Match3.View.Modules;

/// <summary>The bright shades of the count label, one per block colour, parsed once; a text that does not parse gives white.</summary>
public static class BlockColors
{
    public static readonly Color brightCyan = Parse("#34ebdc");
    public static readonly Color brightRed = Parse("#eb3434");
    public static readonly Color brightOrange = Parse("#eb8334");
    public static readonly Color brightYellow = Parse("#ebe834");
    public static readonly Color brightPurple = Parse("#eb34c9");
    public static readonly Color brightGreen = Parse("#4feb34");

    /// <summary>
    /// A colour without its own arm gives white, so a new one needs both a field and an arm.
    /// </summary>
    public static Color Bright(BlockColor color) => color switch
    {
        BlockColor.Red => brightRed,
        BlockColor.Green => brightGreen,
        BlockColor.Cyan => brightCyan,
        BlockColor.Purple => brightPurple,
        BlockColor.Yellow => brightYellow,
        BlockColor.Orange => brightOrange,
        _ => Color.White,
    };

    /// <summary>
    /// Catches here because an exception in a static initialiser would make the whole class
    /// unusable.
    /// </summary>
    static Color Parse(string hex)
    {
        try { return Color.Hex(hex); }
        catch (FormatException) { return Color.White; }
        catch (ArgumentException) { return Color.White; }
    }
}
