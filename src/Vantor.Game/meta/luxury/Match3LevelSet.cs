using Vantor.Match3;

namespace Vantor.Meta.Luxury;

/// <summary>
/// One series of the luxury challenge: the players it serves (last won career level at least
/// <see cref="MinLevel"/> and below <see cref="MaxLevel"/>), its levels in playing order and their rewards.
/// </summary>
public sealed class Match3LevelSet
{
    public int LevelSetIndex;
    public int MinLevel;
    public int MaxLevel;
    public BoardData[] SelectedLevels = [];
    public List<LuxurySourceReward> RewardsList = [];

    /// <summary>The reward of the level at <paramref name="position"/> in <see cref="SelectedLevels"/>, or null.</summary>
    public LuxurySourceReward? RewardAt(int position)
    {
        foreach (var reward in RewardsList)
            if (reward.levelIndex == position) return reward;
        return null;
    }
}
