namespace Dravo.Common;

/// <summary>A player's standing with the server, one byte on the wire.</summary>
public enum UserStatus : byte
{
    User = 0,
    Developer = 1,
    Cheater = 2,
    Admin = 3,
}
