using Vantor.Engine;

namespace Vantor.HomeDesign;

/// <summary>
/// An interface sparkle: it has no copies, it moves its own rectangle onto the target's and plays there; playing
/// a running one lets it run on. Stopping stops its particles.
/// </summary>
public sealed class UiVfxParticle : VfxParticle
{
    ParticleSystem? _system;

    public ParticleSystem? System => _system ??= GetComponent<ParticleSystem>();

    public override void PlayParticle(GameObject target)
    {
        Move(target);
        if (System is { } system && !system.IsPlaying) system.Play();
    }

    public override void StopParticle() => System?.Stop();

    /// <summary>Puts this player's rectangle where the target's rectangle is on the screen.</summary>
    public void Move(GameObject target)
    {
        if (GetComponent<RectTransform>() is not { } own || target.GetComponent<RectTransform>() is not { } other) return;
        if (own.ParentRect is not { } parent)
        {
            own.AnchoredPosition += other.ScreenCenter - own.ScreenCenter;
            return;
        }
        if (parent.ScreenToLocal(other.ScreenCenter, out var to) && parent.ScreenToLocal(own.ScreenCenter, out var from))
            own.AnchoredPosition += to - from;
    }
}
