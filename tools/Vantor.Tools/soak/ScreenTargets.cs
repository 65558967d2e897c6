using System.Numerics;
using Vantor.Engine;

namespace Vantor.Tools.Soak;

/// <summary>One thing on the screen a tap would reach: its name and the point a finger would press.</summary>
readonly record struct ScreenTarget(string Name, Vector2 At);

/// <summary>
/// What on the screen takes a tap now: every active control that handles a press or a click, whose middle lies on
/// the logical screen and is the topmost thing there, so that a tap on it reaches it and not a window above it.
/// </summary>
static class ScreenTargets
{
    static readonly Rect Screen = new(0, 0, LogicalScreen.Width, LogicalScreen.Height);

    /// <summary>Fills <paramref name="into"/> with what a tap reaches now, in the tree's order.</summary>
    public static void Collect(World world, List<ScreenTarget> into)
    {
        into.Clear();
        var events = EventSystem.For(world);
        foreach (var scene in world.LoadedScenes)
            foreach (var root in scene.Roots) Walk(root, events, into);
    }

    static void Walk(GameObject o, EventSystem events, List<ScreenTarget> into)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        if (TakesTaps(o) && o.GetComponent<RectTransform>() is { } rt)
        {
            var at = rt.ScreenCenter;
            if (Screen.Contains(at) && events.Raycast(at) is { } hit && Within(hit.GameObject, o))
                into.Add(new ScreenTarget(o.Name, at));
        }
        foreach (var child in o.Children) Walk(child, events, into);
    }

    static bool TakesTaps(GameObject o)
    {
        foreach (var c in o.Components)
        {
            if (!c.Enabled) continue;
            if (c is Selectable s) { if (s.IsInteractable) return true; continue; }
            if (c is IPointerClickHandler or IPointerDownHandler) return true;
        }
        return false;
    }

    static bool Within(GameObject hit, GameObject target)
    {
        for (var o = hit; o is not null; o = o.Parent)
            if (o == target) return true;
        return false;
    }
}
