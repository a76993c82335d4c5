using System.Runtime.InteropServices;

namespace Vinehop.Engine;

/// <summary>
/// Throws out particles around the object's up axis. A <see cref="Vector2"/> setting other than <see cref="Gravity"/> and
/// <see cref="Area"/> is the least and the greatest of a value drawn for each particle.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    /// <summary>The length of one cycle of emission, in seconds.</summary>
    public float Duration { get; set; } = 1;

    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Runs in real time, through pauses and slow motion.</summary>
    public bool RealTime { get; set; }

    /// <summary>Destroys the object once the emission is over and the last particle is gone.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public List<ParticleBurst> Bursts { get; set; } = [];
    public int MaxParticles { get; set; } = 500;

    private const int MostInContent = 10_000;
    private const float ShortestLoop = 0.01f;
    private const float LongestInContent = 3600;

    /// <summary>The full width of the cone, in degrees; 360 is a circle.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>How far from the object, along its direction, a particle starts.</summary>
    public float Radius { get; set; }

    /// <summary>The size of a box around the object, anywhere in which a particle may start.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Makes the particles move, turn and scale with the object.</summary>
    public bool LocalSpace { get; set; }

    public Vector2 Lifetime { get; set; } = Vector2.One;
    public Vector2 Speed { get; set; } = Vector2.One;

    /// <summary>A particle's width in world units.</summary>
    public Vector2 Size { get; set; } = new(0.2f);

    /// <summary>The angle at birth, in degrees.</summary>
    public Vector2 Rotation { get; set; }

    /// <summary>Turns each particle's up axis the way it is thrown, on top of <see cref="Rotation"/>.</summary>
    public bool AlignToDirection { get; set; }

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The rate, per second, at which speed dies away.</summary>
    public float Drag { get; set; }

    /// <summary>How many times a second a particle tumbles over like a scrap of paper.</summary>
    public float Flutter { get; set; }

    /// <summary>Each particle takes one of these colours.</summary>
    public List<Color> Palette { get; set; } = [];

    /// <summary>Each particle takes one of these sprites; with none it is a square.</summary>
    public List<Sprite> Sprites { get; set; } = [];

    /// <summary>Factors of the size, spaced evenly from birth to death.</summary>
    public float[] SizeOverLife { get; set; } = [];

    /// <summary>Factors of the colour, spaced evenly from birth to death.</summary>
    public Color[] ColorOverLife { get; set; } = [];

    /// <summary>The <see cref="PlaybackTime"/> at which playing starts, as if it had already run that long.</summary>
    public float StartTime { get; set; }

    private readonly List<Particle> particles = [];
    private bool playPending;
    private double time;
    private double lastDeath;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it emits or still has particles.</summary>
    public bool IsAlive => playPending || IsEmitting || time < lastDeath;

    public int ParticleCount
    {
        get
        {
            RemoveDead();
            return particles.Count;
        }
    }

    /// <summary>Seconds since playing started.</summary>
    public float PlaybackTime => playPending ? StartTime : (float)time;

    // A generator of its own keeps decoration from shifting the game's random draws.
    private Random Generator => field ??= Chance.NewRandom();

    /// <summary>Starts over from <see cref="StartTime"/>.</summary>
    public void Play() => PlayFrom(StartTime);

    /// <summary>Starts over, with the particles there would be after <paramref name="playbackTime"/> seconds.</summary>
    public void PlayFrom(float playbackTime)
    {
        Clear();
        (time, lastDeath, IsEmitting, playPending) = (0, 0, true, false);
        Advance(playbackTime);
    }

    /// <summary>Ends the emission; the particles live on.</summary>
    public void Stop() => IsEmitting = playPending = false;

    public void Clear()
    {
        particles.Clear();
        lastDeath = time;
    }

    /// <summary>
    /// Makes ahead what a play needs, its generator and room for its particles, so that an emitter that is kept to be shown
    /// again allocates nothing even the first time.
    /// </summary>
    public void Prepare()
    {
        _ = Generator;
        double count = Math.Ceiling(Rate * (double)Math.Max(Lifetime.X, Lifetime.Y)) + 1;
        foreach (var burst in Bursts) count += burst.Count;
        particles.EnsureCapacity((int)Math.Clamp(count, 0, MaxParticles));
    }

    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn(time);
    }

    /// <summary>
    /// Refuses numbers that would have one frame spawn without end: each particle of a rate or a burst is spawned, and
    /// then dropped if there is no room, and a looping burst is due again every <see cref="Duration"/>.
    /// </summary>
    protected internal override void OnValidate()
    {
        string? problem = this switch
        {
            { Rate: not (>= 0 and <= MostInContent) } => $"a rate of {Rate} is not 0 to {MostInContent} a second",
            { MaxParticles: not (>= 0 and <= MostInContent) } => $"maxParticles of {MaxParticles} is not 0 to {MostInContent}",
            { Looping: true, Duration: < ShortestLoop } when Bursts.Count > 0 =>
                $"a looping burst needs a duration of at least {ShortestLoop} s, not {Duration}",
            { StartTime: not (>= 0 and <= LongestInContent) } => $"a startTime of {StartTime} is not 0 to {LongestInContent} s",
            _ => Bursts.Find(burst => burst.Count is < 0 or > MostInContent) is { } burst
                ? $"a burst of {burst.Count} is not 0 to {MostInContent} particles"
                : null,
        };
        if (problem is not null) throw new ContentException($"{this}: {problem}");
    }

    // Playing starts with the first update, since the object is often turned just after it is made.
    protected override void OnEnable()
    {
        base.OnEnable();
        playPending = PlayOnEnable;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        if (playPending) Play();
        if (!IsAlive) return;

        Advance(RealTime ? Time.RealDelta : Time.Delta);
        if (DestroyWhenDone && !IsAlive) SceneObject.Destroy();
    }

    private void Advance(float seconds)
    {
        double from = time;
        time += seconds;
        if (!IsEmitting) return;

        double to = Looping ? time : Math.Min(time, Duration);
        for (long n = (long)Math.Ceiling(from * Rate); n < to * Rate; n++) Spawn(n / (double)Rate);
        foreach (var burst in Bursts) EmitBurst(burst, from, time);
        IsEmitting = Looping || time <= Duration;
    }

    private void EmitBurst(ParticleBurst burst, double from, double to)
    {
        bool repeats = Looping && Duration > 0;
        double due = repeats ? burst.Time + Math.Max(0, Math.Ceiling((from - burst.Time) / Duration)) * Duration : burst.Time;
        for (; due >= from && due < to; due += repeats ? Duration : double.PositiveInfinity)
        {
            for (int i = 0; i < burst.Count; i++) Spawn(due);
        }
    }

    private void Spawn(double birth)
    {
        if (particles.Count == particles.Capacity || particles.Count >= MaxParticles) RemoveDead();
        if (particles.Count >= MaxParticles) return;

        var space = LocalSpace ? Matrix3x2.Identity : Transform.LocalToWorld2D;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Spread) * Centred());
        var origin = Vector2.Transform(new Vector2(sin, cos) * Radius + Area * new Vector2(Centred(), Centred()), space);
        var direction = Vector2.TransformNormal(new Vector2(sin, cos), space).Normalized();

        float angle = float.DegreesToRadians(Between(Rotation)) + (AlignToDirection ? MathF.Atan2(-direction.X, direction.Y) : 0);
        var particle = new Particle(
            birth, Between(Lifetime), origin, direction * Between(Speed), Between(Size), angle,
            Spin: float.DegreesToRadians(Between(Spin)), Phase: Centred(), OneOf(Palette, Color.White), OneOf(Sprites, null!));
        if (birth + particle.Lifetime <= time) return;

        particles.Add(particle);
        lastDeath = Math.Max(lastDeath, birth + particle.Lifetime);
    }

    private void RemoveDead()
    {
        var all = CollectionsMarshal.AsSpan(particles);
        int kept = 0;
        foreach (ref readonly var particle in all)
        {
            if (time - particle.Birth < particle.Lifetime) all[kept++] = particle;
        }

        CollectionsMarshal.SetCount(particles, kept);
    }

    private float Centred() => Generator.NextSingle() - 0.5f;

    private float Between(Vector2 range) => float.Lerp(range.X, range.Y, Generator.NextSingle());

    private T OneOf<T>(List<T> choices, T fallback) => choices.Count == 0 ? fallback : choices[Generator.Next(choices.Count)];
}
