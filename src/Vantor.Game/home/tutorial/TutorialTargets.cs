using System.Numerics;
using Vantor.Engine;

namespace Vantor.HomeDesign.Tutorial;

/// <summary>Finds what a step points at, by a path of object names, among the objects now shown.</summary>
public static class TutorialTargets
{
    /// <summary>The shown object at <paramref name="path"/> ("A/B/C": B anywhere below A, C anywhere below B), or none.</summary>
    public static RectTransform? Find(World world, string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var names = path.Split('/');
        GameObject? at = Ui.Find(world, names[0]);
        for (var i = 1; at is not null && i < names.Length; i++) at = Below(at, names[i]);
        return at?.GetComponent<RectTransform>();
    }

    static GameObject? Below(GameObject o, string name)
    {
        foreach (var child in o.Children)
        {
            if (child.IsDestroyed || !child.ActiveInHierarchy) continue;
            if (child.Name == name) return child;
            if (Below(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The target's rectangle on the logical screen when it can be seen there (not collapsed to nothing).</summary>
    public static bool TryScreenRect(RectTransform? target, out Rect rect)
    {
        rect = default;
        if (target is null || !target.GameObject.ActiveInHierarchy) return false;
        rect = target.ScreenRect;
        return rect.Width > 2f && rect.Height > 2f;
    }

    /// <summary>Puts <paramref name="rt"/>'s middle on a screen point, in its parent's space.</summary>
    public static void PlaceAt(RectTransform rt, Vector2 screen)
    {
        if (rt.ParentRect is not { } parent || !parent.ScreenToLocal(screen, out var local)) return;
        rt.AnchorMin = rt.AnchorMax = new(0.5f, 0.5f);
        rt.AnchoredPosition = local - parent.Rect.Center;
    }
}
