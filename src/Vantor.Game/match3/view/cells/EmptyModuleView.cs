using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.View;

/// <summary>The view of a module that is never drawn (spawners, meter spawners): its layer exists, nothing shows.</summary>
public sealed class EmptyModuleView : ModuleView
{
    public EmptyModuleView(BaseModule module) : base(module) => Visible = false;
}
