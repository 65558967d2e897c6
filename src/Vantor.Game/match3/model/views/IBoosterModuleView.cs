using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.Views;

/// <summary>A booster's view: shows its kind and plays its blast.</summary>
public interface IBoosterModuleView : IModuleView
{
    void SetType(BoosterType type);
    void SetBlockType(BlockType bt);

    /// <summary>Plays the blast toward the targets and calls <paramref name="onFinish"/> once, also when it plays nothing.</summary>
    void Hit(string trailId, Point currentPos, List<Point> targetPositions, Action onFinish);
}
