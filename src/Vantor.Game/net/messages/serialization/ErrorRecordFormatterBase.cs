using Vantor.Serialization;

namespace Dravo.Common.Serialization;

/// <summary>An error reply's map: its own keys first, then the text and the code every error carries.</summary>
public abstract class ErrorRecordFormatterBase<T>(params MapKey<T>[] own) : MapFormatter<T>([.. own, .. ErrorKeys])
    where T : BaseErrorMessage
{
    static readonly MapKey<T>[] ErrorKeys =
    [
        Key("Message", m => m.Message, (ref T m, string? v) => m.Message = v),
        Key("Code", m => m.Code, (ref T m, ErrorCodes v) => m.Code = v),
    ];
}
