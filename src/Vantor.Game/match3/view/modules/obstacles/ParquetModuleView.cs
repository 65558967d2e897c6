using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View.Modules;

/// <summary>The tile view of a parquet floor tile; where parquet spreads, its effect plays.</summary>
public sealed class ParquetModuleView : ModuleView, IParquetModuleView
{
    public const string SpreadEffect = "parquet";

    public ParquetModuleView(BaseModule module) : base(module)
    {
        Type = ModuleViewType.Tile;
        Visible = true;
    }

    public void PlayEffect(Point pos)
    {
        if (Layer is { } layer) layer.PlayEffect(layer.CellToWorld(pos), SpreadEffect);
    }
}
