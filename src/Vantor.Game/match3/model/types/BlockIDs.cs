/*
 * Holds the strings that BlockType compares ordinally, case included, so changing a value breaks
 * equality with ids stored under the old one.
 */
namespace Vantor.Match3;

/// <summary>The block ids of the game.</summary>
public static class BlockIDs
{
    public const string None = "None";
    public const string Simple = "simple";
    public const string Plant = "plant";
    public const string Box = "box";
    public const string Wood = "wood";
    public const string Gnome = "gnome";
    public const string Nalbaki = "nalbaki";
    public const string Meter = "meter";
    public const string flower = "flower";
}

/// <summary>The ids of the flower stages.</summary>
public static class FlowerIDs
{
    public const string Flower1 = "flower1";
    public const string Flower2 = "flower2";
    public const string Flower3 = "flower3";
    /// <summary>
    /// Equal to BlockIDs.flower, unlike the numbered stages.
    /// </summary>
    public const string QuestFlower = "flower";
}
