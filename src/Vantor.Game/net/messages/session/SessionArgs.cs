namespace Dravo.Common;

/// <summary>What every session request says about the client: its version, platform and language.</summary>
public class SessionArgs : Message
{
    public string? Version { get; set; }
    public Platform Platform { get; set; }
    public Languages Language { get; set; }
}
