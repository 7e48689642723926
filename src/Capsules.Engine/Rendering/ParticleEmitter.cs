using System.Numerics;

namespace Capsules.Engine;

/// <summary>
/// Simple particles in the world: a burst when played and a steady rate while emitting, each particle
/// with a lifetime, a start speed in a direction with spread, gravity, and colour and size blended from
/// start to end over its life. Particles live in a fixed pool (<see cref="MaxParticles"/>); positions are
/// in world units, so moving the emitter leaves flying particles behind. Each particle takes one of the
/// emitter's pictures at birth, picked from the host's random source. Simulated on scaled time.
/// </summary>
public sealed class ParticleEmitter : Component, IWorldRenderer
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Lifetime;
        public Sprite? Sprite;
    }

    Particle[] pool = Array.Empty<Particle>();
    int alive;
    float emitClock, emitCarry;
    bool emitting, stopped = true;
    Sprite?[] sprites = Array.Empty<Sprite?>();

    /// <summary>The one picture of every particle (the first of <see cref="Sprites"/>); none draws plain squares.</summary>
    public Sprite? Sprite
    {
        get => sprites.Length > 0 ? sprites[0] : null;
        set => sprites = new[] { value };
    }

    /// <summary>The pictures a new particle picks from, each equally likely.</summary>
    public Sprite?[] Sprites
    {
        get => sprites;
        set => sprites = value ?? Array.Empty<Sprite?>();
    }
    public int MaxParticles { get; set; } = 200;
    /// <summary>Particles emitted at once when played.</summary>
    public int Burst { get; set; } = 10;
    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }
    /// <summary>The share of <see cref="Burst"/> and <see cref="Rate"/> emitted, 0 to 1 (fewer particles for calmer screens).</summary>
    public float Amount { get => amount; set => amount = Math.Clamp(value, 0f, 1f); }
    float amount = 1f;
    /// <summary>Seconds of emission after <see cref="Play"/>; the rate stops after it unless <see cref="Loop"/>.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    /// <summary>Lifetime given to new particles, in seconds.</summary>
    public float StartLifetime { get; set; } = 1f;
    public float StartSpeedMin { get; set; } = 1f;
    public float StartSpeedMax { get; set; } = 2f;
    /// <summary>Direction of travel in degrees (0 = right, 90 = up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    /// <summary>Acceleration in world units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Width and height of the box around the emitter that particles are born in; zero births them at its centre.</summary>
    public Vector2 EmitArea { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Size in world units at birth and at death.</summary>
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.2f;
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a non-looping emitter has finished and its particles died.</summary>
    public bool IsPlaying => !stopped && (emitting || alive > 0);
    public bool IsEmitting => emitting;
    public int ParticleCount => alive;

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable() => Host.Graphics.Renderers.Add(this);
    protected internal override void OnDisable() => Host.Graphics.Renderers.Remove(this);

    /// <summary>Starts emitting: the burst now, then the rate for <see cref="Duration"/> seconds.</summary>
    public void Play()
    {
        EnsurePool();
        stopped = false;
        emitting = true;
        emitClock = emitCarry = 0;
        Emit((int)MathF.Round(Burst * amount));
    }

    /// <summary>Stops emitting; particles in flight finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        stopped = true;
        if (clear) alive = 0;
    }

    public void Clear() => alive = 0;

    /// <summary>Emits <paramref name="count"/> particles now (as far as the pool has room).</summary>
    public void Emit(int count)
    {
        EnsurePool();
        var origin = Transform.Position;
        for (int n = 0; n < count && alive < pool.Length; n++)
        {
            float angle = (Direction + (Random.Value - 0.5f) * Spread) * Mathf.Deg2Rad;
            float speed = Random.Range(StartSpeedMin, StartSpeedMax);
            var at = new Vector2(origin.X, origin.Y);
            // Only an emitter with an area draws birthplaces, so the others keep the random sequence they always had.
            if (EmitArea != Vector2.Zero) at += new Vector2((Random.Value - 0.5f) * EmitArea.X, (Random.Value - 0.5f) * EmitArea.Y);
            pool[alive++] = new Particle
            {
                Position = at,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(0.0001f, StartLifetime),
                Sprite = PickSprite(),
            };
        }
    }

    // A single picture draws no random number, so one-picture emitters keep the sequence they always had.
    Sprite? PickSprite() => sprites.Length switch
    {
        0 => null,
        1 => sprites[0],
        _ => sprites[Random.Range(0, sprites.Length)],
    };

    void EnsurePool()
    {
        if (pool.Length != Math.Max(1, MaxParticles)) Array.Resize(ref pool, Math.Max(1, MaxParticles));
        alive = Math.Min(alive, pool.Length);
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i--] = pool[--alive];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (!emitting) return;
        emitClock += dt;
        if (Rate > 0)
        {
            emitCarry += Rate * amount * dt;
            int count = (int)emitCarry;
            emitCarry -= count;
            Emit(count);
        }
        if (!Loop && emitClock >= Duration) emitting = false;
    }

    public bool IsSeenBy(Camera camera) => alive > 0 && camera.SeesLayer(GameObject.Layer);

    public void Draw(in WorldDrawContext context)
    {
        var whole = new Rect(0, 0, 1, 1);
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            var texture = p.Sprite?.Texture ?? Texture.White;
            var source = p.Sprite?.Rect ?? whole;
            float t = p.Age / p.Lifetime;
            float size = Mathf.Lerp(StartSize, EndSize, t);
            var local = new Rect(p.Position.X - size / 2, p.Position.Y - size / 2, size, size);
            if (!RenderMath.ScreenBounds(local, context.WorldToScreen).Overlaps(context.Clip)) continue;
            context.List.AddQuad(texture, source, RenderMath.Quad(local, context.WorldToScreen), Color.Lerp(StartColor, EndColor, t));
        }
    }
}
