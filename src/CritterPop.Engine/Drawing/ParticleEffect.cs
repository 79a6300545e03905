using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Timing;

namespace CritterPop.Engine.Drawing;

/// <summary>
/// Bursts of small sprites flying out from the object. The simulation runs here, so what the
/// window draws is the same in every run; it has its own random numbers so it never changes the game's.
/// </summary>
public sealed class ParticleEffect : Component
{
    private const int Capacity = 256;
    private readonly Particle[] _particles = new Particle[Capacity];
    private readonly List<ParticleBurst> _bursts = [];
    // Made when the effect joins a world; an effect that emits before that draws from seed 0.
    private Random? _random;
    private float _playTime = -1f;
    private int _nextBurst;

    public Sprite? Sprite { get; set; }

    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 3f;

    /// <summary>Direction of emission in degrees (90 = up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 360f;

    public float LifetimeMin { get; set; } = 0.5f;

    public float LifetimeMax { get; set; } = 1f;

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; }

    public float Gravity { get; set; }

    public float SpinMax { get; set; } = 180f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Tints each particle with one of these, when given.</summary>
    public IReadOnlyList<Color>? Palette { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Sorting order among world sprites (ignored inside a canvas, where hierarchy order rules).</summary>
    public int SortingOrder { get; set; }

    public int LiveCount { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, LiveCount);

    public bool IsPlaying => _playTime >= 0f && (_nextBurst < _bursts.Count || LiveCount > 0);

    public void AddBurst(float time, int count) => _bursts.Add(new ParticleBurst(time, count));

    /// <summary>A copy of the emission bursts, to change and hand back with <see cref="SetBursts"/>.</summary>
    public ParticleBurst[] GetBursts() => [.. _bursts];

    public void SetBursts(IEnumerable<ParticleBurst> bursts)
    {
        _bursts.Clear();
        _bursts.AddRange(bursts);
    }

    public void Play()
    {
        _playTime = 0f;
        _nextBurst = 0;
        _bursts.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    public void Emit(int count)
    {
        for (var i = 0; i < count && LiveCount < Capacity; i++)
        {
            var angle = (Direction + ((Next() - 0.5f) * Spread)) * (MathF.PI / 180f);
            var speed = SpeedMin + ((SpeedMax - SpeedMin) * Next());
            ref var p = ref _particles[LiveCount++];
            p.Position = Vector2.Zero;
            p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            p.Age = 0f;
            p.Lifetime = LifetimeMin + ((LifetimeMax - LifetimeMin) * Next());
            p.Rotation = Next() * 360f;
            p.Spin = (Next() - 0.5f) * 2f * SpinMax;
            p.Size = StartSize;
            p.Color = Palette is { Count: > 0 } palette ? palette[Numbers.Next(palette.Count)] : StartColor;
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnFrame()
    {
        var dt = Frame.DeltaTime;
        if (_playTime >= 0f)
        {
            _playTime += dt;
            while (_nextBurst < _bursts.Count && _bursts[_nextBurst].Time <= _playTime)
            {
                Emit(_bursts[_nextBurst].Count);
                _nextBurst++;
            }
        }

        for (var i = LiveCount - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--LiveCount];
                continue;
            }

            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            var t = p.Age / p.Lifetime;
            p.Size = StartSize + ((EndSize - StartSize) * t);
        }
    }

    /// <summary>The colour of a particle at its age: its tint fading toward the end colour's alpha.</summary>
    public Color ColorOf(in Particle particle)
    {
        var t = particle.Lifetime <= 0f ? 1f : particle.Age / particle.Lifetime;
        var start = particle.Color;
        var alpha = start.A + ((EndColor.A - start.A) * t);
        return Palette is { Count: > 0 } ? start.WithAlpha(alpha) : Color.Lerp(start, EndColor, t);
    }

    internal override void Attach(ObjectWorld world)
    {
        // Each effect gets its own sequence, so two bursts never fly alike, yet a run replays the same.
        _random = new Random(++world.Services.ParticleEffectsMade * 7919);
        world.Drawables.Add(this);
    }

    internal override void Detach(ObjectWorld world) => world.Drawables.Remove(this);

    private Random Numbers => _random ??= new Random(0);

    private float Next() => (float)Numbers.NextDouble();
}
