/*
 * Lists the MessagePack formatters for level data: enumerations, arrays and the module dictionary,
 * then cells, the values inside them and the module classes. A stored cell nests from the top
 * down: CellData holds a Point and a SerializableContext, whose dictionary holds the modules, and
 * BaseModuleFormatter tells their classes apart by a numeric key. Each row is a delegate that
 * makes its formatter.
 */
using MessagePack.Formatters;
using Vantor.Core.DI;
using Vantor.Match3;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Lock = Vantor.Match3.Lock;

namespace Vantor.Serialization;

// The level data's rows: stored cells, their modules, and the values inside them.
public static partial class GeneratedResolverGetFormatterHelper
{
    /// <summary>
    /// A new module class that levels store needs a row here, a formatter of its own, an unused key
    /// in BaseModuleFormatter and a name in BaseModuleJsonConverter. JumboBoosteroModule has a row
    /// but neither a union key nor a JSON name.
    /// </summary>
    static partial void AddMatch3Rows(Rows rows)
    {
        // Enumerations are written by their underlying type in the shortest form: `BlockColor` is one byte wide.
        rows.Add(() => new GenericEnumFormatter<ActionType>())
            .Add(() => new GenericEnumFormatter<Direction>())
            .Add(() => new GenericEnumFormatter<HitType>())
            .Add(() => new GenericEnumFormatter<BoosterType>())
            .Add(() => new GenericEnumFormatter<BlockColor>())
            .Add(() => new ArrayFormatter<Lock>())
            .Add(() => new DictionaryFormatter<string, BaseModule?>())
            .Add(() => new ArrayFormatter<CellData?>())
            .Add(() => new ArrayFormatter<SofaModule?>())
            .Add(() => new BaseModuleFormatter())
            .Add(() => new CellDataFormatter())
            .Add(() => new SerializableContextFormatter())
            .Add(() => new PointFormatter())
            .Add(() => new BlockTypeFormatter())
            .Add(() => new LockFormatter())
            .Add(() => new RestrictionFormatter())
            .Add(() => new RestrictionModuleFormatter())
            .Add(() => new BlockModuleFormatter())
            .Add(() => new VisibleModuleFormatter())
            .Add(() => new SpawnerModuleFormatter())
            .Add(() => new InvisibleBlockerFormatter())
            .Add(() => new GlassModuleFormatter())
            .Add(() => new WoodIronModuleFormatter())
            .Add(() => new GrassModuleFormatter())
            .Add(() => new SofaModuleFormatter())
            .Add(() => new ExitModuleFormatter())
            .Add(() => new CannonModuleFormatter())
            .Add(() => new IronWallModuleFormatter())
            .Add(() => new BucketModuleFormatter())
            .Add(() => new BoosterModuleFormatter())
            .Add(() => new JumboBoosteroModuleFormatter())
            .Add(() => new CandleModuleFormatter())
            .Add(() => new LockModuleFormatter())
            .Add(() => new LockQuestModuleFormatter())
            .Add(() => new ParquetModuleFormatter())
            .Add(() => new MeterSpawnerModuleFormatter());
    }
}
