/*
 * Maps the session messages (registration, login, linkage, greeting, echo, profile upload) to and
 * from their serialized form. Messages with members list one Key each, a name with a getter and a
 * by-ref setter, while messages without members use EmptyRecordFormatter. Requests derived from
 * SessionArgs go through SessionArgsFormatterBase and list only the keys they add. The name
 * strings are separate from the C# members, so renaming a member does not rename its key.
 */
using common.Hello;
using Dravo.Common.Serialization;
using Vantor.Serialization;

namespace Dravo.Common;

/// <summary>
/// Passes no extra keys, since SessionArgs itself is the whole message here.
/// </summary>
sealed class SessionArgsFormatter() : SessionArgsFormatterBase<SessionArgs>;

/// <summary>
/// Only Key and Sig are listed; the inherited Version, Platform and Language are left to the base
/// formatter.
/// </summary>
sealed class RegisterArgsFormatter() : SessionArgsFormatterBase<RegisterArgs>(
    Key("Key", m => m.Key, (ref RegisterArgs m, string? v) => m.Key = v),
    Key("Sig", m => m.Sig, (ref RegisterArgs m, string? v) => m.Sig = v));

sealed class RegisterResFormatter() : MapFormatter<RegisterRes>(
    Key("UserId", m => m.UserId, (ref RegisterRes m, long v) => m.UserId = v),
    Key("AuthKey", m => m.AuthKey, (ref RegisterRes m, string? v) => m.AuthKey = v));

sealed class LoginArgsFormatter() : SessionArgsFormatterBase<LoginArgs>(
    Key("UserId", m => m.UserId, (ref LoginArgs m, long v) => m.UserId = v),
    Key("AuthKey", m => m.AuthKey, (ref LoginArgs m, string? v) => m.AuthKey = v));

/// <summary>
/// Config is a struct, so until its setter runs a LoginRes holds a ClientConfig whose three strings
/// are null, not a null Config.
/// </summary>
sealed class LoginResFormatter() : MapFormatter<LoginRes>(
    Key("Config", m => m.Config, (ref LoginRes m, ClientConfig v) => m.Config = v),
    Key("Time", m => m.Time, (ref LoginRes m, ulong v) => m.Time = v),
    Key("State", m => m.State, (ref LoginRes m, byte[]? v) => m.State = v),
    Key("Host", m => m.Host, (ref LoginRes m, string? v) => m.Host = v),
    Key("Services", m => m.Services, (ref LoginRes m, Service[]? v) => m.Services = v),
    Key("AbGroup", m => m.AbGroup, (ref LoginRes m, string? v) => m.AbGroup = v));

/// <summary>
/// ClientConfig is a value type, so the ref parameter is what makes a setter write into the
/// caller's value; without it the assignment would be lost in a copy.
/// </summary>
sealed class ClientConfigFormatter() : MapFormatter<ClientConfig>(
    Key("CdnRoot", m => m.CdnRoot, (ref ClientConfig m, string? v) => m.CdnRoot = v),
    Key("ContentVersion", m => m.ContentVersion, (ref ClientConfig m, string? v) => m.ContentVersion = v),
    Key("DataVersion", m => m.DataVersion, (ref ClientConfig m, string? v) => m.DataVersion = v));

sealed class LinkageCodeRequestResFormatter() : MapFormatter<LinkageCodeRequestRes>(
    Key("Code", m => m.Code, (ref LinkageCodeRequestRes m, string? v) => m.Code = v),
    Key("ValidDuration", m => m.ValidDuration, (ref LinkageCodeRequestRes m, int v) => m.ValidDuration = v));

sealed class LinkageRequestFormatter() : MapFormatter<LinkageRequest>(
    Key("Code", m => m.Code, (ref LinkageRequest m, string? v) => m.Code = v));

sealed class LinkageRequestResFormatter() : MapFormatter<LinkageRequestRes>(
    Key("UserId", m => m.UserId, (ref LinkageRequestRes m, long v) => m.UserId = v),
    Key("AuthKey", m => m.AuthKey, (ref LinkageRequestRes m, string? v) => m.AuthKey = v));

sealed class HelloMessageArgsFormatter() : MapFormatter<HelloMessageArgs>(
    Key("Message", m => m.Message, (ref HelloMessageArgs m, string? v) => m.Message = v));

/// <summary>
/// Time is a DateTime here, whereas LoginRes carries its Time as a ulong, so the two are not
/// interchangeable on the wire.
/// </summary>
sealed class HelloMessageResFormatter() : MapFormatter<HelloMessageRes>(
    Key("Message", m => m.Message, (ref HelloMessageRes m, string? v) => m.Message = v),
    Key("Time", m => m.Time, (ref HelloMessageRes m, DateTime v) => m.Time = v));

sealed class SetDeviceArgsFormatter() : MapFormatter<SetDeviceArgs>(
    Key("Token", m => m.Token, (ref SetDeviceArgs m, string? v) => m.Token = v));

/// <summary>
/// Data is handled as plain bytes that already hold an encoded profile; decoding them is a separate
/// step, as in ServerProxyStub.SyncProfile.
/// </summary>
sealed class SyncProfileArgsFormatter() : MapFormatter<SyncProfileArgs>(
    Key("Data", m => m.Data, (ref SyncProfileArgs m, byte[]? v) => m.Data = v));

/// <summary>
/// NetPing fills Data with its current id and continues from the reply's Data plus one: a reply of
/// 5 makes the next ping 6.
/// </summary>
sealed class EchoArgsFormatter() : MapFormatter<EchoArgs>(
    Key("Data", m => m.Data, (ref EchoArgs m, int v) => m.Data = v));

sealed class EchoResFormatter() : MapFormatter<EchoRes>(
    Key("Data", m => m.Data, (ref EchoRes m, int v) => m.Data = v));

sealed class LinkageCodeRequestFormatter : EmptyRecordFormatter<LinkageCodeRequest>;

sealed class SessionDisposeEventFormatter : EmptyRecordFormatter<SessionDisposeEvent>;

sealed class SyncProfileResFormatter : EmptyRecordFormatter<SyncProfileRes>;

sealed class EmptyMessageFormatter : EmptyRecordFormatter<EmptyMessage>;

sealed class SuccessMessageFormatter : EmptyRecordFormatter<SuccessMessage>;
