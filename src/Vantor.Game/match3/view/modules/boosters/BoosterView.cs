using Vantor.Core.BuiltIn;
using Vantor.Engine;
using Vantor.Match3.Cells.Modules;

namespace Vantor.Match3.View.Modules;

/// <summary>The component of the booster template: one visual per booster kind, taken from the shared pool.</summary>
public sealed class BoosterView : Component
{
    public readonly List<BoosterType> types = [];
    public readonly List<Prefab> boosterTemplates = [];
    public GameObject? boosterGo;

    public BoosterType Shown { get; private set; }

    public void SetType(BoosterType type)
    {
        ReturnVisual();
        var index = types.IndexOf(type);
        if (index < 0 || index >= boosterTemplates.Count) return;
        boosterGo = BoosterVisualPool.Spawn(boosterTemplates[index], GameObject);
        Shown = type;
    }

    /// <summary>Gives the shown visual back to the pool; the object then shows nothing.</summary>
    public void ReturnVisual()
    {
        BoosterVisualPool.Despawn(boosterGo);
        boosterGo = null;
        Shown = BoosterType.None;
    }

    public void Clear()
    {
        ReturnVisual();
        GameObject.SetActive(false);
    }
}
