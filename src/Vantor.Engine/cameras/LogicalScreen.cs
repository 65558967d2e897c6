namespace Vantor.Engine;

/// <summary>
/// The logical screen every layout and camera works in: 1920 by 1080 pixels, landscape, y up from the bottom-left
/// corner. One world unit (one board cell) is 100 logical pixels.
/// </summary>
public static class LogicalScreen
{
    public const float Width = 1920f;
    public const float Height = 1080f;
    public const float PixelsPerUnit = 100f;
    public const float Aspect = Width / Height;
}
