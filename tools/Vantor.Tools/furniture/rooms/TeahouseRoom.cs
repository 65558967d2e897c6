using System.Numerics;
using static Vantor.Tools.Furniture.Palette;
using static Vantor.Tools.Furniture.TeahousePalette;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The second room, "Teahouse_kitchen": the kitchen behind an old Tehran tea-house, wider than it is deep, with a
/// brick floor, two oak beams overhead, an arched doorway into the tea-house in the back wall (z = -2.8) and a
/// window to the alley in the left wall (x = -3.4). Spots are nodes named like their save keys, as in the first room.
/// </summary>
public static class TeahouseRoom
{
    public const string Name = "Teahouse_kitchen";
    public const float Left = -3.4f, Right = 3.4f, Back = -2.8f, Front = 2.8f;
    public const float Height = 3.2f;
    public const float WallThickness = 0.22f;
    /// <summary>The alley window in the left wall: along z, and from the sill up.</summary>
    public const float WindowZ0 = -1.55f, WindowZ1 = -0.25f, WindowY0 = 1.15f, WindowY1 = 2.35f;
    /// <summary>The doorway into the tea-house in the back wall: along x, and its height to the spring of the arch.</summary>
    public const float DoorX0 = 1.35f, DoorX1 = 2.55f, DoorHeight = 2.05f;
    public const float TileHeight = 1.85f;
    public const float CounterTop = 0.94f;

    public static readonly Vector3 CameraPosition = new(6.1f, 4.1f, 5.5f);
    public static readonly Vector3 CameraTarget = new(-0.7f, 1.25f, -0.8f);
    public const float CameraFieldOfView = 35f;

    public static readonly (string Name, int Kind)[] Spots =
    [
        ("Rubbish", 3), ("Tiles", 2), ("Counter", 1), ("Samovar", 1), ("GlassShelf", 1), ("AlleyWindow", 1),
        ("Runner", 0), ("BrassLamp", 0), ("CopperPots", 0),
    ];

    public static readonly Occlusion.Enclosure Walls = new(Left, Back, Height, ["Shell", "Tiles", "Runner"], ["AlleyWindow", "Rubbish", "BrassLamp", "GlassShelf", "CopperPots", "Samovar"]);

    public static FurnitureBuilder.Recipe Recipe => new(Build, Spots, CameraPosition, CameraTarget, CameraFieldOfView);

    public static ModelNode Build()
    {
        var room = new ModelNode(Name);
        room.Add(Shell());
        room.Add(Rubbish());
        VemiRoom.Spot(room, "Tiles", Vector3.Zero, 0f, true, Tiles);
        VemiRoom.Spot(room, "Counter", new Vector3(-1.05f, 0, Back + 0.36f), 0f, true, TeahouseFurniture.Counter);
        VemiRoom.Spot(room, "Samovar", new Vector3(-1.5f, CounterTop, Back + 0.38f), 0f, true, TeahouseFurniture.Samovar);
        VemiRoom.Spot(room, "GlassShelf", new Vector3(-0.75f, 1.45f, Back + 0.02f), 0f, true, TeahouseFurniture.GlassShelf);
        VemiRoom.Spot(room, "AlleyWindow", new Vector3(Left - WallThickness / 2, (WindowY0 + WindowY1) / 2, (WindowZ0 + WindowZ1) / 2), 90f, true, TeahouseFurniture.AlleyWindow);
        VemiRoom.Spot(room, "Runner", new Vector3(0.2f, 0, 0.55f), 0f, false, TeahouseFurniture.Runner);
        VemiRoom.Spot(room, "BrassLamp", new Vector3(-0.3f, 0, -0.55f), 0f, false, TeahouseFurniture.BrassLamp);
        VemiRoom.Spot(room, "CopperPots", new Vector3(Left + 0.02f, 1.55f, 1.15f), 90f, false, TeahouseFurniture.CopperPots);
        Occlusion.Bake(room, Walls);
        return room;
    }

    /// <summary>What never changes: the brick floor, the cut wall ends, beams, the doorway, the alley, the tea stove.</summary>
    static ModelNode Shell()
    {
        var shell = new ModelNode("Shell");
        var t = WallThickness;
        var slab = shell.Add("Slab");
        Parts.Box(slab[Walnut], new Vector3((Left + Right) / 2 - t / 2, -0.16f, (Back + Front) / 2 - t / 2), new Vector3(Right - Left + t + 0.08f, 0.3f, Front - Back + t + 0.08f), 0.03f, round: 2);
        var floor = shell.Add("BrickFloor");
        Surfaces.Grid(floor[Brick], new Vector3((Left + Right) / 2, 0.002f, (Back + Front) / 2), Right - Left, Front - Back, Vector3.UnitY, 24, 0.5f);
        var ends = shell.Add("WallEdges");
        Parts.Box(ends[Walnut], new Vector3(Left - t / 2, Height + 0.04f, (Back + Front) / 2), new Vector3(t + 0.06f, 0.08f, Front - Back + 0.06f), 0.02f);
        Parts.Box(ends[Walnut], new Vector3((Left + Right) / 2 - t / 2, Height + 0.04f, Back - t / 2), new Vector3(Right - Left + t + 0.06f, 0.08f, t + 0.06f), 0.02f);
        Parts.Box(ends[Walnut], new Vector3(Left - t / 2, Height / 2, Front + 0.015f), new Vector3(t + 0.06f, Height, 0.03f), 0.01f);
        Parts.Box(ends[Walnut], new Vector3(Right + 0.015f, Height / 2, Back - t / 2), new Vector3(0.03f, Height, t + 0.06f), 0.01f);

        // Two oak beams across the top, resting in the left wall: the lamp hangs from the first.
        var beams = shell.Add("Beams");
        foreach (var z in new[] { -0.55f })
        {
            Parts.Box(beams[Oak], new Vector3((Left + Right) / 2, Height - 0.1f, z), new Vector3(Right - Left, 0.2f, 0.22f), 0.03f, round: 2);
            Parts.Box(beams[BlackMetal], new Vector3(Left + 0.4f, Height - 0.1f, z), new Vector3(0.05f, 0.22f, 0.24f), 0.01f);
        }

        // The doorway into the tea-house: a brick arch, a half-drawn curtain and the warm room beyond.
        var door = shell.Add("Doorway");
        var mid = (DoorX0 + DoorX1) / 2;
        var span = DoorX1 - DoorX0;
        for (var i = 0; i <= 8; i++)
        {
            var a = MathF.PI * i / 8f;
            var p = new Vector3(mid - MathF.Cos(a) * (span / 2 + 0.08f), DoorHeight + MathF.Sin(a) * 0.45f, Back + 0.02f);
            Parts.Box(door[Brick], p, new Vector3(0.2f, 0.14f, 0.08f), 0.015f);
        }
        foreach (var jamb in new[] { DoorX0 - 0.08f, DoorX1 + 0.08f })
            Parts.Box(door[Brick], new Vector3(jamb, DoorHeight / 2, Back + 0.02f), new Vector3(0.16f, DoorHeight, 0.08f), 0.015f);
        Parts.Box(door[Brick], new Vector3(mid, 0.03f, Back - t / 2), new Vector3(span, 0.06f, t + 0.04f), 0.01f);
        // The tea-house beyond: a back wall glowing with lamplight and the end of a takht with its carpet.
        Surfaces.Grid(door[Glow], new Vector3(mid, 1.3f, Back - t - 1.0f), span + 0.8f, 2.8f, Vector3.UnitZ, 2);
        Parts.Box(door[Walnut], new Vector3(mid + 0.2f, 0.25f, Back - t - 0.55f), new Vector3(1.4f, 0.5f, 0.8f), 0.03f);
        Parts.Rug(door[CarpetMedallion], new Vector3(mid + 0.2f, 0.5f, Back - t - 0.55f), 1.36f, 0.76f);
        Surfaces.Grid(door[Lime], new Vector3(DoorX0 - 0.01f, 1.3f, Back - t - 0.5f), 1.0f, 2.6f, Vector3.UnitX, 2);
        Surfaces.Grid(door[Lime], new Vector3(mid, 0.001f - 0.0f, Back - t - 0.5f), span + 0.1f, 1.0f, Vector3.UnitY, 2);
        Shapes.Placed(door[Pomegranate], Shapes.At(new Vector3(DoorX0 + 0.22f, DoorHeight / 2 + 0.05f, Back - 0.04f), roll: 2f), m =>
            Parts.Cushion(m, Vector3.Zero, new Vector3(0.36f, DoorHeight - 0.1f, 0.05f)));
        Parts.Cylinder(door[Brass], new Vector3(DoorX0 - 0.05f, DoorHeight + 0.02f, Back - 0.02f), 0.015f, 0.01f, 6);
        Shapes.Placed(door[Brass], Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(new Vector3(DoorX1 + 0.02f, DoorHeight + 0.03f, Back - 0.04f)), m =>
            Parts.Cylinder(m, Vector3.Zero, 0.014f, span + 0.1f, 8));

        // The window's reveal and the alley beyond it.
        var reveal = shell.Add("WindowReveal");
        var x = Left - t / 2;
        var zc = (WindowZ0 + WindowZ1) / 2;
        Parts.Box(reveal[Lime], new Vector3(x, WindowY0 - 0.02f, zc), new Vector3(t, 0.04f, WindowZ1 - WindowZ0), 0.005f);
        Parts.Box(reveal[Lime], new Vector3(x, WindowY1 + 0.02f, zc), new Vector3(t, 0.04f, WindowZ1 - WindowZ0), 0.005f);
        Parts.Box(reveal[Lime], new Vector3(x, (WindowY0 + WindowY1) / 2, WindowZ0 - 0.02f), new Vector3(t, WindowY1 - WindowY0, 0.04f), 0.005f);
        Parts.Box(reveal[Lime], new Vector3(x, (WindowY0 + WindowY1) / 2, WindowZ1 + 0.02f), new Vector3(t, WindowY1 - WindowY0, 0.04f), 0.005f);
        var alley = shell.Add("AlleyView");
        Surfaces.Grid(alley[TeahousePalette.Alley], new Vector3(Left - 1.4f, 1.75f, zc), 3.0f, 2.4f, Vector3.UnitX, 1, stretch: true);

        // The brick tea stove under the copper pots, embers showing through its mouth.
        var stove = shell.Add("TeaStove");
        Parts.Box(stove[Brick], new Vector3(Left + 0.38f, 0.4f, 1.15f), new Vector3(0.7f, 0.8f, 1.3f), 0.04f, round: 2, uvScale: 0.5f);
        Parts.Box(stove[Marble], new Vector3(Left + 0.4f, 0.82f, 1.15f), new Vector3(0.78f, 0.05f, 1.38f), 0.015f);
        Parts.Box(stove[BlackMetal], new Vector3(Left + 0.74f, 0.32f, 1.15f), new Vector3(0.03f, 0.3f, 0.5f), 0.01f);
        Parts.Box(stove[Ember], new Vector3(Left + 0.73f, 0.28f, 1.15f), new Vector3(0.02f, 0.16f, 0.4f), 0.01f);
        foreach (var z in new[] { 0.8f, 1.5f })
            Parts.Lathe(stove[BlackMetal], new Vector3(Left + 0.4f, 0.845f, z), [new(0, 0), new(0.15f, 0), new(0.15f, 0.02f), new(0.1f, 0.025f), new(0, 0.025f)], 14);
        // A kettle always on the stove.
        Parts.Lathe(stove[Copper], new Vector3(Left + 0.4f, 0.87f, 0.8f), [new(0, 0), new(0.1f, 0), new(0.13f, 0.08f), new(0.11f, 0.16f), new(0.04f, 0.2f), new(0.05f, 0.23f), new(0, 0.24f)], 14);

        // A low stool and a water jug by the counter: the keeper's own corner.
        var corner = shell.Add("KeeperCorner");
        Parts.Lathe(corner[Walnut], new Vector3(0.95f, 0, -1.7f), [new(0, 0), new(0.2f, 0), new(0.16f, 0.05f), new(0.14f, 0.38f), new(0.2f, 0.42f), new(0.2f, 0.46f), new(0, 0.46f)], 14);
        Parts.Cushion(corner[Kilim], new Vector3(0.95f, 0.49f, -1.7f), new Vector3(0.36f, 0.07f, 0.36f));
        Shapes.Vase(corner[Terracotta], new Vector3(0.55f, 0, -2.35f), 0.55f, 0.36f);

        // The staff's takht by the open side: a low walnut bench with a carpet, bolsters and a tray of glasses.
        var takht = shell.Add("Takht");
        var at = new Vector3(2.82f, 0, 0.75f);
        Parts.Box(takht[Walnut], at + new Vector3(0, 0.36f, 0), new Vector3(1.0f, 0.08f, 1.6f), 0.02f, round: 2);
        Shapes.Placed(takht[Walnut], Matrix4x4.CreateTranslation(at), m => Shapes.FourLegs(m, 0.95f, 1.55f, 0.32f, 0.08f, true));
        Parts.Rug(takht[CarpetMedallion], at + new Vector3(0, 0.4f, 0), 0.94f, 1.54f);
        Shapes.Bolster(takht[Velvet], at + new Vector3(0, 0.5f, -0.68f), 0.8f, 0.1f);
        Parts.Lathe(takht[Copper], at + new Vector3(0.05f, 0.42f, 0.2f), [new(0, 0), new(0.2f, 0), new(0.22f, 0.02f), new(0.2f, 0.025f), new(0, 0.01f)], 16);
        for (var k = 0; k < 3; k++)
            Parts.Lathe(takht[Tea], at + new Vector3(k * 0.09f - 0.04f, 0.44f, 0.2f + (k % 2) * 0.06f), [new(0, 0), new(0.024f, 0), new(0.019f, 0.035f), new(0.026f, 0.07f), new(0, 0.07f)], 8);
        // The stores by the open side: sacks of tea and rice, and a crate of pomegranates from the bazaar.
        Props.Place(shell, "Sacks", new Vector3(-2.75f, 0, 1.95f), 15f, n => Props.Sacks(n, Burlap, Tea));
        Props.Place(shell, "Crate", new Vector3(-1.75f, 0, 2.2f), -10f, n => Props.FruitCrate(n, Oak, Pomegranate, Leaves));
        // Where the guests sit on the floor by the door: a small carpet with cushions and a tray of tea; a basket of
        // pomegranates and a lantern beside the stores, herbs in a pot by the door.
        Props.Rug(shell, "Guests", CarpetMedallion, new Vector3(2.65f, 0, -1.25f), 1.3f, 1.1f, 0f);
        Props.Place(shell, "Cushions", new Vector3(2.9f, 0.016f, -1.25f), -90f, n => Props.FloorCushions(n, Kilim, Velvet));
        Props.Place(shell, "Tea", new Vector3(2.25f, 0.016f, -1.3f), 0f, Props.TeaTray);
        Props.Place(shell, "Basket", new Vector3(-1.2f, 0, 1.45f), 20f, n => Props.Basket(n, Oak, Pomegranate));
        Props.Place(shell, "Lantern", new Vector3(-0.45f, 0, 1.75f), 0f, n => Props.Lantern(n));
        Props.Place(shell, "Herbs", new Vector3(3.0f, 0, -2.3f), 30f, n => Props.PottedPlant(n, Turquoise, 1.2f));
        // The floor before the doorway, where the tea is made for the guests: a brazier with the kettle on its coals,
        // trays stacked on a bench by the jamb, and sacks of sugar and tea brought in from the alley.
        Props.Place(shell, "Brazier", new Vector3(2.15f, 0, -1.95f), 0f, n => Props.Brazier(n, Copper, BlackMetal, BlackMetal, Ember, Brass));
        Props.Place(shell, "TrayBench", new Vector3(1.05f, 0, -2.52f), 0f, n => Props.TrayBench(n, Copper, TeaGlass));
        Props.Place(shell, "Stores", new Vector3(1.2f, 0, -0.75f), 180f, n => Props.Sacks(n, Burlap, Sugar));
        return shell;
    }

    static void WallFace(MeshBuilder mesh, bool left, float a0, float a1, float y0, float y1, float proud = 0f, float uvScale = 0.5f) =>
        Surfaces.WallFace(mesh, Left, Back, left, a0, a1, y0, y1, proud, uvScale);

    /// <summary>Both walls round their openings, in a band of y: the left one round the window, the back one round the door.</summary>
    static void Band(MeshBuilder mesh, float y0, float y1, float proud, float uvScale)
    {
        WallFace(mesh, true, Back, WindowZ0, y0, y1, proud, uvScale);
        WallFace(mesh, true, WindowZ1, Front, y0, y1, proud, uvScale);
        WallFace(mesh, true, WindowZ0, WindowZ1, y0, MathF.Min(y1, WindowY0), proud, uvScale);
        WallFace(mesh, true, WindowZ0, WindowZ1, MathF.Max(y0, WindowY1), y1, proud, uvScale);
        WallFace(mesh, false, Left, DoorX0, y0, y1, proud, uvScale);
        WallFace(mesh, false, DoorX1, Right, y0, y1, proud, uvScale);
        WallFace(mesh, false, DoorX0, DoorX1, MathF.Max(y0, DoorHeight + 0.5f), y1, proud, uvScale);
        // Above the door the plaster follows the arch's round top.
        if (y1 > DoorHeight && y0 < DoorHeight + 0.5f)
            for (var i = 0; i < 8; i++)
            {
                float xa = DoorX0 + (DoorX1 - DoorX0) * i / 8f, xb = DoorX0 + (DoorX1 - DoorX0) * (i + 1) / 8f;
                var u = ((xa + xb) / 2 - (DoorX0 + DoorX1) / 2) / ((DoorX1 - DoorX0) / 2);
                var top = DoorHeight + MathF.Sqrt(MathF.Max(0f, 1f - u * u)) * 0.45f;
                WallFace(mesh, false, xa, xb, MathF.Max(y0, top), MathF.Min(y1, DoorHeight + 0.5f), proud, uvScale);
            }
    }

    /// <summary>The walls in one tiling: tiles to shoulder height, plaster above, a rail between and a skirting.</summary>
    static void Tiles(ModelNode wall, string style)
    {
        wall.Colliders.Add((new Vector3(Left - WallThickness / 2 + 0.03f, Height / 2, (Back + Front) / 2), new Vector3(WallThickness + 0.06f, Height, Front - Back)));
        wall.Colliders.Add((new Vector3((Left + Right) / 2, Height / 2, Back - WallThickness / 2 + 0.03f), new Vector3(Right - Left, Height, WallThickness + 0.06f)));
        var (tiles, plaster, rail, scale) = style switch
        {
            "Traditional" => (HaftRang, CreamPlaster, Walnut, 2.2f),
            "Modern" => (Glazed, Lime, BlackMetal, 1.0f),
            "Playful" => (HexTiles, RosePlaster, Saffron, 1.6f),
            _ => (OldTiles, ShabbyPlaster, WornWood, 1.8f),
        };
        Band(wall[tiles], 0f, TileHeight, 0.012f, scale);
        Band(wall[plaster], TileHeight, Height, 0f, 0.5f);
        var skirting = style == "Old" ? WornWood : rail;
        RailAlong(wall[skirting], 0f, 0.1f, 0.03f, style == "Old");
        RailAlong(wall[rail], TileHeight - 0.02f, 0.06f, 0.04f, style == "Old");
        switch (style)
        {
            case "Traditional":
                // A border of girih tiles along the top of the tiling, and a saffron cornice.
                Band(wall[Girih], TileHeight - 0.32f, TileHeight - 0.04f, 0.016f, 1.1f);
                RailAlong(wall[Saffron], Height - 0.26f, 0.06f, 0.05f, false);
                break;
            case "Modern":
                RailAlong(wall[Oak], Height - 0.3f, 0.04f, 0.03f, false);
                break;
            case "Playful":
                for (var i = 0; i < 22; i++)
                {
                    var m = wall[i % 3 == 0 ? Turquoise : i % 3 == 1 ? Saffron : Pomegranate];
                    Parts.Ball(m, new Vector3(Left + 0.2f + i * 0.3f, Height - 0.32f, Back + 0.02f), new Vector3(0.1f, 0.1f, 0.03f), 8);
                    if (i < 18) Parts.Ball(m, new Vector3(Left + 0.02f, Height - 0.32f, Back + 0.2f + i * 0.3f), new Vector3(0.03f, 0.1f, 0.1f), 8);
                }
                break;
            default:
                // Patches where the tiles have fallen, and soot above the stove.
                Surfaces.Grid(wall[BareBrick], new Vector3(-2.3f, 0.5f, Back + 0.016f), 0.55f, 0.4f, Vector3.UnitZ, 2, stretch: true);
                Surfaces.Grid(wall[BareBrick], new Vector3(0.6f, 2.5f, Back + 0.004f), 0.8f, 0.5f, Vector3.UnitZ, 2, stretch: true);
                Surfaces.Grid(wall[BareBrick], new Vector3(Left + 0.016f, 0.5f, 2.2f), 0.6f, 0.45f, Vector3.UnitX, 2, stretch: true);
                break;
        }
    }

    /// <summary>A rail along both walls at <paramref name="y"/>, broken off in places when old.</summary>
    static void RailAlong(MeshBuilder mesh, float y, float height, float depth, bool broken)
    {
        var c = new Vector3(0, y + height / 2, 0);
        var r = depth * 0.3f;
        if (!broken)
        {
            Parts.Box(mesh, c + new Vector3(Left + depth / 2, 0, (WindowZ1 + Front) / 2), new Vector3(depth, height, Front - WindowZ1), r);
            Parts.Box(mesh, c + new Vector3(Left + depth / 2, 0, (Back + WindowZ0) / 2), new Vector3(depth, height, WindowZ0 - Back), r);
            Parts.Box(mesh, c + new Vector3((Left + DoorX0) / 2, 0, Back + depth / 2), new Vector3(DoorX0 - Left - 0.1f, height, depth), r);
            Parts.Box(mesh, c + new Vector3((DoorX1 + Right) / 2 + 0.05f, 0, Back + depth / 2), new Vector3(Right - DoorX1 - 0.1f, height, depth), r);
            return;
        }
        Parts.Box(mesh, c + new Vector3(Left + depth / 2, 0, 1.6f), new Vector3(depth, height, 2.2f), r);
        Parts.Box(mesh, c + new Vector3(-1.6f, 0, Back + depth / 2), new Vector3(2.6f, height, depth), r);
        Parts.Box(mesh, c + new Vector3(0.7f, -0.03f, Back + depth / 2 + 0.04f), new Vector3(0.9f, height, depth), r, yaw: 5f);
    }

    /// <summary>The mess of a kitchen shut for years: sacks, broken crates, smashed glasses and old newspapers.</summary>
    static ModelNode Rubbish()
    {
        var rubbish = new ModelNode("Rubbish");
        var sacks = rubbish.Add("Rubbish_Sacks");
        Parts.Cushion(sacks[Burlap], new Vector3(1.6f, 0.24f, 2.0f), new Vector3(0.55f, 0.48f, 0.42f), yaw: 15f);
        Parts.Cushion(sacks[Burlap], new Vector3(1.15f, 0.2f, 2.3f), new Vector3(0.5f, 0.4f, 0.38f), yaw: -20f, tilt: 8f);
        Parts.Cushion(sacks[Burlap], new Vector3(1.4f, 0.55f, 2.15f), new Vector3(0.46f, 0.3f, 0.36f), yaw: 40f);
        // Each sack tied off at the neck.
        foreach (var neck in new[] { new Vector3(1.6f, 0.5f, 2.0f), new Vector3(1.15f, 0.42f, 2.3f), new Vector3(1.4f, 0.72f, 2.15f) })
            Parts.Lathe(sacks[Burlap], neck - new Vector3(0, 0.04f, 0), [new(0.1f, 0), new(0.05f, 0.06f), new(0.04f, 0.08f), new(0.08f, 0.14f), new(0, 0.15f)], 10);
        var crates = rubbish.Add("Rubbish_Crates");
        Crate(crates, new Vector3(2.7f, 0, -0.75f), 10f, false);
        Crate(crates, new Vector3(2.65f, 0.42f, -0.7f), -14f, true);
        Crate(crates, new Vector3(1.75f, 0, -0.2f), 35f, true);
        var glass = rubbish.Add("Rubbish_Glass");
        Parts.Box(glass[WornWood], new Vector3(-0.2f, 0.03f, -1.3f), new Vector3(0.6f, 0.06f, 0.4f), 0.01f, yaw: 8f);
        for (var i = 0; i < 9; i++)
        {
            var p = new Vector3(-0.38f + (i % 3) * 0.17f, 0.06f, -1.42f + (i / 3) * 0.12f);
            if (i % 4 == 1) Parts.Box(glass[TeaGlass], p + new Vector3(0, 0.02f, 0.0f), new Vector3(0.06f, 0.02f, 0.04f), 0.005f, yaw: i * 30f);
            else Parts.Lathe(glass[DirtyGlass], p, [new(0, 0), new(0.028f, 0), new(0.022f, 0.04f), new(0.03f, 0.085f), new(0.026f, 0.085f), new(0, 0.01f)], 8);
        }
        var papers = rubbish.Add("Rubbish_Papers");
        for (var i = 0; i < 7; i++)
            Parts.Box(papers[Newspaper], new Vector3(-1.2f + i * 0.26f, 0.012f + i * 0.004f, 1.9f + (i % 3) * 0.16f), new Vector3(0.42f, 0.008f, 0.3f), 0.002f, yaw: i * 47f);
        Parts.Box(papers[Cardboard], new Vector3(-0.45f, 0.16f, 2.15f), new Vector3(0.45f, 0.32f, 0.4f), 0.02f, yaw: -18f);
        foreach (var pile in rubbish.Children) VemiRoom.FitColliders(pile);
        return rubbish;
    }

    static void Crate(ModelNode node, Vector3 at, float yaw, bool broken)
    {
        Shapes.Placed(node[WornWood], Shapes.At(at, yaw), m =>
        {
            for (var i = 0; i < 3; i++)
            {
                var y = 0.06f + i * 0.14f;
                foreach (var z in new[] { -0.2f, 0.2f })
                    if (!(broken && i == 2 && z > 0)) Parts.Box(m, new Vector3(0, y, z), new Vector3(0.55f, 0.1f, 0.02f), 0.005f);
                foreach (var x in new[] { -0.27f, 0.27f })
                    Parts.Box(m, new Vector3(x, y, 0), new Vector3(0.02f, 0.1f, 0.42f), 0.005f);
            }
            Parts.Box(m, new Vector3(0, 0.01f, 0), new Vector3(0.55f, 0.02f, 0.42f), 0.005f);
            if (broken) Parts.Box(m, new Vector3(0.1f, 0.45f, 0.3f), new Vector3(0.5f, 0.1f, 0.02f), 0.005f, yaw: 25f);
        });
    }
}
