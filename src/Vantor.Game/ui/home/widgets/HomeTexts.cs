/*
 * Keeps the home screen's wording in one place, as constants that the windows' layouts pass to
 * their dialogs, labels and buttons.
 */
namespace Vantor.UI.Home;

/// <summary>The home screen's own words.</summary>
public static class HomeTexts
{
    public const string RoomDone = "خونه آماده شد!";
    /// <summary>
    /// Ends in a colon because the rewards stand directly below it in the dialog.
    /// </summary>
    public const string RoomDoneBody = "دستت درد نکنه! این هم جایزه‌ت:";
    /// <summary>
    /// Has no leading space, so the caller puts one between number and word; ChallengeEnd's
    /// endings, by contrast, bring their own.
    /// </summary>
    public const string Minutes = "دقیقه";
    public const string InfiniteEnergy = "انرژی بی‌نهایت";
    public const string Collect = "بگیر";
    public const string Challenge = "چالش";
    public const string Career = "مراحل";
    public const string Enter = "بزن بریم";
    public const string Play = "بازی";
    public const string Levels = "خانه‌ها";
    public const string Shop = "فروشگاه";
    public const string Settings = "تنظیمات";
    public const string Social = "الماس رایگان";
    public const string Luxury = "لوکس";
    public const string Offer = "پیشنهاد ویژه";
    public const string Daily = "جایزه روزانه";
    public const string Video = "ویدیو";
    public const string Ok = "باشه";
    public const string RandomLevelsFirst = "چالش شروع شده! حالا مراحل بنفش «تصادفی» هستند و با بردن هر کدوم کوپن می‌گیری.";
    public const string RandomLevelsSecond = "برای اینکه بتوانید 'کوپن' به دست بیاورید، تا اتمام زمان 'چالش' می توانید مراحل ' تصادفی' را انجام دهید.";
}
