using System.Globalization;

namespace Vantor.Data;

/// <summary>A generic live event: its window, the length of a player's run and its parameters.</summary>
public sealed class LiveOpEventData
{
    public long Id;
    public string? Name;
    public string? AssetsKey;
    public DateTime InitiateDate;
    public DateTime ExpirationDate;
    public TimeSpan Duration;
    public Dictionary<string, object?>? ExtraInfo;
    /// <summary>The address of the event's dialogue; not encoded.</summary>
    public string? DialogueData;
    public long DownloadSize = -1;

    public LiveOpEventData() { }

    public LiveOpEventData(ChallengeEventData definition)
    {
        Id = NumericId(definition.Id);
        Name = definition.Name;
        AssetsKey = definition.AssetsKey;
        InitiateDate = definition.InitiateDate;
        ExpirationDate = definition.ExpirationDate;
        Duration = ExpirationDate - InitiateDate;
        ExtraInfo = new() { ["Min"] = definition.MinMatch3Level, ["Max"] = definition.MaxMatch3Level };
        DialogueData = definition.AnnounceDialogue;
    }

    /// <summary>A challenge's text key as a live event's number: FNV-1a, the same on every run and machine.</summary>
    public static long NumericId(string? id)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in id ?? "")
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return (long)(hash & long.MaxValue);
    }

    public int ReadInt(string key)
    {
        if (ExtraInfo is null || !ExtraInfo.TryGetValue(key, out var value) || value is null) return 0;
        return value switch
        {
            string s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0,
            IConvertible c => TryConvert(() => c.ToInt32(CultureInfo.InvariantCulture)),
            _ => 0,
        };
    }

    public string? ReadString(string key) =>
        ExtraInfo is not null && ExtraInfo.TryGetValue(key, out var value) ? value as string : null;

    public float ReadFloat(string key)
    {
        if (ExtraInfo is null || !ExtraInfo.TryGetValue(key, out var value) || value is null) return 0;
        return value switch
        {
            string s => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0,
            IConvertible c => TryConvert(() => c.ToSingle(CultureInfo.InvariantCulture)),
            _ => 0,
        };
    }

    // A value that is no number (a bool, a number too large) reads as 0 rather than failing its reader.
    static T TryConvert<T>(Func<T> convert) where T : struct
    {
        try { return convert(); }
        catch (Exception e) when (e is OverflowException or InvalidCastException or FormatException) { return default; }
    }
}
