using System.Numerics;
using Vantor.Core.Modules.Audio;
using Vantor.Engine;

namespace Vantor.HomeDesign.Reward;

/// <summary>
/// The before-and-after wipes of the reward show, one per camera pair from <c>_index</c> on: a pause, the wipe
/// with a star trail crossing the screen, then a shine over the finished room. After the last pair
/// <see cref="TransitionFinished"/> is raised.
/// </summary>
public sealed class TextureTransition : Component
{
    public const string WipeClip = "TransitionOldToNew";
    /// <summary>The wipe runs from a little before its start to a little after its end, so both pictures are seen whole.</summary>
    public const float Overrun = 0.1f;
    public const float ShineShortening = 0.2f;
    public const float DefaultInitialDelay = 0.4f;
    public const float DefaultTransitionTime = 1.5f;
    public const float DefaultFinalDelay = 0.6f;

    public event Action? TransitionFinished;

    public ParticleSystem _starParticle = null!;
    public ParticleSystem _shineParticle = null!;
    CaptureGroup? _captureGroup;
    public Image _image = null!;
    public Image _backImage = null!;
    public int _index;
    public float _initialDelay = DefaultInitialDelay;
    public float _finalDelay = DefaultFinalDelay;
    public float _transitionTime = DefaultTransitionTime;
    AudioPlayer? _audioPlayer;
    Vector3 _direction;
    Vector3 _initPos;
    RoomWipe? _wipe;
    bool _movingStars;
    int _run;

    public int Index => _index;
    public bool IsWiping => _wipe?.IsPlaying ?? false;
    public CaptureGroup? Captures => _captureGroup;

    public void SetAudioPlayer(AudioPlayer? audioPlayer) => _audioPlayer = audioPlayer;

    /// <summary>Takes the pairs and times; the star trail lasts one wipe and the shine a little less than its pause.</summary>
    public void Setup(CaptureGroup captureGroup, Vector2 screen)
    {
        _captureGroup = captureGroup;
        _image.Enabled = false;
        _backImage.Enabled = false;
        _starParticle.Duration = _transitionTime;
        _shineParticle.Duration = MathF.Max(0.05f, _finalDelay - ShineShortening);
        _direction = new Vector3(screen.X, -screen.Y, 0);
        _initPos = _starParticle.Transform.LocalPosition;
        _wipe = GetComponent<RoomWipe>() ?? AddComponent<RoomWipe>();
    }

    /// <summary>Runs the wipes from the current pair on.</summary>
    public void Play()
    {
        var run = ++_run;
        Next(run);
    }

    void Next(int run)
    {
        if (run != _run) return;
        if (_captureGroup is null || !_captureGroup.GetImages(_index))
        {
            _image.Enabled = false;
            _backImage.Enabled = false;
            TransitionFinished?.Invoke();
            return;
        }
        _image.Enabled = true;
        _backImage.Enabled = true;
        _starParticle.Transform.LocalPosition = _initPos;
        var pair = _index;
        World.Tweens.DelayedCall(_initialDelay, () =>
        {
            if (run != _run) return;
            _starParticle.Play();
            _movingStars = true;
            _audioPlayer?.PlayClip(WipeClip);
            _wipe!.Play(_captureGroup.OldCamera(pair), _captureGroup.NewCamera(pair), _transitionTime + 2 * Overrun, () => AfterWipe(run));
        }, this);
    }

    void AfterWipe(int run)
    {
        if (run != _run) return;
        _movingStars = false;
        _starParticle.Stop();
        _shineParticle.Play();
        World.Tweens.DelayedCall(_finalDelay, () =>
        {
            if (run != _run) return;
            _shineParticle.Stop();
            _index++;
            Next(run);
        }, this);
    }

    protected override void Update(float deltaTime)
    {
        if (!_movingStars) return;
        var t = _starParticle.Transform;
        t.LocalPosition += Vector3.Transform(_direction * deltaTime, t.LocalRotation);
    }
}
