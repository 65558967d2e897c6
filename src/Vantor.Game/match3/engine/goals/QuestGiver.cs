using Vantor.Match3.BoardStates;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3;

/// <summary>
/// Counts the running level's goals and moves, reports every change, decides win or loss before each wait for
/// the player, and answers the board's questions about the goals. One level runs at a time, so it is static.
/// </summary>
public static partial class QuestGiver
{
    /// <summary>Moves left at which the warning plays.</summary>
    public const int WarningMoves = 5;

    public const string WarningEffect = "move-warning";
    public const string WarningClip = "5MovesLeft";

    static readonly List<QuestData> _questData = [];
    static readonly List<string> FinishedQuestsInView = [];
    static readonly List<BlockQuestView> _questBlockTypes = [];
    static readonly List<Cell> _lockQuests = [];
    static Board? _board;
    static IBoardView? _boardView;
    static bool _noMovePossible;
    static readonly Action _onSuccessMove = OnMoveSpent;
    static readonly Action<int> _onAddMoves = OnMovesAdded;
    static readonly Action<BaseModule> _onCleared = OnModuleCleared;
    static readonly Action _onSwapEnter = CheckFinish;
    static readonly Action _onNoMove = () => _noMovePossible = true;
    static readonly Query _query = new();

    public static int CurrentMoves { get; private set; }
    public static int Coupons { get; private set; }
    public static bool IsFinished { get; private set; }
    public static IReadOnlyList<QuestData> QuestData => _questData;
    public static IReadOnlyList<Cell> LockQuests => _lockQuests;
    public static Match3Result? LastResult { get; private set; }

    /// <summary>Raised after every counted change.</summary>
    public static event Action<MoveData>? OnBlocksMatched;

    /// <summary>Raised once when the level is won or lost (again only after moves were added).</summary>
    public static event Action<Match3Result>? OnFinished;

    /// <summary>Starts tracking a new board; the previous one must have been disposed.</summary>
    public static void SetData(Board board, IBoardView boardView, PuzzleQuestData data)
    {
        Detach();
        _questBlockTypes.Clear();
        _board = board;
        _boardView = boardView;
        CurrentMoves = data.totalMoves;
        _questData.Clear();
        foreach (var view in data.questDatas)
        {
            _questData.Add(new QuestData { QuestName = view.QuestName, count = view.count });
            if (view is BlockQuestView block) _questBlockTypes.Add(block);
        }
        FinishedQuestsInView.Clear();
        IsFinished = false;
        _noMovePossible = false;
        Coupons = 0;
        board.OnSuccessMove += _onSuccessMove;
        board.OnAddMoves += _onAddMoves;
        BaseModule.Cleared += _onCleared;
        SwapState.EnterState += _onSwapEnter;
        ReshuffleState.NoMovePossible += _onNoMove;
        LastResult = null;
        _lockQuests.Clear();
        for (int x = 0; x < board.Width; x++)
            for (int y = 0; y < board.Height; y++)
                if (board.Cells[x, y].Contains<LockQuestModule>()) _lockQuests.Add(board.Cells[x, y]);
        Quests.Current = _query;
    }

    /// <summary>Stops tracking: detaches from the board and drops every subscriber. Safe to call more than once.</summary>
    public static void Dispose()
    {
        Detach();
        _lockQuests.Clear();
        OnBlocksMatched = null;
        OnFinished = null;
        if (ReferenceEquals(Quests.Current, _query)) Quests.Current = new Quests.NoQuests();
    }

    static void Detach()
    {
        if (_board != null)
        {
            _board.OnSuccessMove -= _onSuccessMove;
            _board.OnAddMoves -= _onAddMoves;
        }
        BaseModule.Cleared -= _onCleared;
        SwapState.EnterState -= _onSwapEnter;
        ReshuffleState.NoMovePossible -= _onNoMove;
        _board = null;
        _boardView = null;
    }

    static void Report()
    {
        if (OnBlocksMatched == null) return;
        List<QuestData> copy = new(_questData.Count);
        foreach (var q in _questData) copy.Add(new QuestData { QuestName = q.QuestName, count = q.count });
        OnBlocksMatched(new MoveData
        {
            RemainingQuests = copy,
            MatchInfos = _board?.MatchInfos ?? [],
            RemainingMoves = CurrentMoves,
            TotalCoupons = Coupons,
        });
    }

    static void OnMoveSpent()
    {
        CurrentMoves--;
        Report();
        if (CurrentMoves == WarningMoves)
        {
            _boardView?.PlayEffect(new Point(0, 0), WarningEffect, null);
            BoardAudio.Play(WarningClip);
        }
    }

    static void OnMovesAdded(int moves)
    {
        CurrentMoves += moves;
        IsFinished = false;
        Report();
    }

    static void OnModuleCleared(BaseModule module)
    {
        int weight = 1;
        if (module is BlockModule block)
        {
            weight = block.Count;
            if (block.HasCoupon) Coupons++;
            if (block.blockType.id == BlockIDs.Meter) module.id = BlockIDs.Meter;
            if (block.blockType.id == BlockIDs.flower && block.blockType.color == BlockColor.None) module.id = BlockIDs.flower;
            foreach (var cell in _lockQuests)
                if (cell.GetModule<LockQuestModule>() is { } quest && quest.color == block.blockType.color) quest.ReduceCount(weight);
        }
        foreach (var quest in _questData)
            if (quest.QuestName == module.id) quest.count = Math.Max(quest.count - weight, 0);
        Report();
    }

    /// <summary>Decides the level before each wait for the player: a win first, else a loss once no move is left.</summary>
    static void CheckFinish()
    {
        if (IsFinished) return;
        bool won = true;
        foreach (var quest in _questData)
            if (quest.count > 0) won = false;
        WinStatus status;
        if (won) status = WinStatus.Win;
        else if (CurrentMoves <= 0 || _noMovePossible) status = WinStatus.Lose;
        else return;
        var result = new Match3Result { winStatus = status, RemainingQuests = _questData, RemainingMoves = CurrentMoves, TotalCoupons = Coupons };
        LastResult = result;
        IsFinished = true;
        OnFinished?.Invoke(result);
    }

    /// <summary>Whether a goal still counts this module.</summary>
    public static bool IsInQuest(BaseModule module)
    {
        if (string.IsNullOrEmpty(module.id) || module.id == BlockIDs.flower) return false;
        foreach (var quest in _questData)
            if (quest.QuestName == module.id) return quest.count > 0;
        return false;
    }

    /// <summary>
    /// Whether the goal is still shown as open: true once more for the call that first sees it complete (the
    /// piece that completed it still flies to its counter), false from then on.
    /// </summary>
    public static bool IsInQuest(string questName)
    {
        if (string.IsNullOrEmpty(questName)) return false;
        foreach (var quest in _questData)
        {
            if (quest.QuestName != questName || FinishedQuestsInView.Contains(questName)) continue;
            if (quest.count <= 0) FinishedQuestsInView.Add(questName);
            return true;
        }
        return false;
    }

    /// <summary>A goal block type the board lacks, for the refill to produce; goals already met ask for nothing.</summary>
    public static BlockType RequiredBlockType()
    {
        if (_board == null) return BlockType.None;
        foreach (var goal in _questBlockTypes)
        {
            var t = goal.blockViewData.blockType;
            if (t.id == BlockIDs.Meter || t.id == BlockIDs.flower) continue;
            var remaining = Remaining(goal.QuestName);
            if (remaining <= 0) continue;
            if (t.id == BlockIDs.Plant)
            {
                var plants = Remaining(BlockIDs.Plant);
                if (plants <= 0 || CountOnBoard(t, plants) >= plants) continue;
            }
            if (goal.MaxCount > 0 && CountOnBoard(t, goal.MaxCount) < goal.MaxCount) return t;
        }
        return BlockType.None;
    }

    static int Remaining(string name)
    {
        foreach (var quest in _questData)
            if (quest.QuestName == name) return quest.count;
        return 0;
    }

    static int CountOnBoard(BlockType t, int limit)
    {
        int count = 0;
        for (int x = 0; x < _board!.Width; x++)
            for (int y = 0; y < _board.Height; y++)
            {
                var cell = _board.Cells[x, y];
                if (!cell.IsVisible) continue;
                var u = cell.GetBlockType();
                if (u.id == t.id && u.color == t.color && ++count >= limit) return count;
            }
        return count;
    }

    /// <summary>How many blocks of the goal with this block id the refill keeps on the board; 0 without one.</summary>
    public static int GetMaxCount(string blockID)
    {
        foreach (var goal in _questBlockTypes)
            if (goal.blockViewData.blockType.id == blockID) return goal.MaxCount;
        return 0;
    }

    public static void RemoveLockQuest(Cell cell) => _lockQuests.Remove(cell);

    /// <summary>The tracker as the board model asks it.</summary>
    sealed class Query : IQuestQuery
    {
        public bool IsInQuest(BaseModule module) => QuestGiver.IsInQuest(module);
        public BlockType RequiredBlockType() => QuestGiver.RequiredBlockType();
        public Point GetQuestPos() => QuestGiver.GetQuestPos();
    }
}
