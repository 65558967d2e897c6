/*
 * Maps a page name to one match-3 window, filled with sample data and opened. Show builds a fresh
 * sample profile and a canvas, then its switch creates the window through Make, hands it the level
 * or wallet it needs, and opens it. Some pages go on to press a button or drive a tutorial group,
 * which happens after opening. The profile is new on each call, so gems spent on one page do not
 * carry over to the next.
 */
using Vantor.Core.BuiltIn;
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>
/// Shows one match-3 window with a sample level and player over the tiled backdrop, on a canvas above whatever
/// the game shows: how the tour and a developer look at a window before the level flow reaches it.
/// </summary>
public static class Match3Gallery
{
    public const int CanvasOrder = 50;
    public const string StartMenu = "start-menu";
    public const string StartMenuTutorial = "start-menu-tutorial";
    public const string StartMenuPointer = "start-menu-pointer";
    public const string StartMenuPointerNext = "start-menu-pointer-next";
    public const string PowerUpBuyOverStart = "powerup-purchase-over-start";
    public const string PreLevel = "pre-level";
    public const string GamePanel = "game-panel";
    public const string GamePanelTutorial = "game-panel-tutorial";
    public const string GamePanelPointer = "game-panel-pointer";
    public const string GamePanelPointerNext = "game-panel-pointer-next";
    public const string OutOfMoves = "out-of-moves";
    public const string OutOfMovesNoVideo = "out-of-moves-no-video";
    public const string MovePack = "move-pack";
    public const string Pause = "pause";
    public const string ExitConfirm = "exit-confirm";
    public const string EnergyLost = "energy-reduction";
    public const string NoEnergyPage = "no-energy";
    public const string PowerUpBuy = "powerup-purchase";
    public const string Win = "win";
    public const string WinLuxury = "win-luxury";
    // The same two windows in the winter night's room, whose characters wear their winter pictures.
    public const string StartMenuWinter = "start-menu-winter";
    public const string WinWinter = "win-winter";
    /// <summary>
    /// Show writes this room into the sample profile, and that is all that sets the winter pages
    /// apart from StartMenu and Win.
    /// </summary>
    const string WinterRoom = "Yalda_night";

    /// <summary>
    /// Show does not check names against this list. A new page needs its constant, an entry here
    /// and a case in Show; without the case it opens the win window.
    /// </summary>
    public static readonly string[] Pages =
        [StartMenu, StartMenuTutorial, StartMenuPointer, StartMenuPointerNext, PowerUpBuyOverStart, PreLevel, GamePanel, GamePanelTutorial,
         GamePanelPointer, GamePanelPointerNext, OutOfMoves, OutOfMovesNoVideo, MovePack, Pause, ExitConfirm, EnergyLost, NoEnergyPage, PowerUpBuy, Win, WinLuxury, StartMenuWinter, WinWinter];

    /// <summary>The sample player: some gems and coins, two power-ups, energy at 0 of 5.</summary>
    public static PlayerProfileV3 SamplePlayer()
    {
        // The last level won is 6, which fits SampleLevel's default index of 7 as the level now
        // being played.
        var profile = new PlayerProfileV3 { Wallet = new Wallet(), State = new GameState { LastMatch3LevelWon = 6, LatestLoadedLevel = "Vemi_room" }, TutorialStepFinished = 20 };
        var wallet = profile.Wallet;
        // The wallet is tied to the profile before amounts are set; NoEnergy falls back on
        // wallet.Profile when it is given no profile module, as happens here.
        wallet.Init(profile);
        wallet.SetValue(CurrencyName.Gem, 340);
        wallet.SetValue(CurrencyName.Coin, 12_500);
        wallet.SetValue(CurrencyName.Energy, 0);
        // With 0 of 5 the refill button on the no-energy page goes on to payment instead of just
        // closing: the 340 gems cover the price of 120 and leave 220.
        wallet.SetCapacity(CurrencyName.Energy, 5);
        wallet.SetValue(CurrencyName.FatPowerUp, 2);
        wallet.SetValue(CurrencyName.HammerPowerUp, 3);
        return profile;
    }

    /// <summary>A sample level: three goals, twenty moves, power-ups allowed.</summary>
    public static BoardData SampleLevel(int index = 7)
    {
        var quests = new PuzzleQuestData { totalMoves = 20 };
        quests.questDatas.Add(new NamedQuestView("glass1") { count = 12 });
        quests.questDatas.Add(new NamedQuestView("simple-red") { count = 24 });
        quests.questDatas.Add(new NamedQuestView("candle_on") { count = 6 });
        return new BoardData { index = index, questData = quests, hasBooster = true, reward = 60 };
    }

    /// <summary>Opens <paramref name="page"/> on a canvas of its own; returns the window shown.</summary>
    public static Window Show(World world, string page)
    {
        // Held until Show returns, so each case has to create, fill and open its window before
        // leaving the method.
        using var building = Kit.For(world);
        var profile = SamplePlayer();
        // Must come before the switch, since the windows are handed this profile while they are
        // being filled.
        if (page is StartMenuWinter or WinWinter) profile.State!.LatestLoadedLevel = WinterRoom;
        // Used by the PreLevel case alone; the other cases that need a level build one with the
        // index their page calls for.
        var level = SampleLevel();
        var parent = GalleryStage.Canvas(world, "match3-gallery", CanvasOrder);
        switch (page)
        {
            case StartMenu:
            case StartMenuTutorial:
            case StartMenuWinter:
                {
                    var menu = Make<Match3StartMenu>(Match3StartMenu.Create, parent);
                    menu.VideoAvailable(true, profile.State!.LastMatch3LevelWon);
                    // The tutorial page takes the first pre-game tutorial level; the plain and
                    // winter pages take level 7.
                    menu.Init(SampleLevel(page == StartMenuTutorial ? TutorialLevels.PreGame[0] : 7), profile, false, false);
                    menu.Open();
                    return menu;
                }
            case StartMenuPointer:
            case StartMenuPointerNext:
                {
                    // The star's tutorial after its OK: the hint points at the third button of the row; once the
                    // star is chosen, at the play button.
                    var menu = Make<Match3StartMenu>(Match3StartMenu.Create, parent);
                    // The level and the group below share index 2: TutorialLevels.PreGame[2] goes
                    // with TutorialGroups[2]. Change both together, or the group driven here will
                    // not be the one that belongs to the level.
                    menu.Init(SampleLevel(TutorialLevels.PreGame[2]), profile, false, false);
                    menu.Open();
                    var group = menu.TutorialGroups[2];
                    // Stands in for the player's tap on OK. It has to come before the power-up is
                    // selected, because the steps follow each other.
                    group.OkBtnClicked();
                    if (page == StartMenuPointerNext) group.PowerUpBtnSelected(group._powerUpType);
                    return menu;
                }
            case PowerUpBuyOverStart:
                {
                    // Choosing a power-up none of which is owned, before a level: the purchase over the start menu.
                    var menu = Make<Match3StartMenu>(Match3StartMenu.Create, parent);
                    menu.Init(SampleLevel(), profile, false, false);
                    menu.Open();
                    var window = Make<PowerUpPurchase>(PowerUpPurchase.Create, parent);
                    // SamplePlayer gives no amount for this power-up. The start menu stays open on
                    // the same canvas, but the purchase window is the one returned.
                    window.Open(PowerUps.Of(CurrencyName.SquarePowerUp)!, profile.Wallet!, false);
                    return window;
                }
            case PreLevel:
                {
                    var view = Make<PreMatch3AnimatedView>(PreMatch3AnimatedView.Create, parent);
                    view.Init(level.questData!, null, profile.State!.LatestLoadedLevel);
                    view.Open();
                    return view;
                }
            case GamePanel:
            case GamePanelTutorial:
            case GamePanelPointer:
            case GamePanelPointerNext:
                {
                    var panel = Make<Match3GameUi>(Match3GameUi.Create, parent);
                    // The hammer's one-time tutorial shows at its level: its note, then the hint at its button,
                    // then, the hammer chosen, the hint toward the board.
                    panel.Init(SampleLevel(page == GamePanel ? 2 : TutorialLevels.InGame[1]), profile, false, false, 0);
                    panel.SetChallengeState(true);
                    panel.Open();
                    // Group 1 goes with TutorialLevels.InGame[1], the level passed to Init above.
                    // GamePanel and GamePanelTutorial make neither call below, GamePanelPointer
                    // presses OK, and GamePanelPointerNext presses OK and then selects the
                    // power-up.
                    var group = panel.TutorialGroups[1];
                    if (page is GamePanelPointer or GamePanelPointerNext) group.OkBtnClicked();
                    if (page == GamePanelPointerNext) group.PowerUpBtnSelected(group._powerUpType);
                    return panel;
                }
            case OutOfMoves:
            case OutOfMovesNoVideo:
            case MovePack:
                {
                    var window = Make<Match3OutOfMoves>(Match3OutOfMoves.Create, parent);
                    // Cuts the gems from 340 to 20 before the window gets the profile, so the buy
                    // click at the end of this case is made by a player with few gems.
                    if (page == MovePack) profile.Wallet!.SetValue(CurrencyName.Gem, 20);
                    var result = new Match3Result { winStatus = WinStatus.Lose };
                    // A sample loss against SampleLevel's goals: 3 of 12 glass1 and 1 of 6
                    // candle_on remain, while simple-red is not listed and so counts as reached.
                    result.RemainingQuests.Add(new QuestData { QuestName = "glass1", count = 3 });
                    result.RemainingQuests.Add(new QuestData { QuestName = "candle_on", count = 1 });
                    // The level index comes from the window's own pack data, so the window must
                    // exist first and that list must hold at least one level, or the indexing
                    // throws.
                    window.Init(result, BuiltInData.DefaultGameData(), SampleLevel(window.ExtraMovePackData.levelsHaveExtraMoveOption[0]), profile);
                    // Once a level's video is watched, or with none to show, the give-up button stands alone.
                    window.VideoAvailable(page != OutOfMovesNoVideo, profile.State!.LastMatch3LevelWon);
                    window.Open();
                    // Clicked after opening, as a player would. The caller still gets the
                    // out-of-moves window, whatever the click brings up.
                    if (page == MovePack) window.BuyMovesButton.Click();
                    return window;
                }
            case Pause: return Open(Make<PauseMenu>(PauseMenu.Create, parent));
            case ExitConfirm: return Open(Make<ExitConfirmAfterMove>(ExitConfirmAfterMove.Create, parent));
            case EnergyLost: return Open(Make<EnergyReduction>(EnergyReduction.Create, parent));
            case NoEnergyPage:
                {
                    var window = Make<NoEnergy>(NoEnergy.Create, parent);
                    // The time function returns a constant, so the countdown ticks each second yet
                    // keeps reading 12:34. With a null profile module, NoEnergy.Open logs its
                    // missing-profile error and still opens.
                    window.SetData(profile.Wallet!, 120, () => TimeSpan.FromMinutes(12) + TimeSpan.FromSeconds(34), null);
                    return Open(window);
                }
            case PowerUpBuy:
                {
                    var window = Make<PowerUpPurchase>(PowerUpPurchase.Create, parent);
                    window.Open(PowerUps.Of(CurrencyName.HammerPowerUp)!, profile.Wallet!, true);
                    return window;
                }
            // Win, WinLuxury and WinWinter have no case of their own and land here, as does any
            // unknown name.
            default:
                {
                    var win = Make<Match3Win>(Match3Win.Create, parent);
                    if (page == WinLuxury) win.SetData(0, 0, 0, 4, null, false, 30, profile);
                    else win.SetData(84, 60, 12, 0, null, false, 30, profile);
                    win.VideoAvailable(true, profile.State!.LastMatch3LevelWon);
                    win.Open();
                    return win;
                }
        }
    }

    /// <summary>
    /// Creates a window and runs Init before any data is set, so the controls its setters write to
    /// are there. The created root must carry a T component, or Init is called on null.
    /// NoEnergy.SetData calls Init again, so a repeated Init has to stay harmless.
    /// </summary>
    static T Make<T>(Func<GameObject?, GameObject> create, GameObject parent) where T : Window
    {
        var window = create(parent).GetComponent<T>()!;
        window.Init();
        return window;
    }

    /// <summary>
    /// Returns the window it opened, so that a page without further steps fits in one return.
    /// </summary>
    static Window Open(Window window)
    {
        window.Open();
        return window;
    }
}
