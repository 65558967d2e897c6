using Vantor.Core.BuiltIn;
using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>
/// The pool of one effect id. Idle effects wait inactive under the grid that made the pool; the pool knows which
/// effects it has handed out, so returning one twice does nothing and a board that ends can take back every live one.
/// </summary>
public sealed class EffectPool
{
    public const int InitialCapacity = 20;

    readonly Prefab _template;
    readonly GameObject _parent;
    readonly Stack<Effect> _idle = new(InitialCapacity);
    readonly HashSet<Effect> _live = [];
    readonly List<Effect> _scratch = [];

    public EffectPool(Prefab template, GameObject parent, int warmUp)
    {
        _template = template;
        _parent = parent;
        for (int i = 0; i < warmUp; i++) _idle.Push(Create());
    }

    public string Id => _template.Name;
    public GameObject Parent => _parent;
    public int IdleCount => _idle.Count;
    public int LiveCount => _live.Count;
    /// <summary>Whether the pool still belongs to a living grid of <paramref name="world"/>.</summary>
    public bool IsUsableIn(World world) => _parent && _parent.World == world;

    Effect Create()
    {
        var o = _template.Instantiate(_parent);
        o.SetActive(false);
        return o.GetComponent<Effect>() ?? o.AddComponent<Effect>();
    }

    public Effect Get()
    {
        Effect effect;
        do effect = _idle.Count > 0 ? _idle.Pop() : Create();
        while (!effect);
        _live.Add(effect);
        effect.GameObject.SetActive(true);
        return effect;
    }

    /// <summary>Takes a live effect back; false when it is not out of this pool (already back, or another's).</summary>
    public bool Release(Effect effect)
    {
        if (!_live.Remove(effect)) return false;
        if (!effect) return true;
        effect.DropHandlers();
        var o = effect.GameObject;
        if (o.Parent != _parent) o.SetParent(_parent);
        o.SetActive(false);
        _idle.Push(effect);
        return true;
    }

    /// <summary>Takes back every live effect without calling any of its handlers.</summary>
    public void ReleaseLive()
    {
        _scratch.Clear();
        _scratch.AddRange(_live);
        foreach (var effect in _scratch)
        {
            if (effect) effect.DropHandlers();
            Release(effect);
        }
        _scratch.Clear();
    }

    /// <summary>Runs the release step on the idle effects again (they stay inactive under the grid).</summary>
    public void ReleaseAll()
    {
        foreach (var effect in _idle)
            if (effect && effect.GameObject.ActiveSelf) effect.GameObject.SetActive(false);
    }
}
