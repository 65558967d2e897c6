/*
 * Plays whole turns on seeded boards and checks rules that must hold whatever the board looks
 * like. Play builds a board and calls Turn repeatedly; Turn makes a move, then repeats match, hit,
 * clear and fall until no match is left. ClearPasses does the clearing and counts the callbacks,
 * and EveryBlockIsInOneCell inspects the board after each turn. One Random drives both the layout
 * and the moves, so the seed determines the game.
 */
using System.Text;
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Game.Tests.Match3.Model;

/// <summary>
/// Rough turns on generated boards that mix every obstacle: swap or hit, match, clear with boosters, fall,
/// cascade. Whatever the board, every clear reports exactly once, every fall ends, and a seed repeats its game.
/// </summary>
[Collection("Board")]
public class RandomPlayTests
{
    static readonly string[] Floors = ["R", "G", "C", "Y", "R", "G", "C", "Y", "mR", "bG", "gnome+grass1", "plant",
        "R+glass2", "G+grass1", "C+wood2", "Y+iron1", "R+chainR", "G+H", "C+V", "Y+SQ", "R+X", "G+RB", "C+EX",
        ".+bucketR", ".+candle", "R+wallR", "G+wallB", ".+cannonL", "#", "x", "R+parquet", "R+meters", ".",
        "nalbaki", "flower", "flowerR", "flowerG", "R+questR", "bR+glass1", "mG+grass2"];

    static void Turn(TestBoard board, Random random)
    {
        var b = board.Board;
        // The search leaves its find in PossibleMatch. The hint stores only a cell and a
        // direction, so the partner cell is one step away.
        if (b.SwapBehaviour.HasPossibleSwap())
        {
            var hint = b.PossibleMatch!;
            var other = b.Cells[hint.mainCell!.position.Step(hint.direction).x, hint.mainCell.position.Step(hint.direction).y];
            hint.mainCell.ExchangeBlocks(other);
        }
        else
        {
            var cell = b.Cells[random.Next(b.Width), random.Next(b.Height)];
            // With no move left, a random cell is hit as if by a booster. If that cell is not
            // visible nothing is added, and the first round looks for matches instead.
            if (cell.IsVisible) b.MatchInfos.Add(new MatchInfo { OriginCell = cell, MatchedCells = [cell], matchType = Vantor.Match3.MatchType.Booster });
        }
        for (int cascade = 0; cascade < 30; cascade++)
        {
            // The booster entry must survive the first round, so the matcher is skipped then.
            // After a swap the list is expected to be empty and the matcher runs at once.
            if (cascade > 0 || b.MatchInfos.Count == 0) b.MatchBehaviour.CheckMatches(null, null);
            if (b.MatchInfos.Count == 0) return;
            foreach (var match in b.MatchInfos)
                foreach (var cell in match.MatchedCells) cell.Hit(HitType.Direct, 1);
            // Neighbours are hit in a second loop, after every matched cell has its direct hit.
            foreach (var match in b.MatchInfos)
                foreach (var cell in match.MatchedCells) cell.HitAdjacents();
            ClearPasses(board);
            // Freed sofas leave the board, as the sofa step does.
            b.SofaList.RemoveAll(sofa => sofa.ShouldClear());
            board.ClearFlags();
            board.Fall();
        }
    }

    static void ClearPasses(TestBoard board)
    {
        var b = board.Board;
        for (int pass = 0; pass < 100; pass++)
        {
            // The hit cells are gathered before any is cleared, so cells that become hit during
            // this pass wait for the next one.
            List<Cell> hit = [];
            for (int x = 0; x < b.Width; x++)
                for (int y = 0; y < b.Height; y++)
                    if (b.Cells[x, y].HitType != HitType.None) hit.Add(b.Cells[x, y]);
            int[] reports = new int[hit.Count];
            for (int i = 0; i < hit.Count; i++)
            {
                // The callback may run after the loop has moved on, and a for loop shares one i
                // between its lambdas, so each callback needs its own copy of the index.
                int index = i;
                hit[i].Clear(_ => reports[index]++);
            }
            board.Settle();
            // Checked only after settling: 0 would be a clear that got stuck, 2 one that reported
            // twice.
            Assert.All(reports, r => Assert.Equal(1, r));

            int fired = 0, boosterReports = 0;
            // Boosters go off after the ordinary clears, and only if hit directly and not active
            // yet. Their blasts can hit more cells, so another pass follows until none fires; 100
            // passes without an end count as a failure.
            foreach (var cell in hit)
                if (cell.HitType == HitType.Direct && cell.GetModule<BoosterModule>() is { IsActive: false } booster)
                {
                    fired++;
                    cell.ClearBooster(HitType.Direct, 1, _ => boosterReports++);
                }
            board.Settle();
            Assert.Equal(fired, boosterReports);
            if (fired == 0) return;
        }
        Assert.Fail("boosters kept firing");
    }

    static (string picture, int cleared) Play(int seed, int turns)
    {
        var random = new Random(seed);
        // Each side is 5 to 8 cells long. The sofa below starts in the top row at x = 1 and covers
        // two columns and two rows, which fits the smallest board.
        int width = 5 + random.Next(4), height = 5 + random.Next(4);
        var board = Boards.Parse(Boards.Generate(random, width, height, Floors), seed: seed,
            quests: new GoalsFor("simple-red", "gnome", "glass1", "parquet") { Target = new Point(1, 1) },
            level: data => data.sofaList = [new Vantor.Match3.BoardModules.SofaModule { position = new Point(1, height - 1), size = new Point(2, 2) }]);
        board.View.Recording = false;
        for (int i = 0; i < turns; i++)
        {
            Turn(board, random);
            EveryBlockIsInOneCell(board);
        }
        return (board.Picture(), board.Cleared.Count);
    }

    static void EveryBlockIsInOneCell(TestBoard board)
    {
        // Add returns false for a block it already holds, which is how a block left behind by a
        // faulty exchange shows up. Cells without a block are skipped.
        HashSet<BlockModule> seen = [];
        for (int x = 0; x < board.Board.Width; x++)
            for (int y = 0; y < board.Board.Height; y++)
                if (board[x, y].GetModule<BlockModule>() is { } block) Assert.True(seen.Add(block), "one block in two cells");
    }

    [Fact]
    public void An_open_board_is_full_after_every_turn()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            var random = new Random(seed);
            // Each column has its own spawner and there are no obstacles, so a completed fall must
            // leave no '.' in the picture.
            var rows = new List<string> { "^ ^ ^ ^ ^ ^" };
            for (int y = 0; y < 6; y++) rows.Add(". . . . . .");
            var board = Boards.Parse(string.Join("\n", rows), seed: seed);
            for (int turn = 0; turn < 10; turn++)
            {
                Turn(board, random);
                Assert.DoesNotContain('.', board.Picture());
            }
        }
    }

    [Fact]
    public void Generated_boards_play_without_a_stuck_clear_or_fall()
    {
        int cleared = 0;
        // 100 games of 10 turns make 1000 turns, so the limit asks for more than one cleared
        // module a turn on average. Without it the checks could pass on games where hardly
        // anything happened.
        for (int seed = 0; seed < 100; seed++) cleared += Play(seed, 10).cleared;
        Assert.True(cleared > 1000, "the generated games cleared only " + cleared + " modules");
    }

    [Fact]
    public void A_seed_repeats_its_game()
    {
        // Both games run in the same process, so state carried over from the first would show as a
        // difference too.
        for (int seed = 0; seed < 10; seed++) Assert.Equal(Play(seed, 8), Play(seed, 8));
    }
}
