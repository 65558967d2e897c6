namespace Dravo.Common;

/// <summary>The code of an error reply; the server may send values that name no member, and they are kept.</summary>
public enum ErrorCodes
{
    UnSet = 0,
}
