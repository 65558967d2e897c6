using System.Numerics;
using static Vantor.Tools.Furniture.CourtyardPalette;
using static Vantor.Tools.Furniture.Palette;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The courtyard's pool: its raised rim with the basin and the water ("Old" cracked and dry, then tiled, slim
/// white, scalloped and bright, and the luxury one in gold mosaic), and the fountain in its middle.
/// </summary>
public static class CourtyardPool
{
    const float Length = CourtyardRoom.PoolLength, Width = CourtyardRoom.PoolWidth;

    /// <summary>The rim round the pool, built at the room's origin: four walls, the basin floor and the water.</summary>
    public static void Rim(ModelNode n, string style)
    {
        var c = CourtyardRoom.PoolCentre;
        var (side, cap, floor, height, thick) = style switch
        {
            "Traditional" => (Girih, Stone, Turquoise, CourtyardRoom.PoolRimHeight, 0.26f),
            "Modern" => (LacquerWhite, LacquerWhite, LacquerWhite, 0.22f, 0.14f),
            "Playful" => (Saffron, Turquoise, Checker, 0.3f, 0.24f),
            CourtyardRoom.Luxury => (GoldMosaic, Gilt, LapisMosaic, 0.4f, 0.3f),
            _ => (Stone, Stone, Soil, 0.3f, 0.24f),
        };
        n.Colliders.Add((c + new Vector3(0, height / 2, 0), new Vector3(Length, height, Width)));
        Surfaces.Grid(n[floor], c + new Vector3(0, 0.012f, 0), Length - thick, Width - thick, Vector3.UnitY, 8, 1.4f);
        if (style == "Old")
        {
            // A broken rim: one long side split with a fallen chunk, the basin dry but for a murky puddle.
            Parts.Box(n[side], c + new Vector3(-0.55f, height / 2, -Width / 2 + thick / 2), new Vector3(Length - 1.1f, height, thick), 0.03f);
            Parts.Box(n[side], c + new Vector3(Length / 2 - 0.3f, height / 2 - 0.02f, -Width / 2 + thick / 2), new Vector3(0.6f, height - 0.04f, thick), 0.03f, yaw: 4f);
            Parts.Box(n[side], c + new Vector3(0.35f, 0.12f, -Width / 2 - 0.25f), new Vector3(0.5f, 0.22f, 0.24f), 0.04f, yaw: 28f);
            Parts.Box(n[side], c + new Vector3(0, height / 2, Width / 2 - thick / 2), new Vector3(Length, height, thick), 0.03f);
            foreach (var s in new[] { -1f, 1f })
                Parts.Box(n[side], c + new Vector3(s * (Length / 2 - thick / 2), height / 2, 0), new Vector3(thick, height, Width - 2 * thick), 0.03f);
            Parts.Lathe(n[MurkyWater], c + new Vector3(0.4f, 0.02f, 0.1f), [new(0, 0), new(0.6f, 0), new(0.55f, 0.01f), new(0, 0.012f)], 16, squashZ: 0.6f);
            CourtyardShapes.LeafHeap(n[CourtyardPalette.DeadLeaves], c + new Vector3(-0.6f, 0.01f, 0.2f), 0.4f, 60, 5, flat: true);
            return;
        }
        // Four walls of the rim and a cap on each.
        for (var k = 0; k < 4; k++)
        {
            var alongX = k < 2;
            var sign = k % 2 == 0 ? -1f : 1f;
            var at = alongX ? new Vector3(0, 0, sign * (Width / 2 - thick / 2)) : new Vector3(sign * (Length / 2 - thick / 2), 0, 0);
            var size = alongX ? new Vector3(Length, height, thick) : new Vector3(thick, height, Width - 2 * thick);
            Parts.Box(n[side], c + at + new Vector3(0, height / 2, 0), size, 0.02f, uvScale: 2f);
            var capSize = alongX ? new Vector3(Length + 0.08f, 0.06f, thick + 0.08f) : new Vector3(thick + 0.08f, 0.06f, Width - 2 * thick);
            if (style == "Playful") Parts.Box(n[cap], c + at + new Vector3(0, height + 0.03f, 0), capSize, 0.03f, puff: 0.02f, round: 2);
            else Parts.Box(n[cap], c + at + new Vector3(0, height + 0.03f, 0), capSize, 0.015f, round: 2);
        }
        var water = style == "Modern" ? height - 0.05f : CourtyardRoom.WaterLevel;
        Surfaces.Grid(n[Water], c + new Vector3(0, water, 0), Length - 2 * thick, Width - 2 * thick, Vector3.UnitY, 6, 0.8f);
        switch (style)
        {
            case "Traditional":
                // Turquoise tile stars set in the cap's corners.
                foreach (var x in new[] { -1f, 1f })
                    foreach (var z in new[] { -1f, 1f })
                        Parts.Box(n[Turquoise], c + new Vector3(x * (Length / 2 - thick / 2), height + 0.065f, z * (Width / 2 - thick / 2)), new Vector3(0.16f, 0.012f, 0.16f), 0.004f, yaw: 45f);
                break;
            case "Modern":
                // A shelf of water spilling over one end.
                Parts.Panel(n[ClearGlass], c + new Vector3(Length / 2 + 0.02f, height / 2, 0), Width - 0.4f, height, 90f);
                break;
            case "Playful":
                // Round bumpers at the corners and floating flowers.
                foreach (var x in new[] { -1f, 1f })
                    foreach (var z in new[] { -1f, 1f })
                        Parts.Ball(n[Pomegranate], c + new Vector3(x * (Length / 2 - thick / 2), height + 0.1f, z * (Width / 2 - thick / 2)), new Vector3(0.15f, 0.13f, 0.15f), 12);
                for (var i = 0; i < 5; i++)
                    Parts.Ball(n[i % 2 == 0 ? Saffron : Pistachio], c + new Vector3(-1.0f + i * 0.45f, water + 0.02f, (i % 2 - 0.5f) * 0.7f), new Vector3(0.1f, 0.025f, 0.1f), 10);
                break;
            case CourtyardRoom.Luxury:
                // Gilt finials on the corners and a lapis band under the cap.
                foreach (var x in new[] { -1f, 1f })
                    foreach (var z in new[] { -1f, 1f })
                    {
                        var corner = c + new Vector3(x * (Length / 2 - thick / 2), height + 0.06f, z * (Width / 2 - thick / 2));
                        Parts.Lathe(n[Gilt], corner, [new(0, 0), new(0.1f, 0), new(0.12f, 0.05f), new(0.05f, 0.12f), new(0.09f, 0.22f), new(0.03f, 0.32f), new(0, 0.34f)], 14);
                    }
                for (var k = 0; k < 2; k++)
                    Parts.Box(n[Lapis], c + new Vector3(0, height - 0.06f, (k == 0 ? -1 : 1) * (Width / 2 + 0.005f)), new Vector3(Length - 0.1f, 0.05f, 0.01f), 0.003f);
                break;
        }
    }

    /// <summary>The fountain in the middle of the pool, built round its own foot on the basin floor.</summary>
    public static void Fountain(ModelNode n, string style)
    {
        var w = CourtyardRoom.WaterLevel;
        switch (style)
        {
            case "Traditional":
                // A turned stone basin on a pedestal, a copper spout and its falling water.
                Parts.Lathe(n[Stone], Vector3.Zero, [new(0, 0), new(0.16f, 0), new(0.12f, 0.2f), new(0.1f, 0.45f), new(0.36f, 0.5f), new(0.4f, 0.6f), new(0.36f, 0.62f), new(0, 0.6f)], 18);
                Parts.Lathe(n[Water], new Vector3(0, 0.6f, 0), [new(0, 0), new(0.35f, 0), new(0, 0.01f)], 18);
                Parts.Lathe(n[Copper], new Vector3(0, 0.6f, 0), [new(0, 0), new(0.05f, 0), new(0.03f, 0.18f), new(0.05f, 0.22f), new(0, 0.26f)], 10);
                for (var i = 0; i < 6; i++)
                {
                    var a = i * MathF.Tau / 6;
                    Shapes.Placed(n[ClearGlass], Shapes.At(new Vector3(MathF.Cos(a) * 0.39f, w, MathF.Sin(a) * 0.39f)), m => Parts.Cylinder(m, Vector3.Zero, 0.015f, 0.58f - w, 6));
                }
                break;
            case "Modern":
                // A sculpture: river stones balanced on a granite drum inside an upright ring of brushed steel,
                // water welling over the top stone and four low jets arching in from the drum's edge.
                Parts.Lathe(n[Granite], Vector3.Zero, [new(0, 0), new(0.42f, 0), new(0.42f, 0.36f), new(0.4f, 0.38f), new(0, 0.38f)], 24, 1.5f);
                Parts.Lathe(n[Water], new Vector3(0, w, 0), [new(0.43f, 0), new(0.62f, 0.004f), new(0.6f, 0.008f), new(0.43f, 0.01f)], 24);
                (float R, float H, float Dx)[] stones = [(0.3f, 0.12f, 0.03f), (0.22f, 0.1f, -0.04f), (0.15f, 0.08f, 0.02f)];
                var y = 0.38f;
                foreach (var (r, h, dx) in stones)
                {
                    Parts.Ball(n[Pebble], new Vector3(dx, y + h * 0.9f, dx * 0.5f), new Vector3(r, h, r * 0.85f), 16);
                    y += h * 1.75f;
                }
                Parts.Ball(n[Water], new Vector3(0.02f, y + 0.01f, 0.01f), new Vector3(0.08f, 0.03f, 0.08f), 10);
                Shapes.Placed(n[Steel], Shapes.At(new Vector3(0, 0.95f, 0), yaw: 45f, pitch: 90f), m => CourtyardShapes.Torus(m, Vector3.Zero, 0.56f, 0.035f));
                for (var i = 0; i < 4; i++)
                {
                    var a = i * MathF.Tau / 4 + MathF.PI / 4;
                    var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                    for (var k = 0; k < 5; k++)
                    {
                        // An arc of droplets from the rim outward and down into the pool.
                        var t = (k + 0.5f) / 5f;
                        var at = dir * (0.45f + t * 0.5f) + new Vector3(0, 0.36f + MathF.Sin(t * MathF.PI) * 0.22f - t * 0.1f, 0);
                        Parts.Ball(n[ClearGlass], at, new Vector3(0.025f, 0.035f, 0.025f), 6);
                    }
                }
                break;
            case "Playful":
                // A plump turquoise fish leaping from a saffron wave: a forked tail below, fins, big eyes, pouting
                // lips, and a spout from its mouth falling back in an arc of drops.
                Parts.Lathe(n[Saffron], Vector3.Zero, [new(0, 0), new(0.3f, 0), new(0.28f, 0.08f), new(0.16f, 0.16f), new(0.2f, 0.22f), new(0.09f, 0.3f), new(0, 0.32f)], 16);
                // The fish faces the open corner (+x +z); its sides run along (1, 0, -1).
                var across = Vector3.Normalize(new Vector3(1, 0, -1));
                foreach (var s in new[] { -1f, 1f })
                    Shapes.Placed(n[Pomegranate], Shapes.At(new Vector3(0, 0.36f, 0) + across * s * 0.08f, yaw: 45f, roll: s * 35f), m => Parts.Ball(m, Vector3.Zero, new Vector3(0.05f, 0.13f, 0.1f), 10));
                Parts.Ball(n[Turquoise], new Vector3(0, 0.62f, 0), new Vector3(0.21f, 0.3f, 0.19f), 16);
                Parts.Ball(n[Cream], new Vector3(0.05f, 0.55f, 0.05f), new Vector3(0.14f, 0.2f, 0.14f), 12);
                foreach (var s in new[] { -1f, 1f })
                {
                    var side = across * s * 0.2f;
                    Shapes.Placed(n[Saffron], Shapes.At(new Vector3(0, 0.56f, 0) + side, yaw: 45f, roll: -s * 40f), m => Parts.Ball(m, Vector3.Zero, new Vector3(0.035f, 0.1f, 0.07f), 8));
                    var eye = new Vector3(0, 0.74f, 0) + side * 0.55f + new Vector3(0.09f, 0, 0.09f);
                    Parts.Ball(n[Cream], eye, new Vector3(0.055f, 0.055f, 0.055f), 10);
                    Parts.Ball(n[Lacquer], eye + new Vector3(0.03f, 0.005f, 0.03f), new Vector3(0.028f, 0.03f, 0.028f), 8);
                }
                Parts.Ball(n[Saffron], new Vector3(0, 0.9f, 0), new Vector3(0.07f, 0.05f, 0.07f), 12);
                Parts.Cylinder(n[ClearGlass], new Vector3(0, 0.92f, 0), 0.025f, 0.16f, 8);
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.Tau / 8;
                    var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                    for (var k = 0; k < 4; k++)
                    {
                        var t = (k + 0.5f) / 4f;
                        Parts.Ball(n[Water], dir * (0.06f + t * 0.55f) + new Vector3(0, 1.1f + MathF.Sin(t * MathF.PI) * 0.12f - t * t * 0.8f, 0), new Vector3(0.03f, 0.04f, 0.03f), 6);
                    }
                }
                break;
            default:
                // Two gilt tiers with lapis mosaic bowls, a crown spout and rings of falling water.
                Parts.Lathe(n[Gilt], Vector3.Zero, [new(0, 0), new(0.22f, 0), new(0.18f, 0.1f), new(0.1f, 0.3f), new(0.13f, 0.45f)], 18);
                Parts.Lathe(n[LapisMosaic], new Vector3(0, 0.45f, 0), [new(0.05f, 0), new(0.5f, 0.05f), new(0.55f, 0.14f), new(0.5f, 0.15f), new(0, 0.1f)], 24);
                Parts.Lathe(n[Gilt], new Vector3(0, 0.58f, 0), [new(0.53f, 0), new(0.56f, 0.02f), new(0.53f, 0.04f)], 24);
                Parts.Lathe(n[Gilt], new Vector3(0, 0.6f, 0), [new(0, 0), new(0.08f, 0), new(0.05f, 0.3f), new(0.06f, 0.4f)], 14);
                Parts.Lathe(n[LapisMosaic], new Vector3(0, 1.0f, 0), [new(0.04f, 0), new(0.26f, 0.04f), new(0.28f, 0.1f), new(0, 0.07f)], 20);
                Parts.Lathe(n[Gilt], new Vector3(0, 1.08f, 0), [new(0, 0), new(0.05f, 0), new(0.08f, 0.08f), new(0.03f, 0.16f), new(0.05f, 0.2f), new(0, 0.26f)], 12);
                Parts.Ball(n[Turquoise], new Vector3(0, 1.37f, 0), new Vector3(0.04f, 0.05f, 0.04f), 10);
                // Streams falling from the rim of each tier.
                for (var i = 0; i < 10; i++)
                {
                    var a = i * MathF.Tau / 10;
                    Parts.Cylinder(n[ClearGlass], new Vector3(MathF.Cos(a) * 0.57f, w, MathF.Sin(a) * 0.57f), 0.012f, 0.6f - w, 6);
                    if (i % 2 == 0) Parts.Cylinder(n[ClearGlass], new Vector3(MathF.Cos(a) * 0.29f, 0.62f, MathF.Sin(a) * 0.29f), 0.01f, 0.4f, 6);
                }
                break;
        }
    }
}
