/*
 * Exercises taps through the engine's own colliders, layers and cameras, with no substitute
 * raycaster. Block builds a tappable object that logs its name when pressed; Tap queues a
 * pointer-down and steps the world, which delivers it. Tests then compare the log, where order
 * matters and a missed tap leaves no entry.
 */
using System.Numerics;
using Assets.Scripts.Vantor.Utilities;
using Vantor.Engine;

namespace Vantor.Game.Tests.Core.Clickables;

[Collection(WorldCollection.Name)]
public sealed class EngineTapTests
{
    readonly World _world = new(new ManualClocks(new DateTime(2026, 1, 1))) { FailOnException = true };
    readonly List<string> _events = [];

    ClickableObject Block(string name, Vector3 at, bool is3D, string? layer = null, params string[] mask)
    {
        var o = new GameObject(name, world: _world);
        o.Transform.LocalPosition = at;
        if (layer is not null) o.AddComponent<ObjectLayer>().LayerName = layer;
        if (is3D) o.AddComponent<BoxCollider>();
        else o.AddComponent<BoxCollider2D>();
        // Both settings must be in place before AddComponent, since registration counts the object
        // under the values it finds then.
        var c = new ClickableObject { is3D = is3D, maskLayers = [.. mask] };
        o.AddComponent(c);
        c.Pressed += () => _events.Add(name);
        return c;
    }

    void Tap(Vector2 screen)
    {
        _world.Input.Push(new InputEvent(InputKind.PointerDown, screen));
        _world.Step();
    }

    [Fact]
    public void A_press_finds_the_collider_under_the_pointer_in_the_default_view()
    {
        Block("flat", new Vector3(0.5f, 0.5f, 0), is3D: false);
        Block("far", new Vector3(3.5f, 0.5f, 0), is3D: true);
        Block("near", new Vector3(3.5f, 0.5f, 2), is3D: true);
        // Pixel (960, 540) shows the world origin and 100 pixels span one unit, so +350 lands on x
        // = 3.5. There z = 2 is nearer the viewer than z = 0, so "near" wins.
        Tap(new Vector2(960 + 50, 540 + 50));
        Tap(new Vector2(960 + 350, 540 + 50));
        Tap(new Vector2(960 - 50, 540 - 50));
        Assert.Equal(["flat", "near"], _events);
    }

    [Fact]
    public void Masks_keep_to_their_layers_and_a_missed_3d_mask_falls_back_to_all_layers()
    {
        Block("room", new Vector3(0.5f, 0.5f, 0), is3D: false, layer: "Room", mask: "Room");
        // A 2D object gets no fallback: its mask misses the Board layer, so the tap at x = 2.5
        // logs nothing.
        Block("other", new Vector3(2.5f, 0.5f, 0), is3D: false, layer: "Board", mask: "Room");
        Block("decor", new Vector3(4.5f, 0.5f, 0), is3D: true, layer: "Board", mask: "Decor");
        Tap(new Vector2(960 + 50, 540 + 50));
        Tap(new Vector2(960 + 250, 540 + 50));
        Tap(new Vector2(960 + 450, 540 + 50));
        Assert.Equal(["room", "decor"], _events);
    }

    [Fact]
    public void Rays_are_cast_from_the_clickable_camera()
    {
        var eye = new GameObject("eye", world: _world);
        eye.Transform.LocalPosition = new Vector3(10, 0, 10);
        eye.AddComponent<Camera>();
        eye.AddComponent<ClickableCamera>();
        Block("moved", new Vector3(10.5f, 0.5f, 0), is3D: false);
        // Lies where the default view would send this tap, so it would be logged if the camera at
        // x = 10 were ignored.
        Block("origin", new Vector3(0.5f, 0.5f, 0), is3D: true);
        Tap(new Vector2(960 + 50, 540 + 50));
        Assert.Equal(["moved"], _events);
        Assert.NotNull(ClickableObjectSystem.For(_world).Camera);
    }
}
