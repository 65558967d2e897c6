namespace Vantor.Engine;

/// <summary>
/// The files the game keeps, by relative name ("dravo.users.profile", "analytics/events.jsonl"). Every write
/// goes to a temporary file that is flushed to the disk and then renamed over the old one, so a crash mid-write
/// leaves the old file whole.
/// </summary>
public interface IFileStore
{
    /// <summary>Where the files live, for messages ("memory" for the in-memory store).</summary>
    string Location { get; }
    bool Exists(string name);
    /// <summary>The file's bytes, or null when there is none.</summary>
    byte[]? Read(string name);
    void Write(string name, ReadOnlySpan<byte> bytes);
    /// <summary>Adds to the end of a file (logs); not atomic, but flushed.</summary>
    void Append(string name, ReadOnlySpan<byte> bytes);
    /// <summary>The file's size in bytes, 0 when there is none.</summary>
    long Size(string name);
    void Delete(string name);
    void Copy(string from, string to);
    /// <summary>Moves <paramref name="from"/> over <paramref name="to"/> in one step.</summary>
    void Replace(string from, string to);
}
