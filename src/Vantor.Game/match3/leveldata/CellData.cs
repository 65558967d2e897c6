using Vantor.Core.DI;

namespace Vantor.Match3.Cells;

/// <summary>The stored form of one board cell: its position and its module bag.</summary>
public class CellData
{
    public Point position;
    public SerializableContext? context;
}
