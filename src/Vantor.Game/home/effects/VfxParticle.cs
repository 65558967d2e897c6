using Vantor.Engine;

namespace Vantor.HomeDesign;

/// <summary>One effect player of a room, registered with its manager under its <see cref="ParticleType"/>.</summary>
public abstract class VfxParticle : Component
{
    public ParticlesType ParticleType;

    public abstract void PlayParticle(GameObject target);

    public virtual void StopParticle() { }
}
