/*
 * Keeps the Persian wording of the stage window and its cards in one place as constants, which the
 * card code assigns to labels or passes on in alerts.
 */
namespace Vantor.UI.Stages;

/// <summary>The words of the stage selection and its cards.</summary>
public static class StageTexts
{
    public const string WindowTitle = "خانه‌ها";
    public const string Career = "مراحل";
    public const string Challenge = "چالش";
    public const string Locked = "قفل";
    public const string Download = "دریافت";
    public const string Downloading = "در حال دریافت";
    public const string Enter = "ورود";
    public const string Loading = "در حال بارگزاری";
    /// <summary>
    /// The leading line break drops the unit onto its own line when this follows a number.
    /// </summary>
    public const string Megabytes = "\n مگابایت";
    public const string Completed = "تکمیل شد";
    public const string Expired = "تمام شد";
    public const string ChallengeDone = "چالش با موفقیت انجام شد";
    public const string ChallengeOver = "وقت این چالش تمام شده؛ می‌توانی دوباره بازش کنی.";
    public const string ReOpen = "باز کردن دوباره";
    /// <summary>
    /// Sent through DownloadAlert when a card's size query or reachability check fails.
    /// </summary>
    public const string NeedInternet = "برای دریافت مرحله دسترسی به اینترنت الزامی است";
    public const string Attention = "توجه";
    public const string Chapter = "فصل";
}
