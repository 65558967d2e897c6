using Vantor.Engine;

namespace Vantor.Analytic;

/// <summary>
/// On the intro video's object: the first-launch events of the video's start and end. The end is sent by the
/// player's end notice or, for a video stopped early (skipped), by a watch that sees the player stop; whichever
/// comes first sends it, and the other finds it already sent.
/// </summary>
public sealed class IntroVideoScreenAnalytic : Component
{
    const int FramesBeforeWatching = 5;

    public VideoPlayer? Player { get; set; }

    protected override void Start()
    {
        FirstLaunchEvents.Send(FirstLaunchEvents.IntroVideoStart);
        Player ??= GameObject.GetComponent<VideoPlayer>();
        StartRoutine(Watch());
        if (Player is not null) Player.LoopPointReached += OnEnded;
    }

    void OnEnded(VideoPlayer player)
    {
        FirstLaunchEvents.Send(FirstLaunchEvents.IntroVideoFinished);
        player.LoopPointReached -= OnEnded;
    }

    IEnumerator<object?> Watch()
    {
        for (var i = 0; i < FramesBeforeWatching; i++) yield return null;
        while (Player is { IsPlaying: true }) yield return null;
        FirstLaunchEvents.Send(FirstLaunchEvents.IntroVideoFinished);
        if (Player is not null) Player.LoopPointReached -= OnEnded;
    }
}
