namespace Vantor.Logger;

/// <summary>Writes log lines to the engine's log: plain lines to standard output, warnings and errors to standard error.</summary>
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

    TextWriter Plain => _plain ?? Console.Out;
    TextWriter Errors => _errors ?? Console.Error;

    public void LogFormatted(string? channel, Log.Level logLevel, string? message)
    {
        if (logLevel >= LogLevel) Plain.WriteLine(GetLogFormat(channel, logLevel, message));
    }

    public override void Debug(string? channel, string? message) => LogFormatted(channel, Log.Level.Debug, message);
    public override void Info(string? channel, string? message) => LogFormatted(channel, Log.Level.Info, message);

    public override void Warn(string? channel, string? message)
    {
        if (LogLevel <= Log.Level.Warn) Errors.WriteLine(GetLogFormat(channel, Log.Level.Warn, message));
    }

    public override void Error(string? channel, string? message)
    {
        if (LogLevel <= Log.Level.Error) Errors.WriteLine(GetLogFormat(channel, Log.Level.Error, message));
    }
}
