namespace Dravo.Common;

/// <summary>
/// Turns a 64-bit number into a short text of digits and lower-case letters and back, for codes a player can type.
/// </summary>
public abstract class BaseEncryption
{
    // Both are fixed for good: a code written with one alphabet order and offset reads back only with the same pair.
    const string _charList = "k3q9xw0m7fbz2ncvh5ytj8rleg1p4oau6sdi";

    /// <summary>Added before encoding, so that even 0 takes six characters (36^5 is the smallest six-digit value).</summary>
    public const long BaseValue = 60_466_176L + 1_234_567L;

    /// <summary>The fewest characters an encoding of a number from 0 up has.</summary>
    public const int Length = 6;

    const int Radix = 36;

    public static string Encode(long input)
    {
        var v = unchecked(input + BaseValue);
        Span<char> digits = stackalloc char[16];
        var start = digits.Length;
        while (v != 0)
        {
            // Below minus the offset the remainder turns negative; its magnitude still names a digit.
            var digit = (int)Math.Abs(v % Radix);
            digits[--start] = _charList[digit];
            v /= Radix;
        }
        return new string(digits[start..]);
    }

    /// <summary>The number that the text encodes, in any letter case; -1 when it holds a foreign character.</summary>
    public static long Decode(string input)
    {
        var v = 0L;
        foreach (var c in input)
        {
            var position = _charList.IndexOf(char.ToLowerInvariant(c));
            if (position < 0) return -1;
            v = unchecked(v * Radix + position);
        }
        return unchecked(v - BaseValue);
    }
}
