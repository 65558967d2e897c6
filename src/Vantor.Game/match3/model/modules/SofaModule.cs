/*
 * Tracks the cells under a sofa and releases it once they are free. Position and size must be set
 * before SetView, which picks the id from the shape, and before Init, which gathers the cells.
 * ShouldClear then tests those cells.
 */
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.BoardModules;

/// <summary>A sofa spanning several cells, freed once none of them is still locked against Collect.</summary>
public class SofaModule : BaseModule
{
    public const string SquareId = "sofa_square";
    public const string RectId = "sofa_rect";

    /// <summary>The sofa's upper-left cell.</summary>
    public Point position;
    /// <summary>Width (x) and height (y) in cells.</summary>
    public Point size;
    List<Cell> _cells = [];
    ISofaView? _sofaView;

    public IReadOnlyList<Cell> Cells => _cells;

    protected override void OnSetup() { }

    public override void SetView(IModuleView view)
    {
        _sofaView = (ISofaView)view;
        base.SetView(view);
        id = size.x == size.y ? SquareId : RectId;
    }

    public void Init(Board board)
    {
        _cells = [];
        for (int x = position.x; x <= position.x + size.x - 1; x++)
            for (int y = position.y - size.y + 1; y <= position.y; y++)
                if (board.IsInBounds(x, y)) _cells.Add(board.Cells[x, y]);
    }

    /// <summary>
    /// More than a test: when it returns true, Clear has already run.
    /// </summary>
    public bool ShouldClear()
    {
        foreach (var cell in _cells)
            if (cell.IsLocked(ActionType.Collect, Direction.Center, false)) return false;
        int damage = 1;
        Clear(null, ref damage, HitType.Direct, null);
        return true;
    }

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished)
    {
        _sofaView?.Clear(null);
        InvokeClearEvent(this);
    }
}
