namespace Vantor.HomeDesign.Data;

/// <summary>The chapter pictures the career carousel shows at the first card of each new chapter.</summary>
public sealed class ChapterImageCollection
{
    public List<ChapterImage> ChapterImages = [];

    /// <summary>The picture of <paramref name="chapterIndex"/>, or null when no chapter image carries it.</summary>
    public ChapterImage? Find(int chapterIndex)
    {
        foreach (var image in ChapterImages)
            if (image.ChapterIndex == chapterIndex) return image;
        return null;
    }
}
