using SkiaSharp;

namespace Vantor.Engine;

/// <summary>
/// A video's pictures: an animated WebP, decoded one frame at a time into a single texture, so a clip of any
/// length costs one frame of memory. Its sound is an ordinary clip played beside it (see <see cref="VideoPlayer"/>).
/// </summary>
public sealed class VideoClip : IDisposable
{
    readonly SKCodec _codec;
    readonly double[] _starts;
    int _decoded = -1;

    VideoClip(string path, SKCodec codec)
    {
        Path = path;
        _codec = codec;
        var frames = codec.FrameInfo;
        if (frames.Length == 0) throw new ContentException(path, "it holds no frames");
        _starts = new double[frames.Length + 1];
        for (var i = 0; i < frames.Length; i++) _starts[i + 1] = _starts[i] + Math.Max(frames[i].Duration, 1) / 1000.0;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Texture = new Texture(System.IO.Path.GetFileNameWithoutExtension(path), new SKBitmap(info));
    }

    public string Path { get; }
    public int FrameCount => _starts.Length - 1;
    /// <summary>The clip's length in seconds: the sum of its frames' durations.</summary>
    public double Length => _starts[^1];
    public int Width => Texture.Width;
    public int Height => Texture.Height;
    /// <summary>The picture of the frame last decoded.</summary>
    public Texture Texture { get; }
    public int DecodedFrame => _decoded;

    public static VideoClip Load(string path)
    {
        if (!File.Exists(path)) throw new ContentException(path, "the file is missing");
        var codec = SKCodec.Create(path) ?? throw new ContentException(path, "it is not a video Skia can read");
        try { return new VideoClip(path, codec); }
        catch { codec.Dispose(); throw; }
    }

    /// <summary>The frame shown at <paramref name="seconds"/> from the start; the last one from the end on.</summary>
    public int FrameAt(double seconds)
    {
        if (seconds <= 0) return 0;
        var index = Array.BinarySearch(_starts, seconds);
        var frame = index >= 0 ? index : ~index - 1;
        return Math.Clamp(frame, 0, FrameCount - 1);
    }

    /// <summary>Decodes <paramref name="frame"/> into <see cref="Texture"/>, going forward from the last decoded frame.</summary>
    public void Show(int frame)
    {
        frame = Math.Clamp(frame, 0, FrameCount - 1);
        if (frame == _decoded) return;
        // Frames after a key frame build on the one before, so decode every frame in between in order.
        var from = frame > _decoded ? _decoded + 1 : 0;
        var pixels = Texture.Pixels;
        for (var i = from; i <= frame; i++)
        {
            var prior = _codec.FrameInfo[i].RequiredFrame;
            var options = new SKCodecOptions(i, prior >= 0 && i > 0 ? i - 1 : -1);
            if (options.PriorFrame < 0) pixels.Erase(SKColors.Transparent);
            var result = _codec.GetPixels(pixels.Info, pixels.GetPixels(), options);
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                throw new ContentException(Path, $"frame {i} could not be decoded ({result})");
        }
        _decoded = frame;
        Texture.MarkChanged();
    }

    public void Dispose()
    {
        _codec.Dispose();
        Texture.Dispose();
    }
}
