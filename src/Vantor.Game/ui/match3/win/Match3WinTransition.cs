/*
 * Animates the win screen in or out, depending on _transitionAction. Init has to run before an
 * opening, because the status it derives picks the effect groups in WindowIn and again the
 * counters in Rewards. When something was won, a burst plays first and Rewards runs as its
 * callback; a luxury number or an empty win goes to Rewards directly. Rewards then starts the
 * counters, both characters and the buttons together, each with its own delay. Closing undoes all
 * this, so that the next opening starts from hidden groups and lowered characters.
 */
using System.Globalization;
using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>
/// The win screen's open or close. Opening plays one of four reward sequences chosen by what was won: the
/// "you win" burst, then the coins and coupons counting up (or the luxury level's number), the characters rising
/// and the buttons popping in. Opening never reports its end; closing hides everything and then completes.
/// </summary>
public sealed class Match3WinTransition : UiTransition
{
    public const string Both = "both";
    public const string CoinsOnly = "coins";
    public const string CouponsOnly = "coupons";
    public const string Luxury = "luxury";
    public const float BackgroundAlpha = 0.5f;
    public const float BackgroundSeconds = 0.5f;
    public const float CountSeconds = 1f;
    public const float CountPause = 0.6f;
    /// <summary>
    /// This and the next delays count from the start of Rewards, not from the opening of the
    /// window. With the default durations Parvo fades in at 2.0 s and stands at 2.4 s, Selka starts
    /// at 2.5 + 0.2 = 2.7 s, and the buttons grow from 3.0 s.
    /// </summary>
    public const float ParvoAt = 2.0f;
    public const float SelkaAt = 2.5f;
    public const float SelkaExtraDelay = 0.2f;
    public const float ButtonsAt = 3.0f;
    public const float ParvoHeight = -200f;
    public const float SelkaHeight = -240f;
    public const float Snap = 0.01f;
    public const float LuxuryDelay = 0.5f;
    public const float LuxurySeconds = 0.5f;

    public TransitionAction _transitionAction;
    public GameObject _youWinCoinVfx = null!, _greatCoinVfx = null!, _coinRotationVfx = null!;
    public RectTransform _buttonsParent = null!;
    public GameObject _youWinCouponVfx = null!, _greatCouponVfx = null!, _couponRotateVfx = null!;
    public GameObject _youWinBothVfx = null!, _greatBothVfx = null!;
    public Image _parvoImage = null!, _selkaCharacter = null!, _background = null!;
    public Text _coinsWonText = null!, _couponsWonText = null!, _luxuryLevelWonText = null!;
    public GameObject _greatLuxuryVfx = null!, _luxRotateVfxOn = null!;
    public float _tweenTime = 0.4f;
    public float _charInDuration = 0.3f;
    AudioPlayer? _audioPlayer;
    string _winStatus = "";
    uint _coinsWon, _levelReward, _couponsWon;
    int _luxuryLevelWon;

    public string WinStatus => _winStatus;

    public void Init(uint coinsWon, uint levelReward, uint couponsWon, int luxuryLevelIndex, AudioPlayer? audioPlayer)
    {
        _coinsWon = coinsWon;
        _levelReward = levelReward;
        _couponsWon = couponsWon;
        _luxuryLevelWon = luxuryLevelIndex;
        _audioPlayer = audioPlayer;
        // Luxury is what remains when neither amount is above zero, so it also covers a win with
        // nothing to count. 80 coins and 0 coupons give "coins"; 0 and 0 give "luxury", even with
        // a luxury index of 0.
        _winStatus = coinsWon > 0 && couponsWon > 0 ? Both : coinsWon > 0 ? CoinsOnly : couponsWon > 0 ? CouponsOnly : Luxury;
    }

    public void SetCharacterImages(Sprite? selka, Sprite? parvo)
    {
        Match3Sprites.Show(_selkaCharacter, selka);
        Match3Sprites.Show(_parvoImage, parvo);
    }

    protected override void OnApply()
    {
        if (_transitionAction == TransitionAction._close) CloseSequence();
        else WindowIn();
    }

    void WindowIn()
    {
        _background.FadeTo(BackgroundAlpha, BackgroundSeconds);
        switch (_winStatus)
        {
            case CoinsOnly:
                Show(_youWinCoinVfx, _coinRotationVfx);
                // The rewards are the burst's callback, so no counter or character moves until the
                // burst hands over.
                PlayBurst(_youWinCoinVfx, () => Rewards(_greatCoinVfx));
                break;
            case Both:
                Show(_youWinBothVfx, _coinRotationVfx, _couponRotateVfx);
                PlayBurst(_youWinBothVfx, () => Rewards(_greatBothVfx));
                break;
            case CouponsOnly:
                Show(_youWinCouponVfx, _couponRotateVfx);
                PlayBurst(_youWinCouponVfx, () => Rewards(_greatCouponVfx));
                break;
            default:
                // A won random level without coupons has nothing to count or show: characters and buttons only.
                if (HasLuxuryNumber)
                {
                    Show(_luxRotateVfxOn);
                    Rewards(_greatLuxuryVfx);
                }
                else Rewards(null);
                break;
        }
    }

    /// <summary>
    /// Tells a real luxury level from an empty win, since both carry the Luxury status.
    /// </summary>
    bool HasLuxuryNumber => _luxuryLevelWon > 0;

    static void Show(params GameObject[] groups)
    {
        foreach (var group in groups) group.SetActive(true);
    }

    /// <summary>
    /// Plays the group's particles and passes the callback on to them. A group with no
    /// ParticleWrapper beneath it runs the callback at once, so that the rewards still come.
    /// </summary>
    static void PlayBurst(GameObject group, Action then)
    {
        if (group.GetComponentInChildren<ParticleWrapper>() is { } particles) particles.Play(then);
        else then();
    }

    /// <summary>The reward sequence: counts, then the characters, then the buttons; <paramref name="great"/> follows Parvo.</summary>
    void Rewards(GameObject? great)
    {
        if (great is not null) Play("CoinRotate");
        var tweens = World.Tweens;
        switch (_winStatus)
        {
            case CoinsOnly:
            case Both:
                _coinsWonText.GameObject.SetActive(true);
                // Coins count in two stages: first up to the level's own reward, then on to the
                // total. With a reward of 50 and a total of 80, the text reaches 50 after 1 s,
                // rests for 0.6 s and reaches 80 at 2.6 s.
                Count(_coinsWonText, 0, _levelReward, 0f).OnComplete(() =>
                {
                    Play("CoinAddition");
                    Count(_coinsWonText, _levelReward, _coinsWon, CountPause);
                });
                if (_winStatus == Both)
                {
                    _couponsWonText.GameObject.SetActive(true);
                    Count(_couponsWonText, 0, _couponsWon, 0f);
                }
                break;
            case CouponsOnly:
                _couponsWonText.GameObject.SetActive(true);
                Count(_couponsWonText, 0, _couponsWon, 0f).OnComplete(() => Play("CoinAddition"));
                break;
            default:
                // Start and end are the same number here, so the count serves as a timer: the text
                // is written at once but its object is switched on after 0.5 s of delay and 0.5 s
                // of tween, together with the sound.
                if (HasLuxuryNumber)
                    Count(_luxuryLevelWonText, _luxuryLevelWon, _luxuryLevelWon, LuxuryDelay, LuxurySeconds).OnComplete(() =>
                    {
                        _luxuryLevelWonText.GameObject.SetActive(true);
                        Play("CoinAddition");
                    });
                break;
        }

        // The character sequences belong to this GameObject, the one CloseSequence passes to
        // KillAll, so an early close can stop them.
        var parvo = tweens.Sequence(GameObject);
        parvo.AppendInterval(ParvoAt);
        parvo.Append(_parvoImage.FadeTo(1f, 0.1f));
        parvo.Append(_parvoImage.RectTransform.AnchoredYTo(ParvoHeight, _charInDuration).SetEase(Match3Eases.OutBack102));
        // The "great" group waits for Parvo to finish rising; null means there is no reward to
        // celebrate.
        if (great is not null) parvo.OnComplete(() => great.SetActive(true));

        var selka = tweens.Sequence(GameObject);
        selka.AppendInterval(SelkaAt + SelkaExtraDelay);
        selka.Append(_selkaCharacter.FadeTo(1f, 0.1f));
        selka.Append(_selkaCharacter.RectTransform.AnchoredYTo(SelkaHeight, _charInDuration).SetEase(Match3Eases.OutBack102));

        var buttons = _buttonsParent.Transform;
        buttons.ScaleTo(1f, _tweenTime).SetDelay(ButtonsAt).SetEase(Match3Eases.OutBack102);
    }

    /// <summary>
    /// Writes the starting value before any delay, so the text never shows an old number while it
    /// waits. The local value carries the running count between tween steps.
    /// </summary>
    Tween<float> Count(Text text, float from, float to, float delay, float seconds = CountSeconds)
    {
        var value = from;
        text.Value = Format(value);
        var tween = text.TweenTo(() => value, v => { value = v; text.Value = Format(v); }, to, seconds);
        if (delay > 0f) tween.SetDelay(delay);
        return tween;
    }

    /// <summary>The count as shown: to the nearest whole number, no grouping, and empty for zero.</summary>
    public static string Format(float value)
    {
        // Halves go up, where the default rounding would go to the even number: 2.5 reads 3, and
        // 0.4 reads as empty.
        var whole = (long)MathF.Round(value, MidpointRounding.AwayFromZero);
        return whole == 0 ? "" : whole.ToString(CultureInfo.InvariantCulture);
    }

    void Play(string clip) => _audioPlayer?.PlayClip(clip, 0f);

    void CloseSequence()
    {
        foreach (var o in new[] { _luxuryLevelWonText.GameObject, _coinRotationVfx, _couponRotateVfx, _luxRotateVfxOn, _greatCoinVfx, _greatBothVfx,
                     _greatCouponVfx, _greatLuxuryVfx, _couponsWonText.GameObject, _coinsWonText.GameObject, _youWinCoinVfx, _youWinCouponVfx, _youWinBothVfx })
            o.SetActive(false);
        // Stops the opening before the hiding sequence is made. In the other order the new
        // sequence would be killed too, and without this a pending Parvo sequence could show its
        // "great" group again.
        World.Tweens.KillAll(GameObject);
        _background.FadeTo(0f, Snap);
        foreach (var character in new[] { _parvoImage, _selkaCharacter })
        {
            var rt = character.RectTransform;
            // Drops each character by twice its SizeDelta height, so one of 300 goes to -600 and
            // has room to rise at the next opening.
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = -2f * rt.SizeDelta.Y };
        }
        // These steps run one after another: 0.01 s for each fade, then 0.4 s by default for the
        // buttons, so the close reports its end after about 0.42 s.
        var hide = World.Tweens.Sequence(GameObject);
        hide.Append(_parvoImage.FadeTo(0f, Snap));
        hide.Append(_selkaCharacter.FadeTo(0f, Snap));
        hide.Append(_buttonsParent.Transform.ScaleTo(0f, _tweenTime));
        hide.OnComplete(OnComplete);
    }
}
