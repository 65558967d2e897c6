using MessagePack;

namespace Vantor.Serialization;

/// <summary>
/// Skips one whole value without recursion: a damaged file can nest arrays a million deep, and a stack
/// overflow cannot be caught. Declared lengths are checked against the bytes left by the reader.
/// </summary>
public static class ValueSkipper
{
    public static void Skip(ref MessagePackReader reader)
    {
        long pending = 1;
        while (pending > 0)
        {
            pending--;
            switch (reader.NextMessagePackType)
            {
                case MessagePackType.Array:
                    pending += reader.ReadArrayHeader();
                    break;
                case MessagePackType.Map:
                    pending += 2L * reader.ReadMapHeader();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
    }
}
