namespace Dravo.Common;

/// <summary>Where the client fetches its content and which versions it should hold; a value, never absent.</summary>
public struct ClientConfig
{
    public string? CdnRoot { get; set; }
    public string? ContentVersion { get; set; }
    public string? DataVersion { get; set; }
}
