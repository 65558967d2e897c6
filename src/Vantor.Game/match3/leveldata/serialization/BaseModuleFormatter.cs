using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Serialization;

/// <summary>
/// The cell-module union: each module class under its fixed key. The keys are in every saved level, so they never
/// move; the jumbo booster has none, since a level never starts with one.
/// </summary>
sealed class BaseModuleFormatter() : UnionFormatter<BaseModule>("Vantor.Match3.Cells.Modules.BaseModule",
    Case<RestrictionModule>(0),
    Case<BlockModule>(1),
    Case<VisibleModule>(2),
    Case<SpawnerModule>(3),
    Case<InvisibleBlocker>(4),
    Case<GlassModule>(5),
    Case<WoodIronModule>(6),
    Case<GrassModule>(7),
    Case<SofaModule>(8),
    Case<ExitModule>(9),
    Case<CannonModule>(10),
    Case<IronWallModule>(11),
    Case<BucketModule>(12),
    Case<BoosterModule>(13),
    Case<CandleModule>(14),
    Case<LockModule>(15),
    Case<LockQuestModule>(16),
    Case<ParquetModule>(17),
    Case<MeterSpawnerModule>(18));
