using Vantor.Engine;

namespace Vantor.HomeDesign.Tutorial;

/// <summary>
/// The home tutorial of the first room: fourteen numbered steps that must come in order. It only keeps the order
/// and reports progress; the triggers that show and finish steps live in the window hub, which listens to the
/// editor, the dialogue window, the button bar and the level windows.
/// </summary>
public class TutorialSegment : Component
{
    public const int FirstStep = 1;
    public const int LastStep = 14;

    /// <summary>A step was shown; its number.</summary>
    public event Action<int>? StepStarted;
    /// <summary>A step was finished; its number.</summary>
    public event Action<int>? StepPassed;
    /// <summary>True with the number when a step is shown, false with it when it is finished.</summary>
    public event Action<bool, int>? TutorialStateChanged;

    public List<TutorialStep> _tutorialSteps = [];
    public int _lastStartedStep;
    public int _lastFinishedStep;

    public int LastStartedStep => _lastStartedStep;
    public int LastFinishedStep => _lastFinishedStep;

    /// <summary>A step is shown and not finished yet.</summary>
    public bool IsStepActive => _lastFinishedStep < _lastStartedStep;

    /// <summary>All fourteen steps are done.</summary>
    public bool IsOver => _lastFinishedStep >= LastStep;

    public void SetStep(int lastStartedStep, int lastFinishedStep)
    {
        _lastStartedStep = lastStartedStep;
        _lastFinishedStep = lastFinishedStep;
    }

    /// <summary>Shows again the nearest startable step at or below an interrupted one.</summary>
    public void Init()
    {
        if (_lastFinishedStep < _lastStartedStep) ShowStep(FindLastStartableStep(_lastStartedStep), fromInit: true);
    }

    public void ShowStep(int step, bool fromInit)
    {
        if (step <= _lastFinishedStep && !fromInit) return;
        if (step > _lastStartedStep + 1) return;
        if (fromInit) _lastFinishedStep = step - 1;
        Find(step)?.ShowStep();
        OnStepStarted(step);
    }

    public void HideStep(int step)
    {
        if (step <= _lastFinishedStep) return;
        if (step > _lastStartedStep + 1) return;
        Find(step)?.HideStep();
        OnStepPassed(step);
    }

    /// <summary>The step to resume for <paramref name="lastStep"/>: the nearest startable one at or below it, else 1.</summary>
    public int FindLastStartableStep(int lastStep)
    {
        var k = lastStep;
        while (k > FirstStep)
        {
            if (Find(k) is { Startable: true }) return k;
            k--;
        }
        return FirstStep;
    }

    /// <summary>The first step object numbered <paramref name="step"/>, or none.</summary>
    public TutorialStep? Find(int step)
    {
        foreach (var s in _tutorialSteps)
            if (s.Step == step) return s;
        return null;
    }

    protected virtual void OnStepPassed(int step)
    {
        _lastFinishedStep = step;
        StepPassed?.Invoke(step);
        TutorialStateChanged?.Invoke(false, step);
    }

    protected virtual void OnStepStarted(int step)
    {
        _lastStartedStep = step;
        TutorialStateChanged?.Invoke(true, step);
        StepStarted?.Invoke(step);
    }
}
