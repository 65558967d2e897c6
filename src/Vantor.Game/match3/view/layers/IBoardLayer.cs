using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.Cells;

namespace Vantor.Match3.View;

/// <summary>
/// One named layer of the board: tile views on a tilemap, or object views as pooled scene objects. Module views
/// place, clear and animate themselves through it; effects and cell positions come from its layer stack.
/// </summary>
public interface IBoardLayer
{
    /// <summary>How many views the layer draws now.</summary>
    int ActiveCells { get; }
    string Name { get; }
    LayerStack Stack { get; }
    void Dispose();
    void SetTile(int x, int y, ModuleView module);
    void Setup(TilemapSettings tilemapSettings);
    TileBase? GetTile(int x, int y);
    /// <summary>Stops drawing a view; a view the layer does not draw is ignored.</summary>
    void Clear(ModuleView view);
    Effect? PlayEffect(Vector3 pos, Vector3 targetPos, string id);
    Effect? PlayEffect(Vector3 pos, string id);
    bool ReleaseEffect(Effect? effect);
    Vector3 CellToWorld(Point pos);
    /// <summary>The "_grid" object's placement, a parent for effects that follow the board.</summary>
    Transform Grid { get; }
    void Hide();
    void Show(Action onComplete);
}
