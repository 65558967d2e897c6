using System.Numerics;
using Vantor.Engine;
using Vantor.Match3;

namespace Vantor.Game.Tests.Match3.Controller;

/// <summary>
/// Where a note goes, from rectangles alone: the level's panel as it really stands on the logical screen (a window
/// of 1280x720, 1920x1080 or 1024x768 shows the same 1920x1080 logical screen, letterboxed), boards of 7, 8 and 9
/// columns, and the note's shapes from the roomiest to the narrowest.
/// </summary>
public sealed class NotePlacementTests
{
    static readonly Vector2 Screen = new(1920, 1080);

    // The panel of a level: its name, the moves' title and plate, the goals' title, pause.
    static readonly Rect[] Readouts = [new(10, 930, 480, 120), new(150, 815, 200, 50), new(140, 660, 220, 140), new(150, 595, 200, 50), new(1720, 930, 120, 120)];
    static readonly Rect[] OneGoal = [new(200, 428, 100, 152)];
    static readonly Rect[] TwoGoals = [new(142, 428, 100, 152), new(258, 428, 100, 152)];
    static readonly Rect[] PowerUps = [new(1675, 585, 150, 150), new(1675, 405, 150, 150), new(1675, 225, 150, 150)];
    // The cards that hold them, to their frames' edges: the goals' card, and the power-ups' column.
    static readonly Rect Card = new(30, 70, 440, 900);
    static readonly Rect Column = new(1640, 225, 220, 590);

    /// <summary>Speaker above or beside, full width, then narrower, as a note of three to seven lines measures.</summary>
    static readonly Vector2[] Shapes = [new(600, 647), new(772, 425), new(520, 704), new(692, 482), new(380, 762), new(552, 540)];

    static Rect Board(int columns, int rows) => new(Screen.X / 2 + 150 - columns * 50, Screen.Y / 2 - rows * 50, columns * 100, rows * 100);

    public static TheoryData<string, Rect, Rect[], Rect[], Rect[], bool, bool> Cases => new()
    {
        // Level 1: no power-ups, so the room right of the board takes the narrow note whole.
        { "7 columns, one goal, no power-ups", Board(7, 8), [.. Readouts, .. OneGoal], [Card], [new(810, 690, 100, 100), new(1110, 290, 200, 100)], true, true },
        // With power-ups the note may lie over cells it does not speak of, never over the lit ones; where those
        // leave no room, it lies on the edge of the goals' card rather than on what it teaches.
        { "7 columns, one goal, power-ups, glass in the middle", Board(7, 8), [.. Readouts, .. OneGoal, .. PowerUps], [Card, Column], [new(860, 340, 500, 400)], false, false },
        // Level 8: the gap between the goals' card and the board is narrower than the narrowest note; the note
        // goes over the board's unlit cells rather than onto the card's frame.
        { "7 columns, two goals, power-ups, buckets at the foot", Board(7, 8), [.. Readouts, .. TwoGoals, .. PowerUps], [Card, Column], [new(960, 140, 100, 100), new(1160, 140, 100, 100)], false, true },
        { "8 columns, two goals, power-ups", Board(8, 10), [.. Readouts, .. TwoGoals, .. PowerUps], [Card, Column], [new(1110, 740, 100, 100), new(1010, 540, 100, 100), new(810, 240, 100, 100)], false, false },
        { "9 by 9, two goals, power-ups", Board(9, 9), [.. Readouts, .. TwoGoals, .. PowerUps], [Card, Column], [new(960, 490, 300, 100), new(1160, 190, 100, 100), new(1360, 790, 100, 100)], false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_note_stays_on_the_screen_clear_of_the_panel_and_the_lit_cells(string name, Rect board, Rect[] keepClear, Rect[] cards, Rect[] lit, bool besideBoard, bool cardsClear)
    {
        var choice = NotePlacement.Place(Screen, board, keepClear, lit, Shapes, cards);
        var note = choice.RectOf(Shapes);
        Assert.True(note.X >= NotePlacement.Margin - 0.01f && note.Y >= NotePlacement.Margin - 0.01f
            && note.XMax <= Screen.X - NotePlacement.Margin + 0.01f && note.YMax <= Screen.Y - NotePlacement.Margin + 0.01f, $"{name}: {note} leaves the screen");
        foreach (var r in (Rect[])[.. keepClear, .. lit, .. cardsClear ? cards : []]) Assert.True(Area(note.Intersect(r)) == 0, $"{name}: {note} covers {r}");
        if (besideBoard) Assert.True(Area(note.Intersect(board)) == 0, $"{name}: {note} covers the board {board}");
        else Assert.True(Area(note.Intersect(board)) < 0.2f * Area(board), $"{name}: {note} hides much of the board {board}");
    }

    [Fact]
    public void A_note_with_no_room_but_over_what_it_teaches_lies_on_a_cards_frame_instead()
    {
        // Two lit columns, the third and the seventh: every place over the board that clears the cards hides one.
        var board = Board(9, 10);
        Rect[] lit = [new(860, 40, 100, 1000), new(1260, 40, 100, 1000)];
        var note = NotePlacement.Place(Screen, board, [.. Readouts, .. TwoGoals, .. PowerUps], lit, Shapes, [Card, Column]).RectOf(Shapes);
        foreach (var r in (Rect[])[.. Readouts, .. TwoGoals, .. PowerUps, .. lit]) Assert.True(Area(note.Intersect(r)) == 0, $"{note} covers {r}");
        Assert.True(Area(note.Intersect(Card)) > 0 || Area(note.Intersect(Column)) > 0, $"{note} found room the test meant to leave none of");
    }

    [Fact]
    public void The_roomiest_shape_that_fits_is_taken_and_sits_in_the_middle_of_its_room()
    {
        // A wide empty screen with a small board: the full note fits beside it.
        var board = new Rect(800, 400, 300, 300);
        var choice = NotePlacement.Place(Screen, board, [], [], Shapes);
        Assert.Equal(0, choice.Shape);
        var note = choice.RectOf(Shapes);
        Assert.Equal(Screen.Y / 2, note.Center.Y, 1f);
        Assert.True(note.XMax <= board.X - NotePlacement.Margin || note.X >= board.XMax + NotePlacement.Margin);
    }

    [Fact]
    public void With_room_for_no_shape_the_smallest_stands_beside_the_board()
    {
        var small = new Vector2(800, 500);
        var board = new Rect(100, 50, 600, 400);
        var choice = NotePlacement.Place(small, board, [], [board], Shapes);
        Assert.Equal(Shapes.Length - 1, choice.Shape);
    }

    static float Area(Rect r) => r.Width * r.Height;
}
