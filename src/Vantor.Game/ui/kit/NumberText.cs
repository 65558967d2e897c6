using System.Globalization;

namespace Vantor.UI.WindowKit;

/// <summary>Numbers as players read them: Western digits grouped by thousands ("##,###"), prices in Toman.</summary>
public static class NumberText
{
    public const string Toman = "تومان";

    public static string Grouped(long value) => value.ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>
    /// "25,000 تومان": the number and the currency's word, joined by a no-break space so a wrapped line never
    /// parts them.
    /// </summary>
    public static string Price(long toman) => Grouped(toman) + "\u00A0" + Toman;
}
