namespace Vantor.Services.Logs;

/// <summary>The kinds of log message the log stack keeps.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
