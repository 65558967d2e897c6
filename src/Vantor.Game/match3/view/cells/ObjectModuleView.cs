using Vantor.Engine;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.View;

/// <summary>Base of the views drawn as a pooled scene object, which the object layer hands them when it draws them.</summary>
public abstract class ObjectModuleView : ModuleView
{
    protected ObjectModuleView(BaseModule module) : base(module)
    {
        Type = ModuleViewType.SceneObject;
        Visible = true;
    }

    /// <summary>Binds the pooled object that now shows this view.</summary>
    public abstract void SetSceneObject(GameObject sceneObject);

    /// <summary>Plays the view's clearing and calls back once.</summary>
    public abstract void Clear(Action? onFinished);
}
