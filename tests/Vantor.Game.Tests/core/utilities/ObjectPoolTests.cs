/*
 * Checks the object pool's stack order, its counters and when its callbacks run. Each test builds
 * a fresh pool whose get and release actions count on the item itself, so a test can tell which
 * callbacks an object has been through. CountActive is CountAll less CountInactive, which explains
 * the figures after a double release.
 */
using Vantor.Utilities;

namespace Vantor.Game.Tests.Core.Utilities;

public class ObjectPoolTests
{
    sealed class Item { public int Gets, Releases; }

    static ObjectPool<Item> NewPool() => new(4, () => new Item(), i => i.Gets++, i => i.Releases++, "effects");

    [Fact]
    public void Get_reuses_the_last_released_object_and_counts_what_it_made()
    {
        var pool = NewPool();
        var a = pool.Get();
        var b = pool.Get();
        Assert.Equal((2, 0, 2), (pool.CountAll, pool.CountInactive, pool.CountActive));

        pool.Release(a);
        pool.Release(b);
        // The pool is last in, first out: b went back last, so it comes out first.
        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.Equal(2, pool.CountAll);
        Assert.Equal((2, 1), (a.Gets, a.Releases));
    }

    [Fact]
    public void WarmUp_fills_the_stack_without_running_the_release_action()
    {
        var pool = NewPool();
        pool.WarmUp(3);
        Assert.Equal((3, 3, 0), (pool.CountAll, pool.CountInactive, pool.CountActive));
        Assert.Equal(0, pool.Get().Releases);
    }

    [Fact]
    public void A_double_release_is_accepted_and_skews_the_active_count()
    {
        var pool = NewPool();
        var a = pool.Get();
        pool.Get();
        pool.Release(a);
        // The same object now sits on the stack twice, so 2 made less 2 idle gives 0 active, and
        // the next two calls to Get return one object.
        pool.Release(a);
        Assert.Equal(0, pool.CountActive);
        Assert.Same(pool.Get(), pool.Get());
    }

    [Fact]
    public void ReleaseAll_runs_the_release_action_on_idle_objects_only_and_keeps_the_stack()
    {
        var pool = NewPool();
        pool.WarmUp(2);
        var inUse = pool.Get();
        pool.ReleaseAll();
        Assert.Equal(0, inUse.Releases);
        Assert.Equal((2, 1), (pool.CountAll, pool.CountInactive));
        // One release comes from ReleaseAll, since WarmUp runs none.
        Assert.Equal(1, pool.Get().Releases);
    }

    [Fact]
    public void Untyped_release_ignores_null_and_rejects_other_types()
    {
        var pool = NewPool();
        // The cast to object picks the untyped overload.
        pool.Release((object?)null);
        Assert.Equal(0, pool.CountInactive);
        Assert.Throws<InvalidCastException>(() => pool.Release((object)"text"));
        var ex = Assert.Throws<ArgumentException>(() => new ObjectPool<Item>(1, null, null, null, null));
        Assert.Equal("New action can't be null!", ex.Message);
    }
}
