/*
 * Assembles the low passenger cars from the shared Hull, Cabin, Wheels and Lights helpers, then
 * adds each car's own trim as boxes. Trim is tied to the body by its numbers alone: a box slightly
 * wider than the hull runs right through it and shows as a thin skin on both sides. A new hull
 * width, hull top or roof height therefore means moving the trim that rests on it.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

internal static partial class VehicleModels
{
    private static void Sedan(Transform root, Material paint)
    {
        Hull(root, paint, 1f, 0.2f, 0.58f, -HalfLength, HalfLength);
        Cabin(root, paint, 0.9f, 0.58f, 0.9f, -0.42f, 0.6f);
        Wheels(root, 0.44f, 0.47f, -0.72f, 0.72f);
        Lights(root, 0.46f, 0.32f, 1f);
    }

    /// <summary>
    /// The markings fit Sedan's shape, with sides at 0.5, hood at 0.58 and roof top at 0.96, so a
    /// change to Sedan reshapes the taxi and can bury or detach them.
    /// </summary>
    private static void Taxi(Transform root)
    {
        Sedan(root, Palette.Taxi);
        for (var i = 0; i < 6; i++)
        {
            // Boxes 0.11 long every 0.22 leave gaps of their own length; the heights differ by one
            // box, so the upper row starts at 0.46, where the lower ends.
            var z = -0.55f + i * 0.22f;
            var y = i % 2 == 0 ? 0.5f : 0.42f;
            ModelParts.Box(root, "Checker", Palette.Black, new Vector3(0f, y, z), new Vector3(1.02f, 0.08f, 0.11f));
        }
        for (var i = 0; i < 5; i++)
            ModelParts.Box(root, "Hood Checker", Palette.Black, new Vector3(-0.4f + i * 0.2f, 0.585f, -0.62f + (i % 2) * 0.1f), new Vector3(0.1f, 0.01f, 0.1f));
        ModelParts.Box(root, "Sign Foot", Palette.Trim, new Vector3(0f, 0.97f, -0.16f), new Vector3(0.36f, 0.04f, 0.16f));
        ModelParts.Box(root, "Taxi Sign", Palette.Headlight, new Vector3(0f, 1.04f, -0.16f), new Vector3(0.44f, 0.12f, 0.2f));
        ModelParts.Box(root, "Sign Band", Palette.Black, new Vector3(0f, 1.04f, -0.16f), new Vector3(0.46f, 0.04f, 0.04f));
    }

    private static void SportsCar(Transform root)
    {
        Hull(root, Palette.Sports, 1.06f, 0.14f, 0.44f, -HalfLength, HalfLength);
        ModelParts.Box(root, "Nose", Palette.Sports, new Vector3(0f, 0.48f, -0.5f), new Vector3(0.9f, 0.08f, 0.9f));
        Cabin(root, Palette.Sports, 0.86f, 0.44f, 0.68f, -0.18f, 0.58f);
        foreach (var x in (ReadOnlySpan<float>)[-0.12f, 0.12f])
        {
            // Each stripe is three lengths because the surface steps: deck at 0.44, nose top at
            // 0.52, roof top at 0.74.
            ModelParts.Box(root, "Stripe", Palette.White, new Vector3(x, 0.445f, 0f), new Vector3(0.09f, 0.012f, 2.2f));
            ModelParts.Box(root, "Stripe", Palette.White, new Vector3(x, 0.53f, -0.5f), new Vector3(0.09f, 0.012f, 0.9f));
            ModelParts.Box(root, "Stripe", Palette.White, new Vector3(x, 0.745f, 0.23f), new Vector3(0.09f, 0.012f, 0.55f));
            // Posts stand at x = -0.36 and 0.36 and fill the space from the deck at 0.44 to the
            // wing's underside at 0.60.
            ModelParts.Box(root, "Wing Post", Palette.Trim, new Vector3(x * 3f, 0.52f, 0.98f), new Vector3(0.05f, 0.16f, 0.08f));
        }
        ModelParts.Box(root, "Wing", Palette.Black, new Vector3(0f, 0.62f, 0.98f), new Vector3(1.04f, 0.04f, 0.2f));
        Wheels(root, 0.4f, 0.46f, -0.7f, 0.72f);
        Lights(root, 0.34f, 0.34f, 1.06f);
    }

    /// <summary>
    /// Repeats Sedan's measurements, since Sedan takes one paint for hull and roof and this car
    /// needs two; a change to Sedan's shape does not reach here.
    /// </summary>
    private static void PoliceCar(Transform root)
    {
        Hull(root, Palette.Black, 1f, 0.2f, 0.58f, -HalfLength, HalfLength);
        ModelParts.Box(root, "Doors", Palette.White, new Vector3(0f, 0.42f, 0.06f), new Vector3(1.02f, 0.3f, 1.0f));
        Cabin(root, Palette.White, 0.9f, 0.58f, 0.9f, -0.42f, 0.6f);
        ModelParts.Box(root, "Light Bar", Palette.Trim, new Vector3(0f, 0.97f, -0.16f), new Vector3(0.74f, 0.06f, 0.2f));
        ModelParts.Box(root, "Siren", Palette.SirenRed, new Vector3(-0.2f, 1.03f, -0.16f), new Vector3(0.32f, 0.1f, 0.18f));
        ModelParts.Box(root, "Siren", Palette.SirenBlue, new Vector3(0.2f, 1.03f, -0.16f), new Vector3(0.32f, 0.1f, 0.18f));
        ModelParts.Box(root, "Push Bar", Palette.Trim, new Vector3(0f, 0.32f, -1.1f), new Vector3(0.6f, 0.2f, 0.05f));
        Wheels(root, 0.44f, 0.47f, -0.72f, 0.72f);
        Lights(root, 0.46f, 0.32f, 1f);
    }

    private static void Limousine(Transform root)
    {
        Hull(root, Palette.Limo, 0.96f, 0.18f, 0.5f, -HalfLength, HalfLength);
        Cabin(root, Palette.Limo, 0.88f, 0.5f, 0.76f, -0.4f, 0.8f);
        // Height 0.26 about 0.63 matches the cabin glass, 0.5 to 0.76, and two pillars split it
        // into three panes.
        Pillars(root, Palette.Limo, 0.88f, 0.63f, 0.26f, -0.02f, 0.38f);
        ModelParts.Box(root, "Sunroof", Palette.Glass, new Vector3(0f, 0.8f, -0.05f), new Vector3(0.5f, 0.02f, 0.3f));
        ModelParts.Box(root, "Roof Chrome", Palette.Chrome, new Vector3(0f, 0.8f, 0.55f), new Vector3(0.8f, 0.02f, 0.05f));
        ModelParts.Box(root, "Chrome Strip", Palette.Chrome, new Vector3(0f, 0.36f, 0f), new Vector3(0.98f, 0.035f, 2.1f));
        ModelParts.Box(root, "Grille", Palette.Chrome, new Vector3(0f, 0.36f, -1.11f), new Vector3(0.4f, 0.14f, 0.03f));
        ModelParts.Box(root, "Ornament", Palette.Chrome, new Vector3(0f, 0.54f, -0.98f), new Vector3(0.04f, 0.08f, 0.08f));
        Wheels(root, 0.38f, 0.45f, -0.8f, 0.8f);
        Lights(root, 0.4f, 0.3f, 0.96f);
    }
}
