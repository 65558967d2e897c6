/*
 * Holds the console's settings as plain fields under the names the content record uses, so loading
 * can fill them directly. LoadBuiltIn supplies the record or a fresh set of defaults, and the
 * colour properties parse the hex strings on each read, with a fallback for text that does not
 * parse.
 */
using Vantor.Data;
using Vantor.Engine;

namespace Vantor.Services.DevConsole;

/// <summary>The console's look, its log mail and its log stack size; the built-in record is "Config/ZSH".</summary>
public sealed class TerminalConfig
{
    public const string BuiltInPath = "Config/ZSH";
    public const int DefaultLogCount = 2000;

#pragma warning disable IDE1006 // field names as the content record spells them
    public string console = ">";
    public string font = "";
    public string commandColor = "#FFFFFF";
    public string backgroundColor = "#000000C0";
    public string autoCompleteHoverColor = "#FFFF00";
    public string supportEmail = "";
    public string EmailTitle = "";
    public int LogCount = DefaultLogCount;
    public bool infoStacks;
    public bool warningStacks;
    public bool errorStacks = true;
    public bool assertStacks = true;
    public bool exceptionStacks = true;
#pragma warning restore IDE1006

    public Color CommandColor => ColorOr(commandColor, Color.White);
    /// <summary>
    /// The fallback equals the field's default: C0 in hex is 192, the alpha.
    /// </summary>
    public Color BackgroundColor => ColorOr(backgroundColor, new Color(0, 0, 0, 192));
    public Color HoverColor => ColorOr(autoCompleteHoverColor, new Color(255, 255, 0));

    /// <summary>The built-in record, or the defaults when it is missing.</summary>
    public static TerminalConfig LoadBuiltIn()
    {
        // A null result and malformed JSON both give defaults; any other exception reaches the
        // caller.
        try { return BuiltInData.Load<TerminalConfig>(BuiltInPath) ?? new TerminalConfig(); }
        catch (Newtonsoft.Json.JsonException) { return new TerminalConfig(); }
    }

    static Color ColorOr(string text, Color fallback)
    {
        try { return Color.Hex(text); }
        catch (FormatException) { return fallback; }
        catch (OverflowException) { return fallback; }
    }
}
