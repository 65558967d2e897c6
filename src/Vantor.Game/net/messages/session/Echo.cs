namespace Dravo.Common;

/// <summary>A ping carrying a number.</summary>
public sealed class EchoArgs : Message
{
    public int Data { get; set; }
}

/// <summary>The answer to a ping.</summary>
public sealed class EchoRes : Message
{
    public int Data { get; set; }
}
