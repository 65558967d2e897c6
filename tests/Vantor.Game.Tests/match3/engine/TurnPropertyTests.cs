/*
 * Plays whole games from a seed, which fixes the board's size, its contents and each input. Play
 * counts four static events while it loops: check the board at rest, let Act make a move, run to
 * the next wait. Act picks between a finger booster, a random drag and the hinted swap. The two
 * tests run Play over many seeds, one summing turns and stuck boards, the other comparing repeated
 * games.
 */
using System.Text;
using Vantor.Match3;
using Vantor.Match3.BoardStates;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Game.Tests.Match3.Engine;

/// <summary>
/// Automatic play through the turn machine on generated boards that mix every obstacle: every turn ends,
/// every wait and fall is announced and closed exactly once, no quiet board keeps a match a pass could take,
/// and a seed repeats its game.
/// </summary>
[Collection("Board")]
public class TurnPropertyTests
{
    static readonly string[] Floors = ["R", "G", "C", "Y", "R", "G", "C", "Y", "R", "G", "C", "Y", "mR", "bG",
        "gnome+grass1", "plant", "R+glass2", "G+grass1", "C+wood2", "Y+iron1", "R+chainR", "G+H", "C+V", "Y+SQ",
        "R+X", "G+RB", ".+bucketR", ".+candle", "R+wallR", "G+wallB", ".+cannonL", "#", "x", "R+parquet",
        "R+meters", ".", "nalbaki", "flower", "flowerR", "flowerG", "R+questR", "bR+glass1", "mG+grass2", "v"];

    static readonly BoosterType[] FingerBoosters = [BoosterType.Hammer, BoosterType.Horizontal, BoosterType.Square, BoosterType.Rainbow];

    /// <summary>
    /// A record compares by value, so two games are equal only when picture, moves, turns, stuck
    /// boards and goals all agree.
    /// </summary>
    sealed record Game(string Picture, int Moves, int Turns, int StuckBoards, string Goals);

    static Game Play(int seed, int moves)
    {
        var random = new Random(seed);
        // Each side is 5 to 9 cells. The order of calls on random is part of the game: an added or
        // removed draw changes every later choice for that seed.
        int width = 5 + random.Next(5), height = 5 + random.Next(5);
        var text = Boards.Generate(random, width, height, Floors);
        // Reaching 10,000 in 40 turns would take 250 a turn, so games are expected to end on the
        // turn limit rather than on a win.
        List<QuestViewData> goals =
        [
            TurnPlay.Goal("simple-red", 10_000, 3), TurnPlay.Goal("meter", 10_000, 2), TurnPlay.Goal("gnome", 10_000),
            TurnPlay.Goal("glass1", 10_000), TurnPlay.Goal("parquet", 10_000), TurnPlay.Goal("plant", 10_000, 1),
            TurnPlay.Goal("flower", 10_000), TurnPlay.Goal("candle_on", 10_000),
        ];
        // One move more than the loop plays: with 40 turns there are 41 moves, so spending one a
        // turn never empties the budget inside the loop.
        using var play = new TurnPlay(text, moves + 1, "RGCY", seed, null, goals);
        play.View.Recording = false;
        int enters = 0, exits = 0, falls = 0, fallsDone = 0, stuck = 0, turns = 0;
        // The delegates are kept in variables because the events are static: the finally block
        // must remove these same handlers, or they would go on counting in later games.
        Action onEnter = () => enters++, onExit = () => exits++, onFall = () => falls++, onFallDone = () => fallsDone++;
        SwapState.EnterState += onEnter;
        SwapState.ExitState += onExit;
        FallState.Entered += onFall;
        FallState.FallComplete += onFallDone;
        try
        {
            play.RunToWait();
            while (!QuestGiver.IsFinished && turns < moves)
            {
                // At rest the current wait has been entered but not left, so enters leads by one:
                // 1 against 0 at the first wait.
                Assert.Equal(exits + 1, enters);
                Assert.Equal(falls, fallsDone);
                Assert.Equal(0, play.View.Frames.Count);
                if (play.Board.MatchBehaviour.HasMatch())
                {
                    // A match left at rest is accepted only when the watch reports the board
                    // stuck; such boards are counted and limited by the test below.
                    Assert.True(play.Machine.Watch.IsStuck(), "a quiet board kept a match a pass could take\n" + play.Picture());
                    stuck++;
                }
                int movesBefore = QuestGiver.CurrentMoves;
                // A refused input is not counted as a turn, and Act has already brought the board
                // back to its wait.
                if (!Act(play, random)) continue;
                turns++;
                play.RunToWait();
                // A turn may cost nothing, as with a finger booster, but never more than one move.
                Assert.True(QuestGiver.CurrentMoves >= movesBefore - 1, "one turn spent more than one move");
            }
        }
        finally
        {
            SwapState.EnterState -= onEnter;
            SwapState.ExitState -= onExit;
            FallState.Entered -= onFall;
            FallState.FallComplete -= onFallDone;
        }
        var goalText = string.Join(",", QuestGiver.QuestData.Select(q => q.count));
        return new Game(play.Picture(), QuestGiver.CurrentMoves, turns, stuck, goalText);
    }

    // Makes the player's move: mostly the hinted swap, now and then a drag anywhere or a finger booster.
    // False when the input cannot start a turn (a refused drag), so the board waits again.
    static bool Act(TurnPlay play, Random random)
    {
        var board = play.Board;
        // Rolls 0 to 5 try a finger booster, 6 to 19 a random drag, and the other 80 of 100 the
        // hinted swap.
        int roll = random.Next(100);
        if (roll < 6)
        {
            var cell = Vantor.Match3.AutoPlay.TurnSoak.RandomBlockCell(board, random);
            if (cell == null) return false;
            board.CacheBoosterUnderFinger(FingerBoosters[random.Next(FingerBoosters.Length)]);
            play.Tap(cell.position.x, cell.position.y);
            // Still in the swap state with the booster in hand means the tap was not taken.
            if (play.Machine.Fsm.CurrentState == play.Machine.Swap && board.HasFingerBooster())
            {
                // The cell declined it: put the booster away, and the board must take swaps again.
                board.ClearBoosterUnderFinger();
                play.Frame();
                return SwipeHint(play);
            }
            return true;
        }
        if (roll < 20)
        {
            var cell = Vantor.Match3.AutoPlay.TurnSoak.RandomBlockCell(board, random);
            if (cell == null) return false;
            int before = QuestGiver.CurrentMoves;
            // Directions are single bits: the shifts 0, 2, 3 and 4 give 1, 4, 8 and 16, and the
            // value 2 is never used.
            play.Swipe(cell.position.x, cell.position.y, (Direction)(1 << (random.Next(4) switch { 0 => 0, 1 => 2, 2 => 3, _ => 4 })));
            // An unchanged move count marks the drag as refused; frames still run until the board
            // listens again, so the next input is not lost.
            if (QuestGiver.CurrentMoves == before)
            {
                for (int i = 0; i < 4 && !play.Waiting; i++) play.Frame();
                play.RunToWait();
                return false;
            }
            return true;
        }
        return SwipeHint(play);
    }

    static bool SwipeHint(TurnPlay play)
    {
        // Every resting board must offer a hint, and swiping it must spend a move at once, before
        // any frame runs.
        var hint = play.Board.PossibleMatch;
        Assert.NotNull(hint?.mainCell);
        int before = QuestGiver.CurrentMoves;
        play.Swipe(hint.mainCell.position.x, hint.mainCell.position.y, hint.direction);
        Assert.Equal(before - 1, QuestGiver.CurrentMoves);
        return true;
    }

    [Fact]
    public void Automatic_games_on_mixed_boards_always_end_their_turns()
    {
        int turns = 0, stuck = 0;
        for (int seed = 0; seed < 60; seed++)
        {
            var game = Play(seed, 40);
            turns += game.Turns;
            stuck += game.StuckBoards;
        }
        // Sixty games of 40 turns give at most 2,400, so over 1,000 shows that games did not stop
        // early. At 2,400 turns, fewer than 240 stuck waits are allowed.
        Assert.True(turns > 1000, "the games made only " + turns + " moves");
        Assert.True(stuck < turns / 10, stuck + " of " + turns + " waits stood on a match no pass could take");
    }

    [Fact]
    public void A_seed_repeats_its_game()
    {
        // Each of the six seeds is played twice in a row, so static state left over from the first
        // game would show as a difference in the second.
        for (int seed = 100; seed < 106; seed++) Assert.Equal(Play(seed, 25), Play(seed, 25));
    }
}
