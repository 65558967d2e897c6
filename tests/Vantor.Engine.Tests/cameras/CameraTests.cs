/*
 * Checks that a camera's mappings between world and logical screen agree in both directions. Make
 * places a camera in a headless world, and the tests then project points, cast rays or look up
 * grid cells without stepping a frame. The orthographic cases use fixed numbers, while the
 * perspective test goes from screen to ray to point and back, so it needs no projection numbers of
 * its own.
 */
using System.Numerics;

namespace Vantor.Engine.Tests;

public sealed class CameraTests
{
    readonly HeadlessHost _host = new();

    Camera Make(bool orthographic, Vector3 position)
    {
        var o = new GameObject("camera", world: _host.World);
        o.Transform.LocalPosition = position;
        var c = o.AddComponent<Camera>();
        c.Orthographic = orthographic;
        return c;
    }

    /// <summary>
    /// For example x = -9.6 gives 960 - 960 = 0 and y = -5.4 gives 540 - 540 = 0. The last case
    /// lies at z = -3 to show that depth does not move an orthographic point.
    /// </summary>
    public static TheoryData<Vector3, Vector2> OrthographicCases => new()
    {
        // world point, logical screen point, for a camera at (0, 0, 10): 100 pixels a unit, y up, centre at (960, 540)
        { new Vector3(0, 0, 0), new Vector2(960, 540) },
        { new Vector3(1, 0, 0), new Vector2(1060, 540) },
        { new Vector3(0, 1, 0), new Vector2(960, 640) },
        { new Vector3(-9.6f, -5.4f, 0), new Vector2(0, 0) },
        { new Vector3(9.6f, 5.4f, -3), new Vector2(1920, 1080) },
    };

    [Theory, MemberData(nameof(OrthographicCases))]
    public void An_orthographic_camera_maps_one_unit_to_100_pixels_with_y_up(Vector3 world, Vector2 screen)
    {
        var c = Make(orthographic: true, new Vector3(0, 0, 10));
        var s = c.WorldToScreen(world);
        Assert.Equal(screen.X, s.X, 2);
        Assert.Equal(screen.Y, s.Y, 2);
        // The way back needs the plane's depth, since a screen point alone fits every z along its
        // ray.
        Assert.True(c.TryScreenToPlane(screen, out var back, world.Z));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.9f)]
    [InlineData(0.95f, 0.05f)]
    public void A_perspective_camera_ray_goes_back_through_the_point_it_projects(float fx, float fy)
    {
        var c = Make(orthographic: false, new Vector3(2, 1, 12));
        // Tilted and off centre, so that a mapping that ignores the camera's transform fails.
        c.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f);
        var screen = new Vector2(fx * LogicalScreen.Width, fy * LogicalScreen.Height);
        var ray = c.ScreenToWorldRay(screen);
        var point = ray.GetPoint(7.5f);
        var back = c.WorldToScreen(point);
        Assert.Equal(screen.X, back.X, 1);
        Assert.Equal(screen.Y, back.Y, 1);
        // A positive Z means the point lies in front of the camera.
        Assert.True(back.Z > 0);
    }

    /// <summary>
    /// Pixel 959 is -0.01 units, which floors to cell -1, where cutting off the fraction would give
    /// 0; 1160 is (1160 - 960) / 100 = 2.
    /// </summary>
    [Theory]
    [InlineData(960f, 540f, 0, 0)]
    [InlineData(959f, 539f, -1, -1)]
    [InlineData(1160f, 740f, 2, 2)]
    public void The_cell_under_a_screen_point_is_found_by_floor(float x, float y, int cx, int cy)
    {
        var c = Make(orthographic: true, new Vector3(0, 0, 10));
        Assert.True(c.TryScreenToCell(new Vector2(x, y), out var cell));
        Assert.Equal((cx, cy), cell);
    }
}
