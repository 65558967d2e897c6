using System.Numerics;
using static Vantor.Tools.Furniture.Palette;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The tutorial room, "Vemi_room": a corner of an old Tehran flat, six metres a side, walls on the left (x = -3)
/// and at the back (z = -3), the window in the left wall. Every spot is a node named like its save key, at the
/// place the piece stands; its children are its models in index order, all at the spot's origin with scale 1.
/// </summary>
public static class VemiRoom
{
    public const string Name = "Vemi_room";
    public const float Half = 3f;
    public const float Height = 3f;
    public const float WallThickness = 0.2f;
    /// <summary>The window opening in the left wall: along z, and from the sill up.</summary>
    public const float WindowZ0 = -1.3f, WindowZ1 = 0.1f, WindowY0 = 1.0f, WindowY1 = 2.4f;
    const float Wainscot = 1.0f;

    /// <summary>The fixed camera: from the open corner, a little above, looking into the corner of the two walls.</summary>
    public static readonly Vector3 CameraPosition = new(5.4f, 4.0f, 5.4f);
    public static readonly Vector3 CameraTarget = new(-0.7f, 1.2f, -0.7f);
    public const float CameraFieldOfView = 35f;

    /// <summary>Each spot, in story order: its name (= its save key) and its changer kind (0 swap, 1 and 2 old + variants, 3 cleaner).</summary>
    public static readonly (string Name, int Kind)[] Spots =
    [
        ("Sofa", 1), ("Wall", 2), ("Window", 1), ("Trash", 3), ("Floor", 2), ("Carpet", 0), ("Table", 1), ("Shelf", 1), ("Lamp", 0), ("Plant", 0),
    ];

    public static readonly string[] Styles = ["Traditional", "Modern", "Playful"];

    public static ModelNode Build()
    {
        var room = new ModelNode(Name);
        room.Add(Shell());
        Spot(room, "Sofa", new Vector3(0.3f, 0, -2.45f), 0f, true, VemiFurniture.Sofa);
        Spot(room, "Wall", Vector3.Zero, 0f, true, Wall);
        Spot(room, "Window", new Vector3(-Half - WallThickness / 2, (WindowY0 + WindowY1) / 2, (WindowZ0 + WindowZ1) / 2), 90f, true, VemiFurniture.Window);
        room.Add(Trash());
        Spot(room, "Floor", Vector3.Zero, 0f, true, Floor);
        Spot(room, "Carpet", new Vector3(0.3f, 0, -0.95f), 0f, false, VemiFurniture.Carpet);
        Spot(room, "Table", new Vector3(0.3f, 0, -1.05f), 0f, true, VemiFurniture.Table);
        Spot(room, "Shelf", new Vector3(-Half + 0.24f, 0, -2.25f), 90f, true, VemiFurniture.Shelf);
        Spot(room, "Lamp", new Vector3(2.05f, 0, -2.55f), 0f, false, VemiFurniture.Lamp);
        Spot(room, "Plant", new Vector3(-2.45f, 0, 1.05f), 0f, false, VemiFurniture.Plant);
        Occlusion.Bake(room);
        return room;
    }

    internal static void Spot(ModelNode room, string name, Vector3 position, float yaw, bool hasOld, Action<ModelNode, string> build)
    {
        var spot = room.Add(name, position, yaw);
        if (hasOld) build(spot.Add(name + "_Old"), "Old");
        foreach (var style in Styles) build(spot.Add(name + "_" + style), style);
        foreach (var model in spot.Children) FitColliders(model);
    }

    /// <summary>A model that names no boxes of its own is tapped anywhere within its bounds.</summary>
    internal static void FitColliders(ModelNode model)
    {
        if (model.Colliders.Count > 0 || !model.TryLocalBounds(out var min, out var max)) return;
        // A flat piece (a rug, a floor) still gets a box a finger thick, so that a ray cannot slip along it.
        var size = Vector3.Max(max - min, new Vector3(0.02f));
        model.Colliders.Add(((min + max) * 0.5f, size));
    }

    /// <summary>What never changes: the floor slab's edge, the wall ends and tops, the window's reveal and the garden beyond it.</summary>
    static ModelNode Shell()
    {
        var shell = new ModelNode("Shell");
        var slab = shell.Add("Slab");
        Parts.Box(slab[Walnut], new Vector3(-WallThickness / 2, -0.16f, -WallThickness / 2), new Vector3(2 * Half + WallThickness + 0.08f, 0.3f, 2 * Half + WallThickness + 0.08f), 0.03f, round: 2);
        var ends = shell.Add("WallEdges");
        var t = WallThickness;
        // Tops of both walls and the visible ends, in dark wood, the cut face of a doll's house.
        Parts.Box(ends[Walnut], new Vector3(-Half - t / 2, Height + 0.04f, 0), new Vector3(t + 0.06f, 0.08f, 2 * Half + 0.06f), 0.02f);
        Parts.Box(ends[Walnut], new Vector3(-t / 2, Height + 0.04f, -Half - t / 2), new Vector3(2 * Half + t + 0.06f, 0.08f, t + 0.06f), 0.02f);
        Parts.Box(ends[Walnut], new Vector3(-Half - t / 2, Height / 2, Half + 0.015f), new Vector3(t + 0.06f, Height, 0.03f), 0.01f);
        Parts.Box(ends[Walnut], new Vector3(Half + 0.015f, Height / 2, -Half - t / 2), new Vector3(0.03f, Height, t + 0.06f), 0.01f);
        var reveal = shell.Add("WindowReveal");
        var x = -Half - t / 2;
        Parts.Box(reveal[CreamPlaster], new Vector3(x, WindowY0 - 0.02f, (WindowZ0 + WindowZ1) / 2), new Vector3(t, 0.04f, WindowZ1 - WindowZ0), 0.005f);
        Parts.Box(reveal[CreamPlaster], new Vector3(x, WindowY1 + 0.02f, (WindowZ0 + WindowZ1) / 2), new Vector3(t, 0.04f, WindowZ1 - WindowZ0), 0.005f);
        Parts.Box(reveal[CreamPlaster], new Vector3(x, (WindowY0 + WindowY1) / 2, WindowZ0 - 0.02f), new Vector3(t, WindowY1 - WindowY0, 0.04f), 0.005f);
        Parts.Box(reveal[CreamPlaster], new Vector3(x, (WindowY0 + WindowY1) / 2, WindowZ1 + 0.02f), new Vector3(t, WindowY1 - WindowY0, 0.04f), 0.005f);
        var view = shell.Add("WindowView");
        Surfaces.Grid(view[Sky], new Vector3(-Half - 1.2f, 1.75f, (WindowZ0 + WindowZ1) / 2), 3.2f, 1.9f, Vector3.UnitX, 1);
        for (var i = 0; i < 5; i++)
            Parts.Ball(view[Garden], new Vector3(-Half - 0.9f - (i % 2) * 0.2f, 0.9f + (i % 3) * 0.25f, WindowZ0 - 0.3f + i * 0.45f), new Vector3(0.45f, 0.55f, 0.4f), 10);
        // What the family keeps on the floor whatever the room looks like: the dowry chest with the quilts, tea on a tray.
        Props.Place(shell, "Chest", new Vector3(-1.55f, 0, 2.15f), 20f, n => Props.Chest(n, Paisley, Velvet));
        Props.Place(shell, "Tea", new Vector3(-0.7f, 0, 1.5f), 0f, Props.TeaTray);
        Props.Place(shell, "Bolster", new Vector3(-2.35f, 0, 2.3f), 80f, n => Props.Bolster(n, Velvet));
        // A corner to sit in on the open side: a runner with floor cushions, herbs in a pot; books and a lantern by the tea.
        Props.Rug(shell, "Runner", CarpetStripes, new Vector3(2.3f, 0, -0.85f), 0.9f, 1.6f, 0f);
        Props.Place(shell, "Cushions", new Vector3(2.35f, 0.016f, -0.75f), -90f, n => Props.FloorCushions(n, Paisley, Velvet));
        Props.Place(shell, "Herbs", new Vector3(1.6f, 0, -1.55f), 0f, n => Props.PottedPlant(n, Terracotta));
        Props.Place(shell, "Books", new Vector3(1.0f, 0, 1.0f), 25f, Props.BookPile);
        Props.Place(shell, "Lantern", new Vector3(0.2f, 0, 1.2f), 0f, n => Props.Lantern(n));
        return shell;
    }

    static void WallFace(MeshBuilder mesh, bool left, float a0, float a1, float y0, float y1, float proud = 0f, float uvScale = 0.5f) =>
        Surfaces.WallFace(mesh, -Half, -Half, left, a0, a1, y0, y1, proud, uvScale);

    /// <summary>Both walls in one style: a lower band and the plaster above it, with rails, skirting and cornice.</summary>
    static void Wall(ModelNode wall, string style)
    {
        // Two boxes, one a wall: a single box round both would hold the whole room and catch every tap.
        wall.Colliders.Add((new Vector3(-Half - WallThickness / 2 + 0.03f, Height / 2, 0), new Vector3(WallThickness + 0.06f, Height, 2 * Half)));
        wall.Colliders.Add((new Vector3(0, Height / 2, -Half - WallThickness / 2 + 0.03f), new Vector3(2 * Half, Height, WallThickness + 0.06f)));
        var (lower, upper) = style switch
        {
            "Traditional" => (Girih, CreamPlaster),
            "Modern" => (SagePlaster, SagePlaster),
            "Playful" => (Checker, RosePlaster),
            _ => (ShabbyPlaster, ShabbyPlaster),
        };
        var proud = lower == upper ? 0f : 0.012f;
        // Tiles are about half a metre; plaster's stains are larger.
        var tiles = lower == upper ? 0.5f : 2f;
        WallFace(wall[lower], true, -Half, Half, 0, Wainscot, proud, tiles);
        WallFace(wall[lower], false, -Half, Half, 0, Wainscot, proud, tiles);
        WallFace(wall[upper], true, -Half, WindowZ0, Wainscot, Height);
        WallFace(wall[upper], true, WindowZ1, Half, Wainscot, Height);
        WallFace(wall[upper], true, WindowZ0, WindowZ1, WindowY1, Height);
        WallFace(wall[upper], false, -Half, Half, Wainscot, Height);

        var (trim, skirting) = style switch
        {
            "Traditional" => (Walnut, 0.14f),
            "Modern" => (LacquerWhite, 0.1f),
            "Playful" => (Turquoise, 0.12f),
            _ => (WornWood, 0.1f),
        };
        Rails(wall[trim], 0f, skirting, 0.03f, style == "Old");
        if (style != "Old") Rails(wall[trim], Wainscot - 0.03f, 0.05f, 0.035f, false);
        if (style == "Traditional")
        {
            Rails(wall[Saffron], Height - 0.18f, 0.06f, 0.05f, false);
            Rails(wall[Walnut], Height - 0.12f, 0.12f, 0.08f, false);
        }
        if (style == "Modern")
        {
            // Oak slats behind the sofa: the modern wall's one warm accent.
            for (var i = 0; i < 14; i++)
                Parts.Box(wall[Oak], new Vector3(-0.9f + i * 0.17f, (Wainscot + Height) / 2 + 0.05f, -Half + 0.02f), new Vector3(0.09f, Height - Wainscot - 0.3f, 0.04f), 0.01f);
            Rails(wall[BlackMetal], Height - 0.06f, 0.03f, 0.02f, false);
        }
        if (style == "Playful")
        {
            // Scallops of turquoise and saffron along the top of both walls.
            for (var i = 0; i < 20; i++)
            {
                var m = wall[i % 2 == 0 ? Turquoise : Saffron];
                Parts.Ball(m, new Vector3(-Half + 0.15f + i * 0.3f, Height - 0.14f, -Half + 0.02f), new Vector3(0.13f, 0.1f, 0.03f), 8);
                Parts.Ball(m, new Vector3(-Half + 0.02f, Height - 0.14f, -Half + 0.15f + i * 0.3f), new Vector3(0.13f, 0.1f, 0.03f), 8);
            }
        }
        if (style == "Old")
        {
            // A bare bulb's cable and patches of fallen plaster.
            Parts.Cylinder(wall[BlackMetal], new Vector3(0.9f, 2.2f, -Half + 0.03f), 0.008f, 0.8f, 6);
            Surfaces.Grid(wall[BareBrick], new Vector3(1.6f, 1.9f, -Half + 0.004f), 0.7f, 0.45f, Vector3.UnitZ, 2, stretch: true);
            Surfaces.Grid(wall[BareBrick], new Vector3(-Half + 0.004f, 2.5f, 1.6f), 0.8f, 0.5f, Vector3.UnitX, 2, stretch: true);
            Surfaces.Grid(wall[BareBrick], new Vector3(-1.9f, 0.55f, -Half + 0.004f), 0.5f, 0.35f, Vector3.UnitZ, 2, stretch: true);
        }
    }

    /// <summary>A rail along both walls at <paramref name="y"/> (skirting, chair rail, cornice); an old one is broken in two places.</summary>
    static void Rails(MeshBuilder mesh, float y, float height, float depth, bool broken)
    {
        var c = new Vector3(0, y + height / 2, 0);
        if (!broken)
        {
            Parts.Box(mesh, c + new Vector3(-Half + depth / 2, 0, 0), new Vector3(depth, height, 2 * Half), depth * 0.3f);
            Parts.Box(mesh, c + new Vector3(0, 0, -Half + depth / 2), new Vector3(2 * Half - depth * 2, height, depth), depth * 0.3f, round: 1);
            return;
        }
        Parts.Box(mesh, c + new Vector3(-Half + depth / 2, 0, -1.5f), new Vector3(depth, height, 3f), depth * 0.2f);
        Parts.Box(mesh, c + new Vector3(-Half + depth / 2, -0.02f, 1.9f), new Vector3(depth, height * 0.7f, 2.2f), depth * 0.2f);
        Parts.Box(mesh, c + new Vector3(-1.2f, 0, -Half + depth / 2), new Vector3(3.5f, height, depth), depth * 0.2f);
        Parts.Box(mesh, c + new Vector3(2.2f, 0, -Half + depth / 2 + 0.05f), new Vector3(1.4f, height, depth), depth * 0.2f, yaw: 4f);
    }

    static void Floor(ModelNode floor, string style)
    {
        var (material, scale) = style switch
        {
            "Traditional" => (FloorTile, 1.2f),
            "Modern" => (Parquet, 0.4f),
            "Playful" => (Checker, 0.6f),
            _ => (WornBoards, 0.4f),
        };
        Surfaces.Grid(floor[material], new Vector3(0, 0, 0), 2 * Half, 2 * Half, Vector3.UnitY, 24, scale);
        if (style == "Old")
        {
            // Loose boards lifted at one end.
            Parts.Box(floor[WornWood], new Vector3(1.2f, 0.03f, 1.8f), new Vector3(1.6f, 0.03f, 0.16f), 0.005f, yaw: 8f);
            Parts.Box(floor[WornWood], new Vector3(-1.5f, 0.02f, 0.4f), new Vector3(1.1f, 0.025f, 0.16f), 0.005f, yaw: -5f);
        }
    }

    /// <summary>The rubbish to clear: each pile a child at the cleaner's origin, its pieces where they lie.</summary>
    static ModelNode Trash()
    {
        var trash = new ModelNode("Trash");
        // Rubbish is tapped pile by pile: each pile's own bounds, read at the cleaner's origin.
        var boxes = trash.Add("Trash_Boxes");
        Parts.Box(boxes[Cardboard], new Vector3(1.7f, 0.25f, 0.7f), new Vector3(0.6f, 0.5f, 0.5f), 0.02f, yaw: 12f);
        Parts.Box(boxes[Cardboard], new Vector3(1.65f, 0.68f, 0.72f), new Vector3(0.45f, 0.36f, 0.4f), 0.02f, yaw: -8f);
        Parts.Box(boxes[Cardboard], new Vector3(2.3f, 0.18f, 1.1f), new Vector3(0.4f, 0.36f, 0.42f), 0.02f, yaw: 30f);
        var papers = trash.Add("Trash_Papers");
        for (var i = 0; i < 7; i++)
            Parts.Box(papers[Newspaper], new Vector3(-0.9f + i * 0.22f, 0.012f + i * 0.004f, 0.5f + (i % 3) * 0.18f), new Vector3(0.42f, 0.008f, 0.3f), 0.002f, yaw: i * 41f);
        var bucket = trash.Add("Trash_Bucket");
        Parts.Lathe(bucket[Plastic], new Vector3(2.6f, 0, -1.95f), [new(0, 0), new(0.14f, 0), new(0.19f, 0.32f), new(0.2f, 0.34f), new(0.18f, 0.34f), new(0.13f, 0.03f)], 14);
        Parts.Cushion(bucket[WornCloth], new Vector3(2.25f, 0.04f, -1.95f), new Vector3(0.4f, 0.06f, 0.3f), yaw: 25f);
        var planks = trash.Add("Trash_Planks");
        Parts.Box(planks[WornWood], new Vector3(0.4f, 0.03f, 1.7f), new Vector3(1.5f, 0.05f, 0.14f), 0.01f, yaw: 20f);
        Parts.Box(planks[WornWood], new Vector3(0.6f, 0.09f, 1.65f), new Vector3(1.2f, 0.05f, 0.14f), 0.01f, yaw: -12f);
        Parts.Box(planks[WornWood], new Vector3(0.2f, 0.15f, 1.9f), new Vector3(0.9f, 0.05f, 0.12f), 0.01f, yaw: 60f);
        foreach (var pile in trash.Children) FitColliders(pile);
        return trash;
    }
}
