using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// The logic of a particle effect: emission by rate and bursts over <see cref="Duration"/>, each particle's life,
/// motion under gravity, and size and colour over its life. It draws nothing; a renderer reads <see cref="Particles"/>,
/// <see cref="Sprite"/> and <see cref="SortingOrder"/>. The system's time stops at its duration unless it loops, and
/// logic can wait on it: <c>yield return system</c> waits until that duration has run.
/// </summary>
public sealed class ParticleSystem : Component, IWaitable
{
    // Thirty steps of 1/60 at 20 a second add up to a hair under ten in floats; the tenth is still due.
    const float DebtTolerance = 1e-4f;

    Particle[] _particles = [];
    int _count;
    float _time;
    float _emitDebt;
    bool _playing;
    bool _firstPass = true;
    RandomSource? _random;

    /// <summary>Seconds of one pass of emission.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    /// <summary>Starts playing before its first update (not at once), so settings made right after adding it still apply.</summary>
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = [];
    public int MaxParticles { get; set; } = 1000;

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    /// <summary>World units a second, along <see cref="Direction"/> turned by up to half of <see cref="SpreadDegrees"/> either way about z.</summary>
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 1f;
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    public float SpreadDegrees { get; set; } = 360f;
    /// <summary>Particles start within this radius of the system's origin.</summary>
    public float EmitRadius { get; set; }
    /// <summary>World units a second squared.</summary>
    public Vector3 Gravity { get; set; }

    public float StartSizeMin { get; set; } = 0.2f;
    public float StartSizeMax { get; set; } = 0.2f;
    /// <summary>The size at the end of a life, as a multiple of the start size; the size moves there linearly.</summary>
    public float EndSizeScale { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public float StartRotationMin { get; set; }
    public float StartRotationMax { get; set; }
    public float AngularVelocityMin { get; set; }
    public float AngularVelocityMax { get; set; }

    /// <summary>Particles keep their world position as the system moves; when false they move with it.</summary>
    public bool WorldSpace { get; set; } = true;
    public bool UseUnscaledTime { get; set; }
    /// <summary>A fixed seed; when null the stream is forked from the world's random at the first emission.</summary>
    public int? Seed { get; set; }
    public Sprite? Sprite { get; set; }
    public int SortingOrder { get; set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);
    public int ParticleCount => _count;
    /// <summary>Seconds into the current pass; it stops at <see cref="Duration"/> when not looping.</summary>
    public float Time => _time;
    public bool IsPlaying => _playing;
    /// <summary>Playing, or with particles still alive.</summary>
    public bool IsAlive => _playing || _count > 0;
    /// <summary>The longest the effect lasts from its start: its duration and the last particle's life.</summary>
    public float TotalDuration => Looping ? float.PositiveInfinity : Duration + LifetimeMax;

    public bool IsWaitOver() => !_playing;

    protected internal override void Start()
    {
        if (PlayOnAwake && !_playing) Play();
    }

    /// <summary>Starts a pass from time zero; particles alive stay.</summary>
    public void Play()
    {
        _playing = true;
        _time = 0f;
        _emitDebt = 0f;
        _firstPass = true;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Spawn(0f);
    }

    protected internal override void Update(float deltaTime) =>
        Simulate(UseUnscaledTime ? World.Time.UnscaledDeltaTime : deltaTime);

    /// <summary>Moves the system on by <paramref name="dt"/> seconds: ages, moves and retires particles, then emits.</summary>
    public void Simulate(float dt)
    {
        if (dt < 0f) throw new ArgumentOutOfRangeException(nameof(dt));
        Age(dt);
        if (_playing) EmitOver(dt);
    }

    void Age(float dt)
    {
        var alive = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            Move(ref p, dt);
            _particles[alive++] = p;
        }
        _count = alive;
    }

    void Move(ref Particle p, float dt)
    {
        p.Velocity += Gravity * dt;
        p.Position += p.Velocity * dt;
        p.Rotation += p.AngularVelocity * dt;
        var t = p.NormalizedAge;
        p.Size = p.StartSize * (1f + (EndSizeScale - 1f) * t);
        p.Color = TweenLerps.Color(StartColor, EndColor, t);
    }

    void EmitOver(float dt)
    {
        var remaining = dt;
        while (remaining > 0f || _firstPass)
        {
            var passLeft = Duration - _time;
            var step = Math.Min(remaining, Math.Max(passLeft, 0f));
            var from = _time;
            var to = _time + step;
            foreach (var burst in Bursts)
            {
                var crossed = (_firstPass && burst.Time <= 0f && from <= 0f) || (burst.Time > from && burst.Time <= to);
                if (!crossed) continue;
                for (var k = 0; k < burst.Count; k++) Spawn(to - Math.Max(burst.Time, 0f));
            }
            _firstPass = false;
            // Rate emission is spread over the step: each particle is aged by how long ago in the frame it was born.
            _emitDebt += Rate * step;
            while (_emitDebt >= 1f - DebtTolerance)
            {
                _emitDebt -= 1f;
                var bornAgo = Rate > 0f ? Math.Max(_emitDebt, 0f) / Rate : 0f;
                Spawn(bornAgo);
            }
            _time = to;
            remaining -= step;
            if (_time >= Duration)
            {
                if (!Looping)
                {
                    _time = Duration;
                    _playing = false;
                    return;
                }
                _time = 0f;
                _firstPass = true;
                if (Duration <= 0f) return;
            }
            if (step <= 0f && !_firstPass) return;
        }
    }

    void Spawn(float age)
    {
        if (_count >= MaxParticles) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2)));
        _random ??= Seed is { } seed ? new RandomSource(seed) : World.Random.Fork();
        var r = _random;
        var angle = (r.NextFloat() - 0.5f) * SpreadDegrees * MathF.PI / 180f;
        var direction = Vector3.Transform(Direction, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
        var origin = new Vector3(r.InsideUnitCircle() * EmitRadius, 0f);
        if (WorldSpace)
        {
            direction = Vector3.Transform(direction, Transform.Rotation);
            origin = Transform.TransformPoint(origin);
        }
        var size = r.Range(StartSizeMin, StartSizeMax);
        var p = new Particle
        {
            Position = origin,
            Velocity = direction * r.Range(SpeedMin, SpeedMax),
            Lifetime = r.Range(LifetimeMin, LifetimeMax),
            StartSize = size,
            Size = size,
            Rotation = r.Range(StartRotationMin, StartRotationMax),
            AngularVelocity = r.Range(AngularVelocityMin, AngularVelocityMax),
            Color = StartColor,
        };
        if (age > 0f)
        {
            if (age >= p.Lifetime) return;
            p.Age = age;
            Move(ref p, age);
        }
        _particles[_count++] = p;
    }
}
