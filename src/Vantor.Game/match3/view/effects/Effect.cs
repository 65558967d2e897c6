using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>
/// A pooled board effect, keyed by its text <see cref="id"/> in the layer stack's registry. It tells its player two
/// moments: <see cref="OnClear"/> once <see cref="clearDuration"/> has passed (the shown action is over) and
/// <see cref="OnComplete"/> when it is done and may go back to its pool. Each event is raised at most once a play,
/// and an effect never completes while its clear is still owed.
/// </summary>
public class Effect : Component
{
    public string id = "";
    public ParticleSystem? _ps;
    // Further systems on children, played and stopped with the effect's own: the other directions of a beam.
    ParticleSystem[] _echoes = [];
    public float clearDuration = 1f;
    /// <summary>Complete by itself once the particle duration has run; off for effects their player returns.</summary>
    public bool deactiveOnComplete = true;
    public int poolWarmUpCount = 5;

    protected float _clearElapsed;
    protected float _completeDuration;
    protected float _completeElapsed;
    bool _clearOwed;

    public event Action? OnComplete;
    public event Action? OnClear;

    /// <summary>The particle time after which a self-completing effect completes.</summary>
    public float CompleteDuration => _completeDuration;

    public bool IsPlaying { get; private set; }

    protected override void Awake()
    {
        if (_ps == null) _ps = GetComponent<ParticleSystem>();
        if (_ps != null) _completeDuration = _ps.Duration;
        List<ParticleSystem> found = [];
        foreach (var child in GameObject.Children)
            if (child.Name.StartsWith(EffectTemplates.DirectionPrefix, StringComparison.Ordinal) && child.GetComponent<ParticleSystem>() is { } system)
                found.Add(system);
        _echoes = [.. found];
    }

    // A looping effect is a picture of its own (a plant): it starts again whenever it shows again.
    protected override void OnEnable()
    {
        if (_ps is { Looping: true } ps) ps.Play();
    }

    public virtual void Play()
    {
        ResetClocks();
        _ps?.Play();
        foreach (var echo in _echoes) echo.Play();
    }

    public virtual void Play(Vector3 destination)
    {
        Play();
        Transform.MoveTo(destination, clearDuration);
    }

    public virtual void SetSprite(Sprite? sprite) { }

    public virtual void SetCountAndColor(int count, BlockColor color) { }

    /// <summary>Starts the clocks of a play: the clear is owed from now on.</summary>
    protected void ResetClocks()
    {
        _clearElapsed = 0f;
        _completeElapsed = 0f;
        _clearOwed = true;
        IsPlaying = true;
    }

    protected override void Update(float deltaTime)
    {
        if (!IsPlaying) return;
        if (_clearOwed)
        {
            if (_clearElapsed >= clearDuration) RaiseClear();
            else _clearElapsed += deltaTime;
        }
        if (!deactiveOnComplete) return;
        if (_completeElapsed >= _completeDuration) Complete();
        else _completeElapsed += deltaTime;
    }

    /// <summary>Raises the clear, once a play; its handlers are dropped first.</summary>
    protected void RaiseClear()
    {
        _clearOwed = false;
        var handlers = OnClear;
        OnClear = null;
        handlers?.Invoke();
    }

    /// <summary>Ends the play: a clear still owed is raised first, so whoever waits on it is never left waiting.</summary>
    public void Complete()
    {
        if (!IsPlaying) return;
        if (_clearOwed) RaiseClear();
        IsPlaying = false;
        var handlers = OnComplete;
        OnComplete = null;
        handlers?.Invoke();
    }

    /// <summary>Forgets every handler of this play without calling any.</summary>
    public void DropHandlers()
    {
        OnClear = null;
        OnComplete = null;
        _clearOwed = false;
        IsPlaying = false;
    }

    protected override void OnDisable()
    {
        GameObject.KillTweens();
        _ps?.Stop(clear: true);
        foreach (var echo in _echoes) echo.Stop(clear: true);
        DropHandlers();
    }
}
