using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.Headless;

/// <summary>
/// A board view with no graphics. Every completion is called once, a frame later, from <see cref="Frames"/>;
/// what the view was asked to show is kept in <see cref="Journal"/>, so a level runs and can be checked with no scene.
/// </summary>
public sealed class HeadlessBoardView : IBoardView, ICellView
{
    /// <summary>The effect a flower's pieces fly with.</summary>
    public const string FlowerFlightEffect = "collect";

    public readonly LaterQueue Frames = new();
    public readonly List<string> Journal = [];
    public BoardViewData ViewData;
    public bool Shown;
    public bool FingerEffect;
    public int TutorialsShown;
    public bool Disposed;
    /// <summary>Whether the journal takes lines; off, a long automatic game keeps no history.</summary>
    public bool Recording = true;

    public HeadlessBoardView(BoardViewData viewData) => ViewData = viewData;

    public void Note(string line)
    {
        if (Recording) Journal.Add(line);
    }

    public void SetBoardData(BoardData data) { }

    public void Hide() => Shown = false;

    public void Show(Action onComplete)
    {
        Shown = true;
        Frames.Enqueue(onComplete);
    }

    public void CreateCellView(Cell cell) => cell.SetView(this);

    public void CreateView(BaseModule module, Point pos) => module.SetView(new HeadlessModuleView(this, module));

    public void AddModuleView(Point pos, BaseModule module) => module.SetView(new HeadlessModuleView(this, module));

    public void AddModuleView(Point pos, List<BaseModule> modules)
    {
        foreach (var module in modules)
            if (module.view == null) AddModuleView(pos, module);
    }

    public BoardViewData GetBlockViewData() => ViewData;

    public void Dispose() => Disposed = true;

    public bool HasTutorial => false;

    public bool IsValidSwap(Point pos, Direction direction) => true;

    public void ShowNextTutorial() => TutorialsShown++;

    public void PlayEffect(Point pos, string id, Action? onClear)
    {
        Note("effect " + id + " " + pos);
        Frames.Enqueue(onClear);
    }

    public void PlayCollectCounter() { }

    public void PlayBucketBlockEffect(Point startPos, Point targetPos, BlockType blockType, Action? onComplete) => Frames.Enqueue(onComplete);

    public void PlayFlowerBlockEffect(Point startPos, Point targetPos, BlockType blockType, Action? onComplete)
    {
        Note("effect " + FlowerFlightEffect + " " + blockType + " " + targetPos);
        Frames.Enqueue(onComplete);
    }

    public void PlayFingerBoosterEffect() => FingerEffect = true;

    public void ReleaseFingerBoosterEffect() => FingerEffect = false;

    public void Reshuffle() => Note("reshuffle");
}
