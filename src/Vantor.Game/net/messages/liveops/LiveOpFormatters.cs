/*
 * Maps the live-event reply to one lower-case key, "data", whose value may be null.
 */
using Vantor.Data;
using Vantor.Serialization;

namespace Vantor.common.LiveOps;

sealed class LiveOpResFormatter() : MapFormatter<LiveOpRes>(
    Key("data", m => m.data, (ref LiveOpRes m, LiveOpEventData? v) => m.data = v));
