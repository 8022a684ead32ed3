using SkiaSharp;

namespace Quillmere.Engine;

/// <summary>Dots or streaks that are born inside an area, drift, and fade in and out. Its colour tints all of them.</summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MostParticles = 1000;

    // Not the game's generator: a weather effect must not change how a seeded run plays.
    private readonly Random _random = new(1);
    private Particle[] _particles = [];

    /// <summary>Centred on the object, in world units.</summary>
    public Vector2 Area { get; init; }

    public int Count { get; init; } = 50;

    public Color ParticleColor { get; init; } = Color.White;

    public float Radius { get; init; } = 0.05f;

    /// <summary>Seconds of travel that a particle is smeared over; 0 draws a dot.</summary>
    public float Streak { get; init; }

    public Vector2 Velocity { get; init; }

    /// <summary>The greatest random speed, in any direction, added to <see cref="Velocity"/>.</summary>
    public float Scatter { get; init; }

    public float Lifetime { get; init; } = 3;

    /// <summary>Whether particles are reborn for ever, or all fly once.</summary>
    public bool Loops { get; init; } = true;

    public bool PlaysWhenEnabled { get; init; }

    public bool IsPlaying => _particles.Length > 0;

    public override Rect LocalBounds =>
        Rect.Around(Vector2.Zero, Area + 2 * Lifetime * (Vector2.Abs(Velocity) + new Vector2(Scatter)));

    public void Play()
    {
        _particles = new Particle[Math.Clamp(Count, 0, MostParticles)];
        for (var i = 0; i < _particles.Length; i++)
            _particles[i] = Spawn(Loops ? _random.NextSingle() * Lifetime : 0);
    }

    internal override void Draw(in DrawContext context)
    {
        var paint = context.Paint;
        paint.StrokeCap = Streak > 0 ? SKStrokeCap.Butt : SKStrokeCap.Round;
        var color =
            new Color(ParticleColor.R * Color.R, ParticleColor.G * Color.G, ParticleColor.B * Color.B, ParticleColor.A * Alpha);
        var toPixels = new Vector2(1, -1) * Camera.PixelsPerUnit;
        foreach (var particle in _particles)
        {
            var life = particle.Age / Lifetime;
            var head = (particle.Origin + particle.Velocity * particle.Age) * toPixels;
            var tail = head - particle.Velocity * Streak * toPixels;
            var radius = Radius * particle.Weight * Camera.PixelsPerUnit;
            paint.Color = color.ToSkia(context.Opacity * particle.Weight * MathF.Min(1, 4 * MathF.Min(life, 1 - life)));
            paint.StrokeWidth = radius * 2;
            if (Streak > 0)
                context.Canvas.DrawLine(head.X, head.Y, tail.X, tail.Y, paint);
            else
                context.Canvas.DrawCircle(head.X, head.Y, radius, paint);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying)
            return;

        var elapsed = Clock.DeltaTime;
        foreach (ref var particle in _particles.AsSpan())
        {
            particle.Age += elapsed;
            if (Loops && particle.Age >= Lifetime)
                particle = Spawn(particle.Age % Lifetime);
        }

        if (_particles[0].Age >= Lifetime)
            _particles = [];
        Owner.Redraw();
    }

    private Particle Spawn(float age)
    {
        var origin = (new Vector2(_random.NextSingle(), _random.NextSingle()) - new Vector2(0.5f)) * Area;
        var (sin, cos) = MathF.SinCos(_random.NextSingle() * MathF.Tau);
        var velocity = Velocity + new Vector2(cos, sin) * Scatter * MathF.Sqrt(_random.NextSingle());
        return new Particle(origin, velocity, float.Lerp(0.45f, 1, _random.NextSingle()), age);
    }

    private record struct Particle(Vector2 Origin, Vector2 Velocity, float Weight, float Age);
}
