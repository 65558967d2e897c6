using Vantor.Match3.Cells;

namespace Vantor.Match3.View;

/// <summary>
/// Where the current level lies: its size in cells, the grid that converts cells to the world, and the grid cell
/// of board cell (0, 0). Copied by value into the layer stack, every layer and the tap detector.
/// </summary>
public struct TilemapSettings
{
    public int width;
    public int height;
    public BoardGrid? grid;
    public Point boardOffset;

    public TilemapSettings(int width, int height, BoardGrid? grid, Point boardOffset)
    {
        this.width = width;
        this.height = height;
        this.grid = grid;
        this.boardOffset = boardOffset;
    }
}
