namespace Vantor.Tools.Content;

/// <summary>A source file that cannot be built, with the file to name in the message.</summary>
public sealed class ArtException(string file, string message) : Exception(message)
{
    public string File { get; } = file;
}
