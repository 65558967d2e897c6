/*
 * Holds each file as a byte array in a dictionary keyed by its checked name; ordinal comparison
 * keeps names that differ only in case apart. Read and Write copy the bytes, so a caller's buffer
 * never aliases the stored one. Copy and Replace throw StorageException when the source is
 * missing.
 */
namespace Vantor.Engine;

/// <summary>Files kept in memory: the headless host's and the tests' store. Names are checked as on the disk.</summary>
public sealed class MemoryFileStore : IFileStore
{
    readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public string Location => "memory";
    public IReadOnlyCollection<string> Names => _files.Keys;

    public bool Exists(string name) => _files.ContainsKey(FileNames.Check(name));
    public byte[]? Read(string name) => _files.TryGetValue(FileNames.Check(name), out var b) ? (byte[])b.Clone() : null;
    public void Write(string name, ReadOnlySpan<byte> bytes) => _files[FileNames.Check(name)] = bytes.ToArray();

    public void Append(string name, ReadOnlySpan<byte> bytes)
    {
        var old = _files.TryGetValue(FileNames.Check(name), out var b) ? b : [];
        // The lookup above has already checked the name; a missing file counts as empty, so
        // appending creates it.
        _files[name] = [.. old, .. bytes];
    }

    public long Size(string name) => _files.TryGetValue(FileNames.Check(name), out var b) ? b.Length : 0;
    public void Delete(string name) => _files.Remove(FileNames.Check(name));

    public void Copy(string from, string to) =>
        Write(to, Read(from) ?? throw new StorageException($"cannot copy {from}: there is no such file"));

    public void Replace(string from, string to)
    {
        var bytes = _files.TryGetValue(FileNames.Check(from), out var b)
            ? b : throw new StorageException($"cannot move {from}: there is no such file");
        // Removed before the store below, so moving a file onto itself keeps it.
        _files.Remove(from);
        _files[FileNames.Check(to)] = bytes;
    }
}
