using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Game.Content;
using Parkline.Game.Garage;
using Parkline.Game.Models;
using Parkline.Game.Shell;

namespace Parkline.Game.Scenes;

/// <summary>
/// Builds the garage: a showroom stage with a turntable far off the parking lot, its own camera, the
/// ten display vehicles with their names, and the garage's controls and dialogs.
/// </summary>
public static partial class GarageSetBuilder
{
    /// <summary>Where the showroom stands: well outside anything the parking camera sees.</summary>
    public static readonly Vector3 StageOrigin = new(90f, 0f, 0f);

    private const float DisplayScale = 1.8f;
    private const string TurntableName = "Turntable";

    /// <summary>
    /// Builds the showroom with the ten display vehicles. Build it before the shell's UI root: the
    /// vehicles' name labels then draw under the garage's dialogs.
    /// </summary>
    public static GameObject BuildStage(VehicleCatalog vehicles)
    {
        var stage = Stage(out var turntable);
        for (var i = 0; i < BusSelectionScriptNew.VehicleCount; i++)
            DisplayVehicle(turntable, i, vehicles.Names[i]);
        stage.SetActive(false);
        return stage;
    }

    /// <summary>Puts the garage script on the UI root, with its controls and dialogs, bound to the stage and the menu.</summary>
    public static BusSelectionScriptNew Build(Transform uiRoot, MainMenuScript menu, GameObject stage, VehicleCatalog vehicles)
    {
        var garage = uiRoot.GameObject.AddComponent<BusSelectionScriptNew>();
        garage.Enabled = false;
        garage.busPrices = [.. vehicles.Prices];

        garage.CarSelectionScene = stage;
        menu.CarSelectionScene = stage;
        var turntable = stage.Transform.Find(TurntableName)!;
        for (var i = 0; i < garage.Cars.Length; i++)
            garage.Cars[i] = turntable.GetChild(i + 1).GameObject;

        var controls = BuildControls(uiRoot, garage);
        garage.CarSelectionMenu = controls;
        menu.CarSelectionButtons = controls;
        garage.MainSelectionMenu = menu.MainMenuButtons;
        garage.MainSelectionScene = menu.MainMenuScene;
        controls.SetActive(false);
        return garage;
    }

    private static GameObject Stage(out Transform turntable)
    {
        var stage = new GameObject("CarSelectionScene");
        stage.Transform.Position = StageOrigin;
        var t = stage.Transform;
        Solid(t, "Showroom floor", MeshShape.Plane, new Vector3(0f, 0f, -4f), new Vector3(40f, 1f, 30f), Color.FromBytes(46, 54, 84));
        Solid(t, "Back wall", MeshShape.Cube, new Vector3(0f, 6f, -9f), new Vector3(40f, 12f, 0.5f), Color.FromBytes(62, 78, 128));
        var amber = Color.FromBytes(196, 136, 52);
        Solid(t, "Plinth", MeshShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(5.2f, 0.2f, 5.2f), Color.FromBytes(30, 36, 60));
        var glow = Solid(t, "Plinth glow", MeshShape.Ring, new Vector3(0f, 0.21f, 0f), new Vector3(5.3f, 1f, 5.3f), amber);
        glow.Material.Lit = false;

        var pivot = new GameObject(TurntableName, t);
        pivot.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        pivot.AddComponent<Turntable>();
        Solid(pivot.Transform, "Turntable disc", MeshShape.Cylinder, new Vector3(0f, -0.1f, 0f), new Vector3(4.6f, 0.2f, 4.6f), Color.FromBytes(200, 206, 220));
        turntable = pivot.Transform;

        var eye = new GameObject("Garage Camera", t) { Tag = Tags.MainCamera };
        eye.Transform.LocalPosition = new Vector3(0f, 3.4f, 10.5f);
        eye.Transform.LookAt(StageOrigin + new Vector3(0f, 1.3f, 0f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 38f;
        camera.Background = Color.FromBytes(36, 44, 72);
        eye.AddComponent<StageCamera>();

        var fill = new GameObject("Showroom light", t);
        fill.Transform.LocalEulerAngles = new Vector3(-50f, 30f, 0f);
        var light = fill.AddComponent<Light>();
        light.Intensity = 0.45f;
        return stage;
    }

    // The turntable's first child is its disc; the display vehicles follow it in garage order.
    private static void DisplayVehicle(Transform turntable, int index, string name)
    {
        var holder = new GameObject($"Display vehicle {index}", turntable);
        holder.Transform.LocalScale = new Vector3(DisplayScale);
        VehicleModels.Build(index, holder.Transform);
        UiFactory.Label(holder.Transform, $"Vehicle name {index}", name, new Vector2(0.5f, 0f), new Vector2(0f, 118f),
            new Vector2(700f, 64f), 50f, Color.White);
        holder.SetActive(false);
    }

    private static MeshRenderer Solid(Transform parent, string name, MeshShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(name, color);
        return renderer;
    }
}
