using Vantor.UI.WindowKit;

namespace Vantor.UI.Showcase;

/// <summary>What the kit's showcase says, in Persian.</summary>
public static class ShowcaseTexts
{
    public const string Title = "ویترین پنجره‌ها";
    public const string Confirm = "تأیید";
    public const string Buy = "خرید";
    public const string Close = "بستن";
    public const string Settings = "تنظیمات";
    public const string Soon = "به‌زودی";
    public const string Music = "موسیقی";
    public const string Sound = "صدا";
    public const string Progress = "پیشرفت اتاق";
    public const string Done = "اتاق آماده شد!";
    public const string Reopen = "باز کردن دوباره";

    /// <summary>A sofa's price, shown in Toman in the paragraph.</summary>
    public const long SofaPrice = 125_000;

    /// <summary>What the saffron button asks, in coins.</summary>
    public const long BuyPrice = 2_500;

    /// <summary>
    /// One paragraph that holds what Persian text gets wrong most often: digits, a grouped price, a Latin word,
    /// half-spaces inside words, and a time that must never turn into "9:5:6".
    /// </summary>
    public static readonly string Paragraph =
        "به خانه‌ی Plinthora خوش آمدید! امروز ساعت 6:5:9 مبل تازه‌ای به اتاق نشیمن رسید و قیمتش "
        + NumberText.Price(SofaPrice)
        + " است. با 3 حرکت دیگر، 12 سکه‌ی طلایی هم جایزه می‌گیرید.";
}
