using SkiaSharp;

namespace Vantor.Engine;

/// <summary>Loads pictures from files into textures with premultiplied RGBA pixels, the form every host draws.</summary>
public static class Pictures
{
    /// <summary>
    /// A texture of the picture file at <paramref name="path"/>. Only its size is read now, and its pixels when they
    /// are first asked for (in the window, when it is first drawn). A missing file, or one that is not a picture,
    /// throws at once.
    /// </summary>
    public static Texture LoadPng(string path, string? name = null)
    {
        int width, height;
        using (var codec = Open(path))
            (width, height) = (codec.Info.Width, codec.Info.Height);
        return new Texture(name ?? Path.GetFileNameWithoutExtension(path), width, height, () => Decode(path));
    }

    static SKCodec Open(string path)
    {
        if (!File.Exists(path)) throw new ContentException(path, "the file is missing");
        return SKCodec.Create(path) ?? throw new ContentException(path, "it is not a picture Skia can read");
    }

    static SKBitmap Decode(string path)
    {
        using var codec = Open(path);
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            bitmap.Dispose();
            throw new ContentException(path, $"decoding failed ({result})");
        }
        return bitmap;
    }
}

/// <summary>A content file is missing or damaged; the message names the file.</summary>
public sealed class ContentException(string path, string problem, Exception? inner = null)
    : Exception($"{path}: {problem}.", inner)
{
    public string Path { get; } = path;
}
