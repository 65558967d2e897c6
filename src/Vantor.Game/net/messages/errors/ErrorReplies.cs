namespace Dravo.Common;

/// <summary>The request needs a session the client does not have.</summary>
public sealed class AuthorizationError : BaseErrorMessage;

/// <summary>The player is banned until <see cref="Till"/>, for <see cref="Reason"/>.</summary>
public sealed class BanError : BaseErrorMessage
{
    public ulong Till { get; set; }
    public string? Reason { get; set; }
}

/// <summary>The server is under maintenance until <see cref="Till"/>.</summary>
public sealed class MaintenanceError : BaseErrorMessage
{
    public ulong Till { get; set; }
}

/// <summary>The client is too old; <see cref="UpdateUrl"/> is where to update.</summary>
public sealed class ObsoleteVersionError : BaseErrorMessage
{
    public string? UpdateUrl { get; set; }
}

/// <summary>A service behind the server cannot be reached.</summary>
public sealed class ServiceUnavailableMessage : BaseErrorMessage
{
    public ServiceUnavailableMessage(string? message) => Message = message;
}

/// <summary>The server does not know the account.</summary>
public sealed class UnknownUserError : BaseErrorMessage;
