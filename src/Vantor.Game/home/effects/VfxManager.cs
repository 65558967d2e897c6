using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.HomeDesign;

/// <summary>
/// The room's effect players, one per <see cref="ParticlesType"/>: callers ask it to play, stop or move a type at
/// a scene object. The table is built once, from the players among its active children, when it is created.
/// </summary>
public sealed class VfxManager : Component
{
    public List<VfxParticle> _particleSystems = [];
    public Dictionary<ParticlesType, VfxParticle> _particlesDictionary = [];

    protected override void Awake() => Register();

    /// <summary>Collects the players among the active children in hierarchy order; a second of one type is refused.</summary>
    public void Register()
    {
        _particleSystems.Clear();
        _particlesDictionary.Clear();
        Collect(GameObject);
        foreach (var player in _particleSystems)
        {
            if (!_particlesDictionary.TryAdd(player.ParticleType, player))
                EngineLog.Error("The effects of " + GameObject.Name + " have two players of " + player.ParticleType + "; the first plays");
        }
    }

    void Collect(GameObject node)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf) continue;
            if (child.GetComponent<VfxParticle>() is { } player) _particleSystems.Add(player);
            Collect(child);
        }
    }

    public bool Has(ParticlesType type) => _particlesDictionary.ContainsKey(type);

    public VfxParticle? Player(ParticlesType type) => _particlesDictionary.GetValueOrDefault(type);

    // A missing player is a fault of the room, not of the player's action: it is logged and the task goes on.
    public void PlayParticle(ParticlesType type, GameObject target)
    {
        if (Find(type) is { } player) player.PlayParticle(target);
    }

    public void StopParticle(ParticlesType type) => Find(type)?.StopParticle();

    public void MoveParticle(ParticlesType type, GameObject target)
    {
        if (Find(type) is UiVfxParticle ui) ui.Move(target);
    }

    VfxParticle? Find(ParticlesType type)
    {
        if (_particlesDictionary.TryGetValue(type, out var player)) return player;
        EngineLog.Error("The room has no effect player of " + type);
        return null;
    }
}
