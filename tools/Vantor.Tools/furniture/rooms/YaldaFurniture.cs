/*
 * Builds the room's furniture from simple shapes, with one public method for each spot that
 * YaldaRoom.Build hands over. Each of these takes a node and a style name, branches on the name
 * and adds shapes to the node's mesh for a material, reached as n[material]; the result is the
 * filled node. Window and Korsi also draw a worn "Old" version, while the other spots have none.
 * Private helpers such as NightPane, Seat, OpenBook and Candle hold what several branches or
 * places share. The window's size and the korsi's height are read from YaldaRoom, so they follow
 * the room.
 */
using System.Numerics;
using static Vantor.Tools.Furniture.CourtyardPalette;
using static Vantor.Tools.Furniture.Palette;
using static Vantor.Tools.Furniture.Shapes;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The Yalda night's pieces in each style: the korsi under its quilt, the cushions round it, the fruit on it,
/// Hafez's book on its stand, the candles and the window onto the snow. Each is built round its spot's origin,
/// front towards +z.
/// </summary>
public static class YaldaFurniture
{
    /// <summary>
    /// The middle of the quilted korsi's board, not its upper face: the board is 0.04 thick, so
    /// things stand 0.02 higher, at 0.58. YaldaRoom places the fruit from the same constant, so a
    /// board moved away from Top would leave the fruit floating or sunk.
    /// </summary>
    const float Top = YaldaRoom.KorsiTop;

    /// <summary>
    /// The origin is the middle of the opening, with x across it and +z into the room. The pane
    /// lies at z = 0, so bars, curtains and garlands need a positive z to stand on the room side. A
    /// style that is not listed gets the last branch, so "Old" must be spelled exactly.
    /// </summary>
    public static void Window(ModelNode n, string style)
    {
        // Taken from the hole in the wall, so that the two cannot drift apart: -0.5 - (-1.9) gives
        // 1.4 wide, and 2.4 - 0.9 gives 1.5 high.
        const float w = YaldaRoom.WindowZ1 - YaldaRoom.WindowZ0, h = YaldaRoom.WindowY1 - YaldaRoom.WindowY0;
        switch (style)
        {
            case "Old":
                Parts.Frame(n[WornWood], Vector3.Zero, w, h, 0.08f, 0.1f);
                // A pane is smaller than its frame by less than two bar widths, here 0.12 against
                // 2 * 0.08, which tucks its edge behind the bars. Thinner bars need a larger pane,
                // or a gap opens.
                NightPane(n, w - 0.12f, h - 0.12f, DirtyGlass);
                Parts.Box(n[WornWood], new Vector3(0, 0.1f, 0.07f), new Vector3(w + 0.1f, 0.12f, 0.03f), 0.005f, yaw: 0f);
                // The board is built round zero and then placed, so the roll of 14 degrees turns
                // it about its own middle and not about the window's.
                Shapes.Placed(n[WornWood], At(new Vector3(0, -0.3f, 0.08f), roll: 14f), m => Parts.Box(m, Vector3.Zero, new Vector3(w + 0.1f, 0.1f, 0.03f), 0.005f));
                break;
            case "Traditional":
                // An orosi: a walnut frame with coloured glass in a lattice, arched at the top.
                Parts.Frame(n[Walnut], Vector3.Zero, w, h, 0.09f, 0.12f);
                NightPane(n, w - 0.14f, h - 0.14f, NightGlass);
                // The coloured lattice fills only the part above the crossbar, which sits at h *
                // 0.2 = 0.3. With 0.07 kept clear for the frame, it reaches from (-0.63, 0.3) to
                // (0.63, 0.68), and z = 0.012 puts it in front of the moon and flakes.
                LeadedGlass.Panel(n, new Vector2(-w / 2 + 0.07f, h * 0.2f), new Vector2(w / 2 - 0.07f, h / 2 - 0.07f), 6, 0f, z: 0.012f);
                // Three uprights split the width into four equal lights, at x = -0.35, 0 and 0.35
                // for a width of 1.4.
                for (var i = 1; i < 4; i++)
                    Parts.Box(n[Walnut], new Vector3(-w / 2 + i * w / 4, 0, 0.02f), new Vector3(0.03f, h - 0.1f, 0.04f), 0.006f);
                Parts.Box(n[Walnut], new Vector3(0, h * 0.2f, 0.02f), new Vector3(w - 0.1f, 0.03f, 0.04f), 0.006f);
                Parts.Box(n[Walnut], new Vector3(0, -h / 2 - 0.04f, 0.12f), new Vector3(w + 0.24f, 0.07f, 0.26f), 0.02f, round: 2);
                Parts.Cushion(n[Velvet], new Vector3(0, h / 2 + 0.1f, 0.14f), new Vector3(w + 0.5f, 0.2f, 0.08f));
                break;
            case "Modern":
                Parts.Frame(n[BlackMetal], Vector3.Zero, w, h, 0.04f, 0.08f);
                NightPane(n, w - 0.06f, h - 0.06f, NightGlass);
                Parts.Box(n[Linen], new Vector3(-w / 2 - 0.12f, 0, 0.1f), new Vector3(0.22f, h + 0.2f, 0.04f), 0.02f, puff: 0.01f);
                Parts.Box(n[Linen], new Vector3(w / 2 + 0.12f, 0, 0.1f), new Vector3(0.22f, h + 0.2f, 0.04f), 0.02f, puff: 0.01f);
                Parts.Box(n[LacquerWhite], new Vector3(0, -h / 2 - 0.03f, 0.1f), new Vector3(w + 0.06f, 0.05f, 0.2f), 0.012f);
                break;
            default:
                // A round-topped window in turquoise with a pomegranate garland and star lights.
                Parts.Frame(n[Turquoise], Vector3.Zero, w, h, 0.11f, 0.13f);
                NightPane(n, w - 0.18f, h - 0.18f, NightGlass);
                Parts.Box(n[Turquoise], Vector3.Zero, new Vector3(0.05f, h - 0.18f, 0.05f), 0.02f);
                for (var i = 0; i < 7; i++)
                {
                    // Seven beads run from edge to edge on half a sine wave. The ends hang at h /
                    // 2 + 0.05 = 0.8, and the middle one, i = 3, is 0.18 lower at 0.62. The 6f
                    // matters: whole-number division would give 0 for the first six beads and
                    // flatten the curve.
                    var x = -w / 2 + i * w / 6;
                    Parts.Ball(n[i % 2 == 0 ? Pomegranate : Saffron], new Vector3(x, h / 2 + 0.05f - MathF.Sin(i / 6f * MathF.PI) * 0.18f, 0.14f), new Vector3(0.06f, 0.07f, 0.06f), 10);
                }
                Parts.Box(n[Saffron], new Vector3(0, -h / 2 - 0.04f, 0.12f), new Vector3(w + 0.1f, 0.07f, 0.24f), 0.03f, round: 2);
                break;
        }
    }

    static readonly KitMaterial NightGlass = new("glass_night", Vantor.Engine.Color.Hex("#2E4584"), null, 0.9f, 0.85f);

    /// <summary>The pane with the night behind it: the moon, snow on the sill outside and flakes falling past.</summary>
    static void NightPane(ModelNode n, float w, float h, KitMaterial glass)
    {
        // The whole view is painted on the pane as very thin shapes, at z = 0.004 and 0.005. That
        // small lift keeps them from sharing the glass's plane, where they would flicker, and
        // still lets them look like part of the view.
        Parts.Panel(n[glass], Vector3.Zero, w, h, twoSided: true);
        Parts.Ball(n[Moon], new Vector3(w * 0.25f, h * 0.28f, 0.004f), new Vector3(0.1f, 0.1f, 0.003f), 14);
        Parts.Box(n[Snow], new Vector3(0, -h / 2 + 0.06f, 0.004f), new Vector3(w, 0.12f, 0.004f), 0.002f);
        for (var i = 0; i < 22; i++)
        {
            // Scatters the flakes without a random generator, so that a rebuild gives the same
            // window. The fraction of i * 0.377 picks the place across and that of i * 0.618 the
            // height; in a pane 1.28 wide, i = 1 gives (0.377 - 0.5) * 1.22 = -0.15.
            var x = (i * 0.377f % 1f - 0.5f) * (w - 0.06f);
            // The range is h - 0.2 moved up by 0.05, so the lowest flake is 0.15 above the pane's
            // foot and clears the snow bank, which is 0.12 high.
            var y = (i * 0.618f % 1f - 0.5f) * (h - 0.2f) + 0.05f;
            Parts.Ball(n[Snow], new Vector3(x, y, 0.005f), new Vector3(0.016f, 0.016f, 0.003f), 6);
        }
    }

    /// <summary>The korsi: a low table under a quilt that falls to the floor, a board on top.</summary>
    public static void Korsi(ModelNode n, string style)
    {
        const float table = 1.2f;
        // The worn korsi shares nothing with the quilted one and returns early, so the code below
        // never sees "Old". Its top is at 0.42 + 0.025 = 0.445, lower than Top.
        if (style == "Old")
        {
            // A bare low table with a moth-eaten blanket half off it.
            Parts.Box(n[WornWood], new Vector3(0, 0.42f, 0), new Vector3(table, 0.05f, table), 0.01f, yaw: 3f);
            FourLegs(n[WornWood], table - 0.05f, table - 0.05f, 0.4f, 0.06f, false, shortOne: 0.05f);
            // It lies over one corner of the top, falls down the front and gathers in folds on the floor.
            Parts.Box(n[WornCloth], new Vector3(0.22f, 0.455f, 0.32f), new Vector3(0.7f, 0.02f, 0.56f), 0.008f, yaw: 3f);
            // This length is 0.4 long round y = 0.26, so it hangs from about 0.46, level with the
            // cloth on the table, to about 0.06, where the folds on the floor take over.
            Shapes.Placed(n[WornCloth], At(new Vector3(0.22f, 0.26f, table / 2 + 0.03f), yaw: 3f, pitch: 6f), m => Parts.Box(m, Vector3.Zero, new Vector3(0.7f, 0.4f, 0.02f), 0.008f));
            Parts.Cushion(n[WornCloth], new Vector3(0.26f, 0.035f, table / 2 + 0.2f), new Vector3(0.8f, 0.07f, 0.34f), yaw: 8f);
            Parts.Cushion(n[WornCloth], new Vector3(0.05f, 0.03f, table / 2 + 0.36f), new Vector3(0.4f, 0.05f, 0.22f), yaw: -20f);
            return;
        }
        var (quilt, board, edge) = style switch
        {
            "Traditional" => (Quilt, Walnut, Saffron),
            "Modern" => (Weave, Oak, LacquerWhite),
            _ => (Dots, Saffron, Turquoise),
        };
        // The quilt: a plump top and four skirts sloping out to the floor.
        var q = 2.2f;
        // The plump top reaches up to Top - 0.01 while the board's underside is at Top - 0.02, so
        // the board presses into the quilt and no gap shows.
        Parts.Cushion(n[quilt], new Vector3(0, Top - 0.06f, 0), new Vector3(table + 0.25f, 0.1f, table + 0.25f));
        for (var k = 0; k < 4; k++)
        {
            // One skirt is made for the +z side and turned by quarter turns. The inner placement
            // tilts it by 58 degrees and the outer one swings it round the korsi. Its 0.72 length
            // then covers about 0.61 in height, from just under the quilt's top to slightly below
            // the floor, and ends near q / 2 = 1.1 from the middle.
            var yaw = k * 90f;
            Shapes.Placed(n[quilt], At(Vector3.Zero, yaw: yaw), m =>
                Shapes.Placed(m, At(new Vector3(0, Top / 2 - 0.04f, (table + q) / 4 + 0.05f), pitch: 58f), mm =>
                    Parts.Box(mm, Vector3.Zero, new Vector3(table + 0.3f + (q - table) * 0.5f, 0.06f, 0.72f), 0.03f, puff: 0.015f, round: 2)));
        }
        Parts.Box(n[board], new Vector3(0, Top - 0.0f, 0), new Vector3(table, 0.04f, table), 0.012f, round: 2);
        // A thin strip directly under the board, from Top - 0.04 to Top - 0.02, which shows as an
        // edge because it sticks out 0.02 on each side.
        Parts.Box(n[edge], new Vector3(0, Top - 0.03f, 0), new Vector3(table + 0.04f, 0.02f, table + 0.04f), 0.006f);
        if (style == "Playful")
            foreach (var x in new[] { -1f, 1f })
                foreach (var z in new[] { -1f, 1f })
                    Parts.Ball(n[Turquoise], new Vector3(x * (table / 2), Top + 0.04f, z * (table / 2)), new Vector3(0.05f, 0.05f, 0.05f), 8);
        if (style == "Traditional")
            // A tasselled fringe of the termeh runner over the board.
            Parts.Box(n[Paisley], new Vector3(0, Top + 0.022f, 0), new Vector3(table - 0.2f, 0.004f, 0.4f), 0.002f);
    }

    /// <summary>Back cushions (poshti) and floor cushions on three sides of the korsi, and one more for a late guest.</summary>
    public static void Cushions(ModelNode n, string style)
    {
        (Vector3 At, float Yaw)[] seats =
            [(new Vector3(0, 0, -1.55f), 0f), (new Vector3(-1.55f, 0, 0), 90f), (new Vector3(1.55f, 0, 0), -90f), (new Vector3(1.6f, 0, 1.6f), -135f)];
        // The yaw turns a seat's front to the korsi: the one behind keeps 0, the left and right
        // ones take 90 and -90, and the guest's seat at (1.6, 1.6) takes -135 to look along the
        // diagonal.
        foreach (var (at, yaw) in seats) Seat(n, at, yaw, style);
    }

    static void Seat(ModelNode n, Vector3 at, float yaw, string style)
    {
        var turn = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f);
        // Turns an offset in the seat's own frame into the korsi's. At (-1.55, 0, 0) with yaw 90,
        // the back cushion's (0, 0.32, -0.12) becomes (-1.67, 0.32, 0), farther from the table.
        // Only the centre is moved, so a box or cushion must be given the yaw as well.
        Vector3 P(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), turn);
        switch (style)
        {
            case "Traditional":
                // Red velvet poshti with gold bands, and a gold floor cushion.
                Parts.Cushion(n[Velvet], P(0, 0.32f, -0.12f), new Vector3(0.7f, 0.55f, 0.22f), yaw, -8f);
                // The cushion's front face is near z = -0.01, so a band 0.02 thick at -0.005 lies
                // half in the velvet and half proud of it.
                Parts.Box(n[Saffron], P(0, 0.32f, -0.005f), new Vector3(0.72f, 0.05f, 0.02f), 0.008f, yaw);
                Parts.Cushion(n[Silk], P(0, 0.06f, 0.22f), new Vector3(0.8f, 0.12f, 0.55f), yaw);
                break;
            case "Modern":
                Parts.Box(n[Linen], P(0, 0.28f, -0.12f), new Vector3(0.7f, 0.48f, 0.16f), 0.05f, yaw, puff: 0.02f, round: 2);
                Parts.Box(n[Weave], P(0, 0.05f, 0.2f), new Vector3(0.75f, 0.1f, 0.5f), 0.03f, yaw, puff: 0.01f, round: 2);
                break;
            default:
                Parts.Ball(n[Pomegranate], P(0, 0.3f, -0.1f), new Vector3(0.3f, 0.26f, 0.14f), 14);
                Parts.Ball(n[Saffron], P(0.25f, 0.45f, -0.02f), new Vector3(0.1f, 0.1f, 0.06f), 10);
                Parts.Cushion(n[Dots], P(0, 0.06f, 0.2f), new Vector3(0.7f, 0.12f, 0.5f), yaw);
                break;
        }
    }

    /// <summary>The Yalda table on the korsi's board: watermelon, pomegranates, nuts and tea.</summary>
    public static void Fruit(ModelNode n, string style)
    {
        // The spot's origin is the middle of the korsi's board, so dishes start at y = 0.02, its
        // upper face.
        switch (style)
        {
            case "Traditional":
                // The vertex count must be read before the tray is added: it marks where the
                // tray's vertices begin, so that PlanarUv maps from there on. The 0.34 is the
                // widest radius in the profile and has to change with it.
                var tray = n[Copper].Positions.Count;
                Parts.Lathe(n[Copper], new Vector3(0, 0.02f, 0), [new(0, 0), new(0.3f, 0), new(0.32f, 0.02f), new(0.34f, 0.035f), new(0.31f, 0.03f), new(0, 0.012f)], 20);
                PlanarUv(n[Copper], tray, 0.34f);
                Watermelon(n, new Vector3(-0.05f, 0.05f, 0), 0.16f, true);
                // Two columns and two layers: i % 2 picks the column and the whole-number i / 2
                // the layer. For i = 3 this gives (0.26, 0.17, -0.02).
                for (var i = 0; i < 4; i++)
                    Fruit(n, new Vector3(0.18f + (i % 2) * 0.08f, 0.1f + (i / 2) * 0.07f, -0.12f + (i % 2) * 0.1f), 0.065f);
                Parts.Lathe(n[Turquoise], new Vector3(-0.35f, 0.02f, 0.3f), [new(0, 0), new(0.05f, 0), new(0.12f, 0.06f), new(0.13f, 0.08f), new(0, 0.05f)], 14);
                break;
            case "Modern":
                // White plates: watermelon wedges and a bowl of pomegranate seeds.
                Parts.Lathe(n[LacquerWhite], new Vector3(-0.15f, 0.02f, 0), [new(0, 0), new(0.2f, 0), new(0.22f, 0.02f), new(0, 0.015f)], 20);
                for (var i = 0; i < 3; i++)
                    Shapes.Placed(n[Melon], At(new Vector3(-0.22f + i * 0.08f, 0.08f, 0), yaw: 90f + i * 8f), m => Parts.Lathe(m, Vector3.Zero, [new(0, 0), new(0.12f, 0), new(0, 0.01f)], 3, squashZ: 0.2f));
                Parts.Lathe(n[LacquerWhite], new Vector3(0.25f, 0.02f, 0.1f), [new(0, 0), new(0.06f, 0), new(0.11f, 0.07f), new(0.1f, 0.07f), new(0, 0.02f)], 16);
                // The bowl's rim is at 0.02 + 0.07 = 0.09 and this flat dome peaks at 0.105, so
                // the seeds show just above it.
                Parts.Ball(n[Pomegranate], new Vector3(0.25f, 0.08f, 0.1f), new Vector3(0.09f, 0.025f, 0.09f), 12);
                Fruit(n, new Vector3(0.15f, 0.09f, -0.2f), 0.07f);
                break;
            default:
                // A whole watermelon with a grin and a tower of pomegranates.
                Watermelon(n, new Vector3(-0.15f, 0.02f, 0), 0.2f, false);
                Parts.Ball(n[Cream], new Vector3(-0.22f, 0.25f, 0.17f), new Vector3(0.025f, 0.03f, 0.02f), 8);
                Parts.Ball(n[Cream], new Vector3(-0.08f, 0.25f, 0.17f), new Vector3(0.025f, 0.03f, 0.02f), 8);
                Parts.Box(n[Melon], new Vector3(-0.15f, 0.16f, 0.19f), new Vector3(0.14f, 0.03f, 0.02f), 0.01f);
                Fruit(n, new Vector3(0.22f, 0.07f, 0), 0.07f);
                Fruit(n, new Vector3(0.34f, 0.07f, 0.05f), 0.07f);
                Fruit(n, new Vector3(0.28f, 0.07f, -0.1f), 0.07f);
                // The fourth fruit goes over the middle of the three below, whose x values 0.22,
                // 0.34 and 0.28 average 0.28.
                Fruit(n, new Vector3(0.28f, 0.18f, -0.02f), 0.07f);
                break;
        }
    }

    /// <summary>
    /// The given point is the melon's foot, not its centre. The whole melon is therefore raised by
    /// its upright radius, r * 0.9, and the cut one grows upwards from zero.
    /// </summary>
    static void Watermelon(ModelNode n, Vector3 at, float r, bool cut)
    {
        if (!cut)
        {
            Parts.Ball(n[Rind], at + new Vector3(0, r * 0.9f, 0), new Vector3(r, r * 0.9f, r * 1.1f), 16);
            return;
        }
        // Half a melon, flat face up.
        Parts.Lathe(n[Rind], at, [new(0, 0), new(r * 0.6f, 0.005f), new(r * 0.95f, r * 0.35f), new(r, r * 0.6f)], 16);
        // The rind's profile stops at r * 0.6 and leaves the top open; the flesh is a separate
        // disc at that same height because it needs another material. Change both heights
        // together.
        Parts.Lathe(n[Melon], at + new Vector3(0, r * 0.6f, 0), [new(r * 0.95f, 0), new(0, 0.004f)], 16);
    }

    /// <summary>
    /// Here the given point is the fruit's centre, unlike Watermelon, so callers add the radius to
    /// the height of whatever it rests on.
    /// </summary>
    static void Fruit(ModelNode n, Vector3 at, float r)
    {
        Parts.Ball(n[CourtyardPalette.Geranium], at, new Vector3(r, r * 0.92f, r), 12);
        // The crown starts at 0.85 r, inside a ball that reaches 0.92 r, so its open foot is
        // hidden. It narrows and then flares, from 0.25 r to 0.18 r to 0.28 r.
        Parts.Lathe(n[Pomegranate], at + new Vector3(0, r * 0.85f, 0), [new(r * 0.25f, 0), new(r * 0.18f, r * 0.25f), new(r * 0.28f, r * 0.35f)], 8);
    }

    /// <summary>Hafez's book open on its stand, beside the window.</summary>
    public static void Hafez(ModelNode n, string style)
    {
        switch (style)
        {
            case "Traditional":
                // A carved walnut rahl: two boards crossed in an X, the divan open across it.
                foreach (var s in new[] { -1f, 1f })
                    Shapes.Placed(n[Walnut], At(new Vector3(0, 0.2f, s * 0.06f), pitch: s * 35f), m => Parts.Box(m, Vector3.Zero, new Vector3(0.42f, 0.48f, 0.03f), 0.01f));
                // Leaning at 35 degrees, boards 0.48 long stand about 0.39 high, so round y = 0.2
                // they reach from the floor to about 0.4 and the book lies just over them.
                OpenBook(n, new Vector3(0, 0.42f, 0), Book);
                Parts.Cushion(n[Velvet], new Vector3(0, 0.05f, 0.45f), new Vector3(0.5f, 0.1f, 0.45f));
                Vase(n[Turquoise], new Vector3(0.4f, 0, 0), 0.3f, 0.14f);
                break;
            case "Modern":
                Parts.Cylinder(n[BlackMetal], Vector3.Zero, 0.02f, 0.9f, 8);
                Parts.Lathe(n[BlackMetal], Vector3.Zero, [new(0, 0), new(0.18f, 0), new(0.18f, 0.02f), new(0, 0.03f)], 16);
                Shapes.Placed(n[Oak], At(new Vector3(0, 0.92f, 0), pitch: 20f), m => Parts.Box(m, Vector3.Zero, new Vector3(0.44f, 0.03f, 0.32f), 0.008f));
                // The pitch repeats the oak board's 20 degrees; if they differ, the book cuts into
                // its rest or lifts off it.
                OpenBook(n, new Vector3(0, 0.95f, 0.01f), BookTeal, 20f);
                break;
            default:
                // A stack of books on a turquoise stool, the divan open on top with a rose.
                Parts.Lathe(n[Turquoise], Vector3.Zero, [new(0, 0), new(0.2f, 0), new(0.16f, 0.3f), new(0.24f, 0.34f), new(0, 0.36f)], 14);
                // The stool ends at 0.36. Books 0.05 thick centred at 0.385, 0.435 and 0.485 stack
                // without gaps up to 0.51, and the open book goes on at 0.52.
                for (var i = 0; i < 3; i++)
                    Parts.Box(n[i == 1 ? BookSaffron : Pomegranate], new Vector3(0, 0.385f + i * 0.05f, 0), new Vector3(0.34f - i * 0.03f, 0.05f, 0.26f), 0.006f, yaw: i * 12f);
                OpenBook(n, new Vector3(0, 0.52f, 0), Lapis);
                Parts.Ball(n[CourtyardPalette.GeraniumPink], new Vector3(0.17f, 0.55f, 0.1f), new Vector3(0.04f, 0.035f, 0.04f), 10);
                break;
        }
    }

    /// <summary>
    /// Draws the book round its spine at x = 0, each cover 0.22 wide. Covers and pages are placed
    /// separately because they go into different materials' meshes, so both must get the same
    /// pitch.
    /// </summary>
    static void OpenBook(ModelNode n, Vector3 at, KitMaterial cover, float pitch = 0f)
    {
        Shapes.Placed(n[cover], At(at, pitch: pitch), m =>
        {
            Parts.Box(m, new Vector3(-0.11f, 0, 0), new Vector3(0.22f, 0.015f, 0.3f), 0.004f);
            Parts.Box(m, new Vector3(0.11f, 0, 0), new Vector3(0.22f, 0.015f, 0.3f), 0.004f);
        });
        Shapes.Placed(n[Cream], At(at + new Vector3(0, 0.012f, 0), pitch: pitch), m =>
        {
            // The two page blocks roll by opposite angles, which makes them mirror each other
            // across the spine.
            Shapes.Placed(m, At(new Vector3(-0.1f, 0.01f, 0), roll: 6f), mm => Parts.Box(mm, Vector3.Zero, new Vector3(0.2f, 0.02f, 0.28f), 0.004f));
            Shapes.Placed(m, At(new Vector3(0.1f, 0.01f, 0), roll: -6f), mm => Parts.Box(mm, Vector3.Zero, new Vector3(0.2f, 0.02f, 0.28f), 0.004f));
        });
    }

    /// <summary>The candles on a low stand against the back wall.</summary>
    public static void Candles(ModelNode n, string style)
    {
        switch (style)
        {
            case "Traditional":
                // A pair of copper candlesticks on a walnut chest with a mirror between them.
                Parts.Box(n[Walnut], new Vector3(0, 0.3f, 0), new Vector3(1.0f, 0.6f, 0.42f), 0.02f, round: 2);
                Parts.Box(n[Saffron], new Vector3(0, 0.3f, 0.215f), new Vector3(0.8f, 0.04f, 0.01f), 0.004f);
                Parts.Frame(n[Saffron], new Vector3(0, 1.05f, -0.17f), 0.5f, 0.7f, 0.06f, 0.04f);
                Parts.Panel(n[ClearGlass], new Vector3(0, 1.05f, -0.17f), 0.4f, 0.6f);
                foreach (var s in new[] { -1f, 1f })
                {
                    // The profile is 0.29 high and starts on the chest's top at 0.6, which gives
                    // the candle's foot below its 0.89.
                    Parts.Lathe(n[Copper], new Vector3(s * 0.36f, 0.6f, 0), [new(0, 0), new(0.08f, 0), new(0.03f, 0.05f), new(0.025f, 0.25f), new(0.05f, 0.28f), new(0, 0.29f)], 10);
                    Candle(n, new Vector3(s * 0.36f, 0.89f, 0), 0.025f, 0.18f);
                }
                break;
            case "Modern":
                Parts.Box(n[LacquerWhite], new Vector3(0, 0.2f, 0), new Vector3(1.1f, 0.4f, 0.36f), 0.015f);
                for (var i = 0; i < 5; i++)
                {
                    // Five places centred on the stand, x = -0.4 to 0.4. Glass and candle both
                    // take their height from i % 3, so they rise together: glasses of 0.08, 0.14,
                    // 0.2, 0.08 and 0.14.
                    var x = -0.4f + i * 0.2f;
                    Parts.Cylinder(n[ClearGlass], new Vector3(x, 0.4f, 0), 0.06f, 0.08f + (i % 3) * 0.06f, 12);
                    Candle(n, new Vector3(x, 0.4f, 0.07f), 0.03f, 0.06f + (i % 3) * 0.04f);
                }
                break;
            default:
                // Tall bright candles of every height on a saffron stool.
                Parts.Lathe(n[Saffron], Vector3.Zero, [new(0, 0), new(0.3f, 0), new(0.26f, 0.35f), new(0.4f, 0.38f), new(0.4f, 0.42f), new(0, 0.42f)], 16);
                // Indexed by the loop below, so it needs as many entries as there are candles.
                KitMaterial[] colours = [Pomegranate, Turquoise, Pistachio, Lapis, Pomegranate];
                for (var i = 0; i < 5; i++)
                {
                    var a = i * MathF.Tau / 5;
                    var at = new Vector3(MathF.Cos(a) * 0.22f, 0.42f, MathF.Sin(a) * 0.22f);
                    // i * 7 % 5 runs 0, 2, 4, 1, 3, so the five heights all differ and do not
                    // climb in order round the ring: 0.15, 0.29, 0.43, 0.22 and 0.36.
                    var h = 0.15f + (i * 7 % 5) * 0.07f;
                    Parts.Cylinder(n[colours[i]], at, 0.03f, h, 10);
                    Parts.Ball(n[Flame], at + new Vector3(0, h + 0.04f, 0), new Vector3(0.018f, 0.04f, 0.018f), 8);
                }
                break;
        }
    }

    static void Candle(ModelNode n, Vector3 foot, float r, float h)
    {
        Parts.Cylinder(n[Wax], foot, r, h, 10);
        // The flame's centre is raised by its own upright radius, 0.035, so that it stands on the
        // wax whatever the candle's height.
        Parts.Ball(n[Flame], foot + new Vector3(0, h + 0.035f, 0), new Vector3(r * 0.6f, 0.035f, r * 0.6f), 8);
    }
}
