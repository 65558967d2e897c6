using Vantor.Data;
using Vantor.HomeDesign.Utils;
using Vantor.Match3;
using Vantor.UI;

namespace Vantor.Meta.HomeLoop;

// Match-3 levels from the home screen: which level is played, entering the level controller, and the bookkeeping
// after a win: the career's progress, the coin animation, the rate-us offer and the save.
public sealed partial class PlayingStageState
{
    public const string NoLevelSender = "Match3StartButton";
    public const string AlertHeader = "توجه";
    public const int RateUsFirstLevel = 10;
    public const int RateUsEvery = 20;
    public const string RateUsKey = "RateUs";

    void OnStartMatch3()
    {
        var meta = Agent;
        var level = meta.NextLevel();
        var random = false;
        if (level is null)
        {
            // The career has run out: random levels, but only while a challenge is on, and only when some level
            // may be drawn at all.
            if (!meta.IsAnyChallengeAvailable() || meta._randomLevelIndexes.Count == 0)
            {
                ShowNoLevelAlert();
                return;
            }
            var draw = new Random((int)(Timers.GameTime.Now.Ticks & int.MaxValue));
            level = meta.FindLevel(meta._randomLevelIndexes[draw.Next(meta._randomLevelIndexes.Count)]);
            if (level is null)
            {
                ShowNoLevelAlert();
                return;
            }
            _gameUi?.OpenDarkBg(GameUiManager.MenuDim);
            random = true;
        }
        EnterLevel(level, random, luxury: false);
    }

    void OnLuxuryStart(BoardData? level)
    {
        if (level is null)
        {
            ShowNoLevelAlert();
            return;
        }
        EnterLevel(level, random: false, luxury: true);
    }

    void EnterLevel(BoardData level, bool random, bool luxury)
    {
        var meta = Agent;
        if (_puzzleController is not { } puzzle) return;
        puzzle.GameObject.SetActive(true);
        _gameUi?.OpenDarkBg(GameUiManager.MenuDim);
        puzzle.Enter(level, meta._gameData, meta.IsAnyChallengeAvailable(), random, luxury);
    }

    void ShowNoLevelAlert()
    {
        if (_gameUi is not { } hub) return;
        hub.AlertBox.SetText(Agent._gameData.NoMatch3Available ?? "", AlertType.Info, NoLevelSender, AlertHeader);
        hub.OpenAlertBox(0);
    }

    void OnWinMatch3Level(BoardData level, uint coinsWon, uint couponsWon, bool isLuxuryLevel)
    {
        var meta = Agent;
        var state = _profile?.State;
        if (state is not null && !meta._noMatch3LevelToPlay && !isLuxuryLevel) state.LastMatch3LevelWon = level.index;
        if (meta.NextLevel() is null) meta._noMatch3LevelToPlay = true;
        meta.RefreshHub();
        if (isLuxuryLevel)
        {
            _gameUi?.LuxurySourceUi.Match3Result(moved: true, won: true);
            _gameUi?.OpenLuxuryUi();
        }
        else
        {
            var wonIndex = level.index;
            void Complete() => OnCoinsShown(wonIndex);
            // Nothing to fly (a random level pays no coins): the window would wait for ever for an animation.
            if (coinsWon == 0 && couponsWon == 0) Complete();
            else _gameUi?.ShowCollectedCoins(coinsWon, couponsWon, Complete);
        }
        if (_profile is not null) (_profile.IntVariables ??= [])[Strings.CurrentMatch3Retries] = 0;
        meta.Save();
    }

    void OnCoinsShown(int wonIndex)
    {
        var meta = Agent;
        _gameUi?.CoinsAnimator.Close();
        _gameUi?.SceneUiController.StartRandomLevelTutorial();
        var rated = _profile?.IntVariables?.ContainsKey(RateUsKey) ?? false;
        if (!meta._noMatch3LevelToPlay && wonIndex >= RateUsFirstLevel && (wonIndex + RateUsFirstLevel) % RateUsEvery == 0 && !rated)
            _gameUi?.OpenRateUsMenu();
    }

    void OnPuzzleExit(bool isLuxuryLevel)
    {
        _puzzleController?.GameObject.SetActive(false);
        if (isLuxuryLevel) _gameUi?.OpenLuxuryUi();
    }
}
