using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View;

/// <summary>The view side of one cell: makes each module's view, has the layer stack draw it, then hands it to the module.</summary>
public sealed class CellView(LayerStack layerStack, BoardViewData boardViewData) : ICellView
{
    readonly LayerStack _layerStack = layerStack;
    readonly BoardViewData _boardViewData = boardViewData;

    public void AddModuleView(Point pos, List<BaseModule> modules)
    {
        foreach (var module in modules)
            if (module.view == null) AddModuleView(pos, module);
    }

    public void AddModuleView(Point pos, BaseModule module)
    {
        var view = ModuleViewFactory.Create(module, _boardViewData);
        _layerStack.SetTile(view, pos.x, pos.y);
        view.Layer = _layerStack.GetLayer(view.LayerName);
        module.SetView(view);
    }

    // Each module disposes its own view.
    public void Dispose() { }
}
