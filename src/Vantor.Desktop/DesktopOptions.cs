/*
 * Turns the argument list into an immutable record of start-up choices. Parse walks the arguments
 * once from left to right and replaces the record with a changed copy at each option, so a
 * repeated option keeps its last value. Sizes, folders, screens and frame counts are checked
 * before they are stored, and a refusal leaves as an OptionsException instead of a half-filled
 * record. Folder paths are kept as typed; whether they exist is found out when DesktopSession
 * opens.
 */
using System.Globalization;

namespace Vantor.Desktop;

/// <summary>The executable's command line. <see cref="Parse"/> throws <see cref="OptionsException"/> with one clear line.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    /// <summary>
    /// Both bounds are inclusive and apply to each side separately: 320x320 passes, 1280x200 does
    /// not.
    /// </summary>
    const int MinSide = 320;
    const int MaxSide = 8192;

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>
    /// Null means the option was not given, and DesktopSession.Open then chooses the folder itself;
    /// Parse never stores an empty string here or in ContentDir.
    /// </summary>
    public string? DataDir { get; init; }
    public string? ContentDir { get; init; }
    /// <summary>Stop after this many frames (0: run until the window closes).</summary>
    public int Frames { get; init; }
    /// <summary>Print each input event the window delivers, for the window test.</summary>
    public bool TraceInput { get; init; }
    /// <summary>
    /// Only a flag: parsing goes on after it, so a bad option later on the line still throws.
    /// </summary>
    public bool Help { get; init; }
    /// <summary>A developer screen to show at start (see <see cref="DeveloperScreens"/>).</summary>
    public string? Screen { get; init; }

    /// <summary>
    /// UsageText goes through string.Format, so a literal brace added to it must be doubled.
    /// </summary>
    public static string Usage => string.Format(CultureInfo.InvariantCulture, UsageText, string.Join(", ", DeveloperScreens.Names), DeveloperScreens.Default);

    /// <summary>
    /// The default size is typed out in this text and must change together with DefaultWidth and
    /// DefaultHeight.
    /// </summary>
    const string UsageText = """
        usage: plinthora [options]

          --size WxH        window size in pixels (default 1280x720)
          --data-dir DIR    where the profile and settings are kept (default: the per-user data folder)
          --content DIR     the content folder (default: the one beside the program or above it)
          --frames N        quit by itself after N frames
          --trace-input     print each input event the window delivers
          --screen NAME     what to show at start: {0} (default {1})
          --help            this list
        """;

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Only the first '=' splits: "--data-dir=/a=b" gives the name "--data-dir" and the
            // value "/a=b". An argument without the leading "--" stays whole.
            var name = arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? arg[..eq] : arg;
            // Returns the part after '=' if the name was cut there, else consumes the next
            // argument by advancing the loop's own i. Call it once per option, since a second call
            // could swallow the following argument.
            string Value()
            {
                if (eq > 0 && name.Length == eq) return arg[(eq + 1)..];
                if (i + 1 >= args.Count) throw new OptionsException($"option {name} needs a value");
                return args[++i];
            }
            switch (name)
            {
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--trace-input": o = o with { TraceInput = true }; break;
                case "--size":
                    var (w, h) = ParseSize(Value());
                    o = o with { Width = w, Height = h };
                    break;
                case "--data-dir": o = o with { DataDir = NonEmpty(name, Value()) }; break;
                case "--content": o = o with { ContentDir = NonEmpty(name, Value()) }; break;
                case "--screen":
                    var screen = Value();
                    // A room screen carries its look (and room) after a colon: "room:2", "room:Play_room:luxury".
                    var room = screen == DeveloperScreens.RoomScreen || screen.StartsWith(DeveloperScreens.RoomScreen + ":", StringComparison.Ordinal);
                    // RoomScreen is not in Names, so it needs its own test above; the look and
                    // title after the colon are read later, by DeveloperScreens.Show.
                    if (!room && Array.IndexOf(DeveloperScreens.Names, screen) < 0)
                        throw new OptionsException($"no screen is named '{screen}' (there are: {string.Join(", ", DeveloperScreens.Names)})");
                    o = o with { Screen = screen };
                    break;
                case "--frames":
                    var v = Value();
                    // NumberStyles.None admits digits only, so signs, spaces and numbers too big
                    // for an int fail. Zero is refused because Frames uses it for "no limit".
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                        throw new OptionsException($"--frames takes a positive whole number, not '{v}'");
                    o = o with { Frames = n };
                    break;
                default: throw new OptionsException($"unknown option '{arg}' (plinthora --help lists them)");
            }
        }
        return o;
    }

    /// <summary>A window size written WIDTHxHEIGHT; anything else is an <see cref="OptionsException"/>.</summary>
    public static (int Width, int Height) ParseSize(string text)
    {
        // "1280x720" gives two parts; "1280x720x2" gives three and "x720" an empty first one, so
        // both fall through to the exception.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinSide and <= MaxSide && h is >= MinSide and <= MaxSide)
            return (w, h);
        throw new OptionsException($"--size takes WIDTHxHEIGHT between {MinSide} and {MaxSide}, not '{text}'");
    }

    /// <summary>
    /// Catches the inline form with nothing after the sign, "--data-dir=", which Value returns as
    /// an empty string.
    /// </summary>
    static string NonEmpty(string name, string value) =>
        value.Length > 0 ? value : throw new OptionsException($"option {name} needs a value");
}

/// <summary>The command line cannot be used; the message is the one line printed.</summary>
public sealed class OptionsException(string message) : Exception(message);
