using Dravo.Common.Core;

namespace Dravo.Common;

/// <summary>Asks the server for a new account.</summary>
public sealed class RegisterArgs : SessionArgs
{
    public string? Key { get; set; }
    public string? Sig { get; set; }
}

/// <summary>The new account: its id and the secret key presented at every later login.</summary>
public sealed class RegisterRes : Message, ISession
{
    public long UserId { get; set; }
    public string? AuthKey { get; set; }
}
