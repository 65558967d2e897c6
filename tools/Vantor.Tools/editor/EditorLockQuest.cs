using Vantor.Engine;
using Vantor.Match3;

namespace Vantor.Tools.Editor;

/// <summary>
/// A lock quest as the editor holds it: at a painted cell rather than a board cell, so that it stays put when the
/// painted area grows or shrinks; the save turns it into the record's pair.
/// </summary>
public sealed class EditorLockQuest(Vector2Int at, int count, BlockColor color)
{
    public const int DefaultCount = 5;

    public Vector2Int At { get; } = at;
    public int Count { get; set; } = count;
    public BlockColor Color { get; set; } = color;
}
