/*
 * Draws scene items as scaled, coloured boxes under a parent the caller supplies. Each shape
 * method only chooses name, place, size and colour, and Box turns these into an object. Effect
 * differs: it makes a parentless particle object and returns it to the caller.
 */
using System.Numerics;
using Parkline.Engine;

namespace Parkline.Game;

// Plain boxes standing in for the finished models until they land; visual only.
internal static class PlaceholderModels
{
    /// <summary>
    /// The red part grows by 15 per index, from 90 at index 0 to 255, the top of a byte, at index
    /// 11.
    /// </summary>
    public static void Vehicle(int index, Transform parent) =>
        Box(parent, "Vehicle " + index, new Vector3(0f, 0.5f, 0f), new Vector3(1.1f, 0.9f, 2.2f), Color.FromBytes((byte)(90 + index * 15), 120, 200));

    public static void Bulldozer(Transform parent)
    {
        Box(parent, "Dozer", new Vector3(0f, 0.55f, 0.2f), new Vector3(1.1f, 1f, 1.8f), Color.FromBytes(240, 170, 20));
        // The blade lies on the negative z side, beyond the body, which spans z from -0.7 to 1.1.
        Box(parent, "Blade", new Vector3(0f, 0.3f, -1.05f), new Vector3(1.4f, 0.6f, 0.15f), Color.Gray);
    }

    public static void Badge(Color color, Transform parent) =>
        Box(parent, "Badge", new Vector3(0f, 1.05f, 0f), new Vector3(0.5f, 0.1f, 0.5f), color);

    public static void Bay(Color color, Transform parent) =>
        Box(parent, "Paint", new Vector3(0f, 0.01f, 0f), new Vector3(1.7f, 0.02f, 2.9f), color.WithAlpha(0.6f));

    public static void Coin(Transform parent) =>
        Box(parent, "Disc", new Vector3(0f, 0.4f, 0f), new Vector3(0.6f, 0.6f, 0.1f), Color.Yellow);

    public static void Key(Transform parent) =>
        Box(parent, "Key", new Vector3(0f, 0.4f, 0f), new Vector3(0.7f, 0.2f, 0.2f), Color.FromBytes(200, 200, 220));

    public static void MagicBox(Transform parent) =>
        Box(parent, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, Color.FromBytes(170, 80, 230));

    /// <summary>
    /// Lifted by half its height so that a box of any size stands on y = 0.
    /// </summary>
    public static void Obstacle(Vector3 size, Transform parent) =>
        Box(parent, "Prop", new Vector3(0f, size.Y / 2f, 0f), size, Color.FromBytes(230, 120, 40));

    /// <summary>
    /// The slab's top is at y = 0, and it reaches one unit past the 24 by 14 lot on each side.
    /// </summary>
    public static void Ground(Transform parent) =>
        Box(parent, "Asphalt", new Vector3(0f, -0.05f, 0f), new Vector3(26f, 0.1f, 16f), Color.FromBytes(70, 74, 82));

    public static GameObject Effect(string name, Color color)
    {
        var effect = new GameObject(name);
        var particles = effect.AddComponent<ParticleSystem>();
        particles.StartColor = color;
        return effect;
    }

    /// <summary>
    /// Position and scale are local, so the box follows its parent. No collider is added, so
    /// changing a size here does not change what cars hit.
    /// </summary>
    private static void Box(Transform parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        obj.AddComponent<MeshRenderer>().Material = new Material(name, color);
    }
}
