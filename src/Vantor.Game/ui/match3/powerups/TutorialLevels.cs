namespace Vantor.UI.Match3;

/// <summary>The level at which each power-up's one-time tutorial shows, in the order of the windows' buttons.</summary>
public static class TutorialLevels
{
    /// <summary>Pre-game blaster, rainbow, star (square), jumbo (fat).</summary>
    public static readonly int[] PreGame = [4, 6, 8, 10];

    /// <summary>In-game blaster, hammer, rainbow.</summary>
    public static readonly int[] InGame = [7, 3, 9];
}
