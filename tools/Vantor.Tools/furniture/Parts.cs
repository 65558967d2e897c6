using System.Numerics;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The kit every piece of furniture is made of: rounded and bevelled boxes, plump cushions, turned (lathed)
/// shapes, cylinders, frames and rugs. Each adds closed, outward-facing triangles to a <see cref="MeshBuilder"/>
/// at a centre and turn of the caller's choosing.
/// </summary>
public static class Parts
{
    /// <summary>
    /// A box of <paramref name="size"/> whose edges are rounded by <paramref name="bevel"/>, centred on
    /// <paramref name="center"/> and turned by <paramref name="yaw"/> degrees about y. <paramref name="puff"/>
    /// swells the faces outward (a cushion); <paramref name="round"/> is how many steps each rounded edge has.
    /// </summary>
    public static void Box(MeshBuilder mesh, Vector3 center, Vector3 size, float bevel = 0.01f, float yaw = 0f, float puff = 0f, int round = 1, float uvScale = 1f)
    {
        var start = mesh.Positions.Count;
        var half = size * 0.5f;
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.98f);
        var inner = half - new Vector3(bevel);
        var cx = Coordinates(half.X, bevel, round);
        var cy = Coordinates(half.Y, bevel, round);
        var cz = Coordinates(half.Z, bevel, round);
        // Six faces: the axis of each one's normal, its sign, and the grid along the other two axes.
        Face(mesh, 0, +1, cz, cy, half, inner, bevel, puff, uvScale);
        Face(mesh, 0, -1, cz, cy, half, inner, bevel, puff, uvScale);
        Face(mesh, 1, +1, cx, cz, half, inner, bevel, puff, uvScale);
        Face(mesh, 1, -1, cx, cz, half, inner, bevel, puff, uvScale);
        Face(mesh, 2, +1, cx, cy, half, inner, bevel, puff, uvScale);
        Face(mesh, 2, -1, cx, cy, half, inner, bevel, puff, uvScale);
        mesh.Transform(start, Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center));
    }

    static float[] Coordinates(float half, float bevel, int round)
    {
        if (bevel <= 1e-5f) return [-half, half];
        List<float> c = [];
        for (var i = 0; i <= round; i++) c.Add(-half + bevel * i / round);
        for (var i = round; i >= 0; i--) c.Add(half - bevel * i / round);
        return [.. c];
    }

    static void Face(MeshBuilder mesh, int axis, int sign, float[] us, float[] vs, Vector3 half, Vector3 inner, float bevel, float puff, float uvScale)
    {
        int ua = axis == 0 ? 2 : 0, va = axis == 1 ? 2 : 1;
        var first = mesh.Positions.Count;
        for (var j = 0; j < vs.Length; j++)
        {
            for (var i = 0; i < us.Length; i++)
            {
                var q = Vector3.Zero;
                Set(ref q, axis, sign * Get(half, axis));
                Set(ref q, ua, us[i]);
                Set(ref q, va, vs[j]);
                var clamped = Vector3.Clamp(q, -inner, inner);
                var d = q - clamped;
                var normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Axis(axis) * sign;
                var p = clamped + normal * bevel;
                if (puff > 0f)
                {
                    var fu = Get(half, ua) > 0 ? us[i] / Get(half, ua) : 0f;
                    var fv = Get(half, va) > 0 ? vs[j] / Get(half, va) : 0f;
                    p += Axis(axis) * (sign * puff * (1f - fu * fu) * (1f - fv * fv));
                    // A swollen face tilts its normal outward toward the edges.
                    normal = Vector3.Normalize(normal + (Axis(ua) * fu + Axis(va) * fv) * (puff * 2f / MathF.Max(0.05f, Get(half, axis))) * 0.5f);
                }
                mesh.Vertex(p, normal, new Vector2(Get(p, ua), -Get(p, va)) * uvScale);
            }
        }
        for (var j = 0; j + 1 < vs.Length; j++)
            for (var i = 0; i + 1 < us.Length; i++)
            {
                int a = first + j * us.Length + i, b = a + 1, c = a + us.Length + 1, d = a + us.Length;
                // The grid's own winding faces -x, -y and +z; the other faces turn it round.
                if (axis == 2 ? sign < 0 : sign > 0) mesh.Quad(a, d, c, b); else mesh.Quad(a, b, c, d);
            }
    }

    static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
    static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else if (axis == 1) v.Y = value; else v.Z = value;
    }
    static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    /// <summary>A plump cushion: a box with soft, well-rounded edges and swollen faces.</summary>
    public static void Cushion(MeshBuilder mesh, Vector3 center, Vector3 size, float yaw = 0f, float tilt = 0f, float uvScale = 1.5f)
    {
        var start = mesh.Positions.Count;
        var soft = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.42f;
        Box(mesh, Vector3.Zero, size, soft, 0f, puff: MathF.Min(size.Y, size.Z) * 0.18f, round: 3, uvScale: uvScale);
        mesh.Transform(start, Matrix4x4.CreateRotationX(tilt * MathF.PI / 180f) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center));
    }

    /// <summary>
    /// A turned shape: the profile (radius, height) from bottom to top swept round the y axis in
    /// <paramref name="segments"/> steps, closed with flat caps where the radius at an end is not zero.
    /// </summary>
    public static void Lathe(MeshBuilder mesh, Vector3 baseCenter, ReadOnlySpan<Vector2> profile, int segments = 14, float uvScale = 1f, float squashZ = 1f)
    {
        var start = mesh.Positions.Count;
        var n = profile.Length;
        var length = new float[n];
        for (var k = 1; k < n; k++) length[k] = length[k - 1] + Vector2.Distance(profile[k], profile[k - 1]);
        for (var k = 0; k < n; k++)
        {
            var prev = profile[Math.Max(0, k - 1)];
            var next = profile[Math.Min(n - 1, k + 1)];
            var tangent = next - prev;
            // Outward normal of the profile in (radius, height): the tangent turned a quarter clockwise.
            var pn = Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
            for (var s = 0; s <= segments; s++)
            {
                var a = MathF.Tau * s / segments;
                var (sin, cos) = MathF.SinCos(a);
                mesh.Vertex(new Vector3(profile[k].X * cos, profile[k].Y, profile[k].X * sin * squashZ),
                    new Vector3(pn.X * cos, pn.Y, pn.X * sin / squashZ), new Vector2((float)s / segments * 2f, -length[k] * uvScale));
            }
        }
        var ring = segments + 1;
        for (var k = 0; k + 1 < n; k++)
            for (var s = 0; s < segments; s++)
            {
                int a = start + k * ring + s, b = a + 1, c = a + ring + 1, d = a + ring;
                mesh.Quad(a, d, c, b);
            }
        Cap(mesh, profile[0], -1f, segments, squashZ);
        Cap(mesh, profile[n - 1], +1f, segments, squashZ);
        mesh.Transform(start, Matrix4x4.CreateTranslation(baseCenter));
    }

    static void Cap(MeshBuilder mesh, Vector2 edge, float up, int segments, float squashZ)
    {
        if (edge.X <= 1e-4f) return;
        var center = mesh.Vertex(new Vector3(0, edge.Y, 0), Vector3.UnitY * up, new Vector2(0.5f, 0.5f));
        var first = mesh.Positions.Count;
        for (var s = 0; s <= segments; s++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * s / segments);
            mesh.Vertex(new Vector3(edge.X * cos, edge.Y, edge.X * sin * squashZ), Vector3.UnitY * up, new Vector2(0.5f + cos * edge.X, 0.5f + sin * edge.X));
        }
        for (var s = 0; s < segments; s++)
            if (up > 0) mesh.Triangle(center, first + s + 1, first + s); else mesh.Triangle(center, first + s, first + s + 1);
    }

    /// <summary>A plain cylinder standing on <paramref name="baseCenter"/>.</summary>
    public static void Cylinder(MeshBuilder mesh, Vector3 baseCenter, float radius, float height, int segments = 16, float uvScale = 1f) =>
        Lathe(mesh, baseCenter, [new(radius, 0f), new(radius, height)], segments, uvScale);

    /// <summary>A turned leg: foot, bead, long taper and collar, the classic shape of a table or sofa leg.</summary>
    public static void TurnedLeg(MeshBuilder mesh, Vector3 footCenter, float height, float thickness, int segments = 10)
    {
        var r = thickness * 0.5f;
        Span<Vector2> profile =
        [
            new(r * 0.55f, 0f), new(r * 0.8f, height * 0.04f), new(r * 0.6f, height * 0.1f), new(r * 0.95f, height * 0.2f),
            new(r * 0.7f, height * 0.3f), new(r * 0.55f, height * 0.55f), new(r * 0.8f, height * 0.78f), new(r, height * 0.86f),
            new(r * 0.75f, height * 0.92f), new(r * 0.9f, height),
        ];
        Lathe(mesh, footCenter, profile, segments, 2f);
    }

    /// <summary>An upright sphere squashed or stretched: plant leaves, a lamp's globe, a knob.</summary>
    public static void Ball(MeshBuilder mesh, Vector3 center, Vector3 radii, int segments = 12)
    {
        var rings = Math.Max(4, segments / 2);
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (var k = 0; k <= rings; k++)
        {
            var a = MathF.PI * k / rings - MathF.PI / 2f;
            profile[k] = new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        profile[0].X = 0f;
        profile[rings].X = 0f;
        Lathe(mesh, center, profile, segments, 1f, radii.Z / MathF.Max(1e-4f, radii.X));
    }

    /// <summary>A rectangular frame in the xy plane: four bevelled bars round an opening (a window, a picture).</summary>
    public static void Frame(MeshBuilder mesh, Vector3 center, float width, float height, float bar, float depth, float yaw = 0f)
    {
        var start = mesh.Positions.Count;
        Box(mesh, new(0, height / 2 - bar / 2, 0), new(width, bar, depth), bar * 0.2f);
        Box(mesh, new(0, -height / 2 + bar / 2, 0), new(width, bar, depth), bar * 0.2f);
        Box(mesh, new(-width / 2 + bar / 2, 0, 0), new(bar, height - 2 * bar, depth), bar * 0.2f);
        Box(mesh, new(width / 2 - bar / 2, 0, 0), new(bar, height - 2 * bar, depth), bar * 0.2f);
        mesh.Transform(start, Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center));
    }

    /// <summary>A rug lying on the floor: a thin slab with softened edges, its picture stretched over the top once.</summary>
    public static void Rug(MeshBuilder mesh, Vector3 center, float width, float depth, float yaw = 0f, float thickness = 0.015f)
    {
        var start = mesh.Positions.Count;
        Box(mesh, new(0, thickness / 2, 0), new(width, thickness, depth), thickness * 0.45f);
        // The top shows the whole pattern once: u across the width, v along the depth.
        for (var i = start; i < mesh.Positions.Count; i++)
        {
            var p = mesh.Positions[i];
            mesh.Uvs[i] = new Vector2(p.X / width + 0.5f, p.Z / depth + 0.5f);
        }
        mesh.Transform(start, Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center));
    }

    /// <summary>A flat rectangle facing +z (a picture, a pane), double-sided when asked.</summary>
    public static void Panel(MeshBuilder mesh, Vector3 center, float width, float height, float yaw = 0f, bool twoSided = false, bool stretchUv = true)
    {
        var start = mesh.Positions.Count;
        for (var side = 0; side < (twoSided ? 2 : 1); side++)
        {
            var z = side == 0 ? 1f : -1f;
            var first = mesh.Positions.Count;
            for (var k = 0; k < 4; k++)
            {
                var x = (k == 1 || k == 2 ? 0.5f : -0.5f) * width;
                var y = (k >= 2 ? 0.5f : -0.5f) * height;
                var uv = stretchUv ? new Vector2(x / width + 0.5f, 0.5f - y / height) : new Vector2(x, -y);
                mesh.Vertex(new Vector3(x, y, 0.001f * z), Vector3.UnitZ * z, uv);
            }
            if (z > 0) mesh.Quad(first, first + 1, first + 2, first + 3); else mesh.Quad(first, first + 3, first + 2, first + 1);
        }
        mesh.Transform(start, Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center));
    }
}

/// <summary>Large flat surfaces, split finely enough that baked darkening can fade across them.</summary>
public static class Surfaces
{
    /// <summary>
    /// A piece of one of a room's two walls, finely split: on the left wall (x = <paramref name="leftX"/>) it spans
    /// <paramref name="a0"/> to <paramref name="a1"/> along z, on the back wall (z = <paramref name="backZ"/>) along x,
    /// from <paramref name="y0"/> to <paramref name="y1"/> high, standing <paramref name="proud"/> off the wall. A piece
    /// with no width or height adds nothing.
    /// </summary>
    public static void WallFace(MeshBuilder mesh, float leftX, float backZ, bool left, float a0, float a1, float y0, float y1,
        float proud = 0f, float uvScale = 0.5f, int maxCells = 20)
    {
        var width = a1 - a0;
        var height = y1 - y0;
        if (width <= 0.001f || height <= 0.001f) return;
        var cells = Math.Clamp((int)MathF.Ceiling(MathF.Max(width, height) / 0.3f), 2, maxCells);
        if (left) Grid(mesh, new Vector3(leftX + proud, (y0 + y1) / 2, (a0 + a1) / 2), width, height, Vector3.UnitX, cells, uvScale);
        else Grid(mesh, new Vector3((a0 + a1) / 2, (y0 + y1) / 2, backZ + proud), width, height, Vector3.UnitZ, cells, uvScale);
    }

    /// <summary>
    /// A rectangle of <paramref name="width"/> by <paramref name="height"/> in <paramref name="cells"/> squares a
    /// side, centred on <paramref name="center"/>, facing <paramref name="normal"/> (one of +x, +y, +z).
    /// </summary>
    /// <remarks>With <paramref name="stretch"/> the picture covers the rectangle once, whatever its size (a patch, a poster).</remarks>
    public static void Grid(MeshBuilder mesh, Vector3 center, float width, float height, Vector3 normal, int cells = 16, float uvScale = 0.5f, bool stretch = false)
    {
        // The plane's own axes: u across, v up (or along -z for a floor), so that u x v = normal.
        var (u, v) = normal.Y > 0.5f ? (Vector3.UnitX, -Vector3.UnitZ) : normal.X > 0.5f ? (-Vector3.UnitZ, Vector3.UnitY) : (Vector3.UnitX, Vector3.UnitY);
        var first = mesh.Positions.Count;
        for (var j = 0; j <= cells; j++)
            for (var i = 0; i <= cells; i++)
            {
                var fu = (i / (float)cells - 0.5f) * width;
                var fv = (j / (float)cells - 0.5f) * height;
                var p = center + u * fu + v * fv;
                var uv = stretch ? new Vector2(i / (float)cells, 1f - j / (float)cells) : new Vector2(Vector3.Dot(p, u), -Vector3.Dot(p, v)) * uvScale;
                mesh.Vertex(p, normal, uv);
            }
        for (var j = 0; j < cells; j++)
            for (var i = 0; i < cells; i++)
            {
                int a = first + j * (cells + 1) + i, b = a + 1, c = a + cells + 2, d = a + cells + 1;
                mesh.Quad(a, b, c, d);
            }
    }
}
