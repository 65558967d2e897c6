using Vantor.Engine;

namespace Vantor.UI.Match3;

/// <summary>
/// Plays a particle effect and reports when it is all but over: once no more than <see cref="EndSlack"/> seconds of
/// its duration remain, the particles stop and the callback runs. The pre-level brush and the win bursts gate the
/// game on it, so an effect without particles still calls back, at once.
/// </summary>
public sealed class ParticleWrapper : Component
{
    public const float EndSlack = 0.1f;

    ParticleSystem? _system;
    Action? _onFinished;
    bool _playing;

    public ParticleSystem? System { get => _system ??= GetComponent<ParticleSystem>(); set => _system = value; }

    public bool IsPlaying => _playing;

    public void Play(Action? onFinished)
    {
        _onFinished = onFinished;
        _playing = true;
        System?.Play();
        if (System is null || System.Duration <= EndSlack) Finish();
    }

    protected override void Update(float deltaTime)
    {
        if (!_playing || System is not { } system) return;
        if (system.Duration - system.Time <= EndSlack || !system.IsPlaying) Finish();
    }

    void Finish()
    {
        _playing = false;
        System?.Stop();
        var done = _onFinished;
        _onFinished = null;
        done?.Invoke();
    }
}
