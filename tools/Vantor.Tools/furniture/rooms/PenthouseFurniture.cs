/*
 * Builds the meshes of the penthouse's furniture straight into the model node it is handed, one
 * method per piece. A public method takes a style string, switches on it and adds boxes, balls,
 * cylinders and turned profiles to the node's mesh for whichever material it names through
 * n[material]. Strings match exactly, so null, different casing or a style with no case of its own
 * ends in the default branch. Turntable, Records, Tube and Circle are the shared pieces those
 * branches call. Nothing is returned or kept between calls; the one order that matters across
 * methods is in NeonSign, which draws the sign first and enlarges it afterwards.
 */
using System.Numerics;
using static Vantor.Tools.Furniture.Palette;
using static Vantor.Tools.Furniture.PenthousePalette;
using static Vantor.Tools.Furniture.Shapes;

namespace Vantor.Tools.Furniture;

/// <summary>
/// The penthouse's pieces in each style: "Old" what the parties left, "Traditional" walnut, carpet and copper
/// brought up to the city, "Modern" black, chrome and leather, "Playful" round and loud, and "Luxury" gold,
/// marble, crystal and velvet. Each is built round its spot's origin, front towards +z.
/// </summary>
public static class PenthouseFurniture
{
    /// <summary>A neon tube along a path in the xy plane, rounded at its joints.</summary>
    static void Tube(MeshBuilder mesh, ReadOnlySpan<Vector2> path, float radius, float z = 0.04f)
    {
        // Stops one point short because a step joins point i to i + 1. A single point gives just
        // the ball after the loop, while an empty path fails at path[0].
        for (var i = 0; i + 1 < path.Length; i++)
        {
            var a = path[i];
            var d = path[i + 1] - a;
            var length = d.Length();
            // Angle that turns the +y axis onto the segment: rotating +y by it gives (-sin, cos),
            // which is d divided by its length. A segment to the right, d = (1, 0), gives -90
            // degrees, and one straight up gives 0.
            var angle = MathF.Atan2(-d.X, d.Y);
            // The cylinder is made upright from the origin with the segment's length, then turned,
            // then moved to a. The matrices apply left to right, so swapping them would swing the
            // finished position round the origin.
            Placed(mesh, Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(new Vector3(a, z)), m => Parts.Cylinder(m, Vector3.Zero, radius, length, 6));
            // A ball of the tube's own radius fills the wedge left open where two straight
            // cylinders meet at an angle, and rounds off the far end.
            Parts.Ball(mesh, new Vector3(path[i + 1], z), new Vector3(radius), 6);
        }
        // The loop puts a ball at the end of its segments, so the very first point still needs
        // one. On a closed path this ball coincides with the last.
        Parts.Ball(mesh, new Vector3(path[0], z), new Vector3(radius), 6);
    }

    /// <summary>
    /// Points along an arc, in radians anticlockwise from +x, for Tube to follow. Both ends are
    /// included, hence steps + 1 points: a full turn repeats its first point and so closes the
    /// tube, while 0 to pi gives an open upper half. Few steps give a polygon. Steps must be at
    /// least 1, since zero would divide by zero.
    /// </summary>
    static Vector2[] Circle(Vector2 center, float radius, int steps, float from = 0f, float to = MathF.Tau)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            points[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// <summary>The huge sofa against the back wall, facing the room.</summary>
    public static void Couch(ModelNode n, string style)
    {
        // Width and depth shared by the styles: the back stands at -d / 2, the seat opens towards
        // +z, and the arms are measured in from w / 2. Heights are written out per style, so
        // raising a frame means raising what rests on it too.
        const float w = 3.0f, d = 1.05f;
        switch (style)
        {
            case "Old":
                // A sagging grey sofa with a torn cushion and a blanket thrown over the arm.
                Parts.Box(n[WornCloth], new Vector3(0, 0.25f, 0), new Vector3(w, 0.3f, d), 0.06f, round: 2);
                Parts.Box(n[WornCloth], new Vector3(0, 0.62f, -d / 2 + 0.14f), new Vector3(w, 0.56f, 0.26f), 0.08f, puff: 0.02f, round: 2);
                // Three cushions 0.95 apart. The middle one, k = 1, sits 0.06 lower and tilts the
                // other way, and that is what makes the seat sag.
                for (var k = 0; k < 3; k++)
                    Parts.Cushion(n[WornCloth], new Vector3(-0.95f + k * 0.95f, 0.45f - (k == 1 ? 0.06f : 0f), 0.06f), new Vector3(0.9f, 0.14f, 0.72f), tilt: k == 1 ? -8f : 2f);
                foreach (var side in new[] { -1f, 1f })
                    Parts.Box(n[WornCloth], new Vector3(side * (w / 2 - 0.1f), 0.48f, 0), new Vector3(0.2f, 0.42f, d), 0.06f);
                // Laid over the right arm, whose top is at 0.48 + 0.21 = 0.69; with its centre at
                // 0.72 the cushion rests across it. Its surface is the Newspaper material.
                Parts.Cushion(n[Newspaper], new Vector3(1.2f, 0.72f, 0.05f), new Vector3(0.5f, 0.08f, 0.7f), yaw: 20f, tilt: 12f);
                Parts.Box(n[Cardboard], new Vector3(-0.3f, 0.55f, 0.1f), new Vector3(0.46f, 0.045f, 0.46f), 0.008f, yaw: 12f);
                break;
            case "Traditional":
                // A long walnut takht with a carpet seat, bolsters and a row of paisley cushions.
                Parts.Box(n[Walnut], new Vector3(0, 0.22f, 0), new Vector3(w, 0.14f, d), 0.03f, round: 2);
                // The leg height of 0.15 is the underside of the walnut frame, 0.22 - 0.07, and
                // the carpet below goes on its top at 0.22 + 0.07 = 0.29. Move the frame and both
                // must follow.
                FourLegs(n[Walnut], w - 0.1f, d - 0.1f, 0.15f, 0.09f, true);
                Parts.Rug(n[CarpetMedallion], new Vector3(0, 0.29f, 0.02f), w - 0.1f, d - 0.1f);
                Parts.Cushion(n[Velvet], new Vector3(0, 0.36f, 0.05f), new Vector3(w - 0.2f, 0.12f, d - 0.3f));
                // Centres run from -1.1 to 1.09 in steps of 0.73, leaving 0.07 between cushions
                // 0.66 wide.
                for (var k = 0; k < 4; k++)
                    Parts.Cushion(n[Paisley], new Vector3(-1.1f + k * 0.73f, 0.65f, -d / 2 + 0.16f), new Vector3(0.66f, 0.52f, 0.18f), tilt: -10f);
                foreach (var side in new[] { -1f, 1f })
                    Bolster(n[Velvet], new Vector3(side * (w / 2 - 0.2f), 0.5f, 0.05f), 0.5f, 0.12f);
                break;
            case "Modern":
                // A low black leather sofa on chrome runners.
                Parts.Box(n[Leather], new Vector3(0, 0.22f, 0), new Vector3(w, 0.22f, d), 0.05f, round: 2);
                Parts.Box(n[Leather], new Vector3(0, 0.5f, -d / 2 + 0.12f), new Vector3(w, 0.4f, 0.22f), 0.06f, round: 2);
                for (var k = 0; k < 3; k++)
                    Parts.Cushion(n[Leather], new Vector3(-0.97f + k * 0.97f, 0.38f, 0.08f), new Vector3(0.94f, 0.12f, 0.8f));
                foreach (var side in new[] { -1f, 1f })
                {
                    // The arm is 0.18 wide and centred 0.09 in from the end, so its outer face is
                    // flush with the seat at w / 2.
                    Parts.Box(n[Leather], new Vector3(side * (w / 2 - 0.09f), 0.42f, 0), new Vector3(0.18f, 0.22f, d), 0.05f);
                    Parts.Box(n[Chrome], new Vector3(side * (w / 2 - 0.3f), 0.05f, 0), new Vector3(0.04f, 0.1f, d - 0.1f), 0.01f);
                }
                Parts.Cushion(n[Weave], new Vector3(0.9f, 0.58f, -0.2f), new Vector3(0.45f, 0.4f, 0.14f), tilt: -12f);
                break;
            case "Playful":
                // A curvy sofa of fat pomegranate rolls with saffron and turquoise cushions.
                for (var k = 0; k < 5; k++)
                {
                    var x = -1.2f + k * 0.6f;
                    // Rolls 0.62 wide stand 0.6 apart, so neighbours overlap by 0.02 and no slit
                    // shows between them. The backrest balls, 0.66 across, overlap in the same
                    // way.
                    Parts.Cushion(n[Pomegranate], new Vector3(x, 0.25f, 0.02f), new Vector3(0.62f, 0.42f, d));
                    Parts.Ball(n[Pomegranate], new Vector3(x, 0.7f, -d / 2 + 0.16f), new Vector3(0.33f, 0.32f, 0.18f), 12);
                }
                foreach (var side in new[] { -1f, 1f })
                    Parts.Ball(n[Pomegranate], new Vector3(side * (w / 2 - 0.12f), 0.48f, 0.05f), new Vector3(0.18f, 0.3f, 0.48f), 12);
                Parts.Ball(n[Saffron], new Vector3(-0.6f, 0.62f, 0.05f), new Vector3(0.22f, 0.2f, 0.12f), 12);
                Parts.Ball(n[Turquoise], new Vector3(0.5f, 0.62f, 0.05f), new Vector3(0.22f, 0.2f, 0.12f), 12);
                Parts.Ball(n[Dots], new Vector3(1.0f, 0.6f, 0.08f), new Vector3(0.18f, 0.16f, 0.1f), 10);
                break;
            // Reached by "Luxury" and by any style string not matched above.
            default:
                // Luxury: a deep-buttoned violet velvet sofa on gold lion feet, with marble side tables and gold lamps.
                Parts.Box(n[PurpleVelvet], new Vector3(0, 0.3f, 0), new Vector3(w, 0.28f, d), 0.08f, round: 3);
                Parts.Box(n[PurpleVelvet], new Vector3(0, 0.76f, -d / 2 + 0.14f), new Vector3(w, 0.7f, 0.28f), 0.1f, puff: 0.03f, round: 3);
                // Two rows of nine gold buttons. The upper row is shifted by 0.16, about half the
                // 0.325 spacing, for the staggered look of deep buttoning. Their centres lie 0.01
                // in front of the backrest's face at -d / 2 + 0.28; further back they would sink
                // into the velvet.
                for (var r = 0; r < 2; r++)
                    for (var k = 0; k < 9; k++)
                        Parts.Ball(n[Gold], new Vector3(-1.3f + k * 0.325f + r * 0.16f, 0.72f + r * 0.22f, -d / 2 + 0.29f), new Vector3(0.022f, 0.022f, 0.015f), 6);
                for (var k = 0; k < 3; k++)
                    Parts.Cushion(n[PurpleVelvet], new Vector3(-0.92f + k * 0.92f, 0.5f, 0.08f), new Vector3(0.9f, 0.16f, 0.78f));
                foreach (var side in new[] { -1f, 1f })
                {
                    Bolster(n[PurpleVelvet], new Vector3(side * (w / 2 - 0.08f), 0.58f, 0.02f), 0.3f, 0.2f);
                    Parts.Box(n[Gold], new Vector3(side * (w / 2 - 0.02f), 0.58f, 0.02f), new Vector3(0.04f, 0.3f, 0.34f), 0.02f);
                    // Here side chooses front or back instead of left or right: the two passes of
                    // the loop lay one gold strip along the front edge and one along the rear.
                    Parts.Box(n[Gold], new Vector3(0, 0.17f, side * (d / 2 - 0.01f)), new Vector3(w + 0.02f, 0.05f, 0.03f), 0.01f);
                    // A marble drum table at each end, a gold lamp with a crystal drop on it.
                    var table = new Vector3(side * (w / 2 + 0.45f), 0, 0.05f);
                    // A lathe profile lists (radius, height) pairs turned about the vertical axis;
                    // beginning and ending at radius 0 closes the bottom and the top. The table's
                    // centre is at x = 1.95 and its rim reaches 2.25, so this style takes up more
                    // room than w suggests.
                    Parts.Lathe(n[WhiteMarble], table, [new(0, 0), new(0.28f, 0), new(0.24f, 0.05f), new(0.2f, 0.5f), new(0.3f, 0.55f), new(0.3f, 0.6f), new(0, 0.6f)], 20);
                    Parts.Lathe(n[Gold], table + new Vector3(0, 0.6f, 0), [new(0, 0), new(0.1f, 0), new(0.03f, 0.05f), new(0.02f, 0.4f), new(0.06f, 0.42f), new(0, 0.43f)], 12);
                    // The shade's profile climbs the outside and comes back down 0.01 further in,
                    // so the wall has an inner face as well. It has no caps, and the glowing ball
                    // below fits inside it, from 0.9 to 1.06 in height against the shade's 0.9 to
                    // 1.15.
                    Parts.Lathe(n[Cream], table + new Vector3(0, 0.9f, 0), [new(0.2f, 0), new(0.12f, 0.25f), new(0.11f, 0.25f), new(0.19f, 0.0f)], 16);
                    Parts.Ball(n[Glow], table + new Vector3(0, 0.98f, 0), new Vector3(0.07f, 0.08f, 0.07f), 8);
                    Parts.Ball(n[Crystal], table + new Vector3(0.12f, 0.82f, 0.1f), new Vector3(0.02f, 0.04f, 0.02f), 6);
                }
                // Six feet, three along the width by two deep. They rise to 0.17 while the sofa's
                // underside is at 0.3 - 0.14 = 0.16, so their tips end just inside it and leave no
                // gap.
                foreach (var x in new[] { -1.4f, 0f, 1.4f })
                    foreach (var z in new[] { -0.4f, 0.4f })
                        Parts.Lathe(n[Gold], new Vector3(x, 0, z), [new(0.05f, 0), new(0.07f, 0.03f), new(0.04f, 0.1f), new(0.06f, 0.16f), new(0, 0.17f)], 10);
                break;
        }
    }

    /// <summary>The rug in front of the sofa.</summary>
    public static void Rug(ModelNode n, string style)
    {
        // "Traditional" and "Modern" have rugs of their own; the other styles share the round one
        // in the default branch.
        switch (style)
        {
            case "Traditional":
                Parts.Rug(n[CarpetMedallion], Vector3.Zero, 3.2f, 2.1f);
                // Fringe along both short ends. Dividing by 29 rather than 30 puts the first
                // tassel at z = -1.0 and the last, i = 29, at exactly 1.0. Centred at 1.63 and
                // 0.07 long, a tassel starts at 1.595, just under the rug's edge at 1.6.
                for (var i = 0; i < 30; i++)
                    foreach (var side in new[] { -1f, 1f })
                        Parts.Box(n[Cream], new Vector3(side * 1.63f, 0.004f, -1.0f + i * 2.0f / 29f), new Vector3(0.07f, 0.006f, 0.025f), 0.002f);
                break;
            case "Modern":
                // A plush rug with a rounded, deep edge, a graphic sweep across it.
                Parts.Rug(n[ShagRug], Vector3.Zero, 3.0f, 2.0f, thickness: 0.045f);
                // Larger by 0.08 each way but much thinner than the shag, so it shows as a dark
                // border 0.04 wide around it.
                Parts.Rug(n[Lacquer], Vector3.Zero, 3.08f, 2.08f, thickness: 0.012f);
                break;
            default:
                // The vertex count must be read before the lathe adds its own, because it tells
                // PlanarUv where the disc's vertices begin. Read afterwards, it would point past
                // them. The 1.2 passed along with it is the disc's radius and has to change with
                // the profile.
                var start = n[CarpetCircles].Positions.Count;
                Parts.Lathe(n[CarpetCircles], Vector3.Zero, [new(0, 0), new(1.15f, 0), new(1.2f, 0.01f), new(1.2f, 0.02f), new(0, 0.025f)], 36);
                PlanarUv(n[CarpetCircles], start, 1.2f);
                break;
        }
    }

    /// <summary>The DJ desk on the stage, the DJ's place behind it at -z.</summary>
    public static void DjDesk(ModelNode n, string style)
    {
        // h is the height of the desk body. What stands on it is placed from h plus the thickness
        // of that style's top, so thickening a top means lifting the turntables and the mixer as
        // well.
        const float w = 1.7f, h = 1.0f, d = 0.7f;
        switch (style)
        {
            case "Old":
                // Two trestles and a door laid across them, one turntable, cables everywhere.
                foreach (var side in new[] { -1f, 1f })
                    Placed(n[WornWood], At(new Vector3(side * 0.6f, 0, 0)), m =>
                    {
                        // Trestle legs reach from the floor to h - 0.06. Both trestles are built
                        // round the origin and then moved 0.6 to either side.
                        Parts.Box(m, new Vector3(0, h / 2 - 0.03f, -0.2f), new Vector3(0.05f, h - 0.06f, 0.05f), 0.01f, yaw: 0f);
                        Parts.Box(m, new Vector3(0, h / 2 - 0.03f, 0.2f), new Vector3(0.05f, h - 0.06f, 0.05f), 0.01f);
                        Parts.Box(m, new Vector3(0, 0.3f, 0), new Vector3(0.05f, 0.05f, 0.45f), 0.01f);
                    });
                // Centred 0.02 below h and 0.04 thick, so its upper face is exactly at h, the
                // height given to the turntable. The 2 degree yaw sets the door slightly askew.
                Parts.Box(n[WornWood], new Vector3(0, h - 0.02f, 0), new Vector3(w, 0.04f, d - 0.1f), 0.006f, yaw: 2f);
                Turntable(n, new Vector3(-0.4f, h, 0), Lacquer, Vinyl);
                for (var i = 0; i < 4; i++)
                    Parts.Cylinder(n[BlackMetal], new Vector3(-0.6f + i * 0.35f, 0, 0.35f + (i % 2) * 0.1f), 0.01f, 0.02f, 6);
                Parts.Box(n[Cardboard], new Vector3(0.45f, h + 0.1f, 0), new Vector3(0.4f, 0.2f, 0.3f), 0.01f, yaw: 8f);
                break;
            case "Traditional":
                // A walnut desk with a tiled front, two turntables and a copper tray of tea.
                Parts.Box(n[Walnut], new Vector3(0, h / 2, 0), new Vector3(w, h, d), 0.03f, round: 2);
                // Set 0.006 in front of the walnut; on the same plane the two surfaces would
                // flicker through each other.
                Surfaces.Grid(n[Girih], new Vector3(0, h / 2, d / 2 + 0.006f), w - 0.2f, h - 0.25f, Vector3.UnitZ, 4, 2f);
                Parts.Box(n[Walnut], new Vector3(0, h + 0.02f, 0), new Vector3(w + 0.08f, 0.05f, d + 0.06f), 0.02f, round: 2);
                // The slab is centred at h + 0.02 and 0.05 thick, so its upper face, where the
                // turntables stand, is at h + 0.045.
                Turntable(n, new Vector3(-0.45f, h + 0.045f, 0), Walnut, Vinyl);
                Turntable(n, new Vector3(0.45f, h + 0.045f, 0), Walnut, Vinyl);
                Parts.Box(n[Copper], new Vector3(0, h + 0.08f, 0), new Vector3(0.32f, 0.06f, 0.4f), 0.015f);
                break;
            case "Modern":
                Parts.Box(n[Gloss], new Vector3(0, h / 2, 0), new Vector3(w, h, d), 0.01f);
                Parts.Box(n[NeonCyan], new Vector3(0, 0.25f, d / 2 + 0.005f), new Vector3(w - 0.1f, 0.02f, 0.01f), 0.003f);
                Parts.Box(n[NeonCyan], new Vector3(0, 0.75f, d / 2 + 0.005f), new Vector3(w - 0.1f, 0.02f, 0.01f), 0.003f);
                Parts.Box(n[Chrome], new Vector3(0, h + 0.01f, 0), new Vector3(w + 0.02f, 0.02f, d + 0.02f), 0.005f);
                Turntable(n, new Vector3(-0.5f, h + 0.02f, 0), BlackMetal, Vinyl);
                Turntable(n, new Vector3(0.5f, h + 0.02f, 0), BlackMetal, Vinyl);
                Parts.Box(n[BlackMetal], new Vector3(0, h + 0.05f, 0), new Vector3(0.3f, 0.06f, 0.4f), 0.01f);
                // Six knobs as three columns by two rows, from the remainder and the whole
                // quotient of k by 3: k = 4 gives x = 0, z = 0.05. They start at h + 0.08, the top
                // of the mixer box.
                for (var k = 0; k < 6; k++) Parts.Cylinder(n[NeonPink], new Vector3(-0.1f + (k % 3) * 0.1f, h + 0.08f, -0.1f + (k / 3) * 0.15f), 0.015f, 0.02f, 6);
                // A laptop open on a stand.
                Placed(n[Chrome], At(new Vector3(0, h + 0.2f, -0.2f), pitch: -70f), m => Parts.Box(m, Vector3.Zero, new Vector3(0.34f, 0.24f, 0.01f), 0.003f));
                break;
            case "Playful":
                // A round booth like a fat pistachio drum, with pads in every colour.
                Parts.Lathe(n[Pistachio], Vector3.Zero, [new(0, 0), new(0.8f, 0), new(0.85f, 0.1f), new(0.85f, h - 0.1f), new(0.8f, h), new(0, h)], 28, squashZ: 0.45f);
                // The top's profile ends at 0.05, which is why the turntables below are placed at
                // h + 0.05. It takes the same squashZ as the drum so that the two ovals match.
                Parts.Lathe(n[Saffron], new Vector3(0, h, 0), [new(0, 0), new(0.88f, 0), new(0.9f, 0.04f), new(0, 0.05f)], 28, squashZ: 0.45f);
                Turntable(n, new Vector3(-0.42f, h + 0.05f, 0), Turquoise, Vinyl);
                Turntable(n, new Vector3(0.42f, h + 0.05f, 0), Pomegranate, Vinyl);
                for (var k = 0; k < 5; k++)
                    Parts.Ball(n[k % 2 == 0 ? Turquoise : Pomegranate], new Vector3(-0.6f + k * 0.3f, 0.45f, 0.37f), new Vector3(0.09f, 0.09f, 0.04f), 10);
                break;
            default:
                // Luxury: a booth clad in black marble, gold bands, gold turntables and a crystal crown on top.
                Parts.Box(n[BlackMarble], new Vector3(0, h / 2, 0), new Vector3(w, h, d), 0.02f, round: 2);
                foreach (var y in new[] { 0.06f, h - 0.06f })
                    Parts.Box(n[Gold], new Vector3(0, y, 0), new Vector3(w + 0.03f, 0.05f, d + 0.03f), 0.01f);
                // Upright gold bands at both corners and the middle of the front. They are h - 0.1
                // tall to run between the horizontal bands near the floor and the top.
                foreach (var x in new[] { -w / 2, 0f, w / 2 })
                    Parts.Box(n[Gold], new Vector3(x, h / 2, d / 2 + 0.01f), new Vector3(0.05f, h - 0.1f, 0.03f), 0.01f);
                Parts.Box(n[WhiteMarble], new Vector3(0, h + 0.03f, 0), new Vector3(w + 0.12f, 0.06f, d + 0.1f), 0.02f, round: 2);
                Turntable(n, new Vector3(-0.48f, h + 0.06f, 0), Gold, Vinyl);
                Turntable(n, new Vector3(0.48f, h + 0.06f, 0), Gold, Vinyl);
                Parts.Box(n[Gold], new Vector3(0, h + 0.1f, 0), new Vector3(0.3f, 0.08f, 0.42f), 0.02f);
                for (var k = 0; k < 5; k++)
                {
                    // The angle runs from 0 to pi over the five crystals, so the sine lifts them
                    // in an arch: the outer two stay at h + 0.24 and the middle one, k = 2, rises
                    // to h + 0.32.
                    var a = k * MathF.PI / 4f;
                    Parts.Ball(n[Crystal], new Vector3(-0.25f + k * 0.125f, h + 0.24f + MathF.Sin(a) * 0.08f, 0.05f), new Vector3(0.03f, 0.06f, 0.03f), 6);
                }
                // An open ring with no caps: up the outside at radius 0.3, across the rim and down
                // the inside at 0.28. It rests on the gold mixer, whose top is at h + 0.14.
                Parts.Lathe(n[Gold], new Vector3(0, h + 0.14f, 0.05f), [new(0.3f, 0), new(0.3f, 0.04f), new(0.28f, 0.04f), new(0.28f, 0)], 20, squashZ: 0.3f);
                break;
        }
    }

    /// <summary>
    /// One deck, 0.5 wide and 0.42 deep. The point at is the middle of its underside, so callers
    /// pass the height of the surface it stands on. The body and record materials are the caller's
    /// choice; the label and arm are fixed.
    /// </summary>
    static void Turntable(ModelNode n, Vector3 at, KitMaterial body, KitMaterial record)
    {
        Parts.Box(n[body], at + new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.06f, 0.42f), 0.012f);
        Parts.Cylinder(n[record], at + new Vector3(-0.03f, 0.06f, 0), 0.17f, 0.012f, 20);
        // Starts at 0.07, inside the record that spans 0.06 to 0.072, and ends at 0.074, so the
        // label stands 0.002 proud instead of sharing the record's face.
        Parts.Cylinder(n[Pomegranate], at + new Vector3(-0.03f, 0.07f, 0), 0.05f, 0.004f, 12);
        Parts.Box(n[Chrome], at + new Vector3(0.17f, 0.08f, -0.05f), new Vector3(0.02f, 0.02f, 0.24f), 0.005f, yaw: 20f);
    }

    /// <summary>A pair of speakers either side of the stage.</summary>
    public static void Speakers(ModelNode n, string style)
    {
        // Both speakers are built in one call. The side changes nothing but the x of at, so the
        // pair are identical copies and not mirror images.
        foreach (var side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * 1.1f, 0, 0.05f);
            switch (style)
            {
                case "Traditional":
                    // Walnut cabinets with a carved lattice over the cones.
                    Parts.Box(n[Walnut], at + new Vector3(0, 0.7f, 0), new Vector3(0.48f, 1.4f, 0.45f), 0.03f, round: 2);
                    Parts.Frame(n[Copper], at + new Vector3(0, 0.75f, 0.23f), 0.4f, 1.1f, 0.03f, 0.02f);
                    // Flat discs centred on the cabinet's front face, 0.45 / 2 = 0.225, so half of
                    // their small thickness shows. The copper frame surrounds them.
                    for (var k = 0; k < 3; k++)
                        Parts.Ball(n[Paisley], at + new Vector3(0, 0.42f + k * 0.33f, 0.225f), new Vector3(0.15f, 0.15f, 0.01f), 12);
                    Parts.Lathe(n[Copper], at + new Vector3(0, 1.4f, 0), [new(0, 0), new(0.12f, 0), new(0.08f, 0.1f), new(0, 0.12f)], 10);
                    break;
                case "Modern":
                    // Slim black columns with chrome cones.
                    Parts.Box(n[Gloss], at + new Vector3(0, 0.85f, 0), new Vector3(0.3f, 1.7f, 0.32f), 0.02f);
                    // The quarter turn about x brings the lathe's axis from +y to +z, so the cones
                    // face the room; the move to the column's front at 0.16 comes after it.
                    for (var k = 0; k < 4; k++)
                        Placed(n[Chrome], Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(at + new Vector3(0, 0.4f + k * 0.36f, 0.16f)), m =>
                            Parts.Lathe(m, Vector3.Zero, [new(0, 0), new(0.11f, 0), new(0.12f, 0.015f), new(0.04f, 0.03f), new(0, 0.035f)], 14));
                    Parts.Box(n[NeonCyan], at + new Vector3(0, 0.02f, 0.17f), new Vector3(0.28f, 0.015f, 0.01f), 0.003f);
                    break;
                case "Playful":
                    // A stack of three colourful boxes, each cone a smiling face.
                    KitMaterial[] boxes = [Turquoise, Saffron, Pomegranate];
                    for (var k = 0; k < 3; k++)
                    {
                        // The boxes shrink going up: 0.5, 0.42 and 0.34. The cones use s / 2 for
                        // their z and so stay on the front face of whichever box they belong to.
                        var s = 0.5f - k * 0.08f;
                        Parts.Box(n[boxes[k]], at + new Vector3(0, 0.25f + k * 0.48f, 0), new Vector3(s, 0.46f, s), 0.08f, round: 3);
                        Parts.Ball(n[Lacquer], at + new Vector3(0, 0.25f + k * 0.48f, s / 2), new Vector3(0.13f, 0.13f, 0.02f), 12);
                        Parts.Ball(n[Cream], at + new Vector3(0, 0.25f + k * 0.48f, s / 2 + 0.015f), new Vector3(0.04f, 0.04f, 0.01f), 8);
                    }
                    break;
                default:
                    // Luxury: gold horns on white marble plinths, like gramophones grown tall.
                    Parts.Lathe(n[WhiteMarble], at, [new(0, 0), new(0.26f, 0), new(0.26f, 0.08f), new(0.18f, 0.14f), new(0.16f, 0.9f), new(0.24f, 0.96f), new(0.24f, 1.02f), new(0, 1.02f)], 16);
                    // Slightly wider than the plinth's 0.18 waist at this height, so the gold ring
                    // shows outside the marble.
                    Parts.Lathe(n[Gold], at + new Vector3(0, 0.12f, 0), [new(0.185f, 0), new(0.19f, 0.03f), new(0.18f, 0.05f)], 16);
                    Parts.Ball(n[Gold], at + new Vector3(0, 1.1f, 0), new Vector3(0.1f, 0.09f, 0.1f), 10);
                    // Turned about 69 degrees from upright, the horn points forward and still
                    // rises a little: its 0.56 length reaches about 0.52 forward and 0.2 up. The
                    // profile climbs the outside, rounds the lip and returns down the inside,
                    // which gives the open mouth an inner surface.
                    Placed(n[Gold], Matrix4x4.CreateRotationX(MathF.PI / 2.6f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 1.12f, 0.05f)), m =>
                        Parts.Lathe(m, Vector3.Zero, [new(0.03f, 0), new(0.05f, 0.2f), new(0.12f, 0.4f), new(0.3f, 0.55f), new(0.32f, 0.56f), new(0.3f, 0.56f), new(0.04f, 0.02f)], 18));
                    Parts.Lathe(n[Gold], at + new Vector3(0, 0.9f, 0), [new(0.245f, 0), new(0.25f, 0.03f), new(0.245f, 0.05f)], 16);
                    break;
            }
        }
    }

    /// <summary>The record shelf against the concrete part of the left wall: local x along the wall, +z into the room.</summary>
    public static void RecordShelf(ModelNode n, string style)
    {
        // Width and depth shared by the styles, with the wall side at -d / 2. The total height is
        // left to each style.
        const float w = 1.6f, d = 0.42f;
        switch (style)
        {
            case "Old":
                // Milk crates stacked crooked, records spilling out.
                for (var k = 0; k < 4; k++)
                {
                    // Two crates wide and two high: k = 3 gives x = 0.25, y = 0.4. The step of 0.4
                    // just clears a crate's sides, which end at 0.39.
                    var p = new Vector3(-0.45f + (k % 2) * 0.7f, (k / 2) * 0.4f, 0.02f);
                    // The formula gives yaws of -2, 0, 2 and -1 degrees for the four crates:
                    // crooked, but the same on each run.
                    Placed(n[Plastic], At(p, yaw: (k * 7 % 5) - 2f), m =>
                    {
                        // A crate is a floor, two sides and a back, left open at the top and
                        // towards the room.
                        Parts.Box(m, new Vector3(0, 0.02f, 0), new Vector3(0.6f, 0.04f, d), 0.01f);
                        foreach (var x in new[] { -0.29f, 0.29f }) Parts.Box(m, new Vector3(x, 0.2f, 0), new Vector3(0.03f, 0.38f, d), 0.01f);
                        Parts.Box(m, new Vector3(0, 0.2f, -d / 2 + 0.015f), new Vector3(0.6f, 0.38f, 0.03f), 0.01f);
                    });
                }
                for (var i = 0; i < 5; i++)
                    Parts.Box(n[Vinyl], new Vector3(-0.3f + i * 0.18f, 0.006f, 0.45f + (i % 2) * 0.12f), new Vector3(0.31f, 0.01f, 0.31f), 0.003f, yaw: i * 23f);
                break;
            case "Traditional":
                Parts.Box(n[Walnut], new Vector3(0, 1.0f, -d / 2 + 0.02f), new Vector3(w, 2.0f, 0.04f), 0.01f);
                foreach (var x in new[] { -w / 2, 0f, w / 2 })
                    Parts.Box(n[Walnut], new Vector3(x, 1.0f, 0), new Vector3(0.06f, 2.0f, d), 0.015f, round: 2);
                foreach (var y in new[] { 0.05f, 0.55f, 1.05f, 1.55f, 2.0f })
                    Parts.Box(n[Walnut], new Vector3(0, y, 0), new Vector3(w + 0.04f, 0.05f, d + 0.02f), 0.012f);
                // Starting heights are the shelf centres plus half their 0.05 thickness, so 0.05
                // becomes 0.075 and 1.05 becomes 1.075. A run of 0.7 fits one bay between
                // uprights, and the differing last arguments keep the rows from repeating the same
                // sequence.
                Records(n, new Vector3(-0.75f, 0.075f, 0), 0.7f, 0.34f, 0);
                Records(n, new Vector3(0.05f, 0.575f, 0), 0.7f, 0.34f, 3);
                Records(n, new Vector3(-0.75f, 1.075f, 0), 0.5f, 0.34f, 5);
                Vase(n[Copper], new Vector3(0.4f, 1.075f, 0), 0.36f, 0.22f);
                Vase(n[Turquoise], new Vector3(-0.4f, 1.575f, 0), 0.3f, 0.18f);
                break;
            case "Modern":
                // A low black sideboard with a wall of records framed above it.
                Parts.Box(n[Gloss], new Vector3(0, 0.35f, 0), new Vector3(w, 0.6f, d), 0.015f);
                Parts.Box(n[Chrome], new Vector3(0, 0.03f, 0), new Vector3(w - 0.2f, 0.06f, d - 0.1f), 0.005f);
                Records(n, new Vector3(-0.72f, 0.08f, 0), 1.4f, 0.32f, 2, standing: false);
                // Three columns by two rows: k = 5 lands at x = 0.55, y = 1.7.
                for (var k = 0; k < 6; k++)
                {
                    var p = new Vector3(-0.55f + (k % 3) * 0.55f, 1.2f + (k / 3) * 0.5f, -d / 2 + 0.04f);
                    Parts.Box(n[LacquerWhite], p, new Vector3(0.42f, 0.42f, 0.03f), 0.005f);
                    Placed(n[Vinyl], Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(p + new Vector3(0, 0, 0.03f)), m => Parts.Cylinder(m, Vector3.Zero, 0.17f, 0.01f, 18));
                }
                break;
            case "Playful":
                // Round cubbies in a saffron blob, records in all colours.
                Parts.Box(n[Saffron], new Vector3(0, 0.8f, 0), new Vector3(w, 1.6f, d), 0.2f, round: 3);
                for (var k = 0; k < 6; k++)
                {
                    var p = new Vector3(-0.45f + (k % 3) * 0.45f, 0.45f + (k / 3) * 0.7f, d / 2 + 0.005f);
                    // With three to a row, the second row begins on an odd k, so the two colours
                    // alternate both across and down. The sleeve colour depends on k % 3 instead,
                    // which makes the left column Lapis and the rest Pistachio.
                    Parts.Ball(n[k % 2 == 0 ? Turquoise : Pomegranate], p, new Vector3(0.18f, 0.25f, 0.01f), 14);
                    Parts.Box(n[k % 3 == 0 ? Lapis : Pistachio], p + new Vector3(0, -0.02f, 0.02f), new Vector3(0.24f, 0.3f, 0.02f), 0.005f);
                }
                break;
            default:
                // Luxury: a gold-framed glass cabinet on a marble base, its gold and platinum discs lit from above.
                Parts.Box(n[BlackMarble], new Vector3(0, 0.25f, 0), new Vector3(w + 0.1f, 0.5f, d + 0.06f), 0.02f, round: 2);
                Parts.Box(n[Gold], new Vector3(0, 0.51f, 0), new Vector3(w + 0.12f, 0.03f, d + 0.08f), 0.008f);
                // Posts stand at the front corners, running from the marble's top at 0.5 up to
                // 2.2, inside the gold cap. The velvet panel closes the back.
                foreach (var x in new[] { -w / 2, w / 2 })
                    Parts.Box(n[Gold], new Vector3(x, 1.35f, d / 2 - 0.02f), new Vector3(0.05f, 1.7f, 0.05f), 0.01f);
                Parts.Box(n[Gold], new Vector3(0, 2.2f, 0), new Vector3(w + 0.12f, 0.08f, d + 0.08f), 0.02f, round: 2);
                Parts.Box(n[PurpleVelvet], new Vector3(0, 1.35f, -d / 2 + 0.02f), new Vector3(w - 0.02f, 1.7f, 0.02f), 0.005f);
                Parts.Box(n[Glow], new Vector3(0, 2.14f, 0.05f), new Vector3(w - 0.1f, 0.015f, 0.05f), 0.004f);
                // The framed discs are centred at 0.95 and 1.55, and their 0.44 frames fit between
                // the crystal shelves at 0.7, 1.3 and 1.9. Changing one set of heights means
                // checking the other.
                for (var k = 0; k < 6; k++)
                {
                    var p = new Vector3(-0.5f + (k % 3) * 0.5f, 0.95f + (k / 3) * 0.6f, -d / 2 + 0.06f);
                    Parts.Frame(n[Gold], p, 0.44f, 0.44f, 0.03f, 0.03f);
                    Placed(n[k % 2 == 0 ? Gold : Chrome], Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(p + new Vector3(0, 0, 0.02f)), m => Parts.Cylinder(m, Vector3.Zero, 0.17f, 0.01f, 20));
                }
                foreach (var y in new[] { 0.7f, 1.3f, 1.9f })
                    Parts.Box(n[Crystal], new Vector3(0, y, 0.02f), new Vector3(w - 0.06f, 0.012f, d - 0.08f), 0.003f);
                break;
        }
    }

    /// <summary>Record sleeves side by side from <paramref name="start"/> along x.</summary>
    static void Records(ModelNode n, Vector3 start, float length, float size, int seed, bool standing = true)
    {
        // The counter i starts at seed and alone decides colour, thickness and lean, so the same
        // seed repeats the same row. The seed must not be negative, or the remainder would index
        // before the array.
        KitMaterial[] sleeves = [Pomegranate, Lacquer, Saffron, Lapis, Turquoise, Cream];
        var x = 0f;
        var i = seed;
        // Stops when less than 0.02 is left. The thickest sleeve is 0.022, so a row may pass
        // length by no more than 0.002. With length 0.7 and seed 0 it lays 33 sleeves and x ends
        // near 0.693.
        while (x < length - 0.02f)
        {
            // The remainder is 0, 1 or 2, giving thicknesses of 0.014, 0.018 and 0.022 in turn.
            var w = 0.014f + (i * 37 % 3) * 0.004f;
            // One sleeve in nine leans by 10 degrees, unless standing is false. From seed 0 the
            // first is the fifth sleeve; from seed 3 it is the second. As the box is built up from
            // y = 0, it leans about its foot.
            var tilt = standing && i % 9 == 4 ? 10f : 0f;
            Placed(n[sleeves[i % sleeves.Length]], At(start + new Vector3(x + w / 2, 0, 0), roll: -tilt), m =>
                Parts.Box(m, new Vector3(0, size / 2, 0), new Vector3(w, size, size), 0.002f));
            x += w + 0.003f;
            i++;
        }
    }

    /// <summary>The sign on the concrete above the sofa, its tubes glowing; drawn at a metre and grown to fill the wall.</summary>
    public static void NeonSign(ModelNode n, string style)
    {
        // Must come before the scaling, which acts on what the meshes hold at that moment.
        Sign(n, style);
        var grow = Matrix4x4.CreateScale(SignScale);
        // Scales from vertex 0 in the node's meshes, so anything built into the same node earlier
        // grows too, and a second call would enlarge the first sign again. Give the sign a node of
        // its own.
        foreach (var material in n.Materials) n.MeshOf(material).Transform(0, grow);
    }

    /// <summary>
    /// Applied about the origin, so it stretches positions as well as sizes: a ring centred at y =
    /// 0.35 with radius 0.45 ends up centred near 0.51 with radius about 0.65.
    /// </summary>
    const float SignScale = 1.45f;

    /// <summary>
    /// Draws the sign at its size before scaling, so the numbers here are smaller than in the
    /// finished model. Backing boards lie near z = 0.01 and the tubes in front of them.
    /// </summary>
    static void Sign(ModelNode n, string style)
    {
        switch (style)
        {
            case "Traditional":
                // An arch of pink neon over a cyan eight-pointed star, on a tiled board.
                Surfaces.Grid(n[Girih], new Vector3(0, 0.35f, 0.01f), 1.5f, 0.9f, Vector3.UnitZ, 3, 1.4f);
                Parts.Frame(n[Walnut], new Vector3(0, 0.35f, 0.02f), 1.6f, 1.0f, 0.06f, 0.04f);
                // The half circle ends at x = 0.42 and -0.42, y = 0.25, exactly where the two
                // straight tubes below begin, so the three read as one arch.
                Tube(n[NeonPink], Circle(new Vector2(0, 0.25f), 0.42f, 14, 0f, MathF.PI), 0.018f, 0.06f);
                Tube(n[NeonPink], [new(-0.42f, 0.25f), new(-0.42f, 0f)], 0.018f, 0.06f);
                Tube(n[NeonPink], [new(0.42f, 0.25f), new(0.42f, 0f)], 0.018f, 0.06f);
                {
                    // Sixteen corners plus a repeat of the first, which closes the outline. Even
                    // corners are tips at radius 0.22 and odd ones notches at 0.12; i = 0 points
                    // straight up, to (0, 0.54).
                    var star = new Vector2[17];
                    for (var i = 0; i <= 16; i++)
                    {
                        var a = i * MathF.PI / 8f;
                        star[i] = new Vector2(0, 0.32f) + new Vector2(MathF.Sin(a), MathF.Cos(a)) * (i % 2 == 0 ? 0.22f : 0.12f);
                    }
                    Tube(n[NeonCyan], star, 0.014f, 0.06f);
                }
                break;
            case "Modern":
                // A clean ring of cyan with a microphone of violet through it.
                Tube(n[NeonCyan], Circle(new Vector2(0, 0.35f), 0.45f, 24), 0.02f);
                Tube(n[NeonViolet], Circle(new Vector2(0, 0.5f), 0.1f, 12), 0.018f);
                Tube(n[NeonViolet], [new(0, 0.4f), new(0, 0.05f)], 0.018f);
                // From pi to a full turn is the lower half of the circle, an open cradle under the
                // microphone's head that dips to y = 0.28.
                Tube(n[NeonViolet], Circle(new Vector2(0, 0.45f), 0.17f, 8, MathF.PI, MathF.Tau), 0.014f);
                // The plate's front is at 0.015, and the thickest tube, radius 0.02 at the default
                // z of 0.04, reaches back to 0.02, so the neon hangs just clear of it.
                Parts.Box(n[BlackMetal], new Vector3(0, 0.35f, 0.01f), new Vector3(1.0f, 1.0f, 0.01f), 0.003f);
                break;
            case "Playful":
                // A zigzag lightning bolt, two stars and a smiling cloud in every colour.
                Tube(n[NeonPink], [new(0.05f, 0.8f), new(-0.15f, 0.38f), new(0.08f, 0.38f), new(-0.12f, -0.05f)], 0.022f);
                // Five steps make a closed pentagon with its first corner towards +x.
                Tube(n[NeonCyan], Circle(new Vector2(-0.55f, 0.55f), 0.12f, 5), 0.016f);
                Tube(n[NeonGold], Circle(new Vector2(0.55f, 0.2f), 0.1f, 5), 0.016f);
                // The upper half of one circle and, on the next line, the left half of a smaller
                // one together suggest the cloud's outline.
                Tube(n[NeonViolet], Circle(new Vector2(0.5f, 0.62f), 0.16f, 12, 0f, MathF.PI), 0.016f);
                Tube(n[NeonViolet], Circle(new Vector2(0.3f, 0.58f), 0.1f, 8, MathF.PI / 2, MathF.PI * 1.5f), 0.016f);
                break;
            default:
                // Luxury: a crown of gold neon with crystal points, in a gilded frame on black marble.
                Surfaces.Grid(n[BlackMarble], new Vector3(0, 0.35f, 0.01f), 1.6f, 1.0f, Vector3.UnitZ, 3, 0.6f, stretch: true);
                Parts.Frame(n[Gold], new Vector3(0, 0.35f, 0.02f), 1.75f, 1.15f, 0.09f, 0.06f);
                // The last point repeats the first, so the crown's base is closed. Its three peaks
                // are matched by hand with the crystals below, which sit 0.05 to 0.06 above them;
                // move one and the other must move.
                Tube(n[NeonGold], [new(-0.45f, 0.05f), new(-0.5f, 0.55f), new(-0.25f, 0.3f), new(0, 0.68f), new(0.25f, 0.3f), new(0.5f, 0.55f), new(0.45f, 0.05f), new(-0.45f, 0.05f)], 0.024f, 0.07f);
                foreach (var p in new Vector2[] { new(-0.5f, 0.6f), new(0, 0.74f), new(0.5f, 0.6f) })
                    Parts.Ball(n[Crystal], new Vector3(p, 0.08f), new Vector3(0.045f, 0.06f, 0.045f), 8);
                // Four gold bosses near the frame's corners, at x = -0.78 or 0.78 and 0.52 above
                // or below the frame's centre at y = 0.35.
                for (var k = 0; k < 4; k++)
                    Parts.Ball(n[Gold], new Vector3(-0.78f + (k % 2) * 1.56f, -0.17f + (k / 2) * 1.04f, 0.07f), new Vector3(0.05f, 0.05f, 0.03f), 8);
                break;
        }
    }
}
