namespace Vantor.Logger;

/// <summary>Writes log lines to the engine's log: plain lines to its plain log, warnings and errors to its warning and error logs.</summary>
public class EngineLogger : Logger
{
    readonly TextWriter? _plain;
    readonly TextWriter? _errors;

    public EngineLogger() { }

    /// <summary>A logger over given writers, for tools and tests.</summary>
    public EngineLogger(TextWriter plain, TextWriter errors)
    {
        _plain = plain;
        _errors = errors;
    }

    public void LogFormatted(string? channel, Log.Level logLevel, string? message)
    {
        if (logLevel >= LogLevel) WritePlain(GetLogFormat(channel, logLevel, message));
    }

    public override void Debug(string? channel, string? message) => LogFormatted(channel, Log.Level.Debug, message);
    public override void Info(string? channel, string? message) => LogFormatted(channel, Log.Level.Info, message);

    public override void Warn(string? channel, string? message)
    {
        if (LogLevel <= Log.Level.Warn) WriteProblem(GetLogFormat(channel, Log.Level.Warn, message), EngineLog.Warning);
    }

    public override void Error(string? channel, string? message)
    {
        if (LogLevel <= Log.Level.Error) WriteProblem(GetLogFormat(channel, Log.Level.Error, message), EngineLog.Error);
    }

    // Unless given writers of its own, the logger goes through the engine's log, so a tool or test that
    // redirects or watches that log sees these lines too.
    void WritePlain(string line)
    {
        if (_plain is not null) _plain.WriteLine(line);
        else EngineLog.Info(line);
    }

    void WriteProblem(string line, Action<string> engineLog)
    {
        if (_errors is not null) _errors.WriteLine(line);
        else engineLog(line);
    }
}
