namespace Dravo.Common;

/// <summary>The player's language, sent with every session request.</summary>
public enum Languages
{
    NAN = 0,
    EN = 2,
    FA = 4,
}
