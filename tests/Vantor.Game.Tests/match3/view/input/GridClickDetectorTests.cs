/*
 * Sends screen taps through the stage's host and checks which board cells GridClickDetector
 * reports. Cell centres are projected to the screen by the same camera the detector was given, so
 * the detector has to undo both that projection and the board's offset.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.View;

namespace Vantor.Game.Tests.Match3.View;

[Collection(BoardViewCollection.Name)]
public sealed class GridClickDetectorTests
{
    [Fact]
    public void A_tap_names_the_board_cell_under_it_counting_the_offset()
    {
        using var stage = new BoardStage();
        var camera = new GameObject("camera", null, stage.World).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, 10);
        GridClickDetector.SetCamera(camera);
        stage.View.SetBoardData(BoardStage.Level("####\n####\n####\n####\n####", new Point(1, 1)));
        var stack = stage.View.LayerStack!;
        List<Point> taps = [];
        GridClickDetector.OnClick += taps.Add;

        stage.Host.Tap(new Vector2(camera.WorldToScreen(stack.CellToWorld(new Point(2, 3))).X, camera.WorldToScreen(stack.CellToWorld(new Point(2, 3))).Y));
        stage.Host.Step();
        // With the offset (1, 1) this cell lies at grid (0, 0), outside the board, and is still
        // reported in board coordinates.
        stage.Host.Tap(new Vector2(camera.WorldToScreen(stack.CellToWorld(new Point(-1, -1))).X, camera.WorldToScreen(stack.CellToWorld(new Point(-1, -1))).Y));
        stage.Host.Step();
        stage.Host.RunFrames(3);
        Assert.Equal([new Point(2, 3), new Point(-1, -1)], taps);
    }
}
