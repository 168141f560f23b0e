/*
 * Draws a scene's navigation rectangles and then its collider boxes through rlgl's vertex batch,
 * with depth testing off so that walls and ground don't hide them. Draw is the entry point and
 * leaves depth testing on when it returns. Positions go out in world space, so the camera's
 * matrices must already be loaded. The box list and corner array are reused between calls, so one
 * instance can't serve two draws at once.
 */
using System.Numerics;
using Parkline.Engine.Navigation;
using Parkline.Engine.Physics;
using Parkline.Engine.Scenes;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The 3D half of the F3 view: physics collider boxes as wire frames (solid green, triggers orange)
/// and the navigation mesh's walkable area as a blue film on the ground.
/// </summary>
public sealed class DebugWorldPainter
{
    private const float NavLift = 0.05f;
    /// <summary>
    /// Pairs of corner indices that differ in exactly one bit, so each is one box edge: 0-1 runs
    /// along X, 1-3 along Y, 0-4 along Z.
    /// </summary>
    private static readonly (int, int)[] Edges =
    [
        (0, 1), (1, 3), (3, 2), (2, 0), (4, 5), (5, 7), (7, 6), (6, 4), (0, 4), (1, 5), (2, 6), (3, 7),
    ];

    private readonly List<ColliderBox> boxes = [];
    private readonly Vector3[] corners = new Vector3[8];

    public void Draw(Scene scene)
    {
        // Batched vertices are drawn with the state in force at the flush, so earlier geometry
        // must go out before depth testing is turned off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        DrawWalkable(scene.Navigation.Mesh);
        scene.Physics.GetColliderBoxes(boxes);
        Rlgl.Begin((int)DrawMode.Lines);
        foreach (var box in boxes)
        {
            if (box.IsTrigger)
                Rlgl.Color4ub(255, 160, 40, 255);
            else
                Rlgl.Color4ub(60, 255, 120, 255);
            for (var i = 0; i < 8; i++)
            {
                // Bits 0, 1 and 2 of i choose the X, Y and Z side: i = 5 gives (1, -1, 1). Edges
                // relies on this numbering.
                var sign = new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
                corners[i] = box.Center + Vector3.Transform(sign * box.HalfExtents, box.Rotation);
            }
            foreach (var (a, b) in Edges)
            {
                Vertex(corners[a]);
                Vertex(corners[b]);
            }
        }
        Rlgl.End();
        // Flushes these shapes while depth testing is still off; enabling it first would let the
        // world hide them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    private static void DrawWalkable(GridNavMesh mesh)
    {
        var y = mesh.GroundY + NavLift;
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(60, 140, 255, 70);
        foreach (var rect in mesh.WalkableRects)
        {
            // The corners go round the rectangle counter-clockwise seen from above, so the film
            // faces up and survives back-face culling.
            Vertex(new Vector3(rect.MinX, y, rect.MinZ));
            Vertex(new Vector3(rect.MinX, y, rect.MaxZ));
            Vertex(new Vector3(rect.MaxX, y, rect.MaxZ));
            Vertex(new Vector3(rect.MaxX, y, rect.MinZ));
        }
        Rlgl.End();
        Rlgl.Begin((int)DrawMode.Lines);
        Rlgl.Color4ub(120, 190, 255, 200);
        foreach (var rect in mesh.WalkableRects)
        {
            Line(new Vector3(rect.MinX, y, rect.MinZ), new Vector3(rect.MaxX, y, rect.MinZ));
            Line(new Vector3(rect.MaxX, y, rect.MinZ), new Vector3(rect.MaxX, y, rect.MaxZ));
            Line(new Vector3(rect.MaxX, y, rect.MaxZ), new Vector3(rect.MinX, y, rect.MaxZ));
            Line(new Vector3(rect.MinX, y, rect.MaxZ), new Vector3(rect.MinX, y, rect.MinZ));
        }
        Rlgl.End();
    }

    private static void Line(Vector3 a, Vector3 b)
    {
        Vertex(a);
        Vertex(b);
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
