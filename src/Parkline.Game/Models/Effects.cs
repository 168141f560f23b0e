/*
 * Builds particle effects out of code in two ways. Pickup, Parked and Crash hand Burst a fill
 * delegate, and Burst wraps it in a Prefab whose factory creates a root, fills it and books its
 * removal. Complete builds one root directly and books no removal, so it can be switched on again.
 * Both ways end in Particles, which gives each system a child object of its own.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>
/// The particle bursts of the parking game. <see cref="Pickup"/>, <see cref="Parked"/> and <see cref="Crash"/>
/// are templates whose copies burst when placed and are destroyed <see cref="Lifetime"/> seconds later;
/// <see cref="Complete"/> is a scene object that bursts each time it is activated.
/// </summary>
internal static class Effects
{
    public const float Lifetime = 3f;

    /// <summary>
    /// The first four repeat the values of Palette.CarColors as a separate copy, so a new car
    /// colour must be entered here too.
    /// </summary>
    private static readonly Color[] Confetti =
    [
        Color.FromBytes(255, 206, 40), Color.FromBytes(70, 200, 90), Color.FromBytes(235, 64, 58),
        Color.FromBytes(50, 120, 240), Color.FromBytes(255, 255, 255),
    ];

    public static Prefab Pickup() => Burst("Pickup Effect", root =>
        Particles(root, "Sparkle", Color.FromBytes(255, 220, 80), 24, speed: 3.5f, life: 0.7f, size: 0.16f, gravity: 3f));

    public static Prefab Parked(Color color) => Burst("Parked Effect", root =>
    {
        Particles(root, "Colour", color, 36, speed: 5f, life: 0.9f, size: 0.18f, gravity: 7f);
        Particles(root, "Stars", Color.White, 14, speed: 3f, life: 0.7f, size: 0.12f, gravity: 2f);
    });

    public static Prefab Crash() => Burst("Crash Effect", root =>
    {
        Particles(root, "Flash", Color.FromBytes(255, 250, 220), 12, speed: 2.5f, life: 0.25f, size: 0.5f, gravity: 0f);
        Particles(root, "Sparks", Color.FromBytes(255, 170, 40), 40, speed: 7f, life: 0.6f, size: 0.14f, gravity: 9f);
        // Negative gravity pulls smoke the opposite way to the sparks. Its 1.6 s life is the
        // longest of the timed bursts and must stay below Lifetime, or the root is destroyed under
        // visible particles.
        var smoke = Particles(root, "Smoke", Color.FromBytes(70, 70, 78), 20, speed: 1.6f, life: 1.6f, size: 0.6f, gravity: -0.8f);
        smoke.Spread = 0.7f;
    });

    /// <summary>The level-complete confetti, built inactive; activating it fires every colour at once.</summary>
    public static GameObject Complete(Transform? parent)
    {
        var root = new GameObject("Complete Effect", parent);
        for (var i = 0; i < Confetti.Length; i++)
        {
            // Five spots at x = -8, -4, 0, 4, 8, with z alternating between -1.5 and 1.5.
            var spot = ModelParts.Group(root.Transform, "Confetti", new Vector3(-8f + i * 4f, 0.5f, (i % 2) * 3f - 1.5f));
            Particles(spot, "Bits", Confetti[i], 40, speed: 8f, life: 1.8f, size: 0.2f, gravity: 5f).Spread = 0.5f;
        }
        root.SetActive(false);
        return root;
    }

    private static Prefab Burst(string name, Action<GameObject> fill) =>
        new(name, () =>
        {
            var root = new GameObject(name);
            fill(root);
            // GameLoop.Running is read when the factory runs, not when the Prefab is made.
            GameLoop.Running.Destroy(root, Lifetime);
            return root;
        });

    private static ParticleSystem Particles(GameObject owner, string name, Color color, int count, float speed, float life, float size, float gravity)
    {
        var holder = new GameObject(name, owner.Transform);
        var particles = holder.AddComponent<ParticleSystem>();
        particles.BurstCount = count;
        particles.Speed = speed;
        particles.Lifetime = life;
        particles.Size = size;
        particles.StartColor = color;
        // Same hue at zero alpha, so particles fade out without shifting colour.
        particles.EndColor = color.WithAlpha(0f);
        particles.Gravity = gravity;
        return particles;
    }
}
