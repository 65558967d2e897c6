using System.Numerics;
using static Vantor.Tools.Furniture.CourtyardPalette;
using static Vantor.Tools.Furniture.Palette;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The last career room, "Courtyard_pool": the courtyard of an old house, seven metres a side and open to the sky,
/// brick walls with three arches each on the left (x = -3.5) and at the back (z = -3.5), a raised pool (hoz) in
/// the middle with its fountain, a wooden takht against the back wall and a pomegranate tree at the front left.
/// Five spots have a luxury model as their last child.
/// </summary>
public static class CourtyardRoom
{
    public const string Name = "Courtyard_pool";
    public const float Half = 3.5f;
    public const float Height = 3.2f;
    public const float WallThickness = 0.3f;
    /// <summary>The arches of each wall: their middles along the wall, width and the height where the round top begins.</summary>
    public static readonly float[] ArchMiddles = [-2.2f, 0f, 2.2f];
    public const float ArchWidth = 1.5f, ArchSpring = 1.75f;
    public static readonly Vector3 PoolCentre = new(0.5f, 0f, 0.5f);
    public const float PoolLength = 3.0f, PoolWidth = 2.0f, PoolRimHeight = 0.34f;
    public const float WaterLevel = 0.27f;

    public static readonly Vector3 CameraPosition = new(6.6f, 4.95f, 6.6f);
    public static readonly Vector3 CameraTarget = new(-0.4f, 0.75f, -0.4f);
    public const float CameraFieldOfView = 36f;

    /// <summary>Each spot in story order: its name (= its save key) and its changer kind.</summary>
    public static readonly (string Name, int Kind)[] Spots =
    [
        ("Leaves", 3), ("PoolRim", 2), ("Fountain", 0), ("Paving", 2), ("Arches", 2), ("Tree", 1), ("Takht", 1), ("Geraniums", 0), ("Lanterns", 0),
    ];

    /// <summary>The spots with a luxury model, always the last child.</summary>
    public static readonly string[] LuxurySpots = ["PoolRim", "Fountain", "Arches", "Takht", "Lanterns"];

    public static readonly string[] Styles = ["Traditional", "Modern", "Playful"];
    public const string Luxury = "Luxury";

    public static readonly Occlusion.Enclosure Enclosure = new(-Half, -Half, Height, ["Shell", "Arches", "Paving", "PoolRim"], ["Leaves", "Lanterns", "Fountain"]);

    public static readonly FurnitureBuilder.Recipe Recipe = new(Build, Spots, CameraPosition, CameraTarget, CameraFieldOfView);

    public static ModelNode Build()
    {
        var room = new ModelNode(Name);
        room.Add(Shell());
        room.Add(FallenLeaves());
        Spot(room, "PoolRim", Vector3.Zero, true, CourtyardPool.Rim);
        Spot(room, "Fountain", PoolCentre, false, CourtyardPool.Fountain);
        Spot(room, "Paving", Vector3.Zero, true, Paving);
        Spot(room, "Arches", Vector3.Zero, true, Arches);
        Spot(room, "Tree", new Vector3(-2.45f, 0, 2.2f), true, CourtyardFurniture.Tree);
        Spot(room, "Takht", new Vector3(1.75f, 0, -2.45f), true, CourtyardFurniture.Takht);
        Spot(room, "Geraniums", new Vector3(-1.8f, 0, -3.12f), false, CourtyardFurniture.Geraniums);
        Spot(room, "Lanterns", Vector3.Zero, false, CourtyardFurniture.Lanterns);
        Occlusion.Bake(room, Enclosure);
        // The darkening of a room's corners means nothing out in the town: it gets its own.
        CourtyardSkyline.Daylight(room.Find("SkylineView")!);
        return room;
    }

    /// <summary>A spot: the old model first when it has one, the three styles, then the luxury model when the spot has one.</summary>
    static void Spot(ModelNode room, string name, Vector3 position, bool hasOld, Action<ModelNode, string> build)
    {
        var spot = room.Add(name, position);
        if (hasOld) build(spot.Add(name + "_Old"), "Old");
        foreach (var style in Styles) build(spot.Add(name + "_" + style), style);
        if (Array.IndexOf(LuxurySpots, name) >= 0) build(spot.Add(name + "_" + Luxury), Luxury);
        foreach (var model in spot.Children) VemiRoom.FitColliders(model);
    }

    /// <summary>What never changes: the ground's edge, the walls' brick tops and cut ends, and the sky and roofs beyond.</summary>
    static ModelNode Shell()
    {
        var shell = new ModelNode("Shell");
        var t = WallThickness;
        var slab = shell.Add("Ground");
        Parts.Box(slab[Terracotta], new Vector3(-t / 2, -0.2f, -t / 2), new Vector3(2 * Half + t + 0.1f, 0.38f, 2 * Half + t + 0.1f), 0.04f, round: 2);
        var tops = shell.Add("WallTops");
        // Brick coping along both walls, and the cut ends a doll's house shows.
        Parts.Box(tops[BareBrick], new Vector3(-Half - t / 2, Height + 0.06f, 0), new Vector3(t + 0.12f, 0.12f, 2 * Half + 0.12f), 0.02f, uvScale: 2f);
        Parts.Box(tops[BareBrick], new Vector3(-t / 2, Height + 0.06f, -Half - t / 2), new Vector3(2 * Half + t + 0.12f, 0.12f, t + 0.12f), 0.02f, uvScale: 2f);
        Parts.Box(tops[BareBrick], new Vector3(-Half - t / 2, Height / 2, Half + 0.02f), new Vector3(t + 0.06f, Height, 0.04f), 0.01f, uvScale: 2f);
        Parts.Box(tops[BareBrick], new Vector3(Half + 0.02f, Height / 2, -Half - t / 2), new Vector3(0.04f, Height, t + 0.06f), 0.01f, uvScale: 2f);
        // The town round the courtyard. A shell node named "...View" is the world outside, which a plan leaves out.
        CourtyardSkyline.Build(shell.Add("SkylineView"));
        // Sitting out by the pool: a carpet spread on the paving with cushions, a lantern, herbs in a pot.
        Props.Rug(shell, "Tea", CarpetMedallion, new Vector3(2.85f, 0, 0.9f), 1.7f, 1.05f, 90f);
        Props.Place(shell, "Cushions", new Vector3(3.05f, 0.016f, 0.9f), -90f, n => Props.FloorCushions(n, Velvet, Paisley));
        Props.Place(shell, "Lantern", new Vector3(1.9f, 0, 2.2f), 0f, n => Props.Lantern(n));
        Props.Place(shell, "Herbs", new Vector3(1.2f, 0, 2.6f), 0f, n => Props.PottedPlant(n, Terracotta));
        // Left of the pool: a potted orange between the tree and the water, a tiled bench along the wall, and by the
        // open side a basin and ewer for washing hands and a watering can for the pots.
        Props.Place(shell, "Citrus", new Vector3(-1.35f, 0, 1.0f), 0f, n => Props.PottedCitrus(n, Turquoise, Bark, LeafCore, [LeafDeep, LeafBright], Saffron));
        Props.Place(shell, "Bench", new Vector3(-3.15f, 0, 0.45f), 90f, n => Props.TiledBench(n, CreamPlaster, Girih, Stone, Velvet));
        Props.Place(shell, "Basin", new Vector3(-1.0f, 0, 3.1f), 180f, n => Props.BasinAndEwer(n, Copper, Water));
        Props.Place(shell, "WateringCan", new Vector3(-1.95f, 0, 3.15f), 150f, n => Props.WateringCan(n, Steel));
        return shell;
    }

    static void WallFace(MeshBuilder mesh, bool left, float a0, float a1, float y0, float y1, float uvScale = 0.5f) =>
        Surfaces.WallFace(mesh, -Half, -Half, left, a0, a1, y0, y1, uvScale: uvScale, maxCells: 24);

    /// <summary>Where an arch of a wall stands: its foot on the wall face, and the turn that faces it into the courtyard.</summary>
    static (Vector3 Foot, float Yaw) ArchAt(bool left, float middle) =>
        left ? (new Vector3(-Half, 0, middle), 90f) : (new Vector3(middle, 0, -Half), 0f);

    /// <summary>Both walls in one style: the face, a niche in each arch and the frame round it, a plinth and a cornice.</summary>
    static void Arches(ModelNode wall, string style)
    {
        wall.Colliders.Add((new Vector3(-Half - WallThickness / 2 + 0.05f, Height / 2, 0), new Vector3(WallThickness + 0.1f, Height, 2 * Half)));
        wall.Colliders.Add((new Vector3(0, Height / 2, -Half - WallThickness / 2 + 0.05f), new Vector3(2 * Half, Height, WallThickness + 0.1f)));
        var (face, niche, frame, scale) = style switch
        {
            "Traditional" => (BareBrick, Girih, BareBrick, 1.2f),
            "Modern" => (CreamPlaster, SagePlaster, LacquerWhite, 0.5f),
            "Playful" => (RosePlaster, Checker, Turquoise, 0.5f),
            Luxury => (BareBrick, LapisMosaic, Gilt, 1.2f),
            _ => (ShabbyPlaster, ShabbyPlaster, WornWood, 0.5f),
        };
        foreach (var left in new[] { true, false })
        {
            WallFace(wall[face], left, -Half, Half, 0, Height, scale);
            foreach (var middle in ArchMiddles)
            {
                var (foot, yaw) = ArchAt(left, middle);
                if (style == "Modern")
                {
                    // Plain rectangular recesses with a slim white reveal.
                    Parts.Panel(wall[niche], foot + Turn(new Vector3(0, 1.2f, 0.005f), yaw), ArchWidth, 2.2f, yaw, stretchUv: false);
                    Shapes.Placed(wall[frame], Shapes.At(foot + Turn(new Vector3(0, 1.2f, 0.02f), yaw), yaw), m => Parts.Frame(m, Vector3.Zero, ArchWidth + 0.1f, 2.3f, 0.06f, 0.04f));
                    continue;
                }
                CourtyardShapes.ArchPanel(wall[niche], foot, ArchWidth, ArchSpring, 0.005f, yaw, style == "Old" ? 1f : 3f);
                var band = style == "Old" ? 0.1f : 0.14f;
                CourtyardShapes.ArchRing(wall[frame], foot, ArchWidth, ArchSpring, band, 0.05f, yaw, pointed: style != "Playful");
                if (style == Luxury)
                {
                    // Gold mosaic in the spandrels and a gilt keystone.
                    CourtyardShapes.ArchPanel(wall[GoldMosaic], foot + Turn(new Vector3(0, ArchSpring + 0.2f, 0), yaw), ArchWidth * 0.45f, 0.18f, 0.01f, yaw);
                    Parts.Ball(wall[Gilt], foot + Turn(new Vector3(0, ArchSpring + ArchWidth / 2 + 0.2f, 0.07f), yaw), new Vector3(0.09f, 0.12f, 0.05f), 10);
                }
                if (style == "Playful")
                    Parts.Ball(wall[Saffron], foot + Turn(new Vector3(0, ArchSpring + ArchWidth / 2 + 0.2f, 0.05f), yaw), new Vector3(0.12f, 0.12f, 0.05f), 10);
            }
        }
        var (trim, plinth) = style switch
        {
            "Traditional" => (Turquoise, 0.22f),
            "Modern" => (LacquerWhite, 0.12f),
            "Playful" => (Saffron, 0.2f),
            Luxury => (Gilt, 0.24f),
            _ => (WornWood, 0.1f),
        };
        Rails(wall[trim], 0f, plinth, 0.05f);
        Rails(wall[trim], Height - 0.22f, 0.1f, 0.06f);
        if (style == "Old")
        {
            // Cracks where the plaster fell and the bricks show, and a drain pipe hanging loose.
            Surfaces.Grid(wall[BareBrick], new Vector3(1.2f, 2.5f, -Half + 0.006f), 0.9f, 0.5f, Vector3.UnitZ, 2, stretch: true);
            Surfaces.Grid(wall[BareBrick], new Vector3(-Half + 0.006f, 0.7f, 1.3f), 0.7f, 0.45f, Vector3.UnitX, 2, stretch: true);
            Surfaces.Grid(wall[BareBrick], new Vector3(-1.1f, 0.5f, -Half + 0.006f), 0.5f, 0.4f, Vector3.UnitZ, 2, stretch: true);
            Shapes.Placed(wall[Rust], Shapes.At(new Vector3(3.1f, 1.6f, -Half + 0.08f), roll: 6f), m => Parts.Cylinder(m, Vector3.Zero, 0.04f, 1.6f, 8));
        }
        if (style == "Traditional" || style == Luxury)
        {
            // A band of tile under the cornice.
            WallFace(wall[style == Luxury ? GoldMosaic : Girih], true, -Half, Half, Height - 0.5f, Height - 0.24f, 2f);
            WallFace(wall[style == Luxury ? GoldMosaic : Girih], false, -Half, Half, Height - 0.5f, Height - 0.24f, 2f);
        }
    }

    static Vector3 Turn(Vector3 local, float yaw) => Vector3.Transform(local, Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f));

    /// <summary>A rail along both walls at <paramref name="y"/> (plinth, cornice).</summary>
    static void Rails(MeshBuilder mesh, float y, float height, float depth)
    {
        var c = new Vector3(0, y + height / 2, 0);
        Parts.Box(mesh, c + new Vector3(-Half + depth / 2, 0, 0), new Vector3(depth, height, 2 * Half), depth * 0.3f);
        Parts.Box(mesh, c + new Vector3(0, 0, -Half + depth / 2), new Vector3(2 * Half - depth * 2, height, depth), depth * 0.3f);
    }

    /// <summary>The courtyard's ground round the pool.</summary>
    static void Paving(ModelNode ground, string style)
    {
        var (material, scale) = style switch
        {
            "Traditional" => (BareBrick, 1.6f),
            "Modern" => (Stone, 0.35f),
            "Playful" => (Checker, 0.5f),
            _ => (Soil, 1f),
        };
        Surfaces.Grid(ground[material], Vector3.Zero, 2 * Half, 2 * Half, Vector3.UnitY, 28, scale);
        switch (style)
        {
            case "Old":
                // Loose bricks and weeds in the dust.
                for (var i = 0; i < 9; i++)
                    Parts.Box(ground[BareBrick], new Vector3(-2.8f + (i * 0.73f) % 5.6f, 0.03f, -0.6f + (i * 1.37f) % 3.8f), new Vector3(0.24f, 0.06f, 0.12f), 0.01f, yaw: i * 33f);
                for (var i = 0; i < 6; i++)
                    Shapes.Leafage(ground[Leaves], new Vector3(2.9f - i * 0.9f, 0, 3.0f - (i % 2) * 0.4f), 0.16f, 5, 0.02f);
                break;
            case "Traditional":
                // A stone path from the front to the pool.
                for (var i = 0; i < 5; i++)
                    Parts.Box(ground[Stone], new Vector3(PoolCentre.X + (i % 2 - 0.5f) * 0.12f, 0.012f, 1.75f + i * 0.4f), new Vector3(0.7f, 0.02f, 0.3f), 0.01f);
                break;
            case "Modern":
                // Square stone slabs with dark joints.
                for (var i = -3; i <= 3; i++)
                {
                    Parts.Box(ground[BlackMetal], new Vector3(i, 0.003f, 0), new Vector3(0.02f, 0.004f, 2 * Half), 0.001f);
                    Parts.Box(ground[BlackMetal], new Vector3(0, 0.003f, i), new Vector3(2 * Half, 0.004f, 0.02f), 0.001f);
                }
                break;
            case "Playful":
                // Stepping stones of every colour.
                KitMaterial[] colours = [Turquoise, Saffron, Pomegranate, Pistachio];
                for (var i = 0; i < 6; i++)
                    Parts.Lathe(ground[colours[i % 4]], new Vector3(2.6f - i * 0.25f, 0, 2.9f - i * 0.5f), [new(0, 0), new(0.2f, 0), new(0.2f, 0.02f), new(0, 0.025f)], 16);
                break;
        }
    }

    /// <summary>The rubbish to clear: heaps of dead leaves, broken pots and a pile of old bricks, each a child at the cleaner's origin.</summary>
    static ModelNode FallenLeaves()
    {
        var leaves = new ModelNode("Leaves");
        var heap = leaves.Add("Leaves_Heap");
        CourtyardShapes.LeafHeap(heap[DeadLeaves], new Vector3(2.6f, 0, 1.7f), 0.55f, 150, 1, flat: true);
        CourtyardShapes.LeafHeap(heap[DeadLeaves], new Vector3(2.9f, 0, 2.6f), 0.3f, 60, 2, flat: true);
        var corner = leaves.Add("Leaves_Corner");
        CourtyardShapes.LeafHeap(corner[DeadLeaves], new Vector3(-2.9f, 0, -0.6f), 0.5f, 120, 3, flat: true);
        Parts.Box(corner[WornWood], new Vector3(-2.7f, 0.03f, -0.2f), new Vector3(1.1f, 0.04f, 0.05f), 0.01f, yaw: 70f);
        var pots = leaves.Add("Leaves_Pots");
        // Broken flower pots: a cracked half and its shards.
        Shapes.Placed(pots[Terracotta], Shapes.At(new Vector3(-0.9f, 0.16f, 2.6f), roll: 80f), m => Shapes.Vase(m, Vector3.Zero, 0.32f, 0.34f, 1));
        for (var i = 0; i < 6; i++)
            Parts.Box(pots[Terracotta], new Vector3(-0.6f + (i % 3) * 0.18f, 0.015f, 2.3f + (i / 3) * 0.22f), new Vector3(0.12f, 0.02f, 0.08f), 0.005f, yaw: i * 47f);
        Parts.Lathe(pots[Soil], new Vector3(-0.65f, 0, 2.75f), [new(0, 0), new(0.22f, 0), new(0, 0.07f)], 10);
        var bricks = leaves.Add("Leaves_Bricks");
        for (var i = 0; i < 8; i++)
            Parts.Box(bricks[BareBrick], new Vector3(2.9f + (i % 2) * 0.1f, 0.045f + (i / 3) * 0.09f, -1.2f + (i % 3) * 0.26f), new Vector3(0.24f, 0.08f, 0.12f), 0.01f, yaw: i * 23f);
        Parts.Lathe(bricks[Rust], new Vector3(2.6f, 0, -0.4f), [new(0, 0), new(0.13f, 0), new(0.17f, 0.3f), new(0.18f, 0.31f), new(0.16f, 0.31f), new(0.12f, 0.02f)], 12);
        foreach (var pile in leaves.Children) VemiRoom.FitColliders(pile);
        return leaves;
    }
}
