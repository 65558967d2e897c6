namespace Vantor.HomeDesign.Data;

/// <summary>The picture of one chapter of the career rooms, by address.</summary>
public sealed class ChapterImage
{
    public int ChapterIndex;
    public string? sprite;
}
