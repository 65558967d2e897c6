namespace Vantor.UI.Match3;

/// <summary>
/// The board tutorial's two signals to the in-game panel: a step was shown (pause off) and the last step is done
/// (pause on). The board view raises them; the panel follows them while it is shown.
/// </summary>
public static class BoardTutorialEvents
{
    public static event Action? StepShown;
    public static event Action? Finished;

    /// <summary>A tutorial step shows: the panel's <see cref="Match3GameUi.isTutorealActive"/> is set and pause goes off.</summary>
    public static void RaiseStepShown()
    {
        Match3GameUi.isTutorealActive = true;
        StepShown?.Invoke();
    }

    public static void RaiseFinished() => Finished?.Invoke();
}
