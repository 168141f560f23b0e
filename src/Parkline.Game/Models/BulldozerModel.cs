using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>
/// A teal bulldozer on tracks within the car's footprint, its blade at the front (-z), wearing a mark
/// of its own above the cab: a dark disc with a white blade on it, ringed in the dozer's teal. No bay
/// is painted so, for a bulldozer has none.
/// </summary>
internal static class BulldozerModel
{
    public static GameObject Build(Transform parent)
    {
        var dozer = ModelParts.Group(parent, "Bulldozer Model", Vector3.Zero);
        var t = dozer.Transform;
        foreach (var x in (ReadOnlySpan<float>)[-0.4f, 0.4f])
        {
            ModelParts.Box(t, "Track", Palette.Track, new Vector3(x, 0.2f, 0.2f), new Vector3(0.26f, 0.38f, 1.7f));
            for (var i = 0; i < 3; i++)
            {
                ModelParts.Part(t, "Roller", MeshShape.Cylinder, Palette.Hub, new Vector3(x * 1.36f, 0.2f, -0.35f + i * 0.55f),
                    new Vector3(0.24f, 0.03f, 0.24f), Rotations.Euler(0f, 0f, 90f));
            }
        }
        ModelParts.Box(t, "Engine", Palette.Dozer, new Vector3(0f, 0.5f, -0.05f), new Vector3(0.62f, 0.36f, 1.0f));
        ModelParts.Box(t, "Deck", Palette.Dozer, new Vector3(0f, 0.42f, 0.5f), new Vector3(0.96f, 0.18f, 0.8f));
        ModelParts.Box(t, "Cab Glass", Palette.Glass, new Vector3(0f, 0.78f, 0.5f), new Vector3(0.7f, 0.4f, 0.6f));
        ModelParts.Box(t, "Cab Roof", Palette.Dozer, new Vector3(0f, 1.0f, 0.5f), new Vector3(0.78f, 0.06f, 0.68f));
        ModelParts.Part(t, "Exhaust", MeshShape.Cylinder, Palette.Trim, new Vector3(0.2f, 0.82f, -0.3f), new Vector3(0.08f, 0.3f, 0.08f));
        ModelParts.Box(t, "Warning Stripe", Palette.Black, new Vector3(0f, 0.515f, 0.9f), new Vector3(0.98f, 0.04f, 0.04f));
        foreach (var x in (ReadOnlySpan<float>)[-0.34f, 0.34f])
            ModelParts.Box(t, "Blade Arm", Palette.Trim, new Vector3(x, 0.32f, -0.72f), new Vector3(0.08f, 0.08f, 0.5f));
        ModelParts.Box(t, "Blade", Palette.Blade, new Vector3(0f, 0.3f, -1.0f), new Vector3(1.24f, 0.5f, 0.1f));
        ModelParts.Box(t, "Blade Edge", Palette.Dozer, new Vector3(0f, 0.57f, -1.0f), new Vector3(1.24f, 0.06f, 0.12f));
        ModelParts.Box(t, "Headlight", Palette.Headlight, new Vector3(0f, 0.7f, -0.56f), new Vector3(0.3f, 0.08f, 0.05f));
        Mark(t);
        return dozer;
    }

    // At the height of a car's roof badge, so it reads as the same kind of sign.
    private static void Mark(Transform dozer)
    {
        var mark = ModelParts.Group(dozer, "Dozer Mark", new Vector3(0f, CarBadge.BadgeHeight, 0.3f)).Transform;
        ModelParts.Part(mark, "Disc Rim", MeshShape.Cylinder, Palette.Dozer, Vector3.Zero, new Vector3(0.78f, 0.05f, 0.78f));
        ModelParts.Part(mark, "Disc", MeshShape.Cylinder, Palette.Black, new Vector3(0f, 0.02f, 0f), new Vector3(0.66f, 0.05f, 0.66f));
        ModelParts.Box(mark, "Blade Sign", Palette.White, new Vector3(0f, 0.06f, -0.14f), new Vector3(0.44f, 0.03f, 0.09f));
        foreach (var x in (ReadOnlySpan<float>)[-0.12f, 0.12f])
            ModelParts.Box(mark, "Arm Sign", Palette.White, new Vector3(x, 0.06f, 0.02f), new Vector3(0.06f, 0.03f, 0.22f));
        ModelParts.Box(mark, "Body Sign", Palette.White, new Vector3(0f, 0.06f, 0.17f), new Vector3(0.2f, 0.03f, 0.14f));
    }
}
