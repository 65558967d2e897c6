using Vantor.Core.Modules.Audio;
using Vantor.Engine;

namespace Vantor.HomeDesign.Reward;

/// <summary>
/// The show that reveals a finished room: a curtain to the room's theme, a camera flight through it, then the
/// before-and-after wipes with a star trail and a shine. The room enables its object to show it and hears
/// <see cref="RewardCompleted"/> when it is over. A room shows it once a visit; later calls complete at once.
/// </summary>
public class RewardController : Component
{
    public const string ThemeClip = "ShowDownTheme";
    public const float ThemeDelay = 0.5f;
    public const string CurtainClip = "Curtain";

    public event Action? RewardCompleted;

    public Curtain _curtain = null!;
    public RewardCamera _rewardCamera = null!;
    public TextureTransition _textureTransition = null!;
    public Image _blockingImage = null!;
    AudioPlayer? _audioPlayer;
    bool _isRewardShown;
    bool _wired;
    bool _running;

    public bool IsRewardShown => _isRewardShown;
    /// <summary>The show is on screen: between its start and <see cref="RewardCompleted"/>.</summary>
    public bool IsRunning => _running;

    protected override void Awake() => Wire();

    void Wire()
    {
        if (_wired) return;
        _wired = true;
        _curtain.CurtainFinished += OnCurtainFinished;
        _rewardCamera.CameraFinished += OnCameraFinished;
        _textureTransition.TransitionFinished += OnRewardCompleted;
    }

    /// <summary>
    /// Starts the show. A room the start-up loaded, or one whose show was already started in this visit, completes
    /// at once. The first time the curtain and the theme come first; a repeat goes straight to the flight.
    /// </summary>
    public void ShowReward(bool isFirstTime, bool isLoadedBySystem, AudioPlayer? audioPlayer)
    {
        Wire();
        _audioPlayer = audioPlayer;
        _textureTransition.SetAudioPlayer(audioPlayer);
        if (isLoadedBySystem)
        {
            _isRewardShown = true;
            RewardCompleted?.Invoke();
            return;
        }
        if (_isRewardShown)
        {
            RewardCompleted?.Invoke();
            return;
        }
        _isRewardShown = true;
        _running = true;
        _blockingImage.Enabled = true;
        _blockingImage.RaycastTarget = true;
        if (isFirstTime)
        {
            _audioPlayer?.PlayClip(ThemeClip, ThemeDelay);
            _audioPlayer?.PlayClip(CurtainClip);
            _curtain.SetCurtainClose();
        }
        else _rewardCamera.PlayTimeline();
    }

    void OnCurtainFinished() => _rewardCamera.PlayTimeline();

    void OnCameraFinished() => _textureTransition.Play();

    public virtual void OnRewardCompleted()
    {
        _running = false;
        _blockingImage.Enabled = false;
        _blockingImage.RaycastTarget = false;
        RewardCompleted?.Invoke();
    }
}
