using Vantor.Core.DI;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.Match3;

namespace Vantor.UI;

/// <summary>
/// What the galleries stand their windows on, so that the tour and a developer see a window without playing
/// to it: a canvas of its own above whatever the game shows, over the tiled backdrop; windows made on it and
/// built; or the window hub, up without the home loop.
/// </summary>
public static class GalleryStage
{
    /// <summary>
    /// A canvas named <paramref name="name"/> at <paramref name="sortingOrder"/>; with <paramref name="backdrop"/>
    /// the tiled wall covers it, else the window goes straight over what the game shows.
    /// </summary>
    public static GameObject Canvas(World world, string name, int sortingOrder, bool backdrop = true)
    {
        var canvas = Ui.Canvas(name, sortingOrder: sortingOrder, world: world).GameObject;
        if (backdrop)
        {
            var texture = Pictures.LoadPng(Path.Combine(ContentPaths.Root, "textures", "backdrop.png"), "backdrop");
            var wall = Ui.Image("wall", canvas, new Sprite("backdrop", texture, new Rect(0, 0, texture.Width, texture.Height)));
            wall.RectTransform.Stretch();
        }
        return canvas;
    }

    /// <summary>Makes the window <typeparamref name="T"/> over the whole of <paramref name="parent"/>, named for its type, and builds it.</summary>
    public static T Window<T>(GameObject parent) where T : Window, new()
    {
        var window = Match3Dialog.Root<T>(typeof(T).Name, parent).GetComponent<T>()!;
        window.Init();
        return window;
    }

    /// <summary>
    /// Hides the screens the world shows (its own services, such as input and sound, stay) and opens the window
    /// hub on a module container of its own, as the home loop would.
    /// </summary>
    public static GameUiManager Hub(World world)
    {
        foreach (var scene in world.LoadedScenes)
            foreach (var root in scene.Roots)
                if (root.GetComponentInChildren<Canvas>(includeInactive: true) is not null || root.GetComponentInChildren<Camera>(includeInactive: true) is not null)
                    root.SetActive(false);
        HubTemplates.Register(world);
        var context = new LoadableContext(new ImplicitModuleFactory(new GameObject("_ModuleContainer", world: world), persistence: false));
        var ui = context.Register<UiModule>();
        ui.Load(null);
        ui.Init();
        return ui.OpenWindow<GameUiManager>();
    }
}
