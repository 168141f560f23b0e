/*
 * Builds a key from two rings and three boxes under a group raised to Height. The parts span x
 * from -0.36 to 0.33 around the group's origin, so a spin about y turns the key nearly about its
 * middle.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>A key about 0.7 long, upright, its bow to the left. The returned group is the part to spin about y.</summary>
internal static class KeyModel
{
    public const float Height = 0.5f;

    public static GameObject Build(Transform parent)
    {
        var key = ModelParts.Group(parent, "Key Model", new Vector3(0f, Height, 0f));
        var t = key.Transform;
        // Rings lie flat by default; a quarter turn about x stands them up.
        var upright = Rotations.Euler(90f, 0f, 0f);
        ModelParts.Part(t, "Bow", MeshShape.Ring, Palette.KeyMetal, new Vector3(-0.2f, 0f, 0f), new Vector3(0.32f, 1f, 0.32f), upright);
        ModelParts.Part(t, "Bow Back", MeshShape.Ring, Palette.KeyMetal, new Vector3(-0.2f, 0f, 0.02f), new Vector3(0.32f, 1f, 0.32f), upright);
        ModelParts.Box(t, "Shaft", Palette.KeyMetal, new Vector3(0.12f, 0f, 0f), new Vector3(0.38f, 0.07f, 0.06f));
        // Both teeth start inside the shaft, so no gap shows, and hang to different depths.
        ModelParts.Box(t, "Tooth", Palette.KeyMetal, new Vector3(0.22f, -0.07f, 0f), new Vector3(0.06f, 0.1f, 0.06f));
        ModelParts.Box(t, "Tooth", Palette.KeyMetal, new Vector3(0.3f, -0.06f, 0f), new Vector3(0.06f, 0.08f, 0.06f));
        return key;
    }
}
