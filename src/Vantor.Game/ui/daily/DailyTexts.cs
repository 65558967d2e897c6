namespace Vantor.UI.Daily;

/// <summary>What the daily reward says.</summary>
public static class DailyTexts
{
    public const string Title = "جایزه روزانه";
    public const string Day = "روز ";
    public const string Claim = "بگیر";
    public const string NextIn = "جایزه بعدی تا";
    public const string Received = "گرفتی!";
    public const string Missing = "جایزه روزانه موجود نیست!";
    /// <summary>The home button's name, two spaces between the words as it has always read.</summary>
    public const string Button = "جایزه  روزانه";
}
