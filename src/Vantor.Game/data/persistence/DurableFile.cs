namespace Vantor.Data;

/// <summary>
/// Whole-file writes that a power cut cannot tear: the bytes go to a file beside the target, are flushed to the
/// disk, and only then take the target's place by a rename. A failed write leaves the target as it was.
/// </summary>
public static class DurableFile
{
    const string PendingSuffix = ".pending";

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var pending = path + PendingSuffix;
        WriteFlushed(pending, bytes);
        try { File.Move(pending, path, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Something that is no file stands at the target: the bytes are not left lying beside it.
            try { File.Delete(pending); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Writes the file in place and flushes it to the disk before returning.</summary>
    public static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// The file's bytes, or null when there is no file. What cannot be read as a profile-sized file (a folder, a
    /// pipe, a device, a file past <see cref="Vantor.Engine.BoundedFile.SaveLimit"/>) throws an
    /// <see cref="IOException"/>, as a failing disk does.
    /// </summary>
    public static byte[]? ReadIfExists(string path)
    {
        try { return Vantor.Engine.BoundedFile.Read(path, Vantor.Engine.BoundedFile.SaveLimit); }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
    }
}
