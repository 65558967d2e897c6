using Vantor.Match3.LevelData;

namespace Vantor.Match3.AutoPlay;

/// <summary>How an automatic game ended.</summary>
public enum TrialEnd
{
    Won,
    Lost,
    /// <summary>The board offered no move: the player found none, or the reshuffle said none can exist.</summary>
    NoMove,
    /// <summary>A rule of play broke: a turn that never ended, a match left standing, an exception.</summary>
    Fault,
}

/// <summary>One automatic game of a level with one seed.</summary>
public sealed record TrialResult(string Level, int Index, int Seed, TrialEnd End, int MovesLeft, int Turns, string? Detail);

/// <summary>Plays a level file from its first board to its end with the automatic player, one seed a game.</summary>
public static class LevelTrial
{
    /// <summary>Turns after which a game that neither wins nor loses counts as a fault (moves added keep none open this long).</summary>
    public const int MaxTurns = 500;

    /// <param name="text">The level file; it is read afresh, so no game sees another's board.</param>
    /// <param name="moves">Moves to grant in place of the level's own, to see how many a level needs.</param>
    public static TrialResult Play(string name, string text, BoardViewData catalogue, int seed, int? moves = null)
    {
        var level = LevelFile.Read(name, text, catalogue);
        level.Deserialize(false);
        if (moves != null && level.questData != null) level.questData.totalMoves = moves.Value;
        using var play = new LevelPlay(level, catalogue, seed);
        // The player's noise takes its own stream, so the board's draws stay those of the seed.
        var player = new AutoPlayer(seed * 7919 + 1);
        try
        {
            play.RunToWait();
            while (!play.IsFinished)
            {
                if (play.Turns >= MaxTurns) return End(TrialEnd.Fault, "the level neither ended nor was lost after " + MaxTurns + " turns");
                if (!play.PlayTurn(player)) return End(TrialEnd.NoMove, "no swap would match on a board still in play");
            }
        }
        catch (Exception e)
        {
            return End(TrialEnd.Fault, e is AutoPlayFault ? e.Message : e.ToString());
        }
        if (play.Result?.winStatus == WinStatus.Win) return End(TrialEnd.Won, null);
        return play.NoMoveDeclared ? End(TrialEnd.NoMove, "the reshuffle found that no move can exist") : End(TrialEnd.Lost, null);

        TrialResult End(TrialEnd end, string? detail) => new(name, level.index, seed, end, play.MovesLeft, play.Turns, detail);
    }
}
