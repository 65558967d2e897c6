/*
 * Builds seven kitchen fittings as meshes, each in the look named by a style string.
 * TeahouseRoom.Build hands these methods to VemiRoom.Spot, which also receives each spot's
 * position and turn, so the coordinates here are local to the spot. Indexing the node with a
 * material gives the mesh for that material, and shapes drawn with one material collect in it. The
 * methods keep no state between calls and can run in any order; they are tied together by sizes
 * read from TeahouseRoom and by the glass helper that the shelf uses. A style without a case of
 * its own falls to the default branch, which holds the Playful look.
 */
using System.Numerics;
using static Vantor.Tools.Furniture.Palette;
using static Vantor.Tools.Furniture.Shapes;
using static Vantor.Tools.Furniture.TeahousePalette;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The tea-house kitchen's pieces in each style: "Old" is what years of a shut kitchen left, "Traditional" walnut,
/// copper and seven-colour tile, "Modern" steel, glazed green and black, "Playful" enamel colours and round forms.
/// Each is built round its spot's origin, front towards +z.
/// </summary>
public static class TeahouseFurniture
{
    /// <summary>
    /// TeahouseRoom also sets the samovar's spot at CounterTop, so reading the height from there
    /// (0.94) keeps the samovar standing on the counter if the height changes.
    /// </summary>
    const float Top = TeahouseRoom.CounterTop;

    /// <summary>The long counter against the back wall; every style has its top at the same height, for the samovar.</summary>
    public static void Counter(ModelNode n, string style)
    {
        // Width and depth of the counter, centred on the origin: the ends lie at x = -1.3 and 1.3,
        // the front edge near z = 0.33.
        const float w = 2.6f, d = 0.66f;
        switch (style)
        {
            case "Old":
                // Boxes are placed by their centre. This body runs from 0.02 to 0.88, just where
                // the 0.06 thick board above it begins, and that board ends at Top.
                Parts.Box(n[WornWood], new Vector3(0, Top / 2 - 0.02f, 0), new Vector3(w - 0.04f, Top - 0.08f, d - 0.06f), 0.02f);
                Parts.Box(n[WornWood], new Vector3(0.05f, Top - 0.03f, 0.01f), new Vector3(w, 0.06f, d), 0.01f, yaw: 0.6f);
                // Doors hanging off their hinges, and a missing one.
                Parts.Box(n[WornWood], new Vector3(-0.8f, 0.45f, d / 2 - 0.01f), new Vector3(0.6f, 0.7f, 0.03f), 0.008f, yaw: 14f);
                Parts.Box(n[Lacquer], new Vector3(0.1f, 0.45f, d / 2 - 0.04f), new Vector3(0.62f, 0.7f, 0.01f), 0.003f);
                Parts.Box(n[WornWood], new Vector3(0.85f, 0.42f, d / 2 + 0.02f), new Vector3(0.6f, 0.66f, 0.03f), 0.008f, yaw: -6f);
                Vase(n[Rust], new Vector3(0.6f, Top, 0.05f), 0.2f, 0.18f, 2);
                Parts.Box(n[Newspaper], new Vector3(-0.2f, Top + 0.005f, 0.05f), new Vector3(0.4f, 0.01f, 0.3f), 0.002f, yaw: 20f);
                break;
            case "Traditional":
                Parts.Box(n[Walnut], new Vector3(0, Top / 2 - 0.03f, 0), new Vector3(w - 0.06f, Top - 0.1f, d - 0.08f), 0.02f, round: 2);
                // The centre sits half the slab's thickness below Top, so the upper face lands on
                // 0.94. Change the thickness and the offset together or the samovar will float or
                // sink.
                Parts.Box(n[Marble], new Vector3(0, Top - 0.03f, 0.01f), new Vector3(w + 0.06f, 0.06f, d + 0.04f), 0.02f, round: 2);
                // Carved doors framed in walnut with a panel of seven-colour tile.
                for (var i = 0; i < 4; i++)
                {
                    // Spreads four doors evenly between equal end margins: x = -0.96, -0.32, 0.32
                    // and 0.96. The step of 0.64 leaves 0.08 between doors 0.56 wide.
                    var x = -w / 2 + 0.34f + i * (w - 0.68f) / 3f;
                    Parts.Frame(n[Walnut], new Vector3(x, 0.45f, d / 2 - 0.02f), 0.56f, 0.66f, 0.07f, 0.04f);
                    // The tile plane lies at z = 0.305, in front of the body's face at 0.29; set
                    // any further back than that face, it would vanish inside the walnut.
                    Surfaces.Grid(n[HaftRang], new Vector3(x, 0.45f, d / 2 - 0.025f), 0.44f, 0.54f, Vector3.UnitZ, 2, 2.2f);
                    Parts.Ball(n[Brass], new Vector3(x + 0.2f, 0.62f, d / 2 + 0.01f), new Vector3(0.022f, 0.022f, 0.02f), 8);
                }
                Parts.Box(n[Walnut], new Vector3(0, 0.05f, 0.02f), new Vector3(w, 0.1f, d - 0.04f), 0.015f);
                // A sugar bowl and a stack of saucers ready by the samovar.
                Parts.Lathe(n[Copper], new Vector3(0.25f, Top, 0.1f), [new(0, 0), new(0.05f, 0), new(0.1f, 0.07f), new(0.1f, 0.09f), new(0, 0.09f)], 12);
                // The remainder picks the column and the whole-number division picks the row,
                // giving two by two lumps. For k = 3 both are 1, so the lump lies at x = 0.27, z =
                // 0.12.
                for (var k = 0; k < 4; k++) Parts.Ball(n[Sugar], new Vector3(0.22f + k % 2 * 0.05f, Top + 0.1f, 0.08f + k / 2 * 0.04f), new Vector3(0.02f, 0.018f, 0.02f), 6);
                // Saucers 0.012 thick rise in steps of 0.016, and the gap of 0.004 keeps them
                // readable as separate pieces.
                for (var k = 0; k < 5; k++) Parts.Cylinder(n[Cream], new Vector3(0.7f, Top + k * 0.016f, 0.05f), 0.08f, 0.012f, 14);
                break;
            case "Modern":
                Parts.Box(n[LacquerWhite], new Vector3(0, Top / 2 - 0.03f, -0.01f), new Vector3(w - 0.04f, Top - 0.12f, d - 0.06f), 0.01f);
                Parts.Box(n[Oak], new Vector3(0, Top - 0.03f, 0.01f), new Vector3(w + 0.04f, 0.06f, d + 0.02f), 0.008f);
                for (var i = 0; i < 4; i++)
                {
                    var x = -w / 2 + 0.33f + i * (w - 0.66f) / 3f;
                    // The bar is centred on the door's upper edge at 0.78 and reaches z = 0.335,
                    // which is 0.015 in front of the door's face.
                    Parts.Box(n[BlackMetal], new Vector3(x, Top - 0.16f, d / 2 - 0.01f), new Vector3(0.3f, 0.02f, 0.03f), 0.006f);
                    Parts.Box(n[LacquerWhite], new Vector3(x, 0.44f, d / 2 - 0.02f), new Vector3(0.6f, 0.68f, 0.02f), 0.004f);
                }
                // The plinth's front stops at z = 0.26, behind the doors at 0.32, leaving a recess
                // for the toes.
                Parts.Box(n[BlackMetal], new Vector3(0, 0.03f, -0.02f), new Vector3(w - 0.1f, 0.06f, d - 0.1f), 0.005f);
                // A steel sink set into the top.
                Parts.Box(n[Steel], new Vector3(0.75f, Top + 0.002f, 0), new Vector3(0.6f, 0.01f, 0.42f), 0.02f);
                // Stands behind the sink's back edge at z = -0.21. The profile starts away from
                // the axis, so the column has no bottom face where it meets the counter.
                Parts.Lathe(n[Steel], new Vector3(0.75f, Top, -0.24f), [new(0.025f, 0), new(0.02f, 0.3f), new(0.012f, 0.32f), new(0, 0.33f)], 8);
                break;
            default:
                // Round-cornered and bright: a turquoise body on stubby saffron feet.
                Parts.Box(n[Turquoise], new Vector3(0, Top / 2 + 0.02f, 0), new Vector3(w - 0.04f, Top - 0.16f, d - 0.04f), 0.12f, round: 3);
                Parts.Box(n[Saffron], new Vector3(0, Top - 0.04f, 0.01f), new Vector3(w + 0.08f, 0.08f, d + 0.06f), 0.04f, round: 3);
                FourLegs(n[Pomegranate], w - 0.1f, d - 0.1f, 0.12f, 0.1f, false);
                for (var i = 0; i < 4; i++)
                {
                    var x = -w / 2 + 0.34f + i * (w - 0.68f) / 3f;
                    Parts.Ball(n[i % 2 == 0 ? Cream : Pistachio], new Vector3(x, 0.48f, d / 2 - 0.01f), new Vector3(0.22f, 0.22f, 0.025f), 16);
                    Parts.Ball(n[Pomegranate], new Vector3(x, 0.5f, d / 2 + 0.04f), new Vector3(0.04f, 0.04f, 0.03f), 8);
                }
                // Three jars at x = 0.5, 0.68 and 0.86. Each is 0.14 across at its widest, which
                // leaves 0.04 between neighbours.
                for (var k = 0; k < 3; k++)
                    Parts.Lathe(n[k == 0 ? Pomegranate : k == 1 ? Saffron : Turquoise], new Vector3(0.5f + k * 0.18f, Top, 0.08f), [new(0, 0), new(0.05f, 0), new(0.07f, 0.12f), new(0.06f, 0.16f), new(0, 0.17f)], 12);
                break;
        }
    }

    /// <summary>The samovar on the counter, its teapot on the crown.</summary>
    public static void Samovar(ModelNode n, string style)
    {
        // The room places this spot's origin on the counter's surface, so y = 0 is the counter top
        // and each samovar is built upwards from there.
        switch (style)
        {
            case "Old":
                // The body and the box on its front are drawn inside one placement so that they
                // lean together by the same 6 degrees.
                Shapes.Placed(n[Rust], At(Vector3.Zero, roll: 6f), m =>
                {
                    Parts.Lathe(m, Vector3.Zero, [new(0, 0), new(0.1f, 0), new(0.07f, 0.06f), new(0.15f, 0.14f), new(0.17f, 0.3f), new(0.12f, 0.42f), new(0.07f, 0.46f), new(0, 0.47f)], 12);
                    Parts.Box(m, new Vector3(0, 0.14f, 0.17f), new Vector3(0.04f, 0.03f, 0.08f), 0.01f);
                });
                // The dent and a cracked old teapot beside it, not on it.
                Parts.Ball(n[Rust], new Vector3(0.1f, 0.25f, 0.1f), new Vector3(0.05f, 0.06f, 0.03f), 8);
                Parts.Lathe(n[DirtyGlass], new Vector3(0.3f, 0, 0.05f), [new(0, 0), new(0.06f, 0), new(0.08f, 0.06f), new(0.05f, 0.11f), new(0, 0.12f)], 10);
                break;
            case "Traditional":
                // The profile ends at height 0.6, which is also where the teapot below is placed.
                // Raising or lowering the crown means moving the pot and its spout as well.
                Parts.Lathe(n[Copper], Vector3.Zero, [new(0, 0), new(0.14f, 0), new(0.14f, 0.02f), new(0.07f, 0.06f), new(0.06f, 0.1f), new(0.16f, 0.16f), new(0.2f, 0.3f), new(0.19f, 0.45f), new(0.13f, 0.52f), new(0.08f, 0.55f), new(0.1f, 0.58f), new(0, 0.6f)], 18);
                // An open profile that never touches the axis makes a bare ring. Its radius of
                // 0.205 to 0.21 keeps it just outside the body, which is 0.2 there.
                Parts.Lathe(n[Brass], new Vector3(0, 0.28f, 0), [new(0.205f, 0), new(0.21f, 0.02f), new(0.205f, 0.04f)], 18);
                Parts.Box(n[Brass], new Vector3(0, 0.16f, 0.2f), new Vector3(0.05f, 0.04f, 0.1f), 0.015f);
                Parts.Ball(n[Brass], new Vector3(0, 0.19f, 0.25f), new Vector3(0.025f, 0.025f, 0.025f), 8);
                foreach (var side in new[] { -1f, 1f })
                    Parts.Box(n[Brass], new Vector3(side * 0.22f, 0.42f, 0), new Vector3(0.03f, 0.1f, 0.03f), 0.012f);
                // The teapot warming on the crown, painted with flowers.
                Parts.Lathe(n[HaftRang], new Vector3(0, 0.6f, 0), [new(0, 0), new(0.06f, 0), new(0.1f, 0.06f), new(0.08f, 0.12f), new(0.04f, 0.14f), new(0.05f, 0.16f), new(0, 0.17f)], 14);
                // The roll tips the cylinder over from the pot's side, which turns an upright tube
                // into a spout.
                Shapes.Placed(n[HaftRang], At(new Vector3(0.1f, 0.68f, 0), roll: -50f), m => Parts.Cylinder(m, Vector3.Zero, 0.015f, 0.09f, 6));
                break;
            case "Modern":
                Parts.Lathe(n[Steel], Vector3.Zero, [new(0, 0), new(0.15f, 0), new(0.15f, 0.46f), new(0.13f, 0.48f), new(0, 0.49f)], 20);
                Parts.Lathe(n[BlackMetal], new Vector3(0, 0.05f, 0), [new(0.152f, 0), new(0.152f, 0.05f)], 20);
                Parts.Box(n[BlackMetal], new Vector3(0, 0.12f, 0.16f), new Vector3(0.05f, 0.05f, 0.06f), 0.01f);
                // The strip's front is at z = 0.1535, barely outside the steel wall of radius
                // 0.15, so it reads as a lit display instead of being buried.
                Parts.Box(n[Glow], new Vector3(0, 0.32f, 0.151f), new Vector3(0.06f, 0.02f, 0.005f), 0.002f);
                Parts.Lathe(n[TeaGlass], new Vector3(0, 0.49f, 0), [new(0, 0), new(0.08f, 0), new(0.09f, 0.1f), new(0.07f, 0.14f), new(0, 0.15f)], 14);
                // The tea's wall runs a hair outside the glass, 0.088 against 0.087 at height
                // 0.07, so amber covers the pot up to that level and bare glass shows above it.
                Parts.Lathe(n[Tea], new Vector3(0, 0.49f, 0), [new(0, 0), new(0.083f, 0.005f), new(0.088f, 0.07f), new(0, 0.07f)], 14);
                break;
            default:
                // A round enamel samovar, pomegranate with cream dots, on three saffron balls.
                for (var k = 0; k < 3; k++)
                    Parts.Ball(n[Saffron], new Vector3(MathF.Cos(k * 2.09f) * 0.1f, 0.04f, MathF.Sin(k * 2.09f) * 0.1f), new Vector3(0.045f, 0.04f, 0.045f), 8);
                Parts.Ball(n[Dots], new Vector3(0, 0.27f, 0), new Vector3(0.2f, 0.2f, 0.2f), 16);
                // The stack overlaps at each joint: this crown starts inside the dotted ball and
                // ends at 0.53, the pistachio ball begins at 0.52 and ends at 0.68, and the knob
                // begins at 0.665.
                Parts.Lathe(n[Turquoise], new Vector3(0, 0.44f, 0), [new(0.08f, 0), new(0.1f, 0.04f), new(0.06f, 0.08f), new(0, 0.09f)], 14);
                Parts.Box(n[Turquoise], new Vector3(0, 0.18f, 0.21f), new Vector3(0.05f, 0.04f, 0.08f), 0.02f);
                Parts.Ball(n[Pistachio], new Vector3(0, 0.6f, 0), new Vector3(0.09f, 0.08f, 0.09f), 12);
                Parts.Ball(n[Pomegranate], new Vector3(0, 0.69f, 0), new Vector3(0.025f, 0.025f, 0.025f), 8);
                break;
        }
    }

    /// <summary>A glass of tea on its saucer: amber tea, a glass rim, a cream saucer.</summary>
    static void TeaGlassOn(ModelNode n, Vector3 at, bool saucer = true)
    {
        if (saucer) Parts.Cylinder(n[Cream], at, 0.045f, 0.008f, 10);
        // Lifts the glass by the saucer's thickness; without a saucer the glass stands directly on
        // the given point.
        var y = saucer ? 0.008f : 0f;
        // The lower part is drawn as solid tea with no glass round it, narrowing to a waist of
        // 0.019 before it widens to 0.026 at the top.
        Parts.Lathe(n[Tea], at + new Vector3(0, y, 0), [new(0, 0), new(0.024f, 0), new(0.019f, 0.035f), new(0.026f, 0.07f), new(0, 0.07f)], 10);
        // Begins at the tea's upper edge with the same radius, so the two meet without a step. The
        // profile then turns inward and drops towards the middle, leaving an open rim.
        Parts.Lathe(n[TeaGlass], at + new Vector3(0, y + 0.07f, 0), [new(0.026f, 0), new(0.028f, 0.018f), new(0.022f, 0.018f), new(0, 0.005f)], 10);
    }

    /// <summary>A shelf hung on the back wall above the counter, its glasses in rows.</summary>
    public static void GlassShelf(ModelNode n, string style)
    {
        // The wall side is z = 0, so boards are centred at d / 2 to put their back edge there and
        // their front at d.
        const float w = 1.7f, d = 0.26f;
        switch (style)
        {
            case "Old":
                Parts.Box(n[WornWood], new Vector3(0, 0.02f, d / 2), new Vector3(w, 0.04f, d), 0.006f, yaw: 0f);
                Shapes.Placed(n[WornWood], At(new Vector3(0.1f, 0.42f, d / 2), roll: -7f), m => Parts.Box(m, Vector3.Zero, new Vector3(w - 0.3f, 0.04f, d), 0.006f));
                foreach (var x in new[] { -0.7f, 0.7f }) Parts.Box(n[Rust], new Vector3(x, -0.06f, 0.06f), new Vector3(0.03f, 0.12f, 0.12f), 0.005f);
                // The glasses start at y = 0.04, the upper face of the lower board.
                for (var i = 0; i < 3; i++) Parts.Lathe(n[DirtyGlass], new Vector3(-0.5f + i * 0.35f, 0.04f, d / 2), [new(0, 0), new(0.028f, 0), new(0.022f, 0.04f), new(0.03f, 0.085f), new(0, 0.085f)], 8);
                Parts.Box(n[Cardboard], new Vector3(0.45f, 0.1f, d / 2), new Vector3(0.25f, 0.12f, 0.18f), 0.01f, yaw: 10f);
                break;
            case "Traditional":
                foreach (var y in new[] { 0f, 0.36f })
                {
                    Parts.Box(n[Walnut], new Vector3(0, y + 0.02f, d / 2), new Vector3(w, 0.04f, d), 0.01f, round: 2);
                    // A carved apron under each board, and a rail to keep the glasses on.
                    Parts.Box(n[Walnut], new Vector3(0, y - 0.04f, d - 0.01f), new Vector3(w - 0.04f, 0.08f, 0.02f), 0.006f);
                    // Nine glasses from x = -0.76 to 0.76. Their base height must follow the
                    // board's thickness; with its saucer each ends 0.136 above the board's
                    // underside, well below the upper apron at 0.28.
                    for (var i = 0; i < 9; i++) TeaGlassOn(n, new Vector3(-0.76f + i * 0.19f, y + 0.04f, d / 2 + 0.02f));
                }
                foreach (var x in new[] { -w / 2, w / 2 })
                    Parts.Box(n[Walnut], new Vector3(x, 0.2f, d / 2), new Vector3(0.05f, 0.56f, d), 0.012f);
                Parts.Box(n[Walnut], new Vector3(0, 0.6f, d / 2 + 0.01f), new Vector3(w + 0.12f, 0.06f, d + 0.04f), 0.02f, round: 2);
                // The saffron buds are centred at 0.66 with a half-height of 0.04, so their feet
                // dip 0.01 into the cornice, whose top is at 0.63.
                for (var i = 0; i < 7; i++) Parts.Ball(n[Saffron], new Vector3(-0.72f + i * 0.24f, 0.66f, d - 0.02f), new Vector3(0.03f, 0.04f, 0.02f), 8);
                break;
            case "Modern":
                foreach (var x in new[] { -0.7f, 0.7f })
                    Parts.Box(n[BlackMetal], new Vector3(x, 0.2f, 0.02f), new Vector3(0.03f, 0.62f, 0.04f), 0.004f);
                foreach (var y in new[] { 0f, 0.36f })
                {
                    Parts.Box(n[Oak], new Vector3(0, y + 0.015f, d / 2), new Vector3(w - 0.1f, 0.03f, d), 0.004f);
                    // Passing false leaves out the saucers, so the glasses stand straight on the
                    // board, whose top is 0.03 above y.
                    for (var i = 0; i < 7; i++) TeaGlassOn(n, new Vector3(-0.66f + i * 0.22f, y + 0.03f, d / 2), false);
                }
                for (var i = 0; i < 5; i++) Parts.Cylinder(n[BlackMetal], new Vector3(-0.5f + i * 0.25f, -0.16f, d / 2), 0.045f, 0.1f, 12);
                Parts.Box(n[BlackMetal], new Vector3(0, -0.2f, 0.02f), new Vector3(1.4f, 0.02f, 0.04f), 0.004f);
                break;
            default:
                foreach (var y in new[] { 0f, 0.36f })
                {
                    Parts.Box(n[Saffron], new Vector3(0, y + 0.03f, d / 2), new Vector3(w, 0.06f, d), 0.03f, round: 2);
                    for (var i = 0; i < 8; i++)
                        Parts.Ball(n[i % 2 == 0 ? Turquoise : Pomegranate], new Vector3(-0.77f + i * 0.22f, y - 0.02f, d), new Vector3(0.09f, 0.05f, 0.02f), 8);
                    for (var i = 0; i < 6; i++)
                    {
                        var cup = new Vector3(-0.62f + i * 0.25f, y + 0.06f, d / 2);
                        // The profile climbs the outside, crosses the lip and drops to 0.01 at the
                        // axis, which leaves the cup hollow. The remainder of i by 3 cycles the
                        // colours, so cups 0 and 3 match.
                        Parts.Lathe(n[i % 3 == 0 ? Turquoise : i % 3 == 1 ? Pistachio : Cream], cup, [new(0, 0), new(0.035f, 0), new(0.05f, 0.08f), new(0.045f, 0.08f), new(0, 0.01f)], 12);
                    }
                }
                // A round dome of radius 0.85 would be 1.7 deep; squashing z to 0.05 flattens it
                // to about 0.085, a crest against the wall as wide as the boards.
                Parts.Lathe(n[Turquoise], new Vector3(0, 0.62f, 0.03f), [new(0, 0), new(0.85f, 0), new(0.7f, 0.12f), new(0.4f, 0.2f), new(0, 0.22f)], 20, squashZ: 0.05f);
                break;
        }
    }

    /// <summary>The window to the alley, in the left wall: local x along the wall, +z into the room.</summary>
    public static void AlleyWindow(ModelNode n, string style)
    {
        // Taken from the room's opening, 1.3 wide and 1.2 high, so the window follows if the hole
        // changes. The origin is the middle of that opening, halfway through the wall: the sill
        // line is -h / 2 and the wall's room face is at z = 0.11.
        const float w = TeahouseRoom.WindowZ1 - TeahouseRoom.WindowZ0, h = TeahouseRoom.WindowY1 - TeahouseRoom.WindowY0;
        switch (style)
        {
            case "Old":
                Parts.Frame(n[WornWood], Vector3.Zero, w, h, 0.08f, 0.1f);
                Parts.Panel(n[DirtyGlass], Vector3.Zero, w - 0.12f, h - 0.12f, twoSided: true);
                Parts.Box(n[WornWood], new Vector3(0, 0.12f, 0.07f), new Vector3(w + 0.1f, 0.12f, 0.025f), 0.005f, yaw: 0f);
                Shapes.Placed(n[WornWood], At(new Vector3(0, -0.18f, 0.07f), roll: 18f), m => Parts.Box(m, Vector3.Zero, new Vector3(w + 0.1f, 0.12f, 0.025f), 0.005f));
                Parts.Box(n[WornWood], new Vector3(0, -h / 2 - 0.04f, 0.08f), new Vector3(w + 0.1f, 0.05f, 0.16f), 0.01f);
                break;
            case "Traditional":
                // A pointed arch of leaded coloured glass in walnut, and a sill with a geranium.
                LeadedGlass.Arched(n, Walnut, w - 0.12f, h - 0.12f, spring: 0.5f, rays: 7, diamondsAcross: 3);
                Parts.Box(n[Walnut], new Vector3(0, -h / 2 - 0.04f, 0.12f), new Vector3(w + 0.24f, 0.07f, 0.26f), 0.02f, round: 2);
                Parts.Box(n[Walnut], new Vector3(0, h / 2 + 0.08f, 0.1f), new Vector3(w + 0.3f, 0.1f, 0.2f), 0.03f, round: 2);
                Vase(n[Terracotta], new Vector3(0.35f, -h / 2, 0.14f), 0.16f, 0.16f, 1);
                // The leaves start 0.14 above the pot's base, a little under its 0.16 rim, so
                // their stems appear to come from inside.
                Leafage(n[Leaves], new Vector3(0.35f, -h / 2 + 0.14f, 0.14f), 0.18f, 7);
                // Four blooms in two pairs: the remainder shifts x and z, the division lifts the
                // second pair by 0.05. For k = 3 that gives x = 0.4, y = -0.25 and z = 0.17.
                for (var k = 0; k < 4; k++) Parts.Ball(n[Pomegranate], new Vector3(0.3f + k % 2 * 0.1f, -h / 2 + 0.3f + k / 2 * 0.05f, 0.14f + (k % 2 - 0.5f) * 0.06f), new Vector3(0.04f, 0.035f, 0.04f), 8);
                break;
            case "Modern":
                // Clear glass in a black steel frame: the alley shows through.
                Parts.Frame(n[BlackMetal], Vector3.Zero, w, h, 0.04f, 0.07f);
                Parts.Box(n[BlackMetal], new Vector3(0, 0, 0), new Vector3(0.025f, h - 0.05f, 0.04f), 0.004f);
                // Placed at h / 6, which is 0.2 above the middle, the bar leaves 0.8 of the
                // opening below it and 0.4 above.
                Parts.Box(n[BlackMetal], new Vector3(0, h / 6, 0), new Vector3(w - 0.05f, 0.025f, 0.04f), 0.004f);
                Parts.Box(n[Glazed], new Vector3(0, -h / 2 - 0.03f, 0.1f), new Vector3(w + 0.08f, 0.05f, 0.2f), 0.01f);
                Vase(n[LacquerWhite], new Vector3(-0.35f, -h / 2, 0.12f), 0.18f, 0.12f, 2);
                // Four leaves a quarter turn apart. Each ball is raised by its own half-height of
                // 0.12, so its lower tip stays at the pivot and the pitch leans it outward from
                // the vase.
                for (var i = 0; i < 4; i++)
                    Placed(n[Leaves], At(new Vector3(-0.35f, -h / 2 + 0.17f, 0.12f), yaw: i * 90f, pitch: 12f), m => Parts.Ball(m, new Vector3(0, 0.12f, 0), new Vector3(0.03f, 0.12f, 0.01f), 6));
                break;
            default:
                // A saffron frame under a row of scallops, turquoise shutters folded open.
                Parts.Frame(n[Saffron], Vector3.Zero, w, h, 0.06f, 0.08f);
                // Scallops along the top, as on a fairground stall.
                for (var k = 0; k < 6; k++)
                    Parts.Ball(n[k % 2 == 0 ? Pomegranate : Turquoise], new Vector3(-w / 2 + 0.1f + k * (w - 0.2f) / 5f, h / 2 + 0.04f, 0.08f), new Vector3(0.11f, 0.09f, 0.04f), 10);
                foreach (var side in new[] { -1f, 1f })
                {
                    Parts.Box(n[Turquoise], new Vector3(side * (w / 2 + 0.2f), 0, 0.06f), new Vector3(0.36f, h - 0.1f, 0.04f), 0.02f, round: 2);
                    for (var k = 0; k < 5; k++)
                        Parts.Box(n[Cream], new Vector3(side * (w / 2 + 0.2f), -0.4f + k * 0.2f, 0.085f), new Vector3(0.28f, 0.03f, 0.01f), 0.005f);
                }
                Parts.Cushion(n[Dots], new Vector3(0, -h / 2 - 0.04f, 0.14f), new Vector3(w + 0.2f, 0.08f, 0.28f));
                break;
        }
    }

    /// <summary>The runner down the middle of the kitchen.</summary>
    public static void Runner(ModelNode n, string style)
    {
        // There is no case for "Old": it would get the round rugs of the default branch. The lamp
        // and the pots likewise have no old look.
        switch (style)
        {
            case "Traditional":
                Parts.Rug(n[Kilim], Vector3.Zero, 3.6f, 1.0f);
                // Fourteen tassels need thirteen gaps, so z runs evenly from -0.46 to 0.46. At x =
                // 1.83 each overlaps the rug's end at 1.8 by 0.01.
                for (var i = 0; i < 14; i++)
                    foreach (var side in new[] { -1f, 1f })
                        Parts.Box(n[Cream], new Vector3(side * 1.83f, 0.004f, -0.46f + i * 0.92f / 13f), new Vector3(0.08f, 0.006f, 0.025f), 0.002f);
                break;
            case "Modern":
                Parts.Rug(n[CarpetStripes], Vector3.Zero, 3.2f, 1.1f);
                break;
            default:
                // Three round rugs in a row, like stepping stones.
                for (var k = 0; k < 3; k++)
                {
                    // The three rugs share one mesh, so the vertex count is noted before each is
                    // added. PlanarUv then starts at this rug's own vertices; read after the Lathe
                    // call, the count would skip them.
                    var start = n[CarpetCircles].Positions.Count;
                    Parts.Lathe(n[CarpetCircles], new Vector3(-1.2f + k * 1.2f, 0, (k % 2) * 0.12f), [new(0, 0), new(0.52f, 0), new(0.55f, 0.008f), new(0.55f, 0.016f), new(0, 0.02f)], 28);
                    // The radius passed here equals the rug's outer radius of 0.55 and should
                    // change with it.
                    PlanarUv(n[CarpetCircles], start, 0.55f);
                }
                break;
        }
    }

    /// <summary>The lamp hung from the first beam, its chain running up to it.</summary>
    public static void BrassLamp(ModelNode n, string style)
    {
        // The underside of the room's beam, 3.0. This spot's origin is on the floor, so heights in
        // this method are heights above the floor, and rods and cords end at this value.
        const float beam = TeahouseRoom.Height - 0.2f;
        switch (style)
        {
            case "Traditional":
                // A pierced brass lantern: a faceted body, a domed crown and a glowing heart.
                Parts.Cylinder(n[Brass], new Vector3(0, 2.5f, 0), 0.008f, beam - 2.5f, 6);
                // Only eight segments round the axis, which is what gives the lantern its flat
                // facets.
                Parts.Lathe(n[Brass], new Vector3(0, 1.95f, 0), [new(0, 0), new(0.08f, 0), new(0.2f, 0.12f), new(0.22f, 0.3f), new(0.18f, 0.42f), new(0.08f, 0.52f), new(0.03f, 0.58f), new(0, 0.6f)], 8);
                for (var k = 0; k < 8; k++)
                {
                    // The eighth of pi shifts the lights by half a step, to 22.5, 67.5 degrees and
                    // so on. At radius 0.205 they break through the brass shell and show on both
                    // sides.
                    var a = k * MathF.PI / 4f + MathF.PI / 8f;
                    Parts.Ball(n[Glow], new Vector3(MathF.Cos(a) * 0.205f, 2.16f, MathF.Sin(a) * 0.205f), new Vector3(0.04f, 0.07f, 0.04f), 6);
                }
                Parts.Ball(n[Glow], new Vector3(0, 2.2f, 0), new Vector3(0.12f, 0.14f, 0.12f), 10);
                Parts.Ball(n[Brass], new Vector3(0, 1.93f, 0), new Vector3(0.03f, 0.05f, 0.03f), 8);
                break;
            case "Modern":
                Parts.Cylinder(n[BlackMetal], new Vector3(0, 2.2f, 0), 0.006f, beam - 2.2f, 6);
                // Starting at radius 0.3 instead of on the axis leaves the shade open below, so
                // the bulb inside can be seen.
                Parts.Lathe(n[BlackMetal], new Vector3(0, 1.95f, 0), [new(0.3f, 0), new(0.29f, 0.04f), new(0.22f, 0.16f), new(0.08f, 0.24f), new(0.03f, 0.26f), new(0, 0.27f)], 24);
                Parts.Lathe(n[Brass], new Vector3(0, 1.95f, 0), [new(0.285f, 0.005f), new(0.275f, 0.02f)], 24);
                Parts.Ball(n[Glow], new Vector3(0, 2.0f, 0), new Vector3(0.1f, 0.07f, 0.1f), 10);
                break;
            default:
                // A bunch of coloured glass globes on cords of different lengths.
                KitMaterial[] globes = [Pomegranate, Saffron, Turquoise, Pistachio, Glow];
                for (var k = 0; k < 5; k++)
                {
                    // About a fifth of a full turn, 1.26 against 1.2566 radians, so five globes
                    // close the circle.
                    var a = k * 1.26f;
                    // The remainder scatters the heights in a fixed order: k = 0 to 4 gives 0, 2,
                    // 4, 1, 3, hence 2.0, 2.16, 2.32, 2.08 and 2.24. No two globes are level, and
                    // each build gives the same bunch.
                    var p = new Vector3(MathF.Cos(a) * 0.22f, 2.0f + (k * 37 % 5) * 0.08f, MathF.Sin(a) * 0.22f);
                    // The cord starts just inside the globe's top and its length shrinks as the
                    // globe rises, so every cord ends at the beam. For k = 1 it is 3.0 - 2.16 -
                    // 0.1 = 0.74.
                    Parts.Cylinder(n[Cream], p + new Vector3(0, 0.1f, 0), 0.005f, beam - p.Y - 0.1f, 5);
                    Parts.Ball(n[globes[k]], p, new Vector3(0.11f, 0.12f, 0.11f), 12);
                    Parts.Ball(n[Glow], p + new Vector3(0, -0.02f, 0), new Vector3(0.05f, 0.05f, 0.05f), 6);
                }
                break;
        }
    }

    /// <summary>Pots and pans hung on the left wall over the stove: local x along the wall, +z into the room.</summary>
    public static void CopperPots(ModelNode n, string style)
    {
        var (rail, pot, handle) = style switch
        {
            "Traditional" => (Walnut, Copper, Brass),
            "Modern" => (BlackMetal, Steel, BlackMetal),
            _ => (Pistachio, Pomegranate, Saffron),
        };
        Parts.Box(n[rail], new Vector3(0, 0.55f, 0.04f), new Vector3(1.3f, 0.07f, 0.06f), 0.02f, round: 2);
        float[] sizes = style == "Modern" ? [0.12f, 0.16f, 0.2f, 0.16f] : [0.2f, 0.14f, 0.24f, 0.16f];
        for (var k = 0; k < sizes.Length; k++)
        {
            var r = sizes[k];
            // Four places from -0.48 to 0.48. The step does not depend on the number of sizes, so
            // a fifth pan would hang at 0.8, beyond the rail's end at 0.65.
            var x = -0.48f + k * 0.32f;
            // Playful alternates two colours here, but the skimmer's bowl at the end still uses
            // the single pot material.
            var material = style == "Playful" ? (k % 2 == 0 ? Pomegranate : Turquoise) : pot;
            Parts.Box(n[handle], new Vector3(x, 0.45f, 0.1f), new Vector3(0.015f, 0.2f, 0.015f), 0.005f);
            if (style == "Modern")
            {
                // Flat pans hung by their handles, faces to the room.
                Parts.Box(n[handle], new Vector3(x, 0.27f, 0.1f), new Vector3(0.025f, 0.18f, 0.02f), 0.008f);
                // The rotation must come first: it turns the pan's axis from up to +z about its
                // own centre, and the translation then hangs it. The centre at 0.18 - r brings the
                // base's edge up to the handle's lower end at 0.18, whatever the size.
                Shapes.Placed(n[material], Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(new Vector3(x, 0.18f - r, 0.08f)), m =>
                    Parts.Lathe(m, Vector3.Zero, [new(0, 0), new(r, 0), new(r + 0.02f, 0.05f), new(r + 0.01f, 0.05f), new(0, 0.01f)], 16));
            }
            else
            {
                // All measures scale with r, so each pot keeps its shape. The base at 0.3 - 1.4r
                // and a rim 1.15r higher put the lip at 0.3 - 0.25r; for r = 0.2 that is 0.02 and
                // 0.25.
                Parts.Lathe(n[material], new Vector3(x, 0.3f - r * 1.4f, 0.12f + r * 0.4f), [new(0, 0), new(r * 0.8f, 0), new(r, r * 0.5f), new(r, r * 1.1f), new(r * 1.08f, r * 1.15f), new(r * 0.9f, r * 1.15f), new(0, r * 0.2f)], 14);
                // Placed at the same 0.3 - 0.25r as the lip, with slightly larger radii, so the
                // band circles the rim of a pot of any size.
                Parts.Lathe(n[handle], new Vector3(x, 0.3f - r * 0.25f, 0.12f + r * 0.4f), [new(r * 1.1f, 0), new(r * 1.12f, 0.02f), new(r * 1.06f, 0.03f)], 14);
                // Sits on the front of the belly: one r in front of the pot's axis and 0.7r above
                // its base, where the wall has its full radius.
                if (style == "Playful") Parts.Ball(n[Cream], new Vector3(x, 0.3f - r * 0.7f, 0.12f + r * 1.4f), new Vector3(0.03f, 0.03f, 0.02f), 6);
            }
        }
        // A ladle and a skimmer hang at the end.
        Parts.Box(n[handle], new Vector3(0.62f, 0.3f, 0.08f), new Vector3(0.02f, 0.45f, 0.015f), 0.006f);
        Parts.Ball(n[pot], new Vector3(0.62f, 0.06f, 0.1f), new Vector3(0.06f, 0.04f, 0.06f), 10);
    }
}
