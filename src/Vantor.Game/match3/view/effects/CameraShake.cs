/*
 * The first instance to wake takes the static slot and records its position; DoShake then runs the
 * tween on that instance, restores the recorded position on completion and clears the shared flag
 * that turned away further calls meanwhile.
 */
using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>Shakes the match-3 camera once at a time and settles it exactly where it started.</summary>
public sealed class CameraShake : Component
{
    public float duration = 0.3f;
    public float strenght = 0.4f;
    public int vibrato = 1000;
    public float randomness = 20f;

    static bool isShaking;
    static Vector3 startPos;
    static CameraShake? instance;

    public static bool IsShaking => isShaking;

    protected override void Awake()
    {
        if (instance) return;
        instance = this;
        startPos = Transform.Position;
    }

    protected override void OnDestroy()
    {
        // Only the registered instance empties the slot, so destroying a duplicate leaves the
        // registered one able to shake.
        if (instance == this) instance = null;
        isShaking = false;
    }

    public static void DoShake()
    {
        if (instance is not { } shaker || !shaker || isShaking) return;
        isShaking = true;
        shaker.Transform.ShakePosition(shaker.strenght, shaker.duration, shaker.vibrato).OnComplete(() =>
        {
            shaker.Transform.Position = startPos;
            isShaking = false;
        });
    }
}
