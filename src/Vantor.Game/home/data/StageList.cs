using Vantor.Data;

namespace Vantor.HomeDesign.Data;

/// <summary>The built-in stage list: one <see cref="StageData"/> file per room in the data folder "HomeLevelData".</summary>
public static class StageList
{
    public const string Folder = "HomeLevelData";

    /// <summary>Every room's definition, in file-name order.</summary>
    public static List<StageData> Load() => BuiltInData.LoadAll<StageData>(Folder);

    /// <summary>The room titled <paramref name="title"/>, or null.</summary>
    public static StageData? Find(IReadOnlyList<StageData> stages, string? title)
    {
        foreach (var stage in stages)
            if (stage.Title == title) return stage;
        return null;
    }
}
