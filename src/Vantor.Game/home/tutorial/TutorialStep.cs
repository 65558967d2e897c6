/*
 * Shows and hides one numbered tutorial step and reports both to analytics. TutorialSegment
 * decides when ShowStep and HideStep run: the first wakes the object, starts the highlight and
 * grows the text frame, the second stops the highlight at once and leaves Retire to switch the
 * objects off. Both drive the frame through the same tween field, so each kills the running tween
 * before starting its own.
 */
using System.Globalization;
using System.Numerics;
using Vantor.Analytic;
using Vantor.Engine;
using Vantor.Services.Platform;

namespace Vantor.HomeDesign.Tutorial;

/// <summary>One numbered step of the home tutorial: its highlight, its optional text frame and its analytics.</summary>
public sealed class TutorialStep : Component
{
    public const float FrameDelay = 0.1f;
    public const float FrameGrowSeconds = 0.3f;
    /// <summary>
    /// TutorialPointer.PlaceFrame multiplies the frame's size by this too, so the text is placed by
    /// its grown size.
    /// </summary>
    public const float FrameShownScale = 1.3f;
    public const float FrameShrinkSeconds = 0.03f;
    public const string StartEvent = "Tutorial:Home:Start:{0}";
    public const string FinishEvent = "Tutorial:Home:Finish:{0}";
    public const float FrameOvershoot = 1.2f;
    static readonly Func<float, float> FrameEase = UI.Match3.Match3Eases.OutBack(FrameOvershoot);

    public int Step;
    public RectTransform? _dialogueFrame;
    public HighlightBehavior? _behaviour;
    /// <summary>The step may be shown again on its own when the tutorial is resumed.</summary>
    public bool Startable;
    public string AnalatycsEventOnShow = "";
    public string AnalatycsEventOnPass = "";
    Tween? _frameTween;

    public HighlightBehavior? Behaviour => _behaviour ??= GetComponent<HighlightBehavior>();

    /// <summary>Shown and not hidden since.</summary>
    public bool IsShown { get; private set; }

    protected override void Awake() => _behaviour ??= GetComponent<HighlightBehavior>();

    public void ShowStep()
    {
        IsShown = true;
        GameObject.SetActive(true);
        Behaviour?.Show();
        if (_dialogueFrame is { } frame)
        {
            _frameTween?.Kill();
            frame.GameObject.SetActive(true);
            // Zero scale keeps the frame unseen through the delay; it settles at 1.3 about 0.4 s
            // after the call (0.1 + 0.3).
            frame.Transform.LocalScale = Vector3.Zero;
            _frameTween = frame.Transform.ScaleTo(new Vector3(FrameShownScale, FrameShownScale, 1f), FrameGrowSeconds)
                .SetDelay(FrameDelay).SetEase(FrameEase);
        }
        Report(StartEvent, AnalatycsEventOnShow);
    }

    public void HideStep()
    {
        IsShown = false;
        Behaviour?.Hide();
        _frameTween?.Kill();
        // A finished step goes away whole, so nothing of it keeps following its target.
        if (_dialogueFrame is { } frame)
            _frameTween = frame.Transform.ScaleTo(new Vector3(0f, 0f, 1f), FrameShrinkSeconds).OnComplete(Retire);
        else Retire();
        Report(FinishEvent, AnalatycsEventOnPass);
    }

    void Retire()
    {
        // A step shown again before its shrink completes must stay on.
        if (IsShown) return;
        _dialogueFrame?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Step 3 gives "Tutorial:Home:Start:3" when shown; the second event goes out only if the step
    /// has a text for it.
    /// </summary>
    void Report(string format, string design)
    {
        Analytics.ReportEvent(string.Format(CultureInfo.InvariantCulture, format, Step));
        if (!string.IsNullOrEmpty(design)) PlatformServices.Current?.Analytics.Design(design);
    }
}
