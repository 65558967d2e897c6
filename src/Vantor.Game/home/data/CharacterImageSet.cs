namespace Vantor.HomeDesign.Data;

/// <summary>The pictures (by address) of the two story characters for one room; "default" serves the others.</summary>
public sealed class CharacterImageSet
{
    public const string DefaultName = "default";

    public string? levelName;
    public string? Selka;
    public string? Parvo;

    /// <summary>The set named <paramref name="room"/>, else the one named "default", else null.</summary>
    public static CharacterImageSet? For(IReadOnlyList<CharacterImageSet> sets, string? room)
    {
        CharacterImageSet? fallback = null;
        foreach (var set in sets)
        {
            if (set.levelName == room) return set;
            if (set.levelName == DefaultName) fallback ??= set;
        }
        return fallback;
    }
}
