/*
 * Drives the overlay components and their terminal commands in a headless world. Each test builds
 * its objects in a fresh HeadlessHost, steps it by hand and then checks component state or the
 * command's reply. SimpleLiveProfiler is also reached through a static instance, and a terminal is
 * switched off at the end of each test that makes one.
 */
using Vantor.Engine;
using Vantor.Services.DevConsole;
using Vantor.Services.Overlay;
using Xunit;

namespace Vantor.Tests.Services.Overlay;

[Collection("Terminal")]
public sealed class OverlayTests
{
    [Fact]
    public void Tp_flips_the_overlay_and_the_text_appears_after_the_first_half_second()
    {
        var host = new HeadlessHost();
        var profiler = new GameObject("profiler", world: host.World).AddComponent<SimpleLiveProfiler>();
        var terminal = new GameObject("terminal", world: host.World).AddComponent<Terminal>();
        // One step lets the components start, after which the static Ins points at this profiler
        // and its text is still empty.
        host.Step();
        Assert.Same(profiler, SimpleLiveProfiler.Ins);
        Assert.Equal("", profiler.ProfilerText());
        // The profiler starts switched on, so the first tp reports False and the second brings it
        // back to True.
        Assert.Equal("toggled profiler to False", terminal.ExecuteCommand("tp"));
        Assert.Equal("toggled profiler to True", terminal.ExecuteCommand("tp"));
        for (var i = 0; i < 40; i++) host.Step();
        var text = profiler.ProfilerText();
        Assert.StartsWith("Time : ", text);
        Assert.Contains("TotalAllocatedMemory : ", text);
        // Off, or it keeps listening to the engine log for the rest of the run.
        terminal.GameObject.SetActive(false);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_failure_mark_shows_only_for_state_one(int state, bool shown)
    {
        var host = new HeadlessHost();
        var mark = new GameObject("mark", world: host.World);
        // Starting from the opposite state makes SetState do the work: for state 1 the mark begins
        // hidden and has to appear.
        mark.SetActive(!shown);
        var indicator = new GameObject("indicator", world: host.World).AddComponent<FailureIndicator>();
        indicator._failed = mark;
        indicator.SetState(state);
        Assert.Equal(shown, mark.ActiveSelf);
    }

    [Fact]
    public void Cube_commands_stop_and_move_the_cube()
    {
        var host = new HeadlessHost();
        var cube = new GameObject("cube", world: host.World).AddComponent<RotateCube>();
        var terminal = new GameObject("terminal", world: host.World).AddComponent<Terminal>();
        host.Step();
        Assert.Null(terminal.ExecuteCommand("stop-cube"));
        // Taken after the stop, so an unchanged value one step later shows that the cube no longer
        // turns.
        var rotation = cube.Transform.LocalRotation;
        host.Step();
        Assert.Equal(rotation, cube.Transform.LocalRotation);
        Assert.Null(terminal.ExecuteCommand("move-cube(1, 2, 3)"));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), cube.Transform.Position);
        terminal.GameObject.SetActive(false);
    }
}
