namespace Vantor.Logger;

/// <summary>
/// The engine's own log, for the messages that must be seen (failed loads, fatal start-up problems).
/// Lines go to standard error unless a tool or test points it elsewhere.
/// </summary>
public static class EngineLog
{
    /// <summary>Where lines go; null means standard output and standard error.</summary>
    public static TextWriter? Output { get; set; }

    /// <summary>Raised with every line, so tests can see what was reported.</summary>
    public static event Action<string>? Written;

    /// <summary>Raised with every line and its kind, for listeners that file lines by how serious they are.</summary>
    public static event Action<string, EngineLogKind>? WrittenWithKind;

    public static void Info(string message) => Write(Console.Out, message, EngineLogKind.Info);
    public static void Warning(string message) => Write(Console.Error, message, EngineLogKind.Warning);
    public static void Error(string message) => Write(Console.Error, message, EngineLogKind.Error);

    static void Write(TextWriter fallback, string message, EngineLogKind kind)
    {
        (Output ?? fallback).WriteLine(message);
        Written?.Invoke(message);
        WrittenWithKind?.Invoke(message, kind);
    }
}
