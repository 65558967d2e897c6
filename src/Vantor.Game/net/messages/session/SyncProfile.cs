namespace Dravo.Common;

/// <summary>Uploads the player's saved profile, encoded as the save file holds it.</summary>
public sealed class SyncProfileArgs : Message
{
    public byte[]? Data;
}

/// <summary>Acknowledges a profile upload.</summary>
public sealed class SyncProfileRes : Message;
