using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3;

/// <summary>What the board model asks of the level's goal tracker.</summary>
public interface IQuestQuery
{
    /// <summary>Whether a goal still counts this module (by its id).</summary>
    bool IsInQuest(BaseModule module);

    /// <summary>A goal block type the board currently lacks, else <see cref="BlockType.None"/>.</summary>
    BlockType RequiredBlockType();

    /// <summary>The cell the square booster's star flies to, else <see cref="Point.None"/>.</summary>
    Point GetQuestPos();
}

/// <summary>
/// The goal tracker the model consults. One level runs at a time, so it is shared; the level sets it when it
/// starts. Until then no module counts for a goal.
/// </summary>
public static class Quests
{
    public static IQuestQuery Current = new NoQuests();

    /// <summary>A level with no goals.</summary>
    public sealed class NoQuests : IQuestQuery
    {
        public bool IsInQuest(BaseModule module) => false;
        public BlockType RequiredBlockType() => BlockType.None;
        public Point GetQuestPos() => Point.None;
    }
}
