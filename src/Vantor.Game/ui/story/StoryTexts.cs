namespace Vantor.UI;

/// <summary>The Persian texts of the story windows.</summary>
public static class StoryTexts
{
    public const string Skip = "رد کردن";
    public const string PrizeTitle = "جایزه";
}
