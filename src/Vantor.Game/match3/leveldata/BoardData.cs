using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;

namespace Vantor.Match3;

/// <summary>One level: board size and offset, block kinds, goals and moves, and its decoded cells and sofas.</summary>
public class BoardData
{
    public int index;
    public BlockViewData[]? blockTypes;
    public int height;
    public int width;
    public Point boardOffset;
    public PuzzleQuestData? questData;
    public List<SofaModule>? sofaList;
    /// <summary>The decoded cells, index x + y × width.</summary>
    public Cell[]? cells;
    public List<int>? boosterHostCells;
    public uint reward;
    public bool hasBooster;
    public bool isHardLevel;
    public bool useInRandomLevels;
    public int criticalSessionCount;
    public int criticalFinalMoves;
    public bool PreGameRainbow = true;
    public bool PreGameStar = true;
    public bool PreGameBlaster = true;
    public bool PreGameJumbo = true;
    public bool Hammer = true;
    public bool InGameRainbow = true;
    public bool InGameBlaster = true;
    public List<LockQuestPair> lockQuestPairs = [];
}
