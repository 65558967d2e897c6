using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>Plays an effect each time its object is shown.</summary>
public sealed class PlayOnShow : Component
{
    public ParticleWrapper? Wrapper;

    protected override void OnEnable() => Wrapper?.Play(null);
}
