using Vantor.Data;
using Vantor.Meta.Ads;
using Vantor.Meta.Social;
using Vantor.Timers;
using Vantor.UI;

namespace Vantor.Meta.HomeLoop;

// The play state's answers to social actions and rewarded videos: a done action is recorded and paid once, and
// the ad manager's readiness reaches the windows that offer a video.
public sealed partial class PlayingStageState
{
    public const string SocialActionSource = "SocialAction";

    void SubscribeSocialAndAds()
    {
        if (_gameUi is { } hub)
        {
            hub.SocialActionDone += OnSocialActionDone;
            hub.FailedToOpenApp += OnFailedToOpenApp;
            Subscriptions += 2;
        }
        var meta = Agent;
        meta._adsManager ??= AdsManager.FromPlatform(meta.World, () => meta._profile, meta.Save);
        if (meta._adsManager is { } ads)
        {
            ads.AdRewardStatus += OnAdRewardStatus;
            ads.VideoReadyToPlay += OnVideoReadyToPlay;
            Subscriptions += 2;
            // What was reported before this visit subscribed would be lost until the next level: tell it again.
            ads.ReportAllZones();
        }
    }

    void UnsubscribeSocialAndAds()
    {
        if (_gameUi is { } hub)
        {
            hub.SocialActionDone -= OnSocialActionDone;
            hub.FailedToOpenApp -= OnFailedToOpenApp;
        }
        if (Agent._adsManager is { } ads)
        {
            ads.AdRewardStatus -= OnAdRewardStatus;
            ads.VideoReadyToPlay -= OnVideoReadyToPlay;
        }
    }

    /// <summary>Records a done action under its name and pays its gems, once; the rating pays none.</summary>
    void OnSocialActionDone(SocialActionData data)
    {
        if (_profile is not { } profile) return;
        var name = data._actionName.ToString();
        var ints = profile.IntVariables ??= [];
        var times = profile.TimeVariable ??= [];
        if (ints.ContainsKey(name) || times.ContainsKey(name)) return;
        if (data._actionType == SocialActionType.OneShutReward) ints[name] = 1;
        else times[name] = GameTime.Now;
        if (data._actionName != SocialActionName.RateUs && data.GemAmount > 0)
            profile.Wallet?.Earn(CurrencyName.Gem, (uint)data.GemAmount, SocialActionSource, (profile.State?.LastMatch3LevelWon ?? 0) + 1);
        Agent.Save();
    }

    void OnFailedToOpenApp(SocialActionData data) => _gameUi?.ShowFailedToOpen(data);

    void OnVideoReadyToPlay(EAdZone zone, bool ready)
    {
        if (_gameUi is not { } hub) return;
        var won = _profile?.State?.LastMatch3LevelWon ?? 0;
        switch (zone)
        {
            case EAdZone.MainPage: hub.SceneUiController.VideoAvailable(ready, won); break;
            case EAdZone.Match3Start: hub.Match3StartMenu.VideoAvailable(ready, won); break;
            case EAdZone.Match3Finish: hub.Match3Win.VideoAvailable(ready, won); break;
            case EAdZone.Match3Lose: hub.Match3OutOfMoves.VideoAvailable(ready, won); break;
        }
    }
}
