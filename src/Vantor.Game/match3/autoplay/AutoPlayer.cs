using Vantor.Match3.Behaviours;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.AutoPlay;

/// <summary>A swap the automatic player would make: drag the block of <see cref="Cell"/> toward <see cref="Direction"/>.</summary>
public readonly record struct AutoMove(Point Cell, Direction Direction, float Score);

/// <summary>
/// Plays a board as a player who works toward the goals: every legal swap that the predictor says will match is
/// scored by what it would hit (goal blocks and covers, boosters it fires, boosters it makes, blocks beneath
/// plants, lock-quest colours) and the best is taken. A little noise from the seed breaks ties, so different
/// seeds play different games and the same seed plays the same one.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>The default spread of the noise added to each score, in score points.</summary>
    public const float DefaultNoise = 1.5f;

    static readonly Direction[] Sides = [Direction.Top, Direction.Left, Direction.Bottom, Direction.Right];

    readonly Random _random;
    readonly float _noise;
    readonly MoveScorer _scorer = new();

    public AutoPlayer(int seed, float noise = DefaultNoise)
    {
        _random = new Random(seed);
        _noise = noise;
    }

    /// <summary>The swap the player would make now on this board, or null when no legal swap would match.</summary>
    public AutoMove? Choose(Board board)
    {
        // The hint belongs to the board; asking the predictor here must not move it.
        var hint = board.PossibleMatch;
        _scorer.ReadGoals(board);
        AutoMove? best = null;
        var swaps = board.SwapBehaviour;
        var predictor = board.MatchPredictor;
        for (int x = 0; x < board.Width; x++)
            for (int y = 0; y < board.Height; y++)
            {
                var cell = board.Cells[x, y];
                if (!cell.IsVisible || !cell.Contains<BlockModule>()) continue;
                foreach (var side in Sides)
                {
                    if (swaps.CheckRules(cell, side, out var other) != SwapResponse.Success || other == null) continue;
                    // Between two blocks, the same swap is seen from both; count it once.
                    if (other.Contains<BlockModule>() && side is Direction.Left or Direction.Bottom) continue;
                    if (!predictor.WillMatchBySwap(cell, other) && !predictor.WillMatchBySwap(other, cell)) continue;
                    float score = _scorer.Score(board, cell, other) + (float)_random.NextDouble() * _noise;
                    if (best == null || score > best.Value.Score) best = new AutoMove(cell.position, side, score);
                }
            }
        board.PossibleMatch = hint;
        return best;
    }
}
