/*
 * Presents progress that callers push in, then walks a new player through the opening. Callers
 * fill the bar with SetProgressValue and SetProgressInfo, then swap it for the start button with
 * ActiveStartButton. For the opening they call ShowTutorialDialogue once; NextDialogue then steps
 * through the pages, with _dialogueIndex remembering the position, and ends in ShowStageSelector.
 * The card's button leaves through StageSelectorEnter, so whoever listens there decides what
 * follows. Animations are tweens that run on after the method that starts them has returned.
 */
using System.Numerics;
using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.Services.Platform;
using Vantor.UI;
using Vantor.UI.WindowKit;

namespace Vantor.Boot;

/// <summary>
/// The loading scene's window: the module-loading bar, then the start button; its own alert box for the update
/// notice; and, for a new player, the opening: two pages of dialogue between Selka and Parvo and the first room's
/// card, whose start button ends the opening.
/// </summary>
public sealed partial class LoadingWindow : KitWindow
{
    public const float TweenTime = 0.4f;
    public const float CharInDuration = 0.3f;
    const float BackOvershoot = 1.02f;
    /// <summary>
    /// The card's move and fade end together: the fade waits 0.4 s and lasts 0.4 s, which matches
    /// the 0.8 s move.
    /// </summary>
    const float SelectorMove = 0.8f;
    const float SelectorFadeDelay = 0.4f;
    const float SelectorFade = 0.4f;
    const float SecondCharacterDelay = 0.5f;
    const float BoxPulse = 0.1f;

    public event Action? StageSelectorEnter;

    /// <summary>
    /// Instance copies of the constants, read when a tween is built, so a change affects only
    /// animations started afterwards.
    /// </summary>
    public float _tweenTime = TweenTime;
    public float _charInDuration = CharInDuration;
    /// <summary>
    /// 0 while the first page shows, 1 for the second, 2 once the card is shown; it only moves
    /// forward.
    /// </summary>
    int _dialogueIndex;
    AudioPlayer? _audioPlayer;

    public int DialogueIndex => _dialogueIndex;
    public AlertBox AlertBox => _alertBox;

    /// <summary>
    /// Paired with OnDisable: without the removal, enabling the window again would add a second
    /// handler and one press would raise StageSelectorEnter twice.
    /// </summary>
    protected override void OnEnable() => _startGame.Clicked += OnStageSelectorEnter;

    protected override void OnDisable() => _startGame.Clicked -= OnStageSelectorEnter;

    /// <summary>
    /// Handlers add up and are not removed here, so passing the same callback twice runs it twice
    /// per press.
    /// </summary>
    public void OnStartButtonClicked(Action callback) => loadButton.Clicked += callback;
    public void OnDownloadButtonClicked(Action callback) => downloadContentButton.Clicked += callback;
    public void ActiveDownloadButton() => downloadContentButton.GameObject.SetActive(true);
    public void DeactivateDownloadButton() => downloadContentButton.GameObject.SetActive(false);
    public void SetDownloadInfo(string text) => downloadInfo.Value = text;
    public void SetProgressValue(float progress) => loadProgress.Value = progress;
    public void SetProgressInfo(string name) => moduleName.Value = name;

    /// <summary>
    /// Until this is called the page and card sounds are skipped, since each use of the player is
    /// null-conditional.
    /// </summary>
    public void SetAudioPlayer(AudioPlayer player)
    {
        _audioPlayer = player;
        _transition.AudioPlayer = player;
    }

    /// <summary>
    /// Hides the bar for good as far as this class goes: DeactivateStartButton hides the button but
    /// does not bring the bar back.
    /// </summary>
    public void ActiveStartButton()
    {
        loadProgress.GameObject.SetActive(false);
        moduleName.GameObject.SetActive(false);
        loadButton.GameObject.SetActive(true);
    }

    public void DeactivateStartButton() => loadButton.GameObject.SetActive(false);

    /// <summary>The opening's first page: both characters slide in and Selka's box grows open.</summary>
    public void ShowTutorialDialogue()
    {
        _selkaBigImage.GameObject.SetActive(false);
        _leftCharacter.GameObject.SetActive(false);
        _rightCharacter.GameObject.SetActive(false);
        loadButton.GameObject.SetActive(false);
        _dialoguePanel.GameObject.SetActive(true);
        var right = _tutorialCharacterRight.RectTransform;
        var left = _tutorialCharacterLeft.RectTransform;
        // Starts outside the sequence, so it runs during the interval. With the default times the
        // right character arrives at 0.3 s, the left moves from 0.5 to 0.8 s, the box opens until
        // 1.2 s, and only then does the text appear.
        SlideIn(right, RightCharacterAt);
        var sequence = World.Tweens.Sequence(this);
        sequence.AppendInterval(SecondCharacterDelay);
        sequence.Append(SlideIn(left, LeftCharacterAt));
        var box = _tutorialDialogueBoxRight.Transform;
        sequence.Append(this.TweenTo(() => box.LocalScale.Y, y => box.LocalScale = new(1, y, 1), 1f, _tweenTime));
        sequence.AppendCallback(() => _dialogueRight.GameObject.SetActive(true));
    }

    Tween SlideIn(RectTransform character, Vector2 to) =>
        this.TweenTo(() => character.AnchoredPosition, p => character.AnchoredPosition = p, to, _charInDuration)
            .SetEase(t => Back(t, BackOvershoot));

    /// <summary>
    /// Eases from 0 to 1 but passes the target on the way: with an overshoot of 1.02 it peaks near
    /// 1.04 at about t = 0.66, then settles back to exactly 1.
    /// </summary>
    static float Back(float t, float overshoot)
    {
        var u = t - 1f;
        return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
    }

    /// <summary>The opening's continue control: the second page, then the first room's card; later presses do nothing.</summary>
    public void NextDialogue()
    {
        switch (_dialogueIndex)
        {
            case 0:
                PlatformServices.Current?.Analytics.Design("T01_openingDialogue1_skip");
                _audioPlayer?.PlayClip("DialogueBoxOpen", 0f);
                _dialogueIndex = 1;
                // A missing follow-up sprite leaves the first page's picture in place.
                if (_charNextSpriteRight is not null) _tutorialCharacterRight.Sprite = _charNextSpriteRight;
                if (_charNextSpriteLeft is not null) _tutorialCharacterLeft.Sprite = _charNextSpriteLeft;
                _tutorialDialogueBoxRight.GameObject.SetActive(false);
                _tutorialDialogueBoxLeft.GameObject.SetActive(true);
                var box = _tutorialDialogueBoxLeft.Transform;
                var pulse = World.Tweens.Sequence(this);
                pulse.Append(box.ScaleTo(1.1f, BoxPulse));
                pulse.Append(box.ScaleTo(1f, BoxPulse));
                _dialogueLeft.GameObject.SetActive(true);
                _dialogueRight.GameObject.SetActive(false);
                break;
            case 1:
                PlatformServices.Current?.Analytics.Design("T02_openingDialogue2_skip");
                ShowStageSelector();
                _dialogueIndex = 2;
                break;
        }
    }

    void ShowStageSelector()
    {
        _audioPlayer?.PlayClip("CharacterIn", 0f);
        _tutorialDialogueBoxLeft.GameObject.SetActive(false);
        _dialogueLeft.GameObject.SetActive(false);
        _continue.GameObject.SetActive(false);
        _tutorialLevelSelector.GameObject.SetActive(true);
        var card = _tutorialLevelSelector.RectTransform;
        this.TweenTo(() => card.AnchoredPosition, p => card.AnchoredPosition = p, Vector2.Zero, SelectorMove).SetEase(Ease.InOutSine);
        var group = _selectorGroup;
        // Cleared before the tween is made, because the fade is delayed and the card would
        // otherwise be visible at its old alpha while it starts to move.
        group.Alpha = 0f;
        this.TweenTo(() => group.Alpha, a => group.Alpha = a, 1f, SelectorFade).SetDelay(SelectorFadeDelay).SetEase(Ease.InOutSine);
    }

    public void OnStageSelectorEnter() => StageSelectorEnter?.Invoke();
}
