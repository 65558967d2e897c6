namespace Dravo.Common;

/// <summary>The platform of a client build, sent with every session request.</summary>
public enum Platform
{
    Unknown = 0,
    Ios = 1,
    AndroidGlobalStore = 2,
    AndroidRegionalStore = 3,
    Windows = 4,
}
