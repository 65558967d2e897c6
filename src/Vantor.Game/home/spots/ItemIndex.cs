namespace Vantor.HomeDesign;

/// <summary>The item indices every spot operation speaks in.</summary>
public static class ItemIndex
{
    /// <summary>The old model; as an applied index, nothing applied yet.</summary>
    public const int Old = 0;
    public const int FirstVariant = 1;
    public const int LastVariant = 3;
    public const int Luxury = 4;
}
