using System.Numerics;

namespace Vantor.Tools.Furniture;

/// <summary>
/// Trees grown from parts: a tapering trunk that forks into branches, and at the end of each branch a cluster of
/// leaves round a dark core. Each leaf is a small diamond lit as if it lay on the cluster's round surface, so a
/// crown shades like a volume while its edge stays ragged with single leaves.
/// </summary>
public static class CourtyardTrees
{
    /// <summary>How a tree grows: trunk, branches and the size and density of its leaf clusters.</summary>
    public sealed record Form(
        float TrunkHeight, float TrunkRadius, int Branches, float BranchLength, float Spread,
        float Cluster, int LeavesPerCluster, float LeafSize, float Lean = 0f, int Stems = 1);

    /// <summary>The tip of each branch, where fruit can hang.</summary>
    public static List<(Vector3 Tip, float Radius)> Grow(ModelNode n, Vector3 foot, Form f, KitMaterial bark, KitMaterial core, KitMaterial[] leaves, int seed)
    {
        List<(Vector3, float)> clusters = [];
        for (var stem = 0; stem < f.Stems; stem++)
        {
            // Several stems lean out from one foot, as an olive's do.
            var stemYaw = seed * 41f + stem * 360f / f.Stems;
            var lean = f.Stems > 1 ? 14f + Hash(seed + stem) * 8f : f.Lean;
            var up = Direction(stemYaw, lean);
            var top = foot + up * f.TrunkHeight;
            var r = f.TrunkRadius * (f.Stems > 1 ? 0.7f : 1f);
            Limb(n[bark], foot, up, f.TrunkHeight, r, r * 0.55f);
            for (var b = 0; b < f.Branches; b++)
            {
                var k = seed * 31 + stem * 7 + b;
                var yaw = stemYaw + b * 137.5f + Hash(k) * 30f;
                var pitch = f.Spread + (Hash(k + 3) - 0.5f) * 20f;
                var from = foot + up * (f.TrunkHeight * (0.62f + 0.38f * b / MathF.Max(1, f.Branches - 1)));
                var length = f.BranchLength * (0.8f + Hash(k + 5) * 0.4f);
                var dir = Direction(yaw, pitch);
                Limb(n[bark], from, dir, length, r * 0.5f, r * 0.18f);
                var tip = from + dir * length;
                clusters.Add((tip + new Vector3(0, f.Cluster * 0.35f, 0), f.Cluster * (0.85f + Hash(k + 9) * 0.3f)));
            }
            clusters.Add((top + new Vector3(0, f.Cluster * 0.55f, 0), f.Cluster * 1.1f));
        }
        for (var i = 0; i < clusters.Count; i++)
            Cluster(n, clusters[i].Item1, clusters[i].Item2, core, leaves, f.LeavesPerCluster, f.LeafSize, seed * 13 + i);
        return clusters;
    }

    /// <summary>A tapering limb from <paramref name="from"/> along <paramref name="dir"/>.</summary>
    public static void Limb(MeshBuilder mesh, Vector3 from, Vector3 dir, float length, float r0, float r1)
    {
        var start = mesh.Positions.Count;
        Parts.Lathe(mesh, Vector3.Zero, [new(r0 * 1.15f, 0), new(r0, length * 0.12f), new((r0 + r1) / 2, length * 0.6f), new(r1, length), new(0, length + r1)], 7, 2f);
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f));
        var turn = axis.LengthSquared() < 1e-8f ? Matrix4x4.Identity : Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
        mesh.Transform(start, turn * Matrix4x4.CreateTranslation(from));
    }

    /// <summary>A leaf cluster: a dark core ball and leaves spread over a sphere a little larger.</summary>
    public static void Cluster(ModelNode n, Vector3 centre, float radius, KitMaterial core, KitMaterial[] leaves, int count, float leafSize, int seed)
    {
        Parts.Ball(n[core], centre, new Vector3(radius * 0.8f, radius * 0.62f, radius * 0.8f), 8);
        for (var i = 0; i < count; i++)
        {
            // Evenly over the sphere (a golden-angle spiral), then nudged so no two clusters look alike.
            var y = 1f - 2f * (i + 0.5f) / count;
            var ring = MathF.Sqrt(1f - y * y);
            var a = i * 2.39996f + seed;
            var outward = Vector3.Normalize(new Vector3(MathF.Cos(a) * ring, y * 0.85f, MathF.Sin(a) * ring) + (new Vector3(Hash(seed + i), Hash(seed + i + 1), Hash(seed + i + 2)) - new Vector3(0.5f)) * 0.5f);
            var at = centre + outward * radius * (0.8f + Hash(seed * 3 + i) * 0.18f) * new Vector3(1f, 0.8f, 1f);
            Leaf(n[leaves[(i + seed) % leaves.Length]], at, outward, leafSize * (0.8f + Hash(seed + i * 5) * 0.4f), i * 71f + seed);
        }
    }

    /// <summary>One leaf: a diamond across the surface whose normal is the cluster's outward direction.</summary>
    static void Leaf(MeshBuilder mesh, Vector3 at, Vector3 outward, float size, float twist)
    {
        var side = Vector3.Normalize(Vector3.Cross(outward, MathF.Abs(outward.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var along = Vector3.Cross(side, outward);
        var (s, c) = MathF.SinCos(twist * MathF.PI / 180f);
        var length = along * c + side * s;
        var width = Vector3.Cross(outward, length);
        // Tilted a little out of the surface, so the leaves overlap like scales.
        var lift = outward * size * 0.12f;
        var a = mesh.Vertex(at - length * size * 0.5f, outward, new Vector2(0, 0.5f));
        var b = mesh.Vertex(at + width * size * 0.2f, outward, new Vector2(0.5f, 0));
        var d = mesh.Vertex(at + length * size * 0.5f + lift, outward, new Vector2(1, 0.5f));
        var e = mesh.Vertex(at - width * size * 0.2f, outward, new Vector2(0.5f, 1));
        mesh.Quad(a, e, d, b);
    }

    static Vector3 Direction(float yaw, float pitch) =>
        Vector3.Transform(Vector3.UnitY, Matrix4x4.CreateRotationX(pitch * MathF.PI / 180f) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f));

    public static float Hash(int k)
    {
        var x = MathF.Sin(k * 12.9898f + 4.1414f) * 43758.5453f;
        return x - MathF.Floor(x);
    }
}
