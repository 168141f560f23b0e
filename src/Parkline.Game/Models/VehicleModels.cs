using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>
/// The ten garage vehicles as low-poly models, each within the car's footprint (1.1 wide, 2.2 long,
/// 1.0 high), standing on the ground at the parent's origin with the front toward -z. Visual only.
/// </summary>
internal static partial class VehicleModels
{
    public const float HalfLength = 1.1f;

    /// <summary>Builds vehicle <paramref name="index"/> (garage order) under <paramref name="parent"/> and returns its root.</summary>
    public static GameObject Build(int index, Transform parent)
    {
        var root = ModelParts.Group(parent, Names[index], Vector3.Zero);
        var t = root.Transform;
        switch (index)
        {
            case 0: Sedan(t, Palette.Sedan); break;
            case 1: Taxi(t); break;
            case 2: Bus(t); break;
            case 3: Pickup(t); break;
            case 4: Jeep(t); break;
            case 5: SportsCar(t); break;
            case 6: Van(t); break;
            case 7: PoliceCar(t); break;
            case 8: Truck(t); break;
            case 9: Limousine(t); break;
            default: throw new ArgumentOutOfRangeException(nameof(index), index, "Vehicles are numbered 0 to 9.");
        }
        return root;
    }

    private static readonly string[] Names =
        ["Sedan", "Taxi", "Bus", "Pickup", "Jeep", "Sports Car", "Van", "Police Car", "Truck", "Limousine"];

    /// <summary>The lower body: a box from <paramref name="bottom"/> to <paramref name="top"/> over the given length.</summary>
    private static void Hull(Transform root, Material paint, float width, float bottom, float top, float front, float back) =>
        ModelParts.Box(root, "Body", paint, new Vector3(0f, (bottom + top) / 2f, (front + back) / 2f), new Vector3(width, top - bottom, back - front));

    /// <summary>A glass house with a painted roof over it: seen from above, the roof framed by its windows.</summary>
    private static void Cabin(Transform root, Material roof, float width, float bottom, float top, float front, float back)
    {
        var length = back - front;
        var middle = (front + back) / 2f;
        ModelParts.Box(root, "Windows", Palette.Glass, new Vector3(0f, (bottom + top) / 2f, middle), new Vector3(width, top - bottom, length));
        ModelParts.Box(root, "Roof", roof, new Vector3(0f, top + 0.03f, middle + 0.03f), new Vector3(width - 0.06f, 0.06f, length - 0.2f));
    }

    private static void Wheels(Transform root, float diameter, float halfTrack, params float[] axles)
    {
        foreach (var z in axles)
        {
            ModelParts.Wheel(root, new Vector3(-halfTrack, diameter / 2f, z), diameter, 0.16f);
            ModelParts.Wheel(root, new Vector3(halfTrack, diameter / 2f, z), diameter, 0.16f);
        }
    }

    /// <summary>Headlights at the front (-z) and tail lights at the back, a bumper under each.</summary>
    private static void Lights(Transform root, float y, float spread, float width)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            ModelParts.Box(root, "Headlight", Palette.Headlight, new Vector3(side * spread, y, -HalfLength), new Vector3(0.22f, 0.1f, 0.05f));
            ModelParts.Box(root, "Taillight", Palette.Taillight, new Vector3(side * spread, y, HalfLength), new Vector3(0.2f, 0.09f, 0.05f));
        }
        ModelParts.Box(root, "Bumper", Palette.Trim, new Vector3(0f, y - 0.14f, -HalfLength + 0.02f), new Vector3(width + 0.02f, 0.09f, 0.08f));
        ModelParts.Box(root, "Bumper", Palette.Trim, new Vector3(0f, y - 0.14f, HalfLength - 0.02f), new Vector3(width + 0.02f, 0.09f, 0.08f));
    }

    /// <summary>Pillars of body paint across a band of glass, so one long window reads as several.</summary>
    private static void Pillars(Transform root, Material paint, float width, float y, float height, params float[] zs)
    {
        foreach (var z in zs)
            ModelParts.Box(root, "Pillar", paint, new Vector3(0f, y, z), new Vector3(width + 0.02f, height, 0.06f));
    }
}
