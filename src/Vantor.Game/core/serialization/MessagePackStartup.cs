/*
 * Sets MessagePack's process-wide default options. Serializer calls that pass no options use this
 * chain only after Initialize has run.
 */
using MessagePack;
using MessagePack.Resolvers;

namespace Vantor.Serialization;

/// <summary>Installs the default options once, with the row table first in the chain of resolvers.</summary>
public static class MessagePackStartup
{
    static bool serializerRegistered;
    static readonly object Gate = new();

    public static void Initialize()
    {
        lock (Gate)
        {
            if (serializerRegistered) return;
            // The first resolver to return a formatter wins, so a type in the row table never
            // reaches the later ones.
            var resolver = CompositeResolver.Create(
                GeneratedResolver.Instance,
                BuiltinResolver.Instance,
                AttributeFormatterResolver.Instance,
                PrimitiveObjectResolver.Instance,
                StandardResolver.Instance);
            MessagePackSerializer.DefaultOptions = MessagePackSerializerOptions.Standard.WithResolver(resolver);
            // Set last, so an exception above leaves a later call free to retry.
            serializerRegistered = true;
        }
    }
}
