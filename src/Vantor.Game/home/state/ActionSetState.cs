namespace Vantor.HomeDesign.Data;

/// <summary>The saved state of one decoration spot.</summary>
public sealed class ActionSetState
{
    public bool IsPurchased;
    /// <summary>0 none yet, 1 to 3 a variant, 4 the luxury variant.</summary>
    public int AppliedIndex;
    public string? Name;
    public bool IsLuxuryPurchased;
    public bool HasLuxuryVariant;
}
