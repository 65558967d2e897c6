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
}
