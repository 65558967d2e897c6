/*
 * Parses, fades, multiplies and blends colours held as four bytes, each operation returning a new
 * value.
 */
using System.Globalization;

namespace Vantor.Engine;

/// <summary>A straight (not premultiplied) 8-bit colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8)) throw new FormatException($"'{hex}' is not a colour.");
        var v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Each cast keeps the low byte: "#FF8000" gives 255, 128, 0, with alpha left at 255.
        return s.Length == 6
            ? new((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>
    /// Scales the present alpha rather than replacing it, so repeated calls compound.
    /// </summary>
    public Color WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(A * alpha), 0, 255) };

    /// <summary>
    /// Integer division drops fractions: 128 times 128 gives 64, while White changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>
    /// Casts truncate, so halfway from 0 to 255 is 127.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t),
        (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
}
