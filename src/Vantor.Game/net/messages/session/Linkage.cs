namespace Dravo.Common;

/// <summary>Asks for a code with which another device can take over this account.</summary>
public sealed class LinkageCodeRequest : Message;

/// <summary>The linkage code and how long it stays valid.</summary>
public sealed class LinkageCodeRequestRes : Message
{
    public string? Code { get; set; }
    public int ValidDuration { get; set; }
}

/// <summary>Presents a linkage code made on another device.</summary>
public sealed class LinkageRequest : Message
{
    public string? Code { get; set; }
}

/// <summary>The account the code belongs to.</summary>
public sealed class LinkageRequestRes : Message
{
    public long UserId { get; set; }
    public string? AuthKey { get; set; }
}
