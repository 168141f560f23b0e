using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.Scenes;
using Parkline.Game.Content;
using Parkline.Game.Levels;

namespace Parkline.Game.Scenes;

/// <summary>Builds the game scene (build index 1): camera and light, the parking set and its play screen.</summary>
public static class GameSceneBuilder
{
    /// <summary>Half the visible height of the fixed orthographic view, in world units.</summary>
    public const float CameraOrthographicSize = 7.5f;

    /// <summary>The view's width over its height.</summary>
    public const float CameraAspect = 16f / 9f;

    private const float CameraPitch = 50f;
    private const float CameraDistance = 40f;

    /// <summary>
    /// Builds the scene's objects into <paramref name="scene"/> area by area, yielding the share done
    /// after each, so a background load shows its progress. A broken level file stops the build with a
    /// message naming the file and the field.
    /// </summary>
    public static IEnumerable<float> BuildInSteps(Scene scene, GameOptions options)
    {
        IReadOnlyList<LevelData> levels = LevelLibrary.Load(options.AssetFolder);
        // A generated level to play goes after the twenty, where the level manager looks for it.
        if (GamePlayeScript.PendingLevel is { } generated)
            levels = [.. levels, generated.Level];
        yield return 0.3f;
        var set = Build(levels, options);
        yield return 0.65f;
        MenuSetBuilder.Build(scene, options.AssetFolder);
        yield return 0.8f;
        // After the menu: the run borrows the menu's main camera.
        TrafficSetBuilder.Build(scene, new TrafficSetContext());
        // Last, so its panel covers the menu while a generated level is made.
        PreparerBuilder.Build(set, options);
        yield return 1f;
    }

    internal static ParkingSet Build(IReadOnlyList<LevelData> levels, GameOptions options)
    {
        var camera = BuildCamera();
        BuildLight();
        var sounds = SoundsBuilder.Build();
        var set = ParkingSetBuilder.Build(levels, VehiclesFile.Load(options.AssetFolder).Driving, options, camera, sounds);
        // Before the play screen, so its pause and completion dialogs cover the hint button.
        HintBuilder.Build(set, levels);
        PlayScreenBuilder.Build(set, sounds);
        return set;
    }

    private static Camera BuildCamera()
    {
        var obj = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = CameraOrthographicSize;
        camera.NearClip = 1f;
        camera.FarClip = 120f;
        camera.Background = Color.FromBytes(120, 170, 110);
        // Tilted down over the lot, looking up the screen (-z), the lot's centre in the middle of the picture.
        var rotation = Rotations.Euler(-CameraPitch, 0f, 0f);
        obj.Transform.Rotation = rotation;
        obj.Transform.Position = new Vector3(0f, 0f, -0.4f) - Vector3.Transform(-Vector3.UnitZ, rotation) * CameraDistance;
        return camera;
    }

    private static void BuildLight()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(-55f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.1f;
        light.Color = Color.FromBytes(255, 246, 228);
    }
}
