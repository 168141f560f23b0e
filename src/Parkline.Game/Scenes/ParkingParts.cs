/*
 * Finds the objects of the already built parking set that the menu shell has to switch, recolour
 * or extend. The searches run once, in the constructor, so From must be called after the parking
 * set exists; objects added later are not picked up. A piece that is missing becomes null, and the
 * two methods then do nothing.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.Scenes;
using Parkline.Game.Icons;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Shell;

namespace Parkline.Game.Scenes;

/// <summary>The pieces of the parking set that the shell switches, found in the scene being built.</summary>
internal sealed class ParkingParts
{
    public const string PlayControlsName = "PlayCanvas";
    // The lot's asphalt and the grass around it, as the ground model names them.
    public const string GroundSurfaceName = "Asphalt";
    public const string RoadSurfaceName = "Grass";

    /// <summary>
    /// Ground and Road are searched only beneath the object tagged as the plane, which
    /// ParkingSetBuilder.BuildGround creates.
    /// </summary>
    private ParkingParts(Scene scene)
    {
        LevelManager = First<GamePlayeScript>(scene);
        PathDrawing = First<PathCreator>(scene);
        PlayControls = Named(scene, PlayControlsName);
        var ground = Tagged(scene, ParkingTags.Plane)?.Transform;
        Ground = Descendant(ground, GroundSurfaceName)?.GetComponent<MeshRenderer>();
        Road = Descendant(ground, RoadSurfaceName)?.GetComponent<MeshRenderer>();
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
        if (LevelManager?.GameCompleteDialouge is not { } dialog)
            return;
        UiFactory.Button(dialog.Transform, "Save picture", "Save picture", Icon.Camera, new Vector2(1f, 1f), new Vector2(-24f, -24f),
            new Vector2(270f, 72f), UiFactory.Sky, capture.Save, 28f);
    }

    /// <summary>
    /// Adds a new component on each call, so call it once per scene.
    /// </summary>
    public void FrameCamera()
    {
        if (Camera is null)
            return;
        var size = Camera.GameObject.AddComponent<CameraSizeScript>();
        size.orthographicSize = GameSceneBuilder.CameraOrthographicSize;
        size.aspect = GameSceneBuilder.CameraAspect;
    }

    /// <summary>
    /// Returns the first match in the scene's object order, so a second object with the same
    /// component is ignored.
    /// </summary>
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

    /// <summary>
    /// Searches depth first and tests the root itself before its children. Only the name counts: if
    /// the first match has no MeshRenderer, the constructor gets null and looks no further.
    /// </summary>
    private static GameObject? Descendant(Transform? root, string name)
    {
        if (root is null)
            return null;
        if (root.GameObject.Name == name)
            return root.GameObject;
        for (var i = 0; i < root.ChildCount; i++)
        {
            if (Descendant(root.GetChild(i), name) is { } found)
                return found;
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
