namespace Dravo.Common;

/// <summary>Base of every error reply; what a failed request hands its caller.</summary>
public abstract class BaseErrorMessage : Message
{
    public string? Message { get; set; }
    public ErrorCodes Code { get; set; }
}
