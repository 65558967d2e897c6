using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.Views;

/// <summary>What the model asks of any module's view.</summary>
public interface IModuleView
{
    /// <summary>Takes the module's id, layer name and order.</summary>
    void SetModuleData(BaseModule module);

    /// <summary>Removes the view from its layer and releases its effects.</summary>
    void Dispose();
}
