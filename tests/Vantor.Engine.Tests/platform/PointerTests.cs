/*
 * Checks the way from window pixels to input events, and the detection of wall clock jumps. A
 * Letterbox converts between window and logical points, a WindowPointer uses one to report presses
 * and moves to an Input, and the tests read the events back after BeginFrame. The clock test
 * stands apart and drives a WallClockWatch with manual clocks.
 */
using System.Numerics;
using Vantor.Engine;

namespace Vantor.Engine.Tests.Platform;

public sealed class PointerTests
{
    /// <summary>
    /// Logical y grows upwards from the bottom and window y downwards from the top. A 1000 by 1000
    /// window scales by 1000 / 1920, so the picture is 562.5 high and each bar is (1000 - 562.5) /
    /// 2 = 218.75.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Windows => new()
    {
        // window w, h, then a window point and the logical point it shows
        { 1920, 1080, 0, 1080, 0, 0 },
        { 1280, 720, 640, 360, 960, 540 },
        { 1280, 720, 0, 0, 0, 1080 },
        { 1000, 1000, 0, 218.75f, 0, 1080 },   // bars above and below
        { 2000, 1080, 40, 1080, 0, 0 },        // bars left and right
    };

    [Theory, MemberData(nameof(Windows))]
    public void The_letterbox_maps_window_pixels_to_the_logical_screen_and_back(float w, float h, float wx, float wy, float lx, float ly)
    {
        var box = new Letterbox(Letterbox.LogicalScreen, new(w, h));
        var logical = box.ToLogical(new(wx, wy));
        Assert.Equal(lx, logical.X, 2);
        Assert.Equal(ly, logical.Y, 2);
        var back = box.ToWindow(logical);
        Assert.Equal(wx, back.X, 2);
        Assert.Equal(wy, back.Y, 2);
    }

    [Fact]
    public void A_trembling_click_stays_on_its_press_point_and_a_drag_follows_once_it_leaves_the_slack()
    {
        var input = new Input();
        // Window and logical screen have the same size here, so only y changes: 1080 - 100 = 980.
        var pointer = new WindowPointer(input) { Box = new(Letterbox.LogicalScreen, Letterbox.LogicalScreen) };

        pointer.Down(new(100, 100));
        pointer.Move(new(103, 102));      // within the slack: not reported
        pointer.Up(new(104, 98));         // released where it was pressed
        pointer.Down(new(500, 500));
        pointer.Move(new(503, 500));
        pointer.Move(new(520, 500));      // out of the slack
        pointer.Move(new(502, 500));      // back inside, but a drag now follows the mouse
        pointer.Up(new(502, 500));
        input.BeginFrame();

        var seen = input.Events.Select(e => (e.Kind, e.Position.X, e.Position.Y)).ToArray();
        (InputKind, float, float)[] expected =
        [
            (InputKind.PointerDown, 100, 980), (InputKind.PointerUp, 100, 980),
            (InputKind.PointerDown, 500, 580), (InputKind.PointerMove, 520, 580),
            (InputKind.PointerMove, 502, 580), (InputKind.PointerUp, 502, 580),
        ];
        Assert.Equal(expected, seen);
        Assert.False(input.PointerHeld);
    }

    [Fact]
    public void Hover_moves_without_a_press_are_reported_as_they_are()
    {
        var input = new Input();
        // The second move is only 2 px, far below the slack of 10, and is still reported: slack
        // holds back moves only after a press.
        var pointer = new WindowPointer(input, new PointerSlack(10));
        pointer.Move(new(10, 10));
        pointer.Move(new(12, 10));
        input.BeginFrame();
        Assert.Equal(2, input.Events.Count);
        Assert.Equal(12, input.PointerPosition.X);
    }

    [Fact]
    public void A_jump_of_the_wall_clock_is_seen_once_and_time_passing_is_not()
    {
        var clocks = new ManualClocks(new DateTime(2026, 1, 1));
        var watch = new WallClockWatch(clocks);
        // Advance is time passing, which may be as long as it likes; JumpWallClock sets the wall
        // clock off from it.
        clocks.Advance(TimeSpan.FromHours(3));
        Assert.False(watch.Jumped());
        clocks.JumpWallClock(TimeSpan.FromDays(-1));
        Assert.True(watch.Jumped());
        // Asking takes note of the jump, so the same one is not reported again.
        Assert.False(watch.Jumped());
        // A shift of 2 s is too small to count as a jump, unlike the day above.
        clocks.JumpWallClock(TimeSpan.FromSeconds(2));
        Assert.False(watch.Jumped());
    }
}
