using Vantor.Core.DI;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.Meta.Video;

/// <summary>
/// Plays a cut-scene: a scene holding a <see cref="VideoPlayer"/>, loaded beside the current ones by name. It
/// reports when that scene has loaded and when the clip has ended or been skipped; holding the skip button for a
/// little over a second skips. One video at a time: a new request replaces the remembered one.
/// </summary>
public class VideoManager : MonoModule
{
    public const string TemplateName = "VideoManager";
    /// <summary>Hold progress gained per second of holding; past <see cref="SkipAt"/> the video is skipped.</summary>
    public const float HoldRate = 2f;
    public const float SkipAt = 2f;
    public const string MainCameraTag = "MainCamera";

    public event Action? VideoSceneLoaded;
    public event Action? VideoClipFinished;

    Action? _videoFinished;
    string? _videoScene;
    Scene? _scene;
    public KitBar? _skipProgress;
    public Image? _clickPanel;
    public HoldTrigger? _holdBtn;
    VideoPlayer? _player;
    float _skipProg;
    bool _btnIsHeld, _isPlaying, _isBtnActive, _following;

    public bool IsPlaying => _isPlaying;
    public float SkipProgress => _skipProg;

    protected override void Awake()
    {
        if (_holdBtn is not null)
        {
            _holdBtn.Down += HoldBtnDown;
            _holdBtn.Up += HoldBtnUp;
        }
        if (_clickPanel?.GetComponent<Button>() is { } panel) panel.Clicked += ChangeBtnAppearance;
        HideControls();
    }

    /// <summary>Remembers the scene and the callback, and loads the scene beside the current ones.</summary>
    public void LoadVideo(string videoScene, Action? callBack)
    {
        _videoScene = videoScene;
        _videoFinished = callBack;
        if (!_following)
        {
            World.SceneLoaded += OnSceneLoaded;
            _following = true;
        }
        World.LoadScene(videoScene, additive: true);
    }

    void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != _videoScene) return;
        World.SceneLoaded -= OnSceneLoaded;
        _following = false;
        _scene = scene;
        VideoSceneLoaded?.Invoke();
        _player = World.FindObjectOfType<VideoPlayer>();
        if (_player?.Clip is null) { Finish(); return; }
        _player.LoopPointReached += OnClipEnded;
        _player.Play();
        _isPlaying = true;
        if (_clickPanel is not null) _clickPanel.GameObject.SetActive(true);
    }

    void OnClipEnded(VideoPlayer player) => Finish();

    /// <summary>Ends the video as if its clip had ended; with no video requested there is nothing to end.</summary>
    public void SkipTheVideo()
    {
        _btnIsHeld = false;
        if (_videoScene is null) return;
        Finish();
    }

    public void HoldBtnDown() => _btnIsHeld = true;
    public void HoldBtnUp() => _btnIsHeld = false;

    /// <summary>A tap on the picture shows or hides the skip control while a video plays.</summary>
    public void ChangeBtnAppearance()
    {
        if (!_isPlaying) return;
        _isBtnActive = !_isBtnActive;
        _skipProgress?.GameObject.SetActive(_isBtnActive);
        _holdBtn?.GameObject.SetActive(_isBtnActive);
    }

    protected override void Update(float deltaTime)
    {
        if (!_btnIsHeld)
        {
            _skipProg = 0;
            if (_skipProgress is not null) _skipProgress.Value = 0;
            return;
        }
        _skipProg += HoldRate * deltaTime;
        if (_skipProgress is not null) _skipProgress.Value = _skipProg * 0.5f;
        if (_skipProg > SkipAt) SkipTheVideo();
    }

    void Finish()
    {
        if (_player is not null)
        {
            _player.LoopPointReached -= OnClipEnded;
            _player.Stop();
            _player = null;
        }
        if (World.FindWithTag(MainCameraTag)?.GetComponent<Camera>() is { } main) main.Enabled = true;
        // The hold button is hidden now and hears no release: a hold that outlived the clip must not go on to
        // skip, or it would finish this video a second time and run the caller's ending again.
        _btnIsHeld = false;
        _isPlaying = false;
        _isBtnActive = false;
        HideControls();
        if (_scene is { IsLoaded: true } scene && scene != World.ActiveScene) World.UnloadScene(scene);
        _scene = null;
        _videoScene = null;
        var finished = _videoFinished;
        _videoFinished = null;
        finished?.Invoke();
        VideoClipFinished?.Invoke();
    }

    void HideControls()
    {
        _skipProgress?.GameObject.SetActive(false);
        _holdBtn?.GameObject.SetActive(false);
        _clickPanel?.GameObject.SetActive(false);
    }
}
