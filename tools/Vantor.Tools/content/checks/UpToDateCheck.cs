using SkiaSharp;

namespace Vantor.Tools.Content;

/// <summary>
/// Rebuilds art/ in memory and compares: every built file must be present with the same bytes, and the builder's
/// own folders must hold nothing that no source makes. A picture may differ by a hair in its bytes and still
/// agree: the rasteriser's rounding can vary with the processor it runs on.
/// </summary>
public sealed class UpToDateCheck : IContentCheck
{
    public void Run(ContentLayout layout, List<ContentProblem> problems)
    {
        BuiltContent built;
        try { built = ContentBuilder.Build(layout); }
        catch (ArtException e)
        {
            problems.Add(new(e.File, e.Message));
            return;
        }
        foreach (var (relative, bytes) in built.Files)
        {
            var full = layout.Full(relative);
            if (!File.Exists(full)) problems.Add(new(relative, "missing: art/ makes it"));
            else if (File.ReadAllBytes(full) is var present && !present.AsSpan().SequenceEqual(bytes) && !(relative.EndsWith(".png", StringComparison.Ordinal) && SamePicture(present, bytes)))
                problems.Add(new(relative, relative == ContentLayout.CatalogFile
                    ? "out of date with the files of content/"
                    : "out of date with its sources in art/"));
        }
        foreach (var present in ContentFiles.List(layout))
            if (ContentBuilder.IsOwned(present) && !built.Files.ContainsKey(present))
                problems.Add(new(present, "no source in art/ makes it"));
    }

    /// <summary>Largest difference, per channel, between two renderings of one source that still counts as the same.</summary>
    public const int PixelTolerance = 2;

    static bool SamePicture(byte[] a, byte[] b)
    {
        using var left = Decode(a);
        using var right = Decode(b);
        if (left is null || right is null || left.Width != right.Width || left.Height != right.Height) return false;
        var l = left.Pixels;
        var r = right.Pixels;
        for (var i = 0; i < l.Length; i++)
        {
            if (Math.Abs(l[i].Red - r[i].Red) > PixelTolerance || Math.Abs(l[i].Green - r[i].Green) > PixelTolerance
                || Math.Abs(l[i].Blue - r[i].Blue) > PixelTolerance || Math.Abs(l[i].Alpha - r[i].Alpha) > PixelTolerance)
                return false;
        }
        return true;
    }

    static SKBitmap? Decode(byte[] png)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : SKBitmap.Decode(codec);
    }
}
