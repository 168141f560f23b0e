/*
 * Looks up the parking scene's main pieces once, when From is called, and keeps the references for
 * later use. Each lookup walks the scene's objects in order and takes the first match, by
 * component, name or tag. A piece that isn't found is null, so callers must allow for that, as the
 * two methods that add to the scene do by returning early.
 */
using System.Numerics;
using Parkline.Engine;

namespace Parkline.Game;

/// <summary>The pieces of the parking set that the shell switches, found in the scene being built.</summary>
internal sealed class ParkingParts
{
    public const string PlayControlsName = "GamePlayButtons";
    public const string RoadName = "MainPath";

    // Half the visible height and the picture's shape that frame the whole lot, kerbs included.
    public const float CameraSize = 8.4f;
    /// <summary>
    /// Half a height of 8.4 shows 16.8 units from top to bottom and, at 16:9, about 29.9 across.
    /// </summary>
    public const float CameraAspect = 16f / 9f;

    private ParkingParts(Scene scene)
    {
        LevelManager = First<GamePlayeScript>(scene);
        PathDrawing = First<PathCreator>(scene);
        PlayControls = Named(scene, PlayControlsName);
        Ground = Tagged(scene, "Plane")?.GetComponent<MeshRenderer>();
        Road = Named(scene, RoadName)?.GetComponent<MeshRenderer>();
        // Only the first object with the tag is examined; if it has no Camera, the result is null
        // even when a later one has.
        Camera = Tagged(scene, Tags.MainCamera)?.GetComponent<Camera>();
    }

    public GamePlayeScript? LevelManager { get; }

    public PathCreator? PathDrawing { get; }

    public GameObject? PlayControls { get; }

    public MeshRenderer? Ground { get; }

    public MeshRenderer? Road { get; }

    public Camera? Camera { get; }

    public static ParkingParts From(Scene scene) => new(scene);

    /// <summary>Puts a "save picture" button on the level's completion dialog.</summary>
    public void AddSavePictureButton(CaptureScreen capture)
    {
        // The dialog must already be assigned to the level manager, or no button is added.
        if (LevelManager?.GameCompleteDialouge is not { } dialog)
            return;
        DialogBuilder.Button(dialog.Transform, "Save picture", "Save picture", "camera", new Vector2(1f, 1f), new Vector2(-24f, -24f),
            new Vector2(270f, 72f), DialogBuilder.Sky, capture.Save, 28f);
    }

    /// <summary>
    /// Each call adds another CameraSizeScript, so call it once per scene.
    /// </summary>
    public void FrameCamera()
    {
        if (Camera is null)
            return;
        var size = Camera.GameObject.AddComponent<CameraSizeScript>();
        size.orthographicSize = CameraSize;
        size.aspect = CameraAspect;
    }

    private static T? First<T>(Scene scene) where T : Component
    {
        foreach (var obj in scene.Objects)
        {
            if (obj.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    private static GameObject? Named(Scene scene, string name)
    {
        foreach (var obj in scene.Objects)
        {
            if (obj.Name == name)
                return obj;
        }
        return null;
    }

    private static GameObject? Tagged(Scene scene, string tag)
    {
        foreach (var obj in scene.Objects)
        {
            if (obj.Tag == tag)
                return obj;
        }
        return null;
    }
}
