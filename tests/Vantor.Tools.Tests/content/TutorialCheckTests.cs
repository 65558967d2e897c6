/*
 * Guards the rules that keep the first room's tutorial from trapping a player. The real file must
 * pass, and then one slip at a time is made in a loaded copy, which TutorialCheck must name.
 */
using Vantor.Engine;
using Vantor.HomeDesign.Tutorial;
using Vantor.Tools.Content;
using Vantor.Tools.Content.Rooms;

namespace Vantor.Tools.Tests.Content;

public class TutorialCheckTests
{
    /// <summary>
    /// Loads from disk on each call, so a slip made by one test never reaches another.
    /// </summary>
    static TutorialFile Shipped() => TutorialFile.Load(Path.Combine(ContentPaths.Root, "rooms", "Vemi_room", TutorialFile.FileName));

    static List<ContentProblem> Check(TutorialFile file)
    {
        List<ContentProblem> problems = [];
        TutorialCheck.Check("tutorial.json", file, problems);
        return problems;
    }

    [Fact]
    public void The_first_rooms_tutorial_passes() => Assert.Empty(Check(Shipped()));

    [Theory]
    [InlineData("step 7 not resumable", "must be resumable")]
    [InlineData("step 6 resumable", "must not be resumable")]
    [InlineData("step 9 missing", "numbered")]
    [InlineData("hand without start", "needs From")]
    [InlineData("pointing at nothing", "points at nothing")]
    [InlineData("step 9 leaves OK open", "must be a Circle")]
    [InlineData("step 14 shades the board", "must not be a Circle")]
    public void A_slip_that_would_leave_a_player_stuck_is_named(string slip, string reason)
    {
        var file = Shipped();
        // List positions start at 0 and steps at 1, so step 7 is Steps[6]. Removing index 8 takes
        // out step 9 and leaves a gap in the numbering. A slip without a case here changes
        // nothing, and the assertion below then fails.
        switch (slip)
        {
            case "step 7 not resumable": file.Steps[6].Startable = false; break;
            case "step 6 resumable": file.Steps[5].Startable = true; break;
            case "step 9 missing": file.Steps.RemoveAt(8); break;
            case "hand without start": file.Steps[1].From = ""; break;
            case "pointing at nothing": file.Steps[3].Target = " "; break;
            case "step 9 leaves OK open": file.Steps[8].Kind = TutorialHighlight.Arrow; break;
            case "step 14 shades the board": file.Steps[13].Kind = TutorialHighlight.Circle; break;
        }
        Assert.Contains(Check(file), p => p.Reason.Contains(reason, StringComparison.Ordinal));
    }
}
