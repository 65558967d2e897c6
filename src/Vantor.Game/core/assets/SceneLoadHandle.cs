using Vantor.Engine;

namespace Vantor.Core.AssetStreaming;

/// <summary>A scene being loaded; completes in a later frame, once the scene's objects are built.</summary>
public sealed class SceneLoadHandle
{
    readonly TaskCompletionSource<Scene> _done = new();

    public SceneLoadHandle(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public Task<Scene> Task => _done.Task;
    public bool IsDone => _done.Task.IsCompleted;
    public Scene? Result => _done.Task.IsCompletedSuccessfully ? _done.Task.Result : null;

    internal void Complete(Scene scene) => _done.TrySetResult(scene);
    internal void Fail(Exception error) => _done.TrySetException(error);
}
