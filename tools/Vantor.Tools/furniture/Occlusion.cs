using System.Numerics;

namespace Vantor.Tools.Furniture;

/// <summary>
/// Baked darkening, stored as vertex colours: surfaces grow darker into the room's corners (where the walls meet
/// each other and the floor) and under and behind furniture; furniture darkens toward the floor and on faces
/// turned down. What a light bounced round a real room would do, at no cost when drawn.
/// </summary>
public static class Occlusion
{
    const float CornerReach = 0.95f;
    const float CornerDepth = 0.62f;
    // Two shadows under a piece: a tight dark one where it meets the floor, a wide soft one round it.
    const float ContactReach = 0.2f;
    const float ContactDarkness = 0.38f;
    const float SpreadReach = 0.6f;
    const float UnderDarkness = 0.42f;

    /// <summary>A piece's footprint on the floor, in room space: a rectangle and how high the piece stands.</summary>
    readonly record struct Footprint(Vector2 Min, Vector2 Max, float Height);

    /// <summary>
    /// Where a room's two walls stand (the left one at x = <see cref="LeftWallX"/>, the back one at z =
    /// <see cref="BackWallZ"/>), how high it is, which of its top nodes are surfaces (darkened by what stands on
    /// them) and which cast no footprint (windows, rubbish, surfaces).
    /// </summary>
    public sealed record Enclosure(float LeftWallX, float BackWallZ, float Height, string[] Surfaces, string[] NoFootprint);

    public static readonly Enclosure Vemi = new(-VemiRoom.Half, -VemiRoom.Half, VemiRoom.Height, ["Shell", "Wall", "Floor", "Carpet"], ["Window", "Trash"]);

    public static void Bake(ModelNode room) => Bake(room, Vemi);

    public static void Bake(ModelNode room, Enclosure enclosure)
    {
        List<Footprint> footprints = [];
        foreach (var spot in room.Children)
        {
            if (Array.IndexOf(enclosure.Surfaces, spot.Name) >= 0 || Array.IndexOf(enclosure.NoFootprint, spot.Name) >= 0) continue;
            // The first variant stands for them all: the three are about the same size.
            var model = spot.Children.Count > 1 ? spot.Children[1] : spot.Children[0];
            if (Bounds(model, spot.LocalMatrix, out var min, out var max))
                footprints.Add(new Footprint(new Vector2(min.X, min.Z), new Vector2(max.X, max.Z), max.Y));
        }
        // Props stand in the shell, but on the floor like furniture.
        foreach (var top in room.Children)
            foreach (var group in top.Children)
                if (group.Name == Props.NodeName)
                    foreach (var prop in group.Children)
                        if (Bounds(prop, group.LocalMatrix * top.LocalMatrix, out var min, out var max))
                            footprints.Add(new Footprint(new Vector2(min.X, min.Z), new Vector2(max.X, max.Z), max.Y));
        foreach (var child in room.Children) Walk(child, Matrix4x4.Identity, Array.IndexOf(enclosure.Surfaces, child.Name) >= 0, footprints, enclosure);
    }

    static void Walk(ModelNode node, Matrix4x4 parent, bool surface, List<Footprint> footprints, Enclosure e)
    {
        surface &= node.Name != Props.NodeName;
        var world = node.LocalMatrix * parent;
        foreach (var material in node.Materials)
        {
            var mesh = node.MeshOf(material);
            for (var i = 0; i < mesh.Positions.Count; i++)
            {
                var p = Vector3.Transform(mesh.Positions[i], world);
                var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], world));
                mesh.Occlusion[i] = surface ? OnSurface(p, n, footprints, e) : OnPiece(p, n, e);
            }
        }
        foreach (var child in node.Children) Walk(child, world, surface, footprints, e);
    }

    static float OnSurface(Vector3 p, Vector3 n, List<Footprint> footprints, Enclosure e)
    {
        var ao = 1f;
        // Each plane the surface is not itself darkens it near the meeting line.
        if (MathF.Abs(n.X) < 0.5f) ao *= Corner(p.X - e.LeftWallX);
        if (MathF.Abs(n.Z) < 0.5f) ao *= Corner(p.Z - e.BackWallZ);
        if (MathF.Abs(n.Y) < 0.5f) ao *= Corner(p.Y) * (0.5f + 0.5f * Corner(e.Height - p.Y));
        foreach (var f in footprints)
        {
            var outside = Vector2.Max(Vector2.Max(f.Min - new Vector2(p.X, p.Z), new Vector2(p.X, p.Z) - f.Max), Vector2.Zero).Length();
            if (n.Y > 0.5f && p.Y < 0.1f)
                ao *= (1f - ContactDarkness * Falloff(outside, ContactReach)) * (1f - UnderDarkness * Falloff(outside, SpreadReach));
            else if (MathF.Abs(n.Y) < 0.5f && p.Y < f.Height + 0.1f)
                ao *= 1f - 0.45f * Falloff(outside, SpreadReach) * Falloff(MathF.Max(0f, p.Y - f.Height * 0.6f), 0.4f);
        }
        return Math.Clamp(ao, 0.3f, 1f);
    }

    static float OnPiece(Vector3 p, Vector3 n, Enclosure e)
    {
        var ao = 0.62f + 0.38f * Smooth(p.Y / 0.35f);
        if (n.Y < -0.5f) ao *= 0.72f;
        ao *= Corner(p.X - e.LeftWallX) * Corner(p.Z - e.BackWallZ) * 0.3f + 0.7f;
        return Math.Clamp(ao, 0.3f, 1f);
    }

    static float Corner(float distance) => 1f - CornerDepth * Falloff(MathF.Max(0f, distance), CornerReach);

    static float Falloff(float distance, float reach) => distance >= reach ? 0f : 1f - Smooth(distance / reach);

    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    static bool Bounds(ModelNode node, Matrix4x4 parent, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        Grow(node, parent, ref min, ref max);
        return min.X <= max.X;
    }

    static void Grow(ModelNode node, Matrix4x4 parent, ref Vector3 min, ref Vector3 max)
    {
        var world = node.LocalMatrix * parent;
        foreach (var material in node.Materials)
            foreach (var p in node.MeshOf(material).Positions)
            {
                var q = Vector3.Transform(p, world);
                min = Vector3.Min(min, q);
                max = Vector3.Max(max, q);
            }
        foreach (var child in node.Children) Grow(child, world, ref min, ref max);
    }
}
