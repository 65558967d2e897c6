/*
 * Takes the player from the level's start menu to a board that is ready to be played. OnEnter
 * empties the picks, opens the menu and subscribes to the window events; after that the handlers
 * do the work, and OnUpdate waits for `_finish`. The usual path is OnPlayClicked, OnPlayConfirmed,
 * OnPreMatch3Started and OnPreMatch3Finished, with detours for missing energy, bought power-ups
 * and moves from a video. `_boosters` and `_registeredPowerUps` describe one selection, by item
 * and by pick, and have to change together. Picks are paid for when play is confirmed, so
 * dismissing the menu spends none of them.
 */
using Vantor.Data;
using Vantor.HomeDesign.Utils;
using Vantor.Match3.Cells.Modules;
using Vantor.Meta.Energy;
using Vantor.UI;

namespace Vantor.Match3;

public sealed partial class PuzzleController
{
    /// <summary>
    /// "Puzzle Enter": the start menu with its pre-game power-ups, the energy check, power-ups bought with gems,
    /// the critical help and the video's extra moves, then the intro. It ends when the intro has played, or when the
    /// start menu was dismissed.
    /// </summary>
    public sealed class EnterState : PuzzleState
    {
        public const string PreGameSelect = "PreGameSelect";
        public const string TutorialSource = "Tutorial";
        public const string DirectSource = "Direct";
        /// <summary>
        /// This key and the next hold a CurrencyName as text in the profile's StringVariables. A
        /// purchase moves the text from the active key to the used one, a release moves it back,
        /// and paying for the power-up removes it.
        /// </summary>
        public const string ActiveTutorialPowerup = "ActiveTutorialPowerup";
        public const string UsedTutorialPowerup = "UsedTutorialPowerup";
        public const string LastMatch3LevelStarted = "LastMatch3LevelStarted";

        GameUiManager? _gameUi;
        bool _finish;
        /// <summary>
        /// One entry per item, where the next list has one per pick: a pick with ItemsInPack 2 adds
        /// its type twice here and itself once there.
        /// </summary>
        List<BoosterType>? _boosters;
        List<PowerUpData>? _registeredPowerUps;
        bool _attached;

        public IReadOnlyList<BoosterType> Boosters => _boosters ?? [];
        public IReadOnlyList<PowerUpData> RegisteredPowerUps => _registeredPowerUps ?? [];

        string L => Agent.BoardData.Title;
        PlayerProfileV3? Profile => Agent.Profile;
        Wallet? Wallet => Agent.Profile?.Wallet;

        protected override void OnEnter()
        {
            base.OnEnter();
            _finish = false;
            _gameUi = Agent.GameUi;
            (_boosters ??= []).Clear();
            (_registeredPowerUps ??= []).Clear();
            if (_gameUi is null)
            {
                _finish = true;
                return;
            }
            _gameUi.OpenMach3StartMenu(Agent.BoardData, Agent.IsRandomLevel, Agent.IsLuxuryLevel);
            Attach(true);
        }

        protected override void OnUpdate(float deltaTime)
        {
            // Handlers raise a flag and the state changes here, so a handler such as OnDismissed
            // still runs to its end before the change.
            if (_finish) Finished();
        }

        protected override void OnExit() => Attach(false);

        void Attach(bool on)
        {
            // Repeating a call changes nothing. An event added to one branch needs its partner in
            // the other, or its handler would live on after the exit and run twice after the next
            // enter.
            if (_gameUi is not { } ui || on == _attached) return;
            _attached = on;
            var menu = ui.Match3StartMenu;
            if (on)
            {
                ui.Match3StartMenuPlayBtnClicked += OnPlayClicked;
                menu.CloseBtnClicked += OnDismissed;
                menu.PlayConfirmed += OnPlayConfirmed;
                menu.ExtraMovesByAdsConfirmed += OnMovesFromVideo;
                ui.PowerUpSelected += OnPowerUpSelected;
                ui.PowerUpReleased += OnPowerUpReleased;
                ui.NoEnergy.NotEnoughGemsToRefill += OnShopForEnergy;
                ui.NoEnergy.Closed += OnNoEnergyClosed;
                ui.PreMatch3Started += OnPreMatch3Started;
                ui.PreMatch3Finished += OnPreMatch3Finished;
                ui.PowerUpPurchase.PurchaseBtnClicked += OnPowerUpPurchase;
            }
            else
            {
                ui.Match3StartMenuPlayBtnClicked -= OnPlayClicked;
                menu.CloseBtnClicked -= OnDismissed;
                menu.PlayConfirmed -= OnPlayConfirmed;
                menu.ExtraMovesByAdsConfirmed -= OnMovesFromVideo;
                ui.PowerUpSelected -= OnPowerUpSelected;
                ui.PowerUpReleased -= OnPowerUpReleased;
                ui.NoEnergy.NotEnoughGemsToRefill -= OnShopForEnergy;
                ui.NoEnergy.Closed -= OnNoEnergyClosed;
                ui.PreMatch3Started -= OnPreMatch3Started;
                ui.PreMatch3Finished -= OnPreMatch3Finished;
                ui.PowerUpPurchase.PurchaseBtnClicked -= OnPowerUpPurchase;
            }
        }

        // ---- the energy check ----

        void OnPlayClicked()
        {
            var ui = _gameUi!;
            // A missing wallet counts as no energy. This check takes nothing: the payment is made
            // by PlayingState at the first progress report. Luxury levels pass even with 0.
            if ((Wallet?.GetAmount(CurrencyName.Energy) ?? 0) != 0 || Agent.IsLuxuryLevel)
            {
                ui.CloseDarkBg(-1);
                ui.Match3StartMenu.ConfirmPlay();
                return;
            }
            LevelAnalytics.Design("Monetization:Energy:OutOfEnergyWindowShown");
            var energy = Context?.Get<EnergyModule>();
            // The delegate asks the energy module again at each call, so the countdown can move
            // while the window is open; without the module it gives zero.
            if (Wallet is { } wallet)
                ui.NoEnergy.SetData(wallet, Agent.GameData?.EnergyRefillPrice ?? 0, () => energy?.TimeToNext() ?? TimeSpan.Zero, Agent.ProfileModule);
            ui.Match3StartMenu.HideBody(ui.OpenNoEnergy);
        }

        void OnNoEnergyClosed(Core.Modules.GUI.UiWidget _) => _gameUi?.Match3StartMenu.ShowBody();

        void OnShopForEnergy()
        {
            SetString(Strings.CurrentShopSource, "Monetization:Energy:EnergyPurchaseSuccess");
            _gameUi?.OpenShopMenu("Monetization:Energy:EnergyShopWindowShown");
        }

        // ---- power-ups ----

        void OnPowerUpSelected(PowerUpData d)
        {
            for (var i = 0; i < d.ItemsInPack; i++) _boosters!.Add(d.BoosterType);
            _registeredPowerUps!.Add(d);
        }

        void OnPowerUpReleased(PowerUpData d)
        {
            // A match proves that the profile and its strings exist, since TutorialMark gives null
            // without them; the `!` below rests on this. Moving the mark back lets a second
            // purchase count as the tutorial's again.
            if (TutorialMark(UsedTutorialPowerup) == d.CurrencyName)
            {
                SetString(ActiveTutorialPowerup, Profile!.StringVariables![UsedTutorialPowerup]);
                Profile.StringVariables.Remove(UsedTutorialPowerup);
            }
            _boosters!.RemoveAll(b => b == d.BoosterType);
            _registeredPowerUps!.RemoveAll(p => ReferenceEquals(p, d));
        }

        void OnPowerUpPurchase(PowerUpData d, bool inGame)
        {
            if (Wallet is not { } wallet) return;
            var target = d.CurrencyName.Text();
            var strings = Profile!.StringVariables ??= [];
            if (strings.TryGetValue(ActiveTutorialPowerup, out var active))
            {
                strings[UsedTutorialPowerup] = active;
                strings.Remove(ActiveTutorialPowerup);
                // A mark that names a currency books both the gem payment and the gain as
                // tutorial; text that does not parse leaves the currency's own name as target.
                if (Enum.TryParse<CurrencyName>(active, out _)) target = TutorialSource;
            }
            if (!wallet.Pay(CurrencyName.Gem, d.PriceByGem, target, -1))
            {
                LevelAnalytics.Design(inGame ? "Monetization:InBooster:PurchaseInBoosterButtonPressed" : "Monetization:PreBooster:PurchasePreBoosterButtonPressed");
                SetString(Strings.CurrentShopSource, inGame ? "Monetization:InBooster:InBoosterPurchaseSuccess" : "Monetization:PreBooster:PreBoosterPurchaseSuccess");
                _gameUi!.OpenShopMenu(inGame ? "Monetization:InBooster:InBoosterShopWindowShown" : "Monetization:PreBooster:PreBoosterShopWindowShown");
                return;
            }
            _gameUi!.PowerUpPurchase.Close();
            var booster = d.BoosterType.ToString();
            LevelAnalytics.Design("Monitization_PowerUps_Double" + booster + "_Gained");
            LevelAnalytics.Resource(LevelAnalytics.Sink, "Gem", d.PriceByGem, "PreGameBooster", "Double_" + booster);
            LevelAnalytics.Resource(LevelAnalytics.Source, d.CurrencyName.Text(), d.NumberOfPacks, "PreGameBooster", "Double_" + booster);
            // Clamped before the cast: in an unchecked context -1 would become 4294967295 units.
            wallet.Earn(d.CurrencyName, (uint)Math.Max(0, d.NumberOfPacks), target == TutorialSource ? TutorialSource : DirectSource, -1);
            _gameUi.Match3StartMenu.SelectPowerUp(d);
            OnPowerUpSelected(d);
        }

        // ---- play ----

        void OnPlayConfirmed()
        {
            var board = Agent.Board!;
            board.NumberOFPreGameBoosterUsed = 0;
            board.NumberOfTimesMovePurchased = 0;
            board.NumberOfInGameBoosterUsed = 0;
            var data = Agent.BoardData;
            var ints = Profile?.IntVariables;
            // Sent when the stored index differs or is missing: after 7, level 8 reports and
            // stores 8, and a retry of 8 stays silent.
            if (ints is not null && (!ints.TryGetValue(LastMatch3LevelStarted, out var last) || last != data.index))
            {
                LevelAnalytics.Design("Match3:FirstStart:" + L);
                LevelAnalytics.Design("Match3:FirstStart:Playtime:" + L, ints.TryGetValue(Strings.TotalSessionsLengthMinute, out var minutes) ? minutes : 0);
                LevelAnalytics.Design("Match3:FirstStart:Gem:" + L, Wallet?.GetAmount(CurrencyName.Gem) ?? 0);
                LevelAnalytics.Design("Match3:FirstStart:Coin:" + L, Wallet?.GetAmount(CurrencyName.Coin) ?? 0);
                LevelAnalytics.Design("Match3:FirstStart:Energy:" + L, Wallet?.GetAmount(CurrencyName.Energy) ?? 0);
                ints[LastMatch3LevelStarted] = data.index;
            }

            foreach (var powerUp in _registeredPowerUps!)
            {
                // One unit is paid per pick, whatever its ItemsInPack. The mark goes with the
                // first match, so a second pick of that currency would be booked as PreGameSelect.
                if (TutorialMark(UsedTutorialPowerup) == powerUp.CurrencyName)
                {
                    Wallet?.Pay(powerUp.CurrencyName, 1, TutorialSource, -1);
                    Profile!.StringVariables!.Remove(UsedTutorialPowerup);
                }
                else Wallet?.Pay(powerUp.CurrencyName, 1, PreGameSelect, -1);
            }

            // A player stuck on the next career level gets the level's final moves.
            if (ints is not null && ints.ContainsKey(Strings.TotalSessionCount) && ints.TryGetValue(Strings.CurrentMatch3Retries, out var retries)
                && data.criticalSessionCount >= 1 && data.criticalSessionCount < retries)
            {
                // With criticalSessionCount 3 the help starts at 4 retries, not at 3. Final moves
                // of 30 against a quest total of 25 give 5 extra; a difference of 0 or less gives
                // none.
                var extra = data.criticalFinalMoves - (data.questData?.totalMoves ?? 0);
                if (extra >= 1)
                {
                    board.AddMoves(extra);
                    // The board already has the moves; this sum carries the number to
                    // PlayingState, which passes it to the game window and resets it.
                    Agent.ExtraMoves += extra;
                }
            }

            _gameUi!.StartMatch3Game(data.questData ?? new PuzzleQuestData());
            LevelAnalytics.Progression(LevelAnalytics.Start, L);
            if (data.index == 1) LevelAnalytics.Design("T21_Level1Match3Level1_Start");
            else if (data.index == 2) LevelAnalytics.Design("T31_Level1Match3Level2_Start");
        }

        void OnPreMatch3Started()
        {
            var board = Agent.Board!;
            // Counts picks, not items. It has to come after OnPlayConfirmed, which sets the
            // counter to 0.
            board.NumberOFPreGameBoosterUsed = _registeredPowerUps!.Count;
            Agent.RaiseCheckForAds();
            foreach (var powerUp in _registeredPowerUps)
            {
                var booster = powerUp.BoosterType.ToString();
                LevelAnalytics.Design("Monitization_Double_" + booster + "_Used");
                LevelAnalytics.Resource(LevelAnalytics.Sink, powerUp.CurrencyName.Text(), powerUp.NumberOfPacks, "PreGameBooster", "Double_" + booster);
            }
            if (_registeredPowerUps.Count > 0) LevelAnalytics.Design(L + "_BeforeEnterBoosterUsed");
            // Copied into a new collection, so clearing `_boosters` at the next enter cannot empty
            // what the board received.
            board.CacheInitialBoosters([.. _boosters!]);
        }

        void OnPreMatch3Finished()
        {
            Agent.ExitWithoutPlay = false;
            _finish = true;
        }

        void OnMovesFromVideo()
        {
            var moves = Agent.GameData?.MovesToGetByAdsBeforeGame ?? 0;
            Agent.Board?.AddMoves(moves);
            Agent.ExtraMoves += moves;
            _gameUi!.CloseDarkBg(-1);
            _gameUi.Match3StartMenu.ConfirmPlay();
        }

        void OnDismissed()
        {
            // The loop runs over the list itself, so UnSelectPowerUp must not raise
            // PowerUpReleased from within the call: OnPowerUpReleased would remove an entry and
            // the enumeration would throw.
            foreach (var powerUp in _registeredPowerUps!) _gameUi!.Match3StartMenu.UnSelectPowerUp(powerUp);
            _boosters!.Clear();
            _registeredPowerUps.Clear();
            // ExitState checks this first and then shows no result, pays no reward and asks for no
            // restart.
            Agent.ExitWithoutPlay = true;
            _finish = true;
            LevelAnalytics.Progression(LevelAnalytics.Fail, L);
            LevelAnalytics.Design(L + "_QuitConfirmed");
        }

        /// <summary>
        /// Gives null for a missing profile, dictionary or key and for text that is no
        /// CurrencyName, and null equals no power-up's currency.
        /// </summary>
        CurrencyName? TutorialMark(string key) =>
            Profile?.StringVariables is { } strings && strings.TryGetValue(key, out var text) && Enum.TryParse<CurrencyName>(text, out var currency)
                ? currency : null;

        void SetString(string key, string? value)
        {
            if (Profile is null) return;
            (Profile.StringVariables ??= [])[key] = value;
        }
    }
}
