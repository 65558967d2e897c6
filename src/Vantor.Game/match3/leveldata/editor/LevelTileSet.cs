/*
 * Builds the list of tiles that levels are painted with, in one call to Create. Fixed tiles come
 * first, then one per block type of the catalogue, the boosters, the obstacles for each health,
 * the locks and the cannons. An obstacle's restriction joins one of the lock sets to the hit types
 * that wear it down and to a health. Cover makes that restriction for all sides, while an iron
 * wall locks one side alone.
 */
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using Lock = Vantor.Match3.Lock;

namespace Vantor.Match3.BoardEditor;

/// <summary>
/// Every tile the levels are painted with, and so the rules of each obstacle: what it locks, which hits wear it
/// down, and its health, which is the last digit of its name (one tile per health).
/// </summary>
public static class LevelTileSet
{
    /// <summary>
    /// The health loop in Create runs from 1 to this, so 3 gives glass1, glass2 and glass3. From 10
    /// on, the health would take two digits of the name.
    /// </summary>
    public const int MaxHealth = 3;

    const ActionType CoverLocks = ActionType.Swap | ActionType.Move | ActionType.Match | ActionType.Spawn | ActionType.HitBlock;
    /// <summary>
    /// Adds BlockCannon to the cover locks; wood and iron use it, grass does not.
    /// </summary>
    const ActionType HardCoverLocks = CoverLocks | ActionType.BlockCannon;
    /// <summary>
    /// The same as CoverLocks but without HitBlock; candles and buckets use it.
    /// </summary>
    const ActionType FixtureLocks = ActionType.Swap | ActionType.Move | ActionType.Match | ActionType.Spawn;
    /// <summary>
    /// Leaves out Spawn, the lock that CreateBehaviour asks about before it fills a cell.
    /// </summary>
    const ActionType ChainLocks = ActionType.Match | ActionType.Swap | ActionType.Move | ActionType.HitBlock;
    const ActionType WallLocks = ActionType.Swap | ActionType.Move | ActionType.BlockCannon;
    const HitType AnyHit = HitType.Direct | HitType.Indirect;

    public static readonly (string Word, Direction Side)[] WallSides =
        [("top", Direction.Top), ("left", Direction.Left), ("bottom", Direction.Bottom), ("right", Direction.Right)];

    public static readonly (string Word, Direction Side)[] CannonSides =
        [("up", Direction.Top), ("down", Direction.Bottom), ("left", Direction.Left), ("right", Direction.Right)];

    public static List<CellTile> Create(BoardViewData catalogue)
    {
        List<CellTile> tiles =
        [
            new("background-tile", "background"),
            new("background-tile-booster-host", "background"),
            new("spawner", "spawner"),
            new("invisible-blocker", "cross") { restriction = Cover(ActionType.Move, HitType.None, 1) },
            new("exit-tile", "Arrow"),
            new(ParquetModule.Id) { questSprite = ParquetModule.Id },
            new("meter-source"),
            new("lock-quest"),
            new SofaTile(BoardModules.SofaModule.SquareId, new Point(2, 2)) { questSprite = BoardModules.SofaModule.SquareId },
            new SofaTile(BoardModules.SofaModule.RectId, new Point(2, 1)) { questSprite = BoardModules.SofaModule.RectId },
            new CandleTile("candle_off", false) { restriction = Cover(FixtureLocks, AnyHit, 1) },
            new CandleTile(CandleModule.LitId, true) { restriction = Cover(FixtureLocks, AnyHit, 1), questSprite = CandleModule.LitId },
        ];
        foreach (var entry in catalogue.blockViewData.blockViewDatas)
        {
            var name = entry.blockType.ToString();
            // The id alone picks the tile class, so flowers of different colours are all
            // FlowerTile; an id not listed here becomes a plain BlockTile.
            tiles.Add(entry.blockType.id switch
            {
                BlockIDs.flower => new FlowerTile(name, entry, entry.blockType.color),
                BlockIDs.Meter => new MeterTile(name, entry),
                _ => new BlockTile(name, entry),
            });
        }
        foreach (var type in new[] { BoosterType.Horizontal, BoosterType.Vertical, BoosterType.Square, BoosterType.Cross, BoosterType.Rainbow, BoosterType.Explosion, BoosterType.JumboBlock })
            tiles.Add(new BoosterTile(type.ToString().ToLowerInvariant(), type));
        for (int health = 1; health <= MaxHealth; health++)
        {
            // The quest sprite goes on health 1 only: the stem glass gives glass1 there, and null
            // at 2 and 3.
            string? Quest(string stem) => health == 1 ? stem + "1" : null;
            tiles.Add(new CellTile("glass" + health) { restriction = Cover(ActionType.Collect, HitType.Direct, health), questSprite = Quest("glass") });
            tiles.Add(new CellTile("grass" + health) { restriction = Cover(CoverLocks, AnyHit, health), questSprite = Quest("grass") });
            tiles.Add(new CellTile("wood" + health) { restriction = Cover(HardCoverLocks, AnyHit, health), questSprite = Quest("wood") });
            tiles.Add(new CellTile("iron" + health) { restriction = Cover(HardCoverLocks, HitType.Direct, health), questSprite = Quest("iron") });
            // One wall per side and health, such as iron-wall-top2. Its single lock holds the
            // side, and CreateBehaviour later reads locks[0].direction to find the cell beyond it.
            foreach (var (word, side) in WallSides)
                tiles.Add(new IronWallTile("iron-wall-" + word + health) { restriction = new() { locks = [new Lock(WallLocks, side)], hitType = HitType.Direct, health = health } });
            foreach (var color in BlockCatalogue.Colours)
                tiles.Add(new BucketTile("bucket-" + Lower(color) + health, color) { restriction = Cover(FixtureLocks, AnyHit, health) });
        }
        foreach (var color in BlockCatalogue.Colours)
            tiles.Add(new LockTile("lock-tile-" + Lower(color), color) { restriction = Cover(ChainLocks, AnyHit, 1) });
        foreach (var (word, _) in CannonSides) tiles.Add(new SceneObjectTile("cannon-" + word, "cannon-" + word));
        return tiles;
    }

    /// <summary>
    /// Invariant casing keeps the tile names the same under every culture setting.
    /// </summary>
    public static string Lower(BlockColor color) => color.ToString().ToLowerInvariant();

    static Restriction Cover(ActionType locks, HitType hitType, int health) =>
        new() { locks = [new Lock(locks, Direction.All)], hitType = hitType, health = health };
}
