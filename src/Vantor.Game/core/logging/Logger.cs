using Vantor.Timers;

namespace Vantor.Logger;

/// <summary>A log destination with its own level threshold.</summary>
public abstract class Logger
{
    public Log.Level LogLevel = Log.Level.Debug;

    public abstract void Debug(string? channel, string? message);
    public abstract void Info(string? channel, string? message);
    public abstract void Warn(string? channel, string? message);
    public abstract void Error(string? channel, string? message);

    /// <summary>"[HH:mm:ss][channel][Level] message", in the device's local time of day.</summary>
    public virtual string GetLogFormat(string? channel, Log.Level level, string? message) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0:HH:mm:ss}][{1}][{2}] {3}",
            GameTime.LocalNow, channel, level, message);
}
