using SkiaSharp;
using Vantor.Engine;

namespace Vantor.Tools.Rooms;

/// <summary>The finished room's card photo, rendered from the real room through its own camera.</summary>
static class RoomPhotos
{
    public static SKBitmap Photo(World world, CameraPose pose, int width, int height) =>
        SceneCaptures.For(world).Capture(world, pose, width, height, null, Color.Hex("#33221B")).Pixels.Copy();

    public static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
