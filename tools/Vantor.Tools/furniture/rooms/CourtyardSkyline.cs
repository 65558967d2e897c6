using System.Numerics;
using static Vantor.Tools.Furniture.CourtyardPalette;
using static Vantor.Tools.Furniture.Palette;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The old town round the courtyard, seen over its walls: the neighbours' flat mud-plastered roofs and their
/// walls, a wind tower, a tiled dome on its drum, trees growing in the other courtyards and in the lane, and the
/// afternoon sky above it all. Nearer houses are built with parapets and windows; farther ones are plain blocks
/// paling into the haze.
/// </summary>
public static class CourtyardSkyline
{
    const float Street = -0.39f;
    const float SkyRadius = 34f;

    /// <summary>The town beyond, in the shell's node that a plan leaves out.</summary>
    public static void Build(ModelNode beyond)
    {
        Sky(beyond[TownSky]);
        Surfaces.Grid(beyond[Lane], new Vector3(0, Street, 0), 70f, 70f, Vector3.UnitY, 10, 0.6f);
        // Next door, behind the back wall: a taller house whose upper storey shows over the wall, a garden with a
        // tree, the domed cistern, and a lower house past the wall's end.
        House(beyond, new Vector3(-4.2f, 0, -8f), new Vector3(-0.3f, 0, -4.05f), 4.1f, near: true);
        House(beyond, new Vector3(4.3f, 0, -9.5f), new Vector3(8.5f, 0, -4.4f), 2.9f, near: true);
        House(beyond, new Vector3(-9.5f, 0, -9.5f), new Vector3(-4.2f, 0, -4.2f), 3.5f, near: true);
        // Behind the left wall: a low house with the wind tower on its roof, another past the wall's end, a garden
        // between. The house is kept low and the tower stands back on it so that, from the rest view, the tower's
        // vents and cap show over the wall in the band of sky the walls leave free, clear of the screen's top edge.
        House(beyond, new Vector3(-8f, 0, -4.0f), new Vector3(-4.05f, 0, 0.2f), 2.2f, near: true);
        House(beyond, new Vector3(-10f, 0, 1.4f), new Vector3(-6.3f, 0, 4.4f), 2.1f, near: true);
        House(beyond, new Vector3(-9.5f, 0, 5.2f), new Vector3(-5.6f, 0, 9.5f), 2.8f, near: true);
        WindTower(beyond, new Vector3(-6.4f, 2.2f, -0.15f), 0.58f, 0.46f, 0.8f);
        DomedCistern(beyond, new Vector3(1.2f, 0, -7.4f));
        FarTown(beyond);
        Apron(beyond);

        // Trees in the lane past the ends of the walls, just outside the rest view so that its edges cut no crown;
        // flights and narrow screens see them from root to crown.
        var trees = new (Vector3 Foot, float Scale, int Seed)[]
        {
            (new Vector3(-5.1f, Street, 4.9f), 1.0f, 7), (new Vector3(5.6f, Street, -2.4f), 0.95f, 11),
        };
        foreach (var (foot, scale, seed) in trees)
            CourtyardTrees.Grow(beyond, foot, new CourtyardTrees.Form(2.1f * scale, 0.12f * scale, 5, 1.0f * scale, 50f, 0.6f * scale, 56, 0.2f * scale, Lean: 4f),
                Bark, LeafCore, [LeafDeep, LeafBright, LeafDeep, LeafYoung], seed);
    }

    /// <summary>Flagstones along the courtyard's two open sides, and pots of greenery set out on them.</summary>
    static void Apron(ModelNode n)
    {
        const float edge = CourtyardRoom.Half + 0.12f;
        for (var i = 0; i < 9; i++)
        {
            var along = -3.4f + i * 0.86f;
            var wide = 0.78f + CourtyardTrees.Hash(i) * 0.06f;
            Parts.Box(n[Stone], new Vector3(edge + 0.5f, Street + 0.025f, along), new Vector3(0.86f, 0.05f, wide), 0f, uvScale: 0.5f);
            Parts.Box(n[Stone], new Vector3(along, Street + 0.025f, edge + 0.5f), new Vector3(wide, 0.05f, 0.86f), 0f, uvScale: 0.5f);
        }
        Parts.Box(n[Stone], new Vector3(edge + 0.5f, Street + 0.025f, edge + 0.5f), new Vector3(0.86f, 0.05f, 0.86f), 0f, uvScale: 0.5f);
        foreach (var (at, size, seed) in new[] { (new Vector3(edge + 0.45f, 0, -2.6f), 0.34f, 1), (new Vector3(edge + 0.5f, 0, 1.3f), 0.28f, 2), (new Vector3(-2.2f, 0, edge + 0.45f), 0.3f, 3), (new Vector3(1.9f, 0, edge + 0.5f), 0.36f, 4) })
        {
            var foot = at with { Y = Street + 0.05f };
            Shapes.Vase(n[Terracotta], foot, size, size * 1.1f, 1);
            CourtyardTrees.Cluster(n, foot + new Vector3(0, size + size * 0.55f, 0), size * 0.75f, LeafCore, [LeafDeep, LeafBright], 30, size * 0.4f, seed * 17);
        }
    }

    /// <summary>Light as the afternoon falls on the town: the feet of its walls a little darker, the sky untouched.</summary>
    public static void Daylight(ModelNode beyond)
    {
        foreach (var material in beyond.Materials)
        {
            var mesh = beyond.MeshOf(material);
            for (var i = 0; i < mesh.Positions.Count; i++)
            {
                var p = mesh.Positions[i];
                var ao = material == TownSky ? 1f : 0.72f + 0.28f * MathF.Min(1f, (p.Y - Street) / 1.4f);
                if (mesh.Normals[i].Y < -0.5f) ao *= 0.7f;
                mesh.Occlusion[i] = Math.Clamp(ao, 0.4f, 1f);
            }
        }
    }

    /// <summary>A ring of sky facing inwards, behind the town on every side the camera looks.</summary>
    static void Sky(MeshBuilder mesh)
    {
        const int segments = 24;
        const float from = 40f, to = 410f, bottom = -2f, top = 22f;
        var first = mesh.Positions.Count;
        for (var i = 0; i <= segments; i++)
        {
            var a = (from + (to - from) * i / segments) * MathF.PI / 180f;
            var (s, c) = MathF.SinCos(a);
            var inward = new Vector3(-c, 0, -s);
            var u = 4f * i / segments;
            mesh.Vertex(new Vector3(c * SkyRadius, bottom, s * SkyRadius), inward, new Vector2(u, 1f));
            mesh.Vertex(new Vector3(c * SkyRadius, top, s * SkyRadius), inward, new Vector2(u, 0f));
        }
        for (var i = 0; i < segments; i++)
        {
            var a = first + i * 2;
            mesh.Quad(a, a + 2, a + 3, a + 1);
        }
    }

    /// <summary>A flat-roofed house between two corners of its plan, <paramref name="height"/> above the street.</summary>
    static void House(ModelNode n, Vector3 min, Vector3 max, float height, bool near)
    {
        var size = new Vector3(max.X - min.X, height - Street, max.Z - min.Z);
        var centre = new Vector3((min.X + max.X) / 2, (height + Street) / 2, (min.Z + max.Z) / 2);
        // Neighbours plastered at different times: every other house a greyer mud.
        var plaster = !near ? KahgelFar : ((int)MathF.Abs(min.X * 3 + min.Z * 7) % 2 == 0 ? Kahgel : KahgelGrey);
        Parts.Box(n[plaster], centre, size, 0f, uvScale: 0.6f);
        if (!near) return;
        // A parapet round the roof, its coping in brick.
        const float p = 0.12f, ph = 0.28f;
        var y = height + ph / 2;
        Parts.Box(n[plaster], new Vector3(centre.X, y, max.Z - p / 2), new Vector3(size.X, ph, p), 0f, uvScale: 0.6f);
        Parts.Box(n[plaster], new Vector3(centre.X, y, min.Z + p / 2), new Vector3(size.X, ph, p), 0f, uvScale: 0.6f);
        Parts.Box(n[plaster], new Vector3(max.X - p / 2, y, centre.Z), new Vector3(p, ph, size.Z - 2 * p), 0f, uvScale: 0.6f);
        Parts.Box(n[plaster], new Vector3(min.X + p / 2, y, centre.Z), new Vector3(p, ph, size.Z - 2 * p), 0f, uvScale: 0.6f);
        Parts.Box(n[BuffBrick], new Vector3(centre.X, height + ph + 0.03f, max.Z - p / 2), new Vector3(size.X + 0.04f, 0.06f, p + 0.04f), 0f);
        Parts.Box(n[BuffBrick], new Vector3(max.X - p / 2, height + ph + 0.03f, centre.Z), new Vector3(p + 0.04f, 0.06f, size.Z), 0f);
        // Windows on the two faces that look towards the courtyard's open sides, an upper one on each.
        var high = height - 0.9f;
        for (var x = min.X + 1.0f; x < max.X - 0.6f; x += 1.7f)
            Window(n, new Vector3(x, high, max.Z + 0.01f), 0f);
        for (var z = min.Z + 1.0f; z < max.Z - 0.6f; z += 1.7f)
            Window(n, new Vector3(max.X + 0.01f, high, z), 90f);
    }

    /// <summary>A tall shuttered window with an arched head, facing +z turned by <paramref name="yaw"/>.</summary>
    static void Window(ModelNode n, Vector3 centre, float yaw)
    {
        const float w = 0.55f, h = 0.9f;
        Parts.Panel(n[Shade], centre, w, h, yaw);
        CourtyardShapes.ArchPanel(n[Shade], centre + Turn(new Vector3(0, h / 2 - 0.01f, 0), yaw), w, 0.01f, 0.001f, yaw);
        // Seen from across the courtyard, square-cut bars read as well as bevelled ones.
        foreach (var s in new[] { -1f, 1f })
        {
            Parts.Box(n[Walnut], centre + Turn(new Vector3(s * (w / 2 + 0.02f), 0, 0.02f), yaw), new Vector3(0.05f, h + 0.06f, 0.05f), 0f, yaw);
            Parts.Box(n[Walnut], centre + Turn(new Vector3(0, s * (h / 2 + 0.01f), 0.02f), yaw), new Vector3(w + 0.09f, 0.05f, 0.05f), 0f, yaw);
        }
        Parts.Box(n[Walnut], centre + Turn(new Vector3(0, 0, 0.03f), yaw), new Vector3(0.04f, h, 0.03f), 0f, yaw);
        Parts.Box(n[BuffBrick], centre + Turn(new Vector3(0, -h / 2 - 0.06f, 0.05f), yaw), new Vector3(w + 0.2f, 0.06f, 0.12f), 0f, yaw);
    }

    /// <summary>
    /// A wind tower (badgir) standing on a roof: a brick shaft <paramref name="shaft"/> tall, a head of vertical
    /// vents <paramref name="head"/> tall between brick fins on all four sides, a cornice and a flat cap with a
    /// crown of small merlons; <paramref name="scale"/> sizes its width, fins and cap.
    /// </summary>
    static void WindTower(ModelNode n, Vector3 foot, float shaft, float head, float scale)
    {
        var s = scale;
        var w = 0.78f * s;
        var post = 0.12f * s;
        Parts.Box(n[BuffBrick], foot + new Vector3(0, shaft / 2, 0), new Vector3(w, shaft, w), 0f, uvScale: 1.6f);
        Parts.Box(n[BuffBrick], foot + new Vector3(0, shaft + 0.04f * s, 0), new Vector3(w + 0.1f * s, 0.08f * s, w + 0.1f * s), 0f, uvScale: 1.6f);
        var vents = foot + new Vector3(0, shaft + 0.08f * s, 0);
        Parts.Box(n[Shade], vents + new Vector3(0, head / 2, 0), new Vector3(w - 0.1f * s, head, w - 0.1f * s), 0f);
        // Corner posts, then five fins a side parting the vents.
        foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
                Parts.Box(n[BuffBrick], vents + new Vector3(sx * (w - post) / 2, head / 2, sz * (w - post) / 2), new Vector3(post, head, post), 0f, uvScale: 1.6f);
        for (var i = 1; i <= 4; i++)
        {
            var along = -w / 2 + post / 2 + i * (w - post) / 5;
            foreach (var side in new[] { -1f, 1f })
            {
                Parts.Box(n[BuffBrick], vents + new Vector3(along, head / 2, side * (w - post) / 2), new Vector3(0.05f * s, head, post), 0f, uvScale: 1.6f);
                Parts.Box(n[BuffBrick], vents + new Vector3(side * (w - post) / 2, head / 2, along), new Vector3(post, head, 0.05f * s), 0f, uvScale: 1.6f);
            }
        }
        var cap = vents + new Vector3(0, head, 0);
        // A band of glazed tile under the cornice, the dome's blue, so the tower reads against the mud roofs behind it.
        Parts.Box(n[DomeTile], cap + new Vector3(0, -0.03f * s, 0), new Vector3(w + 0.03f * s, 0.06f * s, w + 0.03f * s), 0f);
        Parts.Box(n[BuffBrick], cap + new Vector3(0, 0.05f * s, 0), new Vector3(w + 0.14f * s, 0.1f * s, w + 0.14f * s), 0f, uvScale: 1.6f);
        Parts.Box(n[Kahgel], cap + new Vector3(0, 0.14f * s, 0), new Vector3(w, 0.08f * s, w), 0f);
        for (var i = 0; i < 4; i++)
        {
            var along = -w / 2 + 0.1f * s + i * (w - 0.2f * s) / 3;
            foreach (var side in new[] { -1f, 1f })
            {
                Parts.Box(n[BuffBrick], cap + new Vector3(along, 0.2f * s, side * (w / 2 + 0.02f * s)), new Vector3(0.09f * s, 0.14f * s, 0.06f * s), 0f);
                Parts.Box(n[BuffBrick], cap + new Vector3(side * (w / 2 + 0.02f * s), 0.2f * s, along), new Vector3(0.06f * s, 0.14f * s, 0.09f * s), 0f);
            }
        }
    }

    /// <summary>A cistern's domed hall: a brick base, a drum with small arched openings, a tiled dome and a brass finial.</summary>
    static void DomedCistern(ModelNode n, Vector3 foot)
    {
        const float roof = 1.5f, drum = 0.42f, r = 0.95f;
        var size = new Vector3(2.9f, roof - Street, 2.9f);
        Parts.Box(n[BuffBrick], new Vector3(foot.X, (roof + Street) / 2, foot.Z), size, 0f, uvScale: 0.8f);
        Parts.Box(n[Kahgel], new Vector3(foot.X, roof + 0.06f, foot.Z), new Vector3(size.X + 0.1f, 0.12f, size.Z + 0.1f), 0f, uvScale: 0.6f);
        var top = new Vector3(foot.X, roof + 0.12f, foot.Z);
        Parts.Lathe(n[BuffBrick], top, [new(r + 0.12f, 0), new(r + 0.12f, 0.08f), new(r, 0.1f), new(r, drum), new(r + 0.06f, drum + 0.02f), new(r + 0.06f, drum + 0.07f)], 16, 1.2f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8 + 0.2f;
            var yaw = 90f - a * 180f / MathF.PI;
            CourtyardShapes.ArchPanel(n[Shade], top + new Vector3(MathF.Cos(a) * (r + 0.005f), 0.12f, MathF.Sin(a) * (r + 0.005f)), 0.16f, 0.12f, 0.004f, yaw);
        }
        // A Persian dome: full at the shoulder, drawn in to a slight point.
        var d = top + new Vector3(0, drum + 0.07f, 0);
        Parts.Lathe(n[DomeTile], d, [new(r + 0.02f, 0), new(r + 0.04f, 0.12f), new(r * 0.98f, 0.35f), new(r * 0.86f, 0.62f), new(r * 0.62f, 0.9f), new(r * 0.34f, 1.1f), new(r * 0.1f, 1.22f), new(0, 1.26f)], 22, 2.2f);
        Parts.Lathe(n[Brass], d + new Vector3(0, 1.2f, 0), [new(0.05f, 0), new(0.07f, 0.05f), new(0.02f, 0.1f), new(0.06f, 0.16f), new(0.015f, 0.24f), new(0, 0.3f)], 10);
    }

    /// <summary>The town farther off: plain blocks of every height, pale with distance, and trees between them.</summary>
    static void FarTown(ModelNode n)
    {
        const float cell = 3.6f;
        for (var i = -8; i <= 3; i++)
            for (var j = -8; j <= 3; j++)
            {
                var x = i * cell;
                var z = j * cell;
                // Only where the near houses and the courtyard are not, and within the sky.
                if (x > -10.5f && z > -10.5f) continue;
                if (MathF.Sqrt(x * x + z * z) > SkyRadius - 4f) continue;
                var k = (i + 20) * 57 + (j + 20) * 13;
                var h = 2.2f + CourtyardTrees.Hash(k) * 2.2f;
                var inset = 0.25f + CourtyardTrees.Hash(k + 1) * 0.4f;
                if (CourtyardTrees.Hash(k + 2) < 0.18f)
                {
                    CourtyardTrees.Cluster(n, new Vector3(x, 1.8f, z), 1.3f, LeafCore, [LeafDeep, LeafBright], 16, 0.7f, k);
                    continue;
                }
                House(n, new Vector3(x - cell / 2 + inset, 0, z - cell / 2 + inset), new Vector3(x + cell / 2 - inset, 0, z + cell / 2 - inset), h, near: false);
            }
    }

    static Vector3 Turn(Vector3 local, float yaw) => Vector3.Transform(local, Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f));
}
