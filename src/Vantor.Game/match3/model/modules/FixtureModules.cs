using Vantor.Match3.Views;

namespace Vantor.Match3.Cells.Modules;

/// <summary>Makes a cell part of the playing field.</summary>
public class VisibleModule : BaseModule
{
    protected override void OnSetup()
    {
        layerName = "cell";
        order = 0;
    }

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished) => onFinished?.Invoke(null);
}

/// <summary>Feeds new blocks into the cell below; roots a gravity flow.</summary>
public class SpawnerModule : BaseModule
{
    protected override void OnSetup()
    {
        layerName = "cell";
        order = 0;
    }

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished) => onFinished?.Invoke(null);
}

/// <summary>Marks where meters appear.</summary>
public class MeterSpawnerModule : BaseModule
{
    protected override void OnSetup()
    {
        layerName = "meter";
        order = 10;
    }

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished) => onFinished?.Invoke(null);
}

/// <summary>The exit tile below which plants leave the board.</summary>
public class ExitModule : BaseModule
{
    IExitModuleView? exitModuleView;

    protected override void OnSetup()
    {
        layerName = "exit-tile";
        order = 6;
    }

    public override void SetView(IModuleView view)
    {
        exitModuleView = (IExitModuleView)view;
        base.SetView(view);
    }

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished)
    {
        if (exitModuleView != null) exitModuleView.Clear(() => onFinished?.Invoke(this));
        else onFinished?.Invoke(this);
    }
}

/// <summary>A parquet floor tile; boosters spread it and each new tile counts for a parquet goal.</summary>
public class ParquetModule : BaseModule
{
    public const string Id = "parquet";

    IParquetModuleView? parquetModuleView;

    protected override void OnSetup()
    {
        layerName = "parquet";
        order = 1;
    }

    public override void SetView(IModuleView view)
    {
        base.SetView(view);
        if (view is IParquetModuleView parquetView) parquetModuleView = parquetView;
    }

    public void PlayEffect(Point pos) => parquetModuleView?.PlayEffect(pos);

    public void InvokeQuestEvent() => InvokeClearEvent(this);

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished) => onFinished?.Invoke(null);
}
