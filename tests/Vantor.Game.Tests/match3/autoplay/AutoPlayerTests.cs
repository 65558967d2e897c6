/*
 * Tests the automatic player on two scales. Small text boards check a single choice, and whole
 * games on the JSON levels in content/levels check that it can win and that a seed fixes the
 * outcome. The whole games go through LevelTrial and need the repository's content folder, which
 * Root finds by climbing from the test binaries; KindCoverageTests uses the same helper.
 */
using Vantor.Game.Tests.Match3.Engine;
using Vantor.Match3;
using Vantor.Match3.AutoPlay;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;

namespace Vantor.Game.Tests.Match3.AutoPlay;

[Collection("Board")]
public class AutoPlayerTests
{
    /// <summary>
    /// The last text row is y = 0. Swapping (2,0) with the R above it completes R R R on that row,
    /// (4,0) with the G above completes G G G, and moving the Y of (2,0) right puts it under two
    /// others in column 3.
    /// </summary>
    const string TwoWays = """
        ^ ^ ^ ^ ^ ^
        C Y C Y C Y
        Y C R Y G C
        R R Y G C G
        """;

    // The board offers a red, a green and a yellow line; the player must take the one the goal asks for.
    [Theory]
    [InlineData(TwoWays, "simple-red", 2, Direction.Top)]
    [InlineData(TwoWays, "simple-green", 4, Direction.Top)]
    [InlineData(TwoWays, "simple-yellow", 2, Direction.Right)]
    [InlineData("""
        ^ ^ ^ ^ ^ ^
        C Y C Y C Y
        Y C R Y G C
        R R Y G C G+glass1
        """, "glass1", 4, Direction.Top)]
    public void The_player_takes_the_swap_that_serves_the_goal(string text, string goal, int x, Direction direction)
    {
        // With the noise at zero the goal has to decide between the swaps.
        using var play = new TurnPlay(text, colours: "CY", goals: [(goal, 50)]);
        play.RunToWait();
        var move = new AutoPlayer(seed: 3, noise: 0).Choose(play.Board);
        Assert.NotNull(move);
        Assert.Equal((x, 0, direction), (move.Value.Cell.x, move.Value.Cell.y, move.Value.Direction));
    }

    [Fact]
    public void A_board_without_a_matching_swap_gets_no_move_and_the_hint_stays()
    {
        // Each colour occurs only twice, so no swap can line up three.
        var board = Boards.Parse("""
            R G C
            G C R
            """, colours: "RGC");
        // Cleared first, so the last assertion shows that Choose left no hint behind.
        board.Board.PossibleMatch = null;
        Assert.Null(new AutoPlayer(1).Choose(board.Board));
        Assert.Null(board.Board.PossibleMatch);
    }

    const int SeedsToWin = 20;

    [Fact]
    public void Every_shipped_level_is_won_and_a_seed_repeats_its_game()
    {
        var catalogue = BlockCatalogue.Create();
        var folder = Path.Combine(Root(), "content", "levels");
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var text = File.ReadAllText(file);
            // Hard levels are won about one game in three: play until a win, with fixed seeds.
            bool won = false;
            for (int seed = 1; seed <= SeedsToWin && !won; seed++)
            {
                var result = LevelTrial.Play(name, text, catalogue, seed);
                // A loss is allowed and leads to the next seed, but any other end fails at once
                // with its detail.
                Assert.True(result.End is TrialEnd.Won or TrialEnd.Lost, name + " seed " + seed + ": " + result.End + " " + result.Detail);
                won = result.End == TrialEnd.Won;
            }
            Assert.True(won, name + " was never won in " + SeedsToWin + " games");
            // The same seed is played twice, so state leaking from one game into the next would
            // show as a difference.
            Assert.Equal(LevelTrial.Play(name, text, catalogue, 9), LevelTrial.Play(name, text, catalogue, 9));
        }
    }

    internal static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Plinthora.sln"))) dir = dir.Parent;
        // The climb ends in null when no parent folder holds the solution file.
        return dir?.FullName ?? throw new DirectoryNotFoundException("the repository root");
    }
}
