using Vantor.Engine;

namespace Vantor.Utilities;

/// <summary>Moves on to the scene after a video: the scene that holds it starts loading the next one at its start.</summary>
public class GoToNextSceneAfterVideo : Component
{
    public const float DefaultDelayAfterVideoFinish = 0.5f;

    /// <summary>The scene that follows this one.</summary>
    public string? nextScene;
    public float _delayAfterVideoFinish = DefaultDelayAfterVideoFinish;
    public float timer;
    public bool nextScneTimer;

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(nextScene) && World.HasScene(nextScene)) World.LoadScene(nextScene);
    }

    /// <summary>The video player's end-of-video signal.</summary>
    public void OnVideoFinished()
    {
        nextScneTimer = true;
        timer = 0;
    }
}
