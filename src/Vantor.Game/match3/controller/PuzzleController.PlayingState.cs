/*
 * Steps the board while a level is played and turns its events into payments, windows and reports.
 * OnEnter resets the attempt and subscribes; OnUpdate drives the board until a handler sets
 * `_finish`. Matches arrive in OnProgress and the outcome in OnLevelResult, both from QuestGiver.
 * A win ends the state, while a loss keeps it alive behind the out-of-moves window, where AddMoves
 * resumes play and OnGiveUp leads to LeaveTheLevel. A chosen power-up waits in
 * `_registeredPowerUp` and is paid for when the board reports its use.
 */
using System.Globalization;
using Vantor.Core.Modules.Audio;
using Vantor.Data;
using Vantor.HomeDesign.Utils;
using Vantor.Logger;
using Vantor.Timers;
using Vantor.UI;

namespace Vantor.Match3;

public sealed partial class PuzzleController
{
    /// <summary>
    /// "Puzzle Play": the board is played. It takes the level's energy at the first progress report, answers the
    /// goal tracker's result, sells extra moves and the in-game power-ups, counts give-ups and handles leaving.
    /// It ends when the level is won or left.
    /// </summary>
    public sealed class PlayingState : PuzzleState
    {
        public const string Match3LevelTarget = "Match3Level";
        public const string Match3LevelWinSource = "Match3LevelWin";
        public const string MoreMoveTarget = "MoreMove";
        public const string InGameUseTarget = "InGameUse";
        public const string TutorialSource = "Tutorial";
        public const string DirectSource = "Direct";
        public const float WinThemeDelay = 0.2f;

        GameUiManager? _gameUi;
        GameData _gameData = new();
        PlayerProfileV3? _profile;
        AudioPlayer? _audioPlayer;
        bool _finish;
        /// <summary>
        /// Counts progress reports. Zero means that no energy was taken yet, and the player may
        /// leave without being asked.
        /// </summary>
        int _moveCount;
        /// <summary>
        /// The one power-up in hand, or null. OnFingerBoosterUsed charges for this one, so it has
        /// to match the booster set on the board.
        /// </summary>
        PowerUpData? _registeredPowerUp;
        bool _usedInGameBooster;
        bool _initialReduction;
        /// <summary>
        /// The board subscribed to in OnEnter. LeaveTheLevel disposes the agent's board before
        /// OnExit runs, so the handler is removed through this reference.
        /// </summary>
        Board? _board;
        bool _windowsAttached;

        /// <summary>Whether this attempt's energy was paid and not yet given back.</summary>
        public bool InitialReduction => _initialReduction;
        public int MoveCount => _moveCount;
        public PowerUpData? RegisteredPowerUp => _registeredPowerUp;

        string L => Agent.BoardData.Title;
        Wallet? Wallet => _profile?.Wallet;

        protected override void OnEnter()
        {
            base.OnEnter();
            _finish = false;
            _usedInGameBooster = false;
            _initialReduction = false;
            _moveCount = 0;
            _registeredPowerUp = null;
            _gameUi = Agent.GameUi;
            _gameData = Agent.GameData ?? new GameData();
            _profile = Agent.Profile;
            _audioPlayer = Agent.AudioPlayer;
            Agent.HandCameraToLevel();
            if (_gameUi is { } ui)
            {
                ui.OpenMatch3Game(Agent.BoardData, Agent.IsRandomLevel, Agent.IsLuxuryLevel, Agent.ExtraMoves);
                AttachWindows(true);
                // Cleared once the window has the number, or the same moves would be added to the
                // next attempt's.
                Agent.ExtraMoves = 0;
            }
            Agent.DisableMainCamera();
            QuestGiver.OnFinished += OnLevelResult;
            QuestGiver.OnBlocksMatched += OnProgress;
            _board = Agent.Board;
            if (_board is not null) _board.OnFingerBoosterUsed += OnFingerBoosterUsed;
        }

        protected override void OnUpdate(float deltaTime)
        {
            // Checked before the board is stepped, because LeaveTheLevel may already have disposed
            // it. After a loss the flag stays false, so the board goes on updating and can use
            // added moves.
            if (_finish)
            {
                Finished();
                return;
            }
            Agent.Board?.Update(deltaTime);
        }

        protected override void OnExit()
        {
            QuestGiver.OnFinished -= OnLevelResult;
            QuestGiver.OnBlocksMatched -= OnProgress;
            if (_board is not null) _board.OnFingerBoosterUsed -= OnFingerBoosterUsed;
            _board = null;
            if (_gameUi is not null)
            {
                AttachWindows(false);
                Agent.HandCanvasBack();
            }
        }

        void AttachWindows(bool on)
        {
            // EnterState listens to the same selection and purchase events, so the two states must
            // not be attached together, or one click would pay twice. As there, each event needs a
            // line in both branches.
            if (_gameUi is not { } ui || on == _windowsAttached) return;
            _windowsAttached = on;
            if (on)
            {
                ui.PauseMenuExitBtnClicked += OnPauseExit;
                ui.Match3OutOfMovesConfirmed += OnGiveUp;
                ui.PurchaseExtraMovesByGem += OnMovesForGems;
                ui.Match3OutOfMoves.ExtraMovesByAdsConfirmed += OnMovesForVideo;
                ui.Match3OutOfMoves.ExtraMoveFromPackConfirmed += OnMovesFromPack;
                ui.EnergyReduction.CloseBtnClicked += OnEndAfterLoss;
                ui.PowerUpPurchase.PurchaseBtnClicked += OnPowerUpPurchase;
                ui.PowerUpSelected += OnPowerUpSelected;
                ui.PowerUpReleased += OnPowerUpReleased;
            }
            else
            {
                ui.PauseMenuExitBtnClicked -= OnPauseExit;
                ui.Match3OutOfMovesConfirmed -= OnGiveUp;
                ui.PurchaseExtraMovesByGem -= OnMovesForGems;
                ui.Match3OutOfMoves.ExtraMovesByAdsConfirmed -= OnMovesForVideo;
                ui.Match3OutOfMoves.ExtraMoveFromPackConfirmed -= OnMovesFromPack;
                ui.EnergyReduction.CloseBtnClicked -= OnEndAfterLoss;
                ui.PowerUpPurchase.PurchaseBtnClicked -= OnPowerUpPurchase;
                ui.PowerUpSelected -= OnPowerUpSelected;
                ui.PowerUpReleased -= OnPowerUpReleased;
            }
        }

        void PlayClip(string clip, float delay = 0f) => _audioPlayer?.PlayClip(clip, delay);

        // ---- progress and result ----

        void OnProgress(MoveData m)
        {
            // The first report of an attempt is the one that pays. The counter rises even when the
            // payment is refused, so a later report does not try again.
            if (_moveCount == 0 && Wallet is { } wallet)
                // Only energy really taken is owed back: a refused payment (none left, or infinite energy) sets nothing.
                _initialReduction = wallet.Pay(CurrencyName.Energy, 1, Match3LevelTarget, -1);
            _moveCount++;
            _gameUi?.Match3GameUi.UpdateOnMatches(m);
        }

        void OnLevelResult(Match3Result r)
        {
            // ExitState reads the result from here. A win after added moves replaces the earlier
            // loss; with no result stored, leaving counts as not won.
            stateContext = new ResultStateContext { PlayResult = r };
            if (_gameUi is not { } ui) return;
            // The board plays on under the pause and leave windows, so the result may come while one is open.
            ui.CloseLevelMenus();
            // A loss leaves `_finish` alone: the state waits for extra moves or for the player to
            // give up.
            if (r.winStatus == WinStatus.Lose)
            {
                PlayClip("Match3LoseTheme");
                ui.OpenDarkBg(GameUiManager.MenuDim);
                ui.OpenMatch3OutOfMoves();
                if (_profile is not null) ui.Match3OutOfMoves.Init(r, _gameData, Agent.BoardData, _profile);
                EngineLog.Error("should only show once");
                LevelAnalytics.Design("Monetization:Move:OutOfMoveWindowShown");
                LevelAnalytics.Design(L + "_NoMoveWindowShown");
                return;
            }
            // Earned under its own source and without a look at `_initialReduction`, which serves
            // leaving, not winning.
            Wallet?.Earn(CurrencyName.Energy, 1, Match3LevelWinSource, -1);
            PlayClip("Match3WinTheme", WinThemeDelay);
            _finish = true;
            if (_profile?.ProfileEventDatas is { } events)
                foreach (var e in events)
                {
                    // Skips ended events and those with CurrentMatch3LvAtEnter of 0 or less. The
                    // win counts for the first event that passes and no other: with an expired
                    // event followed by two running ones, the first of the two gets it and the
                    // loop stops.
                    if (e is null || e.IsExpired || e.IsFinished || e.CurrentMatch3LvAtEnter <= 0) continue;
                    e.NumberOfMatch3LevelsWon++;
                    if (Agent.IsRandomLevel) e.NumberOfMatch3RandomLevelsWon++;
                    e.IsRandomLevel = Agent.IsRandomLevel;
                    break;
                }
            var board = Agent.Board;
            LevelAnalytics.Progression(LevelAnalytics.Complete, L);
            LevelAnalytics.Design("Match3:Win:Win:" + L);
            LevelAnalytics.Design("Match3:Win:MoveLeft:" + L, QuestGiver.CurrentMoves);
            LevelAnalytics.Design("Match3:Win:NumberOfMovePurchased:" + L, board?.NumberOfTimesMovePurchased ?? 0);
            LevelAnalytics.Design("Match3:Win:NumberOfInGameBoosterUsed:" + L, board?.NumberOfInGameBoosterUsed ?? 0);
            LevelAnalytics.Design("Match3:Win:NumberOFPreGameBoosterUsed:" + L, board?.NumberOFPreGameBoosterUsed ?? 0);
            LevelAnalytics.Design("Match3:Win:Energy:" + L, Wallet?.GetAmount(CurrencyName.Energy) ?? 0);
            LevelAnalytics.Design("Match3:Win:Gem:" + L, Wallet?.GetAmount(CurrencyName.Gem) ?? 0);
            LevelAnalytics.Design("Design_Match3level_Finish");
            if (Agent.BoardData.index == 1) LevelAnalytics.Design("T23_Level1Match3Level1_Finished");
            else if (Agent.BoardData.index == 2) LevelAnalytics.Design("T36_Level1Match3Level2_Finished");
        }

        // ---- extra moves ----

        void OnMovesForGems()
        {
            if (Wallet is not { } wallet || _gameUi is not { } ui) return;
            // A negative price is raised to 0, as the cast to uint would make it huge. A refused
            // payment opens the shop and adds no moves.
            if (!wallet.Pay(CurrencyName.Gem, (uint)Math.Max(0, _gameData.ExtraMovesPriceByGem), MoreMoveTarget, Agent.BoardData.index))
            {
                LevelAnalytics.Design("Monetization:Move:PurchaseMoveButtonPressed");
                SetString(Strings.CurrentShopSource, "Monetization:Move:MovePurchaseSuccess");
                ui.OpenShopMenu("Monetization:Move:MoveShopWindowShown");
                return;
            }
            LevelAnalytics.Design("Match3:MovePurchased:" + L);
            LevelAnalytics.Resource(LevelAnalytics.Sink, "Gem", _gameData.ExtraMovesPriceByGem, "Move", "ExtraMove");
            AddMoves(_gameData.MoveToBeAddedOnPurchaseWithGem);
            if (Agent.Board is { } board) board.NumberOfTimesMovePurchased++;
        }

        void OnMovesFromPack() => AddMoves(_gameData.MoveToBeAddedOnPurchaseWithGem);

        void OnMovesForVideo()
        {
            AddMoves(_gameData.MoveToBeAddedByAds);
            // Marks the video as no longer available once its moves are granted; the level passed
            // is the last one won, or 0 without a state.
            _gameUi?.Match3OutOfMoves.VideoAvailable(false, _profile?.State?.LastMatch3LevelWon ?? 0);
        }

        void AddMoves(int moves)
        {
            // The board comes first: the game window is given the total from
            // QuestGiver.CurrentMoves, not the increment, so that total has to be up to date when
            // it is read.
            Agent.Board?.AddMoves(moves);
            if (_gameUi is not { } ui) return;
            ui.CloseDarkBg(-1);
            ui.Match3OutOfMoves.Close();
            // By identity: the out-of-moves window leaves the stack, so the back key cannot reach it while hidden.
            ui.RemoveWindow(ui.Match3OutOfMoves);
            ui.Match3GameUi.AddMoves(QuestGiver.CurrentMoves);
            PlayClip(AudioPlayer.Match3Music);
        }

        // ---- giving up and leaving ----

        void OnGiveUp()
        {
            var board = Agent.Board;
            LevelAnalytics.Progression(LevelAnalytics.Fail, L);
            LevelAnalytics.Design("Design_" + L + "_Defeat");
            LevelAnalytics.Design("Design_Match3Level_Lose");
            LevelAnalytics.Design("Match3:Defeat:" + L);
            LevelAnalytics.Design("Match3:Defeat:NumberOfMovePurchased:" + L, board?.NumberOfTimesMovePurchased ?? 0);
            LevelAnalytics.Design("Match3:Defeat:NumberOfInGameBoosterUsed:" + L, board?.NumberOfInGameBoosterUsed ?? 0);
            LevelAnalytics.Design("Match3:Defeat:NumberOFPreGameBoosterUsed:" + L, board?.NumberOFPreGameBoosterUsed ?? 0);
            if (_profile is not null)
            {
                var ints = _profile.IntVariables ??= [];
                ints[Strings.NumberOfMatch3Retries] = Get(ints, Strings.NumberOfMatch3Retries) + 1;
                // With level 11 as the last one won, next is 12. If 12 was also the last one
                // played, retries go from 2 to 3; otherwise they start at 1 and 12 is stored.
                // EnterState compares this count with criticalSessionCount to grant extra moves.
                var next = (_profile.State?.LastMatch3LevelWon ?? 0) + 1;
                if (ints.TryGetValue(Strings.LastMatch3LevelPlayed, out var played) && played == next)
                    ints[Strings.CurrentMatch3Retries] = Get(ints, Strings.CurrentMatch3Retries) + 1;
                else
                {
                    ints[Strings.CurrentMatch3Retries] = 1;
                    ints[Strings.LastMatch3LevelPlayed] = next;
                }
                Agent.ProfileModule?.Save();
            }
            _gameUi?.CloseDarkBg(-1);
            // Luxury levels leave at once. The others wait until the energy window is closed,
            // which calls OnEndAfterLoss.
            if (Agent.IsLuxuryLevel) LeaveTheLevel();
            else _gameUi?.EnergyReduction.Open();
        }

        static int Get(Dictionary<string, int> ints, string key) => ints.TryGetValue(key, out var v) ? v : 0;

        void OnEndAfterLoss()
        {
            // Moves left over mean that the player quit; with 0 left the quit reports are skipped.
            // Both cases leave without GiveEnergyBack, so the energy stays spent.
            if (QuestGiver.CurrentMoves > 0)
            {
                LevelAnalytics.Design("Match3:Quit:Quit:" + L);
                LevelAnalytics.Design("Match3:Quit:MoveLeft:" + L, QuestGiver.CurrentMoves);
                if ((Wallet?.GetAmount(CurrencyName.Energy) ?? 0) == 0 && _profile is not null)
                {
                    var ints = _profile.IntVariables ??= [];
                    ints[Strings.NumberOfTimesEnergyDepleted] = Get(ints, Strings.NumberOfTimesEnergyDepleted) + 1;
                    var state = _profile.State;
                    // Needs a loaded stage with saved states; otherwise this report is left out,
                    // and the one by level still goes out.
                    if (state?.LatestLoadedLevel is { } stage && state.StageStates is { } stages && stages.TryGetValue(stage, out var stageState))
                    {
                        var bought = 0;
                        if (stageState?.ActionStates is { } spots)
                            foreach (var spot in spots.Values) if (spot?.IsPurchased == true) bought++;
                        LevelAnalytics.Design("Sink:Energy:DepletedDesign:" + stage + ":" + bought.ToString(CultureInfo.InvariantCulture));
                    }
                    var level = (state?.LastMatch3LevelWon ?? 0) + 1;
                    // Pads to four digits: last won 12 gives 0013, and 1000 or more is written as
                    // it is. The invariant culture keeps report names the same in all locales.
                    LevelAnalytics.Design("Sink:Energy:Depleted:Match3Level_" + (level >= 1000 ? level.ToString(CultureInfo.InvariantCulture) : level.ToString("D4", CultureInfo.InvariantCulture)));
                    LevelAnalytics.Design("Design_Window_RefillEnergy_Shown");
                }
            }
            LeaveTheLevel();
        }

        void OnPauseExit()
        {
            if (Agent.IsLuxuryLevel)
            {
                GiveEnergyBack();
                LeaveTheLevel();
                return;
            }
            var infinite = _profile?.State is { } state && state.InfiniteEnergyEndTime > GameTime.Now;
            // After a move the player is asked first, and nothing is closed or returned yet. With
            // no move made or with infinite energy the level is left at once.
            if (_moveCount > 0 && !infinite)
            {
                _gameUi?.OpenExitConfirmation();
                return;
            }
            // Before the first move there is nothing to return; the call matters, for instance,
            // when infinite energy began after the payment.
            GiveEnergyBack();
            LeaveTheLevel();
        }

        void GiveEnergyBack()
        {
            if (!_initialReduction) return;
            Wallet?.Earn(CurrencyName.Energy, 1, Match3LevelTarget, -1);
            // Clearing the flag limits one payment to one return, however often this is called.
            _initialReduction = false;
        }

        void LeaveTheLevel()
        {
            Agent.DisposeBoard();
            _gameUi?.ConfirmCloseMatch3Game();
            if (Agent.IsLuxuryLevel) _gameUi?.LuxurySourceUi.Match3Result(_moveCount > 0, false);
            // Saved after GiveEnergyBack has run in OnPauseExit, so a returned unit is part of the
            // save.
            Agent.ProfileModule?.Save();
            _finish = true;
        }

        // ---- in-game power-ups ----

        void OnPowerUpSelected(PowerUpData d) => Register(d);

        void Register(PowerUpData d)
        {
            // One power-up at a time: the old one is unselected in the window and taken off the
            // board before the new one is set. Purchases call this too.
            if (_registeredPowerUp is { } previous) _gameUi?.Match3GameUi.UnSelectPowerUp(previous);
            _registeredPowerUp = null;
            Agent.UnSetBoardFingerBooster();
            _registeredPowerUp = d;
            Agent.SetBoardFingerBooster(d.BoosterType);
        }

        void OnPowerUpReleased(PowerUpData d)
        {
            // The argument is not needed to know what to drop, as there is at most one in hand.
            _registeredPowerUp = null;
            Agent.UnSetBoardFingerBooster();
        }

        void OnFingerBoosterUsed()
        {
            if (_registeredPowerUp is not { } d) return;
            var tutorial = TutorialMark(EnterState.UsedTutorialPowerup) == d.CurrencyName;
            // Payment happens on use, so selecting and releasing cost nothing. The mark is removed
            // only if the payment went through.
            var paid = Wallet?.Pay(d.CurrencyName, 1, tutorial ? TutorialSource : InGameUseTarget, -1) ?? false;
            if (paid && tutorial) _profile!.StringVariables!.Remove(EnterState.UsedTutorialPowerup);
            LevelAnalytics.Resource(LevelAnalytics.Sink, d.CurrencyName.Text(), d.NumberOfPacks, "InGameBooster", d.BoosterType.ToString());
            _gameUi?.Match3GameUi.UsePowerUp(d);
            _registeredPowerUp = null;
        }

        void OnPowerUpPurchase(PowerUpData d, bool inGame)
        {
            if (Wallet is not { } wallet || _gameUi is not { } ui) return;
            var strings = _profile!.StringVariables ??= [];
            var hasActive = strings.TryGetValue(EnterState.ActiveTutorialPowerup, out var active);
            // A tutorial mark that names a currency changes the booking of the gems and, further
            // down, the amount earned.
            var target = hasActive && Enum.TryParse<CurrencyName>(active, out _) ? TutorialSource : d.CurrencyName.Text();
            if (!wallet.Pay(CurrencyName.Gem, d.PriceByGem, target, -1))
            {
                SetString(Strings.CurrentShopSource, inGame ? "Monetization:InBooster:InBoosterPurchaseSuccess" : "Monetization:PreBooster:PreBoosterPurchaseSuccess");
                LevelAnalytics.Design(inGame ? "Monetization:InBooster:PurchaseInBoosterButtonPressed" : "Monetization:PreBooster:PurchasePreBoosterButtonPressed");
                ui.OpenShopMenu(inGame ? "Monetization:InBooster:InBoosterShopWindowShown" : "Monetization:PreBooster:PreBoosterShopWindowShown");
                return;
            }
            // Moved after the payment, so a refusal leaves the mark active for the next try.
            if (hasActive)
            {
                strings[EnterState.UsedTutorialPowerup] = active;
                strings.Remove(EnterState.ActiveTutorialPowerup);
            }
            if (Agent.Board is { } board) board.NumberOfInGameBoosterUsed++;
            ui.PowerUpPurchase.Close();
            ui.CloseDarkBg(-1);
            var booster = d.BoosterType.ToString();
            LevelAnalytics.Resource(LevelAnalytics.Sink, "Gem", d.PriceByGem, "InGameBooster", booster);
            LevelAnalytics.Resource(LevelAnalytics.Source, d.CurrencyName.Text(), d.NumberOfPacks, "InGameBooster", booster);
            var packs = (uint)Math.Max(0, d.NumberOfPacks);
            // The tutorial purchase earns three times the amount: 2 packs give 6, where a normal
            // purchase gives 2.
            if (target == TutorialSource) wallet.Earn(d.CurrencyName, 3 * packs, TutorialSource, -1);
            else wallet.Earn(d.CurrencyName, packs, DirectSource, -1);
            ui.Match3GameUi.SelectPowerUp(d);
            Register(d);
            LevelAnalytics.Design("Monitization_Powerups_" + booster + "_Gained");
            if (!_usedInGameBooster)
            {
                LevelAnalytics.Design(L + "_InGameBoosterUsed");
                _usedInGameBooster = true;
            }
        }

        /// <summary>
        /// Reads keys that EnterState also writes, so a mark set in the start menu is still valid
        /// during play. Null stands for any missing step or unreadable text.
        /// </summary>
        CurrencyName? TutorialMark(string key) =>
            _profile?.StringVariables is { } strings && strings.TryGetValue(key, out var text) && Enum.TryParse<CurrencyName>(text, out var currency)
                ? currency : null;

        void SetString(string key, string? value)
        {
            // Without a profile the value is dropped; otherwise the dictionary is created when
            // missing.
            if (_profile is null) return;
            (_profile.StringVariables ??= [])[key] = value;
        }
    }
}
