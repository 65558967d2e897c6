namespace Vantor.Engine;

/// <summary>Effects waiting for their delay, counted down in real time; shared by every audio back end.</summary>
public sealed class DelayedEffects
{
    readonly List<Pending> _pending = [];

    public int Count => _pending.Count;

    public void Add(string clip, float volume, float pitch, float delay) => _pending.Add(new(clip, volume, pitch, delay));
    public void Clear() => _pending.Clear();

    /// <summary>Counts down and hands each effect that falls due to <paramref name="play"/>, in the order they were asked for.</summary>
    public void Advance(float seconds, Action<string, float, float> play)
    {
        var due = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            p.Remaining -= seconds;
            _pending[i] = p;
            if (p.Remaining <= 0) due++;
        }
        if (due == 0) return;
        for (var i = 0; i < _pending.Count;)
        {
            var p = _pending[i];
            if (p.Remaining > 0) { i++; continue; }
            _pending.RemoveAt(i);
            play(p.Clip, p.Volume, p.Pitch);
        }
    }

    struct Pending(string clip, float volume, float pitch, float remaining)
    {
        public readonly string Clip = clip;
        public readonly float Volume = volume;
        public readonly float Pitch = pitch;
        public float Remaining = remaining;
    }
}
