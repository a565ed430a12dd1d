using System.Numerics;
using Quarnel.Engine.Core;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// A simple emitter: particles leave the object's position at a rate or in bursts, fly with a
/// speed in a cone, fall with gravity, and shrink and fade over their life. Particles live in a
/// fixed array in world space, so a steady emitter allocates nothing.
/// </summary>
public sealed class ParticleEmitter : WorldRenderer
{
    private Particle[] particles = new Particle[64];
    private int alive;
    private float emitDebt;
    private GameRandom? random;

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            int n = Math.Max(1, value);
            Array.Resize(ref particles, n);
            alive = Math.Min(alive, n);
        }
    }

    /// <summary>Particles per second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; } = 10f;

    public bool Emitting { get; set; } = true;

    /// <summary>Scaled time, so a frozen battle freezes its effects; unscaled for interface effects.</summary>
    public bool UnscaledTime { get; set; }

    public float LifetimeMin { get; set; } = 0.5f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 2f;

    /// <summary>Direction of the cone in degrees, counter-clockwise from +x, and its full width.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;

    public Vector2 Gravity { get; set; }

    /// <summary>Size in world units at birth and at death.</summary>
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>None draws the render world's <see cref="RenderWorld.DefaultParticle"/>, or squares without one.</summary>
    public Sprite? Sprite { get; set; }

    public int AliveCount => alive;

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Spawn();
        }
    }

    public void Clear() => alive = 0;

    protected internal override void Update()
    {
        float dt = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        for (int i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--alive];
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }

        if (Emitting && Rate > 0f)
        {
            emitDebt += Rate * dt;
            while (emitDebt >= 1f)
            {
                emitDebt -= 1f;
                Spawn();
            }
        }
    }

    private void Spawn()
    {
        if (alive == particles.Length)
        {
            return;
        }

        random ??= RenderWorld.Of(Loop).ParticleRandom;
        var origin = Transform.Position;
        float angle = (Direction + (random.NextFloat() - 0.5f) * Spread) * (MathF.PI / 180f);
        float speed = random.Range(SpeedMin, SpeedMax);
        particles[alive++] = new Particle
        {
            Position = new Vector2(origin.X, origin.Y),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = MathF.Max(0.01f, random.Range(LifetimeMin, LifetimeMax)),
        };
    }

    public override void Submit(in WorldView view, DrawList list)
    {
        float ppu = view.PixelsPerUnit;
        var sprite = Sprite ?? World?.DefaultParticle;
        for (int i = 0; i < alive; i++)
        {
            ref readonly var p = ref particles[i];
            float t = p.Age / p.Life;
            float size = StartSize + (EndSize - StartSize) * t;
            if (size <= 0f || !view.CanSee(p.Position, size))
            {
                continue;
            }

            var color = Color.Lerp(StartColor, EndColor, t);
            var px = new Vector2(size * ppu);
            list.AddQuad(sprite?.Texture, sprite?.Region ?? default, view.WorldToScreen(p.Position), px, px * 0.5f, 0f, color, EffectiveLayer, EffectiveOrder);
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
    }
}
