/*
 * Shows one bucket picture at a time by instantiating the matching entry of allBuckets as
 * currentBucket. Each SetHealth call replaces the previous picture, even when colour and health
 * are unchanged.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.Match3.View.Modules;

/// <summary>The component of the bucket template: shows the bucket of a colour at its fill level.</summary>
public sealed class BucketView : Component
{
    public readonly List<BucketBehaviour> allBuckets = [];
    public GameObject? currentBucket;

    public BlockColor ShownColor { get; private set; }
    public int ShownHealth { get; private set; }

    public void SetHealth(BlockColor color, int health)
    {
        BucketBehaviour? found = null;
        foreach (var bucket in allBuckets)
            if (bucket.color == color && bucket.health == health)
            {
                found = bucket;
                break;
            }
        // The old picture goes before the match is checked, so a miss leaves the bucket empty. The
        // built template holds health 1 upwards, so health 0 clears the picture and logs the
        // warning.
        if (currentBucket != null) GameObject.Destroy(currentBucket);
        currentBucket = null;
        ShownColor = color;
        ShownHealth = health;
        if (found == null)
        {
            EngineLog.Warning("No bucket picture for " + color + " at " + health);
            return;
        }
        currentBucket = found.template.Instantiate(GameObject);
        currentBucket.Transform.LocalPosition = Vector3.Zero;
        currentBucket.SetActive(true);
    }
}
