namespace Vantor.Logger;

/// <summary>How serious an engine log line is.</summary>
public enum EngineLogKind
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
