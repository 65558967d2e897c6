using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.Views;

/// <summary>The view of a cover or wall: its health and its effects.</summary>
public interface IRestrictionView : IModuleView
{
    void SetHealth(Point pos, string id, int health);
    void PlayEffect(Point pos, string effectName);
}

/// <summary>The view of a chain.</summary>
public interface ILockModuleView : IRestrictionView
{
    void Clear(Point pos, Action? onFinished);
}

/// <summary>The view of a lock group's quest cell.</summary>
public interface ILockModuleQuestView : IRestrictionView
{
    void SetCount(int count);
    void SetColor(BlockColor color);
    void PlayCollectEffect();
    void Clear(Action onFinished);
}

/// <summary>The view of a bucket.</summary>
public interface IBucketModuleView : IRestrictionView
{
    void SetHealth(BlockColor color, int health, bool active);
}

/// <summary>The view of a candle.</summary>
public interface ICandleModuleView : IRestrictionView
{
    void SetState(bool state);
    void Clear(Action onFinished);
}

/// <summary>The view of a cannon: fires a ball along cells, reporting each cell as the ball reaches it.</summary>
public interface ICannonModuleView : IModuleView
{
    void Fire(List<Cell> cells, Action onOneCellPassed);
    void ShowFireEnd(Action onFireComplete);
    void FireComplete();
}

/// <summary>The view of an exit tile.</summary>
public interface IExitModuleView : IModuleView
{
    void Clear(Action onFinished);
}

/// <summary>The view of a parquet tile.</summary>
public interface IParquetModuleView : IModuleView
{
    void PlayEffect(Point pos);
}

/// <summary>The view of a sofa. Its clear does not call the callback.</summary>
public interface ISofaView : IModuleView
{
    void Clear(Action<BaseModule?>? onFinished);
}
