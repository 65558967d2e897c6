/*
 * Keeps the loading window's wording in one place: the layout code puts most of it into widgets,
 * and LoadModulesState uses the update texts and the progress format.
 */
namespace Vantor.Boot;

/// <summary>What the loading window says.</summary>
public static class LoadingTexts
{
    public const string Title = "پلینتورا";
    public const string Start = "شروع بازی";
    public const string Continue = "ادامه";
    public const string Download = "دریافت";
    public const string OpeningRight = "سلام! من سلکام، اینم پرووئه. ما دوتا طراح خونه‌ایم و همین الان اولین سفارشمون رسیده!";
    public const string OpeningLeft = "صاحب‌خونه‌مون ومیه. خونه‌ش حسابی خسته‌ست، ولی با سکه‌هایی که از بازی جمع می‌کنیم نوش می‌کنیم!";
    public const string SpeakerRight = "سلکا";
    public const string SpeakerLeft = "پروو";
    public const string SelectorTitle = "اولین سفارش";
    public const string SelectorText = "اتاق نشیمن ومی: مبل کهنه، دیوار ترک‌خورده و پنجره‌ای که نور را نمی‌بیند. کار را شروع کنیم؟";
    public const string SelectorStart = "بزن بریم!";
    public const string UpdateHeader = "خبر خوب";
    /// <summary>
    /// Shown only when the latest version record brings no UpdateMessage of its own.
    /// </summary>
    public const string UpdateBody = "مراحل و داستان های جدید به بازی اضافه شده است. لطفا بازی را به روز رسانی کنید.";
    /// <summary>
    /// The {0} receives the module reported by Load; the label showing it runs left to right.
    /// </summary>
    public const string LoadedFormat = "Loaded: {0}";
}
