using Newtonsoft.Json;
using Vantor.Data;
using Vantor.HomeDesign.Utils;
using Vantor.Meta.Shop;
using Vantor.Server;
using Vantor.Services.Platform;
using Vantor.UI;

namespace Vantor.Meta.HomeLoop;

// The play state's answers that are saves and small bookkeeping: wallet changes, sound, the home tutorial's
// steps, the shop's catalogue, rewarded videos, and refreshing the hub when a challenge's time changes.
public sealed partial class PlayingStageState
{
    void OnCurrencyChanged(CurrencyName currency, uint amount) => Agent.Save();

    void OnSoundSettingsChanged(bool isMusicOn, bool isSfxOn)
    {
        Agent._audioPlayer?.SetSoundSetting(isMusicOn, isSfxOn);
        if (_profile?.State is { } state)
        {
            state.IsMusicOn = isMusicOn;
            state.IsSfxOn = isSfxOn;
        }
        Agent.Save();
    }

    void OnStepStarted(int step)
    {
        if (_profile is null) return;
        _profile.TutorialStepStarted = step;
        Agent.Save();
    }

    void OnStepPassed(int step)
    {
        if (_profile is null) return;
        _profile.TutorialStepFinished = step;
        Agent.Save();
    }

    /// <summary>Answers the shop with the catalogue: the one held, or the server's; absent when the server failed.</summary>
    void OnCheckForShopData(Action<ShopData?> answer)
    {
        var meta = Agent;
        if (_profile is not null) _gameUi?.ShopMenu.Init(_profile);
        if (meta._shopData is { } held)
        {
            answer(held);
            return;
        }
        var name = _profile?.UserConfig?.ShopName;
        ServerDataSender.Instance.GetShopDataJson(name, reply =>
        {
            // A catalogue that lists nothing or cannot be read counts as a failed reply.
            if (ShopCatalogue.TryRead(reply, out var catalogue)) meta._shopData = catalogue;
            answer(meta._shopData);
        });
    }

    /// <summary>A window asked for a rewarded video: it plays, and only one watched to its end pays.</summary>
    void OnSeeRewardedAd(EAdZone zone)
    {
        if (Agent._adsManager is { } manager)
        {
            manager.PlayVideoAd(zone);
            return;
        }
        if (PlatformServices.Current?.GlobalAds is not { } ads) return;
        ads.Show(zone.ToString(), outcome => OnAdRewardStatus(outcome == AdOutcome.Rewarded));
    }

    void OnAdRewardStatus(bool rewarded)
    {
        if (!rewarded || _profile is null) return;
        var ints = _profile.IntVariables ??= [];
        ints[Strings.AdsWatched] = ints.GetValueOrDefault(Strings.AdsWatched) + 1;
        Agent.Save();
        _gameUi?.AdRewardReceived();
    }

    /// <summary>Tells each window that offers a video whether one can be shown in its zone now.</summary>
    void OnCheckForAds()
    {
        if (_gameUi is not { } hub) return;
        if (Agent._adsManager is { } manager)
        {
            manager.RequestForVideoAd();
            manager.ReportAllZones();
            return;
        }
        var ads = PlatformServices.Current?.GlobalAds;
        var won = _profile?.State?.LastMatch3LevelWon ?? 0;
        hub.Match3Win.VideoAvailable(ads?.IsReady(nameof(EAdZone.Match3Finish)) ?? false, won);
        hub.Match3StartMenu.VideoAvailable(ads?.IsReady(nameof(EAdZone.Match3Start)) ?? false, won);
        hub.SceneUiController.VideoAvailable(ads?.IsReady(nameof(EAdZone.MainPage)) ?? false, won);
        hub.Match3OutOfMoves.VideoAvailable(ads?.IsReady(nameof(EAdZone.Match3Lose)) ?? false, won);
    }

    void OnRefreshUiState()
    {
        Agent.Save();
        Agent.RefreshHub();
    }
}
