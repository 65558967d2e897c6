using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View;

/// <summary>
/// Base of every module view (namespace Vantor.Match3.View): the layer that draws it, and the three values that
/// place it, copied from its module: the layer's name, its tile or template key, and the order of a new tile layer.
/// </summary>
public abstract class ModuleView : IModuleView
{
    public virtual IBoardLayer? Layer { get; set; }
    public virtual string LayerName { get; set; } = "";
    public virtual string Id { get; set; } = "";
    public virtual int Order { get; set; }
    public virtual ModuleViewType Type { get; set; } = ModuleViewType.Tile;
    public virtual bool Visible { get; protected set; }

    protected ModuleView(BaseModule module) => SetModuleData(module);

    public virtual void SetModuleData(BaseModule module)
    {
        Id = module.id;
        LayerName = module.layerName;
        Order = module.order;
    }

    /// <summary>The layer stops drawing the view; a view that no layer holds has nothing to remove.</summary>
    public virtual void Dispose() => Layer?.Clear(this);

    public override string ToString() => Id.Length > 0 ? Id : GetType().Name;
}
