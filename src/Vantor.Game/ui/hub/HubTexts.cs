namespace Vantor.UI;

/// <summary>What the hub's own windows say, in Persian.</summary>
public static class HubTexts
{
    public const string Ok = "باشه";
    public const string ExitTitle = "خروج از بازی";
    public const string ExitQuestion = "می‌خوای از بازی بیرون بری؟ خونه‌ها منتظرت می‌مونن!";
    public const string ExitConfirm = "خروج";
    public const string ExitResume = "می‌مونم";
    public const string Attention = "توجه";
}
