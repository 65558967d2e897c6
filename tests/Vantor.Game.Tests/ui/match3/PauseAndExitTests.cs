/*
 * Checks the order in which the pause menu and the exit confirmation report a choice and their own
 * closing. Events are written to a list in the order they arrive, and the whole list is compared,
 * so an extra or misplaced report fails too. The two windows differ: pause is closed before it
 * reports, the confirmation reports first and closes later.
 */
using Vantor.Engine;
using Vantor.UI.Match3;

namespace Vantor.Game.Tests.UI.Match3;

[Collection(nameof(Match3WindowsCollection))]
public sealed class PauseAndExitTests : IDisposable
{
    readonly Match3Scene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A wrong name fails here with a null reference instead of passing silently.
    /// </summary>
    static void Click(Component window, string name) => window.GameObject.FindDeep(name)!.GetComponent<Button>()!.Click();

    [Theory]
    [InlineData("leave", "exit")]
    [InlineData("resume", "close")]
    [InlineData("close", "close")]
    [InlineData("back", "close")]
    public void Pause_hides_at_once_before_it_reports(string how, string reported)
    {
        var pause = _scene.Make<PauseMenu>(PauseMenu.Create);
        var seen = new List<string>();
        pause.ExitBtnClicked += () => seen.Add("exit:" + pause.GameObject.ActiveSelf);
        pause.CloseBtnClicked += () => seen.Add("close:" + pause.GameObject.ActiveSelf);
        pause.Closed += _ => seen.Add("closed");
        pause.Open();
        _scene.StepSeconds(0.5f);
        if (how == "back") pause.OnBackBtnPressed();
        else Click(pause, how);
        // No time is stepped after the click, so both reports come within it, and False shows the
        // menu was already hidden.
        Assert.Equal(["closed", reported + ":False"], seen);
    }

    /// <summary>
    /// Back means leaving here, while in the pause menu it means resuming.
    /// </summary>
    [Theory]
    [InlineData("leave", "confirm")]
    [InlineData("back", "confirm")]
    [InlineData("stay", "resume")]
    public void The_exit_confirmation_reports_as_its_closing_starts_and_the_back_key_leaves(string how, string reported)
    {
        var exit = _scene.Make<ExitConfirmAfterMove>(ExitConfirmAfterMove.Create);
        var seen = new List<string>();
        exit.ConfirmExit += () => seen.Add("confirm");
        exit.ResumeGame += () => seen.Add("resume");
        exit.Closed += _ => seen.Add("closed");
        exit.Open();
        _scene.StepSeconds(0.5f);
        if (how == "back") exit.OnBackBtnPressed();
        else Click(exit, how);
        Click(exit, how == "stay" ? "leave" : "stay"); // a second click while it closes counts for nothing
        Assert.Equal([reported], seen);
        _scene.StepSeconds(0.5f);
        Assert.Equal([reported, "closed"], seen);
    }
}
