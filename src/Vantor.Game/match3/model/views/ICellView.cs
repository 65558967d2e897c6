using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.Views;

/// <summary>A cell's view: it makes the views of the modules that join the cell and hands each to its module.</summary>
public interface ICellView
{
    void AddModuleView(Point pos, BaseModule module);

    /// <summary>The single form for each module of the list that has no view yet.</summary>
    void AddModuleView(Point pos, List<BaseModule> modules);
}
