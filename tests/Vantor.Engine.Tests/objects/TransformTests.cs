/*
 * Checks how parent and child transforms combine, in rotation order and in conversion from world
 * to local space under a zero scale.
 */
using System.Numerics;

namespace Vantor.Engine.Tests;

public sealed class TransformTests
{
    readonly HeadlessHost _host = new();

    [Fact]
    public void World_rotation_applies_the_childs_own_rotation_first_then_its_parents()
    {
        var parent = new GameObject("p", world: _host.World);
        var child = new GameObject("c", parent);
        // UnitX turned by the child's Z rotation becomes UnitY, which the parent's X rotation
        // turns to UnitZ. In the other order the result would be UnitY, so the test tells the two
        // apart.
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var byMatrix = Vector3.TransformNormal(Vector3.UnitX, child.Transform.LocalToWorld);
        var byRotation = Vector3.Transform(Vector3.UnitX, child.Transform.Rotation);
        Assert.True(Vector3.Distance(byMatrix, byRotation) < 1e-5f, $"{byMatrix} vs {byRotation}");
    }

    [Fact]
    public void A_child_of_a_parent_flat_on_z_can_still_be_placed_in_world_space()
    {
        var parent = new GameObject("board", world: _host.World);
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 0);
        var child = new GameObject("block", parent);
        // Local x is (14 - 10) / 2 = 2 and y is 6 / 2 = 3. The zero z scale cannot be divided by,
        // and local z is expected to be 0.
        child.Transform.Position = new Vector3(14, 6, 0);
        Assert.Equal(new Vector3(2, 3, 0), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(14, 6, 0), child.Transform.Position);
        Assert.Equal(new Vector3(2, 3, 0), parent.Transform.InverseTransformPoint(new Vector3(14, 6, 0)));
    }
}
