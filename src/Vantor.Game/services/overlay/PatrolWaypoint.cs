using Vantor.Engine;

namespace Vantor.Services.Overlay;

/// <summary>
/// A marker of a patrol route: how likely a walker is to stop there and for how long, give or take a variation.
/// Scenes may place it; nothing walks a route yet, so nothing reads it.
/// </summary>
public sealed class PatrolWaypoint : Component
{
    public const float DefaultStopProbability = 0.5f;
    public const float DefaultStopDurationSeconds = 3f;
    public const float DefaultStopDurationVariationSeconds = 2f;

    public float StopProbability = DefaultStopProbability;
    public float StopDuration = DefaultStopDurationSeconds;
    public float StopDurationVariation = DefaultStopDurationVariationSeconds;
}
