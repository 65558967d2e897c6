using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>
/// The board's grid layout (namespace Vantor.Match3.View holds the whole board view): one cell is one world unit,
/// grid cell (0, 0) has its lower-left corner at the grid object's origin. Every board layer lives under it.
/// </summary>
public sealed class BoardGrid : Component
{
    /// <summary>The world centre of a grid cell at the given depth.</summary>
    public Vector3 CellCenterWorld(int x, int y, float z = 0f) =>
        Transform.TransformPoint(new Vector3(x + 0.5f, y + 0.5f, z));

    /// <summary>The grid cell that holds a world position (floor of the local position).</summary>
    public (int X, int Y) WorldToCell(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }
}
