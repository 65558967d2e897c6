/*
 * Holds the shipped levels to rules that concern the career as a whole. Two tests read the folder,
 * sort it by index and compare settings across levels. The third plays two levels with the
 * automatic player, while a Probe listens to the board and inspects its cells, to show that
 * shuffles and empty cells really occur.
 */
using Vantor.Match3;
using Vantor.Match3.AutoPlay;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;

namespace Vantor.Game.Tests.Match3.LevelData;

/// <summary>The career as a whole keeps the rules its designers set for it, and its showcase levels show what they are for.</summary>
[Collection("Board")]
public class LevelSetTests
{
    static readonly BoardViewData Catalogue = BlockCatalogue.Create();
    static string Folder => Path.Combine(Vantor.Game.Tests.Match3.AutoPlay.AutoPlayerTests.Root(), "content", "levels");

    /// <summary>
    /// Sorts by the index stored in the level, so the tests do not depend on the order in which the
    /// folder is read.
    /// </summary>
    static List<BoardData> Career()
    {
        var levels = LevelFile.ReadFolder(Folder, Catalogue);
        levels.Sort((a, b) => a.index.CompareTo(b.index));
        return levels;
    }

    [Fact]
    public void The_career_runs_from_one_without_gaps_and_keeps_its_hard_levels_helped_and_followed_by_a_rest()
    {
        var levels = Career();
        // Demanding i + 1 at place i catches gaps, duplicates and a wrong first index in one
        // check.
        for (int i = 0; i < levels.Count; i++) Assert.Equal(i + 1, levels[i].index);
        // The home tutorial pays for its first task with level 1, and neither of its levels may be hard.
        Assert.Equal(100u, levels[0].reward);
        Assert.False(levels[0].isHardLevel || levels[1].isHardLevel);
        bool random = false;
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            // Stands before the skip of easier levels, so they can also supply the random level.
            random |= level.useInRandomLevels;
            if (!level.isHardLevel) continue;
            // The last level has no successor to check.
            if (i + 1 < levels.Count) Assert.False(levels[i + 1].isHardLevel, $"level {level.index + 1} follows a hard level and is hard too");
            // Level 12 stays as the window scenarios play it; every later hard level gives more moves after losses.
            if (level.index <= 12) continue;
            Assert.True(level.criticalSessionCount >= 1 && level.criticalFinalMoves > level.questData!.totalMoves,
                $"level {level.index} is hard with no help after lost sessions");
        }
        Assert.True(random, "no level is offered as a random level");
    }

    [Fact]
    public void Every_power_up_switch_is_turned_off_by_two_levels_and_every_named_tutorial_exists()
    {
        var levels = Career();
        (string Name, Func<BoardData, bool> Off)[] switches =
        [
            ("pre-level rainbow", l => !l.PreGameRainbow), ("pre-level star", l => !l.PreGameStar),
            ("pre-level blaster", l => !l.PreGameBlaster), ("pre-level jumbo", l => !l.PreGameJumbo),
            ("hammer", l => !l.Hammer), ("finger rainbow", l => !l.InGameRainbow), ("finger blaster", l => !l.InGameBlaster),
        ];
        foreach (var (name, off) in switches)
        {
            int count = 0;
            // A level with hasBooster off does not count, because there the single switch is not
            // what removes the power-up.
            foreach (var level in levels) if (off(level) && level.hasBooster) count++;
            Assert.True(count >= 2, $"the {name} is turned off in {count} levels");
        }
        // Collects the names of the known tutorials, so a misspelt name in a level fails here with
        // the level's index. A level with no tutorial list is treated as having an empty one.
        HashSet<string> known = [];
        foreach (var step in BoardTutorials.All) known.Add(step.Name);
        foreach (var level in levels)
            foreach (var tutorial in level.boardTutorialPrefabs ?? [])
                Assert.True(known.Contains(tutorial), $"level {level.index} names the tutorial {tutorial}, which has no note");
    }

    [Fact]
    public void The_tight_corridor_shuffles_and_the_loft_leaves_cells_empty_to_swap_into()
    {
        Assert.True(Count(50, play => play.NoteReshuffles()) > 0, "level 50 never shuffled in twenty games");
        Assert.True(Count(38, play => play.EmptyOpenCells()) > 0, "level 38 never left a cell empty");
    }

    // Plays a level's first twenty seeds and sums what the probe counts while the board waits for a swap.
    static int Count(int index, Func<Probe, int> probe)
    {
        var file = Path.Combine(Folder, $"level_{index:000}.json");
        int total = 0;
        // Stops at the first seed that yields anything, since the callers ask whether the total is
        // above zero. The result is therefore not a full count over twenty games.
        for (int seed = 1; seed <= 20 && total == 0; seed++)
        {
            // Reads the level anew for each seed, so no game starts from a record that an earlier
            // game has played on.
            var level = LevelFile.Read(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file), Catalogue);
            level.Deserialize(false);
            using var play = new LevelPlay(level, Catalogue, seed);
            // Subscribed before RunToWait, so a shuffle during the opening run is counted too.
            var watch = new Probe(play);
            var player = new AutoPlayer(seed);
            play.RunToWait();
            while (!play.IsFinished && play.Turns < LevelTrial.MaxTurns && total == 0)
            {
                total += probe(watch);
                if (!play.PlayTurn(player)) break;
            }
            // One more look after the loop, because the last turn may have caused a shuffle or an
            // empty cell that the loop did not get to see.
            total += probe(watch);
            // Unsubscribes while the play is still alive; the using declaration disposes it
            // afterwards, at the end of the iteration.
            watch.Dispose();
        }
        return total;
    }

    sealed class Probe : IDisposable
    {
        readonly LevelPlay _play;
        int _reshuffles;

        public Probe(LevelPlay play)
        {
            _play = play;
            play.Board.OnReshuffle += Reshuffled;
        }

        void Reshuffled() => _reshuffles++;

        /// <summary>
        /// Returns the running total since the start of the game, not the number since the last
        /// call.
        /// </summary>
        public int NoteReshuffles() => _reshuffles;

        /// <summary>
        /// Counts visible cells without a block where a spawn from the centre is not locked. Holes
        /// and cells closed to spawning are left out, as they are expected to be empty.
        /// </summary>
        public int EmptyOpenCells()
        {
            int empty = 0;
            var board = _play.Board;
            for (int x = 0; x < board.Width; x++)
                for (int y = 0; y < board.Height; y++)
                    if (board.Cells[x, y].IsVisible && !board.Cells[x, y].Contains<BlockModule>() && !board.Cells[x, y].IsLocked(ActionType.Spawn, Direction.Center, false))
                        empty++;
            return empty;
        }

        public void Dispose() => _play.Board.OnReshuffle -= Reshuffled;
    }
}
