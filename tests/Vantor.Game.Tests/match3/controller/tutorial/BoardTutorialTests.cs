/*
 * Exercises a tutorial step in isolation: how it turns arrow tiles into allowed swaps, when it
 * hides, and how its dialog frame appears. The Step helper builds the step under a headless world
 * and adds one to _hidden whenever OnHide fires, so tests check both that a hide happened and how
 * often. Tests then call OnSwapEnter, OnSwapExit and OnFallComplete by hand in the order a turn
 * would. SwapWouldPlay is static and is put back to null after each test.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.Game.Tests.Match3.View;
using Vantor.Match3;
using Vantor.Match3.Cells;

namespace Vantor.Game.Tests.Match3.Controller;

// The step's swap test is process-wide, as the board's other statics are.
[Collection(BoardViewCollection.Name)]
public sealed class BoardTutorialTests : IDisposable
{
    static readonly Point Offset = new(2, 1);
    readonly HeadlessHost _host = new(seed: 1);
    int _hidden;

    public void Dispose() => BoardTutorial.SwapWouldPlay = null;

    /// <summary>
    /// The root stays inactive until the flag and tiles are in place; only then does SetData hand
    /// over the offset and a board 4 wide and 3 high. Tile positions are board cells, shifted by
    /// Offset on the map: (1, 2) lands at (3, 3).
    /// </summary>
    BoardTutorial Step(bool hideByFall, params (int X, int Y, string Tile)[] tiles)
    {
        var root = new GameObject("step", null, _host.World);
        root.SetActive(false);
        var step = root.AddComponent<BoardTutorial>();
        step.HideByFall = hideByFall;
        var map = new GameObject("_grid", root, _host.World).AddComponent<Tilemap>();
        foreach (var (x, y, tile) in tiles) map.SetTile(new Vector2Int(Offset.x + x, Offset.y + y), new Tile(tile, null));
        root.SetActive(true);
        step.SetData(Offset, 4, 3);
        step.OnHide = () => _hidden++;
        return step;
    }

    [Theory]
    [InlineData("arrow-left", Direction.Left)]
    [InlineData("arrow-up-right", Direction.Right)] // the names are read in the order left, right, up, down
    [InlineData("arrow-up", Direction.Top)]
    [InlineData("arrow-down", Direction.Bottom)]
    [InlineData("sparkle", Direction.None)]
    public void Arrow_tiles_inside_the_board_become_the_allowed_swaps_and_are_not_drawn(string tile, Direction expected)
    {
        // Cell (1, 2) is in the top row, as rows run 0 to 2; column 4 is one past the last column,
        // 3.
        var step = Step(true, (1, 2, tile), (4, 0, "arrow-left")); // the second lies outside a 4-wide board
        var map = step.GameObject.GetComponentInChildren<Tilemap>()!;

        Assert.Equal(expected == Direction.None ? 0 : 1, step.validMoves.Count);
        if (expected != Direction.None)
        {
            Assert.True(step.IsValidSwap(new Point(1, 2), expected));
            // Another direction from the same cell must be refused, so a step that allowed every
            // swap would fail here.
            Assert.False(step.IsValidSwap(new Point(1, 2), expected == Direction.Left ? Direction.Right : Direction.Left));
            Assert.False(map.HasTile(new Vector2Int(Offset.x + 1, Offset.y + 2)));
        }
        Assert.True(map.HasTile(new Vector2Int(Offset.x + 4, Offset.y)));
    }

    [Fact]
    public void A_step_hides_at_the_first_wait_for_input_after_the_players_swap_has_fallen_and_only_once()
    {
        BoardTutorial.SwapWouldPlay = (_, _) => true;
        // The two arrows face each other, so they describe one swap between (0, 0) and (1, 0) from
        // either side.
        var step = Step(true, (0, 0, "arrow-right"), (1, 0, "arrow-left"));

        step.OnSwapEnter(); // the board first waits for the player: nothing has fallen yet
        Assert.Equal(0, _hidden);
        Assert.Equal(Vector3.One, step.Transform.LocalScale);

        step.OnSwapExit(); // the player swapped: the note goes at once
        Assert.Equal(Vector3.Zero, step.Transform.LocalScale);
        step.OnFallComplete();
        Assert.Equal(0, _hidden);
        // Hiding needs the whole sequence: swap exit, fall complete, then the next swap enter. The
        // fall alone leaves the count at 0.
        step.OnSwapEnter();
        Assert.Equal(1, _hidden);

        step.OnFallComplete();
        step.OnSwapEnter();
        Assert.Equal(1, _hidden);
    }

    [Theory]
    [InlineData(false, true)]  // after a refill none of its swaps plays any more
    [InlineData(true, false)]
    public void A_step_whose_swaps_cannot_play_gives_way_at_once(bool swapsPlay, bool hides)
    {
        BoardTutorial.SwapWouldPlay = (_, _) => swapsPlay;
        Step(true, (0, 0, "arrow-up"), (0, 1, "arrow-down")).OnSwapEnter();
        Assert.Equal(hides ? 1 : 0, _hidden);
    }

    [Fact]
    public void A_step_that_waits_for_a_fall_but_allows_no_swap_gives_way_at_once()
    {
        Step(true).OnSwapEnter();
        Assert.Equal(1, _hidden);
    }

    [Fact]
    public void A_note_without_a_swap_hides_at_its_button_once_and_tells_the_pause_button_each_time()
    {
        var step = Step(false);
        var told = 0;
        void Told() => told++;
        BoardTutorial.OndeActiveBtnWhenTutorealDown += Told;
        // The second call leaves _hidden at 1 yet still raises the static event, hence 2 in told.
        step.Hide();
        step.Hide();
        BoardTutorial.OndeActiveBtnWhenTutorealDown -= Told;
        Assert.Equal(1, _hidden);
        Assert.Equal(2, told);
    }

    [Fact]
    public void The_dialog_frame_bounces_in_with_its_button_and_a_step_without_one_simply_shows()
    {
        var root = new GameObject("step", null, _host.World);
        var frame = new GameObject(BoardTutorial.DialogFrameName, new GameObject("note", root, _host.World), _host.World);
        frame.Transform.LocalScale = new Vector3(2f);
        var ok = new GameObject(BoardTutorial.OkButtonName, root, _host.World);
        var step = root.AddComponent<BoardTutorial>();
        step.SetData(Offset, 4, 3);
        // The button was created under the root, so sharing the frame's parentage here proves the
        // step moved it, which lets it scale with the frame.
        Assert.Same(frame, ok.Parent);
        Assert.Equal(Vector3.Zero, frame.Transform.LocalScale);
        // Runs 0.1 seconds past the bounce; the frame must return to its own scale of 2, not to 1.
        _host.RunSeconds(BoardTutorial.CharacterDialogBounceDurarion + 0.1f);
        Assert.Equal(new Vector3(2f), frame.Transform.LocalScale);

        var plain = new GameObject("plain", null, _host.World).AddComponent<BoardTutorial>();
        plain.SetData(Offset, 4, 3);
        Assert.Empty(plain.validMoves);
    }
}
