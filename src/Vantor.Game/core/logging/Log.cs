namespace Vantor.Logger;

/// <summary>The channel logger facade. Its writes are deliberately silent; only the level threshold is live.</summary>
public static class Log
{
    /// <summary>The threshold of a logger: it prints messages at its level or above; <see cref="Disable"/> prints none.</summary>
    public enum Level
    {
        Debug = 0,
        Info = 1,
        Warn = 2,
        Error = 3,
        Disable = 4,
    }

    public static readonly List<Logger> Loggers = [new EngineLogger { LogLevel = Level.Debug }];

    public static void SetLevel(Level level)
    {
        foreach (var logger in Loggers) logger.LogLevel = level;
    }

    // The four writes discard their message: the facade was silenced for release builds and nothing
    // relies on its output. What must be seen goes straight to the engine's log.
    public static void Debug(string? channel, string? message) { }
    public static void Info(string? channel, string? message) { }
    public static void Warn(string? channel, string? message) { }
    public static void Error(string? channel, string? message) { }
}
