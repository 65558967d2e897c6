/*
 * Holds the fixed Persian wording that the luxury window, its rules dialog and its tutorial read
 * when they are built or redrawn.
 */
namespace Vantor.UI.Luxury;

/// <summary>The luxury challenge window's own words.</summary>
public static class LuxuryTexts
{
    public const string Title = "چالش خانه‌های لوکس";
    public const string Intro = "هر مرحله رو که ببری، پول لوکس جایزه می‌گیری!";
    public const string Start = "شروع";
    public const string Finished = "تموم شد";
    public const string Reference = "وسایل لوکس";
    public const string Chances = "فرصت‌ها:";
    public const string RulesTitle = "قوانین چالش";
    public const string RulesOk = "فهمیدم";
    public const string TutorialOk = "باشه";

    /// <summary>
    /// One paragraph with a line break after each rule. It speaks of three chances, while the marks
    /// drawn follow LuxurySeries.MaxFailures, so the two must change together.
    /// </summary>
    public const string Rules =
        "چالش خانه‌های لوکس فقط چند روز از هفته بازه و تا نیمه‌شبِ روز آخرش فرصت داری.\n" +
        "مرحله‌ها یکی‌یکی باز می‌شن؛ هر مرحله رو که ببری، جایزه‌اش رو به پول لوکس می‌گیری.\n" +
        "اگه بعد از اولین حرکت ببازی، یکی از سه فرصتت می‌سوزه. با سه باخت، چالش تا دوره‌ی بعد بسته می‌شه.\n" +
        "با پول لوکس فقط نسخه‌ی لوکس وسایل خونه رو می‌شه خرید.";

    /// <summary>
    /// Read by index in BuildTutorial: levels, chances, start button. Keep the order and the count
    /// equal to the steps there.
    /// </summary>
    public static readonly string[] TutorialSteps =
    [
        "اینجا چالش خانه‌های لوکسه! هر مرحله‌ای که ببری، مرحله‌ی بعدی باز می‌شه و پول لوکس می‌گیری.",
        "حواست به این سه فرصت باشه: با هر باخت یکیش می‌سوزه و با سه باخت، چالش تا دوره‌ی بعد بسته می‌شه.",
        "با پول لوکس می‌تونی نسخه‌ی لوکس وسایل خونه رو بخری. بزن بریم!",
    ];
}
