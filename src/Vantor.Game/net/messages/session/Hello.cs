using Dravo.Common;

namespace common.Hello;

/// <summary>A greeting to the server.</summary>
public sealed class HelloMessageArgs : Message
{
    public string? Message;
}

/// <summary>The server's greeting and its time.</summary>
public sealed class HelloMessageRes : Message
{
    public string? Message;
    public DateTime Time;
}
