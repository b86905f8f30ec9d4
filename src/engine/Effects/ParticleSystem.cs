using System.Numerics;

namespace Vornix.Engine;

/// <summary>
/// Lets out particles from its object's origin and moves them: a steady rate and bursts in cycles of
/// <see cref="Duration"/>, each particle with a lifetime, speed, size, rotation and colour drawn from its ranges and
/// shaped over its life. It draws sprites or soft dots, in a canvas or, on a world object, through the cameras.
/// Every random draw comes from the game's generator, so that a seed repeats an effect.
/// </summary>
public sealed partial class ParticleSystem : Graphic
{
    Particle[] particles = new Particle[InitialCapacity];
    int count, nextBurst;
    float cycleTime, emitDebt;
    bool playing;
    int maxParticles = 1000;

    const int InitialCapacity = 16;

    public ParticleSystem() => RaycastTarget = false;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5;

    /// <summary>Starts the cycle again at its end; otherwise emission stops there and the particles live out their lives.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Plays as soon as the object becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public ParticleRange StartLifetime { get; set; } = 5;

    /// <summary>Units per second along the start direction; a negative speed runs the other way.</summary>
    public ParticleRange StartSpeed { get; set; } = 5;

    /// <summary>The width of a particle in local units.</summary>
    public ParticleRange StartSize { get; set; } = 1;

    public ParticleRange StartRotation { get; set; } = 0;

    /// <summary>Degrees per second.</summary>
    public ParticleRange AngularVelocity { get; set; } = 0;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies each particle's colour by its point in life, 0 to 1; fades are an alpha going to 0.</summary>
    public Gradient? ColorOverLife { get; set; }

    /// <summary>Multiplies each particle's size by its point in life, 0 to 1; the easing functions fit here.</summary>
    public Func<float, float>? SizeOverLife { get; set; }

    /// <summary>Acceleration in local units per second squared, such as (0, −9.8, 0).</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10;

    public List<ParticleBurst> Bursts { get; init; } = [];

    /// <summary>The middle of the start directions.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>The full angle in degrees over which start directions spread about <see cref="Direction"/>.</summary>
    public float Spread { get; set; }

    /// <summary>Spreads directions within the object's plane; otherwise within a cone in space.</summary>
    public bool Planar { get; set; } = true;

    /// <summary>Particles start anywhere within this distance of the origin: a disc when planar, a ball otherwise.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>No more than this many live at once; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(0, value);
            count = Math.Min(count, maxParticles);
        }
    }

    /// <summary>Multiplies the time the simulation sees.</summary>
    public float SimulationSpeed { get; set; } = 1;

    /// <summary>Runs on unscaled time, for effects that play while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The picture of each particle; without one, a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Among the world's renderers under a camera, a higher order draws over a lower one.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether it is emitting: from <see cref="Play"/> until <see cref="Stop"/> or the end of a cycle that does not loop.</summary>
    public bool IsPlaying => playing;

    /// <summary>Neither emitting nor with a particle left: an effect that can go.</summary>
    public bool IsFinished => !playing && count == 0;

    public int ParticleCount => count;

    /// <summary>The live particles, for inspection.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts emitting from the start of a cycle; particles already out live on.</summary>
    public void Play()
    {
        playing = true;
        cycleTime = 0;
        emitDebt = 0;
        nextBurst = 0;
        Bursts.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>Stops emitting; the particles already out live out their lives unless asked to go at once.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear)
            Clear();
    }

    public void Clear()
    {
        if (count == 0)
            return;
        count = 0;
        Repaint();
    }

    /// <summary>Lets out particles at once, whether or not it is playing.</summary>
    public void Emit(int n)
    {
        for (var i = 0; i < n && count < maxParticles; i++)
        {
            if (count == particles.Length)
                Array.Resize(ref particles, Math.Min(maxParticles, particles.Length * 2));
            particles[count++] = NewParticle();
        }
        if (n > 0)
            Repaint();
    }

    /// <summary>Moves the simulation on by a span of its own time, as the frame loop does every frame.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0)
            return;
        var had = count;
        Age(seconds);
        if (playing)
            EmitFor(seconds);
        if (had > 0 || count > 0)
            Repaint();
    }

    protected internal override void Update() => Simulate((UnscaledTime ? Time.UnscaledDelta : Time.Delta) * SimulationSpeed);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    protected internal override void OnDestroy() => Stop(clear: true);

    void Age(float dt)
    {
        var gravity = Gravity;
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    void EmitFor(float dt)
    {
        var duration = MathF.Max(1e-3f, Duration);
        var remaining = dt;
        while (playing && remaining > 0)
        {
            var step = Math.Clamp(duration - cycleTime, 0, remaining);
            var end = cycleTime + step;
            // A burst at the very end of a cycle belongs to it, not to the next one.
            var atEnd = end >= duration;
            while (nextBurst < Bursts.Count && (Bursts[nextBurst].Time < end || (atEnd && Bursts[nextBurst].Time <= duration)))
                Emit(Bursts[nextBurst++].Count);
            emitDebt += RateOverTime * step;
            var due = (int)emitDebt;
            emitDebt -= due;
            Emit(due);
            cycleTime = end;
            remaining -= step;
            if (atEnd)
            {
                if (Looping)
                {
                    cycleTime = 0;
                    nextBurst = 0;
                }
                else
                    playing = false;
            }
        }
    }

    Particle NewParticle()
    {
        var direction = StartDirection();
        return new Particle
        {
            Position = StartPosition(),
            Velocity = direction * StartSpeed.Pick(),
            Lifetime = MathF.Max(1e-3f, StartLifetime.Pick()),
            Size = StartSize.Pick(),
            Rotation = StartRotation.Pick(),
            AngularVelocity = AngularVelocity.Pick(),
            Color = StartColor,
        };
    }

    Vector3 StartDirection()
    {
        var axis = Direction == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(Direction);
        if (Spread <= 0)
            return axis;
        var half = Math.Min(Spread, 360) * MathF.PI / 360;
        if (Planar)
        {
            var a = GameRandom.Range(-half, half);
            var (sin, cos) = MathF.SinCos(a);
            return new Vector3(axis.X * cos - axis.Y * sin, axis.X * sin + axis.Y * cos, axis.Z);
        }
        // Evenly over the cap of the cone: the cosine of the angle from the axis is uniform.
        var cosTheta = GameRandom.Range(MathF.Cos(half), 1);
        var sinTheta = MathF.Sqrt(MathF.Max(0, 1 - cosTheta * cosTheta));
        var (sinPhi, cosPhi) = MathF.SinCos(GameRandom.Range(0, 2 * MathF.PI));
        var side = MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(axis, side));
        var v = Vector3.Cross(axis, u);
        return axis * cosTheta + (u * cosPhi + v * sinPhi) * sinTheta;
    }

    Vector3 StartPosition()
    {
        if (ShapeRadius <= 0)
            return Vector3.Zero;
        // Rejection keeps the spread even over the disc or ball.
        while (true)
        {
            var p = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), Planar ? 0 : GameRandom.Range(-1f, 1f));
            if (p.LengthSquared() <= 1)
                return p * ShapeRadius;
        }
    }
}
