using Vantor.Match3.Cells;

namespace Vantor.Match3;

/// <summary>A level's lock group: the cell of its lock quest, the group's colour and how many blocks open it.</summary>
public struct LockQuestPair
{
    public int count;
    public Point position;
    public BlockColor color;
}
