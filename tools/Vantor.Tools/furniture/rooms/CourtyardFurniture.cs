/*
 * Builds the courtyard's furniture by adding shapes to a ModelNode, whose indexer gives the mesh
 * for a material. Each public method switches on an exact, case-sensitive style name and sends any
 * name without its own branch to the default one, so an unknown style still builds something. The
 * branches call the shared Parts and Shapes builders, with private helpers here for forms used
 * more than once. Nothing is returned: the result is the geometry added to the node. Most pieces
 * stand on y = 0 round their own origin, while the lanterns are placed in room coordinates.
 */
using System.Numerics;
using static Vantor.Tools.Furniture.CourtyardPalette;
using static Vantor.Tools.Furniture.Palette;
using static Vantor.Tools.Furniture.Shapes;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The courtyard's pieces in each style: the pomegranate tree, the wooden takht, the potted geraniums and the
/// wall lanterns. "Old" is what years of neglect left; the luxury pieces are gilded and dressed in silk. Each is
/// built round its spot's origin, front towards +z.
/// </summary>
public static class CourtyardFurniture
{
    /// <summary>
    /// "Playful" has no case of its own here and takes the default branch. In the Lathe profiles
    /// each pair is a radius and a height above the given foot.
    /// </summary>
    public static void Tree(ModelNode n, string style)
    {
        switch (style)
        {
            case "Old":
                // A dry trunk with bare branches in a cracked planter.
                Parts.Lathe(n[BareBrick], Vector3.Zero, [new(0, 0), new(0.5f, 0), new(0.5f, 0.32f), new(0.42f, 0.32f), new(0.42f, 0.28f), new(0, 0.28f)], 10, 2f);
                Parts.Box(n[BareBrick], new Vector3(0.5f, 0.06f, 0.35f), new Vector3(0.26f, 0.1f, 0.13f), 0.01f, yaw: 40f);
                // The trunk starts at 0.28, the height of the planter's inner floor, and its tip
                // ends at 1.78.
                Parts.Lathe(n[Bark], new Vector3(0, 0.28f, 0), [new(0.09f, 0), new(0.07f, 0.8f), new(0.05f, 1.4f), new(0, 1.5f)], 8, 2f);
                // Branches leave the trunk between 0.9 and 1.5, below its tip. Turning 67 degrees
                // each time spreads the six round the trunk, and the remainders vary them without
                // random numbers, so the tree is the same on each build.
                for (var i = 0; i < 6; i++)
                    CourtyardShapes.Branch(n[Bark], new Vector3(0, 0.9f + i * 0.12f, 0), 0.5f + (i % 3) * 0.15f, 0.03f, i * 67f, 45f + (i % 2) * 15f);
                break;
            case "Traditional":
                // An old pomegranate: one trunk forking into leafy branches, fruit hanging under each cluster.
                Parts.Lathe(n[BareBrick], Vector3.Zero, [new(0, 0), new(0.55f, 0), new(0.58f, 0.36f), new(0.48f, 0.38f), new(0.46f, 0.32f), new(0, 0.32f)], 16, 2f);
                // Soil begins at the planter's inner floor and has the radius of its inner wall,
                // 0.46, so no ring of floor shows.
                Parts.Lathe(n[Soil], new Vector3(0, 0.32f, 0), [new(0.46f, 0), new(0, 0.03f)], 14);
                // Grow runs first, being an argument, and the clusters it returns tell Fruit where
                // to hang the pomegranates, here under every second one.
                Fruit(n, CourtyardTrees.Grow(n, new Vector3(0, 0.32f, 0), new CourtyardTrees.Form(1.35f, 0.1f, 6, 0.72f, 52f, 0.5f, 90, 0.12f, Lean: 3f),
                    Bark, LeafCore, [LeafDeep, LeafBright, LeafDeep], 2), 0.09f, 2);
                break;
            case "Modern":
                // Three slim stems from a tall square planter of weathered steel, an airy crown and a little fruit.
                Parts.Box(n[Rust], new Vector3(0, 0.36f, 0), new Vector3(0.86f, 0.72f, 0.86f), 0.015f);
                Parts.Box(n[Concrete], new Vector3(0, 0.735f, 0), new Vector3(0.94f, 0.05f, 0.94f), 0.01f);
                Parts.Box(n[Soil], new Vector3(0, 0.73f, 0), new Vector3(0.8f, 0.05f, 0.8f), 0f);
                // Indexes 0 to 13 give x and 40 to 53 give z, so the two positions of a pebble
                // come from different inputs. The pebbles are centred on the slab's top at 0.76
                // and so lie half sunk.
                for (var i = 0; i < 14; i++)
                    Parts.Ball(n[Pebble], new Vector3(-0.32f + CourtyardTrees.Hash(i) * 0.64f, 0.76f, -0.32f + CourtyardTrees.Hash(i + 40) * 0.64f), new Vector3(0.05f, 0.025f, 0.04f), 6);
                Fruit(n, CourtyardTrees.Grow(n, new Vector3(0, 0.74f, 0), new CourtyardTrees.Form(1.4f, 0.07f, 2, 0.55f, 44f, 0.44f, 70, 0.11f, Stems: 3),
                    BlackMetal, OliveCore, [OliveLeaf, LeafBright, OliveLeaf], 5), 0.065f, 3);
                break;
            default:
                // A curly trunk, a crown of round puffs and big shiny fruit, in a tiled pot.
                Parts.Lathe(n[Turquoise], Vector3.Zero, [new(0, 0), new(0.4f, 0), new(0.52f, 0.35f), new(0.56f, 0.42f), new(0.46f, 0.42f), new(0, 0.38f)], 16);
                // The band is slightly wider than the pot behind it: 0.47 against about 0.46 at
                // its foot, 0.53 against about 0.50 at its top. At equal radii the two surfaces
                // would fight.
                Parts.Lathe(n[Checker], new Vector3(0, 0.18f, 0), [new(0.47f, 0), new(0.53f, 0.12f)], 16, 3f);
                // Pieces 0.4 long start every 0.36, so they overlap even when tilted, and the
                // alternating roll makes the trunk zigzag. Placed runs the lambda at once, so it
                // sees the current i.
                for (var i = 0; i < 4; i++)
                    Placed(n[Bark], At(new Vector3(MathF.Sin(i * 1.4f) * 0.08f, 0.4f + i * 0.36f, 0), roll: (i % 2 == 0 ? 12f : -12f)), m => Parts.Cylinder(m, Vector3.Zero, 0.07f - i * 0.008f, 0.4f, 8));
                // One large puff on top and six smaller ones in a ring, alternately at 1.95 and
                // 2.25. The list lets a single loop cover them all with leaves.
                List<(Vector3, float)> puffs = [(new Vector3(0, 2.2f, 0), 0.5f)];
                for (var i = 0; i < 6; i++)
                {
                    var a = i * MathF.Tau / 6;
                    puffs.Add((new Vector3(MathF.Cos(a) * 0.55f, 1.95f + (i % 2) * 0.3f, MathF.Sin(a) * 0.55f), 0.38f));
                }
                for (var i = 0; i < puffs.Count; i++)
                    CourtyardTrees.Cluster(n, puffs[i].Item1, puffs[i].Item2, LeafBright, [Pistachio, LeafYoung], 64, 0.14f, i * 5);
                for (var i = 0; i < 6; i++)
                {
                    // Steps of 1.05 are almost a sixth of a turn, and the start of 0.5 puts each
                    // fruit in the gap between two puffs of the ring, where the leaves do not
                    // swallow it.
                    var a = i * 1.05f + 0.5f;
                    Parts.Ball(n[Pomegranate], new Vector3(MathF.Cos(a) * 0.78f, 1.85f + (i % 2) * 0.3f, MathF.Sin(a) * 0.78f), new Vector3(0.13f, 0.12f, 0.13f), 12);
                    // The small ball sits 0.13 above the fruit's centre, and the fruit's top is at
                    // 0.12, so it stays joined to the fruit as a crown.
                    Parts.Ball(n[Saffron], new Vector3(MathF.Cos(a) * 0.78f, 1.98f + (i % 2) * 0.3f, MathF.Sin(a) * 0.78f), new Vector3(0.03f, 0.03f, 0.03f), 6);
                }
                break;
        }
    }

    /// <summary>Pomegranates hanging under every <paramref name="every"/>th leaf cluster, on its outer side.</summary>
    static void Fruit(ModelNode n, List<(Vector3 Centre, float Radius)> clusters, float size, int every)
    {
        for (var i = 0; i < clusters.Count; i++)
        {
            // The last cluster but one gets fruit whatever its index. With seven clusters and
            // every = 3 that makes 0, 3, 5 and 6. An empty list gives no fruit, and every must not
            // be zero because it divides.
            if (i % every != 0 && i != clusters.Count - 2) continue;
            var (c, r) = clusters[i];
            var side = new Vector3(c.X, 0, c.Z);
            // A cluster straight above the trunk has no outward direction, and normalizing a zero
            // vector gives NaN. Within 0.01 of the axis the fruit therefore hangs towards the
            // front.
            side = side.LengthSquared() > 1e-4f ? Vector3.Normalize(side) : Vector3.UnitZ;
            // Going out 0.75 and down 0.55 of the radius lands at about 0.93 of it from the
            // centre, just inside the cluster's surface, so the fruit pokes out of the leaves.
            var at = c + side * r * 0.75f + new Vector3(0, -r * 0.55f, 0);
            Parts.Ball(n[Pomegranate], at, new Vector3(size, size * 0.92f, size), 10);
            // The flared crown starts at 0.85 of the size, below the ball's top at 0.92, so it
            // grows out of the fruit and does not float.
            Parts.Lathe(n[SilkRed], at + new Vector3(0, size * 0.85f, 0), [new(size * 0.3f, 0), new(size * 0.22f, size * 0.3f), new(size * 0.32f, size * 0.42f)], 6);
        }
    }

    /// <summary>The takht: a wide low wooden bed for sitting out, against the back wall.</summary>
    public static void Takht(ModelNode n, string style)
    {
        // Every branch measures from these: w along x, d along z, and top as the height of the
        // bed's surface. The back edge is at -d / 2.
        const float w = 2.0f, d = 1.3f, top = 0.48f;
        switch (style)
        {
            case "Old":
                // Warped planks with one missing, a torn cloth and a dented kettle.
                for (var i = 0; i < 6; i++)
                {
                    if (i == 3) continue;
                    // Planks 0.2 wide every 0.215 leave narrow gaps, and their upper faces lie at
                    // top. Plank 4 has sunk by 0.03 and is turned two degrees.
                    Parts.Box(n[WornWood], new Vector3(0, top - 0.02f - (i == 4 ? 0.03f : 0f), -d / 2 + 0.11f + i * 0.215f), new Vector3(w, 0.04f, 0.2f), 0.01f, yaw: i == 4 ? 2f : 0f);
                }
                // The legs reach the underside of the planks. FourLegs shortens the one at +x, +z
                // from below, so it still meets the bed but ends 0.07 above the floor.
                FourLegs(n[WornWood], w, d, top - 0.04f, 0.09f, false, shortOne: 0.07f);
                // The cloth's underside is 0.004 above the planks, which keeps the two surfaces
                // from coinciding.
                Parts.Box(n[WornCloth], new Vector3(-0.4f, top + 0.01f, -0.2f), new Vector3(0.9f, 0.012f, 0.7f), 0.004f, yaw: 12f);
                Vase(n[Rust], new Vector3(0.6f, top, 0.1f), 0.2f, 0.2f);
                break;
            case "Traditional":
                Frame(n, w, d, top, Walnut, true);
                Parts.Rug(n[CarpetMedallion], new Vector3(0, top, 0.02f), w - 0.1f, d - 0.12f);
                // The balusters stand on the frame at top, so this height of 0.3 is also how far
                // the handrail lies above the bed.
                Rails(n, w, d, top, Walnut, 0.3f);
                Bolster(n[Velvet], new Vector3(0, top + 0.14f, -d / 2 + 0.2f), w - 0.3f, 0.12f);
                Parts.Cushion(n[Paisley], new Vector3(-0.55f, top + 0.24f, -d / 2 + 0.14f), new Vector3(0.6f, 0.36f, 0.14f), tilt: -8f);
                Parts.Cushion(n[Paisley], new Vector3(0.55f, top + 0.24f, -d / 2 + 0.14f), new Vector3(0.6f, 0.36f, 0.14f), tilt: -8f);
                TeaTray(n, new Vector3(0.25f, top + 0.02f, 0.2f), Copper);
                break;
            case "Modern":
                // A slab of oak on slim black legs, a single long mattress and square cushions.
                Parts.Box(n[Oak], new Vector3(0, top - 0.05f, 0), new Vector3(w, 0.1f, d), 0.02f, round: 2);
                // Two sled frames of black steel under the slab, a rail on the floor joining each pair of legs.
                foreach (var s in new[] { -1f, 1f })
                {
                    // The frames stand 0.18 in from each end, at x = ±0.82.
                    var x = s * (w / 2 - 0.18f);
                    Parts.Box(n[BlackMetal], new Vector3(x, 0.02f, 0), new Vector3(0.05f, 0.04f, d - 0.1f), 0.01f);
                    foreach (var z in new[] { -1f, 1f })
                        Parts.Box(n[BlackMetal], new Vector3(x, (top - 0.1f) / 2, z * (d / 2 - 0.08f)), new Vector3(0.05f, top - 0.1f, 0.05f), 0.01f);
                    // This rail spans 0.34 to 0.38, so its upper face touches the underside of the
                    // slab at top - 0.1, the height where the legs end too.
                    Parts.Box(n[BlackMetal], new Vector3(x, top - 0.12f, 0), new Vector3(0.05f, 0.04f, d - 0.1f), 0.01f);
                }
                // The mattress fills top to top + 0.1. The things laid on it below take their
                // heights from that, so they must move if its thickness changes.
                Parts.Cushion(n[Weave], new Vector3(0, top + 0.05f, 0), new Vector3(w - 0.12f, 0.1f, d - 0.12f));
                for (var i = 0; i < 3; i++)
                    Parts.Cushion(n[Linen], new Vector3(-0.6f + i * 0.6f, top + 0.28f, -d / 2 + 0.16f), new Vector3(0.5f, 0.42f, 0.14f), tilt: -10f);
                Parts.Box(n[LacquerWhite], new Vector3(0.4f, top + 0.12f, 0.25f), new Vector3(0.5f, 0.03f, 0.35f), 0.01f);
                // The foot is at top + 0.135, which is the upper face of the tray: its centre at
                // 0.12 plus half of 0.03.
                Vase(n[Cream], new Vector3(0.52f, top + 0.135f, 0.25f), 0.14f, 0.06f, 2);
                // A folded throw over one end and a round bolster at the other.
                Parts.Cushion(n[Velvet], new Vector3(-0.7f, top + 0.13f, 0.15f), new Vector3(0.5f, 0.05f, 0.8f), yaw: 8f);
                // Bolster lies along x, so it is built at the origin and turned by 90 degrees to
                // lie front to back. Placed moves only the vertices added by its callback, so the
                // linen cushions already in this mesh stay put.
                Placed(n[Linen], At(new Vector3(0.82f, top + 0.2f, -0.05f), yaw: 90f), m => Bolster(m, Vector3.Zero, 0.55f, 0.1f));
                break;
            case "Playful":
                Frame(n, w, d, top, Saffron, false);
                Parts.Cushion(n[Dots], new Vector3(0, top + 0.05f, 0), new Vector3(w - 0.12f, 0.1f, d - 0.12f));
                // Nine posts stand 0.235 apart from x = -0.94 to 0.94. Each is 0.3 tall and its
                // ball reaches down to 0.25, so the post ends inside the ball.
                for (var i = 0; i < 9; i++)
                {
                    Parts.Ball(n[i % 2 == 0 ? Turquoise : Pomegranate], new Vector3(-w / 2 + 0.06f + i * (w - 0.12f) / 8, top + 0.32f, -d / 2 + 0.05f), new Vector3(0.07f, 0.07f, 0.07f), 10);
                    Parts.Cylinder(n[Saffron], new Vector3(-w / 2 + 0.06f + i * (w - 0.12f) / 8, top, -d / 2 + 0.05f), 0.025f, 0.3f, 6);
                }
                Bolster(n[Pomegranate], new Vector3(0, top + 0.18f, -d / 2 + 0.2f), w - 0.3f, 0.12f);
                Parts.Cushion(n[Pistachio], new Vector3(0.5f, top + 0.15f, 0.25f), new Vector3(0.4f, 0.12f, 0.4f), yaw: 20f);
                break;
            default:
                // Gilt frame and rails, a silk mattress, red silk bolsters and a gilt samovar.
                Frame(n, w, d, top, Gilt, true);
                Parts.Cushion(n[Silk], new Vector3(0, top + 0.05f, 0), new Vector3(w - 0.1f, 0.1f, d - 0.1f));
                Rails(n, w, d, top + 0.06f, Gilt, 0.36f);
                Bolster(n[SilkRed], new Vector3(0, top + 0.2f, -d / 2 + 0.2f), w - 0.3f, 0.13f);
                // A short bolster at each end works as an armrest, and the sign mirrors its
                // position.
                foreach (var s in new[] { -1f, 1f })
                    Bolster(n[SilkRed], new Vector3(s * (w / 2 - 0.16f), top + 0.18f, 0.05f), 0.22f, 0.1f);
                for (var i = 0; i < 3; i++)
                    Parts.Cushion(n[Silk], new Vector3(-0.62f + i * 0.62f, top + 0.34f, -d / 2 + 0.13f), new Vector3(0.52f, 0.4f, 0.14f), tilt: -8f);
                // The tray's foot is at top + 0.1, the upper face of the silk mattress.
                TeaTray(n, new Vector3(0.3f, top + 0.1f, 0.22f), Gilt);
                break;
        }
    }

    static void Frame(ModelNode n, float w, float d, float top, KitMaterial wood, bool turned)
    {
        Parts.Box(n[wood], new Vector3(0, top - 0.05f, 0), new Vector3(w, 0.1f, d), 0.02f, round: 2);
        // The apron is 0.04 smaller on each side and rises 0.01 into the slab, so no gap can show
        // between them.
        Parts.Box(n[wood], new Vector3(0, top - 0.13f, 0), new Vector3(w - 0.08f, 0.08f, d - 0.08f), 0.01f);
        // The legs run up through the apron to the underside of the slab. The turned flag chooses
        // lathe-turned legs over plain square ones.
        FourLegs(n[wood], w, d, top - 0.1f, 0.1f, turned);
    }

    /// <summary>Low balustrades round the back and both ends.</summary>
    static void Rails(ModelNode n, float w, float d, float top, KitMaterial wood, float height)
    {
        Parts.Box(n[wood], new Vector3(0, top + height, -d / 2 + 0.03f), new Vector3(w, 0.05f, 0.06f), 0.015f);
        // Eleven balusters, since both ends are included: for w = 2 they stand 0.192 apart. Each
        // ends at the middle of the handrail, which hides its top.
        for (var i = 0; i <= 10; i++)
            Parts.Cylinder(n[wood], new Vector3(-w / 2 + 0.04f + i * (w - 0.08f) / 10, top, -d / 2 + 0.03f), 0.018f, height, 6);
        foreach (var s in new[] { -1f, 1f })
        {
            Parts.Box(n[wood], new Vector3(s * (w / 2 - 0.03f), top + height, 0), new Vector3(0.06f, 0.05f, d), 0.015f);
            // Counting from 1 to 5 leaves out both ends: the back corner already has a baluster
            // from the row above, and the front corner stays without one. No rail is built along
            // the front, where people sit down.
            for (var i = 1; i <= 5; i++)
                Parts.Cylinder(n[wood], new Vector3(s * (w / 2 - 0.03f), top, -d / 2 + i * d / 6), 0.018f, height, 6);
        }
    }

    /// <summary>A round tray with a samovar and two tea glasses.</summary>
    static void TeaTray(ModelNode n, Vector3 at, KitMaterial metal)
    {
        // The position is the middle of the tray's underside. The profile goes out along the
        // bottom, over the raised rim and back in to a floor only 0.012 up at the centre, so the
        // tray is a thin closed dish.
        Parts.Lathe(n[metal], at, [new(0, 0), new(0.24f, 0), new(0.26f, 0.02f), new(0.28f, 0.035f), new(0.25f, 0.03f), new(0, 0.012f)], 20);
        Parts.Lathe(n[metal], at + new Vector3(0.06f, 0.025f, 0), [new(0, 0), new(0.07f, 0), new(0.05f, 0.04f), new(0.1f, 0.1f), new(0.11f, 0.2f), new(0.07f, 0.27f), new(0.04f, 0.3f), new(0.05f, 0.34f), new(0, 0.36f)], 14);
        // Both glasses share this profile and differ only in position; a change to one shape must
        // be repeated in the next line.
        Parts.Lathe(n[Pomegranate], at + new Vector3(-0.13f, 0.025f, 0.1f), [new(0, 0), new(0.03f, 0), new(0.025f, 0.05f), new(0.032f, 0.09f), new(0, 0.09f)], 10);
        Parts.Lathe(n[Pomegranate], at + new Vector3(-0.15f, 0.025f, -0.08f), [new(0, 0), new(0.03f, 0), new(0.025f, 0.05f), new(0.032f, 0.09f), new(0, 0.09f)], 10);
    }

    /// <summary>A row of potted geraniums along the back wall: local x along the wall.</summary>
    public static void Geraniums(ModelNode n, string style)
    {
        // Only "Traditional" and "Modern" have branches of their own; other names get the painted
        // stand.
        switch (style)
        {
            case "Traditional":
                for (var i = 0; i < 4; i++)
                {
                    var x = -0.9f + i * 0.6f;
                    // Pots alternate between 0.34 and 0.40. The size is also the pot's height, so
                    // Bloom receives it as the level of the rim.
                    var size = 0.34f + (i % 2) * 0.06f;
                    Vase(n[Terracotta], new Vector3(x, 0, 0), size, size * 1.1f, 1);
                    Bloom(n, new Vector3(x, size, 0), size, Geranium, 5 + i % 2);
                }
                break;
            case "Modern":
                // A long low concrete trough of geraniums between two tall tapered planters in charcoal.
                Parts.Box(n[Concrete], new Vector3(-0.1f, 0.17f, 0), new Vector3(1.3f, 0.34f, 0.36f), 0.02f, round: 2);
                // The soil's upper face is at 0.345, just above the solid trough's top at 0.34, so
                // it shows as an inset bed with a concrete rim round it.
                Parts.Box(n[Soil], new Vector3(-0.1f, 0.335f, 0), new Vector3(1.2f, 0.02f, 0.28f), 0f);
                for (var i = 0; i < 4; i++)
                    Bloom(n, new Vector3(-0.58f + i * 0.32f, 0.34f, 0), 0.3f, i % 2 == 0 ? GeraniumPink : Geranium, 4);
                // The pairs are position and height. Both planters stand 0.3 beyond the ends of
                // the trough, which spans -0.75 to 0.55, and their radius of 0.21 leaves a gap of
                // 0.09.
                foreach (var (x, h) in new[] { (-1.05f, 0.72f), (0.85f, 0.55f) })
                {
                    Parts.Lathe(n[Granite], new Vector3(x, 0, 0), [new(0, 0), new(0.1f, 0), new(0.2f, h), new(0.21f, h), new(0.19f, h + 0.01f), new(0, h - 0.02f)], 20);
                    Bloom(n, new Vector3(x, h, 0), 0.36f, GeraniumPink, 5);
                }
                break;
            default:
                // Painted pots climbing a little stepped stand.
                Parts.Box(n[Pistachio], new Vector3(0, 0.12f, 0), new Vector3(2.0f, 0.24f, 0.42f), 0.04f, round: 2);
                Parts.Box(n[Pistachio], new Vector3(-0.3f, 0.36f, -0.05f), new Vector3(1.0f, 0.24f, 0.32f), 0.04f, round: 2);
                KitMaterial[] pots = [Turquoise, Saffron, Pomegranate, Lapis, Turquoise];
                for (var i = 0; i < 5; i++)
                {
                    // The y values are the upper faces of the two steps, 0.24 and 0.48, and must
                    // follow any change to the boxes above. The first three pots use the lower
                    // step.
                    var (x, y) = i < 3 ? (-0.8f + i * 0.8f, 0.24f) : (-0.55f + (i - 3) * 0.5f, 0.48f);
                    Vase(n[pots[i]], new Vector3(x, y, 0.02f), 0.28f, 0.3f, 1);
                    // Adding 0.28, the height given to Vase, puts the flowers at the rim of the
                    // pot.
                    Bloom(n, new Vector3(x, y + 0.28f, 0.02f), 0.26f, i % 2 == 0 ? Geranium : GeraniumPink, 4);
                }
                break;
        }
    }

    /// <summary>Soil, round leaves and clusters of small flowers standing above a pot's rim.</summary>
    static void Bloom(ModelNode n, Vector3 rim, float size, KitMaterial flowers, int heads)
    {
        // The rim argument is the middle of the pot's mouth. Soil starts 0.03 below it, so the
        // pot's edge stands proud.
        Parts.Lathe(n[Soil], rim + new Vector3(0, -0.03f, 0), [new(size * 0.45f, 0), new(0, 0.02f)], 12);
        for (var i = 0; i < 7; i++)
        {
            // Seven steps of 0.9 radians go most of the way round, from 0 to 5.4, and the leaves
            // are wide enough to close the ring.
            var a = i * 0.9f;
            Parts.Ball(n[Leaves], rim + new Vector3(MathF.Cos(a) * size * 0.35f, 0.05f + (i % 2) * 0.04f, MathF.Sin(a) * size * 0.35f), new Vector3(size * 0.26f, size * 0.12f, size * 0.26f), 6);
        }
        for (var i = 0; i < heads; i++)
        {
            // A step of 2.4 radians is close to the golden angle, so the heads spread evenly for
            // any count. With zero heads only soil and leaves are built.
            var a = i * 2.4f;
            var at = rim + new Vector3(MathF.Cos(a) * size * 0.3f, size * 0.45f + (i % 3) * 0.04f, MathF.Sin(a) * size * 0.3f);
            // The flower's position already includes the rim, so the rim is subtracted to leave
            // the sideways offset alone; the stem then stands straight below its flower.
            Parts.Cylinder(n[Pistachio], rim + new Vector3(at.X - rim.X, 0.05f, at.Z - rim.Z), 0.008f, size * 0.4f, 5);
            Parts.Ball(n[flowers], at, new Vector3(size * 0.17f, size * 0.14f, size * 0.17f), 8);
        }
    }

    /// <summary>Four lanterns on the piers between the arches, two on each wall, built at the room's origin.</summary>
    public static void Lanterns(ModelNode n, string style)
    {
        const float y = 2.2f;
        // Both walls lie on the negative side, one across x and one across z. A yaw of 90 turns a
        // lantern's local +z to +x, so lanterns on the x wall also point into the room.
        var wall = -CourtyardRoom.Half;
        (Vector3 At, float Yaw)[] places =
        [
            (new Vector3(wall, y, -1.1f), 90f), (new Vector3(wall, y, 1.1f), 90f),
            (new Vector3(-1.1f, y, wall), 0f), (new Vector3(1.1f, y, wall), 0f),
        ];
        foreach (var (at, yaw) in places) Lantern(n, at, yaw, style);
    }

    static void Lantern(ModelNode n, Vector3 at, float yaw, string style)
    {
        var turn = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f);
        // Turns a point from the lantern's own frame, with z out of the wall, into room
        // coordinates. It moves centres only, so the boxes are also given the yaw.
        Vector3 P(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), turn);
        var metal = style switch { "Traditional" => Copper, "Modern" => BlackMetal, "Playful" => Saffron, _ => Gilt };
        // The bracket out of the wall and the hook.
        Parts.Box(n[metal], P(0, 0.2f, 0.2f), new Vector3(0.04f, 0.04f, 0.4f), 0.01f, yaw);
        Parts.Box(n[metal], P(0, 0.05f, 0.02f), new Vector3(0.1f, 0.3f, 0.03f), 0.01f, yaw);
        // The hook is on the underside of the bracket, 0.2 - 0.02, near its outer end. All that
        // hangs from it is offset straight down, which the yaw does not affect.
        var hang = P(0, 0.18f, 0.38f);
        switch (style)
        {
            case "Traditional":
                Parts.Cylinder(n[metal], hang + new Vector3(0, -0.08f, 0), 0.008f, 0.08f, 5);
                // The body is 0.42 tall from 0.5 below the hook, so its top meets the lower end of
                // the rod at 0.08.
                Parts.Lathe(n[Copper], hang + new Vector3(0, -0.5f, 0), [new(0, 0), new(0.06f, 0), new(0.13f, 0.1f), new(0.14f, 0.25f), new(0.08f, 0.35f), new(0.1f, 0.38f), new(0, 0.42f)], 8);
                Parts.Ball(n[Glow], hang + new Vector3(0, -0.33f, 0), new Vector3(0.1f, 0.1f, 0.1f), 8);
                break;
            case "Modern":
                Parts.Cylinder(n[metal], hang + new Vector3(0, -0.1f, 0), 0.006f, 0.1f, 5);
                Parts.Frame(n[BlackMetal], hang + new Vector3(0, -0.27f, 0), 0.2f, 0.32f, 0.02f, 0.2f, yaw);
                // The glowing core shares the frame's centre and yaw but is smaller each way, so
                // the black edges stand clear of it.
                Parts.Box(n[Glow], hang + new Vector3(0, -0.27f, 0), new Vector3(0.15f, 0.26f, 0.15f), 0.01f, yaw);
                break;
            case "Playful":
                Parts.Cylinder(n[Cream], hang + new Vector3(0, -0.1f, 0), 0.006f, 0.1f, 5);
                KitMaterial[] paper = [Pomegranate, Turquoise, Pistachio, Saffron];
                // The colour depends on position alone, so a lantern keeps it between builds. Abs
                // comes before the remainder because a negative index would throw. At x 2, z 1 the
                // sum is 5, and 5 % 4 = 1 picks Turquoise.
                Parts.Ball(n[paper[(int)MathF.Abs(at.X + at.Z * 3) % 4]], hang + new Vector3(0, -0.27f, 0), new Vector3(0.17f, 0.19f, 0.17f), 12);
                // The flat light reaches 0.47 below the hook and the paper ball 0.46, so it just
                // shows underneath.
                Parts.Ball(n[Glow], hang + new Vector3(0, -0.44f, 0), new Vector3(0.08f, 0.03f, 0.08f), 8);
                break;
            default:
                // Gilt crown, stained-glass body and a gilt drop.
                Parts.Cylinder(n[Gilt], hang + new Vector3(0, -0.1f, 0), 0.01f, 0.1f, 5);
                Parts.Lathe(n[Gilt], hang + new Vector3(0, -0.2f, 0), [new(0.16f, 0), new(0.1f, 0.08f), new(0.02f, 0.1f), new(0, 0.1f)], 8);
                // The glass is 0.32 tall from 0.52 below the hook, so its upper edge meets the
                // base of the crown at 0.2, and its radius of 0.15 tucks under the crown's 0.16.
                Parts.Lathe(n[StainedGlass], hang + new Vector3(0, -0.52f, 0), [new(0.06f, 0), new(0.15f, 0.12f), new(0.15f, 0.32f)], 8, 2f);
                Parts.Lathe(n[Gilt], hang + new Vector3(0, -0.56f, 0), [new(0, 0), new(0.08f, 0.03f), new(0.06f, 0.05f), new(0, 0.04f)], 8);
                Parts.Ball(n[Gilt], hang + new Vector3(0, -0.62f, 0), new Vector3(0.03f, 0.05f, 0.03f), 8);
                break;
        }
    }
}
