using Vantor.Match3.Cells;

namespace Vantor.Match3.View;

/// <summary>
/// What the board view needs of an in-board tutorial step: the component on the root of a tutorial template
/// (registered as a prefab under "Match3/Tutorials/" and its name). The step calls <see cref="OnHide"/> when it hides.
/// </summary>
public interface IBoardTutorialStep
{
    void SetData(Point boardOffset, int width, int height);
    bool IsValidSwap(Point pos, Direction direction);
    Action? OnHide { get; set; }
}
