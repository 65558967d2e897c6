/*
 * Builds the meshes of one room's furniture, one independent method per piece, each choosing its
 * shapes by a style string. Indexing the node with a material gives the mesh for that material,
 * and the helpers add geometry to it, so parts of one material share a mesh. Sizes and positions
 * are literal numbers fitted to each other: a vase stands at the height of its shelf's upper face,
 * a leg ends at the seat's underside. Moving one part means working out its neighbours again. A
 * style without a case of its own falls to the default branch and raises no error.
 */
using System.Numerics;
using static Vantor.Tools.Furniture.Palette;
using static Vantor.Tools.Furniture.Shapes;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The pieces of the tutorial room in each style: "Old" is what the owner left (worn, broken, dusty),
/// "Traditional" walnut, velvet and copper, "Modern" slim lines in lacquer and weave, "Playful" round and bright.
/// Each is built round its spot's origin, front towards +z.
/// </summary>
public static class VemiFurniture
{
    /// <summary>
    /// The floor is y = 0 and the back stands at negative z. Boxes and balls are placed by their
    /// centre, cylinders by their foot. The default branch is the playful sofa, which any style not
    /// named above it also receives.
    /// </summary>
    public static void Sofa(ModelNode n, string style)
    {
        switch (style)
        {
            case "Old":
                Parts.Box(n[WornWood], new Vector3(0, 0.3f, 0), new Vector3(2.0f, 0.18f, 0.85f), 0.03f);
                // The leg height 0.21 is the underside of the seat, 0.3 - 0.18 / 2. One leg is
                // made 0.05 shorter than that.
                FourLegs(n[WornWood], 1.9f, 0.75f, 0.21f, 0.07f, false, shortOne: 0.05f);
                Parts.Box(n[WornCloth], new Vector3(0, 0.68f, -0.33f), new Vector3(2.0f, 0.62f, 0.2f), 0.05f, puff: 0.02f, round: 2);
                Parts.Cushion(n[WornCloth], new Vector3(-0.48f, 0.45f, 0.05f), new Vector3(0.9f, 0.16f, 0.62f), tilt: 4f);
                // This cushion is thinner and tilts the other way, so it looks flattened. Its
                // centre drops to 0.42 so that its underside, 0.42 - 0.05, stays at 0.37 like that
                // of its neighbour, 0.45 - 0.08.
                Parts.Cushion(n[WornCloth], new Vector3(0.5f, 0.42f, 0.06f), new Vector3(0.9f, 0.1f, 0.6f), yaw: 5f, tilt: -6f);
                Parts.Box(n[WornCloth], new Vector3(-0.95f, 0.52f, 0), new Vector3(0.14f, 0.35f, 0.82f), 0.05f);
                Parts.Box(n[WornCloth], new Vector3(0.95f, 0.5f, 0.02f), new Vector3(0.14f, 0.3f, 0.8f), 0.05f);
                // A thin patch on the backrest: the flat front of the back lies at z = -0.33 + 0.1
                // = -0.23, and the patch spans -0.226 to -0.214, just in front of it.
                Parts.Box(n[Rust], new Vector3(0.3f, 0.75f, -0.22f), new Vector3(0.3f, 0.2f, 0.012f), 0.004f);
                break;
            case "Traditional":
                Parts.Box(n[Walnut], new Vector3(0, 0.34f, 0), new Vector3(2.1f, 0.12f, 0.86f), 0.03f, round: 2);
                FourLegs(n[Walnut], 2.0f, 0.78f, 0.28f, 0.08f, true);
                Parts.Box(n[Walnut], new Vector3(0, 0.75f, -0.36f), new Vector3(2.1f, 0.7f, 0.1f), 0.03f, round: 2);
                // The carved crest of the back: a walnut arch with a saffron rosette.
                Parts.Ball(n[Walnut], new Vector3(0, 1.1f, -0.36f), new Vector3(0.5f, 0.16f, 0.05f), 16);
                Parts.Ball(n[Saffron], new Vector3(0, 1.12f, -0.31f), new Vector3(0.07f, 0.07f, 0.03f), 10);
                Parts.Box(n[Velvet], new Vector3(0, 0.8f, -0.28f), new Vector3(1.8f, 0.5f, 0.1f), 0.04f, puff: 0.03f, round: 2);
                // Three cushions 0.6 wide, centred 0.6 apart, fill 1.8 exactly, the width of the
                // velvet back behind them.
                for (var i = -1; i <= 1; i++)
                    Parts.Cushion(n[Velvet], new Vector3(i * 0.6f, 0.48f, 0.05f), new Vector3(0.6f, 0.16f, 0.66f));
                foreach (var side in new[] { -1f, 1f })
                {
                    Parts.Box(n[Walnut], new Vector3(side * 1.0f, 0.58f, 0), new Vector3(0.12f, 0.4f, 0.84f), 0.04f, round: 2);
                    Bolster(n[Paisley], new Vector3(side * 0.78f, 0.64f, -0.1f), 0.32f, 0.11f);
                }
                Parts.Cushion(n[Paisley], new Vector3(-0.35f, 0.72f, -0.16f), new Vector3(0.42f, 0.4f, 0.12f), tilt: -12f);
                break;
            case "Modern":
                Parts.Box(n[Weave], new Vector3(0, 0.27f, 0), new Vector3(2.2f, 0.24f, 0.9f), 0.04f, round: 2);
                // k % 2 picks left or right and k < 2 picks back or front, so k = 1 is the back
                // right leg. The height 0.16 runs 0.01 into the base, whose underside is at 0.15.
                for (var k = 0; k < 4; k++)
                    Parts.Cylinder(n[BlackMetal], new Vector3((k % 2 == 0 ? -1 : 1) * 1.0f, 0, (k < 2 ? -1 : 1) * 0.36f), 0.02f, 0.16f, 8);
                Parts.Box(n[Weave], new Vector3(0, 0.6f, -0.37f), new Vector3(2.2f, 0.46f, 0.16f), 0.05f, round: 2);
                // The two seats span -1.03 to -0.01 and 0.01 to 1.03, leaving a seam of 0.02
                // between them and tucking their outer ends into the arms, which begin at 1.01.
                for (var i = 0; i < 2; i++)
                    Parts.Box(n[Weave], new Vector3(-0.52f + i * 1.04f, 0.45f, 0.06f), new Vector3(1.02f, 0.12f, 0.72f), 0.04f, puff: 0.01f, round: 2);
                Parts.Box(n[Weave], new Vector3(-1.06f, 0.45f, 0), new Vector3(0.1f, 0.3f, 0.9f), 0.03f);
                Parts.Box(n[Weave], new Vector3(1.06f, 0.45f, 0), new Vector3(0.1f, 0.3f, 0.9f), 0.03f);
                Parts.Cushion(n[Saffron], new Vector3(0.62f, 0.66f, -0.2f), new Vector3(0.42f, 0.4f, 0.12f), yaw: -8f, tilt: -14f);
                Parts.Cushion(n[Linen], new Vector3(-0.7f, 0.64f, -0.22f), new Vector3(0.46f, 0.36f, 0.12f), yaw: 6f, tilt: -14f);
                break;
            default:
                Parts.Box(n[Pistachio], new Vector3(0, 0.28f, 0), new Vector3(2.0f, 0.3f, 0.9f), 0.14f, round: 3);
                // The feet are balls with a vertical radius of 0.07 centred at 0.07, so they rest
                // on the floor and their tops, at 0.14, sink 0.01 into the base.
                foreach (var x in new[] { -0.85f, 0.85f })
                    foreach (var z in new[] { -0.3f, 0.3f })
                        Parts.Ball(n[Saffron], new Vector3(x, 0.07f, z), new Vector3(0.08f, 0.07f, 0.08f), 10);
                Parts.Cushion(n[Dots], new Vector3(0, 0.72f, -0.32f), new Vector3(1.9f, 0.6f, 0.26f), tilt: -6f);
                for (var i = 0; i < 2; i++)
                    Parts.Cushion(n[Dots], new Vector3(-0.45f + i * 0.9f, 0.5f, 0.05f), new Vector3(0.88f, 0.2f, 0.66f));
                foreach (var side in new[] { -1f, 1f })
                    Parts.Ball(n[Pistachio], new Vector3(side * 1.0f, 0.55f, 0), new Vector3(0.18f, 0.28f, 0.44f), 14);
                Parts.Ball(n[Pomegranate], new Vector3(0.55f, 0.72f, -0.12f), new Vector3(0.16f, 0.16f, 0.1f), 12);
                break;
        }
    }

    /// <summary>The window in its opening: local x along the wall, y up, +z into the room; the opening is 1.4 by 1.4.</summary>
    public static void Window(ModelNode n, string style)
    {
        // The origin is the middle of the opening rather than a point on the floor, so the opening
        // runs from -0.7 to 0.7 both ways, and the sill pieces hang from -h / 2.
        const float w = 1.4f, h = 1.4f;
        switch (style)
        {
            case "Old":
                Parts.Frame(n[WornWood], Vector3.Zero, w, h, 0.09f, 0.12f);
                Parts.Box(n[WornWood], Vector3.Zero, new Vector3(0.06f, h - 0.1f, 0.06f), 0.01f);
                Parts.Box(n[WornWood], Vector3.Zero, new Vector3(w - 0.1f, 0.06f, 0.06f), 0.01f);
                // Glass goes into three of the four quarters; the upper right is left out for the
                // boards below. A pane centred at 0.33 and 0.6 wide starts at 0.03, where the 0.06
                // glazing bar ends.
                Parts.Panel(n[DirtyGlass], new Vector3(-0.33f, 0.33f, 0), 0.6f, 0.6f, twoSided: true);
                Parts.Panel(n[DirtyGlass], new Vector3(0.33f, -0.33f, 0), 0.6f, 0.6f, twoSided: true);
                Parts.Panel(n[DirtyGlass], new Vector3(-0.33f, -0.33f, 0), 0.6f, 0.6f, twoSided: true);
                // One pane is boarded up.
                Parts.Box(n[WornWood], new Vector3(0.33f, 0.3f, 0.05f), new Vector3(0.7f, 0.12f, 0.02f), 0.005f, yaw: 0f);
                // The boards cover 0.24 to 0.36 and 0.39 to 0.51, leaving a slit of 0.03, and this
                // one sits 0.01 further into the room.
                Parts.Box(n[WornWood], new Vector3(0.33f, 0.45f, 0.06f), new Vector3(0.7f, 0.12f, 0.02f), 0.005f);
                Parts.Box(n[WornWood], new Vector3(0, -h / 2 - 0.03f, 0.1f), new Vector3(w + 0.1f, 0.05f, 0.18f), 0.01f);
                break;
            case "Traditional":
                // This helper receives the node itself and a material key, not a single mesh as
                // the Parts calls do.
                LeadedGlass.Arched(n, Walnut, w - 0.12f, h - 0.12f, spring: 0.55f);
                Parts.Box(n[Walnut], new Vector3(0, -h / 2 - 0.04f, 0.12f), new Vector3(w + 0.24f, 0.07f, 0.26f), 0.02f, round: 2);
                Parts.Box(n[Walnut], new Vector3(0, h / 2 + 0.08f, 0.1f), new Vector3(w + 0.3f, 0.1f, 0.2f), 0.03f, round: 2);
                // The vase foot at -0.705 is the upper face of the sill: -0.7 - 0.04 + 0.07 / 2.
                Vase(n[Copper], new Vector3(-0.45f, -h / 2 - 0.005f, 0.14f), 0.26f, 0.16f);
                break;
            case "Modern":
                Parts.Frame(n[BlackMetal], Vector3.Zero, w, h, 0.04f, 0.08f);
                Parts.Box(n[BlackMetal], new Vector3(0, -0.2f, 0), new Vector3(w - 0.04f, 0.025f, 0.04f), 0.005f);
                Parts.Panel(n[ClearGlass], Vector3.Zero, w - 0.06f, h - 0.06f, twoSided: true);
                // The blind hangs from 0.69 down to 0.07, over the upper half of the glass. At z =
                // 0.07 it clears the frame, which is 0.08 deep and so reaches 0.04.
                Parts.Box(n[Linen], new Vector3(0, 0.38f, 0.07f), new Vector3(w - 0.02f, 0.62f, 0.015f), 0.004f);
                Parts.Cylinder(n[LacquerWhite], new Vector3(0, 0.69f, 0.07f), 0.03f, 0.01f, 8);
                Parts.Box(n[LacquerWhite], new Vector3(0, h / 2 + 0.03f, 0.08f), new Vector3(w + 0.04f, 0.06f, 0.08f), 0.015f);
                Parts.Box(n[LacquerWhite], new Vector3(0, -h / 2 - 0.03f, 0.1f), new Vector3(w + 0.06f, 0.05f, 0.2f), 0.012f);
                break;
            default:
                Parts.Frame(n[Saffron], Vector3.Zero, w, h, 0.12f, 0.14f);
                Parts.Panel(n[ClearGlass], Vector3.Zero, w - 0.2f, h - 0.2f, twoSided: true);
                Parts.Box(n[Saffron], Vector3.Zero, new Vector3(0.05f, h - 0.2f, 0.05f), 0.02f);
                Parts.Box(n[Saffron], Vector3.Zero, new Vector3(w - 0.2f, 0.05f, 0.05f), 0.02f);
                // The corner knobs sit at 0.7 - 0.06 = 0.64, the middle of a frame bar 0.12 wide.
                foreach (var x in new[] { -1f, 1f })
                    foreach (var y in new[] { -1f, 1f })
                        Parts.Ball(n[Turquoise], new Vector3(x * (w / 2 - 0.06f), y * (h / 2 - 0.06f), 0.08f), new Vector3(0.07f, 0.07f, 0.05f), 10);
                // The curtains span 0.67 to 0.93 on either side, so they lap 0.03 over the
                // opening, and their tops reach 0.8. The valance that follows runs to 0.95, covers
                // 0.64 to 0.86 in height and stands further forward, so it hides those tops.
                foreach (var side in new[] { -1f, 1f })
                    Parts.Cushion(n[Dots], new Vector3(side * (w / 2 + 0.1f), 0.05f, 0.16f), new Vector3(0.26f, 1.5f, 0.08f));
                Parts.Cushion(n[Pomegranate], new Vector3(0, h / 2 + 0.05f, 0.17f), new Vector3(w + 0.5f, 0.22f, 0.1f));
                Parts.Box(n[Turquoise], new Vector3(0, -h / 2 - 0.04f, 0.12f), new Vector3(w + 0.1f, 0.07f, 0.24f), 0.03f, round: 2);
                Vase(n[Terracotta], new Vector3(0.4f, -h / 2, 0.14f), 0.14f, 0.14f, 1);
                // The leaves start at 0.13 above the pot's foot, 0.01 below its rim, so that their
                // roots stay inside.
                Leafage(n[Leaves], new Vector3(0.4f, -h / 2 + 0.13f, 0.14f), 0.16f, 6);
                break;
        }
    }

    /// <summary>
    /// "Old" has no case here, so that style gets the round rug of the default branch, as does any
    /// unknown name.
    /// </summary>
    public static void Carpet(ModelNode n, string style)
    {
        switch (style)
        {
            case "Traditional":
                Parts.Rug(n[CarpetMedallion], Vector3.Zero, 2.8f, 1.9f);
                // The 28 tassels have 27 gaps between them, hence the division by 27: i = 0 lies
                // at z = -0.9 and i = 27 at 0.9. They begin at x = 1.395, slightly under the rug's
                // edge at 1.4.
                for (var i = 0; i < 28; i++)
                    foreach (var side in new[] { -1f, 1f })
                        Parts.Box(n[Cream], new Vector3(side * 1.43f, 0.004f, -0.9f + i * 1.8f / 27f), new Vector3(0.07f, 0.006f, 0.025f), 0.002f);
                break;
            case "Modern":
                Parts.Rug(n[CarpetStripes], Vector3.Zero, 2.6f, 1.7f, yaw: 90f);
                break;
            default:
                // The vertex count is read before the disc is added, because the mesh may already
                // hold other geometry. PlanarUv then starts at the disc's first vertex, and its
                // 1.1 must match the largest radius in the profile.
                var start = n[CarpetCircles].Positions.Count;
                // Profile points are radius and height, going from the middle of the underside,
                // round the rim, to the middle of the top. Radius 0 at both ends closes the shape.
                Parts.Lathe(n[CarpetCircles], Vector3.Zero, [new(0, 0), new(1.05f, 0), new(1.1f, 0.008f), new(1.1f, 0.016f), new(0, 0.02f)], 36);
                PlanarUv(n[CarpetCircles], start, 1.1f);
                break;
        }
    }

    /// <summary>
    /// The table top's upper face sets the height of what stands on it: 0.445 for "Old", 0.43 for
    /// "Traditional", 0.41 for "Modern" and 0.45 for the default. Change a top and its objects must
    /// move too.
    /// </summary>
    public static void Table(ModelNode n, string style)
    {
        switch (style)
        {
            case "Old":
                Parts.Box(n[WornWood], new Vector3(0, 0.42f, 0), new Vector3(1.0f, 0.05f, 0.6f), 0.01f, yaw: 3f);
                FourLegs(n[WornWood], 0.95f, 0.55f, 0.4f, 0.05f, false, shortOne: 0.04f);
                Vase(n[Rust], new Vector3(0.25f, 0.445f, 0.05f), 0.12f, 0.1f, 2);
                Parts.Box(n[Newspaper], new Vector3(-0.2f, 0.45f, 0), new Vector3(0.36f, 0.01f, 0.26f), 0.002f, yaw: 20f);
                break;
            case "Traditional":
                Parts.Box(n[Walnut], new Vector3(0, 0.4f, 0), new Vector3(1.1f, 0.06f, 0.66f), 0.025f, round: 2);
                Parts.Box(n[Walnut], new Vector3(0, 0.34f, 0), new Vector3(0.98f, 0.08f, 0.54f), 0.01f);
                FourLegs(n[Walnut], 1.0f, 0.56f, 0.34f, 0.07f, true);
                // The tray and the samovar share the copper mesh. PlanarUv takes a start but no
                // end, so it is called after the tray and before the samovar is added, which keeps
                // the samovar out of the flat mapping.
                var tray = n[Copper].Positions.Count;
                Parts.Lathe(n[Copper], new Vector3(0, 0.43f, 0), [new(0, 0), new(0.26f, 0), new(0.28f, 0.02f), new(0.3f, 0.035f), new(0.27f, 0.03f), new(0, 0.012f)], 20);
                PlanarUv(n[Copper], tray, 0.3f);
                // A copper samovar and two tea glasses.
                Parts.Lathe(n[Copper], new Vector3(0.05f, 0.455f, 0), [new(0, 0), new(0.07f, 0), new(0.05f, 0.04f), new(0.1f, 0.1f), new(0.11f, 0.2f), new(0.07f, 0.27f), new(0.04f, 0.3f), new(0.05f, 0.34f), new(0, 0.36f)], 14);
                Parts.Lathe(n[Saffron], new Vector3(-0.15f, 0.455f, 0.1f), [new(0, 0), new(0.03f, 0), new(0.025f, 0.05f), new(0.032f, 0.09f), new(0, 0.09f)], 10);
                Parts.Lathe(n[Saffron], new Vector3(-0.17f, 0.455f, -0.1f), [new(0, 0), new(0.03f, 0), new(0.025f, 0.05f), new(0.032f, 0.09f), new(0, 0.09f)], 10);
                break;
            case "Modern":
                Parts.Lathe(n[LacquerWhite], new Vector3(0, 0.36f, 0), [new(0, 0), new(0.5f, 0), new(0.52f, 0.02f), new(0.52f, 0.04f), new(0.5f, 0.05f), new(0, 0.05f)], 28);
                // The column starts at 0.02 inside the foot and rises 0.34, ending at 0.36,
                // exactly the underside of the top.
                Parts.Cylinder(n[BlackMetal], new Vector3(0, 0.02f, 0), 0.05f, 0.34f, 12);
                Parts.Lathe(n[BlackMetal], Vector3.Zero, [new(0, 0), new(0.3f, 0), new(0.3f, 0.02f), new(0, 0.03f)], 20);
                Parts.Box(n[Lapis], new Vector3(0.15f, 0.43f, 0.05f), new Vector3(0.3f, 0.04f, 0.22f), 0.005f, yaw: 12f);
                Parts.Box(n[BookSaffron], new Vector3(0.16f, 0.47f, 0.04f), new Vector3(0.26f, 0.035f, 0.2f), 0.005f, yaw: 4f);
                Vase(n[Cream], new Vector3(-0.2f, 0.41f, -0.05f), 0.22f, 0.1f, 2);
                break;
            default:
                Parts.Lathe(n[Saffron], new Vector3(0, 0.3f, 0), [new(0, 0), new(0.46f, 0.02f), new(0.5f, 0.08f), new(0.42f, 0.14f), new(0, 0.15f)], 24);
                Parts.Lathe(n[Pistachio], Vector3.Zero, [new(0, 0), new(0.25f, 0), new(0.12f, 0.06f), new(0.1f, 0.2f), new(0.14f, 0.31f), new(0, 0.31f)], 16);
                Parts.Lathe(n[Turquoise], new Vector3(0, 0.45f, 0), [new(0, 0), new(0.06f, 0), new(0.16f, 0.06f), new(0.18f, 0.1f), new(0, 0.03f)], 16);
                for (var i = 0; i < 4; i++)
                    Parts.Ball(n[Pomegranate], new Vector3(MathF.Cos(i * 1.6f) * 0.08f, 0.53f + (i / 3) * 0.05f, MathF.Sin(i * 1.6f) * 0.08f), new Vector3(0.055f, 0.05f, 0.055f), 10);
                break;
        }
    }

    /// <summary>Shelves against the left wall: local x along the wall, +z into the room.</summary>
    public static void Shelf(ModelNode n, string style)
    {
        const float w = 1.0f, d = 0.4f;
        switch (style)
        {
            case "Old":
                // The carcass is built upright inside the callback and leaned by 3 degrees as one
                // piece. Parts that should lean with it must be added to m; anything added to n
                // directly stays straight.
                Shapes.Placed(n[WornWood], At(Vector3.Zero, roll: 3f), m =>
                {
                    Parts.Box(m, new Vector3(-w / 2, 0.9f, 0), new Vector3(0.04f, 1.8f, d), 0.01f);
                    Parts.Box(m, new Vector3(w / 2, 0.9f, 0), new Vector3(0.04f, 1.8f, d), 0.01f);
                    foreach (var y in new[] { 0.06f, 0.7f, 1.78f })
                        Parts.Box(m, new Vector3(0, y, 0), new Vector3(w, 0.035f, d), 0.005f);
                });
                // This loose board is outside the leaning frame, so it lies level between the two
                // lower shelves.
                Parts.Box(n[WornWood], new Vector3(0.1f, 0.35f, 0.05f), new Vector3(0.9f, 0.03f, d - 0.05f), 0.005f, yaw: 0f);
                Books(n, new Vector3(-0.42f, 0.72f, 0), 0.35f, 0.22f, 3);
                Vase(n[Rust], new Vector3(0.25f, 1.8f, 0), 0.2f, 0.12f);
                break;
            case "Traditional":
                Parts.Box(n[Walnut], new Vector3(0, 1.0f, -d / 2 + 0.02f), new Vector3(w, 1.9f, 0.04f), 0.01f);
                foreach (var side in new[] { -1f, 1f })
                    Parts.Box(n[Walnut], new Vector3(side * w / 2, 1.0f, 0), new Vector3(0.06f, 2.0f, d), 0.015f, round: 2);
                // A shelf's upper face is y + 0.025, which gives the heights used below: 0.08
                // becomes 0.105, 0.6 becomes 0.625, and so on. Books and vases must follow if a
                // shelf moves.
                foreach (var y in new[] { 0.08f, 0.6f, 1.1f, 1.6f })
                    Parts.Box(n[Walnut], new Vector3(0, y, 0), new Vector3(w, 0.05f, d), 0.012f);
                Parts.Box(n[Walnut], new Vector3(0, 2.02f, 0.02f), new Vector3(w + 0.14f, 0.08f, d + 0.06f), 0.03f, round: 2);
                Parts.Ball(n[Saffron], new Vector3(0, 2.1f, 0.02f), new Vector3(0.12f, 0.08f, 0.04f), 10);
                Books(n, new Vector3(-0.45f, 0.105f, 0), 0.5f, 0.34f, 1);
                Vase(n[Copper], new Vector3(0.28f, 0.105f, 0), 0.32f, 0.2f);
                Vase(n[Turquoise], new Vector3(-0.25f, 0.625f, 0), 0.28f, 0.16f);
                Vase(n[Copper], new Vector3(0.2f, 0.625f, 0), 0.18f, 0.14f, 2);
                Books(n, new Vector3(-0.1f, 1.125f, 0), 0.55f, 0.3f, 5);
                Vase(n[Lapis], new Vector3(-0.25f, 1.625f, 0), 0.24f, 0.18f);
                break;
            case "Modern":
                // The value 0 adds a middle upright, so the objects below are placed to the left
                // or right of the centre. Their heights are y + 0.0175, rounded: the shelf at 0.55
                // carries its vase at 0.568.
                foreach (var side in new[] { -1f, 0f, 1f })
                    Parts.Box(n[BlackMetal], new Vector3(side * w / 2, 0.95f, 0), new Vector3(0.025f, 1.9f, d), 0.005f);
                foreach (var y in new[] { 0.1f, 0.55f, 1.0f, 1.45f, 1.88f })
                    Parts.Box(n[Oak], new Vector3(0, y, 0), new Vector3(w + 0.04f, 0.035f, d), 0.006f);
                Books(n, new Vector3(-0.47f, 0.118f, 0), 0.4f, 0.3f, 2);
                Vase(n[Cream], new Vector3(0.25f, 0.568f, 0), 0.26f, 0.12f, 2);
                Books(n, new Vector3(0.03f, 1.018f, 0), 0.42f, 0.3f, 6);
                Vase(n[LacquerWhite], new Vector3(-0.25f, 1.468f, 0), 0.2f, 0.18f);
                break;
            default:
                Parts.Box(n[Turquoise], new Vector3(0, 0.85f, -d / 2 + 0.02f), new Vector3(w, 1.6f, 0.04f), 0.015f);
                foreach (var side in new[] { -1f, 1f })
                    Parts.Box(n[Turquoise], new Vector3(side * w / 2, 0.85f, 0), new Vector3(0.08f, 1.7f, d), 0.035f, round: 2);
                foreach (var y in new[] { 0.06f, 0.6f, 1.1f, 1.62f })
                    Parts.Box(n[Saffron], new Vector3(0, y, 0), new Vector3(w, 0.06f, d), 0.025f, round: 2);
                // The squash factor flattens the turned shape to a plaque, 0.5 * 0.1 = 0.05 deep
                // either way. It stands at 1.65, the upper face of the top shelf.
                Parts.Lathe(n[Turquoise], new Vector3(0, 1.65f, -d / 2 + 0.04f), [new(0, 0), new(0.5f, 0), new(0.46f, 0.18f), new(0.3f, 0.32f), new(0, 0.36f)], 20, squashZ: 0.1f);
                // The balls rest on the lowest shelf: its upper face is at 0.09, and a radius of
                // 0.07 puts the centres at 0.16. A pitch of 0.18 leaves gaps of 0.04.
                for (var i = 0; i < 5; i++)
                    Parts.Ball(n[i % 2 == 0 ? Pomegranate : Pistachio], new Vector3(-0.36f + i * 0.18f, 0.16f, 0.02f), new Vector3(0.07f, 0.07f, 0.07f), 10);
                Books(n, new Vector3(-0.4f, 0.63f, 0), 0.45f, 0.3f, 4);
                Vase(n[Dots], new Vector3(0.22f, 1.13f, 0), 0.26f, 0.2f);
                break;
        }
    }

    /// <summary>
    /// "Old" has no case here either and receives the stacked-ball lamp of the default branch.
    /// </summary>
    public static void Lamp(ModelNode n, string style)
    {
        switch (style)
        {
            case "Traditional":
                Parts.Lathe(n[Walnut], Vector3.Zero, [new(0, 0), new(0.2f, 0), new(0.2f, 0.04f), new(0.08f, 0.1f), new(0.04f, 0.3f), new(0.06f, 0.6f), new(0.035f, 0.9f), new(0.07f, 1.05f), new(0.12f, 1.1f), new(0, 1.1f)], 12);
                // The shade begins at 1.1, where the turned stand ends, and its eight segments
                // make it octagonal. The glowing ball spans 1.18 to 1.42 inside it, and the finial
                // rests on its top at 1.6.
                Parts.Lathe(n[Copper], new Vector3(0, 1.1f, 0), [new(0, 0), new(0.12f, 0), new(0.17f, 0.12f), new(0.15f, 0.3f), new(0.08f, 0.38f), new(0.1f, 0.42f), new(0, 0.5f)], 8);
                Parts.Ball(n[Glow], new Vector3(0, 1.3f, 0), new Vector3(0.1f, 0.12f, 0.1f), 10);
                Parts.Ball(n[Copper], new Vector3(0, 1.64f, 0), new Vector3(0.03f, 0.04f, 0.03f), 8);
                break;
            case "Modern":
                Parts.Lathe(n[BlackMetal], Vector3.Zero, [new(0, 0), new(0.18f, 0), new(0.18f, 0.03f), new(0, 0.04f)], 18);
                Parts.Cylinder(n[BlackMetal], new Vector3(0, 0.03f, 0), 0.015f, 1.45f, 8);
                Parts.Lathe(n[Linen], new Vector3(0, 1.3f, 0), [new(0.22f, 0), new(0.16f, 0.3f)], 18);
                // The second profile goes back down just inside the first and gives the shade an
                // inner wall. Neither touches radius 0, so the shade stays open above and below.
                Parts.Lathe(n[Linen], new Vector3(0, 1.3f, 0), [new(0.16f, 0.3f), new(0.215f, 0.005f)], 18);
                Parts.Ball(n[Glow], new Vector3(0, 1.38f, 0), new Vector3(0.07f, 0.08f, 0.07f), 10);
                break;
            default:
                KitMaterial[] stack = [Pomegranate, Saffron, Turquoise, Pistachio];
                // Ball centres are 0.2 apart while a ball is 0.22 tall, so they sink 0.02 into
                // each other. The sideways radius shrinks from 0.14 to 0.095 and tapers the stack.
                for (var i = 0; i < 4; i++)
                    Parts.Ball(n[stack[i]], new Vector3(0, 0.12f + i * 0.2f, 0), new Vector3(0.14f - i * 0.015f, 0.11f, 0.14f - i * 0.015f), 12);
                Parts.Cylinder(n[Cream], new Vector3(0, 0.85f, 0), 0.02f, 0.3f, 8);
                Parts.Lathe(n[Dots], new Vector3(0, 1.08f, 0), [new(0, 0.02f), new(0.3f, 0), new(0.32f, 0.04f), new(0.26f, 0.18f), new(0.1f, 0.26f), new(0, 0.27f)], 18);
                Parts.Ball(n[Glow], new Vector3(0, 1.06f, 0), new Vector3(0.08f, 0.06f, 0.08f), 10);
                break;
        }
    }

    /// <summary>
    /// "Old" has no case, so it gets the flowering cactus of the default branch. Plants start
    /// inside their pots, slightly below the rim, so that no gap shows at the base.
    /// </summary>
    public static void Plant(ModelNode n, string style)
    {
        switch (style)
        {
            case "Traditional":
                Vase(n[Terracotta], Vector3.Zero, 0.45f, 0.5f, 1);
                // The soil is just an upper surface, from the rim inwards to a slight mound; it
                // needs no underside because the pot hides it.
                Parts.Lathe(n[Soil], new Vector3(0, 0.4f, 0), [new(0.22f, 0), new(0, 0.02f)], 12);
                // A geranium: a spray of leaves, taller ones rising from its heart, and red flower heads on stems.
                Leafage(n[Leaves], new Vector3(0, 0.42f, 0), 0.55f, 14, 0.3f);
                Leafage(n[Leaves], new Vector3(0, 0.5f, 0), 0.5f, 9, 0.25f, 0.45f);
                for (var i = 0; i < 5; i++)
                {
                    // 1.257 is about a fifth of a full turn in radians, so the five stems stand
                    // evenly round the pot.
                    var a = i * 1.257f;
                    var head = new Vector3(MathF.Cos(a) * 0.2f, 0.95f + (i % 2) * 0.1f, MathF.Sin(a) * 0.2f);
                    // The stem is as long as the head's height above 0.45, so 0.5 or 0.6. The yaw
                    // converts a, in radians from +x towards +z, into degrees from +z: a = 0 gives
                    // 90, and the 20 degree pitch then leans the stem towards its flower head.
                    Placed(n[Leaves], At(new Vector3(0, 0.45f, 0), yaw: -a * 180f / MathF.PI + 90f, pitch: 20f), m => Parts.Cylinder(m, Vector3.Zero, 0.01f, head.Y - 0.45f, 5));
                    for (var k = 0; k < 3; k++)
                        Parts.Ball(n[Pomegranate], head + new Vector3(MathF.Cos(k * 2.1f) * 0.04f, (k % 2) * 0.02f, MathF.Sin(k * 2.1f) * 0.04f), new Vector3(0.045f), 6);
                }
                break;
            case "Modern":
                Vase(n[LacquerWhite], Vector3.Zero, 0.6f, 0.34f, 2);
                for (var i = 0; i < 9; i++)
                    Placed(n[Leaves], At(new Vector3(0, 0.58f, 0), yaw: i * 40f, pitch: 8f + (i % 3) * 7f), m =>
                        Parts.Ball(m, new Vector3(0, 0.45f, 0), new Vector3(0.04f, 0.45f - (i % 3) * 0.06f, 0.015f), 6));
                break;
            default:
                Vase(n[Turquoise], Vector3.Zero, 0.36f, 0.42f, 1);
                Parts.Lathe(n[Soil], new Vector3(0, 0.33f, 0), [new(0.18f, 0), new(0, 0.02f)], 12);
                // The body spans 0.32 to 0.92, its foot just under the soil at 0.33. The arms
                // reach in to about 0.1 from the axis, inside the body's radius of 0.13, so they
                // join without a gap.
                Parts.Ball(n[Pistachio], new Vector3(0, 0.62f, 0), new Vector3(0.13f, 0.3f, 0.13f), 12);
                Parts.Ball(n[Pistachio], new Vector3(0.16f, 0.7f, 0), new Vector3(0.06f, 0.14f, 0.06f), 10);
                Parts.Ball(n[Pistachio], new Vector3(-0.15f, 0.6f, 0.02f), new Vector3(0.06f, 0.12f, 0.06f), 10);
                // Five petals, again about a fifth of a turn apart, ring the tip of the body at
                // 0.93; the saffron heart sits 0.01 higher to show between them.
                for (var i = 0; i < 5; i++)
                    Parts.Ball(n[Pomegranate], new Vector3(MathF.Cos(i * 1.26f) * 0.05f, 0.93f, MathF.Sin(i * 1.26f) * 0.05f), new Vector3(0.045f, 0.02f, 0.045f), 8);
                Parts.Ball(n[Saffron], new Vector3(0, 0.94f, 0), new Vector3(0.03f, 0.025f, 0.03f), 8);
                break;
        }
    }
}
