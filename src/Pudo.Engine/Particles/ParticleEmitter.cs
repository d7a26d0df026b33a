using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// Emits sprite particles in bursts and streams and draws them in the world. One cycle
/// lasts <see cref="Duration"/> seconds (repeated when <see cref="Looping"/>); bursts fire
/// at their cycle times, the stream at <see cref="RateOverTime"/> per second. Storage is a
/// fixed block of <see cref="MaxParticles"/>; when it is full new particles are skipped,
/// so a running emitter allocates nothing. Plays when enabled (so hiding and showing the
/// object replays it) unless <see cref="PlayOnEnable"/> is off. The renderer's colour tints
/// every particle (an animator can fade a whole effect).
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private int maxParticles = 64;
    private bool playing;
    private bool firstStep;
    private double cycleTime;
    private float delayLeft;
    private float rateCarry;
    private Vector2 lastEmitterPosition;
    private bool hasLastPosition;
    private readonly List<ParticleBurst> bursts = new();

    // ---- emission ----
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public float StartDelay { get; set; }
    public float RateOverTime { get; set; }
    public List<ParticleBurst> Bursts => bursts;
    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = Math.Clamp(value, 1, 10000);
    }

    // ---- each particle's start ----
    public FloatRange Lifetime { get; set; } = new(0.6f, 1f);
    public FloatRange Speed { get; set; } = new(1f, 2f);
    /// <summary>Degrees of the mean direction (0 right, 90 up), in world space.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full width of the cone around <see cref="Direction"/>, in degrees (360 = every way).</summary>
    public float Spread { get; set; } = 360f;
    public FloatRange StartSize { get; set; } = new(0.15f, 0.3f);
    public FloatRange StartRotation { get; set; } = 0f;
    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;
    public Color StartColor { get; set; } = Color.white;
    /// <summary>When set, each particle takes one of these at random instead of <see cref="StartColor"/>.</summary>
    public Color[]? StartColors { get; set; }
    public EmitShape Shape { get; set; } = EmitShape.Point;
    public float ShapeRadius { get; set; } = 0.2f;
    public Vector2 ShapeSize { get; set; } = new(1, 1);

    // ---- over the particle's life ----
    /// <summary>World units per second², e.g. (0, -9.8).</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Share of velocity lost per second (0 none, 3 settles quickly).</summary>
    public float Drag { get; set; }
    /// <summary>Multiplies the start colour over the life (0..1); null keeps it.</summary>
    public ColorCurve? ColorOverLife { get; set; }
    /// <summary>Multiplies the start size over the life (0..1); null keeps it.</summary>
    public Curve? SizeOverLife { get; set; }

    // ---- look and clock ----
    public ParticleLook Look { get; set; } = ParticleLook.SoftDot;
    /// <summary>Overrides <see cref="Look"/> with a picture of its own.</summary>
    public Sprite? Sprite { get; set; }
    public bool UseUnscaledTime { get; set; }
    /// <summary>Off: particles follow the emitter as it moves (a trail on a moving object is on).</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Emitting, or still waiting for its start delay.</summary>
    public bool IsEmitting => playing;
    public int ParticleCount => count;
    /// <summary>Neither emitting nor showing any particle.</summary>
    public bool IsFinished => !playing && count == 0;

    public ParticleEmitter AddBurst(float time, int count) { bursts.Add(new ParticleBurst(time, count)); return this; }
    public ParticleEmitter AddBurst(float time, int minCount, int maxCount) { bursts.Add(new ParticleBurst(time, minCount, maxCount)); return this; }

    /// <summary>Starts a fresh cycle (existing particles are cleared).</summary>
    public void Play()
    {
        Clear();
        playing = true;
        firstStep = true;
        cycleTime = 0;
        delayLeft = Math.Max(0, StartDelay);
        rateCarry = 0;
        hasLastPosition = false;
    }

    /// <summary>Stops emitting; particles in flight live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, whether playing or not.</summary>
    public void Emit(int n)
    {
        var p = EmitterPosition();
        for (int i = 0; i < n; i++) Spawn(p, 0);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        AnimationSystem.For(Host).Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        AnimationSystem.For(Host).Remove(this);
        // Hidden effects come back fresh.
        if (!SceneObject.ActiveInHierarchy) Stop(clear: true);
    }

    private Vector2 EmitterPosition()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Advances emission and every particle by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (float.IsNaN(dt) || dt < 0) dt = 0;
        EnsureStorage();
        var here = EmitterPosition();
        var from = hasLastPosition ? lastEmitterPosition : here;
        if (!WorldSpace && hasLastPosition) ShiftAll(here - lastEmitterPosition);
        lastEmitterPosition = here;
        hasLastPosition = true;

        UpdateParticles(dt);
        if (playing) EmitFor(dt, from, here);
    }

    private void EnsureStorage()
    {
        if (particles.Length == maxParticles) return;
        var next = new Particle[maxParticles];
        count = Math.Min(count, maxParticles);
        Array.Copy(particles, next, count);
        particles = next;
    }

    private void ShiftAll(Vector2 d)
    {
        if (d == Vector2.Zero) return;
        for (int i = 0; i < count; i++) { particles[i].X += d.X; particles[i].Y += d.Y; }
    }

    private void UpdateParticles(float dt)
    {
        if (dt <= 0) return;
        float damp = Drag > 0 ? Math.Max(0, 1 - Drag * dt) : 1;
        var g = Gravity;
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.VX = (p.VX + g.X * dt) * damp;
            p.VY = (p.VY + g.Y * dt) * damp;
            p.X += p.VX * dt;
            p.Y += p.VY * dt;
            p.Rotation += p.Spin * dt;
            // Kept in order, so overlapping particles do not swap places in the draw.
            if (w != i) particles[w] = p;
            w++;
        }
        count = w;
    }

    private void EmitFor(float dt, Vector2 from, Vector2 to)
    {
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            dt = -delayLeft;
            delayLeft = 0;
        }
        float duration = Math.Max(0.0001f, Duration);
        double start = cycleTime;
        double end = start + dt;
        bool first = firstStep;
        firstStep = false;

        // Bursts whose time falls in this step (the very first step includes time 0).
        if (bursts.Count > 0)
        {
            long k0 = Looping ? (long)Math.Floor(start / duration) : 0;
            long k1 = Looping ? Math.Min((long)Math.Floor(end / duration), k0 + 8) : 0;
            for (long k = k0; k <= k1; k++)
                for (int b = 0; b < bursts.Count; b++)
                {
                    double t = k * (double)duration + Math.Clamp(bursts[b].Time, 0, duration);
                    bool inside = (t > start || (first && t == start)) && t <= end;
                    if (!Looping && t > duration) inside = false;
                    if (!inside) continue;
                    float f = dt <= 0 ? 1 : (float)((t - start) / dt);
                    int n = bursts[b].MinCount >= bursts[b].MaxCount ? bursts[b].MinCount
                        : bursts[b].MinCount + (int)(Rng.NextDouble() * (bursts[b].MaxCount - bursts[b].MinCount + 1));
                    var at = Vector2.Lerp(from, to, f);
                    for (int i = 0; i < n; i++) Spawn(at, (float)(end - t));
                }
        }

        // The stream: spread along the emitter's path over the frame so a moving trail has no gaps.
        double streamEnd = Looping ? end : Math.Min(end, duration);
        if (RateOverTime > 0 && streamEnd > start)
        {
            rateCarry += (float)((streamEnd - start) * RateOverTime);
            int n = (int)rateCarry;
            rateCarry -= n;
            for (int i = 0; i < n; i++)
            {
                float f = n == 1 ? 1 : (i + 1) / (float)n;
                Spawn(Vector2.Lerp(from, to, f), dt * (1 - f));
            }
        }

        cycleTime = end;
        if (!Looping && cycleTime >= duration) playing = false;
    }

    private System.Random Rng => AnimationSystem.For(Host).Random;

    private void Spawn(Vector2 at, float age)
    {
        if (count >= maxParticles) return;
        EnsureStorage();
        var rng = Rng;
        float life = Math.Max(0.01f, Lifetime.Pick(rng));
        if (age >= life) return;
        float angle = Direction;
        var pos = at;
        switch (Shape)
        {
            case EmitShape.Circle:
                {
                    float a = (float)(rng.NextDouble() * Math.PI * 2);
                    float r = ShapeRadius * MathF.Sqrt((float)rng.NextDouble());
                    pos += new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                    break;
                }
            case EmitShape.Ring:
                {
                    float a = (float)(rng.NextDouble() * Math.PI * 2);
                    pos += new Vector2(MathF.Cos(a) * ShapeRadius, MathF.Sin(a) * ShapeRadius);
                    angle = a * 180f / MathF.PI;
                    break;
                }
            case EmitShape.Box:
                pos += new Vector2(((float)rng.NextDouble() - 0.5f) * ShapeSize.X, ((float)rng.NextDouble() - 0.5f) * ShapeSize.Y);
                break;
        }
        if (Shape != EmitShape.Ring) angle += ((float)rng.NextDouble() - 0.5f) * Spread;
        float rad = angle * MathF.PI / 180f;
        float speed = Speed.Pick(rng);
        var colors = StartColors;
        ref var p = ref particles[count++];
        p.X = pos.X;
        p.Y = pos.Y;
        p.VX = MathF.Cos(rad) * speed;
        p.VY = MathF.Sin(rad) * speed;
        p.Age = 0;
        p.Lifetime = life;
        p.Size = StartSize.Pick(rng);
        p.Rotation = StartRotation.Pick(rng);
        p.Spin = AngularVelocity.Pick(rng);
        p.Color = colors is { Length: > 0 } ? colors[rng.Next(colors.Length)] : StartColor;
        // Born part-way through the frame: catch up on that share of it.
        if (age > 0)
        {
            p.Age = age;
            p.X += p.VX * age;
            p.Y += p.VY * age;
        }
    }

    public override void Emit(DrawList list)
    {
        if (count == 0 || Color.a <= 0) return;
        var sprite = Sprite ?? ParticleSprites.For(Host).Get(Look);
        float aspect = sprite.Height == 0 ? 1 : sprite.Width / (float)sprite.Height;
        var tint = Color;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            float life = p.Lifetime <= 0 ? 1 : p.Age / p.Lifetime;
            float size = p.Size * (SizeOverLife?.Evaluate(life) ?? 1);
            var c = p.Color * tint;
            if (ColorOverLife != null) c *= ColorOverLife.Evaluate(life);
            if (c.a <= 0 || size <= 0) continue;
            list.Add(new DrawItem
            {
                Kind = DrawKind.Sprite,
                Space = DrawSpace.World,
                Layer = SortingLayer,
                Order = SortingOrder,
                Sprite = sprite,
                Position = new Vector2(p.X, p.Y),
                Size = new Vector2(size * aspect, size),
                Pivot = new Vector2(0.5f, 0.5f),
                Rotation = p.Rotation,
                Tint = c,
            });
        }
    }

    /// <summary>The longest a particle of this emitter can live, plus its delay and cycle (for timed clean-up).</summary>
    public float LongestTime => StartDelay + (Looping ? float.PositiveInfinity : Duration) + Lifetime.Largest;
}
