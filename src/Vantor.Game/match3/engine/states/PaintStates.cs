/*
 * Recolours or replaces blocks after a flight effect: hit flowers send out new flowers, and full
 * buckets splash their colour. Both states pick their targets in OnEnter, start one effect per
 * target and note the new block type with its cell in finalResultToPaint. The board keeps its old
 * blocks at the targets until effectMoveCount reaches zero; then the whole list is painted at once
 * and the state may finish. Because the blocks look unchanged until then, each state must remember
 * which cells are already taken, through IsCached for flowers and coloredCells for buckets.
 */
using Vantor.Logger;
using Vantor.Match3.Behaviours;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.BoardStates;

/// <summary>
/// The first state of every clear pass: a hit green or red flower leaves and sends two flowers of the next
/// stage to other cells; a hit colourless flower simply leaves.
/// </summary>
public sealed class FlowerState : BoardState
{
    const int TargetsPerFlower = 2;
    static readonly Point NoPosition = new(500, 500);

    readonly BlockFactory _blockFactory;
    readonly Random _random;
    readonly IBoardView _boardView;
    readonly List<Cell> hit_FlowerCells = [];
    readonly List<Cell> _simpleCacheBlockCells = [];
    readonly List<(BlockType type, Cell cell)> finalResultToPaint = [];
    readonly Action _onComplete;
    readonly Action<BaseModule?> _onCleared;
    readonly List<Cell> _targets = [];
    bool _finished;
    int effectMoveCount;
    bool _sentAny;
    /// <summary>
    /// The cell taken last, which Eligible refuses. It is not reset on entry, so the final target
    /// of one visit stays barred in the next until another cell has been taken.
    /// </summary>
    Point tempPosition = NoPosition;

    public FlowerState(BlockFactory blockFactory, Random random, IBoardView boardView)
    {
        _blockFactory = blockFactory;
        _random = random;
        _boardView = boardView;
        _onComplete = OnComplete;
        _onCleared = _ => OnComplete();
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        _finished = false;
        hit_FlowerCells.Clear();
        finalResultToPaint.Clear();
        effectMoveCount = 0;
        _sentAny = false;
        _simpleCacheBlockCells.Clear();
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
            {
                var cell = Cells[x, y];
                if (!cell.IsVisible) continue;
                // The marks of the last visit are wiped here and then stand for the whole visit,
                // so two flowers cannot choose the same target.
                cell.IsCached = false;
                _simpleCacheBlockCells.Add(cell);
                if (!cell.IsLocked(ActionType.HitBlock, Direction.Center, false) && cell.GetBlockType().id == BlockIDs.flower
                    && cell.HitType != HitType.None)
                    hit_FlowerCells.Add(cell);
            }
        if (hit_FlowerCells.Count == 0)
        {
            _finished = true;
            return;
        }
        // Counted before any work starts, so a completion that comes at once cannot end the visit early.
        effectMoveCount++;
        foreach (var flower in hit_FlowerCells)
        {
            var color = flower.GetBlockType().color;
            // A green flower leads to red ones and a red flower to colourless ones, which have no
            // successor. One green flower can thus become two red and later four colourless
            // flowers.
            BlockType next = color switch
            {
                BlockColor.Red => _blockFactory.GetBlockTypeByIdAndColor(BlockIDs.flower, BlockColor.None),
                BlockColor.Green => _blockFactory.GetBlockTypeByIdAndColor(BlockIDs.flower, BlockColor.Red),
                _ => BlockType.None,
            };
            // A coloured flower for which no next type is found is skipped: it sends nothing and
            // is not cleared here.
            if (color != BlockColor.None && next == BlockType.None) continue;
            if (next != BlockType.None)
            {
                ChooseTargets();
                foreach (var target in _targets)
                {
                    // Each flight holds one count and the flower's own clearing another. One green
                    // flower with two targets makes 1 + 2 + 1 = 4.
                    effectMoveCount++;
                    _sentAny = true;
                    finalResultToPaint.Add((next, target));
                    _boardView.PlayFlowerBlockEffect(flower.position, target.position, next, _onComplete);
                }
            }
            // Raised before ClearBlock, which may report back at once.
            effectMoveCount++;
            int damage = 1;
            flower.ClearBlock(ref damage, HitType.Direct, _onCleared);
        }
        OnComplete();
    }

    /// <summary>
    /// Fills _targets with up to two cells: cells without a block first, then random plain blocks.
    /// It may find fewer, even none, and the flower is cleared all the same.
    /// </summary>
    void ChooseTargets()
    {
        _targets.Clear();
        foreach (var cell in _simpleCacheBlockCells)
        {
            if (_targets.Count == TargetsPerFlower) break;
            if (cell.Contains<BlockModule>() || !Eligible(cell) || cell.Contains<ParquetModule>()) continue;
            Take(cell);
        }
        if (_targets.Count == TargetsPerFlower) return;
        // Shuffles the shared list itself, so the search for empty cells also runs in this new
        // order for the flowers that follow.
        Agent.Shuffle(_simpleCacheBlockCells);
        foreach (var cell in _simpleCacheBlockCells)
        {
            if (_targets.Count == TargetsPerFlower) break;
            var block = cell.GetModule<BlockModule>();
            // The ids are compared by substring, so an id that holds the simple name and the
            // flower name together needs the second test to be kept out.
            if (block == null || !block.id.Contains(BlockIDs.Simple, StringComparison.Ordinal) || block.id.Contains(BlockIDs.flower, StringComparison.Ordinal)
                || block.IsJumbo || !Eligible(cell) || cell.Contains<GrassModule>() || cell.Contains<WoodIronModule>())
                continue;
            Take(cell);
        }
    }

    // Parquet keeps a flower off an empty cell only: a plain block on parquet may still turn into one.
    bool Eligible(Cell cell) =>
        !cell.IsCached && cell.IsEmptyCell() && !cell.IsLocked(ActionType.Move, Direction.Center, false)
        && !cell.Contains<CannonModule>() && cell.position != tempPosition;

    void Take(Cell cell)
    {
        cell.IsCached = true;
        tempPosition = cell.position;
        _targets.Add(cell);
    }

    /// <summary>
    /// Called for each landed flight, for each cleared flower and once by OnEnter. Only the call
    /// that brings the counter to zero paints, so no new flower appears while a hit one is still
    /// leaving.
    /// </summary>
    void OnComplete()
    {
        effectMoveCount--;
        if (effectMoveCount != 0) return;
        if (_sentAny)
        {
            foreach (var (type, cell) in finalResultToPaint)
            {
                // The cell is read again at landing: a block found there is repainted, and an
                // empty cell gets a new one.
                var block = cell.GetModule<BlockModule>();
                if (block != null) _blockFactory.Repaint(block, type);
                else _blockFactory.CreateBlock(cell, type, false);
            }
            BoardAudio.Play("bucket-splash-onboard");
        }
        _finished = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_finished) Finished();
    }
}

/// <summary>Lets every bucket that filled up in this step splash up to four blocks of other colours into its own.</summary>
public sealed class ActiveBucketsState : BoardState
{
    const int TargetsPerBucket = 4;

    readonly IBoardView _boardView;
    readonly BlockFactory _blockFactory;
    readonly Random _rand;
    /// <summary>
    /// Collected on the first entry only. A bucket that has left its cell since then gives null in
    /// the loop of OnEnter and is passed over.
    /// </summary>
    readonly List<Cell> allBuckets = [];
    readonly List<Cell> coloredCells = [];
    readonly List<(BlockType type, Cell cell)> finalResultToPaint = [];
    readonly List<Cell> _candidates = [];
    readonly Action _onLanded;
    bool cached;
    bool _finished;
    int effectMoveCount;

    public ActiveBucketsState(IBoardView boardView, BlockFactory blockFactory, Random rand)
    {
        _boardView = boardView;
        _blockFactory = blockFactory;
        _rand = rand;
        _onLanded = OnLanded;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        effectMoveCount = 0;
        coloredCells.Clear();
        finalResultToPaint.Clear();
        _finished = false;
        if (!cached)
        {
            // The bucket diagnostics go to the silent Match3 channel, like the booster hits: on the engine log they
            // would be a line per painted block.
            Log.Debug("Match3", "ActiveBucketState - CacheAllBuckets");
            for (int x = 0; x < Width; x++)
                for (int y = 0; y < Height; y++)
                    if (Cells[x, y].IsVisible && Cells[x, y].Contains<BucketModule>()) allBuckets.Add(Cells[x, y]);
            cached = true;
        }
        if (allBuckets.Count > 0) Log.Debug("Match3", "ActiveBucketState - OnEnter");
        effectMoveCount++;
        foreach (var cell in allBuckets)
        {
            var bucket = cell.GetModule<BucketModule>();
            // A bucket under grass is skipped without BurstComplete, so this state leaves it
            // untouched until a visit finds the grass gone.
            if (bucket == null || cell.Contains<GrassModule>() || !bucket.IsActive) continue;
            var type = _blockFactory.GetBlockTypeByIdAndColor(BlockIDs.Simple, bucket.color);
            Log.Debug("Match3", string.Format("ActiveBucketState - ChangeTargetBlockColor to {0}", type));
            GetRandomFreeBlocks(bucket.color);
            foreach (var target in _candidates)
            {
                Log.Debug("Match3", string.Format("ActiveBucketState - GetRandomFreeBlock at {0}", target.position));
                effectMoveCount++;
                finalResultToPaint.Add((type, target));
                _boardView.PlayBucketBlockEffect(cell.position, target.position, type, _onLanded);
            }
            // Called even when no target was found, so a full bucket is used up without a splash
            // if the board offers nothing to paint.
            bucket.BurstComplete();
        }
        // With no target the extra count is dropped directly, because going through OnLanded would
        // play the splash sound for nothing. Two buckets with 4 and 1 targets give 1 + 5 = 6
        // counts instead.
        if (finalResultToPaint.Count == 0) effectMoveCount = 0;
        if (effectMoveCount == 0) _finished = true;
        else OnLanded();
    }

    /// <summary>
    /// Gathers the plain blocks that have another colour than the bucket and draws up to four of
    /// them at random. With three in the pool, all three are taken.
    /// </summary>
    void GetRandomFreeBlocks(BlockColor color)
    {
        List<Cell> pool = [];
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
            {
                var cell = Cells[x, y];
                // Cells promised to an earlier bucket still show their old colour, so only
                // coloredCells keeps a second bucket from choosing them.
                if (!cell.IsVisible || cell.IsLocked(ActionType.Move, Direction.Center, false) || coloredCells.Contains(cell)) continue;
                var block = cell.GetModule<BlockModule>();
                if (block == null || !block.id.Contains(BlockIDs.Simple, StringComparison.Ordinal) || block.id.Contains(BlockIDs.flower, StringComparison.Ordinal)
                    || block.IsJumbo || block.blockType.color == color)
                    continue;
                pool.Add(cell);
            }
        _candidates.Clear();
        while (_candidates.Count < TargetsPerBucket && pool.Count > 0)
        {
            int index = _rand.Next(pool.Count);
            _candidates.Add(pool[index]);
            coloredCells.Add(pool[index]);
            // Removing the drawn cell prevents a second draw of it and shortens the pool, which
            // ends the loop when fewer than four remain.
            pool.RemoveAt(index);
        }
    }

    void OnLanded()
    {
        effectMoveCount--;
        if (effectMoveCount != 0) return;
        foreach (var (type, cell) in finalResultToPaint)
        {
            var block = cell.GetModule<BlockModule>();
            // A target whose block has gone by the time of landing is left empty; this state
            // repaints blocks but creates none.
            if (block == null || type == BlockType.None) continue;
            Log.Debug("Match3", string.Format("ActiveBucketState - Change Block type at {0} to {1}", cell.position, type));
            _blockFactory.Repaint(block, type);
        }
        _finished = true;
        Log.Debug("Match3", "Playing bucket-splash-onboard");
        BoardAudio.Play("bucket-splash-onboard");
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_finished) Finished();
    }
}
