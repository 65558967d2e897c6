/*
 * Holds the settings window's Persian wording; WrongCode answers both a code too long to send and
 * a reply that yields no earnings.
 */
namespace Vantor.UI.Settings;

/// <summary>What the settings window says.</summary>
public static class SettingTexts
{
    public const string Title = "تنظیمات";
    public const string Music = "موسیقی";
    public const string Sound = "صداها";
    public const string GiftCode = "کد هدیه";
    public const string GiftCodeHint = "کد رو اینجا بنویس";
    public const string Submit = "ثبت کد";
    public const string FreeGems = "الماس رایگان";
    public const string WrongCode = "کد وارد شده صحیح نیست یا قبلا استفاده شده است";
}
