using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Vantor.Engine;

/// <summary>
/// A picture in memory, premultiplied RGBA. The desktop host uploads it on first draw and again whenever
/// <see cref="Version"/> changes; the headless host never uploads. A picture read from a file can give its
/// pixels back once uploaded (<see cref="ReleasePixels"/>) and reads them again if anyone asks for them later; its
/// pixels are not read at all until someone first asks, so a picture loaded and not yet drawn holds no memory.
/// </summary>
public sealed class Texture : IDisposable
{
    static int s_live;
    static long s_heldBytes;
    bool _disposed;
    SKBitmap? _pixels;
    readonly Func<SKBitmap>? _reload;

    public Texture(string name, SKBitmap pixels) : this(name, pixels, null) { }

    /// <summary>
    /// A texture of <paramref name="width"/> by <paramref name="height"/> whose pixels <paramref name="read"/> makes
    /// only when they are first asked for, and again after each <see cref="ReleasePixels"/>.
    /// </summary>
    public Texture(string name, int width, int height, Func<SKBitmap> read)
    {
        Name = name;
        _reload = read;
        Width = width;
        Height = height;
        Interlocked.Increment(ref s_live);
    }

    /// <summary>A texture whose pixels <paramref name="reload"/> can make again, as a picture file can.</summary>
    public Texture(string name, SKBitmap pixels, Func<SKBitmap>? reload)
    {
        Name = name;
        _pixels = pixels;
        _reload = reload;
        Width = pixels.Width;
        Height = pixels.Height;
        Interlocked.Increment(ref s_live);
        Held(pixels, 1);
    }

    /// <summary>Textures made and not yet disposed, in the whole process: a figure for leak checks.</summary>
    public static int Live => Volatile.Read(ref s_live);

    /// <summary>Bytes of pixels that live textures hold in memory now, in the whole process.</summary>
    public static long HeldBytes => Interlocked.Read(ref s_heldBytes);

    static void Held(SKBitmap pixels, int sign) => Interlocked.Add(ref s_heldBytes, sign * (long)pixels.ByteCount);

    public string Name { get; }

    /// <summary>The pixels; read again from their source if they were released.</summary>
    public SKBitmap Pixels
    {
        get
        {
            if (_pixels is { } held) return held;
            // Worlds on several threads may draw one shared picture (an atlas) for the first time at once: one reads it.
            lock (_gate)
            {
                if (_pixels is not null) return _pixels;
                ObjectDisposedException.ThrowIf(_disposed, this);
                // A file found damaged once is not read again: every frame that draws it would try.
                if (_failure is not null) ExceptionDispatchInfo.Throw(_failure);
                var reading = _reading;
                _reading = null;
                try
                {
                    // A read begun ahead is waited for; its failure is the file's, as a read here would have been.
                    _pixels = reading is not null ? reading.GetAwaiter().GetResult() : _reload!();
                }
                catch (ContentException e)
                {
                    _failure = e;
                    throw;
                }
                Held(_pixels, 1);
                return _pixels;
            }
        }
    }

    readonly Lock _gate = new();

    ContentException? _failure;

    /// <summary>
    /// Whether the picture's file was found damaged when its pixels were read: its size was read when it was
    /// loaded, its pixels only later, so a host draws such a picture as nothing rather than fail every frame.
    /// </summary>
    public bool Unreadable => _failure is not null;

    /// <summary>
    /// The pixels, or none when the picture's file is damaged; the first such failure is written to the error
    /// output, naming the file, and the picture is then drawn as nothing.
    /// </summary>
    public SKBitmap? ReadablePixels
    {
        get
        {
            if (_failure is not null) return null;
            try { return Pixels; }
            catch (ContentException e)
            {
                Console.Error.WriteLine($"[render] {e.Message} The picture '{Name}' is drawn as nothing.");
                return null;
            }
        }
    }

    Task<SKBitmap>? _reading;

    /// <summary>Whether <see cref="ReadAhead"/> reads: only a host that draws sets it, so that one that never draws never reads.</summary>
    public static bool ReadsAhead { get; set; }

    /// <summary>
    /// Begins reading the pixels of a picture file on another thread, for a picture about to be drawn: the first
    /// ask for <see cref="Pixels"/> then waits only for what is left of it. Nothing happens if the pixels are in
    /// memory or being read already, or if the host draws nothing (<see cref="ReadsAhead"/>).
    /// </summary>
    public void ReadAhead()
    {
        if (!ReadsAhead || _reload is null || _pixels is not null || _reading is not null || _disposed) return;
        _reading = Task.Run(_reload);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Version { get; private set; }
    /// <summary>The host's own handle for the uploaded copy.</summary>
    public object? HostHandle { get; set; }
    /// <summary>
    /// Texture pixels per logical pixel the picture is drawn at: the least scale of the sprites cut from it, 1 until
    /// one is. A window that shows the logical screen at its size or smaller never needs more than one texture
    /// pixel per window pixel, so it may keep a copy this many times smaller.
    /// </summary>
    public float Oversampling => _oversampling == 0 ? 1 : _oversampling;
    float _oversampling;

    /// <summary>Notes a sprite cut from this texture at <paramref name="scale"/> texture pixels per logical pixel.</summary>
    public void NoteScale(float scale) => _oversampling = _oversampling == 0 ? scale : MathF.Min(_oversampling, scale);
    /// <summary>Whether the pixels can be given back and made again (a picture read from a file).</summary>
    public bool CanReleasePixels => _reload is not null;
    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HoldsPixels => _pixels is not null;

    /// <summary>Gives the pixels back, once the host holds its own copy; only a texture that can make them again does.</summary>
    public void ReleasePixels()
    {
        lock (_gate)
        {
            if (_reload is null || _pixels is null) return;
            Held(_pixels, -1);
            _pixels.Dispose();
            _pixels = null;
        }
    }

    public void Replace(SKBitmap pixels)
    {
        if (!ReferenceEquals(pixels, _pixels))
        {
            if (_pixels is not null)
            {
                Held(_pixels, -1);
                _pixels.Dispose();
            }
            Held(pixels, 1);
        }
        _pixels = pixels;
        Width = pixels.Width;
        Height = pixels.Height;
        Version++;
    }

    public void MarkChanged() => Version++;

    public void Dispose()
    {
        if (!_disposed) Interlocked.Decrement(ref s_live);
        _disposed = true;
        _reading?.ContinueWith(read => read.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        _reading = null;
        if (_pixels is not null)
        {
            Held(_pixels, -1);
            _pixels.Dispose();
        }
        _pixels = null;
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
