/*
 * Draws one canvas by a depth-first walk: an object's graphic goes first and its children after
 * it, so children and later siblings land on top. Alpha and clip are stacks held by the
 * RenderContext, and each push here is matched by a pop once its subtree is done. A nested canvas
 * ends the walk at its object and needs its own DrawCanvas call.
 */
using System.Numerics;

namespace Vantor.Engine;

/// <summary>Walks a canvas in tree order and draws its graphics, applying groups' alpha and masks on the way.</summary>
internal static class UiDrawing
{
    public static void DrawCanvas(Canvas canvas, RenderContext ctx)
    {
        var toScreen = canvas.CanvasToScreen;
        // Starts at the parent because DrawNode pushes the canvas's own group; starting at the
        // canvas would count it twice.
        var inherited = canvas.IsRoot ? 1f : InheritedAlpha(canvas.GameObject.Parent);
        ctx.PushAlpha(inherited);
        DrawNode(canvas.GameObject, ctx, toScreen, root: true);
        ctx.PopAlpha();
    }

    static void DrawNode(GameObject o, RenderContext ctx, in Matrix3x2 toScreen, bool root)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        Graphic? graphic = null;
        Mask? mask = null;
        CanvasGroup? group = null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            switch (c)
            {
                case Canvas when !root: return; // drawn on its own, in its own order
                // Only the first enabled graphic is drawn, while the last enabled mask or group
                // wins.
                case Graphic g when graphic is null: graphic = g; break;
                case Mask m: mask = m; break;
                case CanvasGroup cg: group = cg; break;
            }
        }

        if (group is not null) ctx.PushAlpha(group.Alpha, group.IgnoreParentGroups);
        // At zero alpha the whole subtree is skipped, but the pop below still has to run.
        if (ctx.Alpha > 0f)
        {
            if (graphic is not null)
            {
                var rt = graphic.RectTransform;
                graphic.Draw(ctx, rt.Rect, rt.Matrix * toScreen);
            }
            if (mask is null) DrawChildren(o, ctx, toScreen);
            else DrawMasked(o, mask, ctx, toScreen);
        }
        if (group is not null) ctx.PopAlpha();
    }

    static void DrawChildren(GameObject o, RenderContext ctx, in Matrix3x2 toScreen)
    {
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) DrawNode(children[i], ctx, toScreen, root: false);
    }

    static void DrawMasked(GameObject o, Mask mask, RenderContext ctx, in Matrix3x2 toScreen)
    {
        var area = mask.Area;
        // The clip is a rectangle, so a rotated mask cuts at the bounds of its turned corners.
        var screen = Quad.FromRect(area.Rect).Transform(area.Matrix * toScreen).Bounds;
        if (!mask.Inverse)
        {
            ctx.PushClip(screen);
            DrawChildren(o, ctx, toScreen);
            ctx.PopClip();
            return;
        }
        Span<Rect> bands = stackalloc Rect[4];
        // The area around the hole is split into at most four bands, and the children are walked
        // once per band under that band's clip.
        var n = RenderContext.AroundHole(ctx.Clip, screen, bands);
        for (var i = 0; i < n; i++)
        {
            ctx.PushClip(bands[i]);
            DrawChildren(o, ctx, toScreen);
            ctx.PopClip();
        }
    }

    /// <summary>The product of the groups' alpha from <paramref name="o"/> up.</summary>
    public static float InheritedAlpha(GameObject? o)
    {
        var alpha = 1f;
        for (; o is not null; o = o.Parent)
        {
            if (o.GetComponent<CanvasGroup>() is { Enabled: true } g)
            {
                // A group at 0.5 under one at 0.8 gives 0.4, or 0.5 when the inner one ignores its
                // parents.
                alpha *= g.Alpha;
                if (g.IgnoreParentGroups) break;
            }
        }
        return alpha;
    }
}
