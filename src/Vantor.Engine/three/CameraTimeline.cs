namespace Vantor.Engine;

/// <summary>
/// Flies a camera through keyed poses in game time: from where the camera stands to the first key, then on to
/// each next, holding where a key says, and calls back once at the end. A close-up is a flight to one pose and
/// back. Routines can wait on it (<c>yield return timeline</c>); <see cref="Finish"/> jumps to the end.
/// </summary>
public sealed class CameraTimeline : Component, IWaitable
{
    readonly List<CameraKey> _keys = [];
    Camera? _camera;
    CameraPose _from;
    int _segment;
    float _time;
    Action? _finished;
    Action? _atCloseUp;

    public bool IsPlaying => _camera is not null;
    public bool IsWaitOver() => !IsPlaying;

    /// <summary>Starts a flight through <paramref name="keys"/>; one already playing is dropped without its callback.</summary>
    public void Play(Camera camera, IReadOnlyList<CameraKey> keys, Action? finished = null)
    {
        _keys.Clear();
        _keys.AddRange(keys);
        _camera = camera;
        _from = CameraPose.Of(camera);
        _segment = 0;
        _time = 0f;
        _finished = finished;
        _atCloseUp = null;
        if (_keys.Count == 0) World.Later(Finish);
    }

    /// <summary>Flies to <paramref name="pose"/>, holds, and flies back to where the camera stood; <paramref name="atCloseUp"/> is called on arrival.</summary>
    public void CloseUp(Camera camera, CameraPose pose, float seconds, float hold, Action? atCloseUp = null, Action? finished = null)
    {
        var back = CameraPose.Of(camera);
        Play(camera, [new CameraKey(pose, seconds, Ease.InOutSine, hold), new CameraKey(back, seconds)], finished);
        _atCloseUp = atCloseUp;
    }

    /// <summary>Puts the camera on the last pose and calls back.</summary>
    public void Finish()
    {
        if (_camera is not { } camera) return;
        if (_keys.Count > 0) _keys[^1].Pose.Apply(camera);
        End();
    }

    /// <summary>Stops where the camera is, without the callback.</summary>
    public void Stop()
    {
        _camera = null;
        _finished = null;
        _atCloseUp = null;
    }

    protected internal override void Update(float deltaTime)
    {
        if (_camera is not { } camera || _keys.Count == 0) return;
        _time += deltaTime;
        while (_segment < _keys.Count)
        {
            var key = _keys[_segment];
            if (_time < key.Seconds)
            {
                var t = key.Seconds > 0f ? Eases.Evaluate(key.Ease, _time / key.Seconds) : 1f;
                CameraPose.Lerp(_from, key.Pose, t).Apply(camera);
                return;
            }
            key.Pose.Apply(camera);
            if (_segment == 0 && _atCloseUp is { } arrived)
            {
                _atCloseUp = null;
                arrived();
                if (_camera is null) return;
            }
            if (_time < key.Seconds + key.Hold) return;
            _time -= key.Seconds + key.Hold;
            _from = key.Pose;
            _segment++;
        }
        End();
    }

    void End()
    {
        var finished = _finished;
        _camera = null;
        _finished = null;
        _atCloseUp = null;
        finished?.Invoke();
    }
}
