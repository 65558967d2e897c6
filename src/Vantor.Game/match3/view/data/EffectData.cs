namespace Vantor.Match3.View;

/// <summary>
/// One effect template of the board, as data: its id, its kind (which <see cref="Effect"/> class it is), its
/// timings and the particle recipe it draws with, tinted by <see cref="tint"/>.
/// </summary>
public sealed class EffectData
{
    public const string Plain = "plain";
    public const string Collect = "collect";
    public const string Counter = "collect-counter";
    public const string Warning = "move-warning";
    public const string BucketSpawn = "bucket-spawner";
    public const string BucketBurst = "bucket-burst";

    public string id = "";
    public string kind = Plain;
    public float clearDuration = 1f;
    public bool deactiveOnComplete = true;
    public int poolWarmUpCount = 5;
    /// <summary>The particle recipe by name; none draws no particles (the effect then completes at once, if it completes itself).</summary>
    public string? recipe;
    public string? tint;
    /// <summary>The picture of a flight or a label's text, by kind.</summary>
    public string? sprite;
    public string? text;
}
