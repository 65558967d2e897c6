/*
 * Checks generated furniture geometry at two levels. Single parts are built into a MeshBuilder and
 * tested for enclosed volume and for normals that match the winding. Whole rooms are built and
 * tested for the spots, child order and names they must hold, for triangle budgets and for
 * repeatable output. The budget tests pick children by index, so they rest on the order checked in
 * the tutorial room test, where the old model comes first in spots of kind 1 and 2.
 */
using System.Numerics;
using Vantor.Tools.Furniture;
using Xunit;

namespace Vantor.Tools.Tests.Furniture;

/// <summary>The kit's parts are solid (closed, facing out), and the tutorial room holds what its data will address.</summary>
public sealed class FurnitureKitTests
{
    /// <summary>The volume the triangles enclose: right only when the surface is closed and every face turns outward.</summary>
    static float Volume(MeshBuilder m)
    {
        // Sums the signed volumes of the tetrahedra from the origin to each triangle, a · (b × c)
        // / 6. On a closed surface the parts outside the solid cancel, so the position of the
        // solid does not matter; reversed winding makes the sum negative.
        var v = 0f;
        for (var i = 0; i < m.Indices.Count; i += 3)
            v += Vector3.Dot(m.Positions[m.Indices[i]], Vector3.Cross(m.Positions[m.Indices[i + 1]], m.Positions[m.Indices[i + 2]])) / 6f;
        return v;
    }

    static MeshBuilder Built(Action<MeshBuilder> build)
    {
        var m = new MeshBuilder();
        build(m);
        return m;
    }

    /// <summary>
    /// Each row holds the part name, the ideal volume and a relative tolerance. The bevelled box,
    /// for example, has 0.048 and 0.08, so it may measure 0.04416 to 0.05184. The leg's tolerance
    /// of 1 accepts anything from 0 to 0.02. A name without its own case in the switch below builds
    /// a leg.
    /// </summary>
    public static TheoryData<string, float, float> Solids => new()
    {
        { "sharp box", 0.6f * 0.4f * 0.2f, 0.01f },
        { "bevelled box", 0.6f * 0.4f * 0.2f, 0.08f },
        { "turned box", 0.6f * 0.4f * 0.2f, 0.01f },
        { "cylinder", MathF.PI * 0.1f * 0.1f * 0.5f, 0.06f },
        { "ball", 4f / 3f * MathF.PI * 0.2f * 0.3f * 0.25f, 0.12f },
        { "cushion", 0.5f * 0.15f * 0.5f, 0.35f },
        { "leg", 0.01f, 1f },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Parts_enclose_their_volume_facing_outward(string part, float expected, float tolerance)
    {
        var m = Built(b =>
        {
            switch (part)
            {
                case "sharp box": Parts.Box(b, new Vector3(1, 2, 3), new Vector3(0.6f, 0.4f, 0.2f), 0f); break;
                case "bevelled box": Parts.Box(b, Vector3.Zero, new Vector3(0.6f, 0.4f, 0.2f), 0.04f, round: 3); break;
                case "turned box": Parts.Box(b, new Vector3(-1, 0, 2), new Vector3(0.6f, 0.4f, 0.2f), 0.005f, yaw: 37f); break;
                case "cylinder": Parts.Cylinder(b, new Vector3(0.5f, 0, 0), 0.1f, 0.5f, 32); break;
                case "ball": Parts.Ball(b, new Vector3(0, 1, 0), new Vector3(0.2f, 0.3f, 0.25f), 24); break;
                case "cushion": Parts.Cushion(b, Vector3.Zero, new Vector3(0.5f, 0.15f, 0.5f)); break;
                default: Parts.TurnedLeg(b, Vector3.Zero, 0.6f, 0.08f); break;
            }
        });
        var volume = Volume(m);
        // Tested apart from the range so that inside-out winding gets its own message, and because
        // the leg's range alone would let zero through.
        Assert.True(volume > 0f, $"{part} faces outward (volume {volume})");
        Assert.InRange(volume, expected * (1 - tolerance), expected * (1 + tolerance));
        for (var i = 0; i < m.Indices.Count; i += 3)
        {
            var (a, b, c) = (m.Positions[m.Indices[i]], m.Positions[m.Indices[i + 1]], m.Positions[m.Indices[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // The cross product is twice the triangle's area in length, so slivers below about
            // 5e-8 in area are skipped: their direction is mostly rounding error.
            if (face.LengthSquared() < 1e-14f) continue;
            // The sum is not normalised because only the sign of its dot product with the face
            // matters; the small negative limit leaves room for rounding.
            var normal = m.Normals[m.Indices[i]] + m.Normals[m.Indices[i + 1]] + m.Normals[m.Indices[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > -1e-9f, $"{part}: the vertex normals of triangle {i / 3} agree with its winding");
        }
    }

    [Fact]
    public void The_tutorial_room_has_the_spots_its_data_addresses()
    {
        var room = VemiRoom.Build();
        Assert.Equal(["Sofa", "Wall", "Window"], VemiRoom.Spots.Take(3).Select(s => s.Name));
        Assert.True(VemiRoom.Spots.Length >= 8);
        Assert.Equal([0, 1, 2, 3], VemiRoom.Spots.Select(s => s.Kind).Distinct().Order());
        // One set serves the whole room, so a child name repeated under a different spot fails
        // too.
        var names = new HashSet<string>();
        foreach (var (name, kind) in VemiRoom.Spots)
        {
            var spot = room.Children.Single(c => c.Name == name);
            // Kind 0 has three models and kinds 1 and 2 have an old one plus three new. The -1 for
            // kind 3 leads to the looser check that the spot is not empty.
            var expected = kind switch { 0 => 3, 1 or 2 => 4, _ => -1 };
            if (expected > 0) Assert.Equal(expected, spot.Children.Count);
            else Assert.NotEmpty(spot.Children);
            foreach (var child in spot.Children)
            {
                Assert.True(names.Add(child.Name), $"{child.Name} is unique");
                Assert.True(child.TriangleCount > 0, $"{child.Name} draws something");
                Assert.Equal(Vector3.Zero, child.Position);
                Assert.NotEmpty(child.Colliders);
            }
            if (kind is 1 or 2) Assert.EndsWith("_Old", spot.Children[0].Name);
        }
    }

    [Fact]
    public void Every_look_of_the_room_stays_under_fifty_thousand_triangles()
    {
        var room = VemiRoom.Build();
        // Variant 0 is the untouched room and 1 to 3 are its new looks.
        for (var variant = 0; variant <= 3; variant++)
        {
            var triangles = room.Children.Single(c => c.Name == "Shell").TriangleCount;
            foreach (var (name, kind) in VemiRoom.Spots)
            {
                var spot = room.Children.Single(c => c.Name == name);
                if (kind == 3) { if (variant == 0) triangles += spot.TriangleCount; continue; }
                // Kind 0 has no old model, so its children lag one behind: variant 2 shows child 1
                // there but child 2 for kinds 1 and 2. At variant 0 the index is -1 and the spot
                // adds nothing.
                var index = kind == 0 ? variant - 1 : variant;
                if (index >= 0) triangles += spot.Children[index].TriangleCount;
            }
            Assert.InRange(triangles, 3_000, 50_000);
        }
    }

    /// <summary>
    /// The courtyard carries a whole town round it, so its budget is tight: seen untouched (rubbish and old models),
    /// and with every spot showing its heaviest new model, it stays under fifty thousand triangles.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_courtyard_stays_under_fifty_thousand_triangles_in_its_heaviest_look(bool furnished)
    {
        var room = CourtyardRoom.Build();
        var triangles = room.Children.Single(c => c.Name == "Shell").TriangleCount;
        foreach (var (name, kind) in CourtyardRoom.Spots)
        {
            var spot = room.Children.Single(c => c.Name == name);
            if (kind == 3) { if (!furnished) triangles += spot.TriangleCount; continue; }
            var hasOld = kind is 1 or 2;
            if (!furnished) { if (hasOld) triangles += spot.Children[0].TriangleCount; continue; }
            // Child 0 is skipped where it is the old model, so it cannot win the maximum. Max
            // throws on an empty sequence, so every spot reaching this line needs at least one new
            // model.
            triangles += spot.Children.Skip(hasOld ? 1 : 0).Max(c => c.TriangleCount);
        }
        Assert.InRange(triangles, 20_000, 50_000);
    }

    [Fact]
    public void The_room_file_is_the_same_for_the_same_sources()
    {
        // Two separate builds are compared, so any run-dependent order or value in the room or the
        // writer shows up as a difference.
        Assert.Equal(GlbWriter.Write(VemiRoom.Build()), GlbWriter.Write(VemiRoom.Build()));
    }
}
