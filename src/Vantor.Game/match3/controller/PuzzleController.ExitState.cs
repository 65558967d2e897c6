using Vantor.Data;
using Vantor.UI;

namespace Vantor.Match3;

public sealed partial class PuzzleController
{
    /// <summary>
    /// "Puzzle Exit": after a win, the win window and then the coins and coupons; after a loss or leaving, the
    /// same level again unless it is a luxury level; after a dismissed start menu, only the end.
    /// </summary>
    public sealed class ExitState : PuzzleState
    {
        GameUiManager? _gameUi;
        PlayerProfileV3? _profile;
        GameData _gameData = new();
        ResultStateContext? _resultContext;
        bool _finish;

        bool Won => _resultContext?.PlayResult is { winStatus: WinStatus.Win };

        protected override void OnEnter()
        {
            base.OnEnter();
            _finish = false;
            _gameUi = Agent.GameUi;
            _profile = Agent.Profile;
            _gameData = Agent.GameData ?? new GameData();
            _resultContext = stateContext as ResultStateContext;
            if (_gameUi is not null) _gameUi.Match3WinNextButtonClicked += OnNext;
            if (Agent.ExitWithoutPlay)
            {
                _finish = true;
                return;
            }
            Agent.HandCameraBack();
            if (Won && _gameUi is { } ui)
            {
                // The room's camera is back and would draw the won board as a tilted copy cut by the room: the
                // board's pieces stay out of sight behind the win window until "next" takes them away.
                Agent.boardView?.GameObject.SetActive(false);
                // The panel leaves the stack now: the win window is not on it, and nothing else answers the back key.
                ui.RemoveWindow(ui.Match3GameUi);
                ui.Match3GameUi.StopTutorials();
                var r = _resultContext!.PlayResult!;
                var luxury = Agent.IsLuxuryLevel;
                var coins = luxury ? 0 : Agent.CalcReward((uint)Math.Max(0, r.RemainingMoves));
                var reward = luxury ? 0 : Agent.BoardData.reward;
                var coupons = luxury ? 0 : (uint)Math.Max(0, r.TotalCoupons);
                var luxuryIndex = luxury ? Agent.BoardData.index : 0;
                ui.Match3Win.SetData(coins, reward, coupons, luxuryIndex, Agent.AudioPlayer, Agent.IsRandomLevel, _gameData.GemsToGetByAdsAfterWinMatch3, _profile);
                ui.Match3Win.Open();
                return;
            }
            if (!Won)
            {
                _gameUi?.UiBackground.Close();
                _gameUi?.Match3GameUi.Close();
                if (_gameUi is { } hub) hub.RemoveWindow(hub.Match3GameUi);
                _finish = true;
            }
            // Won without a hub: nothing to show, so the reward is paid at once.
            else _finish = true;
        }

        void OnNext()
        {
            Agent.boardView?.GameObject.SetActive(true);
            Agent.DisposeBoard();
            _finish = true;
        }

        protected override void OnUpdate(float deltaTime)
        {
            if (Agent.ExitWithoutPlay)
            {
                Finished();
                return;
            }
            if (!_finish) return;
            if (!Won) Agent.Restart = !Agent.IsLuxuryLevel;
            else
            {
                var r = _resultContext!.PlayResult!;
                Agent.WinTheGame(Agent.CalcReward((uint)Math.Max(0, r.RemainingMoves)), (uint)Math.Max(0, r.TotalCoupons));
            }
            Finished();
        }

        protected override void OnExit()
        {
            if (!Agent.Restart) Agent.RaiseExit();
            // However the state is left, the next level's board shows again.
            Agent.boardView?.GameObject.SetActive(true);
            Agent.DisposeBoard();
            if (_gameUi is not null) _gameUi.Match3WinNextButtonClicked -= OnNext;
            stateContext = null;
        }
    }
}
