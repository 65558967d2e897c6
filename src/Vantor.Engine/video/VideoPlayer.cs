namespace Vantor.Engine;

/// <summary>
/// Plays a <see cref="VideoClip"/> on an <see cref="Image"/> of its object, on the engine's frame clock (so the
/// headless host plays it alike), with its sound track started beside it. <see cref="LoopPointReached"/> is raised
/// once when the last frame has been shown for its time; a stopped player raises nothing.
/// </summary>
public sealed class VideoPlayer : Component
{
    double _time;
    Sprite? _sprite;

    /// <summary>Where sound tracks go; the host sets it. Without one a video plays silent.</summary>
    public static IAudio? Output { get; set; }

    public VideoClip? Clip { get; set; }
    /// <summary>The name of the clip played as music for the video's length; empty for none.</summary>
    public string SoundTrack { get; set; } = "";
    /// <summary>The image the pictures are shown on; by default the one on this object.</summary>
    public Image? Target { get; set; }
    /// <summary>When set, the clip is disposed with the player.</summary>
    public bool OwnsClip { get; set; }
    public bool IsPlaying { get; private set; }
    public double Time => _time;

    public event Action<VideoPlayer>? LoopPointReached;

    public void Play()
    {
        if (Clip is null) return;
        _time = 0;
        IsPlaying = true;
        ShowFrame();
        if (SoundTrack.Length > 0) Output?.PlayMusic(SoundTrack, loop: false);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        if (SoundTrack.Length > 0 && Output?.CurrentMusic == SoundTrack) Output.StopMusic();
    }

    protected internal override void Update(float deltaTime)
    {
        if (!IsPlaying || Clip is null) return;
        _time += deltaTime;
        if (_time >= Clip.Length)
        {
            _time = Clip.Length;
            ShowFrame();
            Stop();
            LoopPointReached?.Invoke(this);
            return;
        }
        ShowFrame();
    }

    protected internal override void OnDestroy()
    {
        if (OwnsClip) Clip?.Dispose();
    }

    void ShowFrame()
    {
        var clip = Clip!;
        clip.Show(clip.FrameAt(_time));
        var target = Target ??= GameObject.GetComponent<Image>();
        if (target is null) return;
        if (_sprite is null || _sprite.Texture != clip.Texture)
            _sprite = new Sprite(clip.Path, clip.Texture, new Rect(0, 0, clip.Width, clip.Height), scale: 1f);
        target.Sprite = _sprite;
    }
}
