using Vantor.Engine;

namespace Vantor.HomeDesign;

/// <summary>Destroys a stopped effect's object once its last particle has died.</summary>
public sealed class RemoveWhenSpent : Component
{
    protected override void Update(float deltaTime)
    {
        if (GetComponent<ParticleEffect3D>() is { IsAlive: true }) return;
        GameObject.Destroy(GameObject);
    }
}
