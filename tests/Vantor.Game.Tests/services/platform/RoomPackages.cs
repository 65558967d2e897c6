using System.IO.Compression;
using System.Security.Cryptography;
using Newtonsoft.Json.Linq;

namespace Vantor.Game.Tests.Services.Platform;

/// <summary>Room packages as a content server ships them: a zip of a room laid out as the content folder.</summary>
static class RoomPackages
{
    /// <summary>The room <paramref name="title"/> of <paramref name="contentRoot"/>, with its model and the room textures.</summary>
    public static byte[] Of(string contentRoot, string title, string model)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            Add(zip, contentRoot, Path.Combine("rooms", title));
            zip.CreateEntryFromFile(Path.Combine(contentRoot, "models", model + ".glb"), "models/" + model + ".glb", CompressionLevel.Fastest);
            Add(zip, contentRoot, Path.Combine("textures", "room"));
        }
        return memory.ToArray();
    }

    /// <summary>A zip with one entry under <paramref name="name"/>.</summary>
    public static byte[] WithEntry(string name)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        using (var writer = new StreamWriter(zip.CreateEntry(name).Open())) writer.Write("escaped");
        return memory.ToArray();
    }

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>A catalogue with one room package; <paramref name="hash"/> defaults to the package's own.</summary>
    public static string Catalogue(string address, byte[] package, string? hash = null, string? name = null) => new JObject
    {
        ["version"] = "1",
        ["files"] = new JArray(new JObject
        {
            ["name"] = name ?? address + ".zip",
            ["url"] = "files/" + address + ".zip",
            ["size"] = package.Length,
            ["sha256"] = hash ?? Hash(package),
            ["address"] = address,
        }),
    }.ToString();

    static void Add(ZipArchive zip, string contentRoot, string folder)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(contentRoot, folder), "*", SearchOption.AllDirectories))
            zip.CreateEntryFromFile(file, Path.GetRelativePath(contentRoot, file).Replace('\\', '/'), CompressionLevel.Fastest);
    }
}
