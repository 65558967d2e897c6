namespace Vantor.Match3.Cells.Modules;

/// <summary>The kinds of booster: made by matches, placed before a level, or held under the finger.</summary>
public enum BoosterType
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Square = 3,
    Cross = 4,
    Rainbow = 5,
    Explosion = 6,
    Hammer = 7,
    JumboBlock = 8,
}
