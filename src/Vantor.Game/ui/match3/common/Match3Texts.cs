/*
 * Holds fixed wording as compile-time constants, with no lookup or formatting, so code that shows
 * a number or name joins it to these fragments itself. An assembly that uses a constant copies its
 * value when built, so it must be rebuilt after a wording change.
 */
namespace Vantor.UI.Match3;

/// <summary>What the match-3 windows say, in Persian.</summary>
public static class Match3Texts
{
    /// <summary>
    /// The trailing space is part of the value: Level + "12" reads "مرحله 12", and trimming it
    /// would run the word into the number.
    /// </summary>
    public const string Level = "مرحله ";
    /// <summary>
    /// The leading space lets it follow a number directly: Level + "12" + HardSuffix gives "مرحله
    /// 12 چالش".
    /// </summary>
    public const string HardSuffix = " چالش";
    public const string Play = "بازی";
    public const string Goals = "هدف‌ها";
    public const string PowerUps = "کمک‌ها";
    public const string Moves = "حرکت";
    public const string Coupons = "کوپن";

    public const string Paused = "توقف";
    public const string Resume = "ادامه";
    public const string Leave = "خروج";
    public const string Settings = "تنظیمات";

    public const string LeaveTitle = "خروج از مرحله";
    /// <summary>
    /// The cost, one energy, is spelled out in words here and in EnergyLost, so both must change if
    /// the amount does.
    /// </summary>
    public const string LeaveQuestion = "اگر حالا بروی، یک انرژی از دست می‌دهی.";
    public const string Stay = "می‌مانم";
    public const string GoAnyway = "می‌روم";

    public const string EnergyLost = "یک انرژی کم شد";
    public const string NoEnergyTitle = "انرژی تمام شد";
    public const string NextEnergyIn = "انرژی بعدی تا";
    public const string Refill = "پر کردن انرژی";

    public const string OutOfMovesTitle = "حرکت تمام شد";
    public const string StillToCollect = "هنوز مانده:";
    public const string BuyMoves = "خرید حرکت";
    public const string UsePack = "بسته‌ی حرکت";
    public const string WatchVideo = "تماشای ویدیو";
    public const string GiveUp = "واگذار";

    public const string PackOfferTitle = "بسته‌ی حرکت";
    /// <summary>
    /// The 5 is fixed in the text: "3" + PackEarningSuffix reads as three times five, 15 moves,
    /// whatever size a pack really has.
    /// </summary>
    public const string PackEarningSuffix = " X 5 حرکت";
    public const string Buy = "خرید";

    public const string PowerUpBuyTitle = "خرید کمک";
    public const string Ok = "باشه";

    public const string YouWin = "بردی!";
    public const string Next = "ادامه";
    public const string GemsByVideo = "جایزه‌ی ویدیو";
    /// <summary>
    /// Unlike Times, this carries its own leading space, so the two are not interchangeable when
    /// joined to other text.
    /// </summary>
    public const string PackCountSuffix = " x";
    /// <summary>The mark for "times" beside a count: x3 is three of a thing, as the earnings panel writes it.</summary>
    public const string Times = "x";

    public const string TapPowerUp = "روی این کمک بزن";
    public const string NowPlay = "حالا بازی را شروع کن";
    public const string GiftGems = "برای هدیه، الماس کافی گرفتی!";
    public const string NowUseOnBoard = "حالا روی صفحه بزن";
    public const string PreBlasterExplain = "پیش از شروع، یک موشک روی صفحه می‌نشیند که ردیف و ستونش را با هم پاک می‌کند.";
    public const string PreRainbowExplain = "پیش از شروع، یک رنگین‌کمان روی صفحه می‌نشیند و همه‌ی یک رنگ را برمی‌دارد.";
    public const string SquareExplain = "پیش از شروع، دو ستاره روی صفحه می‌نشینند و هر کدام به سراغ یکی از هدف‌ها می‌پرند.";
    /// <summary>
    /// The reach of two cells is plain prose, not read from the board's rules, so it must be kept
    /// in step by hand.
    /// </summary>
    public const string FatExplain = "پیش از شروع، یک مهره‌ی غول‌آسا روی صفحه می‌نشیند که وقتی بترکد، تا دو خانه دوروبرش را پاک می‌کند.";
    public const string HammerExplain = "با چکش هر خانه‌ای را که بخواهی خالی کن. امتحانش کن!";
    public const string InBlasterExplain = "موشک را روی هر خانه‌ای بزنی، ردیف و ستون آن خانه را با هم پاک می‌کند.";
    public const string InRainbowExplain = "رنگین‌کمان همه‌ی مهره‌های یک رنگ را با هم برمی‌دارد.";
}
