namespace Vantor.Server;

/// <summary>
/// Pieces of a request address taken from data (device id, group and data-set names, gift codes): each is
/// percent-encoded as one path segment or query value, so no piece can change the path or add a query.
/// </summary>
public static class ServerSegments
{
    /// <summary>The encoded piece; null for "." or "..", which a server would read as a move in the path.</summary>
    public static string? Segment(string? piece)
    {
        piece ??= "";
        if (piece.Length > 0 && piece.Trim('.').Length == 0) return null;
        return Uri.EscapeDataString(piece);
    }

    /// <summary>The group or set name, "Default" when empty.</summary>
    public static string? NameOrDefault(string? name) => Segment(name is null ? "" : name.Length == 0 ? "Default" : name);
}
