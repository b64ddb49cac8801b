namespace Vellmark.Engine.Graphics;

/// <summary>Emits small quads that fly through the world. Pairs of values are the ranges that each particle draws from.</summary>
public sealed partial class ParticleSystem : Renderer
{
    Particle[] particles = [];
    RandomStream? random;
    float elapsed;
    float owed;
    bool playPending;

    public ParticleSystem() => Material = Material.Unlit with { Texture = Texture.SoftDot };

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds of emission after <see cref="Play"/>.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Destroys the node once emission has ended and the last particle has died.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Advances by game time each frame; otherwise only through <see cref="Simulate"/>.</summary>
    public bool AutoSimulate { get; set; } = true;

    public float SimulationSpeed { get; set; } = 1;
    public int MaxParticles { get; set; } = 200;
    public (float Min, float Max) Lifetime { get; set; } = (1, 1);
    public (float Min, float Max) Speed { get; set; }
    public (float Min, float Max) Size { get; set; } = (0.1f, 0.1f);
    public (Color A, Color B) Colors { get; set; } = (Color.White, Color.White);

    /// <summary>The size of the box, in the node's space, in which particles are born.</summary>
    public Vector3 Area { get; set; }

    /// <summary>The way they set off, in the node's space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Degrees by which they may stray from <see cref="Direction"/>; 180 is every way.</summary>
    public float Spread { get; set; }

    /// <summary>Downward acceleration; negative makes them rise.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of their speed lost in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The speed of their wandering from side to side.</summary>
    public float Flutter { get; set; }

    /// <summary>The most degrees a second that they turn.</summary>
    public float Spin { get; set; }

    /// <summary>The height at which they come to rest.</summary>
    public float FloorY { get; set; } = float.NegativeInfinity;

    /// <summary>Size at death as a multiple of size at birth.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>The shares of their life spent fading in and fading out.</summary>
    public (float In, float Out) Fade { get; set; } = (0, 0.4f);

    public ParticleShape Shape { get; set; }

    /// <summary>A streak's length, in seconds of its motion.</summary>
    public float Stretch { get; set; } = 0.04f;

    public int Count { get; private set; }
    public bool IsEmitting { get; private set; }
    public bool IsPlaying => playPending || IsEmitting || Count > 0;

    // A stream of its own, so that switching particles off leaves every other draw as it was.
    RandomStream Random => random ??= new RandomStream((int)(Time.Frame * 31 + ListIndex));

    public void Play()
    {
        (elapsed, playPending, IsEmitting) = (0, false, Rate > 0 || Burst == 0);
        Emit(Burst);
    }

    /// <summary>Ends emission; the particles in flight live on.</summary>
    public void Stop() => IsEmitting = playPending = false;

    public void Clear() => Count = 0;

    public void Emit(int count)
    {
        count = Math.Min(count, MaxParticles - Count);
        if (particles.Length < Count + count)
            Array.Resize(ref particles, Math.Min(MaxParticles, (Count + count) * 2));
        for (var i = 0; i < count; i++)
            particles[Count++] = NewParticle();
    }

    public void Simulate(float seconds)
    {
        seconds *= SimulationSpeed;
        if (seconds <= 0)
            return;
        for (var i = Count - 1; i >= 0; i--)
        {
            if (!Advance(ref particles[i], seconds))
                particles[i] = particles[--Count];
        }
        if (!IsEmitting)
            return;
        owed += Rate * MathF.Min(seconds, Duration - elapsed);
        elapsed += seconds;
        IsEmitting = elapsed < Duration;

        // Those born during a long step have already lived part of it.
        var first = Count;
        Emit((int)owed);
        owed %= 1;
        for (var i = first; i < Count; i++)
            Advance(ref particles[i], Random.Value * MathF.Min(seconds, particles[i].Life));
    }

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

    // Playing waits for the end of the frame because an effect is usually placed after it is spawned.
    protected override void OnLateUpdate()
    {
        if (playPending)
            Play();
        if (AutoSimulate)
            Simulate(Time.Delta);
        if (DestroyWhenDone && !IsPlaying)
            Node.Destroy();
    }

    Particle NewParticle()
    {
        var draw = Random;
        var place = new Vector3(draw.Value - 0.5f, draw.Value - 0.5f, draw.Value - 0.5f) * Area;
        var stray = Angles.Euler(0, 0, draw.Value * 360) * Angles.Euler(Spread * MathF.Sqrt(draw.Value), 0, 0);
        var heading = Vector3.Transform(Vector3.UnitZ, Node.Rotation * Angles.Look(Direction) * stray);
        return new Particle
        {
            Position = Node.ToWorld(place),
            Velocity = heading * draw.Range(Speed.Min, Speed.Max),
            Life = draw.Range(Lifetime.Min, Lifetime.Max),
            Size = draw.Range(Size.Min, Size.Max),
            Color = Color.Lerp(Colors.A, Colors.B, draw.Value),
            Angle = draw.Value * 360,
            Spin = draw.Range(-Spin, Spin),
        };
    }

    bool Advance(ref Particle particle, float seconds)
    {
        particle.Age += seconds;
        if (particle.Position.Y > FloorY)
        {
            particle.Velocity = particle.Velocity * MathF.Max(0, 1 - Drag * seconds) - Vector3.UnitY * Gravity * seconds;
            particle.Angle += particle.Spin * seconds;
            var wander = Flutter == 0 ? default : Angles.Direction(particle.Angle + particle.Age * 90) * Flutter;
            particle.Position += (particle.Velocity + wander) * seconds;
            particle.Position.Y = MathF.Max(particle.Position.Y, FloorY);
        }
        return particle.Age < particle.Life;
    }

    struct Particle
    {
        public Vector3 Position, Velocity;
        public Color Color;
        public float Age, Life, Size, Angle, Spin;
    }
}
