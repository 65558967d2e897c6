using System.Numerics;
using Vantor.Engine;

namespace Vantor.Tools.Furniture;

/// <summary>
/// A stained-glass window as a glazier makes one: a pointed arch over an upright panel, each piece of glass its own
/// glowing pane, every joint a raised lead came. The arch is a sunburst round a saffron half-sun; the panel a
/// lattice of diamonds with a medallion at its heart inside a border of small panes. Built in the xy plane facing
/// +z, centred on the origin, the corners above the arch filled with the frame's wood.
/// </summary>
public static class LeadedGlass
{
    static KitMaterial Pane(string name, string hex) => new("glass_" + name, Color.Hex(hex), null, 0.7f, 0.72f);

    public static readonly KitMaterial Lapis = Pane("lapis", "#2C5DB8");
    public static readonly KitMaterial Turquoise = Pane("turquoise", "#2EC4B6");
    public static readonly KitMaterial Amber = Pane("amber", "#F7B733");
    public static readonly KitMaterial Ruby = Pane("ruby", "#D2354F");
    public static readonly KitMaterial Emerald = Pane("emerald", "#4FAE4A");
    public static readonly KitMaterial Pale = Pane("pale", "#F4E6C0");
    public static readonly KitMaterial Came = new("lead_came", Color.Hex("#3B302B"), null, 0.55f);

    const float CameWidth = 0.016f;
    const float CameDepth = 0.014f;

    /// <summary>The window: <paramref name="width"/> by <paramref name="height"/>, its arch springing at <paramref name="spring"/> (a fraction of the height from the foot).</summary>
    public static void Arched(ModelNode n, KitMaterial frame, float width, float height, float spring = 0.62f, int rays = 9, int diamondsAcross = 4)
    {
        var outline = new Outline(width, height, spring);
        HashSet<(int, int, int, int)> cames = [];
        void Glass(KitMaterial glass, List<Vector2> polygon) => Pane(n, glass, polygon, cames);

        // The arch: rays from the middle of the spring line, a half-sun at their foot.
        var hub = new Vector2(0, outline.SpringY);
        var sun = width * 0.17f;
        for (var k = 0; k < rays; k++)
        {
            float a0 = MathF.PI * k / rays, a1 = MathF.PI * (k + 1) / rays;
            List<Vector2> ray = [];
            const int steps = 4;
            for (var s = 0; s <= steps; s++) ray.Add(outline.Edge(a0 + (a1 - a0) * s / steps));
            ray.Add(hub + Dir(a1) * sun);
            ray.Add(hub + Dir(a0) * sun);
            Glass(k % 2 == 0 ? Lapis : Turquoise, ray);
            Glass(Amber, [hub, hub + Dir(a0) * sun, hub + Dir(a1) * sun]);
        }

        // The panel: a border of small panes round a lattice of diamonds.
        Panel(n, new Vector2(-width / 2, -height / 2), new Vector2(width / 2, outline.SpringY), diamondsAcross, width * 0.1f, cames);
        Frame(n[frame], outline, width, height);
    }

    /// <summary>
    /// A leaded panel over the rectangle <paramref name="min"/> to <paramref name="max"/> in the xy plane: a border
    /// of small panes <paramref name="border"/> wide (none at 0) round diamonds, <paramref name="across"/> of them a
    /// row, amber and ruby at the heart, lapis and pale glass beyond.
    /// </summary>
    public static void Panel(ModelNode n, Vector2 min, Vector2 max, int across, float border, float z = 0f) => Panel(n, min, max, across, border, [], z);

    static void Panel(ModelNode n, Vector2 min, Vector2 max, int across, float border, HashSet<(int, int, int, int)> cames, float z = 0f)
    {
        void Glass(KitMaterial glass, List<Vector2> polygon) => Pane(n, glass, polygon, cames, z);
        across = Math.Max(3, across);
        if (border > 0f)
        {
            var panes = Math.Max(3, (int)MathF.Round((max.Y - min.Y - border) / border / 1.6f));
            for (var i = 0; i < panes; i++)
            {
                var y0 = min.Y + border + (max.Y - min.Y - border) * i / panes;
                var y1 = min.Y + border + (max.Y - min.Y - border) * (i + 1) / panes;
                var tone = i % 2 == 0 ? Emerald : Ruby;
                Glass(tone, Rect(min.X, y0, min.X + border, y1));
                Glass(tone, Rect(max.X - border, y0, max.X, y1));
            }
            for (var i = 0; i < across; i++)
                Glass(i % 2 == 0 ? Ruby : Emerald, Rect(min.X + border + (max.X - min.X - 2 * border) * i / across, min.Y, min.X + border + (max.X - min.X - 2 * border) * (i + 1) / across, min.Y + border));
            Glass(Amber, Rect(min.X, min.Y, min.X + border, min.Y + border));
            Glass(Amber, Rect(max.X - border, min.Y, max.X, min.Y + border));
        }
        var fieldMin = new Vector2(min.X + border, min.Y + border);
        var fieldMax = new Vector2(max.X - border, max.Y);
        var size = (fieldMax.X - fieldMin.X) / across;
        var middle = (fieldMin + fieldMax) * 0.5f;
        for (var row = -1; row <= (int)MathF.Ceiling((fieldMax.Y - fieldMin.Y) / size) + 1; row++)
            for (var col = -1; col <= across + 1; col++)
                foreach (var half in new[] { 0f, 0.5f })
                {
                    var c = new Vector2(fieldMin.X + (col + half) * size, fieldMin.Y + (row + half) * size);
                    var diamond = Clip([c + new Vector2(0, -size / 2), c + new Vector2(size / 2, 0), c + new Vector2(0, size / 2), c + new Vector2(-size / 2, 0)], fieldMin, fieldMax);
                    if (diamond.Count < 3) continue;
                    var ring = MathF.Max(MathF.Abs(c.X - middle.X), MathF.Abs(c.Y - middle.Y)) / size;
                    var glass = ring < 0.3f ? Amber : ring < 0.8f ? Ruby : half == 0f ? Lapis : Pale;
                    Glass(glass, diamond);
                }
    }

    static void Pane(ModelNode n, KitMaterial glass, List<Vector2> polygon, HashSet<(int, int, int, int)> cames, float z = 0f)
    {
        if (polygon.Count < 3) return;
        Fill(n[glass], polygon, z);
        for (var i = 0; i < polygon.Count; i++) Lead(n[Came], polygon[i], polygon[(i + 1) % polygon.Count], cames, z);
    }

    static Vector2 Dir(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    static List<Vector2> Rect(float x0, float y0, float x1, float y1) => [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];

    /// <summary>A convex pane, both faces, its colour slightly brighter at its heart as light through thick glass is.</summary>
    static void Fill(MeshBuilder mesh, List<Vector2> polygon, float depth)
    {
        var centre = Vector2.Zero;
        foreach (var p in polygon) centre += p;
        centre /= polygon.Count;
        for (var side = 0; side < 2; side++)
        {
            var z = depth + (side == 0 ? 0.002f : -0.002f);
            var normal = side == 0 ? Vector3.UnitZ : -Vector3.UnitZ;
            var hub = mesh.Vertex(new Vector3(centre, z), normal, new Vector2(0.5f, 0.5f));
            var first = mesh.Positions.Count;
            foreach (var p in polygon) mesh.Vertex(new Vector3(p, z), normal, new Vector2(p.X, -p.Y));
            for (var i = 0; i < polygon.Count; i++)
            {
                int a = first + i, b = first + (i + 1) % polygon.Count;
                if (side == 0) mesh.Triangle(hub, a, b); else mesh.Triangle(hub, b, a);
            }
        }
    }

    /// <summary>A lead came along one joint, standing proud of both faces; a joint two panes share is laid once.</summary>
    static void Lead(MeshBuilder mesh, Vector2 a, Vector2 b, HashSet<(int, int, int, int)> laid, float z)
    {
        static int Q(float f) => (int)MathF.Round(f * 500f);
        var key = (Q(a.X), Q(a.Y), Q(b.X), Q(b.Y));
        if (key.CompareTo((key.Item3, key.Item4, key.Item1, key.Item2)) > 0) key = (key.Item3, key.Item4, key.Item1, key.Item2);
        if ((b - a).Length() < 0.004f || !laid.Add(key)) return;
        var along = b - a;
        var length = along.Length() + CameWidth * 0.6f;
        var angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        var middle = (a + b) * 0.5f;
        Shapes.Placed(mesh, Shapes.At(new Vector3(middle, z), roll: angle), m =>
            Parts.Box(m, Vector3.Zero, new Vector3(length, CameWidth, CameDepth), 0f));
    }

    /// <summary>The wooden surround: bars up the sides and along the foot, short bars round the arch, and the spandrels above it.</summary>
    static void Frame(MeshBuilder mesh, Outline outline, float width, float height)
    {
        const float bar = 0.06f, depth = 0.07f;
        var top = height / 2;
        Parts.Box(mesh, new Vector3(0, -top - bar / 2, 0), new Vector3(width + 2 * bar, bar, depth), 0.012f);
        Parts.Box(mesh, new Vector3(-width / 2 - bar / 2, (outline.SpringY - top) / 2, 0), new Vector3(bar, outline.SpringY + top, depth), 0.012f);
        Parts.Box(mesh, new Vector3(width / 2 + bar / 2, (outline.SpringY - top) / 2, 0), new Vector3(bar, outline.SpringY + top, depth), 0.012f);
        const int segments = 8;
        for (var k = 0; k < segments; k++)
        {
            var a = outline.Edge(MathF.PI * k / segments);
            var b = outline.Edge(MathF.PI * (k + 1) / segments);
            var normal = Vector2.Normalize(new Vector2(-(b - a).Y, (b - a).X));
            var middle = (a + b) * 0.5f - normal * bar * 0.5f;
            var angle = MathF.Atan2((b - a).Y, (b - a).X) * 180f / MathF.PI;
            Shapes.Placed(mesh, Shapes.At(new Vector3(middle, 0f), roll: angle), m =>
                Parts.Box(m, Vector3.Zero, new Vector3((b - a).Length() + bar * 0.35f, bar, depth), 0.012f));
            // The spandrel between this stretch of arch and the square top, on both faces.
            foreach (var face in new[] { depth / 2 - 0.01f, -depth / 2 + 0.01f })
            {
                var normalZ = face > 0 ? Vector3.UnitZ : -Vector3.UnitZ;
                int i0 = mesh.Vertex(new Vector3(a, face), normalZ, new Vector2(a.X, -a.Y));
                int i1 = mesh.Vertex(new Vector3(b, face), normalZ, new Vector2(b.X, -b.Y));
                int i2 = mesh.Vertex(new Vector3(new Vector2(b.X, top + bar), face), normalZ, new Vector2(b.X, -top));
                int i3 = mesh.Vertex(new Vector3(new Vector2(a.X, top + bar), face), normalZ, new Vector2(a.X, -top));
                if (face > 0) mesh.Quad(i0, i3, i2, i1); else mesh.Quad(i0, i1, i2, i3);
            }
        }
        foreach (var side in new[] { -1f, 1f })
            foreach (var face in new[] { depth / 2 - 0.01f, -depth / 2 + 0.01f })
            {
                // The thin strips beside the arch's foot up to the top rail.
                var normalZ = face > 0 ? Vector3.UnitZ : -Vector3.UnitZ;
                var x0 = side * width / 2;
                var x1 = side * (width / 2 + bar);
                int i0 = mesh.Vertex(new Vector3(x0, outline.SpringY, face), normalZ, Vector2.Zero);
                int i1 = mesh.Vertex(new Vector3(x1, outline.SpringY, face), normalZ, Vector2.Zero);
                int i2 = mesh.Vertex(new Vector3(x1, top + bar, face), normalZ, Vector2.Zero);
                int i3 = mesh.Vertex(new Vector3(x0, top + bar, face), normalZ, Vector2.Zero);
                if (face * side > 0) mesh.Quad(i0, i1, i2, i3); else mesh.Quad(i0, i3, i2, i1);
            }
        Parts.Box(mesh, new Vector3(0, top + bar / 2, 0), new Vector3(width + 2 * bar, bar, depth), 0.012f);
    }

    /// <summary>Sutherland-Hodgman: the part of a convex polygon inside an upright rectangle.</summary>
    static List<Vector2> Clip(List<Vector2> polygon, Vector2 min, Vector2 max)
    {
        foreach (var (axis, limit, keepBelow) in new[] { (0, min.X, false), (0, max.X, true), (1, min.Y, false), (1, max.Y, true) })
        {
            List<Vector2> kept = [];
            for (var i = 0; i < polygon.Count; i++)
            {
                var a = polygon[i];
                var b = polygon[(i + 1) % polygon.Count];
                float va = axis == 0 ? a.X : a.Y, vb = axis == 0 ? b.X : b.Y;
                bool ina = keepBelow ? va <= limit : va >= limit, inb = keepBelow ? vb <= limit : vb >= limit;
                if (ina) kept.Add(a);
                if (ina != inb) kept.Add(Vector2.Lerp(a, b, (limit - va) / (vb - va)));
            }
            polygon = kept;
            if (polygon.Count == 0) break;
        }
        // Slivers along an edge would only be came.
        return Area(polygon) < 0.0008f ? [] : polygon;
    }

    static float Area(List<Vector2> p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Count; i++) sum += p[i].X * p[(i + 1) % p.Count].Y - p[(i + 1) % p.Count].X * p[i].Y;
        return MathF.Abs(sum) * 0.5f;
    }

    /// <summary>The opening: upright sides to the spring line, then two arcs meeting at a point at the top.</summary>
    readonly struct Outline(float width, float height, float spring)
    {
        public float SpringY { get; } = -height / 2 + height * spring;
        float Rise => height / 2 - SpringY;
        // The arc through a springing point and the apex, centred on the spring line.
        float Radius => (width * width / 4 + Rise * Rise) / width;

        /// <summary>Where a ray from the middle of the spring line at <paramref name="angle"/> (0 right, pi left) meets the arch.</summary>
        public Vector2 Edge(float angle)
        {
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Each half of the arch is an arc centred across the middle from it: the two meet in a point.
            var centre = new Vector2(d.X >= 0 ? width / 2 - Radius : -(width / 2 - Radius), SpringY);
            var origin = new Vector2(0, SpringY);
            var o = origin - centre;
            var b = Vector2.Dot(o, d);
            var c = o.LengthSquared() - Radius * Radius;
            var t = -b + MathF.Sqrt(MathF.Max(0f, b * b - c));
            return origin + d * t;
        }
    }
}
