/*
 * Prepares a board in one run of CreateBoard and ends in BoardViewShowComplete, which is handed to
 * the view's Show. Cell views are made before new blocks, because BlockFactory adds a block's view
 * through its cell. Filling reads each cell's flow, so a BoardFlow must have been built for the
 * board beforehand, or the empty cells stay empty. Neighbours are linked before lock groups, which
 * are gathered by walking those links, and coupons come after filling because they need the blocks
 * in place.
 */
using Vantor.Logger;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.Behaviours;

/// <summary>
/// Sets a new board up for play: wires the hand-placed blocks, fills the refillable cells without a match,
/// links neighbours, walls and lock groups, gives start coupons, shows the board, then places the boosters
/// and the first-play tutorial.
/// </summary>
public class CreateBehaviour
{
    /// <summary>The start-coupon range of a coupon event.</summary>
    public static class Setting
    {
        public const int MinInitCoupons = 2;
        public const int MaxInitCoupons = 4;
        public const int FallCouponChancePercent = BlockFactory.FallCouponChancePercent;
    }

    /// <summary>
    /// Redraws allowed for one coupon, so that the search ends when no fitting cell turns up.
    /// </summary>
    const int CouponRedraws = 1000;
    public const string TutorialKeyPrefix = "Match3Tutorial:";

    readonly Board _board;
    readonly BoardData _boardData;
    readonly IBoardView _boardView;
    readonly BlockFactory _blockFactory;
    readonly Random _random;
    readonly IDictionary<string, int>? _tutorialMarks;
    Action? onCreateBoardFinished;
    /// <summary>
    /// Filled on first use; it stays empty when the level has no block types, and then no cell is
    /// filled.
    /// </summary>
    BlockType[] allBlockTypes = [];

    public CreateBehaviour(Board board, IBoardView boardView, BlockFactory blockFactory, BoardData boardData, Random random, IDictionary<string, int>? tutorialMarks)
    {
        _board = board;
        _boardView = boardView;
        _blockFactory = blockFactory;
        _boardData = boardData;
        _random = random;
        _tutorialMarks = tutorialMarks;
    }

    public void CreateBoard(Action? onFinished)
    {
        onCreateBoardFinished = onFinished;
        _boardView.SetBoardData(_boardData);
        _boardView.Hide();
        _board.CreateSofaViews();
        CreateInitialBlocks();
        CreateBlocksForEmptyCells();
        SetAdjacent();
        SetIronWallNeighbours();
        CreateLockCellQuests();
        if (_board.LaysCoupons) SetCoupons();
        _boardView.Show(BoardViewShowComplete);
    }

    void CreateInitialBlocks()
    {
        for (int x = 0; x < _board.Width; x++)
            for (int y = 0; y < _board.Height; y++)
            {
                var cell = _board.Cells[x, y];
                _boardView.CreateCellView(cell);
                // Every placed block is registered, also one under a cover that forbids spawning: once freed
                // it must answer drags like any other.
                cell.AddBlock(cell.GetModule<BlockModule>());
            }
    }

    /// <summary>
    /// A visible cell outside a fed flow, such as one in a column with no spawner and no diagonal
    /// feed, stays empty.
    /// </summary>
    void CreateBlocksForEmptyCells()
    {
        for (int x = 0; x < _board.Width; x++)
            for (int y = 0; y < _board.Height; y++)
            {
                var cell = _board.Cells[x, y];
                if (!CanCreateBlockInCell(cell) || IsRestrictedToCreateBlock(cell) || cell.Contains<BlockModule>()) continue;
                if (cell.flow == null || cell.flow.Incommings.Count == 0) continue;
                CreateInitialBlockModule(cell);
            }
    }

    /// <summary>
    /// Tries the level's types in random order and takes the first that makes no match at this
    /// cell. When each of them would, the first of the shuffled order is used, so a match at the
    /// start is still possible.
    /// </summary>
    void CreateInitialBlockModule(Cell cell)
    {
        if (allBlockTypes.Length == 0) allBlockTypes = _blockFactory.GetLevelBlockTypes();
        if (allBlockTypes.Length == 0) return;
        // One key is drawn per type, and equal keys keep the level's order: keys 50, 20, 20 give
        // the indexes 1, 2, 0.
        var keyed = new (int key, int index)[allBlockTypes.Length];
        for (int i = 0; i < keyed.Length; i++) keyed[i] = (_random.Next(), i);
        // A stable sort by the drawn keys.
        Array.Sort(keyed, (a, b) => a.key != b.key ? a.key.CompareTo(b.key) : a.index.CompareTo(b.index));
        var chosen = allBlockTypes[keyed[0].index];
        foreach (var (_, index) in keyed)
        {
            var candidate = allBlockTypes[index];
            if (candidate != BlockType.None && !HasSimilar(cell.position, candidate))
            {
                chosen = candidate;
                break;
            }
        }
        _blockFactory.CreateBlock(cell, chosen, false);
    }

    /// <summary>
    /// False for a cell off the board or without a block, so callers may pass any coordinates.
    /// </summary>
    bool Same(int x, int y, BlockType bt) =>
        _board.IsInBounds(x, y) && _board.Cells[x, y].Contains<BlockModule>() && _board.Cells[x, y].GetBlockType() == bt;

    /// <summary>
    /// Tells whether bt at pos would complete a line of three or a 2x2 square. The cell itself is
    /// not read, so this can be asked before its block exists. With red at (2, 2) and (3, 2), red
    /// at (4, 2) gives true by the first test.
    /// </summary>
    public bool HasSimilar(Point pos, BlockType bt)
    {
        int x = pos.x, y = pos.y, w = _board.Width, h = _board.Height;
        if (x >= 2 && Same(x - 2, y, bt) && Same(x - 1, y, bt)) return true;
        if (x < w - 2 && Same(x + 1, y, bt) && Same(x + 2, y, bt)) return true;
        if (x >= 1 && x < w - 1 && Same(x - 1, y, bt) && Same(x + 1, y, bt)) return true;
        if (y >= 2 && Same(x, y - 2, bt) && Same(x, y - 1, bt)) return true;
        if (y < h - 2 && Same(x, y + 1, bt) && Same(x, y + 2, bt)) return true;
        if (y >= 1 && y < h - 1 && Same(x, y - 1, bt) && Same(x, y + 1, bt)) return true;
        if (x >= 1 && y >= 1)
        {
            if (Same(x - 1, y, bt) && Same(x, y - 1, bt) && Same(x - 1, y - 1, bt)) return true;
            if (Same(x + 1, y, bt) && Same(x, y - 1, bt) && Same(x + 1, y - 1, bt)) return true;
            if (Same(x - 1, y, bt) && Same(x, y + 1, bt) && Same(x - 1, y + 1, bt)) return true;
            if (Same(x, y + 1, bt) && Same(x + 1, y, bt) && Same(x + 1, y + 1, bt)) return true;
        }
        return false;
    }

    void SetAdjacent()
    {
        for (int x = 0; x < _board.Width; x++)
            for (int y = 0; y < _board.Height; y++)
                SetAdjacents(_board.Cells[x, y]);
    }

    /// <summary>
    /// Links the side neighbours that HasEmptyCell accepts, and no diagonal ones.
    /// </summary>
    void SetAdjacents(Cell cell)
    {
        if (!cell.IsVisible) return;
        int x = cell.position.x, y = cell.position.y;
        List<Cell> adjacents = [];
        foreach (var p in (ReadOnlySpan<Point>)[new(x - 1, y), new(x + 1, y), new(x, y + 1), new(x, y - 1)])
            if (_board.HasEmptyCell(p)) adjacents.Add(_board.Cells[p.x, p.y]);
        cell.SetAdjacents(adjacents);
    }

    void SetIronWallNeighbours()
    {
        for (int x = 0; x < _board.Width; x++)
            for (int y = 0; y < _board.Height; y++)
            {
                var wall = _board.Cells[x, y].GetModule<IronWallModule>();
                var locks = wall?.Restriction?.locks;
                if (wall == null || locks == null || locks.Length == 0) continue;
                // The first lock alone gives the side, as LevelTileSet makes a wall with just one.
                // A direction that is not a single side, such as All, gets no neighbour.
                var side = locks[0].direction;
                if (side is not (Direction.Top or Direction.Left or Direction.Bottom or Direction.Right)) continue;
                var other = new Point(x, y).Step(side);
                if (_board.IsInBounds(other)) wall.SetNeighbour(_board.Cells[other.x, other.y]);
            }
    }

    void CreateLockCellQuests()
    {
        foreach (var pair in _boardData.lockQuestPairs)
        {
            var cell = _board.CellAt(pair.position);
            var quest = cell?.GetModule<LockQuestModule>();
            if (cell == null || quest == null)
            {
                EngineLog.Error(string.Format("Cell at position {0} does not have LockModuleQuest", pair.position));
                continue;
            }
            // The colour is set before the walk, since AddNeighborCells compares each lock with
            // it.
            quest.SetColor(pair.color);
            quest.SetInitialCount(pair.count);
            quest.AddCell(cell);
            AddNeighborCells(quest, cell);
            EngineLog.Info(string.Format("Lock at position {0} has {1} cells", pair.position, quest.GetCellCount()));
        }
    }

    /// <summary>
    /// Spreads through touching locks of the quest's colour and goes on only where AddCell returns
    /// true, which is what ends the recursion. A red quest at (2, 2) with red locks at (3, 2) and
    /// (4, 2) gathers both, while a green lock at (3, 2) would cut off the one behind it.
    /// </summary>
    static void AddNeighborCells(LockQuestModule quest, Cell cell)
    {
        foreach (var neighbour in cell.Adjacents)
        {
            var chain = neighbour.GetModule<LockModule>();
            if (chain != null && chain.color == quest.color && quest.AddCell(neighbour)) AddNeighborCells(quest, neighbour);
        }
    }

    void SetCoupons()
    {
        // Next leaves out its upper bound, so the + 1 makes the draw 2, 3 or 4.
        int n = _random.Next(Setting.MinInitCoupons, Setting.MaxInitCoupons + 1);
        int eligible = 0;
        for (int x = 0; x < _board.Width && eligible < n; x++)
            for (int y = 0; y < _board.Height && eligible < n; y++)
            {
                var cell = _board.Cells[x, y];
                var block = cell.GetModule<BlockModule>();
                if (cell.IsVisible && !cell.IsLocked(ActionType.Swap, Direction.Center, false) && block != null
                    && block.id.Contains(BlockIDs.Simple, StringComparison.Ordinal))
                    eligible++;
            }
        // With n = 3 and only two fitting blocks, no coupon is given at all.
        if (eligible < n) return;
        for (int i = 0; i < n; i++)
        {
            var cell = GetRandomCell();
            // Cells that already have a coupon are drawn again, so no block is given two. When the
            // redraws run out, this coupon is dropped.
            for (int tries = 0; tries < CouponRedraws && IsNotValidBlockForCoupon(cell); tries++) cell = GetRandomCell();
            if (!IsNotValidBlockForCoupon(cell)) cell.GetModule<BlockModule>()!.SetCoupon(true);
        }
    }

    Cell GetRandomCell()
    {
        int x = _random.Next(0, _board.Width);
        int y = _random.Next(0, _board.Height);
        return _board.Cells[x, y];
    }

    /// <summary>
    /// True means the cell cannot take a coupon: it has no block, or one that is not simple, is
    /// locked for swapping, or already carries a coupon.
    /// </summary>
    static bool IsNotValidBlockForCoupon(Cell cell)
    {
        var block = cell.GetModule<BlockModule>();
        return block == null || !block.id.Contains(BlockIDs.Simple, StringComparison.Ordinal)
            || cell.IsLocked(ActionType.Swap, Direction.Center, false) || block.HasCoupon;
    }

    static bool CanCreateBlockInCell(Cell cell) => cell.IsVisible && !cell.Contains<CannonModule>();

    static bool IsRestrictedToCreateBlock(Cell cell) => cell.IsLocked(ActionType.Spawn, Direction.Center, false);

    /// <summary>
    /// Boosters are placed before the tutorial shows and before the caller's callback runs.
    /// </summary>
    void BoardViewShowComplete()
    {
        CreateHandPlacedBoosters();
        _board.AddInitialBoosters();
        if (_tutorialMarks != null)
        {
            // Index 12 gives the key Match3Tutorial:12, and any value stored under it counts as
            // shown.
            string key = TutorialKeyPrefix + _boardData.index;
            if (!_tutorialMarks.ContainsKey(key))
            {
                _boardView.ShowNextTutorial();
                _tutorialMarks[key] = 1;
            }
        }
        else _boardView.ShowNextTutorial();
        // Cleared before the call, so a second completion finds nothing to invoke, and a callback
        // that starts another board does not lose the new one.
        var callback = onCreateBoardFinished;
        onCreateBoardFinished = null;
        callback?.Invoke();
    }

    void CreateHandPlacedBoosters()
    {
        for (int x = 0; x < _board.Width; x++)
            for (int y = 0; y < _board.Height; y++)
            {
                var cell = _board.Cells[x, y];
                if (!cell.IsVisible) continue;
                var booster = cell.GetModule<BoosterModule>();
                if (booster == null) continue;
                if (booster.BoosterType == BoosterType.JumboBlock)
                {
                    // The stored module only marks the cell here: it is taken out and disposed,
                    // and the cell's block becomes the jumbo. With no block in the cell, nothing
                    // takes its place.
                    cell.RemoveInstance(booster);
                    booster.Dispose();
                    cell.GetModule<BlockModule>()?.SetJumbo();
                }
                else
                {
                    booster.SetBoard(_board);
                    booster.SetData(booster.BoosterType, cell.position, true);
                }
            }
    }
}
