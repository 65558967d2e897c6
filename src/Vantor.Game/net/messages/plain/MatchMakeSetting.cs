namespace Dravo.Common.Core;

/// <summary>The rating range within which players are matched.</summary>
public sealed class MatchMakeSetting
{
    public int RatingMin;
    public int RatingMax;
}
