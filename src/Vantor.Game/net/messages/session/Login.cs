namespace Dravo.Common;

/// <summary>Opens a session for an account.</summary>
public sealed class LoginArgs : SessionArgs
{
    public long UserId { get; set; }
    public string? AuthKey { get; set; }
}

/// <summary>The opened session: the server's time, the player's stored state, waiting services and test group.</summary>
public sealed class LoginRes : Message
{
    public ClientConfig Config { get; set; }
    public ulong Time { get; set; }
    public byte[]? State { get; set; }
    public string? Host { get; set; }
    public Service[]? Services { get; set; }
    public string? AbGroup { get; set; }
}
