/*
 * Checks which colliders a ray hits, in what order and at what distance, and how a box's bounds
 * follow its transform. Box places colliders in the host's world and W.Physics answers the rays.
 * The tests change activity, scale or rotation and compare the answers with distances worked out
 * by hand.
 */
using System.Numerics;

namespace Vantor.Engine.Tests;

public sealed class RaycastTests
{
    readonly HeadlessHost _host = new();
    World W => _host.World;

    /// <summary>
    /// Scale is nullable because Vector3.One cannot be a default argument; null stands for it.
    /// </summary>
    T Box<T>(string name, Vector3 position, Vector3? scale = null) where T : Collider, new()
    {
        var o = new GameObject(name, world: W);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale ?? Vector3.One;
        return o.AddComponent<T>();
    }

    /// <summary>
    /// Runs a little off the centre of boxes placed at x 0, y 0, but well inside a unit box, whose
    /// sides lie at 0.5.
    /// </summary>
    static readonly Ray Down = new(new Vector3(0.2f, 0.2f, 100f), -Vector3.UnitZ);

    [Fact]
    public void The_nearest_active_collider_is_hit_and_inactive_or_disabled_ones_are_skipped()
    {
        var low = Box<BoxCollider2D>("low", new Vector3(0, 0, 0));
        var high = Box<BoxCollider>("high", new Vector3(0, 0, 5));
        Assert.True(W.Physics.Raycast(Down, out var hit));
        Assert.Same(high, hit.Collider);
        Assert.Equal(94.5f, hit.Distance, 3); // the top face of a unit box centred at z 5
        high.GameObject.SetActive(false);
        Assert.True(W.Physics.Raycast(Down, out hit));
        Assert.Same(low, hit.Collider);
        low.Enabled = false;
        Assert.False(W.Physics.Raycast(Down, out _));
        low.Enabled = true;
        high.GameObject.SetActive(true);
        // Nearest first: high at 94.5, then low at 100, although low was created first.
        Assert.Equal([high, low], W.Physics.RaycastAll(Down).ConvertAll(h => h.Collider));
    }

    [Fact]
    public void A_flat_z_scale_is_legal_and_the_box_is_hit_as_a_flat_rectangle()
    {
        var flat = Box<BoxCollider>("flat", new Vector3(0, 0, 1), new Vector3(2, 2, 0));
        Assert.True(W.Physics.Raycast(Down, out var hit));
        Assert.Same(flat, hit.Collider);
        Assert.Equal(99f, hit.Distance, 3);
        // The box spans -1 to 1 in x and y with no thickness at z 1, so this ray runs within its
        // plane.
        var side = new Ray(new Vector3(-10, 0, 1), Vector3.UnitX);
        Assert.True(W.Physics.Raycast(side, out hit)); // grazing the flat box along its plane
        Assert.False(W.Physics.Raycast(new Ray(new Vector3(5, 5, 100), -Vector3.UnitZ), out _));
    }

    [Fact]
    public void Bounds_are_readable_on_an_inactive_object_and_follow_rotation_and_scale()
    {
        var parent = new GameObject("window", world: W);
        parent.SetActive(false);
        var child = new GameObject("button", parent);
        child.Transform.LocalPosition = new Vector3(3, 0, 0);
        child.Transform.LocalAngle = 90f;
        var box = child.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4, 1);
        // A 4 by 1 box turned by 90 degrees is 1 wide and 4 high: around (3, 0) that gives x 2.5
        // to 3.5 and y -2 to 2.
        var (min, max) = box.Bounds;
        Assert.Equal(new Vector3(2.5f, -2f, 0), min, new ToleranceComparer());
        Assert.Equal(new Vector3(3.5f, 2f, 0), max, new ToleranceComparer());
        Assert.True(box.OverlapPoint(new Vector2(3.2f, 1.9f)));
        // Without the rotation x would run from 1 to 5 and this point would be inside, while the
        // one before it would be outside.
        Assert.False(box.OverlapPoint(new Vector2(4.9f, 0f)));
        // The ray goes through the centre of the box, but the inactive parent keeps it out of the
        // raycast.
        Assert.False(W.Physics.Raycast(new Ray(new Vector3(3, 0, 10), -Vector3.UnitZ), out _));
    }

    sealed class ToleranceComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, so one constant
        /// serves for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
