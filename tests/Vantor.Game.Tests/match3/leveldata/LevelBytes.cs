using MessagePack;
using Vantor.Serialization;

namespace Vantor.Game.Tests.Match3.LevelData;

/// <summary>Encodes and decodes through the game's default options, and reads hex written with spaces.</summary>
static class LevelBytes
{
    static LevelBytes() => MessagePackStartup.Initialize();

    public static byte[] Write<T>(T value) => MessagePackSerializer.Serialize(value);

    public static T Read<T>(byte[] bytes) => MessagePackSerializer.Deserialize<T>(bytes);

    public static string Hex(byte[] bytes) => Convert.ToHexString(bytes).ToLowerInvariant();

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>The map key as it stands in the stream: a fixstr header and the UTF-8 name.</summary>
    public static string Key(string name) =>
        Hex([(byte)(0xa0 + name.Length), .. System.Text.Encoding.UTF8.GetBytes(name)]);
}
