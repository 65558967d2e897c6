using SkiaSharp;

namespace Vantor.Engine;

/// <summary>
/// A picture in memory, premultiplied RGBA. The desktop host uploads it on first draw and again whenever
/// <see cref="Version"/> changes; the headless host never uploads.
/// </summary>
public sealed class Texture(string name, SKBitmap pixels) : IDisposable
{
    public string Name { get; } = name;
    public SKBitmap Pixels { get; private set; } = pixels;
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
        Pixels.Dispose();
        (HostHandle as IDisposable)?.Dispose();
        HostHandle = null;
    }
}
