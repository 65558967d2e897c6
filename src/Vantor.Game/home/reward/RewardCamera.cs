using Vantor.Engine;

namespace Vantor.HomeDesign.Reward;

/// <summary>
/// The camera flight of the reward show through the finished room. At its end it calls
/// <see cref="OnCameraFinished"/>, which is what lets the show go on; the room's camera is put back where it stood.
/// </summary>
public sealed class RewardCamera : Component
{
    public event Action? CameraFinished;

    CameraTimeline _thisDirector = null!;
    readonly List<CameraKey> _keys = [];
    Camera? _camera;
    CameraPose _home;

    public CameraTimeline Director => _thisDirector ??= GetComponent<CameraTimeline>() ?? AddComponent<CameraTimeline>();
    public IReadOnlyList<CameraKey> Keys => _keys;

    public void SetKeys(IEnumerable<CameraKey> keys)
    {
        _keys.Clear();
        _keys.AddRange(keys);
    }

    /// <summary>Flies the room's main camera through the keys; without a camera the flight ends at once.</summary>
    public void PlayTimeline()
    {
        _camera = Camera.Main(World);
        if (_camera is null)
        {
            World.Later(OnCameraFinished);
            return;
        }
        _home = CameraPose.Of(_camera);
        Director.Play(_camera, _keys, OnCameraFinished);
    }

    public void OnCameraFinished()
    {
        if (_camera is not null) _home.Apply(_camera);
        _camera = null;
        CameraFinished?.Invoke();
    }
}
