/*
 * Builds a glowing cube inside a frame of twelve bars, with a star laid on top, all under one
 * group at ground level.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>A glowing crate, a 1.0 cube standing on the ground, framed in gold with a spark on its lid.</summary>
internal static class MagicBoxModel
{
    public const float Size = 1f;

    public static GameObject Build(Transform parent)
    {
        var crate = ModelParts.Group(parent, "Magic Box Model", Vector3.Zero);
        var t = crate.Transform;
        ModelParts.Box(t, "Glow", Palette.Magic, new Vector3(0f, 0.5f, 0f), new Vector3(0.94f, 0.94f, 0.94f));
        const float edge = 0.1f;
        // Puts the bars' centres on the glow's faces (0.94 / 2), so the frame stands 0.05 proud of
        // them.
        const float reach = 0.47f;
        foreach (var a in (ReadOnlySpan<float>)[-reach, reach])
        {
            // Four passes give four posts and eight rails. For posts b is a z offset, for rails a
            // height: a = -0.47, b = 0.47 adds one corner post and the top rails of two sides.
            foreach (var b in (ReadOnlySpan<float>)[-reach, reach])
            {
                ModelParts.Box(t, "Post", Palette.MagicFrame, new Vector3(a, 0.5f, b), new Vector3(edge, Size, edge));
                ModelParts.Box(t, "Rail", Palette.MagicFrame, new Vector3(0f, 0.5f + b, a), new Vector3(Size, edge, edge));
                ModelParts.Box(t, "Rail", Palette.MagicFrame, new Vector3(a, 0.5f + b, 0f), new Vector3(edge, edge, Size));
            }
        }
        // The turned square and two crossed bars make a four-pointed star; the bars' tops are
        // 0.005 higher than the square's.
        ModelParts.Part(t, "Spark", MeshShape.Cube, Palette.MagicSpark, new Vector3(0f, 1.02f, 0f), new Vector3(0.26f, 0.05f, 0.26f), Rotations.Yaw(45f));
        ModelParts.Box(t, "Spark", Palette.MagicSpark, new Vector3(0f, 1.02f, 0f), new Vector3(0.07f, 0.06f, 0.5f));
        ModelParts.Box(t, "Spark", Palette.MagicSpark, new Vector3(0f, 1.02f, 0f), new Vector3(0.5f, 0.06f, 0.07f));
        return crate;
    }
}
