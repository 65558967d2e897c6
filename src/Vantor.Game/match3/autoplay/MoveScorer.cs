/*
 * Estimates how good a swap is by making it on the live board, measuring the matches around both
 * moved blocks, and undoing it. ReadGoals must run before Score, and again when the goals or the
 * plants change, because Score relies on the goal stems, lock colours and plant heights it stores.
 * Within Score, two Shape calls value the booster each match would leave and gather the matched
 * cells in shared scratch sets, from which Hits then adds the worth of what those cells and their
 * neighbours hold. Nothing is simulated past this first match, so falls and cascades count only
 * through a small bonus for low matches.
 */
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.AutoPlay;

/// <summary>
/// Weighs one swap by what it would hit, with the goals still open: the cells the match takes (their blocks,
/// covers and boosters), the neighbours it hits indirectly, and the booster its shape would leave.
/// </summary>
sealed class MoveScorer
{
    /// <summary>
    /// The weights share one scale with the base of 1 point per matched cell in Hits, so changing
    /// one shifts its balance against all the others.
    /// </summary>
    const float GoalHit = 4f;
    const float ObstacleHit = 0.6f;
    const float BoosterFired = 5f;
    const float RainbowMade = 14f;
    const float CrossMade = 9f;
    const float LineMade = 6f;
    const float SquareMade = 4.5f;
    const float UnderPlant = 3f;
    const float LockColour = 1.5f;
    const float ParquetSpread = 2f;
    // Matches low on the board move more blocks, and so make more cascades.
    const float LowOnTheBoard = 1f;

    readonly List<string> _goals = [];
    readonly List<Cell> _matched = [];
    readonly HashSet<Cell> _taken = [];
    readonly List<BlockColor> _lockColours = [];
    int[] _plantHeight = [];
    bool _parquetGoal;
    bool _sofaGoal;
    bool _candleGoal;

    /// <summary>Reads the open goals and where the plants stand; once per choice.</summary>
    public void ReadGoals(Board board)
    {
        _goals.Clear();
        foreach (var quest in QuestGiver.QuestData)
            if (quest.count > 0) _goals.Add(Stem(quest.QuestName));
        _parquetGoal = _goals.Contains(ParquetModule.Id);
        _sofaGoal = _goals.Contains(BoardModules.SofaModule.SquareId) || _goals.Contains(BoardModules.SofaModule.RectId);
        _candleGoal = _goals.Contains(Stem(CandleModule.LitId));
        _lockColours.Clear();
        foreach (var cell in QuestGiver.LockQuests)
            if (cell.GetModule<LockQuestModule>() is { Count: > 0 } quest) _lockColours.Add(quest.color);
        // Score indexes this array by column, so it must span the board's width; every entry is
        // rewritten below, which makes reuse at the same width harmless.
        if (_plantHeight.Length != board.Width) _plantHeight = new int[board.Width];
        bool plantGoal = _goals.Contains(BlockIDs.Plant);
        for (int x = 0; x < board.Width; x++)
        {
            // -1 lies below every row, so a column without a plant, or a game without a plant
            // goal, never earns the UnderPlant bonus.
            _plantHeight[x] = -1;
            if (!plantGoal) continue;
            // Scanning from the top down stops at the highest plant of the column.
            for (int y = board.Height - 1; y >= 0 && _plantHeight[x] < 0; y--)
                if (board.Cells[x, y].GetBlockType().id == BlockIDs.Plant) _plantHeight[x] = y;
        }
    }

    /// <summary>The worth of exchanging the blocks of two neighbours; the board is left as it was.</summary>
    public float Score(Board board, Cell a, Cell b)
    {
        // The blocks really change places, so the second exchange must run before returning or the
        // board would keep the swap. Both shapes fill the same sets, so a cell in both matches is
        // counted once.
        a.ExchangeBlocks(b);
        _matched.Clear();
        _taken.Clear();
        float score = Shape(board, b) + Shape(board, a);
        score += Hits(board);
        a.ExchangeBlocks(b);
        // Scratch only: a player that keeps the cells keeps the board they belong to after its level.
        _matched.Clear();
        _taken.Clear();
        return score;
    }

    static BlockType TypeAt(Board board, int x, int y)
    {
        if (!board.IsInBounds(x, y)) return BlockType.None;
        var c = board.Cells[x, y];
        // Cells that cannot take part in a match read as None, which ends a run just as the
        // board's edge does.
        if (!c.IsVisible || c.IsLocked(ActionType.Match, Direction.Center, false) || c.IsRestrictedBlock(ActionType.Match) || c.Contains<CannonModule>())
            return BlockType.None;
        return c.GetBlockType();
    }

    static bool Joins(Board board, int x, int y, BlockType t)
    {
        var u = TypeAt(board, x, y);
        return u != BlockType.None && u.CanMatchWith(t);
    }

    // The match a block makes where it stands, and the booster that shape would leave.
    float Shape(Board board, Cell cell)
    {
        int x = cell.position.x, y = cell.position.y;
        var t = TypeAt(board, x, y);
        if (t == BlockType.None) return 0;
        int left = 0, right = 0, down = 0, up = 0;
        while (Joins(board, x - left - 1, y, t)) left++;
        while (Joins(board, x + right + 1, y, t)) right++;
        while (Joins(board, x, y - down - 1, t)) down++;
        while (Joins(board, x, y + up + 1, t)) up++;
        int across = left + right + 1, along = down + up + 1;
        bool square = false;
        // Tries the four 2x2 squares that have this cell as a corner and stops at the first that
        // joins.
        for (int dx = -1; dx <= 1 && !square; dx += 2)
            for (int dy = -1; dy <= 1 && !square; dy += 2)
                if (Joins(board, x + dx, y, t) && Joins(board, x, y + dy, t) && Joins(board, x + dx, y + dy, t))
                {
                    square = true;
                    Take(board.Cells[x + dx, y]);
                    Take(board.Cells[x, y + dy]);
                    Take(board.Cells[x + dx, y + dy]);
                }
        if (across >= 3)
            for (int i = x - left; i <= x + right; i++) Take(board.Cells[i, y]);
        if (along >= 3)
            for (int j = y - down; j <= y + up; j++) Take(board.Cells[x, j]);
        // Nothing has been taken at this point if no shape was made, so a block without a match
        // adds no cells to Hits.
        if (across < 3 && along < 3 && !square) return 0;
        Take(cell);
        // Tested from the strongest shape down, so only one booster counts: left 2 and right 1
        // give across 4 and LineMade, even if a square is there too. A plain three returns 0 and
        // earns its worth in Hits.
        if (across >= 5 || along >= 5) return RainbowMade;
        if (across >= 3 && along >= 3) return CrossMade;
        if (across == 4 || along == 4) return LineMade;
        return square ? SquareMade : 0;
    }

    void Take(Cell cell)
    {
        if (_taken.Add(cell)) _matched.Add(cell);
    }

    float Hits(Board board)
    {
        float score = _matched.Count;
        bool onParquet = false;
        float rows = 0;
        foreach (var cell in _matched)
        {
            rows += cell.position.y;
            if (cell.Contains<ParquetModule>()) onParquet = true;
            var block = cell.GetModule<BlockModule>();
            if (block != null)
            {
                if (IsGoal(block.id) || IsGoal(block.blockType.id)) score += GoalHit * block.Count;
                // Two open locks of one colour both pay: a red block with Count 1 then adds 2 x
                // 1.5 = 3.
                foreach (var colour in _lockColours)
                    if (colour == block.blockType.color) score += LockColour * block.Count;
            }
            if (_plantHeight[cell.position.x] > cell.position.y) score += UnderPlant;
            foreach (var module in cell.GetModules())
            {
                if (module is BoosterModule) score += BoosterFired;
                else if (module is RestrictionModule cover) score += CoverWorth(cover);
            }
        }
        // With three matched cells and one of them on parquet, the other two add 2 x 2 = 4.
        if (_parquetGoal && onParquet)
            foreach (var cell in _matched)
                if (!cell.Contains<ParquetModule>()) score += ParquetSpread;
        foreach (var cell in _matched)
            foreach (var near in cell.Adjacents)
            {
                // Adding to _taken skips matched cells and counts a neighbour shared by several of
                // them once. Take would not do here, as it would grow _matched while it is being
                // enumerated.
                if (!near.IsVisible || !_taken.Add(near)) continue;
                var block = near.GetModule<BlockModule>();
                if (block != null && block.blockType.color == BlockColor.None && (IsGoal(block.id) || IsGoal(block.blockType.id))) score += GoalHit;
                foreach (var module in near.GetModules())
                    if (module is RestrictionModule cover && (cover.Restriction.hitType & HitType.Indirect) != 0) score += CoverWorth(cover);
            }
        // On a board 9 high, a match along row 0 adds 1 and one along row 6 adds about 0.33.
        if (_matched.Count > 0) score += LowOnTheBoard * (1f - rows / _matched.Count / board.Height);
        return score;
    }

    float CoverWorth(RestrictionModule cover)
    {
        if (cover is CandleModule candle) return _candleGoal && !candle.active ? GoalHit : ObstacleHit;
        if (IsGoal(cover.id)) return GoalHit;
        if (_sofaGoal && cover.Restriction.Contains(ActionType.Collect, Direction.All)) return GoalHit / 2;
        return ObstacleHit;
    }

    bool IsGoal(string? id) => !string.IsNullOrEmpty(id) && _goals.Contains(Stem(id));

    // Covers keep their health as the last digit of their id; the goal names the last layer.
    static string Stem(string id)
    {
        // Strips all trailing digits, so "glass1" and "glass2" both become "glass" and a goal
        // matches its cover at any layer.
        int end = id.Length;
        while (end > 0 && char.IsDigit(id[end - 1])) end--;
        return end == id.Length ? id : id[..end];
    }
}
