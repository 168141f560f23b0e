using System.Numerics;
using Parkline.Engine.Core;

namespace Parkline.Engine.Rendering;

/// <summary>
/// A burst of small glowing bits (sparks, confetti, smoke puffs) thrown out from its object. Particles
/// live in a fixed pool; playing and stepping allocate nothing.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private Particle[] particles = new Particle[64];
    private uint seed = 12345;

    /// <summary>How many particles one <see cref="Play"/> throws.</summary>
    public int BurstCount
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            if (field > particles.Length)
                particles = new Particle[field];
        }
    } = 24;

    public float Speed { get; set; } = 4f;

    public float Lifetime { get; set; } = 0.8f;

    public float Size { get; set; } = 0.15f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float Gravity { get; set; } = 6f;

    /// <summary>Up to 1: how far the throw spreads from straight up (1: every direction of the upper half).</summary>
    public float Spread { get; set; } = 1f;

    /// <summary>Burst when the object goes live (effect copies made for one moment).</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying => AliveCount > 0;

    public int AliveCount { get; private set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, BurstCount);

    public void Play()
    {
        var origin = Transform.Position;
        for (var i = 0; i < BurstCount; i++)
        {
            var direction = new Vector3(Random() * 2f - 1f, 0f, Random() * 2f - 1f) * Spread + Vector3.UnitY;
            direction = Vector3.Normalize(direction);
            particles[i] = new Particle(origin, direction * Speed * (0.5f + 0.5f * Random()), Lifetime * (0.6f + 0.4f * Random()), 0f);
        }
        AliveCount = BurstCount;
    }

    public void Stop() => AliveCount = 0;

    /// <summary>Colour of a particle at its age.</summary>
    public Color ColorOf(in Particle particle) => Color.Lerp(StartColor, EndColor, particle.Age / particle.Life);

    internal void Step(float dt)
    {
        if (AliveCount == 0)
            return;
        var alive = 0;
        for (var i = 0; i < BurstCount; i++)
        {
            ref var p = ref particles[i];
            if (p.Age >= p.Life)
                continue;
            p.Age += dt;
            p.Velocity -= new Vector3(0f, Gravity * dt, 0f);
            p.Position += p.Velocity * dt;
            if (p.Age < p.Life)
                alive++;
        }
        AliveCount = alive;
    }

    protected internal override void OnActivated()
    {
        GameObject.Scene.Rendering.Particles.Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDeactivated()
    {
        GameObject.Scene.Rendering.Particles.Remove(this);
        Stop();
    }

    private float Random()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>One bit of a burst.</summary>
    public struct Particle(Vector3 position, Vector3 velocity, float life, float age)
    {
        public Vector3 Position = position;
        public Vector3 Velocity = velocity;
        public float Life = life;
        public float Age = age;
    }
}
