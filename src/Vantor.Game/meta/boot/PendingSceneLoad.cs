using Vantor.Engine;

namespace Vantor.Boot;

/// <summary>
/// A scene load begun in the background with its activation held: the scene replaces the current ones only once
/// <see cref="AllowSceneActivation"/> is set. Scenes are built in code, so the waiting is the whole of the load.
/// </summary>
public sealed class PendingSceneLoad(World world, string sceneName)
{
    bool _allowed;

    public string SceneName { get; } = sceneName;
    public bool IsDone { get; private set; }

    public bool AllowSceneActivation
    {
        get => _allowed;
        set
        {
            if (_allowed || !value) return;
            _allowed = true;
            if (world.HasScene(SceneName)) world.LoadScene(SceneName, _ => IsDone = true);
        }
    }
}
