using System.IO.Compression;
using Vantor.Logger;

namespace Vantor.Services.Platform;

/// <summary>
/// Unpacks a room package: a zip laid out as the content folder (rooms/TITLE/..., models/..., textures/...).
/// Every entry must stay inside the target: a rooted name, a "..", a drive or a backslash refuses the whole
/// package, as does one that unpacks to more than <see cref="MaxUnpackedBytes"/>.
/// </summary>
public static class RemoteContentPackage
{
    public const long MaxUnpackedBytes = 512L * 1024 * 1024;

    /// <summary>Unpacks <paramref name="archive"/> into the new folder <paramref name="target"/>; false on any fault.</summary>
    public static bool Unpack(string archive, string target)
    {
        try
        {
            using var zip = ZipFile.OpenRead(archive);
            var root = Path.GetFullPath(target) + Path.DirectorySeparatorChar;
            long total = 0;
            foreach (var entry in zip.Entries)
            {
                if (!IsSafe(entry.FullName)) return Refuse(archive, "it names a place outside its folder: " + entry.FullName);
                total += entry.Length;
                if (total > MaxUnpackedBytes) return Refuse(archive, "it unpacks to more than " + MaxUnpackedBytes + " bytes");
            }
            Directory.CreateDirectory(target);
            foreach (var entry in zip.Entries)
            {
                var path = Path.GetFullPath(Path.Combine(target, entry.FullName));
                if (!path.StartsWith(root, StringComparison.Ordinal)) return Refuse(archive, "it names a place outside its folder: " + entry.FullName);
                if (entry.FullName.EndsWith('/')) { Directory.CreateDirectory(path); continue; }
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                entry.ExtractToFile(path, overwrite: false);
            }
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Refuse(archive, e.Message);
        }
    }

    /// <summary>A relative path of plain parts with forward slashes.</summary>
    public static bool IsSafe(string name)
    {
        if (name.Length == 0 || name.Contains('\\') || name.Contains(':') || name.StartsWith('/') || Path.IsPathRooted(name)) return false;
        foreach (var part in name.TrimEnd('/').Split('/'))
            if (part is "" or "." or "..") return false;
        return true;
    }

    /// <summary>Removes what an earlier, interrupted install left behind.</summary>
    public static void Clear(params string[] paths)
    {
        foreach (var path in paths)
        {
            try
            {
                if (File.Exists(path)) File.Delete(path);
                if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning("[downloads] could not remove " + path + ": " + e.Message);
            }
        }
    }

    static bool Refuse(string archive, string why)
    {
        EngineLog.Error("[downloads] the package " + Path.GetFileName(archive) + " is refused: " + why);
        return false;
    }
}
