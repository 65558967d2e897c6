using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>The two story characters' pictures for one home stage, or for every stage when named "default".</summary>
public sealed class CharacterImageSet
{
    public const string DefaultName = "default";

    public string levelName = DefaultName;
    public Sprite? Selka;
    public Sprite? Parvo;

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
