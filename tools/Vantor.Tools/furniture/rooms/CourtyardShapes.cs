using System.Numerics;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The forms of an old house's courtyard: round-topped arches (a flat niche and the ring of bricks round it),
/// branches and a leafy crown, a heap of fallen leaves. Each is built in a wall's own plane, facing +z, from the
/// middle of its foot; the caller turns it onto its wall.
/// </summary>
public static class CourtyardShapes
{
    const int ArcSteps = 12;

    /// <summary>
    /// A flat round-topped shape: a rectangle of <paramref name="width"/> up to <paramref name="spring"/>, then a
    /// half circle, facing +z at <paramref name="proud"/> in front of the plane, standing on <paramref name="foot"/>.
    /// </summary>
    public static void ArchPanel(MeshBuilder mesh, Vector3 foot, float width, float spring, float proud = 0.004f, float yaw = 0f, float tiles = 1f)
    {
        var start = mesh.Positions.Count;
        var r = width / 2;
        var n = Vector3.UnitZ;
        // The rectangle, then a fan from the middle of the spring line.
        var a = mesh.Vertex(new Vector3(-r, 0, proud), n, new Vector2(0, 1));
        var b = mesh.Vertex(new Vector3(r, 0, proud), n, new Vector2(1, 1));
        var c = mesh.Vertex(new Vector3(r, spring, proud), n, new Vector2(1, 1 - spring / (spring + r)));
        var d = mesh.Vertex(new Vector3(-r, spring, proud), n, new Vector2(0, 1 - spring / (spring + r)));
        mesh.Quad(a, b, c, d);
        var centre = mesh.Vertex(new Vector3(0, spring, proud), n, new Vector2(0.5f, 1 - spring / (spring + r)));
        var first = mesh.Positions.Count;
        for (var i = 0; i <= ArcSteps; i++)
        {
            var angle = MathF.PI * i / ArcSteps;
            var p = new Vector3(MathF.Cos(angle) * r, spring + MathF.Sin(angle) * r, proud);
            mesh.Vertex(p, n, new Vector2(p.X / width + 0.5f, 1 - p.Y / (spring + r)));
        }
        for (var i = 0; i < ArcSteps; i++) mesh.Triangle(centre, first + i, first + i + 1);
        for (var i = start; i < mesh.Positions.Count; i++) mesh.Uvs[i] *= tiles;
        mesh.Transform(start, Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(foot));
    }

    /// <summary>The frame round an arch: two piers up to the spring line and a ring of voussoirs over the top.</summary>
    public static void ArchRing(MeshBuilder mesh, Vector3 foot, float width, float spring, float band, float depth, float yaw = 0f, bool pointed = false)
    {
        var start = mesh.Positions.Count;
        var r = width / 2 + band / 2;
        foreach (var side in new[] { -1f, 1f })
            Parts.Box(mesh, new Vector3(side * r, spring / 2, depth / 2), new Vector3(band, spring, depth), band * 0.15f);
        // Square-cut voussoirs: at this size a bevel shows as nothing but triangles.
        var steps = ArcSteps;
        for (var i = 0; i < steps; i++)
        {
            var angle = MathF.PI * (i + 0.5f) / steps;
            // A pointed (Persian) arch lifts the crown a little.
            var lift = pointed ? (1f - MathF.Abs(MathF.Cos(angle))) * r * 0.18f : 0f;
            var centre = new Vector3(MathF.Cos(angle) * r, spring + MathF.Sin(angle) * r + lift, depth / 2);
            var length = MathF.PI * r / steps * 1.08f;
            Shapes.Placed(mesh, Shapes.At(centre, roll: angle * 180f / MathF.PI + 90f), m =>
                Parts.Box(m, Vector3.Zero, new Vector3(length, band, depth), 0f));
        }
        mesh.Transform(start, Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(foot));
    }

    /// <summary>A branch: a tapering cylinder from <paramref name="from"/> leaning by pitch and turned by yaw.</summary>
    public static void Branch(MeshBuilder mesh, Vector3 from, float length, float radius, float yaw, float pitch) =>
        Shapes.Placed(mesh, Shapes.At(from, yaw: yaw, pitch: pitch), m =>
            Parts.Lathe(m, Vector3.Zero, [new(radius, 0), new(radius * 0.8f, length * 0.5f), new(radius * 0.45f, length), new(0, length + 0.01f)], 8, 2f));

    /// <summary>A ring (torus) lying in the xz plane round <paramref name="centre"/>: a tube of <paramref name="tube"/> swept round <paramref name="radius"/>.</summary>
    public static void Torus(MeshBuilder mesh, Vector3 centre, float radius, float tube, int around = 32, int sides = 8)
    {
        var first = mesh.Positions.Count;
        for (var i = 0; i <= around; i++)
        {
            var (sa, ca) = MathF.SinCos(MathF.Tau * i / around);
            for (var j = 0; j <= sides; j++)
            {
                var (st, ct) = MathF.SinCos(MathF.Tau * j / sides);
                var normal = new Vector3(ca * ct, st, sa * ct);
                mesh.Vertex(centre + new Vector3(ca * radius, 0, sa * radius) + normal * tube, normal, new Vector2(2f * i / around, (float)j / sides));
            }
        }
        for (var i = 0; i < around; i++)
            for (var j = 0; j < sides; j++)
            {
                int a = first + i * (sides + 1) + j, b = a + sides + 1;
                mesh.Quad(a, a + 1, b + 1, b);
            }
    }

    static float Hash(int k)
    {
        var x = MathF.Sin(k * 12.9898f) * 43758.5453f;
        return x - MathF.Floor(x);
    }

    /// <summary>One fallen leaf lying flat, folded a little along its midrib so its two halves catch the light apart.</summary>
    static void DryLeaf(MeshBuilder m)
    {
        const float length = 0.075f, half = 0.03f, fold = 0.008f;
        var tip = m.Vertex(new Vector3(length, fold, 0), Vector3.UnitY, new Vector2(1, 0.5f));
        var stem = m.Vertex(new Vector3(-length, fold, 0), Vector3.UnitY, new Vector2(0, 0.5f));
        var left = m.Vertex(new Vector3(0, 0, -half), Vector3.Normalize(new Vector3(0, 1, -0.3f)), new Vector2(0.5f, 0));
        var right = m.Vertex(new Vector3(0, 0, half), Vector3.Normalize(new Vector3(0, 1, 0.3f)), new Vector2(0.5f, 1));
        m.Triangle(stem, tip, left);
        m.Triangle(stem, right, tip);
    }

    /// <summary>
    /// A low heap of fallen leaves scattered round <paramref name="centre"/>, each turned its own way: flat ovals,
    /// or with <paramref name="flat"/> folded leaves of two triangles, which is all a leaf seen from above needs.
    /// </summary>
    public static void LeafHeap(MeshBuilder mesh, Vector3 centre, float radius, int count, int seed, bool flat = false)
    {
        for (var i = 0; i < count; i++)
        {
            var k = i + seed * 97;
            // Scattered, not in a pattern: two hashes of the leaf's number pick its angle and its distance.
            var angle = Hash(k) * MathF.Tau;
            var reach = radius * MathF.Sqrt(Hash(k + 7919));
            var height = 0.012f + (radius - reach) * 0.12f;
            var at = centre + new Vector3(MathF.Cos(angle) * reach, height, MathF.Sin(angle) * reach);
            Shapes.Placed(mesh, Shapes.At(at, yaw: k * 61f, pitch: (k % 5 - 2) * 9f), m =>
            {
                if (flat) DryLeaf(m);
                else Parts.Ball(m, Vector3.Zero, new Vector3(0.07f, 0.008f, 0.045f), 6);
            });
        }
    }
}
