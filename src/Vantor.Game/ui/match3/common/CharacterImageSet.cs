using Vantor.Data;
using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>The two story characters' pictures for one home stage, or for every stage when named "default".</summary>
public sealed class CharacterImageSet
{
    public const string DefaultName = "default";

    public string levelName = DefaultName;
    public Sprite? Selka;
    public Sprite? Parvo;

    /// <summary>The file of every window's sets: a map from the window's name to its sets, pictures named as in the character atlas.</summary>
    public const string DataPath = "Match3/CharacterImages";

    /// <summary>The sets the window <paramref name="window"/> is given by the data file, in file order; a picture the atlas lacks stays unset.</summary>
    public static List<CharacterImageSet> Load(string window)
    {
        List<CharacterImageSet> sets = [];
        var all = BuiltInData.Load<Dictionary<string, List<Vantor.HomeDesign.Data.CharacterImageSet>>>(DataPath);
        if (all is null || !all.TryGetValue(window, out var stored)) return sets;
        foreach (var set in stored)
            sets.Add(new CharacterImageSet
            {
                levelName = set.levelName ?? DefaultName,
                Selka = set.Selka is { } selka ? Match3Sprites.Character(selka) : null,
                Parvo = set.Parvo is { } parvo ? Match3Sprites.Character(parvo) : null,
            });
        return sets;
    }

    /// <summary>
    /// The pictures for <paramref name="stage"/>: the first set named after it; else the last "default" set met
    /// before it; else the fallbacks. A "default" set also becomes the new fallback, as the windows keep it.
    /// </summary>
    public static (Sprite? selka, Sprite? parvo) Pick(IReadOnlyList<CharacterImageSet> sets, string? stage, ref Sprite? defaultSelka, ref Sprite? defaultParvo)
    {
        foreach (var set in sets)
        {
            if (set.levelName == stage) return (set.Selka, set.Parvo);
            if (set.levelName == DefaultName)
            {
                defaultSelka = set.Selka;
                defaultParvo = set.Parvo;
            }
        }
        return (defaultSelka, defaultParvo);
    }
}
