using Vantor.HomeDesign.Data;

namespace Vantor.Data;

/// <summary>The player's progress: room states by title, the last level won, sound switches and energy times.</summary>
public sealed class GameState
{
    public bool IsInitialized;
    public string? LatestLoadedLevel = "";
    public Dictionary<string, StageState>? StageStates = [];
    public int LastMatch3LevelWon;
    public bool IsMusicOn = true;
    public bool IsSfxOn = true;
    public DateTime EnergyCollectStartTime = DateTime.MinValue;
    public DateTime InfiniteEnergyEndTime = DateTime.MinValue;
}
