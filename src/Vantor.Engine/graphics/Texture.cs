using SkiaSharp;

namespace Vantor.Engine;

/// <summary>
/// A picture in memory, premultiplied RGBA. The desktop host uploads it on first draw and again whenever
/// <see cref="Version"/> changes; the headless host never uploads.
/// </summary>
public sealed class Texture : IDisposable
{
    static int s_live;
    bool _disposed;

    public Texture(string name, SKBitmap pixels)
    {
        Name = name;
        Pixels = pixels;
        Interlocked.Increment(ref s_live);
    }

    /// <summary>Textures made and not yet disposed, in the whole process: a figure for leak checks.</summary>
    public static int Live => Volatile.Read(ref s_live);

    public string Name { get; }
    public SKBitmap Pixels { get; private set; }
    public int Width => Pixels.Width;
    public int Height => Pixels.Height;
    public int Version { get; private set; }
    /// <summary>The host's own handle for the uploaded copy.</summary>
    public object? HostHandle { get; set; }

    public void Replace(SKBitmap pixels)
    {
        if (!ReferenceEquals(pixels, Pixels)) Pixels.Dispose();
        Pixels = pixels;
        Version++;
    }

    public void MarkChanged() => Version++;

    public void Dispose()
    {
        if (!_disposed) Interlocked.Decrement(ref s_live);
        _disposed = true;
        Pixels.Dispose();
        (HostHandle as IDisposable)?.Dispose();
        HostHandle = null;
    }
}

/// <summary>Textures every drawing path shares.</summary>
public static class Textures
{
    static Texture? _white;

    /// <summary>A small opaque white picture: tinted, it fills rectangles with a plain colour.</summary>
    public static Texture White => _white ??= MakeWhite();

    /// <summary>The middle of <see cref="White"/>, away from its edges so filtering never reaches them.</summary>
    public static Rect WhiteSource => new(1, 1, 2, 2);

    static Texture MakeWhite()
    {
        var bitmap = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.White);
        return new Texture("white", bitmap);
    }
}
