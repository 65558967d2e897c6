namespace Vantor.HomeDesign.Data;

/// <summary>The saved state of one room: its spots, its dialogue blocks and its flags.</summary>
public sealed class StageState
{
    public Dictionary<string, ActionSetState?>? ActionStates = [];
    public Dictionary<string, DlgBlockState?>? DlgBlockStates = [];
    public bool IsLevelCompleted;
    public bool IsLevelOpen;
    public string? Name;
    public bool IsBlueprintShown;
    public int Index;
    public bool IsLevelExpired;
    // Kept in the format only; nothing sets or reads it.
    public string? LastDialogueBlockPlayed;
    public bool IsChallenge;

    /// <summary>
    /// Makes a saved state safe to walk: an absent map becomes an empty one and a nil entry is dropped, so a save
    /// from an older build, or a damaged one, reads as a room with those spots and blocks not yet done.
    /// </summary>
    public StageState Repair()
    {
        ActionStates = WithoutNil(ActionStates);
        DlgBlockStates = WithoutNil(DlgBlockStates);
        return this;
    }

    /// <summary>The saved state of the spot keyed <paramref name="info"/>, or null when there is none.</summary>
    public ActionSetState? ActionState(string info) =>
        ActionStates is { } map && map.TryGetValue(info, out var state) ? state : null;

    /// <summary>Whether the block <paramref name="name"/> was seen; an absent map or entry reads as not seen.</summary>
    public bool IsBlockViewed(string name) =>
        DlgBlockStates is { } map && map.TryGetValue(name, out var state) && state is { IsBlockViewed: true };

    static Dictionary<string, TValue?> WithoutNil<TValue>(Dictionary<string, TValue?>? map) where TValue : class
    {
        if (map is null) return [];
        List<string>? nil = null;
        foreach (var (key, value) in map)
            if (value is null) (nil ??= []).Add(key);
        if (nil is not null)
            foreach (var key in nil) map.Remove(key);
        return map;
    }
}
