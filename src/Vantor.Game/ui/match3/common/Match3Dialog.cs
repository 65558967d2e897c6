using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>What the small match-3 dialogs share: a root over the whole screen and the kit's pop in and out.</summary>
public static class Match3Dialog
{
    /// <summary>Gives <paramref name="window"/> the kit's pop transitions on <paramref name="dialog"/>.</summary>
    public static void Pop(UiWidget window, Component dialog)
    {
        var open = dialog.AddComponent<KitPopTransition>();
        open.Action = TransitionAction._open;
        var close = dialog.AddComponent<KitPopTransition>();
        close.Action = TransitionAction._close;
        window.openUiTransition = open;
        window.closeUiTransition = close;
    }

    /// <summary>A hidden window root of type <typeparamref name="T"/> stretched over <paramref name="parent"/>.</summary>
    public static GameObject Root<T>(string name, GameObject? parent, World? world = null) where T : Component, new()
    {
        var o = new GameObject(name, parent, world ?? parent?.World);
        o.SetActive(false);
        o.AddComponent<RectTransform>().Stretch();
        o.AddComponent<T>();
        return o;
    }
}
