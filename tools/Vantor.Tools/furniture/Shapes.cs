using System.Numerics;

namespace Vantor.Tools.Furniture;

/// <summary>Small compound forms the furniture shares: legs, bolsters, books, vases, leaves, pieces built at an angle.</summary>
public static class Shapes
{
    /// <summary>Builds with <paramref name="build"/> at the origin, then moves what it made by <paramref name="placement"/>.</summary>
    public static void Placed(MeshBuilder mesh, Matrix4x4 placement, Action<MeshBuilder> build)
    {
        var start = mesh.Positions.Count;
        build(mesh);
        mesh.Transform(start, placement);
    }

    public static Matrix4x4 At(Vector3 position, float yaw = 0f, float pitch = 0f, float roll = 0f) =>
        Matrix4x4.CreateRotationZ(roll * MathF.PI / 180f) * Matrix4x4.CreateRotationX(pitch * MathF.PI / 180f)
        * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);

    /// <summary>Four legs under a rectangle of <paramref name="width"/> by <paramref name="depth"/>, inset a little.</summary>
    public static void FourLegs(MeshBuilder mesh, float width, float depth, float height, float thickness, bool turned, float inset = 0.06f, float shortOne = 0f)
    {
        for (var k = 0; k < 4; k++)
        {
            var x = (k % 2 == 0 ? -1 : 1) * (width / 2 - inset);
            var z = (k < 2 ? -1 : 1) * (depth / 2 - inset);
            var h = k == 3 ? height - shortOne : height;
            if (turned) Parts.TurnedLeg(mesh, new Vector3(x, height - h, z), h, thickness);
            else Parts.Box(mesh, new Vector3(x, height - h / 2, z), new Vector3(thickness, h, thickness), thickness * 0.15f);
        }
    }

    /// <summary>A round bolster lying along x.</summary>
    public static void Bolster(MeshBuilder mesh, Vector3 center, float length, float radius) =>
        Placed(mesh, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(center), m =>
            Parts.Lathe(m, new Vector3(0, -length / 2, 0),
                [new(0f, 0f), new(radius * 0.8f, 0.005f), new(radius, length * 0.12f), new(radius, length * 0.88f), new(radius * 0.8f, length - 0.005f), new(0f, length)], 12));

    /// <summary>A vase, jug or pot: a turned profile scaled to <paramref name="height"/>.</summary>
    public static void Vase(MeshBuilder mesh, Vector3 foot, float height, float width, int kind = 0)
    {
        var r = width / 2;
        Vector2[] profile = kind switch
        {
            // A round-bellied jug with a narrow neck and a lip.
            0 => [new(0, 0), new(r * 0.5f, 0), new(r * 0.9f, height * 0.25f), new(r, height * 0.45f), new(r * 0.6f, height * 0.75f), new(r * 0.35f, height * 0.88f), new(r * 0.5f, height), new(r * 0.38f, height)],
            // A flower pot: wide rim, tapering body.
            1 => [new(0, 0), new(r * 0.72f, 0), new(r * 0.9f, height * 0.8f), new(r, height * 0.82f), new(r, height), new(r * 0.85f, height)],
            // A tall straight cylinder with a rounded foot.
            _ => [new(0, 0), new(r * 0.9f, 0), new(r, height * 0.06f), new(r, height), new(r * 0.9f, height)],
        };
        Parts.Lathe(mesh, foot, profile, 14, 1.5f);
    }

    /// <summary>Books standing on a shelf from <paramref name="start"/> along x, each a little different.</summary>
    public static void Books(ModelNode node, Vector3 start, float length, float height, int seed)
    {
        KitMaterial[] covers = [Palette.Book, Palette.BookTeal, Palette.BookSaffron, Palette.Lapis];
        var x = 0f;
        var i = seed;
        while (x < length - 0.03f)
        {
            var w = 0.03f + (i * 37 % 5) * 0.006f;
            var h = height * (0.75f + (i * 53 % 7) * 0.035f);
            Parts.Box(node[covers[i % covers.Length]], start + new Vector3(x + w / 2, h / 2, 0), new Vector3(w, h, 0.18f), 0.004f);
            x += w + 0.004f;
            i++;
        }
    }

    /// <summary>A cluster of leaves: squashed balls pointing out and up from <paramref name="center"/>.</summary>
    public static void Leafage(MeshBuilder mesh, Vector3 center, float size, int count, float rise = 0.2f, float slender = 0.35f)
    {
        for (var i = 0; i < count; i++)
        {
            var turn = i * 137.5f;
            var lean = 35f + (i * 29 % 5) * 9f;
            var length = size * (0.7f + (i * 17 % 5) * 0.08f);
            Placed(mesh, At(center + new Vector3(0, rise * (i % 3) / 3f, 0), yaw: turn, pitch: lean), m =>
                Parts.Ball(m, new Vector3(0, length / 2, 0), new Vector3(length * slender * 0.5f, length / 2, length * 0.08f), 8));
        }
    }

    /// <summary>Gives the vertices since <paramref name="from"/> texture coordinates from above (x, z), for round rugs and trays.</summary>
    public static void PlanarUv(MeshBuilder mesh, int from, float radius)
    {
        for (var i = from; i < mesh.Positions.Count; i++)
        {
            var p = mesh.Positions[i];
            mesh.Uvs[i] = new Vector2(p.X / (2 * radius) + 0.5f, p.Z / (2 * radius) + 0.5f);
        }
    }
}
