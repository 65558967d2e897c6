using Vantor.Serialization;

namespace Dravo.Common.Serialization;

/// <summary>A session request's map: its own keys first, then the three keys every session request carries.</summary>
public abstract class SessionArgsFormatterBase<T>(params MapKey<T>[] own) : MapFormatter<T>([.. own, .. SessionKeys])
    where T : SessionArgs
{
    static readonly MapKey<T>[] SessionKeys =
    [
        Key("Version", m => m.Version, (ref T m, string? v) => m.Version = v),
        Key("Platform", m => m.Platform, (ref T m, Platform v) => m.Platform = v),
        Key("Language", m => m.Language, (ref T m, Languages v) => m.Language = v),
    ];
}
