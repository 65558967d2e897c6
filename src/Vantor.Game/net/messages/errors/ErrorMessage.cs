namespace Dravo.Common;

/// <summary>The general error, also made on the client for local failures (connecting, encoding, sending).</summary>
public sealed class ErrorMessage : BaseErrorMessage
{
    public ErrorMessage() { }

    public ErrorMessage(string? message) => Message = message;
}
