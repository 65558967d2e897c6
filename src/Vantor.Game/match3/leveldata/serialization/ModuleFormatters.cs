/*
 * Gives each module class its stored map of string keys. ModuleFormatter puts a class's own keys
 * first and adds id, layerName and order; CoverFormatter builds on it with Restriction as the one
 * own key. The sealed classes only name their members, so a change in either base alters the
 * stored form of all classes built on it. Members not listed have to be set again after loading,
 * as CreateBehaviour does for wall neighbours and lock counts.
 */
using Vantor.Match3;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Serialization;

/// <summary>A module's map: its own keys, then the three that every module ends with.</summary>
abstract class ModuleFormatter<T>(params MapKey<T>[] own) : MapFormatter<T>([.. own,
    Key("id", m => m.id, (ref T m, string v) => m.id = v),
    Key("layerName", m => m.layerName, (ref T m, string v) => m.layerName = v),
    Key("order", m => m.order, (ref T m, int v) => m.order = v)])
    where T : BaseModule;

/// <summary>Covers and walls store their restriction before the base keys.</summary>
abstract class CoverFormatter<T>() : ModuleFormatter<T>(
    Key("Restriction", m => m.Restriction, (ref T m, Restriction v) => m.Restriction = v))
    where T : RestrictionModule;

/// <summary>
/// The five covers share one form: Restriction, id, layerName, order.
/// </summary>
sealed class RestrictionModuleFormatter() : CoverFormatter<RestrictionModule>;
sealed class InvisibleBlockerFormatter() : CoverFormatter<InvisibleBlocker>;
sealed class GlassModuleFormatter() : CoverFormatter<GlassModule>;
sealed class WoodIronModuleFormatter() : CoverFormatter<WoodIronModule>;
sealed class GrassModuleFormatter() : CoverFormatter<GrassModule>;

/// <summary>
/// These five have no keys of their own, so just id, layerName and order are stored.
/// </summary>
sealed class VisibleModuleFormatter() : ModuleFormatter<VisibleModule>;
sealed class SpawnerModuleFormatter() : ModuleFormatter<SpawnerModule>;
sealed class ExitModuleFormatter() : ModuleFormatter<ExitModule>;
sealed class ParquetModuleFormatter() : ModuleFormatter<ParquetModule>;
sealed class MeterSpawnerModuleFormatter() : ModuleFormatter<MeterSpawnerModule>;

sealed class BlockModuleFormatter() : ModuleFormatter<BlockModule>(
    Key("blockType", m => m.blockType, (ref BlockModule m, BlockType v) => m.blockType = v),
    Key("restrictionType", m => m.restrictionType, (ref BlockModule m, ActionType v) => m.restrictionType = v));

sealed class SofaModuleFormatter() : ModuleFormatter<SofaModule>(
    Key("position", m => m.position, (ref SofaModule m, Point v) => m.position = v),
    Key("size", m => m.size, (ref SofaModule m, Point v) => m.size = v));

sealed class CannonModuleFormatter() : ModuleFormatter<CannonModule>(
    Key("direction", m => m.direction, (ref CannonModule m, Direction v) => m.direction = v));

/// <summary>
/// The neighbour across the wall is not stored; SetIronWallNeighbours finds it from the direction
/// of the first lock.
/// </summary>
sealed class IronWallModuleFormatter() : ModuleFormatter<IronWallModule>(
    Key("Restriction", m => m.Restriction, (ref IronWallModule m, Restriction v) => m.Restriction = v));

sealed class BucketModuleFormatter() : ModuleFormatter<BucketModule>(
    Key("color", m => m.color, (ref BucketModule m, BlockColor v) => m.color = v),
    Key("Restriction", m => m.Restriction, (ref BucketModule m, Restriction v) => m.Restriction = v));

/// <summary>
/// A stored JumboBlock value does not stay a booster: CreateHandPlacedBoosters removes the module
/// and turns the cell's block into a jumbo.
/// </summary>
sealed class BoosterModuleFormatter() : ModuleFormatter<BoosterModule>(
    Key("BoosterType", m => m.BoosterType, (ref BoosterModule m, BoosterType v) => m.BoosterType = v));

sealed class JumboBoosteroModuleFormatter() : ModuleFormatter<JumboBoosteroModule>(
    Key("BoosterType", m => m.BoosterType, (ref JumboBoosteroModule m, BoosterType v) => m.BoosterType = v));

sealed class CandleModuleFormatter() : ModuleFormatter<CandleModule>(
    Key("active", m => m.active, (ref CandleModule m, bool v) => m.active = v),
    Key("Restriction", m => m.Restriction, (ref CandleModule m, Restriction v) => m.Restriction = v));

sealed class LockModuleFormatter() : ModuleFormatter<LockModule>(
    Key("color", m => m.color, (ref LockModule m, BlockColor v) => m.color = v),
    Key("Restriction", m => m.Restriction, (ref LockModule m, Restriction v) => m.Restriction = v));

/// <summary>
/// The colour stored here is replaced when a lockQuestPairs entry names the cell; that entry also
/// brings the count.
/// </summary>
sealed class LockQuestModuleFormatter() : ModuleFormatter<LockQuestModule>(
    Key("color", m => m.color, (ref LockQuestModule m, BlockColor v) => m.color = v),
    Key("Restriction", m => m.Restriction, (ref LockQuestModule m, Restriction v) => m.Restriction = v));
