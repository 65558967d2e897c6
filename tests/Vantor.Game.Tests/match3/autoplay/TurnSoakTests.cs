using Vantor.Match3.AutoPlay;

namespace Vantor.Game.Tests.Match3.AutoPlay;

[Collection("Board")]
public class TurnSoakTests
{
    // The full run is ./dev.sh turns (200,000 moves); this is its first few thousand.
    [Fact]
    public void A_few_thousand_automatic_moves_on_mixed_boards_break_no_rule()
    {
        var report = TurnSoak.Run(firstSeed: 1, moves: 3000);
        Assert.Empty(report.Faults);
        Assert.Equal(3000, report.Moves);
        Assert.True(report.RefusedDrags > 0 && report.FingerBoosters > 0 && report.Replays > 0, "the run tried no refused drag, finger booster or replay");
    }
}
