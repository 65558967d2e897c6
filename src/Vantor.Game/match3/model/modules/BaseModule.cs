using Vantor.Core.DI;
using Vantor.Match3.Views;

namespace Vantor.Match3.Cells.Modules;

/// <summary>
/// Base of every cell module. A module's clear lowers the damage by what it absorbs and calls its completion
/// exactly once: with itself when it leaves the cell, with null when it stays.
/// </summary>
public abstract class BaseModule : IModule
{
    public string type;
    public string id = "";
    public string layerName = "";
    public int order;

    public IModuleView? view { get; private set; }

    /// <summary>Raised when a module counts as cleared for the level's goals.</summary>
    public static event Action<BaseModule>? Cleared;

    protected BaseModule() => type = GetType().Name;

    public virtual void SetView(IModuleView view) => this.view = view;

    public virtual void Init() { }

    public virtual void OnRegister(IContext context) { }

    public virtual void Setup(string id)
    {
        this.id = id;
        OnSetup();
    }

    protected abstract void OnSetup();

    public abstract void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished);

    public virtual void Dispose() => view?.Dispose();

    protected void InvokeClearEvent(BaseModule module) => Cleared?.Invoke(module);

    /// <summary>Covers, buckets and walls keep their health as the last character of their id.</summary>
    protected void SetHealthDigit(int health) =>
        id = id.Length == 0 ? health.ToString() : id[..^1] + health.ToString();

    /// <summary>Forgets every listener of <see cref="Cleared"/>; a new level starts with none.</summary>
    public static void ClearListeners() => Cleared = null;
}
