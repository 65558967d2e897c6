/*
 * Lets a block's model drive its drawing without knowing the class behind it: commands go in
 * through the methods, while swap and press requests come back through the events.
 */
using Vantor.Match3.Cells;

namespace Vantor.Match3.Views;

/// <summary>A block's view. Every animation calls its callback exactly once, in a later frame.</summary>
public interface IBlockModuleView : IModuleView
{
    event Action<Direction>? SwapRequest;
    event Action? PressRequest;

    bool IgnoreQuestBySquareMatch { get; set; }

    void SetCount(int count, BlockColor color);
    void SetBlockType(BlockType bt);
    void SetCoupon(bool state);
    void SetJumbo();
    void SetMergeIntoOther();
    /// <summary>
    /// A null onComplete is allowed, for callers that need no signal.
    /// </summary>
    void MoveTo(Point point, Action? onComplete, bool sweep);
    void Fall(Point point, Action? onComplete);
    void Reshuffle(Point point, Action? onFinished);
    void PlayMeterEffect(Action? onFinished);
    void SuggestMove(Direction direction, bool move);
    void Clear(Action? onFinished);
}
