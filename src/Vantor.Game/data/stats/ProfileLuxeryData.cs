namespace Vantor.Data;

/// <summary>Statistics of one window of the weekly luxury challenge.</summary>
public sealed class ProfileLuxeryData
{
    public int NumberLuxStarted;
    public int Match3Level;
    public int LuxEarned;
    public bool Active;
    public bool Finished;
    /// <summary>Sunday 0 to Saturday 6.</summary>
    public int DayOfWeek;
    public int SeriesNumber;
}
