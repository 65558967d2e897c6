using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;

namespace Vantor.Match3.AutoPlay;

/// <summary>What a run of automatic moves over generated boards found.</summary>
public sealed class SoakReport
{
    public int Games;
    public int Moves;
    public int RefusedDrags;
    public int FingerBoosters;
    public int StuckBoards;
    public int GamesWithoutMove;
    public int Replays;
    public readonly List<string> Faults = [];
}

/// <summary>
/// Automatic moves over generated boards that mix every block, cover and fixture: mostly the player's chosen
/// swap, now and then a drag anywhere (often refused) or a finger booster. Every game runs under the checks of
/// <see cref="LevelPlay"/>; some games are played twice and must repeat move for move.
/// </summary>
public static class TurnSoak
{
    /// <summary>Moves a generated board is played for before the next one.</summary>
    public const int MovesPerBoard = 40;

    /// <summary>One game in this many is played again and must end on the same board.</summary>
    public const int ReplayEvery = 25;

    const int DragPercent = 10;
    const int FingerPercent = 4;
    const string Colours = "RGCY";
    const int LockQuestCount = 3;
    // A goal may keep this many of a matchable kind on the board; three would refill a line that matches for ever.
    const int MaxMatchable = 2;
    // The refill drops a plant while the goal wants one, and a plant over an exit leaves at once: an endless
    // plant goal would drop and lose plants for ever within one turn.
    const int PlantsWanted = 3;

    public static readonly string[] Floors = ["R", "G", "C", "Y", "R", "G", "C", "Y", "R", "G", "C", "Y", "mR", "bG",
        "gnome+grass1", "plant", "R+glass2", "G+grass1", "C+wood2", "Y+iron1", "R+chainR", "G+H", "C+V", "Y+SQ",
        "R+X", "G+RB", "C+EX", "Y+JB", ".+bucketR", ".+candle", "R+wallR", "G+wallB", ".+cannonL", ".+cannonT", "#", "x",
        "R+parquet", "R+meters", ".", "nalbaki", "flower", "flowerR", "flowerG", "R+questR", "bR+glass1", "mG+grass2", "v",
        "R+nomatch", "G+noswapL"];

    static readonly BoosterType[] FingerBoosters = [BoosterType.Hammer, BoosterType.Horizontal, BoosterType.Square, BoosterType.Rainbow];

    /// <summary>Plays games from <paramref name="firstSeed"/> on until <paramref name="moves"/> moves are made.</summary>
    public static SoakReport Run(int firstSeed, int moves, Action<SoakReport>? progress = null)
    {
        var report = new SoakReport();
        var catalogue = BlockCatalogue.Create();
        for (int seed = firstSeed; report.Moves < moves; seed++)
        {
            int budget = Math.Min(MovesPerBoard, moves - report.Moves);
            var game = Play(seed, budget, catalogue, report);
            report.Games++;
            if (game.Fault != null)
            {
                report.Faults.Add("seed " + seed + ": " + game.Fault);
                continue;
            }
            if ((seed - firstSeed) % ReplayEvery == 0)
            {
                report.Replays++;
                var again = Play(seed, budget, catalogue, new SoakReport());
                if (again.Picture != game.Picture) report.Faults.Add("seed " + seed + ": the same seed played a different game");
            }
            progress?.Invoke(report);
        }
        return report;
    }

    readonly record struct Game(string Picture, string? Fault);

    static Game Play(int seed, int moves, BoardViewData catalogue, SoakReport report)
    {
        var random = new Random(seed);
        int width = 5 + random.Next(6), height = 5 + random.Next(6);
        var level = TextBoards.Level(TextBoards.Generate(random, width, height, Floors), Colours, catalogue);
        level.questData = Goals(catalogue, moves + 1);
        // Each lock quest opens its chains after a few blocks of its colour.
        foreach (var cell in level.cells!)
            if (cell.GetModule<LockQuestModule>() is { } quest)
                level.lockQuestPairs.Add(new LockQuestPair { count = LockQuestCount, position = cell.position, color = quest.color });
        LevelPlay? play = null;
        try
        {
            play = new LevelPlay(level, catalogue, seed);
            var player = new AutoPlayer(seed);
            play.RunToWait();
            int made = 0;
            while (!play.IsFinished && made < moves)
            {
                if (Act(play, player, random, report))
                {
                    made++;
                    report.Moves++;
                }
                play.RunToWait();
            }
            if (play.IsFinished && play.NoMoveDeclared) report.GamesWithoutMove++;
            report.StuckBoards += play.StuckBoards;
            return new Game(play.Picture() + QuestGiver.CurrentMoves, null);
        }
        catch (Exception e)
        {
            return new Game("", e is AutoPlayFault ? e.Message : e.ToString());
        }
        finally
        {
            play?.Dispose();
        }
    }

    // One input of the player: true when it spent a move or fired a finger booster.
    static bool Act(LevelPlay play, AutoPlayer player, Random random, SoakReport report)
    {
        var board = play.Board;
        int roll = random.Next(100);
        if (roll < FingerPercent && RandomBlockCell(board, random) is { } tapped)
        {
            report.FingerBoosters++;
            board.CacheBoosterUnderFinger(FingerBoosters[random.Next(FingerBoosters.Length)]);
            play.Tap(tapped.position);
            // A cell that declines the booster keeps it in hand; the player puts it away.
            bool taken = !board.HasFingerBooster() || play.Machine.Fsm.CurrentState != play.Machine.Swap;
            if (!taken) board.ClearBoosterUnderFinger();
            return taken;
        }
        if (roll < FingerPercent + DragPercent && RandomBlockCell(board, random) is { } dragged)
        {
            var side = (Direction)(1 << (random.Next(4) switch { 0 => 0, 1 => 2, 2 => 3, _ => 4 }));
            if (play.Swipe(dragged.position, side)) return true;
            report.RefusedDrags++;
            return false;
        }
        var move = player.Choose(board) ?? throw new AutoPlayFault("no swap would match on a board still in play");
        if (!play.Swipe(move.Cell, move.Direction)) throw new AutoPlayFault("the board refused the swap " + move.Cell + " " + move.Direction + ": " + play.Refusal(move.Cell, move.Direction));
        return true;
    }

    /// <summary>A visible cell holding a block, drawn at random (a few tries), or null.</summary>
    public static Cell? RandomBlockCell(Board board, Random random)
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            var cell = board.Cells[random.Next(board.Width), random.Next(board.Height)];
            if (cell.IsVisible && cell.Contains<BlockModule>()) return cell;
        }
        return null;
    }

    // Goals no game can finish (but plants), over every countable kind, so every goal-driven rule runs.
    static PuzzleQuestData Goals(BoardViewData catalogue, int moves)
    {
        const int Endless = 1_000_000;
        QuestViewData Block(BlockType type, int maxCount, int count = Endless) =>
            new BlockQuestView { count = count, MaxCount = maxCount, blockViewData = BlockCatalogue.EntryOf(catalogue, type) };
        QuestViewData Named(string name) => new NamedQuestView(name) { count = Endless };
        return new PuzzleQuestData
        {
            totalMoves = moves,
            questDatas =
            [
                Block(BlockCatalogue.Simple(BlockColor.Red), MaxMatchable), Block(new BlockType(BlockIDs.Meter, BlockColor.None), 2),
                Block(BlockCatalogue.Plant, 1, PlantsWanted), Named(BlockIDs.Gnome), Named("glass1"), Named(ParquetModule.Id),
                Named(BlockIDs.flower), Named(CandleModule.LitId), Named(BlockIDs.Nalbaki),
            ],
        };
    }
}
