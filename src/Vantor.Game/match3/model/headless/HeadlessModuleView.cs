/*
 * Stands in for a module's graphics so that a level can run and be checked without a scene.
 * Callbacks passed to Later wait in the board's Frames queue and run in a later LaterQueue step,
 * not inside the call that asked for them. What a module asks to show lands in public fields that
 * a check can read, while clears, blasts and shots also leave a journal line. Swipe and Tap play
 * the player's part by raising the events a module has subscribed to.
 */
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.Headless;

/// <summary>One view that serves every kind of module: it remembers what it shows and completes a frame later.</summary>
public sealed class HeadlessModuleView(HeadlessBoardView board, BaseModule module) :
    IBlockModuleView, IBoosterModuleView, ILockModuleView, ILockModuleQuestView, IBucketModuleView,
    ICandleModuleView, ICannonModuleView, IExitModuleView, IParquetModuleView, ISofaView
{
    public readonly BaseModule Module = module;
    public int ShownCount;
    public bool ShownCoupon;
    public bool Jumbo;
    public int ShownHealth;
    public bool Lit;
    public bool Removed;

    public event Action<Direction>? SwapRequest;
    public event Action? PressRequest;

    public bool IgnoreQuestBySquareMatch { get; set; }

    /// <summary>The player swipes the block.</summary>
    public void Swipe(Direction direction) => SwapRequest?.Invoke(direction);

    /// <summary>The player taps the block.</summary>
    public void Tap() => PressRequest?.Invoke();

    /// <summary>
    /// LaterQueue drops a null action, so optional callbacks need no check before they come here.
    /// </summary>
    void Later(Action? action) => board.Frames.Enqueue(action);

    void Remove(string what)
    {
        // The flag is set at once, while a completion queued by the caller still waits for its
        // frame. The journal line uses the id the module has at this moment.
        Removed = true;
        board.Note(what + " " + Module.id);
    }

    public void SetModuleData(BaseModule module) { }

    /// <summary>
    /// Sets the flag directly instead of going through Remove, so a disposal adds no line to the
    /// journal.
    /// </summary>
    public void Dispose() => Removed = true;

    public void SetCount(int count, BlockColor color) => ShownCount = count;

    public void SetCount(int count) => ShownCount = count;

    public void SetBlockType(BlockType bt) { }

    public void SetCoupon(bool state) => ShownCoupon = state;

    public void SetJumbo() => Jumbo = true;

    public void SetMergeIntoOther() { }

    public void MoveTo(Point point, Action? onComplete, bool sweep) => Later(onComplete);

    public void Fall(Point point, Action? onComplete) => Later(onComplete);

    public void Reshuffle(Point point, Action? onFinished) => Later(onFinished);

    public void PlayMeterEffect(Action? onFinished) => Later(onFinished);

    public void SuggestMove(Direction direction, bool move) => board.Note("hint " + direction);

    public void Clear(Action? onFinished)
    {
        Remove("clear");
        Later(onFinished);
    }

    public void SetType(BoosterType type) { }

    public void Hit(string trailId, Point currentPos, List<Point> targetPositions, Action onFinish)
    {
        Remove("blast");
        Later(onFinish);
    }

    public void SetHealth(Point pos, string id, int health) => ShownHealth = health;

    public void PlayEffect(Point pos, string effectName) => board.Note("effect " + effectName + " " + pos);

    public void Clear(Point pos, Action? onFinished)
    {
        Remove("unlock");
        Later(onFinished);
    }

    public void SetColor(BlockColor color) { }

    public void PlayCollectEffect() { }

    public void SetHealth(BlockColor color, int health, bool active) => ShownHealth = health;

    public void SetState(bool state) => Lit = state;

    public void Fire(List<Cell> cells, Action onOneCellPassed)
    {
        board.Note("fire " + Module.id);
        // The ball reaches one cell a frame.
        int remaining = cells.Count;
        // Next queues itself again from inside a step, so each call falls in a frame of its own.
        // For three cells, remaining goes 2, 1, 0 over three successive frames, and the zero ends
        // the chain.
        void Next()
        {
            remaining--;
            onOneCellPassed();
            if (remaining > 0) Later(Next);
        }
        Later(Next);
    }

    public void ShowFireEnd(Action onFireComplete) => Later(onFireComplete);

    public void FireComplete() { }

    public void PlayEffect(Point pos) => board.Note("parquet " + pos);

    public void Clear(Action<BaseModule?>? onFinished) => Remove("free");
}
