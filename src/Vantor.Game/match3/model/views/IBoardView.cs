using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.Views;

/// <summary>
/// The board view as the model drives it. Every operation that takes a completion calls it exactly once, in a
/// later frame, also when there is nothing to show.
/// </summary>
public interface IBoardView
{
    void SetBoardData(BoardData data);
    void Hide();
    void Show(Action onComplete);
    void CreateCellView(Cell cell);
    void CreateView(BaseModule module, Point pos);
    BoardViewData GetBlockViewData();
    void Dispose();
    bool HasTutorial { get; }
    bool IsValidSwap(Point pos, Direction direction);
    void ShowNextTutorial();
    void PlayEffect(Point pos, string id, Action? onClear);
    void PlayCollectCounter();
    void PlayBucketBlockEffect(Point startPos, Point targetPos, BlockType blockType, Action? onComplete);
    /// <summary>A "collect" effect with the flower's picture flies from the hit flower to the cell it lands in.</summary>
    void PlayFlowerBlockEffect(Point startPos, Point targetPos, BlockType blockType, Action? onComplete);
    void PlayFingerBoosterEffect();
    void ReleaseFingerBoosterEffect();
    void Reshuffle();
}
