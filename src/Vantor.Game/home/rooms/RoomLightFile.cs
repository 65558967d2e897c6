using System.Globalization;
using System.Numerics;
using Vantor.Engine;

namespace Vantor.HomeDesign.Rooms;

/// <summary>
/// A room's own light (room.json "Light"), each field optional: the sun's direction, colour and strength, the
/// fill, the ambient, how far the shadows reach and the colour behind the room. A courtyard at a low sun, a room
/// lit by candles at night; absent, the default afternoon.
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
    public float? ShadowStrength;
    public float? ShadowExtent;
    public string? Background;

    /// <summary>Sets on <paramref name="light"/> every field given; a field that does not parse keeps the default.</summary>
    public void ApplyTo(SceneLighting light)
    {
        if (Direction(KeyDirection) is { } key) light.KeyDirection = key;
        if (Colour(KeyColor) is { } keyColor) light.KeyColor = keyColor;
        if (KeyIntensity is >= 0f and var k) light.KeyIntensity = k;
        if (Direction(FillDirection) is { } fill) light.FillDirection = fill;
        if (Colour(FillColor) is { } fillColor) light.FillColor = fillColor;
        if (FillIntensity is >= 0f and var f) light.FillIntensity = f;
        if (Colour(Ambient) is { } ambient) light.Ambient = ambient;
        if (ShadowStrength is >= 0f and <= 1f and var s) light.ShadowStrength = s;
        if (ShadowExtent is > 0f and var e) light.ShadowExtent = e;
        if (Colour(Background) is { } background) light.Background = background;
    }

    /// <summary>What in this light would be ignored: a colour that is not #RRGGBB, a direction that is not three numbers.</summary>
    public IEnumerable<string> Problems()
    {
        foreach (var (name, value) in new[] { ("KeyColor", KeyColor), ("FillColor", FillColor), ("Ambient", Ambient), ("Background", Background) })
            if (value is not null && Colour(value) is null) yield return $"Light.{name} \"{value}\" is not a colour like #RRGGBB";
        foreach (var (name, value) in new[] { ("KeyDirection", KeyDirection), ("FillDirection", FillDirection) })
            if (value is not null && Direction(value) is null) yield return $"Light.{name} must be three numbers, not all zero";
    }

    static Vector3? Direction(float[]? v)
    {
        if (v is not { Length: 3 }) return null;
        var d = new Vector3(v[0], v[1], v[2]);
        return d.LengthSquared() > 1e-6f && float.IsFinite(d.LengthSquared()) ? Vector3.Normalize(d) : null;
    }

    static Color? Colour(string? hex)
    {
        if (hex is not { Length: 7 } || hex[0] != '#') return null;
        return uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _) ? Color.Hex(hex) : null;
    }
}
