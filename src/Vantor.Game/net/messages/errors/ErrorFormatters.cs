/*
 * Maps the error replies to and from MessagePack. Each record formatter hands its base class the
 * fields that its error adds to BaseErrorMessage, as a key with a getter and a setter, and
 * BaseErrorMessageFormatter picks the record type by integer key.
 */
using Dravo.Common.Serialization;
using Vantor.Serialization;

namespace Dravo.Common;

sealed class AuthorizationErrorFormatter() : ErrorRecordFormatterBase<AuthorizationError>;

/// <summary>
/// The key strings are separate from the property names, so renaming a property leaves the encoded
/// key unchanged.
/// </summary>
sealed class BanErrorFormatter() : ErrorRecordFormatterBase<BanError>(
    Key("Till", m => m.Till, (ref BanError m, ulong v) => m.Till = v),
    Key("Reason", m => m.Reason, (ref BanError m, string? v) => m.Reason = v));

sealed class ErrorMessageFormatter() : ErrorRecordFormatterBase<ErrorMessage>;

sealed class MaintenanceErrorFormatter() : ErrorRecordFormatterBase<MaintenanceError>(
    Key("Till", m => m.Till, (ref MaintenanceError m, ulong v) => m.Till = v));

sealed class ObsoleteVersionErrorFormatter() : ErrorRecordFormatterBase<ObsoleteVersionError>(
    Key("UpdateUrl", m => m.UpdateUrl, (ref ObsoleteVersionError m, string? v) => m.UpdateUrl = v));

sealed class ServiceUnavailableMessageFormatter() : ErrorRecordFormatterBase<ServiceUnavailableMessage>
{
    /// <summary>
    /// This error has no parameterless constructor, so the instance to fill is made here with a
    /// null message.
    /// </summary>
    protected override ServiceUnavailableMessage Create() => new(null);
}

sealed class UnknownUserErrorFormatter() : ErrorRecordFormatterBase<UnknownUserError>;

/// <summary>The error union: an error record under its own key of this table, wrapped in the message union's key 8.</summary>
public sealed class BaseErrorMessageFormatter() : UnionFormatter<BaseErrorMessage>("Dravo.Common.BaseErrorMessage",
    Case<AuthorizationError>(0),
    Case<BanError>(1),
    Case<ErrorMessage>(2),
    Case<MaintenanceError>(3),
    Case<ObsoleteVersionError>(4),
    Case<ServiceUnavailableMessage>(6),
    Case<UnknownUserError>(7));

/// <summary>
/// Not an error: it has no case in the union above and uses the base for records without fields.
/// </summary>
sealed class MaintenanceEventFormatter : EmptyRecordFormatter<MaintenanceEvent>;
