namespace Vantor.HomeDesign;

/// <summary>The tool icon of a spot; the editor's icon pictures are named exactly like these members.</summary>
public enum DecorSetIcon
{
    PaintingBrush = 0,
    Hammer = 1,
    Plant = 2,
    Sponge = 3,
    Box = 4,
    Scissor = 5,
}
