using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.View;

/// <summary>The floor tile of a cell that is part of the board.</summary>
public sealed class VisibleModuleView : ModuleView
{
    public VisibleModuleView(BaseModule module) : base(module) => Visible = true;
}
