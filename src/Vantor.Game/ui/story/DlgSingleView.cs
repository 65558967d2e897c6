using System.Numerics;
using Vantor.Engine;
using Vantor.HomeDesign.Dialogue;

namespace Vantor.UI;

/// <summary>
/// One line box of the dialogue window: the speaker's portrait beside a speech panel with a name plate and the line.
/// The panel pops in and blinks; the portrait travels with the box.
/// </summary>
public sealed class DlgSingleView : Component
{
    public const float FadeInSeconds = 0.3f;
    public const float HideSeconds = 0.02f;
    public const float BlinkScale = 0.9f;
    public const float BlinkStepSeconds = 0.05f;
    public const float BlinkRestSeconds = 0.3f;

    public Image _dlgBox = null!;
    public CanvasGroup _boxGroup = null!;
    public Image _characterImage = null!;
    public Image _header = null!;
    public Text _charName = null!;
    public Text _dialogueBody = null!;
    Tween? _fadeTween;
    Tween? _scaleTween;

    public RectTransform Root => GetComponent<RectTransform>()!;
    public string SpeakerName => _charName.Value;
    public string LineText => _dialogueBody.Value;
    public bool IsTextShown => _dialogueBody.GameObject.ActiveSelf;

    /// <summary>The box as it is made: panel at scale 0, texts hidden, and faded out.</summary>
    public void Prepare()
    {
        _dlgBox.Transform.LocalScale = Vector3.Zero;
        ShowTexts(false);
        _fadeTween = this.TweenTo(() => _boxGroup.Alpha, a => _boxGroup.Alpha = a, 0f, HideSeconds);
    }

    public void Fill(DlgLineData line)
    {
        _characterImage.Sprite = StorySprites.Character(line.CharacterImage);
        _characterImage.Enabled = _characterImage.Sprite is not null;
        _charName.Value = line.CharacterShowName;
        _dialogueBody.Value = line.DlgLineText;
    }

    public void FadeIn()
    {
        KillTweens();
        _scaleTween = _dlgBox.Transform.ScaleTo(1f, FadeInSeconds);
        _fadeTween = this.TweenTo(() => _boxGroup.Alpha, a => _boxGroup.Alpha = a, 1f, FadeInSeconds)
            .OnComplete(() => ShowTexts(true));
    }

    /// <summary>A short squeeze of the panel for a new line; <paramref name="done"/> runs after the rest that follows.</summary>
    public void Blink(Action done)
    {
        KillTweens();
        var sequence = World.Tweens.Sequence(this);
        sequence.Append(_dlgBox.Transform.ScaleTo(BlinkScale, BlinkStepSeconds));
        sequence.Append(_dlgBox.Transform.ScaleTo(1f, BlinkStepSeconds));
        sequence.AppendInterval(BlinkRestSeconds);
        sequence.OnComplete(done);
        _scaleTween = sequence;
    }

    /// <summary>Jumps the running fade and scale to their ends.</summary>
    public void CompleteTweens()
    {
        var fade = _fadeTween;
        var scale = _scaleTween;
        if (scale is { IsActive: true }) scale.Complete();
        if (fade is { IsActive: true }) fade.Complete();
    }

    public void GoOff()
    {
        KillTweens();
        ShowTexts(false);
        _boxGroup.Alpha = 0f;
    }

    public void Clear()
    {
        _charName.Value = "";
        _dialogueBody.Value = "";
        _characterImage.Sprite = null;
        _characterImage.Enabled = false;
    }

    void ShowTexts(bool on)
    {
        _header.GameObject.SetActive(on);
        _charName.GameObject.SetActive(on);
        _dialogueBody.GameObject.SetActive(on);
    }

    void KillTweens()
    {
        _fadeTween?.Kill();
        _scaleTween?.Kill();
        _fadeTween = _scaleTween = null;
    }
}
