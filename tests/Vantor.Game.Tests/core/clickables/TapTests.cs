/*
 * Pins down the rules of pressing, releasing and clicking, and the bookkeeping of layer masks,
 * without real colliders. A fake scene of screen rectangles is installed through the static
 * raycaster factory, so hits depend on plain lists that a test can edit between frames. Place
 * registers a clickable together with its rectangle and logs its three events; Frame queues input
 * and steps the world once to deliver it.
 */
using System.Numerics;
using Assets.Scripts.Vantor.Utilities;
using Vantor.Engine;

namespace Vantor.Game.Tests.Core.Clickables;

[Collection(WorldCollection.Name)]
public sealed class TapTests : IDisposable
{
    /// <summary>A scene of rectangles: objects on layers, and UI panels above them.</summary>
    sealed class FakeScene : IClickRaycaster
    {
        public readonly List<(GameObject Object, Rect Area, int Layers)> Objects = [];
        public readonly List<Rect> Ui = [];

        public bool IsOverUI(Vector2 screen) => Ui.Exists(r => r.Contains(screen));

        /// <summary>
        /// The first letter of a name picks the bit: "a" gives 1, "b" gives 2, and both together
        /// give 3. Names must be non-empty and start with a lower-case letter.
        /// </summary>
        public int LayerMask(IReadOnlyList<string> layerNames) =>
            layerNames.Aggregate(0, (mask, name) => mask | (1 << (name[0] - 'a')));

        public GameObject? Raycast3D(Camera? camera, Vector2 screen, int mask) => Cast(screen, mask);
        public GameObject? Raycast2D(Camera? camera, Vector2 screen, int mask) => Cast(screen, mask);

        /// <summary>
        /// List order stands in for depth: the first rectangle that contains the point and shares a
        /// bit with the mask wins. Mask -1 accepts every layer. With no match, the default tuple
        /// yields a null Object.
        /// </summary>
        GameObject? Cast(Vector2 screen, int mask) =>
            Objects.FirstOrDefault(o => o.Area.Contains(screen) && (mask == -1 || (o.Layers & mask) != 0)).Object;
    }

    readonly World _world = new(new ManualClocks(new DateTime(2026, 1, 1))) { FailOnException = true };
    readonly FakeScene _scene = new();
    readonly List<string> _events = [];

    /// <summary>
    /// The factory is static and outlives the test, so Dispose has to clear it. Sharing one xUnit
    /// collection keeps the classes in it from running in parallel and seeing each other's factory.
    /// </summary>
    public TapTests() => ClickableObjectSystem.RaycasterFactory = _ => _scene;

    public void Dispose() => ClickableObjectSystem.RaycasterFactory = null;

    ClickableObject Place(string name, float x, bool is3D = false, int layers = 1, params string[] maskLayers)
    {
        var o = new GameObject(name, world: _world);
        var c = new ClickableObject { is3D = is3D, maskLayers = [.. maskLayers] };
        _scene.Objects.Add((o, new Rect(x, 0, 100, 100), layers));
        o.AddComponent(c);
        c.Pressed += () => _events.Add(name + " pressed");
        c.Released += () => _events.Add(name + " released");
        c.Clicked += () => _events.Add(name + " clicked");
        return c;
    }

    void Frame(params InputEvent[] events)
    {
        foreach (var e in events) _world.Input.Push(e);
        _world.Step();
    }

    /// <summary>
    /// Takes the left edge given to Place, not the pointer position: adding 50 aims at the middle
    /// of the 100-wide rectangle, so Down(200) presses at x = 250.
    /// </summary>
    static InputEvent Down(float x, int pointer = 0) => new(InputKind.PointerDown, new(x + 50, 50), Pointer: pointer);
    static InputEvent Up(float x, int pointer = 0) => new(InputKind.PointerUp, new(x + 50, 50), Pointer: pointer);

    [Theory]
    [InlineData(0f, new[] { "a pressed" }, new[] { "a released", "a clicked" })]
    [InlineData(200f, new[] { "a pressed" }, new[] { "a released" })]
    [InlineData(500f, new[] { "a pressed" }, new[] { "a released" })]
    public void A_click_is_a_press_and_a_release_over_the_same_object(float releaseAt, string[] afterPress, string[] afterRelease)
    {
        Place("a", 0);
        Place("b", 200);
        Frame(Down(0));
        Assert.Equal(afterPress, _events);
        _events.Clear();
        Frame(Up(releaseAt));
        Assert.Equal(afterRelease, _events);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_are_both_delivered()
    {
        var a = Place("a", 0);
        Frame(Down(0), Up(0));
        Assert.Equal(["a pressed", "a released", "a clicked"], _events);
        Assert.False(a.IsDown);
        _events.Clear();
        Frame(Down(500), Up(500));
        Assert.Empty(_events);
    }

    [Fact]
    public void The_ui_hides_objects_from_presses_but_not_from_releases()
    {
        Place("a", 0);
        Frame(Down(0));
        _scene.Ui.Add(new Rect(0, 0, 100, 100));
        Frame(Up(0));
        // The release reaches "a" because it was down, but the panel now covers the pointer, so no
        // click follows.
        Assert.Equal(["a pressed", "a released"], _events);
        _events.Clear();
        Frame(Down(0));
        Assert.Empty(_events);
    }

    [Fact]
    public void An_object_found_through_two_masks_is_pressed_twice_and_clicked_once()
    {
        Place("masked", 0, is3D: true, layers: 2, "b");
        Place("plain", 0, is3D: true, layers: 1);
        Frame(Down(0));
        // One cast is made per registered mask. Mask 2 finds "masked" by its layer, and -1 finds
        // it again because it precedes "plain" in the list. The release goes by pressed object, so
        // it arrives once.
        Assert.Equal(["masked pressed", "masked pressed"], _events);
        _events.Clear();
        Frame(Up(0));
        Assert.Equal(["masked released", "masked clicked"], _events);
    }

    [Fact]
    public void Only_the_primary_pointer_is_followed()
    {
        Place("a", 0);
        Frame(Down(0, pointer: 1), Up(0, pointer: 1));
        Assert.Empty(_events);
    }

    [Fact]
    public void With_both_handlers_off_pressed_objects_stay_down_until_a_handler_is_back()
    {
        var a = Place("a", 0);
        var system = ClickableObjectSystem.For(_world);
        Frame(Down(0));
        system.SetCamera(null, handle3D: false, handle2D: false);
        Frame(Up(0));
        Frame(Down(0), Up(0));
        Assert.True(a.IsDown);
        Assert.Equal(["a pressed"], _events);
        system.SetCamera(null, handle3D: true, handle2D: true);
        // The pointer is at x = 350, away from "a", so the overdue release comes without a click.
        Frame(Up(300));
        Assert.Equal(["a pressed", "a released"], _events);
    }

    [Fact]
    public void Handlers_may_add_clickables_while_releases_are_delivered()
    {
        var a = Place("a", 0);
        var b = Place("b", 200);
        a.Released += () => Place("late", 400);
        Frame(Down(0));
        Frame(Down(200));
        // One release lets go of both pressed objects, but only "a" is under the pointer and
        // clicked. Placing "late" from inside the Released handler grows the registered list in
        // the middle of this delivery.
        Frame(Up(0));
        Assert.Equal(["a pressed", "b pressed", "a released", "a clicked", "b released"], _events);
        Assert.False(b.IsDown);
        Assert.Equal(3, ClickableObjectSystem.For(_world).Handler2D.clickableObjects.Count);
    }

    [Fact]
    public void Masks_are_counted_per_object_and_leave_with_the_last_one()
    {
        var handler = ClickableObjectSystem.For(_world).Handler2D;
        var first = Place("x", 0, layers: 2, maskLayers: "b");
        var second = Place("y", 0, layers: 2, maskLayers: "b");
        Place("z", 0);
        // Two objects share mask 2 and one has no mask, which is held as -1. An entry disappears
        // when its count reaches zero, so destroying "x" leaves 2 with a count of 1.
        Assert.Equal([2, -1], handler.masks);
        GameObject.Destroy(first.GameObject);
        // The checks on the handler come after a step, which lets the destruction take effect.
        _world.Step();
        Assert.Equal(1, handler.masksObjectCount[2]);
        GameObject.Destroy(second.GameObject);
        _world.Step();
        Assert.Equal([-1], handler.masks);
    }

    [Fact]
    public void An_object_whose_settings_change_after_registering_leaves_only_its_own_entries()
    {
        var system = ClickableObjectSystem.For(_world);
        // Settings written after the object came alive: it was counted as 2D and for every layer.
        var late = Place("late", 600);
        late.is3D = true;
        late.maskLayers = ["b"];
        // A cover on layer a, with no tap component, lies over the masked object: only its own mask reaches it.
        _scene.Objects.Insert(0, (new GameObject("cover", world: _world), new Rect(0, 0, 100, 100), 1));
        Place("masked", 0, layers: 2, maskLayers: "b");

        GameObject.Destroy(late.GameObject);
        _world.Step();
        Assert.DoesNotContain(late, system.Handler2D.clickableObjects);
        // Removal has to use the values recorded at registration. Going by the new ones would drop
        // mask 2 and keep -1, whose cast stops at the cover, so the press below would reach
        // nothing.
        Assert.Equal([2], system.Handler2D.masks);
        Frame(Down(0));
        Assert.Equal(["masked pressed"], _events);
    }
}
