using MessagePack;
using Vantor.Logger;
using Vantor.Serialization;

namespace Vantor.Data;

/// <summary>How a profile's bytes were read.</summary>
public enum ProfileReading
{
    /// <summary>Nothing usable: empty, nil, damaged, or a map that is no playable profile.</summary>
    None,
    /// <summary>Read as the live version; files of every older version written by this format read so.</summary>
    Intact,
    /// <summary>Read only as an older version: some member held a value the live version cannot take, and was dropped.</summary>
    Lossy,
}

/// <summary>The save file's bytes: the live profile as one MessagePack map, read back with the version fallback.</summary>
public static class ProfileCodec
{
    // A damaged file may nest arrays without end; the guard stops the read long before the stack does.
    const int MaximumDepth = 256;

    static MessagePackSerializerOptions? _options;

    public static MessagePackSerializerOptions Options
    {
        get
        {
            if (_options is not null) return _options;
            MessagePackStartup.Initialize();
            return _options = MessagePackSerializer.DefaultOptions.WithSecurity(
                MessagePackSecurity.TrustedData.WithMaximumObjectGraphDepth(MaximumDepth));
        }
    }

    public static byte[] Encode(PlayerProfileV3 profile) => MessagePackSerializer.Serialize(profile, Options);

    /// <summary>Decodes one value of type T that must fill the bytes exactly.</summary>
    public static T? DecodeExact<T>(ReadOnlyMemory<byte> bytes) where T : class
    {
        var reader = new MessagePackReader(bytes);
        var value = Options.Resolver.GetFormatterWithVerify<T>().Deserialize(ref reader, Options);
        if (!reader.End) throw new MessagePackSerializationException("bytes left after the profile");
        return value;
    }

    /// <summary>
    /// The version fallback: version 3, then 2, 1 and 0, each repaired and migrated. Only bytes with the shape
    /// of a saved profile (<see cref="ProfileShape"/>) are read at all, and only a profile with a wallet and a game
    /// state counts; any other result, or an error, moves on to the next version.
    /// </summary>
    public static PlayerProfileV3? Decode(ReadOnlyMemory<byte> bytes, out ProfileReading reading)
    {
        reading = ProfileReading.None;
        if (ProfileShape.Problem(bytes) is { } problem)
        {
            EngineLog.Error("deserializing pv3 exception: ");
            EngineLog.Error("not a saved profile: " + problem);
            return null;
        }
        Exception? error;
        try
        {
            var v3 = Playable(DecodeExact<PlayerProfileV3>(bytes));
            if (v3 is not null)
            {
                reading = ProfileReading.Intact;
                return (PlayerProfileV3)v3.CheckForNull();
            }
            error = new MessagePackSerializationException("no playable profile");
        }
        catch (Exception e) when (IsReadFailure(e)) { error = e; }
        EngineLog.Error("deserializing pv3 exception: ");
        EngineLog.Error(error.ToString());

        var migrated = TryOlder(bytes, out error);
        if (migrated is not null)
        {
            reading = ProfileReading.Lossy;
            return migrated;
        }
        EngineLog.Error("deserializing pv exception: ");
        EngineLog.Error(error?.ToString() ?? "no playable profile");
        return null;
    }

    static PlayerProfileV3? TryOlder(ReadOnlyMemory<byte> bytes, out Exception? error)
    {
        error = null;
        try
        {
            var v2 = DecodeExact<PlayerProfileV2>(bytes);
            if (v2 is not null) return Playable(Migrate(v2));
        }
        catch (Exception e) when (IsReadFailure(e)) { error = e; }
        EngineLog.Error("deserializing pv2 exception: ");
        EngineLog.Error(error?.ToString() ?? "no profile");
        try
        {
            var v1 = DecodeExact<PlayerProfileV1>(bytes);
            if (v1 is not null) return Playable(Migrate(v1));
        }
        catch (Exception e) when (IsReadFailure(e)) { error = e; }
        try
        {
            var v0 = DecodeExact<PlayerProfile>(bytes);
            if (v0 is not null) return Playable(Migrate(v0));
        }
        catch (Exception e) when (IsReadFailure(e)) { error = e; }
        return null;
    }

    static PlayerProfileV3 Migrate(PlayerProfile v0)
    {
        v0.CheckForNull();
        var v1 = new PlayerProfileV1(v0);
        return Migrate(v1);
    }

    static PlayerProfileV3 Migrate(PlayerProfileV1 v1)
    {
        v1.CheckForNull();
        var v2 = new PlayerProfileV2(v1);
        return Migrate(v2);
    }

    static PlayerProfileV3 Migrate(PlayerProfileV2 v2)
    {
        v2.CheckForNull();
        var v3 = new PlayerProfileV3(v2);
        v3.CheckForNull();
        return v3;
    }

    static PlayerProfileV3? Playable(PlayerProfileV3? profile) => profile is { IsPlayable: true } ? profile : null;

    /// <summary>Errors that mean the bytes are not a profile, as opposed to a fault of the program.</summary>
    public static bool IsReadFailure(Exception e) =>
        e is MessagePackSerializationException or EndOfStreamException or InvalidOperationException
            or OverflowException or ArgumentException or FormatException or InsufficientExecutionStackException;
}
