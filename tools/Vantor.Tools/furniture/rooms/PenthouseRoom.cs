using System.Numerics;
using static Vantor.Tools.Furniture.Palette;
using static Vantor.Tools.Furniture.PenthousePalette;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The third room, "Play_room": a famous rapper's penthouse at night, tall, with a glass wall on the left
/// (x = -3.2) over the lit city, a concrete back wall (z = -3.0) and a raised stage in the back right corner for
/// the DJ desk. Five of its pieces have a luxury model, the fifth child of their spot.
/// </summary>
public static class PenthouseRoom
{
    public const string Name = "Play_room";
    public const float Left = -3.2f, Right = 3.2f, Back = -3.0f, Front = 3.0f;
    public const float Height = 3.6f;
    public const float WallThickness = 0.2f;
    /// <summary>The glass runs along the left wall from the back corner to here; concrete takes the rest.</summary>
    public const float GlassEnd = 0.7f;
    /// <summary>The DJ's stage: its front edge, its left edge and its height.</summary>
    public const float StageFront = -1.35f, StageLeft = 0.65f, StageHeight = 0.2f;
    public const string LuxuryStyle = "Luxury";

    public static readonly Vector3 CameraPosition = new(5.3f, 4.3f, 5.6f);
    public static readonly Vector3 CameraTarget = new(-0.8f, 1.45f, -0.7f);
    public const float CameraFieldOfView = 36f;

    public static readonly (string Name, int Kind)[] Spots =
    [
        ("PartyMess", 3), ("GlossFloor", 2), ("Couch", 1), ("Rug", 0), ("DjDesk", 1), ("Speakers", 0), ("RecordShelf", 1), ("NeonSign", 0),
    ];

    /// <summary>The spots with a luxury model.</summary>
    public static readonly string[] LuxurySpots = ["Couch", "DjDesk", "Speakers", "RecordShelf", "NeonSign"];

    public static readonly Occlusion.Enclosure Walls = new(Left, Back, Height, ["Shell", "GlossFloor", "Rug"], ["PartyMess", "NeonSign"]);

    public static FurnitureBuilder.Recipe Recipe => new(Build, Spots, CameraPosition, CameraTarget, CameraFieldOfView);

    public static ModelNode Build()
    {
        var room = new ModelNode(Name);
        room.Add(Shell());
        room.Add(PartyMess());
        VemiRoom.Spot(room, "GlossFloor", Vector3.Zero, 0f, true, GlossFloor);
        Spot(room, "Couch", new Vector3(-1.35f, 0, Back + 0.62f), 0f, true, PenthouseFurniture.Couch);
        VemiRoom.Spot(room, "Rug", new Vector3(-1.2f, 0, -0.75f), 0f, false, PenthouseFurniture.Rug);
        Spot(room, "DjDesk", new Vector3(1.95f, StageHeight, -2.3f), 0f, true, PenthouseFurniture.DjDesk);
        Spot(room, "Speakers", new Vector3(1.95f, StageHeight, -2.3f), 0f, false, PenthouseFurniture.Speakers);
        Spot(room, "RecordShelf", new Vector3(Left + 0.22f, 0, 1.85f), 90f, true, PenthouseFurniture.RecordShelf);
        Spot(room, "NeonSign", new Vector3(-1.35f, 2.15f, Back + 0.03f), 0f, false, PenthouseFurniture.NeonSign);
        Occlusion.Bake(room, Walls);
        return room;
    }

    /// <summary>A spot like the first room's, and its luxury model after the three styles.</summary>
    static void Spot(ModelNode room, string name, Vector3 position, float yaw, bool hasOld, Action<ModelNode, string> build)
    {
        VemiRoom.Spot(room, name, position, yaw, hasOld, build);
        var spot = room.Children[^1];
        var luxury = spot.Add(name + "_" + LuxuryStyle);
        build(luxury, LuxuryStyle);
        VemiRoom.FitColliders(luxury);
    }

    /// <summary>What never changes: the slab, the concrete, the glass wall and the city, the balcony, the stage.</summary>
    static ModelNode Shell()
    {
        var shell = new ModelNode("Shell");
        var t = WallThickness;
        var slab = shell.Add("Slab");
        Parts.Box(slab[Lacquer], new Vector3((Left + Right) / 2 - t / 2, -0.16f, (Back + Front) / 2 - t / 2), new Vector3(Right - Left + t + 0.08f, 0.3f, Front - Back + t + 0.08f), 0.03f, round: 2);
        var ends = shell.Add("WallEdges");
        Parts.Box(ends[Lacquer], new Vector3((Left + Right) / 2 - t / 2, Height + 0.04f, Back - t / 2), new Vector3(Right - Left + t + 0.06f, 0.08f, t + 0.06f), 0.02f);
        Parts.Box(ends[Lacquer], new Vector3(Left - t / 2, Height + 0.04f, (GlassEnd + Front) / 2), new Vector3(t + 0.06f, 0.08f, Front - GlassEnd + 0.06f), 0.02f);
        Parts.Box(ends[Lacquer], new Vector3(Left - t / 2, Height / 2, Front + 0.015f), new Vector3(t + 0.06f, Height, 0.03f), 0.01f);
        Parts.Box(ends[Lacquer], new Vector3(Right + 0.015f, Height / 2, Back - t / 2), new Vector3(0.03f, Height, t + 0.06f), 0.01f);

        var walls = shell.Add("Concrete");
        Surfaces.Grid(walls[Concrete], new Vector3((Left + Right) / 2, Height / 2, Back), Right - Left, Height, Vector3.UnitZ, 20, 0.25f);
        Surfaces.Grid(walls[Concrete], new Vector3(Left, Height / 2, (GlassEnd + Front) / 2), Front - GlassEnd, Height, Vector3.UnitX, 12, 0.25f);
        Parts.Box(walls[Lacquer], new Vector3(Left + 0.02f, Height / 2, GlassEnd + 0.02f), new Vector3(0.3f, Height, 0.06f), 0.01f);
        // A violet light cove along the top of the concrete, and a black skirting.
        Parts.Box(walls[NeonViolet], new Vector3((Left + Right) / 2, Height - 0.12f, Back + 0.03f), new Vector3(Right - Left, 0.025f, 0.03f), 0.005f);
        Parts.Box(walls[NeonViolet], new Vector3(Left + 0.03f, Height - 0.12f, (GlassEnd + Front) / 2), new Vector3(0.03f, 0.025f, Front - GlassEnd), 0.005f);
        Parts.Box(walls[Lacquer], new Vector3((Left + Right) / 2, 0.04f, Back + 0.015f), new Vector3(Right - Left, 0.08f, 0.03f), 0.005f);

        // The glass wall: black mullions floor to top, a rail outside, the balcony and the city at night.
        var glass = shell.Add("GlassWall");
        for (var i = 0; i <= 4; i++)
        {
            var z = Back + (GlassEnd - Back) * i / 4f;
            Parts.Box(glass[BlackMetal], new Vector3(Left - 0.03f, Height / 2, z), new Vector3(0.08f, Height, 0.06f), 0.01f);
        }
        Parts.Box(glass[BlackMetal], new Vector3(Left - 0.03f, Height - 0.04f, (Back + GlassEnd) / 2), new Vector3(0.08f, 0.08f, GlassEnd - Back), 0.01f);
        Parts.Box(glass[BlackMetal], new Vector3(Left - 0.03f, 0.03f, (Back + GlassEnd) / 2), new Vector3(0.1f, 0.06f, GlassEnd - Back), 0.01f);
        Parts.Box(glass[Gloss], new Vector3(Left - 0.8f, -0.03f, (Back + GlassEnd) / 2), new Vector3(1.5f, 0.06f, GlassEnd - Back + 0.4f), 0.01f);
        Parts.Box(glass[Chrome], new Vector3(Left - 1.45f, 1.0f, (Back + GlassEnd) / 2), new Vector3(0.04f, 0.04f, GlassEnd - Back + 0.4f), 0.01f);
        for (var i = 0; i <= 6; i++)
            Parts.Box(glass[Chrome], new Vector3(Left - 1.45f, 0.5f, Back - 0.2f + (GlassEnd - Back + 0.4f) * i / 6f), new Vector3(0.03f, 1.0f, 0.03f), 0.008f);
        // Wide and tall enough that its edges stay off the screen: the city fills everything beyond the glass.
        // A node of its own, named "...View": the world outside, which a plan leaves out.
        var city = shell.Add("CityView");
        Surfaces.Grid(city[City], new Vector3(Left - 5f, 2.4f, -5f), 22f, 11f, Vector3.UnitX, 1, stretch: true);
        // More of the city behind the concrete wall, so that its towers do not end in a cut above the wall.
        Surfaces.Grid(city[City], new Vector3(3f, 2.4f, Back - 9f), 22f, 11f, Vector3.UnitZ, 1, stretch: true);

        // The DJ's stage: a black step with a strip of light along its edge.
        var stage = shell.Add("Stage");
        Parts.Box(stage[Gloss], new Vector3((StageLeft + Right) / 2, StageHeight / 2, (Back + StageFront) / 2), new Vector3(Right - StageLeft, StageHeight, StageFront - Back), 0.02f, round: 2);
        Parts.Box(stage[NeonCyan], new Vector3((StageLeft + Right) / 2, 0.04f, StageFront + 0.005f), new Vector3(Right - StageLeft - 0.1f, 0.02f, 0.02f), 0.004f);
        Parts.Box(stage[NeonCyan], new Vector3(StageLeft - 0.005f, 0.04f, (Back + StageFront) / 2), new Vector3(0.02f, 0.02f, StageFront - Back - 0.1f), 0.004f);
        // A gold disc on the wall above the stage: the rapper's first hit.
        Parts.Box(stage[Lacquer], new Vector3(2.55f, 2.5f, Back + 0.03f), new Vector3(0.62f, 0.72f, 0.04f), 0.01f);
        Shapes.Placed(stage[Gold], Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(new Vector3(2.55f, 2.52f, Back + 0.05f)), m =>
            Parts.Cylinder(m, Vector3.Zero, 0.22f, 0.012f, 24));
        Shapes.Placed(stage[Pomegranate], Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(new Vector3(2.55f, 2.52f, Back + 0.066f)), m =>
            Parts.Cylinder(m, Vector3.Zero, 0.06f, 0.004f, 12));
        // A tall plant in a black planter and a pouf with the night's records, in front by the open side.
        Props.Place(shell, "Plant", new Vector3(-2.45f, 0, 2.5f), 0f, n => Props.TallPlant(n, Lacquer));
        Props.Place(shell, "Pouf", new Vector3(-1.3f, 0, 1.95f), -15f, n => Props.PoufAndRecords(n, PurpleVelvet, Saffron, Vinyl));
        // A lounge beside the stage for the crew: a shag rug with floor cushions, a low table with fruit, a potted palm.
        Props.Rug(shell, "Lounge", ShagRug, new Vector3(1.7f, 0, -0.45f), 1.9f, 1.5f, 0f);
        Props.Place(shell, "Cushions", new Vector3(1.6f, 0.016f, -0.8f), 0f, n => Props.FloorCushions(n, PurpleVelvet, Leather));
        Props.Place(shell, "Table", new Vector3(1.75f, 0.016f, -0.05f), 0f, n => Props.LowTable(n, Lacquer, Gold, Pomegranate));
        Props.Place(shell, "Palm", new Vector3(2.95f, 0, -0.9f), 0f, n => Props.PottedPlant(n, Gloss, 1.2f));
        return shell;
    }

    /// <summary>The floor in one finish; the old one is scuffed and stained.</summary>
    static void GlossFloor(ModelNode floor, string style)
    {
        var (material, scale) = style switch
        {
            "Traditional" => (WhiteMarble, 0.35f),
            "Modern" => (BlackMarble, 0.3f),
            "Playful" => (Terrazzo, 0.45f),
            _ => (Scuffed, 0.3f),
        };
        Surfaces.Grid(floor[material], new Vector3(0, 0.001f, 0), Right - Left, Front - Back, Vector3.UnitY, 24, scale);
        switch (style)
        {
            case "Traditional":
                // A gold and lapis star inlaid in the marble by the glass.
                Parts.Lathe(floor[Gold], new Vector3(-1.2f, 0.002f, 1.6f), [new(0, 0), new(0.55f, 0), new(0.55f, 0.004f), new(0, 0.005f)], 8);
                Parts.Lathe(floor[Lapis], new Vector3(-1.2f, 0.003f, 1.6f), [new(0, 0), new(0.42f, 0), new(0.42f, 0.005f), new(0, 0.006f)], 8);
                break;
            case "Modern":
                for (var i = 1; i < 6; i++)
                    Parts.Box(floor[Gold], new Vector3(Left + i * (Right - Left) / 6f, 0.002f, 0), new Vector3(0.01f, 0.003f, Front - Back), 0.001f);
                break;
            case "Playful":
                break;
            default:
                Parts.Box(floor[Newspaper], new Vector3(0.3f, 0.004f, 2.2f), new Vector3(0.5f, 0.006f, 0.35f), 0.002f, yaw: 30f);
                break;
        }
    }

    /// <summary>What the last party left: pizza boxes, bottles, paper cups and tired balloons, each pile tapped alone.</summary>
    static ModelNode PartyMess()
    {
        var mess = new ModelNode("PartyMess");
        var pizza = mess.Add("PartyMess_Pizza");
        for (var i = 0; i < 4; i++)
            Parts.Box(pizza[Cardboard], new Vector3(0.4f + (i % 2) * 0.1f, 0.025f + i * 0.05f, 1.2f + (i % 3) * 0.04f), new Vector3(0.46f, 0.045f, 0.46f), 0.008f, yaw: i * 17f);
        Parts.Box(pizza[Cardboard], new Vector3(1.0f, 0.025f, 1.55f), new Vector3(0.46f, 0.045f, 0.46f), 0.008f, yaw: -30f);
        Parts.Lathe(pizza[Pizza], new Vector3(1.0f, 0.05f, 1.55f), [new(0, 0), new(0.19f, 0), new(0.2f, 0.015f), new(0, 0.012f)], 6);
        var bottles = mess.Add("PartyMess_Bottles");
        for (var i = 0; i < 6; i++)
        {
            var p = new Vector3(-0.5f + (i % 3) * 0.22f, 0, 0.9f + (i / 3) * 0.25f);
            KitMaterial glass = i % 2 == 0 ? Pistachio : DirtyGlass;
            if (i % 3 == 1)
                Shapes.Placed(bottles[glass], Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(p + new Vector3(0.15f, 0.04f, 0)), m => Bottle(m));
            else Bottle(bottles[glass], p);
        }
        var cups = mess.Add("PartyMess_Cups");
        for (var i = 0; i < 8; i++)
        {
            var p = new Vector3(1.6f + (i % 4) * 0.18f, 0, 0.2f + (i / 4) * 0.3f + (i % 2) * 0.08f);
            Parts.Lathe(cups[i % 3 == 0 ? Pomegranate : LacquerWhite], p, [new(0, 0), new(0.035f, 0), new(0.05f, 0.12f), new(0.045f, 0.12f), new(0, 0.01f)], 10);
        }
        for (var i = 0; i < 30; i++)
            Parts.Box(cups[i % 3 == 0 ? Saffron : i % 3 == 1 ? Turquoise : Pomegranate], new Vector3(1.3f + (i * 37 % 13) * 0.1f, 0.003f, -0.2f + (i * 53 % 11) * 0.11f), new Vector3(0.03f, 0.003f, 0.03f), 0.001f, yaw: i * 33f);
        var balloons = mess.Add("PartyMess_Balloons");
        Parts.Ball(balloons[NeonPink], new Vector3(-2.3f, 0.2f, 1.2f), new Vector3(0.2f, 0.2f, 0.2f), 12);
        Parts.Ball(balloons[Lapis], new Vector3(-2.0f, 0.16f, 1.5f), new Vector3(0.16f, 0.15f, 0.16f), 12);
        Parts.Ball(balloons[Saffron], new Vector3(-2.55f, 0.12f, 1.55f), new Vector3(0.12f, 0.11f, 0.12f), 10);
        Parts.Box(balloons[Cardboard], new Vector3(-2.1f, 0.015f, 0.9f), new Vector3(0.5f, 0.02f, 0.3f), 0.005f, yaw: 20f);
        foreach (var pile in mess.Children) VemiRoom.FitColliders(pile);
        return mess;
    }

    static void Bottle(MeshBuilder mesh, Vector3 at = default) =>
        Parts.Lathe(mesh, at, [new(0, 0), new(0.04f, 0), new(0.04f, 0.18f), new(0.015f, 0.24f), new(0.014f, 0.3f), new(0, 0.3f)], 10);
}
