namespace Vantor.Engine;

/// <summary>A keyed value: at <see cref="Time"/> the track reaches <see cref="Value"/>, eased from the key before.</summary>
public readonly record struct ClipKey<T>(float Time, T Value, Ease Ease = Ease.Linear);

/// <summary>
/// A timeline of keyed values, each track writing through a setter. Its <see cref="Duration"/> is its last key's
/// time unless set longer; logic can wait on it through the animator that plays it.
/// </summary>
public sealed class AnimationClip(string name)
{
    readonly List<ITrack> _tracks = [];
    float _duration;

    public string Name { get; } = name;
    public bool Loop { get; set; }

    public float Duration
    {
        get => _duration;
        set => _duration = Math.Max(value, LastKeyTime());
    }

    /// <summary>Adds a track of a value type the tweens know; keys must be in time order.</summary>
    public AnimationClip Track<T>(Action<T> setter, params ClipKey<T>[] keys) => Track(setter, TweenLerps.For<T>(), keys);

    public AnimationClip Track<T>(Action<T> setter, TweenLerp<T> lerp, params ClipKey<T>[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs a key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Keys must be in time order.", nameof(keys));
        _tracks.Add(new KeyedTrack<T>(setter, lerp, keys));
        _duration = Math.Max(_duration, keys[^1].Time);
        return this;
    }

    /// <summary>Writes every track's value at <paramref name="time"/> seconds (wrapped when looping, else clamped).</summary>
    public void Sample(float time)
    {
        if (Loop && _duration > 0f) time %= _duration;
        time = Math.Clamp(time, 0f, _duration);
        foreach (var t in _tracks) t.Sample(time);
    }

    float LastKeyTime()
    {
        var last = 0f;
        foreach (var t in _tracks) last = Math.Max(last, t.End);
        return last;
    }

    interface ITrack
    {
        float End { get; }
        void Sample(float time);
    }

    sealed class KeyedTrack<T>(Action<T> setter, TweenLerp<T> lerp, ClipKey<T>[] keys) : ITrack
    {
        public float End => keys[^1].Time;

        public void Sample(float time)
        {
            if (time <= keys[0].Time) { setter(keys[0].Value); return; }
            for (var i = 1; i < keys.Length; i++)
            {
                var b = keys[i];
                if (time > b.Time) continue;
                var a = keys[i - 1];
                var span = b.Time - a.Time;
                var t = span > 0f ? (time - a.Time) / span : 1f;
                setter(lerp(a.Value, b.Value, Eases.Evaluate(b.Ease, t)));
                return;
            }
            setter(keys[^1].Value);
        }
    }
}
