using Vantor.Match3.Views;

namespace Vantor.Match3.Cells.Modules;

/// <summary>A cannon: once a turn it fires along a line of cells, and each goal block the ball passes weighs one more.</summary>
public class CannonModule : BaseModule
{
    public const string LayerName = "Spotlight-Cannon";
    const float FireSoundDelay = 0.3f;

    public Direction direction;
    readonly List<Cell> _cells = [];
    ICannonModuleView? _cannonModuleView;
    Action? _onFireComplete;
    public int cellIndex;

    public CannonModule() => layerName = LayerName;

    protected override void OnSetup() { }

    public override void SetView(IModuleView view)
    {
        _cannonModuleView = (ICannonModuleView)view;
        base.SetView(view);
    }

    public void SetCells(List<Cell> cells)
    {
        _cells.Clear();
        _cells.AddRange(cells);
    }

    public void Fire(Action? onFireComplete)
    {
        if (_cells.Count == 0 || _cannonModuleView == null)
        {
            onFireComplete?.Invoke();
            return;
        }
        cellIndex = 0;
        BoardAudio.Play("CannonFire", FireSoundDelay);
        _onFireComplete = onFireComplete;
        _cannonModuleView.Fire(_cells, OnOneCellPassed);
    }

    void OnOneCellPassed()
    {
        var cell = _cells[cellIndex];
        // Holes, spawner cells and wood have no block: the ball passes them, and they still count toward the end.
        var block = cell.GetModule<BlockModule>();
        if (block != null && !cell.IsLocked(ActionType.HitBlock, Direction.Center, false)
            && !cell.IsRestrictedBlock(ActionType.HitBlock) && Quests.Current.IsInQuest(block))
            block.AddCount(1);
        cellIndex++;
        if (cellIndex == _cells.Count) _cannonModuleView!.ShowFireEnd(OnFireEnd);
    }

    void OnFireEnd()
    {
        _cannonModuleView!.FireComplete();
        var callback = _onFireComplete;
        _onFireComplete = null;
        callback?.Invoke();
    }

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished) => onFinished?.Invoke(null);
}
