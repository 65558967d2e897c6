using SkiaSharp;
using Vantor.Engine;

namespace Vantor.Tools.Rooms;

/// <summary>
/// The finished room's card photo and its blueprint, both rendered from the real room: the blueprint is the
/// photo's edges drawn as pale lines on lapis paper with a fine grid.
/// </summary>
static class RoomPhotos
{
    static readonly SKColor Paper = SKColor.Parse("#24468F");
    static readonly SKColor Grid = SKColor.Parse("#3A5EA8");
    static readonly SKColor Line = SKColor.Parse("#EAF2FF");
    const int GridStep = 24;
    const float EdgeFloor = 0.12f;
    const float EdgeFull = 0.4f;

    public static SKBitmap Photo(World world, CameraPose pose, int width, int height) =>
        SceneCaptures.For(world).Capture(world, pose, width, height, null, Color.Hex("#33221B")).Pixels.Copy();

    public static SKBitmap Blueprint(SKBitmap photo)
    {
        int w = photo.Width, h = photo.Height;
        var lum = new float[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = photo.GetPixel(x, y);
                lum[y * w + x] = (0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue) / 255f;
            }
        var result = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var paper = x % GridStep == 0 || y % GridStep == 0 ? Grid : Paper;
                var edge = 0f;
                if (x > 0 && y > 0 && x < w - 1 && y < h - 1)
                {
                    float L(int dx, int dy) => lum[(y + dy) * w + x + dx];
                    var gx = L(1, -1) + 2 * L(1, 0) + L(1, 1) - L(-1, -1) - 2 * L(-1, 0) - L(-1, 1);
                    var gy = L(-1, 1) + 2 * L(0, 1) + L(1, 1) - L(-1, -1) - 2 * L(0, -1) - L(1, -1);
                    edge = Math.Clamp((MathF.Sqrt(gx * gx + gy * gy) - EdgeFloor) / (EdgeFull - EdgeFloor), 0f, 1f);
                }
                result.SetPixel(x, y, Mix(paper, Line, edge));
            }
        return result;
    }

    static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), 255);

    public static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
