/*
 * Builds by hand the named, tagged and wired objects that stand in for a parking level, and reads
 * back which skin of its car is active. Build creates everything in the current scene and returns
 * nothing, so later code reaches the objects by name, tag or component. ShownSkin depends on the
 * hierarchy Build lays out and can only run after it.
 */
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Scenes;

namespace Parkline.Testing.Game.Shell;

/// <summary>
/// The least of a parking set the shell works with: one level with one start marker, one car whose
/// body holds ten skins, the level manager and path drawing, the play controls, the ground, the road,
/// the completion dialog and the camera.
/// </summary>
internal static class ParkingStandIn
{
    public const int SkinCount = VehicleCatalog.VehicleCount;

    public static void Build()
    {
        var eye = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        eye.Transform.Position = new System.Numerics.Vector3(0f, 20f, 10f);
        eye.Transform.LookAt(System.Numerics.Vector3.Zero);
        eye.AddComponent<Camera>();

        var ground = new GameObject("Ground") { Tag = "Plane" };
        new GameObject(ParkingParts.RoadSurfaceName, ground.Transform).AddComponent<MeshRenderer>();
        new GameObject(ParkingParts.GroundSurfaceName, ground.Transform).AddComponent<MeshRenderer>();

        var levels = new GameObject("Levels");
        var level = new GameObject("Level 1", levels.Transform);
        level.AddComponent<LevelCounterScript>().CarsParkingCounter = 1;
        level.SetActive(false);
        var markers = new GameObject("Level 1 markers");
        new GameObject("Car 1 start", markers.Transform).Transform.Position = new System.Numerics.Vector3(-6f, 0f, 4f);

        var car = new GameObject("Car 1");
        new GameObject("Car 1 shadow", car.Transform);
        var body = new GameObject("Player 1", car.Transform) { Tag = "Car1" };
        // Has to stay the first child of the body: ShownSkin fetches it with GetChild(0), so
        // adding another child before it would make that method count the wrong objects.
        var skins = new GameObject("Skins", body.Transform);
        // Every skin starts inactive, so ShownSkin gives -1 until other code switches one on.
        for (var i = 0; i < SkinCount; i++)
            new GameObject($"Skin {i}", skins.Transform).SetActive(false);
        new GameObject("Bulldozer", body.Transform).SetActive(false);

        new GameObject(SceneSounds.ButtonClick).AddComponent<AudioSource>().Clip = "click";
        var controls = new GameObject(ParkingParts.PlayControlsName);
        controls.AddComponent<RectTransform>().Stretch = true;
        var complete = new GameObject("GameCompleteDialouge");
        complete.AddComponent<RectTransform>().Stretch = true;
        complete.SetActive(false);

        var manager = new GameObject("GamePlay");
        var levelManager = manager.AddComponent<GamePlayeScript>();
        levelManager.MainLevelsObj = levels;
        levelManager.CarPositions = [markers];
        // Only the first of the four slots holds a car; code that walks this array meets nulls in
        // the rest.
        levelManager.Cars = [car, null, null, null];
        levelManager.GameCompleteDialouge = complete;
        manager.AddComponent<PathCreator>().myGamePlayeScript = levelManager;
    }

    /// <summary>The index of the one skin the test car shows, or -1.</summary>
    public static int ShownSkin()
    {
        // The null-forgiving operator means a missing "Player 1" ends in a NullReferenceException
        // here, not in a -1 result.
        var skins = GameObject.Find("Player 1")!.Transform.GetChild(0);
        var shown = -1;
        for (var i = 0; i < skins.ChildCount; i++)
        {
            // A second active skin turns the result into -2, and it stays there because -2 no
            // longer equals -1. With skins 3 and 7 active, shown goes -1, 3, -2; with only skin 3
            // active it ends at 3.
            if (skins.GetChild(i).GameObject.ActiveSelf)
                shown = shown == -1 ? i : -2;
        }
        return shown;
    }
}
