using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.UI.Match3;

/// <summary>Which art a level's windows wear; random art wins over hard and luxury.</summary>
public enum LevelArt
{
    Normal,
    Hard,
    Luxury,
    Random,
}

/// <summary>What each level art means for the text laid on it.</summary>
public static class LevelArtLook
{
    /// <summary>
    /// The outline of the level's name on its ribbon: the darkest shade of that ribbon. An ordinary level wears the
    /// window kit's blue ribbon, a hard one pomegranate, a luxury one saffron and a random one pistachio.
    /// </summary>
    public static Color HeaderOutline(this LevelArt art) => art switch
    {
        LevelArt.Hard => KitColors.Outline(Tone.Close),
        LevelArt.Luxury => KitColors.Outline(Tone.Cost),
        LevelArt.Random => KitColors.Outline(Tone.Confirm),
        _ => KitColors.LapisDeep,
    };
}
