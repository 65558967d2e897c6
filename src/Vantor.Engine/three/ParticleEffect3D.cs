using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// A 3D particle effect: particles born at a point or inside boxes (the colliders of a piece of furniture),
/// moving within a cone about <see cref="Direction"/> under gravity, growing or shrinking and fading over their
/// life. Logic and drawing are apart: it runs headless, and the desktop's 3D pass draws <see cref="Particles"/>
/// as quads facing the camera. Routines can wait on it: <c>yield return effect</c> waits for its duration.
/// </summary>
public sealed class ParticleEffect3D : Component, IWaitable
{
    readonly List<OrientedBox> _boxes = [];
    Particle3D[] _particles = new Particle3D[32];
    int _count;
    float _time;
    float _debt;
    int _nextBurst;
    bool _playing;
    RandomSource? _random;

    public ParticleLook Look { get; set; } = ParticleLook.Glow;
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public float Rate { get; set; } = 20f;
    /// <summary>Particles born at once at a time into the pass, in time order.</summary>
    public List<(float Time, int Count)> Bursts { get; } = [];
    public int MaxParticles { get; set; } = 400;
    public float LifetimeMin { get; set; } = 0.6f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 0.5f;
    public float SpeedMax { get; set; } = 1f;
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    /// <summary>The full angle of the cone of directions, 0 (a line) to 360 (every way).</summary>
    public float ConeDegrees { get; set; } = 60f;
    public Vector3 Gravity { get; set; }
    /// <summary>Particles that start at a point start within this radius of it.</summary>
    public float EmitRadius { get; set; }
    public float StartSizeMin { get; set; } = 0.1f;
    public float StartSizeMax { get; set; } = 0.2f;
    public float EndSizeScale { get; set; } = 1f;
    /// <summary>Height over width of each quad: beams are tall.</summary>
    public float Stretch { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Light adds up (glows, stars); otherwise particles cover what is behind (smoke, dust).</summary>
    public bool Additive { get; set; } = true;
    public float SpinMin { get; set; }
    public float SpinMax { get; set; }

    public ReadOnlySpan<Particle3D> Particles => _particles.AsSpan(0, _count);
    public int ParticleCount => _count;
    public bool IsPlaying => _playing;
    public bool IsAlive => _playing || _count > 0;
    public float Time => _time;
    /// <summary>The boxes particles are born in, when the effect plays over an object.</summary>
    public IReadOnlyList<OrientedBox> Boxes => _boxes;

    public bool IsWaitOver() => !_playing;

    /// <summary>Plays at the object's own position.</summary>
    public void Play()
    {
        _boxes.Clear();
        Restart();
    }

    /// <summary>Moves the effect to <paramref name="point"/> and plays it there.</summary>
    public void PlayAt(Vector3 point)
    {
        Transform.Position = point;
        Play();
    }

    /// <summary>Plays with particles born anywhere inside the given boxes (world space).</summary>
    public void PlayOver(IReadOnlyList<OrientedBox> boxes)
    {
        _boxes.Clear();
        _boxes.AddRange(boxes);
        Restart();
    }

    /// <summary>Plays over the active box colliders of <paramref name="target"/> and its children.</summary>
    public void PlayOver(GameObject target)
    {
        _boxes.Clear();
        foreach (var c in target.GetComponentsInChildren<BoxCollider>(includeInactive: true))
            if (c.TryGetWorldBox(out var box)) _boxes.Add(box);
        if (_boxes.Count == 0 && ModelBounds.TryWorld(target, out var min, out var max))
            _boxes.Add(new OrientedBox((min + max) * 0.5f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, (max - min) * 0.5f));
        Restart();
    }

    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) _count = 0;
    }

    void Restart()
    {
        _random ??= World.Random.Fork();
        _time = 0f;
        // The first particle comes at once, so an effect shows in the frame it is played.
        _debt = Rate > 0f ? 1f : 0f;
        _nextBurst = 0;
        _playing = true;
    }

    protected internal override void Update(float deltaTime) => Simulate(deltaTime);

    /// <summary>Moves the effect on by <paramref name="dt"/> seconds: births, motion, deaths.</summary>
    public void Simulate(float dt)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
        }
        if (!_playing) return;
        var end = _time + dt;
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= Math.Min(end, Duration))
            Emit(Bursts[_nextBurst++].Count);
        var emitting = Math.Min(end, Duration) - _time;
        if (emitting > 0f)
        {
            _debt += emitting * Rate;
            var n = (int)(_debt + 1e-4f);
            _debt -= n;
            Emit(n);
        }
        _time = end;
        if (_time < Duration) return;
        if (Looping)
        {
            _time -= Duration;
            _nextBurst = 0;
        }
        else
        {
            _time = Duration;
            _playing = false;
        }
    }

    /// <summary>Births <paramref name="count"/> particles now, up to <see cref="MaxParticles"/>.</summary>
    public void Emit(int count)
    {
        var random = _random ??= World.Random.Fork();
        for (var k = 0; k < count && _count < MaxParticles; k++)
        {
            if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
            var speed = random.Range(SpeedMin, SpeedMax);
            _particles[_count++] = new Particle3D
            {
                Position = BirthPlace(random),
                Velocity = ConeDirection(random) * speed,
                Life = random.Range(LifetimeMin, LifetimeMax),
                StartSize = random.Range(StartSizeMin, StartSizeMax),
                Spin = random.Range(SpinMin, SpinMax),
                Angle = random.Range(0f, MathF.Tau),
            };
        }
    }

    Vector3 BirthPlace(RandomSource random)
    {
        if (_boxes.Count > 0)
        {
            var b = _boxes[random.Next(_boxes.Count)];
            return b.Center + b.AxisX * (b.HalfSize.X * random.Range(-1f, 1f))
                + b.AxisY * (b.HalfSize.Y * random.Range(-1f, 1f)) + b.AxisZ * (b.HalfSize.Z * random.Range(-1f, 1f));
        }
        var origin = Transform.Position;
        if (EmitRadius <= 0f) return origin;
        return origin + RandomUnit(random) * (EmitRadius * MathF.Cbrt(random.NextFloat()));
    }

    Vector3 ConeDirection(RandomSource random)
    {
        var axis = Direction.LengthSquared() > 0f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        if (ConeDegrees >= 360f) return RandomUnit(random);
        // Uniform over the cap of the cone: cos of the angle from the axis drawn evenly between cos(half) and 1.
        var half = ConeDegrees * MathF.PI / 360f;
        var cos = 1f - random.NextFloat() * (1f - MathF.Cos(half));
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var turn = random.Range(0f, MathF.Tau);
        var side = MathF.Abs(axis.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return axis * cos + (side * MathF.Cos(turn) + other * MathF.Sin(turn)) * sin;
    }

    static Vector3 RandomUnit(RandomSource random)
    {
        var z = random.Range(-1f, 1f);
        var turn = random.Range(0f, MathF.Tau);
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(turn), r * MathF.Sin(turn), z);
    }

    /// <summary>A particle's colour now, between the start and end colours.</summary>
    public Color ColorOf(in Particle3D p) => Color.Lerp(StartColor, EndColor, p.Progress);

    /// <summary>A particle's size now.</summary>
    public float SizeOf(in Particle3D p) => p.StartSize * (1f + (EndSizeScale - 1f) * p.Progress);
}
