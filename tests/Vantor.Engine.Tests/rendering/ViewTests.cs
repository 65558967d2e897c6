/*
 * Checks what SceneRenderer paints by reading single pixels back from a software surface. NewWorld
 * and Cell set up a scene, Render draws it, and PixelAt samples a point of the 1920 by 1080
 * logical screen, although the surface has only 192 by 108 pixels. The worlds are never stepped:
 * what is drawn is the state the test has set.
 */
using System.Numerics;

namespace Vantor.Engine.Tests.Rendering;

public class ViewTests
{
    /// <summary>
    /// With FailOnException on, an exception inside the world is meant to fail the test instead of
    /// only being logged.
    /// </summary>
    static World NewWorld() => new(new ManualClocks(new DateTime(2026, 1, 1))) { FailOnException = true };

    static SpriteRenderer Cell(World world, Vector3 at, Color color)
    {
        var r = new GameObject("Cell", world: world).AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("white", Textures.White, Textures.WhiteSource, 0.02f); // one unit
        r.Color = color;
        r.Transform.LocalPosition = at;
        return r;
    }

    [Fact]
    public void The_main_camera_decides_where_the_world_lands_on_the_screen()
    {
        var world = NewWorld();
        Cell(world, new(2.5f, 1.5f, 0), new Color(255, 0, 0));
        using var surface = new SoftwareRenderer(192, 108);
        var scene = new SceneRenderer();

        scene.Render(world, surface); // no camera: the origin mid-screen, 100 px a unit
        Assert.Equal(new Color(255, 0, 0), surface.PixelAt(new(960 + 250, 540 + 150)));

        var eye = new GameObject("Eye", world: world).AddComponent<Camera>();
        eye.Transform.LocalPosition = new Vector3(2.5f, 1.5f, 10);
        eye.OrthographicSize = Camera.PixelPerfectSize / 2; // 200 px a unit
        // Starting from black, a red pixel can only come from the render that follows.
        surface.Clear(Color.Black);
        scene.Render(world, surface);
        Assert.Equal(new Color(255, 0, 0), surface.PixelAt(new(960, 540)));
        // At 200 px a unit the cell reaches 100 px from its centre, so 90 is inside and 110
        // outside. At 100 px a unit it would end at 50.
        Assert.Equal(new Color(255, 0, 0), surface.PixelAt(new(960 + 90, 540 + 90)));
        Assert.Equal(Color.Black, surface.PixelAt(new(960 + 110, 540)));

        var other = new GameObject("Other", world: world).AddComponent<Camera>();
        other.Order = -1; // the lowest order is the main camera
        surface.Clear(Color.Black);
        scene.Render(world, surface);
        Assert.Equal(new Color(255, 0, 0), surface.PixelAt(new(960 + 250, 540 + 150)));
    }

    [Fact]
    public void Particles_draw_where_the_system_put_them_in_its_sorting_order()
    {
        var world = NewWorld();
        var back = Cell(world, Vector3.Zero, new Color(0, 0, 255));
        back.SortingOrder = 1;
        var system = new GameObject("Sparks", world: world).AddComponent<ParticleSystem>();
        // The system must not emit by itself: the three particles from Emit are the only ones, and
        // with zero speed they stay at the origin.
        system.PlayOnAwake = false;
        system.Seed = 7;
        system.SpeedMin = system.SpeedMax = 0;
        system.StartSizeMin = system.StartSizeMax = 0.5f;
        system.StartColor = system.EndColor = new Color(255, 255, 0);
        system.SortingOrder = 2;
        system.Emit(3);
        using var surface = new SoftwareRenderer(192, 108);

        new SceneRenderer().Render(world, surface);
        Assert.Equal(new Color(255, 255, 0), surface.PixelAt(new(960, 540)));

        // The particles are 50 px wide and the cell 100, so once they sort below order 1 the cell
        // hides them. Nothing is emitted again, so the order is taken at render time.
        system.SortingOrder = 0;
        new SceneRenderer().Render(world, surface);
        Assert.Equal(new Color(0, 0, 255), surface.PixelAt(new(960, 540)));
    }
}
