/*
 * Maps each record of a stored cell to named keys, pairing a getter with a setter for every key.
 * The strings are the stored names, so a member can be renamed in code while its key stays as it
 * is. Setters take the record by reference, which lets them change a value type in place and not a
 * copy.
 */
using Vantor.Core.DI;
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Lock = Vantor.Match3.Lock;

namespace Vantor.Serialization;

// The records that a stored cell is made of, other than its modules.

sealed class CellDataFormatter() : MapFormatter<CellData>(
    Key("position", c => c.position, (ref CellData c, Point v) => c.position = v),
    Key("context", c => c.context, (ref CellData c, SerializableContext? v) => c.context = v));

sealed class SerializableContextFormatter() : MapFormatter<SerializableContext>(
    Key("serializedModules", c => c.serializedModules,
        (ref SerializableContext c, Dictionary<string, BaseModule?> v) => c.serializedModules = v));

/// <summary>
/// Only x and y are stored, not the hash, which LevelJsonContract leaves out of the JSON too.
/// </summary>
sealed class PointFormatter() : MapFormatter<Point>(
    Key("x", p => p.x, (ref Point p, int v) => p.x = v),
    Key("y", p => p.y, (ref Point p, int v) => p.y = v));

sealed class BlockTypeFormatter() : MapFormatter<BlockType>(
    Key("id", b => b.id, (ref BlockType b, string v) => b.id = v),
    Key("color", b => b.color, (ref BlockType b, BlockColor v) => b.color = v));

sealed class LockFormatter() : MapFormatter<Lock>(
    Key("actionType", l => l.actionType, (ref Lock l, ActionType v) => l.actionType = v),
    Key("direction", l => l.direction, (ref Lock l, Direction v) => l.direction = v));

sealed class RestrictionFormatter() : MapFormatter<Restriction>(
    Key("locks", r => r.locks, (ref Restriction r, Lock[]? v) => r.locks = v),
    Key("hitType", r => r.hitType, (ref Restriction r, HitType v) => r.hitType = v),
    Key("health", r => r.health, (ref Restriction r, int v) => r.health = v),
    Key("order", r => r.order, (ref Restriction r, int v) => r.order = v));
