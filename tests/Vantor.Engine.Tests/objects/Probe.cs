/*
 * Records the order of lifecycle calls so that tests can assert it, and lets a test run code of
 * its own inside Awake or Update.
 */
namespace Vantor.Engine.Tests;

/// <summary>A component that writes each lifecycle step it receives into a shared log, as "name:step".</summary>
sealed class Probe : Component
{
    public List<string> Log { get; set; } = [];
    public Action? OnAwake { get; set; }
    public Action? OnUpdate { get; set; }

    /// <summary>
    /// The entry is logged before the hook runs, so whatever the hook sets off appears after it in
    /// the log.
    /// </summary>
    protected internal override void Awake() { Log.Add($"{Name}:awake"); OnAwake?.Invoke(); }
    protected internal override void OnEnable() => Log.Add($"{Name}:enable");
    protected internal override void Start() => Log.Add($"{Name}:start");
    protected internal override void Update(float deltaTime) { Log.Add($"{Name}:update"); OnUpdate?.Invoke(); }
    protected internal override void LateUpdate(float deltaTime) => Log.Add($"{Name}:late");
    protected internal override void OnDisable() => Log.Add($"{Name}:disable");
    protected internal override void OnDestroy() => Log.Add($"{Name}:destroy");
}
