using SkiaSharp;
using Topten.RichTextKit;

namespace Vantor.Engine;

/// <summary>The game's typeface, Vazirmatn, in the weights it ships (content/fonts), loaded once.</summary>
public static class Fonts
{
    public const string Family = "Vazirmatn";
    static readonly Dictionary<FontWeight, SKTypeface> Loaded = [];
    static readonly Lock Gate = new();

    internal static readonly FontMapper Mapper = new VazirmatnMapper();

    public static SKTypeface Typeface(FontWeight weight)
    {
        lock (Gate)
        {
            if (Loaded.TryGetValue(weight, out var face)) return face;
            var path = Path.Combine(ContentPaths.Fonts, $"{Family}-{weight}.ttf");
            if (!File.Exists(path)) throw new FileNotFoundException($"The font file {path} is missing.", path);
            face = SKTypeface.FromFile(path) ?? throw new InvalidDataException($"The font file {path} cannot be read.");
            Loaded[weight] = face;
            return face;
        }
    }

    /// <summary>The nearest shipped weight to a numeric one (400 regular, 700 bold, 900 black).</summary>
    public static FontWeight Nearest(int weight) => weight switch
    {
        >= 800 => FontWeight.Black,
        >= 600 => FontWeight.Bold,
        _ => FontWeight.Regular,
    };

    sealed class VazirmatnMapper : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Typeface(Nearest(style.FontWeight));
    }
}

/// <summary>The weights of the typeface that ship with the game.</summary>
public enum FontWeight
{
    Regular = 400,
    Bold = 700,
    Black = 900,
}
