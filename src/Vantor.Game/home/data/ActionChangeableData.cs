namespace Vantor.HomeDesign.Data;

/// <summary>An override of one spot's price and title, named by the spot's key.</summary>
public sealed class ActionChangeableData
{
    public string? Info;
    public int Price;
    public string? ShowTitle;
}
