using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// Boxes around models: what a node's meshes and those of its children cover, in the node's own space (for box
/// colliders that move, bounce and hide with it) or in the world (for framing a thumbnail's camera).
/// </summary>
public static class ModelBounds
{
    /// <summary>The box around every mesh under <paramref name="node"/>, in its local space; false when it holds none.</summary>
    public static bool TryLocal(GameObject node, out Vector3 min, out Vector3 max, bool includeInactive = true) =>
        TryIn(node, Transform.InvertFlat(node.Transform.LocalToWorld), out min, out max, includeInactive);

    /// <summary>The world-space box around every mesh under <paramref name="node"/>.</summary>
    public static bool TryWorld(GameObject node, out Vector3 min, out Vector3 max, bool includeInactive = true) =>
        TryIn(node, Matrix4x4.Identity, out min, out max, includeInactive);

    static bool TryIn(GameObject node, Matrix4x4 worldToSpace, out Vector3 min, out Vector3 max, bool includeInactive)
    {
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        Grow(node, worldToSpace, ref min, ref max, includeInactive);
        return min.X <= max.X;
    }

    static void Grow(GameObject o, Matrix4x4 worldToSpace, ref Vector3 min, ref Vector3 max, bool includeInactive)
    {
        if (o.GetComponent<MeshRenderer>() is { } renderer)
        {
            var toSpace = o.Transform.LocalToWorld * worldToSpace;
            foreach (var part in renderer.Parts)
            {
                var (lo, hi) = part.Mesh.Bounds;
                for (var corner = 0; corner < 8; corner++)
                {
                    var p = new Vector3((corner & 1) == 0 ? lo.X : hi.X, (corner & 2) == 0 ? lo.Y : hi.Y, (corner & 4) == 0 ? lo.Z : hi.Z);
                    var q = Vector3.Transform(p, toSpace);
                    min = Vector3.Min(min, q);
                    max = Vector3.Max(max, q);
                }
            }
        }
        foreach (var child in o.Children)
            if (includeInactive || child.ActiveSelf) Grow(child, worldToSpace, ref min, ref max, includeInactive);
    }

    /// <summary>
    /// Gives <paramref name="node"/> a box collider around its meshes, so that a tap on what it draws reaches it;
    /// one that has colliders already (from its file) keeps them. False when it has none and draws nothing.
    /// </summary>
    public static bool FitCollider(GameObject node)
    {
        if (node.GetComponent<BoxCollider>() is not null) return true;
        if (!TryLocal(node, out var min, out var max)) return false;
        var box = node.AddComponent<BoxCollider>();
        box.Center = (min + max) * 0.5f;
        box.Size = max - min;
        return true;
    }

    /// <summary>Triangles drawn under <paramref name="node"/> now: active objects only.</summary>
    public static int VisibleTriangles(GameObject node)
    {
        if (!node.ActiveInHierarchy) return 0;
        var n = node.GetComponent<MeshRenderer>() is { Enabled: true } r ? r.TriangleCount : 0;
        foreach (var child in node.Children) n += VisibleTriangles(child);
        return n;
    }
}
