/*
 * Plays the start menu's opening or closing, chosen by _transitionAction, as separate tween
 * sequences for the body and each character that run side by side. The menu holds one instance per
 * direction, and both move the same body and images. Each run calls OnComplete from one sequence
 * only: Selka's rise when opening, the body's fold when closing. StartPose must be applied before
 * an opening, since the tweens name only their end values.
 */
using System.Numerics;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>
/// The start menu's open or close: the body unfolds (width, then height) while Parvo and then Selka rise in; on
/// closing they sink away while the body folds (height, then width).
/// </summary>
public sealed class Match3StartTransition : UiTransition
{
    public const float CharacterY = 150f;
    public const float FadeSeconds = 0.1f;
    public const float SelkaDelayIn = 0.2f;
    public const float SelkaDelayOut = 0.1f;
    /// <summary>
    /// Not zero, so that the body is a thin visible strip while its width opens or closes.
    /// </summary>
    public const float FoldedHeight = 0.02f;

    public TransitionAction _transitionAction;
    public RectTransform _menuBody = null!;
    public Image _parvoImage = null!;
    public Image _selkaCharacter = null!;
    public float _tweenTime = 0.4f;
    public float _charInDuration = 0.3f;

    public void SetCharacterImages(Sprite? selka, Sprite? parvo)
    {
        Match3Sprites.Show(_selkaCharacter, selka);
        Match3Sprites.Show(_parvoImage, parvo);
    }

    protected override void OnApply()
    {
        // Any action other than _close plays the opening.
        if (_transitionAction == TransitionAction._close) CharactersOut();
        else WindowIn();
    }

    void WindowIn()
    {
        var body = _menuBody.Transform;
        var unfold = World.Tweens.Sequence(GameObject);
        unfold.Append(body.ScaleXTo(1f, _tweenTime));
        unfold.Append(body.ScaleYTo(1f, _tweenTime));

        Rise(_parvoImage, 0f);
        // With the default times Selka is done after 0.2 + 0.1 + 0.3 = 0.6 seconds, so OnComplete
        // comes while the body, which takes 0.8, is still gaining height.
        Rise(_selkaCharacter, SelkaDelayIn).OnComplete(OnComplete);
    }

    Sequence Rise(Image character, float delay)
    {
        var rt = character.RectTransform;
        var rise = World.Tweens.Sequence(GameObject);
        if (delay > 0f) rise.AppendInterval(delay);
        // The fade runs while the character is still below the screen, so it is already opaque
        // when it rises into view.
        rise.Append(Alpha(character, 1f, FadeSeconds));
        rise.Append(rt.AnchoredYTo(CharacterY, _charInDuration)
            .SetEase(Match3Eases.OutBack102));
        return rise;
    }

    void CharactersOut()
    {
        Sink(_parvoImage, 0f);
        Sink(_selkaCharacter, SelkaDelayOut);
        var body = _menuBody.Transform;
        var fold = World.Tweens.Sequence(GameObject);
        fold.Append(body.ScaleYTo(FoldedHeight, _tweenTime));
        fold.Append(body.ScaleXTo(0f, _tweenTime));
        // The fold takes 0.8 seconds and Selka's exit 0.1 + 0.3 + 0.1 = 0.5, so the fold ends
        // last. Longer character times could let the window finish closing before they are gone.
        fold.OnComplete(OnComplete);
    }

    void Sink(Image character, float delay)
    {
        var rt = character.RectTransform;
        var sink = World.Tweens.Sequence(GameObject);
        if (delay > 0f) sink.AppendInterval(delay);
        // Ends at the same height as StartPose: a character 525 high goes to -1050. The fade comes
        // after the move, so the sinking stays visible.
        sink.Append(rt.AnchoredYTo(-2f * rt.SizeDelta.Y, _charInDuration)
            .SetEase(Ease.InOutSine));
        sink.Append(Alpha(character, 0f, FadeSeconds));
    }

    static Tween<float> Alpha(Image image, float end, float seconds) => image.FadeTo(end, seconds);

    /// <summary>The pose the window-in animation starts from: body folded, characters clear and below the screen.</summary>
    public static void StartPose(RectTransform body, Image selka, Image parvo)
    {
        body.Transform.LocalScale = new Vector3(0f, FoldedHeight, 1f);
        foreach (var character in new[] { selka, parvo })
        {
            character.SetAlpha(0f);
            var rt = character.RectTransform;
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = -2f * rt.SizeDelta.Y };
        }
    }
}
