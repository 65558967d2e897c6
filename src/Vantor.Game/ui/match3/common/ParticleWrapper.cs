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
    ParticleEffect3D? _effect3D;
    Action? _onFinished;
    bool _playing;

    public ParticleSystem? System { get => _system ??= GetComponent<ParticleSystem>(); set => _system = value; }

    /// <summary>A room effect played in its place when the object holds no 2D system.</summary>
    public ParticleEffect3D? Effect3D { get => _effect3D ??= GetComponent<ParticleEffect3D>(); set => _effect3D = value; }

    public bool IsPlaying => _playing;

    public void Play(Action? onFinished)
    {
        _onFinished = onFinished;
        _playing = true;
        if (System is null && Effect3D is { } effect)
        {
            // One already set playing (over the boxes of a model) keeps its shape; the end is judged each frame,
            // after the effect has had its first step, so a burst at its start is not lost.
            if (!effect.IsPlaying) effect.Play();
            return;
        }
        System?.Play();
        if (System is null || System.Duration <= EndSlack) Finish();
    }

    protected override void Update(float deltaTime)
    {
        if (!_playing) return;
        if (System is { } system)
        {
            if (system.Duration - system.Time <= EndSlack || !system.IsPlaying) Finish();
        }
        else if (Effect3D is { } effect && (effect.Duration - effect.Time <= EndSlack || !effect.IsPlaying)) Finish();
    }

    void Finish()
    {
        _playing = false;
        System?.Stop();
        if (System is null) Effect3D?.Stop();
        var done = _onFinished;
        _onFinished = null;
        done?.Invoke();
    }
}
