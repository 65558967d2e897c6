using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Challenges;
using Vantor.Timers;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Home;

/// <summary>
/// Shows the home screen's bar and windows with a sample player over the tiled backdrop, on a canvas above
/// whatever the game shows: how the tour and a developer look at them before the home loop reaches them.
/// </summary>
public static class HomeGallery
{
    public const int CanvasOrder = 50;
    public const string Bar = "home-bar";
    public const string BarNewPlayer = "home-bar-new";
    public const string BarChallenge = "home-bar-challenge";
    public const string BarTutorial = "home-bar-tutorial";
    public const string RandomLevels = "home-random-levels";
    public const string ChallengePopUp = "home-challenge-popup";
    public const string RoomWon = "home-room-won";
    public const string PrizeBar = "home-prize-bar";

    public static readonly string[] Pages = [Bar, BarNewPlayer, BarChallenge, BarTutorial, RandomLevels, ChallengePopUp, RoomWon, PrizeBar];

    /// <summary>A player well into the game: every optional button shows.</summary>
    public static PlayerProfileV3 SamplePlayer(int lastLevelWon = 12)
    {
        var profile = Match3Gallery.SamplePlayer();
        profile.State!.LastMatch3LevelWon = lastLevelWon;
        var wallet = profile.Wallet!;
        wallet.SetValue(CurrencyName.Energy, 3);
        wallet.SetValue(CurrencyName.Coupon, 45);
        wallet.SetValue(CurrencyName.LuxuryDollar, 7);
        return profile;
    }

    /// <summary>A challenge that runs for two more days.</summary>
    public static ChallengeEventData SampleChallenge()
    {
        var end = GameTime.Now + TimeSpan.FromDays(2) + TimeSpan.FromHours(3) + TimeSpan.FromMinutes(20);
        var start = GameTime.Now - TimeSpan.FromDays(1);
        return new ChallengeEventData
        {
            Name = "Yalda_night",
            InitiateYear = start.Year,
            InitiateMonth = start.Month,
            InitiateDay = start.Day,
            InitiateHour = start.Hour,
            InitiateMinuite = start.Minute,
            ExpirationYear = end.Year,
            ExpirationMonth = end.Month,
            ExpirationDay = end.Day,
            ExpirationHour = end.Hour,
            ExpirationMinuite = end.Minute,
        };
    }

    /// <summary>The bar's pages, which the tour shows over the room itself.</summary>
    public static bool OverRoom(string page) => page is Bar or BarNewPlayer or BarChallenge or BarTutorial or RandomLevels or PrizeBar;

    /// <summary>
    /// Opens <paramref name="page"/> on a canvas of its own; returns the window shown. With
    /// <paramref name="backdrop"/> false it goes straight over whatever the game shows (a room).
    /// </summary>
    public static Window Show(World world, string page, bool backdrop = true)
    {
        using var building = Kit.For(world);
        var parent = GalleryStage.Canvas(world, "home-gallery", CanvasOrder, backdrop);
        var data = new GameData();
        switch (page)
        {
            case Bar:
            case BarNewPlayer:
            case BarChallenge:
            case BarTutorial:
            case RandomLevels:
                {
                    var profile = SamplePlayer(page == BarNewPlayer ? 0 : 12);
                    var bar = GalleryStage.Window<SceneUiController>(parent);
                    bar.SetProfile(profile, data);
                    bar.VideoAvailable(true, profile.State!.LastMatch3LevelWon);
                    bar.ActivateShopOfferButton(page == Bar);
                    var challenge = page is BarChallenge or RandomLevels;
                    bar.UpdateData(null, challenge, randomMatch3Level: challenge);
                    bar.TopPanel.EnergyIcon.TimeToNext = () => new TimeSpan(0, 12, 34);
                    if (challenge) bar.SetChallengeInfo(SampleChallenge());
                    bar.Open(profile.State.LastMatch3LevelWon, 0);
                    if (page == BarTutorial)
                    {
                        bar.SetTutorialState(true, 5);
                        bar.ShowAnimatedArrow();
                    }
                    if (page == RandomLevels) bar.StartRandomLevelTutorial();
                    return bar;
                }
            case ChallengePopUp:
                {
                    var popUp = GalleryStage.Window<EventPopUp>(parent);
                    var challenge = SampleChallenge();
                    // The shipped challenge room's own title, story and photo, as the pop-up shows them in play.
                    popUp.Open(challenge.Name, "شب یلدای مادربزرگ گلی", "مادربزرگ گلی همهٔ فامیل را برای شب یلدا دعوت کرده، ولی اتاقش هنوز آماده نیست. با کوپن‌ها کرسی و سفرهٔ یلدا را بچین.",
                        HomeSprites.Picture("rooms/Yalda_night/photo.png"), challenge, ChallengeState.InProgress, SamplePlayer());
                    return popUp;
                }
            case RoomWon:
                {
                    var window = GalleryStage.Window<HomeLevelWinning>(parent);
                    window.Init(null, data);
                    window.Open();
                    return window;
                }
            case PrizeBar:
                {
                    var bar = GalleryStage.Window<SceneUiController>(parent);
                    var progress = StagePrizeProgressUI.Create(parent, 640f);
                    progress.GetComponent<RectTransform>()!.Place(new(0.5f, 0.5f), new(640, 118));
                    progress.Init(4, 10, [new StageProgressPrizeData { AfterDecorCount = 7 }, new StageProgressPrizeData { AfterDecorCount = 10 }], purchasedBefore: false);
                    return bar;
                }
            default: throw new ArgumentException($"No home page is named '{page}'.", nameof(page));
        }
    }
}
