namespace Dravo.Common;

/// <summary>The server's entry point: its address, whether it uses SSL, and a notice to show on arrival.</summary>
public sealed class EntrypointMessage
{
    public bool SSL;
    public string? Entrypoint;
    public IntroMessage? IntroMessage;
}

/// <summary>A notice with a title, a text and how long it is shown.</summary>
public sealed class IntroMessage
{
    public string? Title;
    public string? Message;
    public int Duration;
}

/// <summary>A maintenance notice: how long it lasts and how long it has run.</summary>
public sealed class MaintenanceMessage
{
    public string? Message;
    public TimeSpan Till;
    public TimeSpan SpentTime;
}

/// <summary>An outdated-version notice with the address of the update.</summary>
public sealed class ObsoleteMessge
{
    public string? Message;
    public string? UpdateUrl;
}

/// <summary>One analytics value of one user.</summary>
public sealed class AnalyticModel
{
    public string? Key;
    public long UserId;
    public string? Value;
}
