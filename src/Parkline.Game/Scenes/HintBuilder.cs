/*
 * Prepares the hint feature: a LevelHints script, the paths it can show, a fixed pool of hidden
 * dots and the button that asks for a hint. Build needs the parking set's manager and the level
 * list, turns each level's stored solution into ground points through PathsOf, and makes the dots
 * once so they can be reused. Dots and button start inactive. The scene builder calls it before
 * the play screen, so that screen's dialogs draw over the button.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Game.Content;
using Parkline.Game.Icons;
using Parkline.Game.Levels;

namespace Parkline.Game.Scenes;

/// <summary>The hint button of the play screen and the dots it lays, with every level's stored paths bound.</summary>
internal static class HintBuilder
{
    /// <summary>
    /// The size of the pool, and so the number of dots the script has to lay a path with.
    /// </summary>
    private const int DotCount = 90;
    private const float DotHeight = 0.04f;
    private static readonly Color DotColor = Color.FromBytes(236, 240, 255);

    public static LevelHints Build(ParkingSet set, IReadOnlyList<LevelData> levels)
    {
        var root = new GameObject("LevelHints");
        var hints = root.AddComponent<LevelHints>();
        hints.myGamePlayeScript = set.Manager;
        // Indexed by position in the level list and then by car, both from zero, so the list must
        // keep the order the level numbers follow.
        hints.Paths = levels.Select(PathsOf).ToArray();
        hints.Dots = Dots(root.Transform);

        var canvas = UiFactory.FullScreen(null, "HintCanvas").Transform;
        var button = UiFactory.Button(canvas, "HintButton", "Hint", null, new Vector2(0.5f, 1f), new Vector2(-330f, -24f), new Vector2(220f, 64f),
            UiFactory.Orange, hints.HintButtonClicked, PlayScreenBuilder.PlayFontSize).GameObject;
        hints.HintButton = button;
        // A child of the button, so it disappears with it whatever its own state.
        hints.PaidMark = UiFactory.Icon(button.Transform, "HintVideoIcon", Icon.Video, new Vector2(0f, 0.5f), new Vector2(16f, 0f), 36f, Color.White)
            .GameObject;
        button.SetActive(false);
        return hints;
    }

    // From each car's start place along its stored path; a car without one gets none.
    private static Vector3[][] PathsOf(LevelData level)
    {
        var paths = new Vector3[level.Cars.Count][];
        for (var car = 0; car < paths.Length; car++)
        {
            // The solution list may be shorter than the car list: with three cars and two stored
            // paths, the third car gets an empty path. A stored path of four points becomes five,
            // the car's start place first.
            var solution = car < level.Solution.Count ? level.Solution[car] : [];
            paths[car] = solution.Count == 0
                ? []
                : [Ground(level.Cars[car]), .. solution.Select(Ground)];
        }
        return paths;
    }

    /// <summary>
    /// A plan point's Y is the world's Z: (2, -3) becomes (2, 0.04, -3), just above the ground.
    /// </summary>
    private static Vector3 Ground(Vector2 point) => new(point.X, DotHeight, point.Y);

    private static GameObject[] Dots(Transform parent)
    {
        // Over everything: a wreck standing on the way must not hide the dots under it.
        var material = new Material("Hint dot", DotColor) { Lit = false, OnTop = true };
        // The dots share one material, so changing its colour recolours the whole pool.
        var dots = new GameObject[DotCount];
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = new GameObject($"Hint dot {i}", parent);
            dot.Transform.LocalScale = new Vector3(0.18f, 0.02f, 0.18f);
            var renderer = dot.AddComponent<MeshRenderer>();
            renderer.Shape = MeshShape.Cylinder;
            renderer.Material = material;
            dot.SetActive(false);
            dots[i] = dot;
        }
        return dots;
    }
}
