/*
 * Keeps named files under one root folder. Names are resolved by PathOf, which throws
 * ArgumentException for an unusable one before the disk is touched. Read, Write, Append, Delete
 * and Replace turn IOException and UnauthorizedAccessException into StorageException, so callers
 * can catch one type. Write swaps in a whole new file, while Append extends the existing one in
 * place.
 */
namespace Vantor.Engine;

/// <summary>Files in a folder on the disk, written atomically: temporary file, flush to the disk, rename.</summary>
public sealed class DiskFileStore : IFileStore
{
    /// <summary>
    /// Added to the full target path, so the temporary file shares the target's folder and the
    /// final move is a plain rename.
    /// </summary>
    const string TempSuffix = ".writing";

    public DiskFileStore(string root)
    {
        // Made absolute once, so a later change of the current directory does not move the store.
        Root = Path.GetFullPath(root);
        Location = Root;
    }

    public string Root { get; }
    public string Location { get; }

    public string PathOf(string name) => Path.Combine(Root, FileNames.Check(name).Replace('/', Path.DirectorySeparatorChar));

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[]? Read(string name)
    {
        var path = PathOf(name);
        try { return BoundedFile.Read(path, BoundedFile.SaveLimit); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"cannot read {path}: {e.Message}", e);
        }
    }

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        var temp = path + TempSuffix;
        try
        {
            // A name such as "analytics/events.jsonl" needs its subfolder first; an existing
            // folder is left as it is.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // The bytes must reach the disk before the rename, or a crash could leave the new
                // name on incomplete content.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Swallows its own failure, so the write error is the one reported.
            TryDelete(temp);
            throw new StorageException($"cannot write {path}: {e.Message}", e);
        }
    }

    public void Append(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"cannot write {path}: {e.Message}", e);
        }
    }

    public long Size(string name)
    {
        var info = new FileInfo(PathOf(name));
        // FileInfo.Length throws for a missing file, hence the check.
        return info.Exists ? info.Length : 0;
    }

    public void Delete(string name)
    {
        var path = PathOf(name);
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"cannot delete {path}: {e.Message}", e);
        }
    }

    public void Copy(string from, string to)
    {
        var bytes = Read(from) ?? throw new StorageException($"cannot copy {PathOf(from)}: there is no such file");
        Write(to, bytes);
    }

    public void Replace(string from, string to)
    {
        var source = PathOf(from);
        var target = PathOf(to);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // A missing source raises FileNotFoundException, an IOException, so it too surfaces as
            // StorageException.
            File.Move(source, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"cannot move {source} to {target}: {e.Message}", e);
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
