/*
 * Lays out challenge copies and live events as maps keyed by name. A challenge copy stores its
 * start and end as separate whole numbers for minute, hour, day, month and year, while live events
 * store whole moments through TimestampFormatter. ChallengeIdFormatter is attached to the
 * challenge's Id key alone and accepts both a number and text there. The record formatters only
 * supply key lists to MapFormatter.
 */
using MessagePack;
using MessagePack.Formatters;
using Vantor.Data;

namespace Vantor.Serialization;

// Challenge copies and live events.
sealed class ChallengeEventDataSaveableFormatter() : MapFormatter<ChallengeEventDataSaveable>(
    Key("Id", r => r.Id, (ref ChallengeEventDataSaveable r, string? v) => r.Id = v, ChallengeIdFormatter.Instance),
    Key("Name", r => r.Name, (ref ChallengeEventDataSaveable r, string? v) => r.Name = v),
    Key("InitiateMinuite", r => r.InitiateMinuite, (ref ChallengeEventDataSaveable r, int v) => r.InitiateMinuite = v),
    Key("InitiateHour", r => r.InitiateHour, (ref ChallengeEventDataSaveable r, int v) => r.InitiateHour = v),
    Key("InitiateDay", r => r.InitiateDay, (ref ChallengeEventDataSaveable r, int v) => r.InitiateDay = v),
    Key("InitiateMonth", r => r.InitiateMonth, (ref ChallengeEventDataSaveable r, int v) => r.InitiateMonth = v),
    Key("InitiateYear", r => r.InitiateYear, (ref ChallengeEventDataSaveable r, int v) => r.InitiateYear = v),
    Key("IsFixedEvent", r => r.IsFixedEvent, (ref ChallengeEventDataSaveable r, bool v) => r.IsFixedEvent = v),
    Key("ExpirationMinuite", r => r.ExpirationMinuite, (ref ChallengeEventDataSaveable r, int v) => r.ExpirationMinuite = v),
    Key("ExpirationHour", r => r.ExpirationHour, (ref ChallengeEventDataSaveable r, int v) => r.ExpirationHour = v),
    Key("ExpirationDay", r => r.ExpirationDay, (ref ChallengeEventDataSaveable r, int v) => r.ExpirationDay = v),
    Key("ExpirationMonth", r => r.ExpirationMonth, (ref ChallengeEventDataSaveable r, int v) => r.ExpirationMonth = v),
    Key("ExpirationYear", r => r.ExpirationYear, (ref ChallengeEventDataSaveable r, int v) => r.ExpirationYear = v),
    Key("MaxMatch3Level", r => r.MaxMatch3Level, (ref ChallengeEventDataSaveable r, int v) => r.MaxMatch3Level = v),
    Key("MinMatch3Level", r => r.MinMatch3Level, (ref ChallengeEventDataSaveable r, int v) => r.MinMatch3Level = v));

// Copies saved while the key was a number come back as its decimal text.
sealed class ChallengeIdFormatter : IMessagePackFormatter<string?>
{
    /// <summary>
    /// One instance is enough, since the class holds no state. It is passed directly to the Id key
    /// and has no row in AddDataRows: a row for string would apply this rule to other texts as
    /// well.
    /// </summary>
    public static readonly ChallengeIdFormatter Instance = new();

    /// <summary>
    /// Writes text whatever form the id was read from, so a copy read with the number 42 is saved
    /// again as the text "42". A null id is written as nil.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer, string? value, MessagePackSerializerOptions options) => writer.Write(value);

    /// <summary>
    /// Looking at the next type consumes nothing, so either branch reads exactly one value. The
    /// integer 17 and the text "17" both give "17", and nil gives null through ReadString. The
    /// invariant culture keeps the result the same on every device, the sign of a negative number
    /// included, which matters where ids are compared as text. An unsigned number above
    /// long.MaxValue fails in ReadInt64 instead of wrapping round.
    /// </summary>
    public string? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        reader.NextMessagePackType == MessagePackType.Integer
            ? reader.ReadInt64().ToString(System.Globalization.CultureInfo.InvariantCulture)
            : reader.ReadString();
}

// The dialogue and the download size are not stored: a read event has none and -1.
sealed class LiveOpEventDataFormatter() : MapFormatter<LiveOpEventData>(
    Key("Id", r => r.Id, (ref LiveOpEventData r, long v) => r.Id = v),
    Key("Name", r => r.Name, (ref LiveOpEventData r, string? v) => r.Name = v),
    Key("AssetsKey", r => r.AssetsKey, (ref LiveOpEventData r, string? v) => r.AssetsKey = v),
    Key("InitiateDate", r => r.InitiateDate, (ref LiveOpEventData r, DateTime v) => r.InitiateDate = v, TimestampFormatter.Instance),
    Key("ExpirationDate", r => r.ExpirationDate, (ref LiveOpEventData r, DateTime v) => r.ExpirationDate = v, TimestampFormatter.Instance),
    Key("Duration", r => r.Duration, (ref LiveOpEventData r, TimeSpan v) => r.Duration = v),
    Key("ExtraInfo", r => r.ExtraInfo, (ref LiveOpEventData r, Dictionary<string, object?>? v) => r.ExtraInfo = v));

/// <summary>
/// The Id is a long, as in LiveOpEventData, and not text as in a challenge copy. Both moments name
/// TimestampFormatter explicitly; do the same for a new moment, so that the dates of live events
/// keep one stored form.
/// </summary>
sealed class LiveOpEventStateFormatter() : MapFormatter<LiveOpEventState>(
    Key("Id", r => r.Id, (ref LiveOpEventState r, long v) => r.Id = v),
    Key("ExpirationDate", r => r.ExpirationDate, (ref LiveOpEventState r, DateTime v) => r.ExpirationDate = v, TimestampFormatter.Instance),
    Key("CompletedDate", r => r.CompletedDate, (ref LiveOpEventState r, DateTime v) => r.CompletedDate = v, TimestampFormatter.Instance),
    Key("IsDone", r => r.IsDone, (ref LiveOpEventState r, bool v) => r.IsDone = v),
    Key("IsStarted", r => r.IsStarted, (ref LiveOpEventState r, bool v) => r.IsStarted = v));
