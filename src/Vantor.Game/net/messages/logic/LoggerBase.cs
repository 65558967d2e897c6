namespace Dravo.Common.Logging;

/// <summary>A channel logger that lets through only the channels asked for, minus those held back.</summary>
public abstract class LoggerBase : ILogger
{
    protected readonly HashSet<string> m_IncludeChannels;
    protected readonly HashSet<string> m_ExcludeChannels;

    protected LoggerBase()
    {
        m_IncludeChannels = [];
        m_ExcludeChannels = [];
    }

    public abstract void Message(string channel, string format, params object?[] args);
    public abstract void Error(string channel, string format, params object?[] args);
    public abstract void Warning(string channel, string format, params object?[] args);

    public void IncludeChannels(string[] channels)
    {
        foreach (var channel in channels) m_IncludeChannels.Add(channel);
    }

    public void ExcludeChannels(string[] channels)
    {
        foreach (var channel in channels) m_ExcludeChannels.Add(channel);
    }

    /// <summary>An empty include set lets every channel through.</summary>
    protected bool IsChannelOpen(string channel)
    {
        if (m_IncludeChannels.Count > 0 && !m_IncludeChannels.Contains(channel)) return false;
        return !m_ExcludeChannels.Contains(channel);
    }
}
