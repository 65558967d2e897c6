using Newtonsoft.Json;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Logger;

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

    /// <summary>
    /// The sets the window <paramref name="window"/> is given by the data file, in file order. A picture the set
    /// leaves out or the atlas lacks is the window's own (<paramref name="selka"/>, <paramref name="parvo"/>), so a
    /// slip in the file never leaves a window without its characters; with no file, or a damaged one, there are no
    /// sets and the window keeps its own pictures.
    /// </summary>
    public static List<CharacterImageSet> Load(string window, Sprite? selka, Sprite? parvo)
    {
        string? text;
        try { text = BuiltInData.Text(DataPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("the character pictures could not be read: " + e.Message);
            return [];
        }
        return Read(text, window, selka, parvo);
    }

    /// <summary>The sets of <paramref name="window"/> in the file's text <paramref name="json"/>; see <see cref="Load"/>.</summary>
    public static List<CharacterImageSet> Read(string? json, string window, Sprite? selka, Sprite? parvo)
    {
        List<CharacterImageSet> sets = [];
        if (string.IsNullOrWhiteSpace(json)) return sets;
        Dictionary<string, List<Vantor.HomeDesign.Data.CharacterImageSet?>?>? all;
        try { all = JsonConvert.DeserializeObject<Dictionary<string, List<Vantor.HomeDesign.Data.CharacterImageSet?>?>>(json); }
        catch (JsonException e)
        {
            EngineLog.Warning("the character pictures file is damaged: " + e.Message);
            return sets;
        }
        if (all is null || !all.TryGetValue(window, out var stored) || stored is null) return sets;
        foreach (var set in stored)
        {
            if (set is null) continue;
            sets.Add(new CharacterImageSet
            {
                levelName = set.levelName ?? DefaultName,
                Selka = Picture(set.Selka) ?? selka,
                Parvo = Picture(set.Parvo) ?? parvo,
            });
        }
        return sets;
    }

    static Sprite? Picture(string? name) => string.IsNullOrEmpty(name) ? null : Match3Sprites.Character(name);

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
