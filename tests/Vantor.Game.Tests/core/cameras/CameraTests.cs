/*
 * Checks that CameraScaler keeps the design width of 19.2 units in view on any tested screen
 * shape, and that CameraBounds reports the area the camera sees. Screens are faked through the
 * static Canvas.ScreenSize, which Dispose restores after each test. The scaler acts during a world
 * step, so its tests set the size, step, and then read the camera.
 */
using System.Numerics;
using Vantor.Cameras;
using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.Game.Tests.Core.Cameras;

[Collection(WorldCollection.Name)]
public sealed class CameraTests : IDisposable
{
    readonly World _world = new(new ManualClocks(new DateTime(2026, 1, 1))) { FailOnException = true };
    readonly Vector2 _screen = Canvas.ScreenSize;

    public void Dispose() => Canvas.ScreenSize = _screen;

    /// <summary>
    /// OrthographicSize is half the visible height, 9.6 * height / width: 1440x1080 gives 7.2 and
    /// 1080x1920 gives 17.0667. Doubling both sides changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 5.4f)]
    [InlineData(1080f, 1920f, 17.0667f)]
    [InlineData(3840f, 2160f, 5.4f)]
    [InlineData(1440f, 1080f, 7.2f)]
    public void The_design_width_always_fits(float width, float height, float size)
    {
        Canvas.ScreenSize = new(width, height);
        var o = new GameObject("camera", world: _world);
        var camera = o.AddComponent<Camera>();
        // Starts as a perspective camera to show that the scaler switches it over.
        camera.Orthographic = false;
        o.AddComponent<CameraScaler>();
        _world.Step();
        Assert.True(camera.Orthographic);
        Assert.Equal(size, camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_change_of_height_alone_resizes_in_the_next_frame()
    {
        var o = new GameObject("camera", world: _world);
        var camera = o.AddComponent<Camera>();
        o.AddComponent<CameraScaler>();
        _world.Step();
        Canvas.ScreenSize = new(1920, 1440);
        // Still the old value: a new screen size is noticed only in a step.
        Assert.Equal(5.4f, camera.OrthographicSize, 3);
        _world.Step();
        Assert.Equal(7.2f, camera.OrthographicSize, 3);
    }

    [Fact]
    public void Without_a_camera_the_scaler_only_warns()
    {
        List<string> log = [];
        EngineLog.Written += log.Add;
        try
        {
            var scaler = new GameObject("no camera", world: _world).AddComponent<CameraScaler>();
            _world.Step();
            Canvas.ScreenSize = new(800, 600);
            _world.Step();
            // The screen change must not bring a second warning.
            Assert.Equal(["No camera for pixel perfect cam to use"], log);
            Assert.Equal(Vector2.Zero, scaler.WinSize);
        }
        finally { EngineLog.Written -= log.Add; }
    }

    [Fact]
    public void Bounds_follow_what_the_camera_sees()
    {
        var o = new GameObject("camera", world: _world);
        o.Transform.LocalPosition = new Vector3(3, 2, -10);
        o.AddComponent<Camera>();
        var bounds = o.AddComponent<CameraBounds>();
        Assert.Equal(new Vector3(3, 2, -10), bounds.WorldBounds.Center);
        // No scaler here: the camera's own default size of 5.4 gives 10.8 high, and a 16:9 screen
        // makes that 19.2 wide.
        Assert.Equal(19.2f, bounds.WorldBounds.Size.X, 3);
        Assert.Equal(10.8f, bounds.WorldBounds.Size.Y, 3);
        o.Transform.LocalPosition = new Vector3(0, 0, 0);
        _world.Step();
        Assert.Equal(Vector3.Zero, bounds.WorldBounds.Center);
    }
}
