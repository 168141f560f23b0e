/*
 * Assembles the taller and working vehicles from the shared body helpers, adding boxes and turned
 * cylinders for what sets each apart. Where a body is not one block with a glass house on it, the
 * method joins several hulls or boxes or lays glass straight onto the hull. Neighbouring parts
 * meet only because their numbers agree, so moving one usually means recalculating the parts that
 * stand on it or butt against it.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

internal static partial class VehicleModels
{
    private static void Bus(Transform root)
    {
        Hull(root, Palette.SchoolBus, 1.06f, 0.2f, 0.92f, -HalfLength, HalfLength);
        ModelParts.Box(root, "Roof", Palette.White, new Vector3(0f, 0.95f, 0f), new Vector3(1f, 0.06f, 2.1f));
        // Hull, glass and pillars widen in steps, 1.06, 1.08 and 1.10, so each shows over the one
        // before; equal widths would put their faces in the same plane.
        ModelParts.Box(root, "Window Band", Palette.Glass, new Vector3(0f, 0.7f, 0.08f), new Vector3(1.08f, 0.24f, 1.84f));
        // Four pillars 0.36 apart cut the glass into five panes.
        Pillars(root, Palette.SchoolBus, 1.08f, 0.7f, 0.24f, -0.5f, -0.14f, 0.22f, 0.58f);
        ModelParts.Box(root, "Windscreen", Palette.Glass, new Vector3(0f, 0.7f, -1.1f), new Vector3(0.92f, 0.3f, 0.04f));
        ModelParts.Box(root, "Rub Rail", Palette.Black, new Vector3(0f, 0.44f, 0f), new Vector3(1.08f, 0.04f, 2.2f));
        ModelParts.Box(root, "Stop Arm", Palette.BarrierRed, new Vector3(-0.54f, 0.6f, -0.78f), new Vector3(0.04f, 0.14f, 0.14f));
        Wheels(root, 0.4f, 0.47f, -0.72f, 0.74f);
        Lights(root, 0.34f, 0.36f, 1.06f);
    }

    private static void Pickup(Transform root)
    {
        Hull(root, Palette.PickupBody, 1f, 0.24f, 0.58f, -HalfLength, HalfLength);
        Cabin(root, Palette.PickupBody, 0.92f, 0.58f, 0.92f, -0.5f, 0.12f);
        ModelParts.Box(root, "Bed", Palette.Trim, new Vector3(0f, 0.59f, 0.64f), new Vector3(0.86f, 0.02f, 0.86f));
        // The sides' outer faces lie at 0.5, flush with the 1-wide hull, and they rise from its
        // top at 0.58 to 0.76, level with the tailgate and bed front.
        foreach (var x in (ReadOnlySpan<float>)[-0.465f, 0.465f])
            ModelParts.Box(root, "Bed Side", Palette.PickupBody, new Vector3(x, 0.67f, 0.64f), new Vector3(0.07f, 0.18f, 0.92f));
        ModelParts.Box(root, "Tailgate", Palette.PickupBody, new Vector3(0f, 0.67f, 1.07f), new Vector3(1f, 0.18f, 0.06f));
        ModelParts.Box(root, "Bed Front", Palette.PickupBody, new Vector3(0f, 0.67f, 0.18f), new Vector3(1f, 0.18f, 0.06f));
        // Its underside is at 0.60, the top of the bed.
        ModelParts.Box(root, "Crate", Palette.Wood, new Vector3(0.12f, 0.76f, 0.6f), new Vector3(0.36f, 0.32f, 0.36f));
        Wheels(root, 0.48f, 0.47f, -0.7f, 0.7f);
        Lights(root, 0.48f, 0.32f, 1f);
    }

    private static void Jeep(Transform root)
    {
        // The hull stops at 0.96 instead of HalfLength to leave room for the spare wheel, which
        // then ends at about 1.095, still inside the footprint.
        Hull(root, Palette.Jeep, 1f, 0.28f, 0.7f, -HalfLength, 0.96f);
        Cabin(root, Palette.Black, 0.96f, 0.7f, 1f, -0.22f, 0.92f);
        ModelParts.Box(root, "Grille", Palette.Trim, new Vector3(0f, 0.5f, -1.11f), new Vector3(0.56f, 0.26f, 0.03f));
        foreach (var x in (ReadOnlySpan<float>)[-0.36f, 0.36f])
        {
            // The cylinder's flat faces point up and down until it is turned 90 degrees about x,
            // which makes them face forward and back.
            ModelParts.Part(root, "Headlamp", MeshShape.Cylinder, Palette.Headlight, new Vector3(x, 0.56f, -1.11f),
                new Vector3(0.16f, 0.04f, 0.16f), Rotations.Euler(90f, 0f, 0f));
            // Fenders share their z with the axles given to Wheels below, and their underside at
            // 0.57 clears the 0.54 tyres; move or enlarge the wheels and these must follow.
            ModelParts.Box(root, "Fender", Palette.Black, new Vector3(x * 1.4f, 0.6f, -0.68f), new Vector3(0.1f, 0.06f, 0.6f));
            ModelParts.Box(root, "Fender", Palette.Black, new Vector3(x * 1.4f, 0.6f, 0.62f), new Vector3(0.1f, 0.06f, 0.6f));
        }
        ModelParts.Part(root, "Spare Wheel", MeshShape.Cylinder, Palette.Tyre, new Vector3(0f, 0.62f, 1.03f),
            new Vector3(0.42f, 0.13f, 0.42f), Rotations.Euler(90f, 0f, 0f));
        // Placed by hand because Lights puts tail lights at HalfLength, 0.14 behind this shorter
        // hull.
        ModelParts.Box(root, "Taillight", Palette.Taillight, new Vector3(-0.4f, 0.5f, 0.97f), new Vector3(0.12f, 0.12f, 0.04f));
        ModelParts.Box(root, "Taillight", Palette.Taillight, new Vector3(0.4f, 0.5f, 0.97f), new Vector3(0.12f, 0.12f, 0.04f));
        Wheels(root, 0.54f, 0.46f, -0.68f, 0.62f);
    }

    private static void Van(Transform root)
    {
        // Two hulls make the stepped nose: the tall body starts at -0.94, and the hood reaches
        // back to -0.9, overlapping it by 0.04 so no gap opens between them.
        Hull(root, Palette.Van, 1.04f, 0.2f, 0.96f, -0.94f, HalfLength);
        Hull(root, Palette.Van, 1.04f, 0.2f, 0.56f, -HalfLength, -0.9f);
        ModelParts.Box(root, "Windscreen", Palette.Glass, new Vector3(0f, 0.76f, -0.95f), new Vector3(0.96f, 0.32f, 0.04f));
        ModelParts.Box(root, "Cab Windows", Palette.Glass, new Vector3(0f, 0.76f, -0.7f), new Vector3(1.06f, 0.28f, 0.42f));
        ModelParts.Box(root, "Stripe", Palette.VanStripe, new Vector3(0f, 0.46f, 0f), new Vector3(1.06f, 0.12f, 2.2f));
        ModelParts.Box(root, "Roof Vent", Palette.Hub, new Vector3(0f, 0.99f, 0.6f), new Vector3(0.4f, 0.06f, 0.3f));
        // Centre 0.08 and length 2.04 span the tall body's roof exactly, from -0.94 to 1.1.
        foreach (var x in (ReadOnlySpan<float>)[-0.3f, 0.3f])
            ModelParts.Box(root, "Roof Stripe", Palette.VanStripe, new Vector3(x, 0.965f, 0.08f), new Vector3(0.14f, 0.01f, 2.04f));
        ModelParts.Box(root, "Rear Windows", Palette.Glass, new Vector3(0f, 0.76f, 1.1f), new Vector3(0.8f, 0.26f, 0.04f));
        ModelParts.Box(root, "Door Line", Palette.Trim, new Vector3(0f, 0.66f, 0.06f), new Vector3(1.06f, 0.5f, 0.03f));
        Wheels(root, 0.42f, 0.47f, -0.7f, 0.74f);
        Lights(root, 0.4f, 0.36f, 1.04f);
    }

    private static void Truck(Transform root)
    {
        // The chassis carries both halves: the cab ends at -0.42 and the cargo box starts at
        // -0.38, so it alone bridges the 0.04 gap. Its top at 0.32 is also the cargo box's floor.
        ModelParts.Box(root, "Chassis", Palette.Trim, new Vector3(0f, 0.26f, 0f), new Vector3(0.9f, 0.12f, 2.2f));
        Hull(root, Palette.TruckCab, 1.04f, 0.3f, 0.96f, -HalfLength, -0.42f);
        ModelParts.Box(root, "Windscreen", Palette.Glass, new Vector3(0f, 0.76f, -1.1f), new Vector3(0.94f, 0.28f, 0.04f));
        ModelParts.Box(root, "Cab Windows", Palette.Glass, new Vector3(0f, 0.76f, -0.82f), new Vector3(1.06f, 0.24f, 0.36f));
        ModelParts.Box(root, "Cargo Box", Palette.Cargo, new Vector3(0f, 0.66f, 0.36f), new Vector3(1.08f, 0.68f, 1.48f));
        ModelParts.Box(root, "Cargo Stripe", Palette.BarrierRed, new Vector3(0f, 0.74f, 0.36f), new Vector3(1.1f, 0.1f, 1.4f));
        ModelParts.Box(root, "Cargo Roof", Palette.Hub, new Vector3(0f, 1.0f, 0.36f), new Vector3(1.02f, 0.02f, 1.42f));
        // The rear axles are 0.42 apart, exactly one wheel diameter, so the tyres just touch; a
        // larger diameter would make them overlap.
        Wheels(root, 0.42f, 0.47f, -0.76f, 0.42f, 0.84f);
        Lights(root, 0.42f, 0.36f, 1.04f);
    }
}
