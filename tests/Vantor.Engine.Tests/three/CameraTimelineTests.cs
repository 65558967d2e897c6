/*
 * Drives camera flights on a headless host and checks the pose at chosen moments. Setup puts a
 * perspective camera at (5, 4, 5) and adds the timeline to the same object; a test then starts a
 * flight and advances game time with RunSeconds or Step. The callbacks bump local counters, so
 * reading a counter again after more time shows a repeated or unwanted call.
 */
using System.Numerics;
using Vantor.Engine;
using Xunit;

namespace Vantor.Engine.Tests.Three;

/// <summary>Camera flights in game time: keyed poses reached on time, holds, one callback at the end.</summary>
public sealed class CameraTimelineTests
{
    static (HeadlessHost, Camera, CameraTimeline) Setup()
    {
        var host = new HeadlessHost();
        var camera = new GameObject("Main Camera", null, host.World).AddComponent<Camera>();
        camera.Orthographic = false;
        CameraPose.LookAt(new Vector3(5, 4, 5), Vector3.Zero, 40f).Apply(camera);
        return (host, camera, camera.AddComponent<CameraTimeline>());
    }

    [Fact]
    public void A_flight_passes_each_key_holds_and_calls_back_once_at_the_end()
    {
        var (host, camera, timeline) = Setup();
        var a = CameraPose.LookAt(new Vector3(2, 2, 2), new Vector3(0, 1, 0), 30f);
        var b = CameraPose.LookAt(new Vector3(-1, 3, 4), new Vector3(0, 0, -2), 50f);
        var ended = 0;
        // The schedule is 1 s to a, 0.5 s held there, then 1 s to b, 2.5 s in total. The checks
        // fall at 0.5 s (half way), 1.25 s (inside the hold, hence the exact position) and 2.55 s
        // (just past the end).
        timeline.Play(camera, [new CameraKey(a, 1f, Ease.Linear, Hold: 0.5f), new CameraKey(b, 1f)], () => ended++);

        host.RunSeconds(0.5f);
        var midway = camera.Transform.Position;
        // The first leg is about 4.7 long, so a 60th of a second moves the camera about 0.08; the
        // tolerance is a little under two frames.
        Assert.InRange(Vector3.Distance(midway, (new Vector3(5, 4, 5) + a.Position) / 2), 0f, 0.15f);
        host.RunSeconds(0.75f);
        Assert.Equal(a.Position, camera.Transform.Position);
        Assert.Equal(0, ended);
        host.RunSeconds(1.3f);
        Assert.InRange(Vector3.Distance(camera.Transform.Position, b.Position), 0f, 1e-4f);
        Assert.Equal(50f, camera.FieldOfView, 3);
        Assert.Equal(1, ended);
        Assert.False(timeline.IsPlaying);
        host.RunSeconds(1f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_close_up_arrives_once_then_returns_to_where_it_started()
    {
        var (host, camera, timeline) = Setup();
        var start = camera.Transform.Position;
        var close = CameraPose.LookAt(new Vector3(1, 1.2f, 1), new Vector3(0, 0.5f, 0), 35f);
        int arrived = 0, back = 0;
        timeline.CloseUp(camera, close, 0.6f, 0.4f, () => arrived++, () => back++);
        host.RunSeconds(0.8f);
        Assert.Equal((1, 0), (arrived, back));
        Assert.Equal(close.Position, camera.Transform.Position);
        host.RunSeconds(1f);
        Assert.Equal((1, 1), (arrived, back));
        Assert.InRange(Vector3.Distance(camera.Transform.Position, start), 0f, 1e-4f);
    }

    [Fact]
    public void Finish_jumps_to_the_last_pose_and_stop_gives_no_callback()
    {
        var (host, camera, timeline) = Setup();
        var last = CameraPose.LookAt(new Vector3(0, 6, 6), Vector3.Zero, 45f);
        var ended = 0;
        timeline.Play(camera, [new CameraKey(last, 5f)], () => ended++);
        host.Step();
        // Finish runs the callback inside the call: no step comes between it and the check.
        timeline.Finish();
        Assert.Equal((1, last.Position), (ended, camera.Transform.Position));

        timeline.Play(camera, [new CameraKey(CameraPose.LookAt(Vector3.One, Vector3.Zero, 30f), 1f)], () => ended++);
        timeline.Stop();
        host.RunSeconds(2f);
        Assert.Equal(1, ended);
    }
}
