using SkiaSharp;

namespace Vantor.Engine;

/// <summary>Loads pictures from files into textures with premultiplied RGBA pixels, the form every host draws.</summary>
public static class Pictures
{
    public static Texture LoadPng(string path, string? name = null) =>
        new(name ?? Path.GetFileNameWithoutExtension(path), Decode(path), () => Decode(path));

    static SKBitmap Decode(string path)
    {
        if (!File.Exists(path)) throw new ContentException(path, "the file is missing");
        using var codec = SKCodec.Create(path) ?? throw new ContentException(path, "it is not a picture Skia can read");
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
