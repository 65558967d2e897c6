namespace Vantor.Match3;

/// <summary>One live goal: its name and how many remain.</summary>
public class QuestData
{
    public string QuestName = "";
    public int count;
}

/// <summary>One goal of a level as authored: what to collect and how many.</summary>
public abstract class QuestViewData
{
    public int count;

    public abstract string QuestName { get; }
}

/// <summary>A goal of blocks of one type; <see cref="MaxCount"/> is how many the refill keeps on the board (0: no demand).</summary>
public class BlockQuestView : QuestViewData
{
    public BlockViewData blockViewData = new();
    public int MaxCount;

    public override string QuestName => blockViewData.blockType.ToString();
}

/// <summary>A goal named by a tile: covers, sofas, candles, parquet.</summary>
public class NamedQuestView(string name) : QuestViewData
{
    public override string QuestName => name;
}

/// <summary>A level's goals and the moves it grants.</summary>
public class PuzzleQuestData
{
    public List<QuestViewData> questDatas = [];
    public int totalMoves;
}

/// <summary>The goal tracker's report after every counted change.</summary>
public class MoveData
{
    public List<QuestData> RemainingQuests { get; set; } = [];
    public List<MatchInfo> MatchInfos { get; set; } = [];
    public int RemainingMoves { get; set; }
    public int TotalCoupons { get; set; }
}

/// <summary>How a level ended.</summary>
public class Match3Result
{
    public WinStatus winStatus { get; set; }
    public List<QuestData> RemainingQuests { get; set; } = [];
    public int RemainingMoves { get; set; }
    public int TotalCoupons { get; set; }
}
