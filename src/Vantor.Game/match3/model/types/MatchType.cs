namespace Vantor.Match3;

/// <summary>The shapes of match that include a cell this turn.</summary>
[Flags]
public enum MatchType
{
    None = 0,
    Horizontal = 4,
    Vertical = 8,
    Rainbow = 16,
    Cross = 32,
    Square = 64,
    Booster = 128,
    ExittingPlant = 256,
    // Two names share one value; saved data and the turn rules rely on it.
    Nalbaki = 512,
    Flower = 512,
}
