namespace Dravo.Common.Logging;

/// <summary>A logger that files every line under a channel name.</summary>
public interface ILogger
{
    void Message(string channel, string format, params object?[] args);
    void Error(string channel, string format, params object?[] args);
    void Warning(string channel, string format, params object?[] args);
}
