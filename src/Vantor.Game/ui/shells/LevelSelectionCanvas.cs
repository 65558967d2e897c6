using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The career and challenge stage carousels. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class LevelSelectionCanvas : Window
{
    public event Action? CloseBtnClicked;

    /// <summary>Raised once a finished room has been shown as finished; the shell has nothing to show and raises it at once.</summary>
    public event Action? StageCompletedShown;

    public string? CompletedStage { get; private set; }

    public void Open(string menuOption) => base.Open();

    /// <summary>Hides the window at once, with no animation.</summary>
    public void ForceClose() => Close();

    /// <summary>Moves the carousel on by one card.</summary>
    public void NextWidget() { }

    public void ShowStageCompleted(string stageTitle)
    {
        CompletedStage = stageTitle;
        StageCompletedShown?.Invoke();
    }
}
