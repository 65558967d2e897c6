using System.Numerics;
using Vantor.Engine;

namespace Vantor.HomeDesign.Rooms;

/// <summary>
/// A room's own light in room.json: its key light, fill, ambient and backdrop. Each absent value keeps the
/// default afternoon, so that a warm evening kitchen and a night over the city can differ in a few lines.
/// </summary>
public sealed class RoomLightFile
{
    public float[]? KeyDirection;
    public string? KeyColor;
    public float? KeyIntensity;
    public float[]? FillDirection;
    public string? FillColor;
    public float? FillIntensity;
    public string? Ambient;
    public string? Background;
    public float? ShadowStrength;

    public void ApplyTo(SceneLighting light)
    {
        if (Direction(KeyDirection) is { } key) light.KeyDirection = key;
        if (KeyColor is { Length: > 0 }) light.KeyColor = Color.Hex(KeyColor);
        if (KeyIntensity is { } ki) light.KeyIntensity = ki;
        if (Direction(FillDirection) is { } fill) light.FillDirection = fill;
        if (FillColor is { Length: > 0 }) light.FillColor = Color.Hex(FillColor);
        if (FillIntensity is { } fi) light.FillIntensity = fi;
        if (Ambient is { Length: > 0 }) light.Ambient = Color.Hex(Ambient);
        if (Background is { Length: > 0 }) light.Background = Color.Hex(Background);
        if (ShadowStrength is { } s) light.ShadowStrength = Math.Clamp(s, 0f, 1f);
    }

    // A direction of zero length, or not three numbers, would light nothing: it keeps the default.
    static Vector3? Direction(float[]? v) =>
        v is { Length: 3 } && new Vector3(v[0], v[1], v[2]) is var d && d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : null;
}
