/*
 * Holds the home editor's fixed strings: messages and button labels for the player, and the names
 * that its code passes to analytics, to the wallet's payment and to the error log.
 */
namespace Vantor.UI.Editor;

/// <summary>The home editor's words.</summary>
public static class EditorTexts
{
    public const string NotEnoughLuxury = "پول لوکس به اندازه کافی نداریم!";
    public const string NotEnoughCoupons = "کوپن‌هامون کمه!";
    public const string NotEnoughCoins = "سکه‌هامون کمه!";
    public const string NoCoinShownEvent = "Design_Window_NoCoin_Shown";
    public const string LuxuryFurniture = "LuxuryFurniture";
    public const string LuxuryButton = "لوکس";
    public const string Ok = "تأیید";
    public const string Cancel = "نه";
    public const string FinalizeLuxuryFailure = "while finializing luxury purchase ";
}
