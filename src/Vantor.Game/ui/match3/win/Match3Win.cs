/*
 * Drives the dialog shown after a won level. SetData hands the winnings to the opening transition,
 * which works out a win status, and that status then decides which plates are placed, so those two
 * steps can't be swapped. The next button and a confirmed video reward end alike: they start the
 * close, then raise an event. Both check IsClosing first, so that once one has begun the close the
 * other does nothing.
 */
using System.Globalization;
using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// The screen of a won level: coins and coupons counting up (or the luxury level's number), Selka and Parvo, a
/// next button and, with a video ready, a button that doubles as a gem offer. Both raise their event as closing
/// starts.
/// </summary>
public sealed partial class Match3Win : AdReceiverWindow
{
    public const string ZoneName = "Match3Finish";
    public const int VideoAfterLevelWon = 1;

    bool _isAdsAvailable;
    public event Action? WinNextBtnClicked;
    public event Action<uint>? GetGemsFromVideoAd;

    uint _gemsFromVideoAd;

    public bool IsAdsAvailable => _isAdsAvailable;

    public void SetData(uint coinsWon, uint levelReward, uint couponsWon, int luxuryLevelIndex, AudioPlayer? audioPlayer, bool isRandomLevel,
        uint gemsFromVideoAd, PlayerProfileV2? profile)
    {
        Init();
        AdZone = EAdZone.Match3Finish;
        _gemsFromVideoAd = gemsFromVideoAd;
        _gemsToGetFromVideoAd.Value = gemsFromVideoAd.ToString(CultureInfo.InvariantCulture);
        // A random level passes on no coins, whatever the arguments say: 50 coins with 3 coupons
        // becomes 0 and 3, which gives the coupons-only status.
        _winTransition.Init(isRandomLevel ? 0 : coinsWon, isRandomLevel ? 0 : levelReward, couponsWon, luxuryLevelIndex, audioPlayer);
        PlacePlates(_winTransition.WinStatus);
        var (selka, parvo) = CharacterImageSet.Pick(_characterImages, profile?.State?.LatestLoadedLevel, ref defaultSelka, ref defaultParvo);
        _winTransition.SetCharacterImages(selka, parvo);
        _closeTransition.SetCharacterImages(selka, parvo);
    }

    public override void Open()
    {
        StartPose();
        base.Open();
    }

    public override void VideoAvailable(bool isAvailable, int lastMatch3LevelWon)
    {
        _isAdsAvailable = isAvailable;
        base.VideoAvailable(isAvailable, lastMatch3LevelWon);
        // The offer needs a level above 1 as well as a ready video: with lastMatch3LevelWon at 1
        // the button stays hidden, at 2 it shows.
        _seeAdsBtn.GameObject.SetActive(isAvailable && lastMatch3LevelWon > VideoAfterLevelWon);
    }

    public override void RewardConfirmed()
    {
        if (IsClosing) return;
        Close();
        GetGemsFromVideoAd?.Invoke(_gemsFromVideoAd);
    }

    public void OnWinNextBtnClicked()
    {
        if (IsClosing || !GameObject.ActiveInHierarchy) return;
        // An offer still on screen when the player moves on is reported as an ad not watched.
        if (_seeAdsBtn.GameObject.ActiveSelf) Match3Analytics.AdNotWatched(ZoneName);
        Close();
        WinNextBtnClicked?.Invoke();
    }

    protected override void OnEnable()
    {
        AdZone = EAdZone.Match3Finish;
        _nextButton.Clicked += OnWinNextBtnClicked;
        _seeAdsBtn.Clicked += OnSeeAds;
    }

    protected override void OnDisable()
    {
        _nextButton.Clicked -= OnWinNextBtnClicked;
        _seeAdsBtn.Clicked -= OnSeeAds;
    }

    void OnSeeAds()
    {
        if (IsClosing) return;
        InvokeAdsBtnClick();
    }

    public static GameObject Create(GameObject? parent) => Match3Dialog.Root<Match3Win>(nameof(Match3Win), parent);
}
