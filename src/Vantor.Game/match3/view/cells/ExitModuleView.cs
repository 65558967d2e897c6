using Vantor.Engine;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View;

/// <summary>The exit tile below which plants leave: a scene object that stays while the level runs.</summary>
public sealed class ExitModuleView(BaseModule module) : ObjectModuleView(module), IExitModuleView
{
    public GameObject? SceneObject { get; private set; }

    public override void SetSceneObject(GameObject sceneObject) => SceneObject = sceneObject;

    // The exit never leaves the board: its clear only lets the model go on, in a later frame as every clear does.
    public override void Clear(Action? onFinished) => Modules.ViewCallbacks.Later(Layer, onFinished);
}
