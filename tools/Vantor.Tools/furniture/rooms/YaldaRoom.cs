/*
 * Builds the whole room as one tree of nodes and holds the measures that the room and
 * YaldaFurniture share. Build adds the fixed shell and the mess, then calls Spot for each
 * replaceable piece, which makes one child per style through a builder delegate. Walls are drawn
 * here, by Walls with Dressing and Rail, and the other pieces by YaldaFurniture. Occlusion is
 * baked last, over the finished tree. Recipe bundles Build with the spot list and the camera for
 * the code that runs it.
 */
using System.Numerics;
using static Vantor.Tools.Furniture.CourtyardPalette;
using static Vantor.Tools.Furniture.Palette;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The challenge room, "Yalda_night": grandmother Goli's sitting room on the longest night of the year, six
/// metres a side, walls on the left (x = -3) and at the back (z = -3), a window onto falling snow in the left
/// wall and the korsi in the middle. Every spot is priced in coupons; none has a luxury model.
/// </summary>
public static class YaldaRoom
{
    public const string Name = "Yalda_night";
    public const float Half = 3f;
    public const float Height = 3f;
    public const float WallThickness = 0.2f;
    /// <summary>
    /// The opening in the left wall: its span along z and its heights. The wall faces, rails,
    /// reveal, snowflakes and YaldaFurniture.Window are computed from these, but the heights of the
    /// sky, moon and roofs in Shell are plain numbers and must be moved by hand.
    /// </summary>
    public const float WindowZ0 = -1.9f, WindowZ1 = -0.5f, WindowY0 = 0.9f, WindowY1 = 2.4f;
    /// <summary>The korsi's middle and the height of its top board, where the fruit stands.</summary>
    public static readonly Vector3 KorsiAt = new(0.3f, 0, -0.5f);
    /// <summary>
    /// Used twice: Build raises the fruit's spot by it, and YaldaFurniture.Korsi centres the
    /// table's board on it.
    /// </summary>
    public const float KorsiTop = 0.56f;
    /// <summary>
    /// Must not be higher than WindowY0, because the left dado runs the wall's full length and
    /// would cover the foot of the opening.
    /// </summary>
    const float Dado = 0.9f;

    /// <summary>
    /// Stands outside the two open sides, with equal x and z, and looks along the diagonal into the
    /// corner where the walls meet. Tall pieces near +x or +z would come between the camera and the
    /// room.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(5.4f, 4.0f, 5.4f);
    public static readonly Vector3 CameraTarget = new(-0.7f, 1.2f, -0.7f);
    public const float CameraFieldOfView = 35f;

    /// <summary>
    /// The names are those of the nodes that Build adds, so a rename has to be made in both places.
    /// The entries with 0 are the ones Build gives no "Old" model.
    /// </summary>
    public static readonly (string Name, int Kind)[] Spots =
    [
        ("Mess", 3), ("Walls", 2), ("Window", 1), ("Korsi", 1), ("Cushions", 0), ("Fruit", 0), ("Hafez", 0), ("Candles", 0),
    ];

    /// <summary>
    /// The quoted names refer to nodes made by Build and have to be kept in step with them.
    /// </summary>
    public static readonly Occlusion.Enclosure Enclosure = new(-Half, -Half, Height, ["Shell", "Walls"], ["Window", "Mess", "Fruit"]);
    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay below Spots and the
    /// camera vectors; above them it would capture null and zero vectors.
    /// </summary>
    public static readonly FurnitureBuilder.Recipe Recipe = new(Build, Spots, CameraPosition, CameraTarget, CameraFieldOfView);

    static readonly KitMaterial RedPlaster = new("plaster_pomegranate", Color(0xD9, 0x7A, 0x72), "plaster_rose", 0.05f);
    static readonly KitMaterial SandPlaster = new("plaster_sand", Color(0xE6, 0xCF, 0xA8), "plaster_cream", 0.05f);

    static Vantor.Engine.Color Color(byte r, byte g, byte b) => new(r, g, b);

    /// <summary>
    /// Makes a new tree on each call. The spots are placed in room coordinates and their models are
    /// then built round their own origins.
    /// </summary>
    public static ModelNode Build()
    {
        var room = new ModelNode(Name);
        room.Add(Shell());
        room.Add(Mess());
        Spot(room, "Walls", Vector3.Zero, 0f, true, Walls);
        // The spot is the centre of the opening in the middle of the wall's thickness, (-3.1,
        // 1.65, -1.2). The yaw of 90 turns the model's front from +z to +x, into the room.
        Spot(room, "Window", new Vector3(-Half - WallThickness / 2, (WindowY0 + WindowY1) / 2, (WindowZ0 + WindowZ1) / 2), 90f, true, YaldaFurniture.Window);
        Spot(room, "Korsi", KorsiAt, 0f, true, YaldaFurniture.Korsi);
        Spot(room, "Cushions", KorsiAt, 0f, false, YaldaFurniture.Cushions);
        // The fruit hangs from the room and not from the korsi, so its height is added here.
        Spot(room, "Fruit", KorsiAt + new Vector3(0, KorsiTop, 0), 0f, false, YaldaFurniture.Fruit);
        Spot(room, "Hafez", new Vector3(-2.3f, 0, 1.0f), 60f, false, YaldaFurniture.Hafez);
        Spot(room, "Candles", new Vector3(1.9f, 0, -2.6f), 0f, false, YaldaFurniture.Candles);
        // Has to come after the last Add, since the bake works on the tree as it stands.
        Occlusion.Bake(room, Enclosure);
        return room;
    }

    static void Spot(ModelNode room, string name, Vector3 position, float yaw, bool hasOld, Action<ModelNode, string> build)
    {
        // The styles become siblings at the same place, named like "Korsi_Old" or "Korsi_Modern".
        // The builder receives the same style text that ends the name.
        var spot = room.Add(name, position, yaw);
        if (hasOld) build(spot.Add(name + "_Old"), "Old");
        foreach (var style in CourtyardRoom.Styles) build(spot.Add(name + "_" + style), style);
        // Runs after the models are filled, because a collider can only be fitted to shapes that
        // exist.
        foreach (var model in spot.Children) VemiRoom.FitColliders(model);
    }

    /// <summary>The floor and its rug, the wall tops and ends, the window's reveal and the snowy night beyond it.</summary>
    static ModelNode Shell()
    {
        var shell = new ModelNode("Shell");
        var t = WallThickness;
        var floor = shell.Add("Floor");
        // The slab's top is at -0.01, just under the parquet at 0, so the two do not share a
        // plane. Shifted by -t / 2 and widened by t, it runs under both walls, from -3.24 to 3.04.
        Parts.Box(floor[Walnut], new Vector3(-t / 2, -0.16f, -t / 2), new Vector3(2 * Half + t + 0.08f, 0.3f, 2 * Half + t + 0.08f), 0.03f, round: 2);
        Surfaces.Grid(floor[Parquet], Vector3.Zero, 2 * Half, 2 * Half, Vector3.UnitY, 24, 0.4f);
        Parts.Rug(floor[CarpetMedallion], new Vector3(KorsiAt.X, 0.002f, KorsiAt.Z + 0.2f), 3.6f, 3.0f);
        var ends = shell.Add("WallEdges");
        Parts.Box(ends[Walnut], new Vector3(-Half - t / 2, Height + 0.04f, 0), new Vector3(t + 0.06f, 0.08f, 2 * Half + 0.06f), 0.02f);
        // Reaches over the corner, from x = -3.23 to 3.03, so that the two wall tops join without
        // a notch.
        Parts.Box(ends[Walnut], new Vector3(-t / 2, Height + 0.04f, -Half - t / 2), new Vector3(2 * Half + t + 0.06f, 0.08f, t + 0.06f), 0.02f);
        Parts.Box(ends[Walnut], new Vector3(-Half - t / 2, Height / 2, Half + 0.015f), new Vector3(t + 0.06f, Height, 0.03f), 0.01f);
        Parts.Box(ends[Walnut], new Vector3(Half + 0.015f, Height / 2, -Half - t / 2), new Vector3(0.03f, Height, t + 0.06f), 0.01f);
        var reveal = shell.Add("WindowReveal");
        var x = -Half - t / 2;
        var mid = (WindowZ0 + WindowZ1) / 2;
        // The four strips line the hole from outside: each is 0.04 thick and moved out by 0.02, so
        // its inner face lies on the opening's edge and the opening keeps its full size.
        Parts.Box(reveal[CreamPlaster], new Vector3(x, WindowY0 - 0.02f, mid), new Vector3(t, 0.04f, WindowZ1 - WindowZ0), 0.005f);
        Parts.Box(reveal[CreamPlaster], new Vector3(x, WindowY1 + 0.02f, mid), new Vector3(t, 0.04f, WindowZ1 - WindowZ0), 0.005f);
        Parts.Box(reveal[CreamPlaster], new Vector3(x, (WindowY0 + WindowY1) / 2, WindowZ0 - 0.02f), new Vector3(t, WindowY1 - WindowY0, 0.04f), 0.005f);
        Parts.Box(reveal[CreamPlaster], new Vector3(x, (WindowY0 + WindowY1) / 2, WindowZ1 + 0.02f), new Vector3(t, WindowY1 - WindowY0, 0.04f), 0.005f);
        var night = shell.Add("NightView");
        // The backdrop stands 1.6 behind the wall's inner face, facing the room. Its height of
        // 1.65 is the middle of the window, (0.9 + 2.4) / 2, and it is larger than the opening so
        // that a slanted view does not pass its edge too soon.
        Surfaces.Grid(night[NightSky], new Vector3(-Half - 1.6f, 1.65f, mid), 4f, 2.2f, Vector3.UnitX, 1);
        Parts.Ball(night[Moon], new Vector3(-Half - 1.5f, 2.15f, mid - 0.35f), new Vector3(0.02f, 0.2f, 0.2f), 14);
        // Snowy roofs and a falling flurry.
        Parts.Box(night[Snow], new Vector3(-Half - 1.2f, 0.7f, mid + 0.3f), new Vector3(1.2f, 0.5f, 1.6f), 0.15f, round: 3);
        // The roofs end at heights of 0.95 and 1.2, a little above the sill at 0.9, so they fill
        // only the foot of the view.
        Parts.Box(night[Snow], new Vector3(-Half - 1.0f, 0.9f, mid - 0.9f), new Vector3(0.8f, 0.6f, 1.0f), 0.15f, round: 3);
        for (var i = 0; i < 26; i++)
        {
            // A repeatable scatter from the fractions of i * 0.37 and i * 0.61, kept 0.05 and 0.1
            // inside the opening's edges. For i = 1, z is -1.85 + 0.37 * 1.3 = -1.37 and y is
            // 1.79; i % 3 sets three depths, 0.4, 0.65 and 0.9 behind the wall face.
            var z = WindowZ0 + 0.05f + (i * 0.37f % 1f) * (WindowZ1 - WindowZ0 - 0.1f);
            var y = WindowY0 + 0.1f + (i * 0.61f % 1f) * (WindowY1 - WindowY0 - 0.2f);
            Parts.Ball(night[Snow], new Vector3(-Half - 0.4f - (i % 3) * 0.25f, y, z), new Vector3(0.018f), 6);
        }
        // The grandmother's chest with the guests' quilts, and a basket of pomegranates for the night.
        Props.Place(shell, "Chest", new Vector3(-2.3f, 0, 2.35f), 55f, n => Props.Chest(n, Quilt, Paisley));
        Props.Place(shell, "Basket", new Vector3(-0.75f, 0, 2.05f), 0f, n => Props.Basket(n, Oak, Pomegranate));
        // Room for the guests who come late: a runner by the open side with a low table of fruit, a lantern and
        // herbs; the poems read aloud piled by the basket.
        Props.Rug(shell, "Guests", CarpetStripes, new Vector3(2.55f, 0, -0.8f), 0.8f, 1.8f, 0f);
        // The table and the lantern stand on the runner, which spans z = -1.7 to 0.1, so they are
        // raised by 0.016. The herbs at z = -2.3 are off it and stay at 0.
        Props.Place(shell, "Table", new Vector3(2.55f, 0.016f, -1.2f), 0f, n => Props.LowTable(n, Walnut, Copper, Pomegranate));
        Props.Place(shell, "Lantern", new Vector3(2.6f, 0.016f, -0.25f), 0f, n => Props.Lantern(n));
        Props.Place(shell, "Herbs", new Vector3(2.7f, 0, -2.3f), 0f, n => Props.PottedPlant(n, Terracotta));
        Props.Place(shell, "Books", new Vector3(-1.25f, 0, 1.5f), -20f, Props.BookPile);
        return shell;
    }

    /// <summary>
    /// Fixes the planes of the two walls, so callers give only the span and the heights. The span
    /// a0 to a1 runs along z on the left wall and along x on the back one.
    /// </summary>
    static void WallFace(MeshBuilder mesh, bool left, float a0, float a1, float y0, float y1, float proud = 0f, float uvScale = 0.5f) =>
        Surfaces.WallFace(mesh, -Half, -Half, left, a0, a1, y0, y1, proud, uvScale);

    /// <summary>Both walls in one style, around the window opening: a dado, the plaster above it, and a frieze.</summary>
    static void Walls(ModelNode wall, string style)
    {
        // One box for a whole wall, window opening included. Being 0.06 thicker than the wall and
        // moved in by 0.03, it reaches from x = -3.2 to -2.94 and so takes in the rails and
        // shallow ornaments.
        wall.Colliders.Add((new Vector3(-Half - WallThickness / 2 + 0.03f, Height / 2, 0), new Vector3(WallThickness + 0.06f, Height, 2 * Half)));
        wall.Colliders.Add((new Vector3(0, Height / 2, -Half - WallThickness / 2 + 0.03f), new Vector3(2 * Half, Height, WallThickness + 0.06f)));
        var (lower, upper, trim) = style switch
        {
            "Traditional" => (Walnut, RedPlaster, Saffron),
            "Modern" => (Oak, SandPlaster, LacquerWhite),
            "Playful" => (Paisley, CreamPlaster, Turquoise),
            _ => (ShabbyPlaster, ShabbyPlaster, WornWood),
        };
        // When both parts use one material, as in the worn style, the dado stays flush and keeps
        // the upper plaster's scale of 0.5, so no seam shows at 0.9. Otherwise it stands 0.01
        // proud.
        var proud = lower == upper ? 0f : 0.01f;
        var tiles = lower == upper ? 0.5f : 1f;
        // The dado runs under the window; the plaster goes round it.
        WallFace(wall[lower], true, -Half, Half, 0, Dado, proud, tiles);
        WallFace(wall[lower], false, -Half, Half, 0, Dado, proud, tiles);
        WallFace(wall[upper], true, -Half, WindowZ0, Dado, Height);
        WallFace(wall[upper], true, WindowZ1, Half, Dado, Height);
        // Closes the wall between the dado and the sill. Both are at 0.9, so the strip has no
        // height until the sill is raised.
        WallFace(wall[upper], true, WindowZ0, WindowZ1, Dado, WindowY0);
        WallFace(wall[upper], true, WindowZ0, WindowZ1, WindowY1, Height);
        WallFace(wall[upper], false, -Half, Half, Dado, Height);
        Rail(wall[trim], Dado - 0.02f, 0.05f, 0.04f);
        Rail(wall[trim], 0f, 0.1f, 0.03f);
        if (style != "Old") Dressing(wall, style);
        switch (style)
        {
            case "Traditional":
                // A gold frieze of little arches under a walnut cornice, and a framed mirror-work panel.
                Rail(wall[Walnut], Height - 0.12f, 0.12f, 0.08f);
                for (var i = 0; i < 20; i++)
                {
                    Parts.Ball(wall[Saffron], new Vector3(-Half + 0.15f + i * 0.3f, Height - 0.24f, -Half + 0.015f), new Vector3(0.11f, 0.08f, 0.02f), 8);
                    // The left wall leaves out arches within 0.1 of the window's span, between z =
                    // -2.0 and -0.4. Those at -1.95 to -0.45 are dropped, i = 3 to 8, which leaves
                    // 14 of the 20.
                    if (-Half + 0.15f + i * 0.3f is < WindowZ0 - 0.1f or > WindowZ1 + 0.1f)
                        Parts.Ball(wall[Saffron], new Vector3(-Half + 0.015f, Height - 0.24f, -Half + 0.15f + i * 0.3f), new Vector3(0.02f, 0.08f, 0.11f), 8);
                }
                Parts.Frame(wall[Saffron], new Vector3(-0.6f, 1.85f, -Half + 0.03f), 1.2f, 0.8f, 0.06f, 0.04f);
                Parts.Panel(wall[Girih], new Vector3(-0.6f, 1.85f, -Half + 0.02f), 1.1f, 0.7f, stretchUv: false);
                break;
            case "Modern":
                // A row of slim brass picture lights over two plain frames.
                foreach (var px in new[] { -1.0f, 0.4f })
                {
                    Parts.Frame(wall[BlackMetal], new Vector3(px, 1.8f, -Half + 0.02f), 0.9f, 0.65f, 0.03f, 0.03f);
                    // The picture is built in layers by distance from the wall: this mount at
                    // 0.012, the blue ground at 0.016 and the painted shapes from 0.025. Equal
                    // distances would make them flicker.
                    Parts.Panel(wall[Cream], new Vector3(px, 1.8f, -Half + 0.012f), 0.84f, 0.59f);
                    Parts.Box(wall[Brass], new Vector3(px, 2.22f, -Half + 0.06f), new Vector3(0.4f, 0.03f, 0.06f), 0.01f);
                }
                // Two prints: pomegranates on a plate, and a slice of watermelon under the moon.
                Parts.Ball(wall[Pomegranate], new Vector3(-1.15f, 1.74f, -Half + 0.03f), new Vector3(0.13f, 0.13f, 0.02f), 10);
                Parts.Ball(wall[Pomegranate], new Vector3(-0.88f, 1.72f, -Half + 0.03f), new Vector3(0.11f, 0.11f, 0.02f), 10);
                Parts.Ball(wall[Pistachio], new Vector3(-1.0f, 1.93f, -Half + 0.03f), new Vector3(0.1f, 0.05f, 0.015f), 8);
                Parts.Box(wall[Walnut], new Vector3(-1.0f, 1.6f, -Half + 0.025f), new Vector3(0.6f, 0.03f, 0.02f), 0.005f);
                Parts.Panel(wall[Lapis], new Vector3(0.4f, 1.8f, -Half + 0.016f), 0.7f, 0.48f);
                Parts.Ball(wall[Moon], new Vector3(0.6f, 1.93f, -Half + 0.025f), new Vector3(0.07f, 0.07f, 0.01f), 10);
                Parts.Ball(wall[Melon], new Vector3(0.3f, 1.68f, -Half + 0.025f), new Vector3(0.2f, 0.1f, 0.012f), 10);
                break;
            case "Playful":
                // Paper garlands of pomegranates and stars along the top.
                for (var i = 0; i < 18; i++)
                {
                    var m = wall[i % 2 == 0 ? Pomegranate : Saffron];
                    // Three swags of six beads. i % 6 restarts the half sine, so beads 0, 6 and 12
                    // hang highest and the fourth of each swag, where i % 6 is 3, drops the full
                    // 0.15.
                    var sag = MathF.Sin(i % 6 / 6f * MathF.PI) * 0.15f;
                    Parts.Ball(m, new Vector3(-Half + 0.2f + i * 0.33f, Height - 0.3f - sag, -Half + 0.04f), new Vector3(0.08f, 0.09f, 0.03f), 8);
                }
                break;
            default:
                // Damp stains and bare brick where the plaster fell.
                Surfaces.Grid(wall[BareBrick], new Vector3(1.4f, 2.1f, -Half + 0.004f), 0.7f, 0.45f, Vector3.UnitZ, 2, stretch: true);
                Surfaces.Grid(wall[BareBrick], new Vector3(-Half + 0.004f, 1.8f, 1.5f), 0.6f, 0.5f, Vector3.UnitX, 2, stretch: true);
                break;
        }
    }

    /// <summary>
    /// What makes the walls a lived-in room in every new style: a hanging on the left wall beside Hafez's corner and
    /// two lit sconces, their glow the warm light the night needs.
    /// </summary>
    static void Dressing(ModelNode wall, string style)
    {
        var (hanging, rod, sconce) = style switch
        {
            "Traditional" => (Paisley, Saffron, Copper),
            "Modern" => (CarpetStripes, BlackMetal, Brass),
            _ => (Dots, Turquoise, Saffron),
        };
        const float HangingZ = 1.75f;
        Parts.Panel(wall[hanging], new Vector3(-Half + 0.02f, 1.85f, HangingZ), 1.0f, 0.95f, 90f, stretchUv: false);
        Parts.Box(wall[rod], new Vector3(-Half + 0.05f, 2.36f, HangingZ), new Vector3(0.04f, 0.04f, 1.2f), 0.01f);
        // Seven tassels spaced 0.15 apart, from 0.45 on one side of the middle to 0.45 on the
        // other. They end at 1.37, just under the cloth's lower edge at 1.375.
        for (var i = 0; i < 7; i++)
            Parts.Box(wall[rod], new Vector3(-Half + 0.03f, 1.33f, HangingZ - 0.45f + i * 0.15f), new Vector3(0.015f, 0.08f, 0.03f), 0.004f);
        foreach (var (at, yaw) in new[] { (new Vector3(-2.15f, 1.95f, -Half + 0.04f), 0f), (new Vector3(-Half + 0.04f, 1.95f, 0.35f), 90f) })
        {
            // The yaw only tells the two walls apart. The sconces are not rotated: toRoom gives
            // the way out from the wall, and the box sizes below swap x and z to match. A third
            // wall would need its own case.
            var toRoom = yaw == 0f ? Vector3.UnitZ : Vector3.UnitX;
            Parts.Box(wall[sconce], at, yaw == 0f ? new Vector3(0.12f, 0.22f, 0.03f) : new Vector3(0.03f, 0.22f, 0.12f), 0.01f);
            // The arm is 0.14 long and centred 0.08 out, so it ends 0.15 from the plate's middle,
            // where the shade and the glow are put.
            Parts.Box(wall[sconce], at + toRoom * 0.08f + new Vector3(0, -0.06f, 0), yaw == 0f ? new Vector3(0.03f, 0.03f, 0.14f) : new Vector3(0.14f, 0.03f, 0.03f), 0.008f);
            Parts.Lathe(wall[sconce], at + toRoom * 0.15f + new Vector3(0, -0.05f, 0), [new(0.07f, 0), new(0.05f, 0.03f), new(0.03f, 0.05f)], 10);
            Parts.Ball(wall[Glow], at + toRoom * 0.15f + new Vector3(0, 0.05f, 0), new Vector3(0.055f, 0.075f, 0.055f), 10);
        }
    }

    static void Rail(MeshBuilder mesh, float y, float height, float depth)
    {
        var c = new Vector3(0, y + height / 2, 0);
        // The left wall's rail is laid in pieces round the window: this one from z = -0.5 to 3,
        // the next from -3 to -1.9.
        Parts.Box(mesh, c + new Vector3(-Half + depth / 2, 0, (Half + WindowZ1) / 2 + 0f), new Vector3(depth, height, Half - WindowZ1), depth * 0.3f);
        Parts.Box(mesh, c + new Vector3(-Half + depth / 2, 0, (-Half + WindowZ0) / 2), new Vector3(depth, height, WindowZ0 + Half), depth * 0.3f);
        // The piece across the window is left out when the rail's lower edge lies within the
        // opening's height. Only that edge is tested: the dado's rail starts at 0.88, below 0.9,
        // and so runs on under the window.
        if (y < WindowY0 || y > WindowY1) Parts.Box(mesh, c + new Vector3(-Half + depth / 2, 0, (WindowZ0 + WindowZ1) / 2), new Vector3(depth, height, WindowZ1 - WindowZ0), depth * 0.3f);
        // Shortened by the depth at each end, so that it meets the left wall's rail in the corner
        // without running into it.
        Parts.Box(mesh, c + new Vector3(0, 0, -Half + depth / 2), new Vector3(2 * Half - depth * 2, height, depth), depth * 0.3f);
    }

    /// <summary>What the last guests left: seed shells and peel, boxes, and a heap of old blankets.</summary>
    static ModelNode Mess()
    {
        var mess = new ModelNode("Mess");
        var shells = mess.Add("Mess_Shells");
        CourtyardShapes.LeafHeap(shells[Cream], new Vector3(1.6f, 0, 1.2f), 0.35f, 40, 4);
        CourtyardShapes.LeafHeap(shells[Terracotta], new Vector3(1.9f, 0, 1.5f), 0.2f, 16, 6);
        Parts.Box(shells[Newspaper], new Vector3(1.3f, 0.01f, 1.6f), new Vector3(0.45f, 0.008f, 0.32f), 0.002f, yaw: 25f);
        var boxes = mess.Add("Mess_Boxes");
        Parts.Box(boxes[Cardboard], new Vector3(2.2f, 0.22f, 0.2f), new Vector3(0.5f, 0.44f, 0.45f), 0.02f, yaw: 15f);
        // Its middle is at 0.6 and it is 0.32 high, so it rests on the lower box, whose top is at
        // 0.44.
        Parts.Box(boxes[Cardboard], new Vector3(2.25f, 0.6f, 0.22f), new Vector3(0.4f, 0.32f, 0.36f), 0.02f, yaw: -10f);
        Parts.Box(boxes[Cardboard], new Vector3(-1.6f, 0.18f, 2.2f), new Vector3(0.42f, 0.36f, 0.4f), 0.02f, yaw: 35f);
        var blankets = mess.Add("Mess_Blankets");
        // Each blanket lies 0.1 higher than the last, which is its thickness, and is 0.1 narrower
        // and turned 14 degrees further, so the heap looks untidy but has no gaps.
        for (var i = 0; i < 3; i++)
            Parts.Cushion(blankets[WornCloth], new Vector3(-2.2f, 0.06f + i * 0.1f, -2.4f + i * 0.05f), new Vector3(0.9f - i * 0.1f, 0.1f, 0.6f), yaw: i * 14f);
        // The piles are far apart, so each is fitted on its own and not as one box that would fill
        // the floor between them.
        foreach (var pile in mess.Children) VemiRoom.FitColliders(pile);
        return mess;
    }
}
