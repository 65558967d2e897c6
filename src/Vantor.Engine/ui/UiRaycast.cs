/*
 * Searches an object tree for the graphic under a point, in the reverse of drawing order, so the
 * first hit is the one seen on top. Node turns away inactive objects, nested canvases and groups
 * that let pointers through, then tries the children before the object's own graphic. A null
 * result sends the caller on to the next sibling down.
 */
using System.Numerics;

namespace Vantor.Engine;

/// <summary>Finds the topmost raycast target under a canvas point: later siblings first, masks and groups obeyed.</summary>
internal static class UiRaycast
{
    public static Graphic? Node(GameObject o, Vector2 canvasPoint, bool root)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return null;
        Graphic? graphic = null;
        Mask? mask = null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            switch (c)
            {
                case Canvas when !root: return null; // raycast on its own, in its own order
                case CanvasGroup { BlocksRaycasts: false }: return null;
                case Graphic g when graphic is null: graphic = g; break;
                case Mask m: mask = m; break;
            }
        }

        var childrenReachable = true;
        if (mask is not null)
        {
            var area = mask.Area;
            var inside = Inside(area, canvasPoint);
            // The mask gates only the children; the object's own graphic is still tested below.
            childrenReachable = mask.Inverse ? !inside : inside;
        }
        if (childrenReachable)
        {
            var children = o.ChildList;
            for (var i = children.Count - 1; i >= 0; i--)
                if (Node(children[i], canvasPoint, root: false) is { } hit) return hit;
        }
        if (graphic is { RaycastTarget: true })
        {
            var rt = graphic.RectTransform;
            // A matrix with no inverse, such as one scaled to zero, counts as a miss.
            if (Matrix3x2.Invert(rt.Matrix, out var inv) && graphic.Hits(Vector2.Transform(canvasPoint, inv))) return graphic;
        }
        return null;
    }

    static bool Inside(RectTransform rt, Vector2 canvasPoint) =>
        Matrix3x2.Invert(rt.Matrix, out var inv) && rt.Rect.Contains(Vector2.Transform(canvasPoint, inv));
}
