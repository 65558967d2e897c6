using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// A custom view the scene renderer can project through when the world has no <see cref="Camera"/>: the enabled
/// one with the highest <see cref="Depth"/> on an active object. With neither, the world origin sits in the middle
/// of the screen at 100 logical px a unit.
/// </summary>
public interface IRenderCamera
{
    int Depth { get; }

    /// <summary>Maps world units (y up) to logical screen pixels (y up).</summary>
    Matrix3x2 WorldToScreen(Vector2 screenSize);
}

/// <summary>The view used when no camera is present.</summary>
public static class DefaultView
{
    /// <summary>One world unit is one cell is 100 logical pixels.</summary>
    public const float PixelsPerUnit = LogicalScreen.PixelsPerUnit;

    public static Matrix3x2 WorldToScreen(Vector2 screenSize) =>
        Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(screenSize / 2);
}
