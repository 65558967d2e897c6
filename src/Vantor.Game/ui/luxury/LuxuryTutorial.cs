using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Luxury;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Luxury;

/// <summary>
/// The luxury window's first-visit tutorial: each step lights a part of the window and says what it is; the text
/// box's OK goes on. The step reached is kept in the profile, so the tutorial starts once per player.
/// </summary>
public sealed class LuxuryTutorial : Component
{
    public const float MoveSeconds = 0.5f;
    /// <summary>The widest the box's words run before they wrap.</summary>
    public const float TextWidth = 1200f;

    public LuxuryTutorialStep[] _steps = [];
    public Button? _dialogueOk;
    public RectTransform? _dlgBox;
    public Text? _tutDlgText;
    public PlayerProfileV3? _profile;
    public int lastStartedStep = -1;

    public bool IsShowing => _dlgBox is { GameObject.ActiveSelf: true };

    protected override void OnEnable()
    {
        if (_dialogueOk is not null) _dialogueOk.Clicked += ShowNextStep;
    }

    protected override void OnDisable()
    {
        if (_dialogueOk is not null) _dialogueOk.Clicked -= ShowNextStep;
    }

    /// <summary>Starts the tutorial unless this profile has started it before.</summary>
    public void StartTutorial(PlayerProfileV3? profile)
    {
        _profile = profile;
        if (profile is null) return;
        var ints = profile.IntVariables ??= [];
        if (ints.ContainsKey(LuxuryKeys.TutorialStep)) return;
        ints[LuxuryKeys.TutorialStep] = -1;
        lastStartedStep = -1;
        ShowNextStep();
    }

    public void ShowNextStep()
    {
        lastStartedStep++;
        if (lastStartedStep > 0 && lastStartedStep - 1 < _steps.Length) _steps[lastStartedStep - 1].GameObject.SetActive(false);
        if (lastStartedStep >= _steps.Length)
        {
            _dlgBox?.GameObject.SetActive(false);
            return;
        }
        var step = _steps[lastStartedStep];
        if (_dlgBox is { } box)
        {
            box.GameObject.SetActive(true);
            if (_tutDlgText is not null)
            {
                _tutDlgText.Value = step.GetDlg();
                KitText.Balance(_tutDlgText, TextWidth);
            }
            box.TweenTo(() => box.AnchoredPosition, p => box.AnchoredPosition = p, step.GetPos(), MoveSeconds);
        }
        step.GameObject.SetActive(true);
        if (_profile is not null) (_profile.IntVariables ??= [])[LuxuryKeys.TutorialStep] = lastStartedStep;
    }
}
