using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A particle-like effect drawn as quads of one sprite (or solid colour) in the emitter's own space:
/// a burst at the start of each cycle plus a steady rate, each particle with a lifetime, a speed in a
/// direction spread, gravity, a scale and a colour blended from start to end of its life. Particles
/// live in an array allocated once; time is game time unless <see cref="UseUnscaledTime"/>.
/// </summary>
public class ParticleEmitter : Graphic
{
    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Rotation, Spin;
    }

    private Particle[] particles = Array.Empty<Particle>();
    private int alive;
    private float cycleTime, rateCarry;
    private Random random = new();

    public ParticleEmitter() { RaycastTarget = false; }

    public Sprite? Sprite { get; set; }
    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int BurstCount { get; set; } = 10;
    /// <summary>Particles per second during a cycle.</summary>
    public float Rate { get; set; }
    /// <summary>Seconds a cycle emits for.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Lifetime range in seconds (min, max).</summary>
    public Vector2 Lifetime { get; set; } = new(1, 1);
    /// <summary>Start speed range in units per second (min, max).</summary>
    public Vector2 Speed { get; set; } = new(100, 200);
    /// <summary>Degrees, counter-clockwise from the right; 90 is up.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Total arc in degrees the directions spread over, centred on <see cref="Direction"/>.</summary>
    public float Spread { get; set; } = 360f;
    /// <summary>Acceleration in units per second squared (y up).</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Spin range in degrees per second (min, max).</summary>
    public Vector2 AngularVelocity { get; set; }
    public Vector2 ParticleSize { get; set; } = new(32, 32);
    public float StartScale { get; set; } = 1f;
    public float EndScale { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public int MaxParticles { get; set; } = 64;
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Seed of the emitter's random numbers; 0 picks one.</summary>
    public int Seed { get; set; }
    public bool UseUnscaledTime { get; set; }

    public bool IsEmitting { get; private set; }
    public int AliveCount => alive;
    /// <summary>Emitting, or particles still in flight.</summary>
    public bool IsAlive => IsEmitting || alive > 0;

    protected internal override void Awake()
    {
        random = Seed != 0 ? new Random(Seed) : new Random();
        EnsureCapacity();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop(clear: true);

    /// <summary>Starts a new cycle (its burst comes at once).</summary>
    public void Play()
    {
        EnsureCapacity();
        IsEmitting = true;
        cycleTime = 0;
        rateCarry = 0;
        Emit(BurstCount);
    }

    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) alive = 0;
    }

    /// <summary>Emits up to <paramref name="count"/> particles now (fewer when the array is full).</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        for (int i = 0; i < count && alive < particles.Length; i++)
        {
            float dir = (Direction + (float)(random.NextDouble() - 0.5) * Spread) * (MathF.PI / 180f);
            float speed = Range(Speed);
            particles[alive++] = new Particle
            {
                Velocity = new Vector2(MathF.Cos(dir), MathF.Sin(dir)) * speed,
                Life = MathF.Max(0.001f, Range(Lifetime)),
                Spin = Range(AngularVelocity),
            };
        }
    }

    private float Range(Vector2 r) => r.X + (float)random.NextDouble() * (r.Y - r.X);

    private void EnsureCapacity()
    {
        int n = Math.Max(0, MaxParticles);
        if (particles.Length == n) return;
        var next = new Particle[n];
        alive = Math.Min(alive, n);
        Array.Copy(particles, next, alive);
        particles = next;
    }

    protected internal override void Update()
    {
        var clock = App.Current?.Clock;
        if (clock == null) return;
        float dt = UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
        if (dt <= 0) return;
        if (IsEmitting)
        {
            cycleTime += dt;
            if (Rate > 0)
            {
                rateCarry += Rate * dt;
                int n = (int)rateCarry;
                rateCarry -= n;
                Emit(n);
            }
            if (cycleTime >= Duration)
            {
                if (Loop) { cycleTime -= MathF.Max(Duration, 0.001f); Emit(BurstCount); }
                else IsEmitting = false;
            }
        }
        var g = Gravity;
        for (int i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    protected internal override void OnPopulate(UIDrawContext context)
    {
        var tint = DrawColor;
        var tex = Sprite?.Texture;
        var src = Sprite?.Rect ?? default;
        for (int i = 0; i < alive; i++)
        {
            ref readonly var p = ref particles[i];
            float t = p.Age / p.Life;
            float scale = StartScale + (EndScale - StartScale) * t;
            var size = ParticleSize * scale;
            var color = Color.Lerp(StartColor, EndColor, t) * tint;
            context.AddRotatedQuad(tex, src, p.Position, size, p.Rotation, color);
        }
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        particles = Array.Empty<Particle>();
        alive = 0;
        IsEmitting = false;
        random = Seed != 0 ? new Random(Seed) : new Random();
    }
}
