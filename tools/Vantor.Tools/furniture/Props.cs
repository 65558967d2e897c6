using System.Numerics;
using static Vantor.Tools.Furniture.Palette;
using static Vantor.Tools.Furniture.Shapes;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The small things that stand on a room's floor in front, whatever its state: a dowry chest, a tea tray, sacks,
/// a crate of fruit, a pouf, a tall plant, a stack of records, floor cushions, potted herbs, books, a lantern, a low
/// table, a brazier, trays stacked on a bench, a potted citrus, a watering can, a basin and ewer, a tiled bench. Each is built at the origin of its own node, which a room puts in its shell under <see cref="NodeName"/>;
/// the darkening treats them as furniture. Rugs lie in the shell itself (<see cref="Rug"/>), so that they darken
/// under what stands on them as a floor does.
/// </summary>
public static class Props
{
    public const string NodeName = "Props";

    /// <summary>The room's props node: one child per prop, each placed and turned.</summary>
    public static ModelNode Group(ModelNode shell) => shell.Find(NodeName) ?? shell.Add(NodeName);

    public static ModelNode Place(ModelNode shell, string name, Vector3 position, float yaw, Action<ModelNode> build)
    {
        var prop = Group(shell).Add("Prop" + name, position, yaw);
        build(prop);
        return prop;
    }

    /// <summary>A walnut dowry chest with brass corners and a band of painted tiles, quilts folded on its lid.</summary>
    public static void Chest(ModelNode n, KitMaterial quilt, KitMaterial second)
    {
        Parts.Box(n[Walnut], new Vector3(0, 0.27f, 0), new Vector3(0.9f, 0.46f, 0.5f), 0.025f);
        Parts.Box(n[Walnut], new Vector3(0, 0.52f, 0), new Vector3(0.94f, 0.06f, 0.54f), 0.02f);
        Parts.Box(n[Girih], new Vector3(0, 0.3f, 0.252f), new Vector3(0.7f, 0.16f, 0.01f), 0.003f);
        foreach (var x in new[] { -1f, 1f })
        {
            Parts.Box(n[Brass], new Vector3(x * 0.44f, 0.27f, 0.245f), new Vector3(0.04f, 0.44f, 0.02f), 0.005f);
            Parts.Ball(n[Brass], new Vector3(x * 0.36f, 0.03f, 0.18f), new Vector3(0.04f, 0.03f, 0.04f), 8);
            Parts.Ball(n[Brass], new Vector3(x * 0.36f, 0.03f, -0.18f), new Vector3(0.04f, 0.03f, 0.04f), 8);
        }
        Parts.Box(n[Brass], new Vector3(0, 0.44f, 0.262f), new Vector3(0.08f, 0.1f, 0.015f), 0.004f);
        Parts.Cushion(n[quilt], new Vector3(0, 0.6f, 0), new Vector3(0.82f, 0.1f, 0.46f));
        Parts.Cushion(n[second], new Vector3(0.02f, 0.69f, 0), new Vector3(0.74f, 0.09f, 0.42f), yaw: 4f);
    }

    /// <summary>A round copper tray on the floor with a teapot, two tea glasses on saucers and a bowl of sugar.</summary>
    public static void TeaTray(ModelNode n)
    {
        Parts.Lathe(n[Copper], Vector3.Zero, [new(0, 0), new(0.3f, 0), new(0.33f, 0.035f), new(0.31f, 0.04f), new(0, 0.012f)], 24);
        Vase(n[LacquerWhite], new Vector3(-0.08f, 0.012f, -0.05f), 0.2f, 0.18f, 0);
        Parts.Cylinder(n[LacquerWhite], new Vector3(0.02f, 0.1f, -0.05f), 0.015f, 0.08f, 6);
        foreach (var (x, z) in new[] { (0.14f, 0.08f), (0.02f, 0.17f) })
        {
            Parts.Lathe(n[Cream], new Vector3(x, 0.012f, z), [new(0, 0), new(0.055f, 0), new(0.06f, 0.01f), new(0, 0.006f)], 12);
            Parts.Lathe(n[Pomegranate], new Vector3(x, 0.02f, z), [new(0, 0), new(0.022f, 0), new(0.018f, 0.04f), new(0.026f, 0.08f), new(0, 0.075f)], 10);
        }
        Parts.Lathe(n[Turquoise], new Vector3(-0.15f, 0.012f, 0.14f), [new(0, 0), new(0.03f, 0), new(0.06f, 0.05f), new(0.055f, 0.055f), new(0, 0.03f)], 12);
    }

    /// <summary>A round leaning cushion, plump, with a tassel at each end.</summary>
    public static void Bolster(ModelNode n, KitMaterial cloth)
    {
        Shapes.Bolster(n[cloth], new Vector3(0, 0.17f, 0), 0.7f, 0.17f);
        foreach (var x in new[] { -1f, 1f }) Parts.Ball(n[Saffron], new Vector3(x * 0.37f, 0.17f, 0), new Vector3(0.03f), 6);
    }

    /// <summary>Sacks of tea and rice, one open and rolled back to show what it holds.</summary>
    public static void Sacks(ModelNode n, KitMaterial burlap, KitMaterial inside)
    {
        Parts.Lathe(n[burlap], Vector3.Zero, [new(0, 0), new(0.2f, 0), new(0.24f, 0.15f), new(0.22f, 0.45f), new(0.17f, 0.5f), new(0, 0.5f)], 12);
        Parts.Lathe(n[burlap], new Vector3(0.42f, 0, 0.1f), [new(0, 0), new(0.2f, 0), new(0.25f, 0.12f), new(0.24f, 0.36f), new(0.26f, 0.4f), new(0, 0.4f)], 12);
        Parts.Lathe(n[inside], new Vector3(0.42f, 0.36f, 0.1f), [new(0, 0.06f), new(0.22f, 0.04f), new(0.23f, 0f)], 12);
        Placed(n[burlap], At(new Vector3(0.2f, 0.12f, 0.36f), yaw: 70f, roll: 90f), m =>
            Parts.Lathe(m, Vector3.Zero, [new(0, 0), new(0.14f, 0), new(0.17f, 0.1f), new(0.15f, 0.4f), new(0, 0.42f)], 10));
    }

    /// <summary>A slatted crate heaped with fruit.</summary>
    public static void FruitCrate(ModelNode n, KitMaterial wood, KitMaterial fruit, KitMaterial leaf)
    {
        for (var i = 0; i < 3; i++)
        {
            Parts.Box(n[wood], new Vector3(0, 0.05f + i * 0.09f, 0.2f), new Vector3(0.6f, 0.06f, 0.02f), 0.006f);
            Parts.Box(n[wood], new Vector3(0, 0.05f + i * 0.09f, -0.2f), new Vector3(0.6f, 0.06f, 0.02f), 0.006f);
        }
        foreach (var x in new[] { -1f, 1f }) Parts.Box(n[wood], new Vector3(x * 0.29f, 0.14f, 0), new Vector3(0.03f, 0.28f, 0.42f), 0.006f);
        Parts.Box(n[wood], new Vector3(0, 0.02f, 0), new Vector3(0.58f, 0.02f, 0.4f), 0.004f);
        for (var i = 0; i < 11; i++)
        {
            var p = new Vector3(-0.2f + (i % 4) * 0.13f + (i / 4 % 2) * 0.06f, 0.28f + (i / 4) * 0.06f, -0.12f + (i * 37 % 3) * 0.12f);
            Parts.Ball(n[fruit], p, new Vector3(0.07f), 10);
            if (i % 3 == 0) Placed(n[leaf], At(p + new Vector3(0, 0.06f, 0), yaw: i * 50f, pitch: 60f), m => Parts.Ball(m, new Vector3(0, 0.04f, 0), new Vector3(0.02f, 0.045f, 0.006f), 6));
        }
    }

    /// <summary>A tall plant in a planter: long leaves on arching stems from a dense heart.</summary>
    public static void TallPlant(ModelNode n, KitMaterial pot)
    {
        Vase(n[pot], Vector3.Zero, 0.5f, 0.42f, 2);
        Parts.Lathe(n[Soil], new Vector3(0, 0.46f, 0), [new(0.19f, 0), new(0, 0.02f)], 12);
        Leafage(n[Leaves], new Vector3(0, 0.48f, 0), 0.7f, 16, 0.35f, 0.3f);
        Leafage(n[Leaves], new Vector3(0, 0.62f, 0), 0.6f, 10, 0.4f, 0.4f);
    }

    /// <summary>A round leather pouf with piping, and a stack of records leaning on it.</summary>
    public static void PoufAndRecords(ModelNode n, KitMaterial leather, KitMaterial sleeve, KitMaterial vinyl)
    {
        Parts.Lathe(n[leather], Vector3.Zero, [new(0, 0), new(0.3f, 0), new(0.34f, 0.08f), new(0.35f, 0.2f), new(0.33f, 0.3f), new(0.25f, 0.34f), new(0, 0.35f)], 20);
        Parts.Lathe(n[Saffron], new Vector3(0, 0.3f, 0), [new(0.335f, 0), new(0.34f, 0.01f), new(0.33f, 0.02f)], 20);
        for (var i = 0; i < 5; i++)
            Placed(n[i % 2 == 0 ? sleeve : vinyl], At(new Vector3(0.5f + i * 0.02f, 0.16f, 0.05f), yaw: 90f, pitch: -8f - i * 2f), m =>
                Parts.Box(m, Vector3.Zero, new Vector3(0.31f, 0.31f, 0.01f), 0.002f));
    }

    /// <summary>A wicker basket of pomegranates with a leaf or two.</summary>
    public static void Basket(ModelNode n, KitMaterial wicker, KitMaterial fruit)
    {
        Parts.Lathe(n[wicker], Vector3.Zero, [new(0, 0), new(0.18f, 0), new(0.25f, 0.16f), new(0.27f, 0.18f), new(0.24f, 0.18f), new(0.17f, 0.02f)], 16);
        for (var i = 0; i < 7; i++)
        {
            var a = i * 0.9f;
            var r = i == 0 ? 0f : 0.13f;
            Parts.Ball(n[fruit], new Vector3(MathF.Cos(a) * r, 0.18f + (i == 0 ? 0.06f : 0f), MathF.Sin(a) * r), new Vector3(0.075f, 0.07f, 0.075f), 10);
        }
        Placed(n[Leaves], At(new Vector3(0.05f, 0.28f, 0.02f), yaw: 30f, pitch: 70f), m => Parts.Ball(m, new Vector3(0, 0.06f, 0), new Vector3(0.03f, 0.07f, 0.008f), 6));
    }

    /// <summary>A rug or runner lying loose on the floor, part of the shell's floor so that it darkens under what stands on it.</summary>
    public static void Rug(ModelNode shell, string name, KitMaterial cloth, Vector3 position, float width, float depth, float yaw) =>
        Parts.Rug((shell.Find("Rugs") ?? shell.Add("Rugs")).Add("Rug" + name)[cloth], position + new Vector3(0, 0.004f, 0), width, depth, yaw, 0.012f);

    /// <summary>Two square floor cushions side by side and a third leaning on them, tasselled at the corners.</summary>
    public static void FloorCushions(ModelNode n, KitMaterial cloth, KitMaterial second)
    {
        // Rounded less finely than a sofa's cushions: they lie low, seen from above, where a room spends its budget.
        Parts.Box(n[cloth], new Vector3(-0.3f, 0.06f, 0), new Vector3(0.56f, 0.12f, 0.56f), 0.05f, -6f, puff: 0.02f, round: 2, uvScale: 1.5f);
        Parts.Box(n[second], new Vector3(0.32f, 0.06f, 0.04f), new Vector3(0.56f, 0.12f, 0.56f), 0.05f, 8f, puff: 0.02f, round: 2, uvScale: 1.5f);
        Placed(n[second], At(new Vector3(-0.3f, 0.3f, -0.22f), yaw: -6f, pitch: -14f), m =>
            Parts.Box(m, Vector3.Zero, new Vector3(0.5f, 0.4f, 0.14f), 0.055f, 0f, puff: 0.025f, round: 2, uvScale: 1.5f));
        foreach (var (x, z) in new[] { (-0.56f, 0.26f), (-0.04f, 0.28f), (0.06f, 0.32f), (0.58f, 0.3f) })
            Parts.Ball(n[Saffron], new Vector3(x, 0.06f, z), new Vector3(0.025f), 6);
    }

    /// <summary>Herbs in a glazed pot: a bushy head of small leaves over a dark heart, soil showing at the rim.</summary>
    public static void PottedPlant(ModelNode n, KitMaterial pot, float size = 1f)
    {
        Vase(n[pot], Vector3.Zero, 0.3f * size, 0.3f * size, 2);
        Parts.Lathe(n[Soil], new Vector3(0, 0.27f * size, 0), [new(0.13f * size, 0), new(0, 0.015f)], 10);
        Parts.Ball(n[Leaves], new Vector3(0, 0.42f * size, 0), new Vector3(0.15f, 0.12f, 0.15f) * size, 8);
        Leafage(n[Leaves], new Vector3(0, 0.3f * size, 0), 0.36f * size, 9, 0.12f * size, 0.5f);
    }

    /// <summary>Books lying in a pile, each turned a little, an open one on top.</summary>
    public static void BookPile(ModelNode n)
    {
        KitMaterial[] covers = [Book, BookTeal, BookSaffron, Lapis];
        for (var i = 0; i < 4; i++)
            Parts.Box(n[covers[i]], new Vector3((i % 2) * 0.02f, 0.022f + i * 0.044f, 0), new Vector3(0.3f - i * 0.02f, 0.04f, 0.22f - i * 0.01f), 0.004f, yaw: i * 11f - 10f);
        foreach (var side in new[] { -1f, 1f })
            Placed(n[Cream], At(new Vector3(side * 0.09f, 0.19f, 0.01f), yaw: 20f, roll: side * -8f), m => Parts.Box(m, Vector3.Zero, new Vector3(0.17f, 0.012f, 0.23f), 0.003f));
    }

    /// <summary>A brass lantern standing on the floor, its pierced body glowing.</summary>
    public static void Lantern(ModelNode n, float height = 0.55f)
    {
        var h = height;
        Parts.Lathe(n[Brass], Vector3.Zero, [new(0, 0), new(0.14f, 0), new(0.15f, 0.04f), new(0.1f, 0.07f), new(0, 0.07f)], 8);
        Parts.Lathe(n[Glow], new Vector3(0, 0.07f, 0), [new(0, 0), new(0.1f, 0), new(0.12f, h * 0.3f), new(0.1f, h * 0.55f), new(0, h * 0.55f)], 8);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            // Square bars: at this thickness a bevel does not show, and would cost each bar a hundred triangles.
            Parts.Box(n[Brass], new Vector3(MathF.Cos(a) * 0.115f, 0.07f + h * 0.28f, MathF.Sin(a) * 0.115f), new Vector3(0.018f, h * 0.56f, 0.018f), 0f, yaw: -a * 180f / MathF.PI);
        }
        Parts.Lathe(n[Brass], new Vector3(0, 0.07f + h * 0.55f, 0), [new(0, 0), new(0.13f, 0), new(0.09f, h * 0.2f), new(0.02f, h * 0.32f), new(0, h * 0.34f)], 8);
        Parts.Lathe(n[Brass], new Vector3(0, 0.07f + h * 0.89f, 0), [new(0, 0), new(0.035f, 0.03f), new(0.025f, 0.07f), new(0, 0.05f)], 8);
    }

    /// <summary>A low round table on three turned legs with a bowl of fruit.</summary>
    public static void LowTable(ModelNode n, KitMaterial wood, KitMaterial bowl, KitMaterial fruit)
    {
        Parts.Lathe(n[wood], new Vector3(0, 0.3f, 0), [new(0, 0), new(0.34f, 0), new(0.36f, 0.02f), new(0.35f, 0.045f), new(0, 0.045f)], 20);
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI * 2f / 3f + 0.5f;
            Parts.TurnedLeg(n[wood], new Vector3(MathF.Cos(a) * 0.24f, 0, MathF.Sin(a) * 0.24f), 0.3f, 0.03f);
        }
        Parts.Lathe(n[bowl], new Vector3(0, 0.345f, 0), [new(0, 0), new(0.06f, 0), new(0.14f, 0.06f), new(0.15f, 0.07f), new(0.13f, 0.07f), new(0, 0.03f)], 14);
        for (var i = 0; i < 5; i++)
        {
            var a = i * 1.26f;
            var r = i == 0 ? 0f : 0.075f;
            Parts.Ball(n[fruit], new Vector3(MathF.Cos(a) * r, 0.43f + (i == 0 ? 0.04f : 0f), MathF.Sin(a) * r), new Vector3(0.055f), 8);
        }
    }

    /// <summary>A round copper brazier on three turned legs, a dome of coals glowing over its rim, a kettle warming to one side.</summary>
    public static void Brazier(ModelNode n, KitMaterial metal, KitMaterial legs, KitMaterial coal, KitMaterial ember, KitMaterial kettle)
    {
        const float pan = 0.18f;
        Parts.Lathe(n[metal], new Vector3(0, pan, 0), [new(0, 0), new(0.14f, 0), new(0.24f, 0.08f), new(0.29f, 0.11f), new(0.31f, 0.13f), new(0.28f, 0.13f), new(0, 0.09f)], 14);
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3f + 0.4f;
            Parts.TurnedLeg(n[legs], new Vector3(MathF.Cos(a) * 0.17f, 0, MathF.Sin(a) * 0.17f), pan + 0.02f, 0.045f, 8);
        }
        // Dark coals heap up above the rim, so that they show from the room's high view, with embers glowing between them.
        for (var i = 0; i < 9; i++)
        {
            var a = i * 2.4f;
            var r = i == 0 ? 0f : 0.08f + (i % 2) * 0.09f;
            Parts.Ball(n[coal], new Vector3(MathF.Cos(a) * r, pan + 0.19f - r * 0.4f, MathF.Sin(a) * r), new Vector3(0.06f, 0.04f, 0.055f), 6);
            var e = a + 1.2f;
            var er = 0.05f + (i % 3) * 0.06f;
            Parts.Ball(n[ember], new Vector3(MathF.Cos(e) * er, pan + 0.215f - er * 0.4f, MathF.Sin(e) * er), new Vector3(0.03f, 0.022f, 0.03f), 6);
        }
        var k = new Vector3(-0.13f, pan + 0.16f, -0.09f);
        Parts.Lathe(n[kettle], k, [new(0, 0), new(0.07f, 0), new(0.1f, 0.06f), new(0.085f, 0.12f), new(0.03f, 0.15f), new(0.04f, 0.17f), new(0, 0.18f)], 12);
        Placed(n[kettle], At(k + new Vector3(0.09f, 0.06f, 0), roll: -55f), m => Parts.Cylinder(m, Vector3.Zero, 0.014f, 0.1f, 6));
        Parts.Box(n[legs], k + new Vector3(0, 0.22f, 0), new Vector3(0.12f, 0.015f, 0.015f), 0f);
    }

    /// <summary>A short low walnut bench by the wall with copper trays stacked on it and tea glasses upturned to dry.</summary>
    public static void TrayBench(ModelNode n, KitMaterial tray, KitMaterial glass)
    {
        const float top = 0.32f, length = 0.62f, depth = 0.36f;
        Parts.Box(n[Walnut], new Vector3(0, top - 0.025f, 0), new Vector3(length, 0.05f, depth), 0.012f);
        FourLegs(n[Walnut], length - 0.08f, depth - 0.08f, top - 0.05f, 0.05f, false);
        for (var i = 0; i < 4; i++)
            Parts.Lathe(n[tray], new Vector3(-0.1f + (i % 2) * 0.012f, top + i * 0.032f, (i % 3) * 0.008f), [new(0, 0), new(0.17f, 0), new(0.19f, 0.026f), new(0.175f, 0.03f), new(0, 0.01f)], 16);
        for (var i = 0; i < 3; i++)
            Parts.Lathe(n[glass], new Vector3(0.2f + (i % 2) * 0.055f, top, -0.09f + i * 0.09f), [new(0, 0), new(0.026f, 0), new(0.019f, 0.035f), new(0.024f, 0.07f), new(0, 0.07f)], 8);
    }

    /// <summary>A young citrus tree in a glazed pot: a short trunk, a full round head of leaves and its ripe fruit.</summary>
    public static void PottedCitrus(ModelNode n, KitMaterial pot, KitMaterial bark, KitMaterial core, KitMaterial[] leaves, KitMaterial fruit)
    {
        Vase(n[pot], Vector3.Zero, 0.4f, 0.46f, 1);
        Parts.Lathe(n[Soil], new Vector3(0, 0.37f, 0), [new(0.19f, 0), new(0, 0.02f)], 10);
        Parts.Cylinder(n[bark], new Vector3(0, 0.36f, 0), 0.035f, 0.36f, 6);
        var crown = new Vector3(0, 0.98f, 0);
        CourtyardTrees.Cluster(n, crown, 0.36f, core, leaves, 40, 0.15f, 5);
        for (var i = 0; i < 6; i++)
        {
            var a = i * 1.05f + 0.3f;
            var y = (i % 3 - 1) * 0.12f;
            var r = 0.33f * MathF.Sqrt(1f - y * y / 0.16f);
            Parts.Ball(n[fruit], crown + new Vector3(MathF.Cos(a) * r, y * 0.8f, MathF.Sin(a) * r), new Vector3(0.055f), 5);
        }
    }

    /// <summary>A watering can: a round body, a long spout with its rose, and a handle across the top.</summary>
    public static void WateringCan(ModelNode n, KitMaterial metal)
    {
        Parts.Lathe(n[metal], Vector3.Zero, [new(0, 0), new(0.1f, 0), new(0.11f, 0.02f), new(0.11f, 0.19f), new(0.08f, 0.23f), new(0, 0.23f)], 10);
        Placed(n[metal], At(new Vector3(0.09f, 0.06f, 0), roll: -50f), m => Parts.Cylinder(m, Vector3.Zero, 0.016f, 0.26f, 6));
        Parts.Lathe(n[metal], new Vector3(0.29f, 0.21f, 0), [new(0.02f, 0), new(0.045f, 0.04f), new(0, 0.045f)], 8);
        Parts.Box(n[metal], new Vector3(-0.02f, 0.3f, 0), new Vector3(0.16f, 0.02f, 0.025f), 0f);
        Parts.Box(n[metal], new Vector3(-0.1f, 0.26f, 0), new Vector3(0.02f, 0.1f, 0.025f), 0f);
    }

    /// <summary>A copper basin with water in it and a ewer standing beside it, for washing hands by the pool.</summary>
    public static void BasinAndEwer(ModelNode n, KitMaterial copper, KitMaterial water)
    {
        Parts.Lathe(n[copper], Vector3.Zero, [new(0, 0), new(0.14f, 0), new(0.21f, 0.08f), new(0.25f, 0.1f), new(0.23f, 0.105f), new(0, 0.03f)], 14);
        Parts.Lathe(n[water], new Vector3(0, 0.075f, 0), [new(0.2f, 0), new(0, 0.004f)], 14);
        var ewer = new Vector3(0.33f, 0, -0.12f);
        Vase(n[copper], ewer, 0.34f, 0.2f, 0);
        Placed(n[copper], At(ewer + new Vector3(0.08f, 0.12f, 0), roll: -40f), m => Parts.Cylinder(m, Vector3.Zero, 0.014f, 0.2f, 6));
        Parts.Box(n[copper], ewer + new Vector3(-0.11f, 0.22f, 0), new Vector3(0.02f, 0.16f, 0.025f), 0f);
    }

    /// <summary>A masonry bench along a wall, faced with tiles, a stone slab on top and a cushion on the slab.</summary>
    public static void TiledBench(ModelNode n, KitMaterial body, KitMaterial tiles, KitMaterial slab, KitMaterial cushion)
    {
        const float length = 1.1f, depth = 0.4f, height = 0.4f;
        Parts.Box(n[body], new Vector3(0, height / 2 - 0.02f, 0), new Vector3(length, height - 0.04f, depth), 0f);
        Parts.Box(n[slab], new Vector3(0, height - 0.02f, 0.015f), new Vector3(length + 0.06f, 0.05f, depth + 0.05f), 0.012f);
        // Tiles on the face and the open end, a hair proud of the plaster.
        Parts.Panel(n[tiles], new Vector3(0, height / 2 - 0.03f, depth / 2 + 0.004f), length - 0.1f, height - 0.16f);
        Parts.Panel(n[tiles], new Vector3(-length / 2 - 0.004f, height / 2 - 0.03f, 0), depth - 0.1f, height - 0.16f, -90f);
        Parts.Box(n[cushion], new Vector3(-0.15f, height + 0.045f, 0.01f), new Vector3(0.7f, 0.06f, 0.34f), 0.025f, puff: 0.012f);
    }
}
