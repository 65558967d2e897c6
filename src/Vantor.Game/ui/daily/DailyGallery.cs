/*
 * Builds one window by page name, on its own canvas and with a sample profile. Show makes the
 * canvas and profile first; the page's case then creates its window, gives it data, opens it and
 * brings it to the state to be looked at. The four daily pages share one case and differ in active
 * day, claim time and selected cell.
 */
using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Meta.Social;
using Vantor.Timers;
using Vantor.UI.Home;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Daily;

/// <summary>
/// Shows the daily reward, settings, social and rate-us windows with a sample player over the tiled backdrop, on
/// a canvas above whatever the game shows: how the tour and a developer look at them.
/// </summary>
public static class DailyGallery
{
    public const int CanvasOrder = 56;
    public const string First = "daily-first";
    public const string Waiting = "daily-waiting";
    public const string LastDay = "daily-last-day";
    public const string PastDay = "daily-past-day";
    public const string Settings = "settings";
    public const string Social = "social";
    public const string RateUs = "rate-us";

    /// <summary>
    /// A name listed here needs a case in Show, which throws for a name it does not know.
    /// </summary>
    public static readonly string[] Pages = [First, Waiting, PastDay, LastDay, Settings, Social, RateUs];

    public static Window Show(World world, string page)
    {
        using var building = Kit.For(world);
        var parent = GalleryStage.Canvas(world, "daily-gallery", CanvasOrder);
        var profile = HomeGallery.SamplePlayer();
        switch (page)
        {
            case First:
            case Waiting:
            case PastDay:
            case LastDay:
                {
                    var window = GalleryStage.Window<DailyRewardUI>(parent);
                    var ints = profile.IntVariables ??= [];
                    ints[DailyCalendar.StoryKey] = 0;
                    // Days count from 0: 3 gives three opened crates with day four active, 6 the
                    // seventh day.
                    ints[DailyCalendar.DayKey] = page switch { First => 0, Waiting or PastDay => 3, _ => 6 };
                    profile.TimeVariable ??= [];
                    // A moment 7:41:05 ahead keeps the claim shut and the countdown running; the
                    // present moment leaves no time to wait, so the day can be claimed.
                    profile.TimeVariable[DailyCalendar.CanOpenKey] = page is Waiting or PastDay ? GameTime.Now + new TimeSpan(7, 41, 5) : GameTime.Now;
                    window.ProfileSource = () => profile;
                    // The window's Show ends by saving, so an empty action keeps the sample out of
                    // the profile module.
                    window.Save = () => { };
                    // With the empty fallback settings Show returns before filling the cells. A
                    // null dialogue window means no story block plays.
                    window.Init(DailyRewardSettings.LoadBuiltIn() ?? new DailyRewardSettings(), null, null, null);
                    window.Open();
                    window.Show();
                    // Must follow Show, which gives the cells their callback. Cell 1 is day two,
                    // before active index 3, so it appears as received.
                    if (page == PastDay) window.Cells[1].Select();
                    return window;
                }
            case Settings:
                {
                    var window = GalleryStage.Window<SettingMenu>(parent);
                    window.Init(true, false);
                    window.Open();
                    return window;
                }
            case Social:
                {
                    var window = GalleryStage.Window<SocialMenu>(parent);
                    profile.IntVariables![nameof(SocialActionName.RateUs)] = 1;
                    window.Init(Data.BuiltInData.LoadAll<SocialActionData>("GameSetting/SocialActionData"), profile);
                    window.Open();
                    return window;
                }
            case RateUs:
                {
                    var window = GalleryStage.Window<RateUsMenu>(parent);
                    window.Open();
                    // Stars are indexed from 0, so this presses the fourth.
                    window.Stars[3].GetComponent<Button>()?.Click();
                    return window;
                }
            default: throw new ArgumentException($"No daily page is named '{page}'.", nameof(page));
        }
    }
}
