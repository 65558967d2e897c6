namespace Vantor.UI.Match3;

/// <summary>Which art a level's windows wear; random art wins over hard and luxury.</summary>
public enum LevelArt
{
    Normal,
    Hard,
    Luxury,
    Random,
}
