/*
 * Runs the obstacles' own turns as board states: cannons, sofas, iron walls, candles and meters.
 * The work starts in OnEnter, and OnUpdate calls Finished once the _finished flag is set, so a
 * state ends on an update and not inside a callback. States that wait for callbacks keep a counter
 * with one extra count, which OnEnter gives back as its last step; the flag can therefore not be
 * set while work is still being started, and a visit with nothing to wait for still ends. The
 * candle and meter states scan the board on their first entry only and rely on that result
 * afterwards.
 */
using Vantor.Logger;
using Vantor.Match3.Behaviours;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.BoardStates;

/// <summary>Fires every cannon just before the board waits for the player.</summary>
public sealed class CannonFireState : BoardState
{
    readonly List<CannonModule> cannons = [];
    readonly Action _onFireComplete;
    int cannonFireCounter;
    bool _finished;

    public CannonFireState() => _onFireComplete = OnFireComplete;

    protected override void OnEnter()
    {
        base.OnEnter();
        cannons.Clear();
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
            {
                var cell = Cells[x, y];
                var cannon = cell.GetModule<CannonModule>();
                if (cannon == null || cell.IsLocked(ActionType.HitBlock, Direction.Center, false)) continue;
                // The paths of the cannons are fixed in this scan, before the first one fires, so
                // a shot cannot change the path of another cannon in the same visit.
                cannon.SetCells(GetCellsInDirection(cell.position, cannon.direction));
                cannons.Add(cannon);
            }
        _finished = cannons.Count == 0;
        if (_finished) return;
        // Counted before the first shot, so a shot that ends at once cannot end the state early.
        cannonFireCounter = cannons.Count + 1;
        foreach (var cannon in cannons) cannon.Fire(_onFireComplete);
        // Gives back the extra count. With two cannons the counter starts at 3 and needs both
        // shots and this call to reach 0.
        OnFireComplete();
    }

    /// <summary>The cells a beam from the cannon at <paramref name="position"/> passes, up to the first blocker.</summary>
    public List<Cell> GetCellsInDirection(Point position, Direction direction)
    {
        List<Cell> cells = [];
        if (direction is not (Direction.Top or Direction.Bottom or Direction.Left or Direction.Right)) return cells;
        // A beam enters a cell through the side that faces the cannon, which is opposite to its
        // flight direction.
        var entry = direction.Opposite();
        for (var p = position.Step(direction); Agent.IsInBounds(p); p = p.Step(direction))
        {
            var cell = Cells[p.x, p.y];
            // A block on the near side stops the beam before this cell; one on the far side,
            // tested below, stops it after the cell has been added. If the second of three cells
            // is blocked on its near side the result holds one cell, if on its far side two.
            if (cell.IsLocked(ActionType.BlockCannon, entry, false)) break;
            cells.Add(cell);
            if (cell.IsLocked(ActionType.BlockCannon, direction, false)) break;
        }
        return cells;
    }

    void OnFireComplete()
    {
        cannonFireCounter--;
        if (cannonFireCounter == 0) _finished = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_finished) return;
        _finished = false;
        Finished();
    }
}

/// <summary>Removes the sofas that no cover holds any more.</summary>
public sealed class ClearSofas : BoardState
{
    bool _finished;

    protected override void OnEnter()
    {
        base.OnEnter();
        _finished = true;
        var sofas = Agent.SofaList;
        // Walks backwards because RemoveAt shifts the later entries down, which would make a
        // forward loop skip the sofa after each removed one.
        for (int i = sofas.Count - 1; i >= 0; i--)
            if (sofas[i].ShouldClear()) sofas.RemoveAt(i);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_finished) return;
        _finished = false;
        Finished();
    }
}

/// <summary>Lets every iron wall take the damage of a step that hit both cells it separates.</summary>
public sealed class ClearIronWalls : BoardState
{
    readonly Action<BaseModule?> _onIronWallCleared;
    bool _finished;
    int _counter;

    /// <summary>
    /// The argument is ignored: walls report here when they are done, and OnEnter calls it once
    /// with null to give back its own count.
    /// </summary>
    public ClearIronWalls() => _onIronWallCleared = _ =>
    {
        _counter--;
        if (_counter == 0) _finished = true;
    };

    protected override void OnEnter()
    {
        base.OnEnter();
        _counter = 1;
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
            {
                var cell = Cells[x, y];
                var wall = cell.GetModule<IronWallModule>();
                if (wall == null) continue;
                _counter++;
                // Clear takes the damage by reference, so each wall gets a fresh 1 and not what
                // the wall before it left over.
                int damage = 1;
                // The state does not check whether the wall was hit; it calls Clear on each visit
                // and leaves that decision to the wall.
                wall.Clear(cell, ref damage, HitType.Direct, _onIronWallCleared);
                // A wall at zero health leaves the cell at once, without waiting for its callback;
                // the counter alone keeps the state open until that callback arrives.
                if (wall.Restriction.health == 0) cell.RemoveModule<IronWallModule>();
            }
        _onIronWallCleared(null);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_finished) return;
        _finished = false;
        Finished();
    }
}

/// <summary>Clears all candles together in the step in which the last one is lit.</summary>
public sealed class CandleState : BoardState
{
    /// <summary>
    /// Filled on the first entry and emptied once the candles are cleared. It is not filled again,
    /// so later visits find no candles and finish at once.
    /// </summary>
    readonly Dictionary<Cell, CandleModule> allCandles = [];
    readonly Action<Cell> _onCandleCleared;
    bool _finished;
    bool _initialized;
    int totalCandles;

    public CandleState() => _onCandleCleared = _ =>
    {
        totalCandles--;
        if (totalCandles == 0) _finished = true;
    };

    protected override void OnEnter()
    {
        base.OnEnter();
        if (!_initialized)
        {
            for (int x = 0; x < Width; x++)
                for (int y = 0; y < Height; y++)
                    if (Cells[x, y].GetModule<CandleModule>() is { } candle) allCandles[Cells[x, y]] = candle;
            _initialized = true;
        }
        // Without the count test a board with no candles would pass as fully lit, and the clear
        // sound would play for nothing.
        bool allLit = allCandles.Count > 0;
        foreach (var candle in allCandles.Values)
            if (!candle.active) allLit = false;
        if (!allLit)
        {
            _finished = true;
            return;
        }
        EngineLog.Info("All candles are active, clearing them!");
        totalCandles = allCandles.Count + 1;
        // A loop of its own, so that every candle is ready before the first hit lands.
        foreach (var candle in allCandles.Values) candle.SetReadyToClear();
        foreach (var cell in allCandles.Keys)
        {
            cell.Hit(HitType.Direct, 1);
            // Each cell must report back once. Three candles make a total of 4: three callbacks
            // and the closing call below.
            cell.Clear(_onCandleCleared);
        }
        BoardAudio.Play("candle-clear");
        allCandles.Clear();
        _onCandleCleared(null!);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_finished) return;
        _finished = false;
        Finished();
    }
}

/// <summary>On a quiet board, lets every meter climb one row and now and then spawns a new one.</summary>
public sealed class MeterState : BoardState
{
    /// <summary>The spawn threshold after a spawn; each draw that spawns nothing lowers it by <see cref="ChanceStep"/>.</summary>
    public const float InitialSpawnChance = 0.5f;
    /// <summary>
    /// A meter needs a draw above the threshold, so lowering it raises the chance: about 50% at
    /// 0.5, 75% at 0.25 and nearly certain at 0. Visits blocked by the maximum count lower it too,
    /// and it may go below zero.
    /// </summary>
    public const float ChanceStep = 0.25f;
    const int SpawnDamage = 10;

    readonly BlockFactory _blockFactory;
    readonly Random _random;
    readonly IBoardView _boardView;
    readonly List<Cell> meterCells = [];
    readonly List<Cell> meterSpawnerCells = [];
    readonly Action _moveComplete;
    bool hasAnyMeters;
    bool initialized;
    bool _finished;
    int updatingMeterCounter;
    float meterSpawnChanse = InitialSpawnChance;

    public MeterState(BlockFactory blockFactory, Random random, IBoardView boardView)
    {
        _blockFactory = blockFactory;
        _random = random;
        _boardView = boardView;
        _moveComplete = MoveComplete;
    }

    public float SpawnChance => meterSpawnChanse;

    protected override void OnEnter()
    {
        base.OnEnter();
        if (!initialized)
        {
            // Asked once, on the first entry. If meters are not part of the quest, each visit ends
            // without climbing and without using a random number.
            hasAnyMeters = QuestGiver.IsInQuest(BlockIDs.Meter);
            for (int x = 0; x < Width; x++)
                for (int y = 0; y < Height; y++)
                    if (Cells[x, y].Contains<MeterSpawnerModule>()) meterSpawnerCells.Add(Cells[x, y]);
            initialized = true;
        }
        _finished = false;
        if (!hasAnyMeters)
        {
            _finished = true;
            return;
        }
        UpdateMeterPositions();
    }

    static bool IsMeter(BlockModule? block) => block != null && block.blockType.id == BlockIDs.Meter;

    /// <summary>
    /// Starts one climb for each meter that can move, then lets MoveComplete lead on to SpawnMeter
    /// when the last climb has ended.
    /// </summary>
    void UpdateMeterPositions()
    {
        updatingMeterCounter = 0;
        meterCells.Clear();
        // The meters are collected before any of them moves. Moving them during this upward scan
        // could meet the same meter again one row higher and lift it twice.
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                if (Cells[x, y].IsVisible && IsMeter(Cells[x, y].GetModule<BlockModule>())) meterCells.Add(Cells[x, y]);
        // Counted before any climb starts, so a climb that ends at once cannot spawn early.
        updatingMeterCounter++;
        foreach (var cell in meterCells)
        {
            if (cell.IsLocked(ActionType.Move, Direction.Top, false)) continue;
            var above = Agent.CellAt(new Point(cell.position.x, cell.position.y + 1));
            if (above == null) continue;
            var meter = cell.GetModule<BlockModule>();
            var upper = above.GetModule<BlockModule>();
            // A meter does not trade places with another meter. With meters at y 2 and 3 in one
            // column, only the one at 3 can climb in this visit.
            if (meter == null || upper == null || IsMeter(upper) || above.IsLocked(ActionType.Swap, Direction.Bottom, false)) continue;
            updatingMeterCounter++;
            var from = cell;
            meter.PlayMeterEffect(() =>
            {
                // The blocks change cells first and then travel to their new positions. Only the
                // upper block's move reports back, because the climb was counted once; a callback
                // on both would bring the counter to zero too early.
                from.ExchangeBlocks(above);
                meter.MoveTo(above.position, null, false);
                upper.MoveTo(from.position, _moveComplete, false);
            });
        }
        // The value 1 is the extra count alone, so anything above it is a climb still under way.
        if (updatingMeterCounter > 1) BoardAudio.Play("meter-sfx");
        MoveComplete();
    }

    void MoveComplete()
    {
        updatingMeterCounter--;
        if (updatingMeterCounter == 0) SpawnMeter();
    }

    /// <summary>
    /// Runs once per visit, after the climbs. The maximum is compared with the meters counted at
    /// the start of the visit, and at most one meter is added.
    /// </summary>
    void SpawnMeter()
    {
        double draw = _random.NextDouble();
        if (draw > meterSpawnChanse && meterCells.Count < QuestGiver.GetMaxCount(BlockIDs.Meter))
        {
            // Shuffled so that the first suitable spawner in the list is a random one.
            Agent.Shuffle(meterSpawnerCells);
            foreach (var cell in meterSpawnerCells)
            {
                if (cell.IsLocked(ActionType.Spawn, Direction.Center, false)) continue;
                var block = cell.GetModule<BlockModule>();
                // Only a plain block gives way to a meter: a goal block or an obstacle block would be lost.
                if (block == null || block.blockType.id != BlockIDs.Simple || block.IsJumbo) continue;
                int damage = SpawnDamage;
                block.Clear(null, ref damage, HitType.Direct, null);
                // The old block has to leave the cell before the factory puts the meter there. Its
                // colour is still read from the local variable, so the meter inherits it.
                cell.RemoveBlock();
                cell.ClearedBlock = null;
                _blockFactory.CreateBlock(cell, new BlockType(BlockIDs.Meter, block.blockType.color), false);
                break;
            }
            meterSpawnChanse = InitialSpawnChance;
        }
        else meterSpawnChanse -= ChanceStep;
        _finished = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_finished) Finished();
    }
}
