using System.Numerics;

namespace Vantor.Engine;

/// <summary>Blends two values; <paramref name="t"/> may leave 0..1 when an ease overshoots.</summary>
public delegate T TweenLerp<T>(T from, T to, float t);

/// <summary>The blend the tweens use for each value type they know.</summary>
public static class TweenLerps
{
    public static readonly TweenLerp<float> Float = static (a, b, t) => a + (b - a) * t;
    public static readonly TweenLerp<double> Double = static (a, b, t) => a + (b - a) * t;
    public static readonly TweenLerp<Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;
    public static readonly TweenLerp<Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;
    public static readonly TweenLerp<Vector4> Vector4 = static (a, b, t) => a + (b - a) * t;
    public static readonly TweenLerp<Quaternion> Quaternion = static (a, b, t) => System.Numerics.Quaternion.Slerp(a, b, t);

    /// <summary>Per channel, rounded and kept inside 0..255 when an ease overshoots.</summary>
    public static readonly TweenLerp<Color> Color = static (a, b, t) => new(
        Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));

    static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);

    /// <summary>The blend for <typeparamref name="T"/>, or an error naming the type when there is none.</summary>
    public static TweenLerp<T> For<T>() => Cache<T>.Lerp
        ?? throw new NotSupportedException($"No tween blend for {typeof(T).Name}; pass one.");

    static class Cache<T>
    {
        public static readonly TweenLerp<T>? Lerp = (Delegate?)(typeof(T) switch
        {
            var x when x == typeof(float) => Float,
            var x when x == typeof(double) => Double,
            var x when x == typeof(System.Numerics.Vector2) => Vector2,
            var x when x == typeof(System.Numerics.Vector3) => Vector3,
            var x when x == typeof(System.Numerics.Vector4) => Vector4,
            var x when x == typeof(System.Numerics.Quaternion) => Quaternion,
            var x when x == typeof(Engine.Color) => Color,
            _ => null,
        }) as TweenLerp<T>;
    }
}
