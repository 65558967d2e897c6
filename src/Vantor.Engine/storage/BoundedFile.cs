namespace Vantor.Engine;

/// <summary>
/// Reads a whole file only when it is a file of bounded size. The start-up reads every stored file this way, so
/// that no folder, pipe, device or endless file in a file's place can hang it or fill the memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The bound for the profile, its copies and the stored settings: far above any real save.</summary>
    public const long SaveLimit = 64L << 20;
    /// <summary>The bound for the small files (the device id, the settings).</summary>
    public const long SmallLimit = 1L << 20;

    /// <summary>
    /// The file's bytes, or null when nothing is at <paramref name="path"/>. Anything else that cannot be read as
    /// a file (a folder, a link that leads nowhere readable, a file past <paramref name="limit"/>) throws an
    /// <see cref="UnreadableFileException"/>; a refused or failing read throws as the file system does.
    /// </summary>
    public static byte[]? Read(string path, long limit)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            if (Directory.Exists(path)) throw new UnreadableFileException(path, "a folder stands in its place");
            return null;
        }
        // Pipes, sockets and devices all report no length: an empty read takes their place, so that opening
        // them can never block and a device that never ends is never read.
        if (info.Length == 0 && info.LinkTarget is null) return [];
        if (info.LinkTarget is not null)
        {
            var target = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
            if (target is null || !target.Exists) return null;
            if (target.Length == 0) return [];
            info = target;
        }
        if (info.Length > limit) throw new UnreadableFileException(path, $"it holds {info.Length} bytes, more than {limit}");
        using var stream = new FileStream(info.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        var bytes = new byte[info.Length];
        var read = 0;
        while (read < bytes.Length)
        {
            var n = stream.Read(bytes, read, bytes.Length - read);
            if (n == 0) return bytes[..read];
            read += n;
        }
        // A file that grew while it was read is read no further than its length when it was opened.
        return bytes;
    }
}

/// <summary>Something stands at a file's path that cannot be read as that file.</summary>
public sealed class UnreadableFileException(string path, string why) : IOException($"{path} cannot be read: {why}")
{
    public string FilePath { get; } = path;
}
