using System.Buffers;
using MessagePack;

namespace Vantor.Data;

/// <summary>
/// What every saved profile holds, whatever its version: the eleven keys that every version writes (among them
/// the player's id, never empty), a game state with its eight keys, a wallet with its table, and no key twice
/// in any map. The reading rules let absent keys read as zero, so a file without them would read as a player
/// at level 0 and its first save would rotate that over the good backups.
/// </summary>
public static class ProfileShape
{
    static readonly string[] ProfileKeys =
    [
        "Id", "LastVisitTime", "Wallet", "State", "uuid", "AuthKey", "AbGroup", "TutorialStepStarted",
        "TutorialStepFinished", "servicesData", "launchCount",
    ];

    static readonly string[] StateKeys =
    [
        "IsInitialized", "LatestLoadedLevel", "StageStates", "LastMatch3LevelWon", "IsMusicOn", "IsSfxOn",
        "EnergyCollectStartTime", "InfiniteEnergyEndTime",
    ];

    static readonly string[] WalletKeys = ["_currencies"];

    // Deeper than any record of the profile; the decode's own guard stops deeper files anyway.
    const int MaximumDepth = 256;

    /// <summary>Null when the bytes have the shape of a saved profile; else what is wrong.</summary>
    public static string? Problem(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            var reader = new MessagePackReader(bytes);
            if (reader.NextMessagePackType != MessagePackType.Map) return "the file holds no map";
            var found = new HashSet<string>(StringComparer.Ordinal);
            string? problem = null;
            var count = reader.ReadMapHeader();
            for (var i = 0; i < count && problem is null; i++)
            {
                if (reader.NextMessagePackType != MessagePackType.String) return "a key of the profile is no text";
                var key = reader.ReadString()!;
                if (!found.Add(key)) return "the key " + key + " comes twice";
                problem = key switch
                {
                    "Id" => reader.NextMessagePackType == MessagePackType.String && reader.ReadString() is { Length: > 0 }
                        ? null : "the profile has no id",
                    "State" => Record(ref reader, "State", StateKeys),
                    "Wallet" => Record(ref reader, "Wallet", WalletKeys),
                    _ => Unique(ref reader, 1),
                };
            }
            if (problem is not null) return problem;
            foreach (var key in ProfileKeys)
                if (!found.Contains(key)) return "the key " + key + " is missing";
            return null;
        }
        catch (Exception e) when (ProfileCodec.IsReadFailure(e)) { return e.Message; }
    }

    static string? Record(ref MessagePackReader reader, string name, string[] required)
    {
        if (reader.NextMessagePackType != MessagePackType.Map) return name + " is no map";
        var found = new HashSet<string>(StringComparer.Ordinal);
        var count = reader.ReadMapHeader();
        for (var i = 0; i < count; i++)
        {
            if (reader.NextMessagePackType != MessagePackType.String) return "a key of " + name + " is no text";
            var key = reader.ReadString()!;
            if (!found.Add(key)) return "the key " + key + " of " + name + " comes twice";
            if (Unique(ref reader, 2) is { } problem) return problem;
        }
        foreach (var key in required)
            if (!found.Contains(key)) return "the key " + key + " of " + name + " is missing";
        return null;
    }

    /// <summary>Steps over one value; null when no map inside it holds a key twice.</summary>
    static string? Unique(ref MessagePackReader reader, int depth)
    {
        if (depth > MaximumDepth) return "the file nests too deep";
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Map:
                var count = reader.ReadMapHeader();
                HashSet<string>? keys = count > 1 ? new(StringComparer.Ordinal) : null;
                for (var i = 0; i < count; i++)
                {
                    var key = reader.NextMessagePackType == MessagePackType.String
                        ? "s" + reader.ReadString() : Convert.ToHexString(reader.ReadRaw().ToArray());
                    if (keys is not null && !keys.Add(key)) return "a key comes twice in one map";
                    if (Unique(ref reader, depth + 1) is { } problem) return problem;
                }
                return null;
            case MessagePackType.Array:
                var length = reader.ReadArrayHeader();
                for (var i = 0; i < length; i++)
                    if (Unique(ref reader, depth + 1) is { } problem) return problem;
                return null;
            default:
                reader.Skip();
                return null;
        }
    }
}
