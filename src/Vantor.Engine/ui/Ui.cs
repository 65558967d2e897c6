using System.Numerics;

namespace Vantor.Engine;

/// <summary>Short ways to build UI objects in code: each makes a named object with its rect transform.</summary>
public static class Ui
{
    /// <summary>A root canvas covering the logical screen.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, CanvasRenderMode mode = CanvasRenderMode.Overlay, GameObject? parent = null, World? world = null)
    {
        var o = new GameObject(name, parent, world);
        var rt = o.AddComponent<RectTransform>();
        if (parent is not null) rt.Stretch();
        var canvas = o.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty UI object under <paramref name="parent"/>; stretched over it unless placed afterwards.</summary>
    public static RectTransform Object(string name, GameObject parent)
    {
        var o = new GameObject(name, parent);
        return o.AddComponent<RectTransform>().Stretch();
    }

    public static RectTransform Object(string name, Component parent) => Object(name, parent.GameObject);

    public static Image Image(string name, GameObject parent, Sprite? sprite = null, Color? color = null)
    {
        var rt = Object(name, parent);
        var image = rt.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        if (sprite is { IsSliced: true }) image.Type = ImageType.Sliced;
        return image;
    }

    public static Text Text(string name, GameObject parent, string value, float fontSize = 32f, Color? color = null)
    {
        var rt = Object(name, parent);
        var text = rt.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        return text;
    }

    /// <summary>A button with its image on the same object, sized and placed by the caller.</summary>
    public static Button Button(string name, GameObject parent, Sprite? sprite = null, Vector2? size = null)
    {
        var image = Image(name, parent, sprite);
        if (size is { } s) image.RectTransform.Place(new(0.5f, 0.5f), s);
        return image.AddComponent<Button>();
    }

    /// <summary>
    /// A scroll view of the given size: a transparent catcher (so a drag on empty space still scrolls), a masked
    /// viewport, and content <paramref name="contentLength"/> long along the scrolling axis, filling the other.
    /// Vertical content starts at the top; horizontal content starts at the right, where Persian reading starts.
    /// </summary>
    public static ScrollView ScrollView(string name, GameObject parent, Vector2 size, float contentLength, bool horizontal = false)
    {
        var root = Image(name, parent, color: Color.Clear);
        root.RectTransform.Place(new(0.5f, 0.5f), size);
        var viewport = Object("Viewport", root.GameObject);
        viewport.AddComponent<Mask>();
        var content = Object("Content", viewport.GameObject);
        if (horizontal)
        {
            content.AnchorMin = new(1, 0);
            content.AnchorMax = new(1, 1);
            content.Pivot = new(1, 0.5f);
            content.SizeDelta = new(contentLength, 0);
        }
        else
        {
            content.AnchorMin = new(0, 1);
            content.AnchorMax = new(1, 1);
            content.Pivot = new(0.5f, 1);
            content.SizeDelta = new(0, contentLength);
        }
        content.AnchoredPosition = Vector2.Zero;
        var scroll = root.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        return scroll;
    }

    /// <summary>The first active object of this name anywhere in the world, persistent roots first.</summary>
    public static GameObject? Find(World world, string name)
    {
        foreach (var scene in world.LoadedScenes)
            foreach (var root in scene.Roots)
            {
                if (root.IsDestroyed || !root.ActiveInHierarchy) continue;
                if (root.Name == name) return root;
                if (FindActive(root, name) is { } found) return found;
            }
        return null;
    }

    /// <summary>The rectangle on the logical screen of the named UI object, where a test driver clicks.</summary>
    public static Rect? ScreenRectOf(World world, string name) =>
        Find(world, name)?.GetComponent<RectTransform>() is { } rt ? rt.ScreenRect : null;

    static GameObject? FindActive(GameObject o, string name)
    {
        foreach (var child in o.Children)
        {
            if (child.IsDestroyed || !child.ActiveInHierarchy) continue;
            if (child.Name == name) return child;
            if (FindActive(child, name) is { } found) return found;
        }
        return null;
    }
}
