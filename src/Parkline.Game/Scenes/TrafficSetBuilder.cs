/*
 * Assembles the traffic run in code from helpers that each make objects with their components, and
 * returns a TrafficSet holding the parts a caller needs. Build drives it all: the world and its
 * GamePlayHandler come first, then the templates, then the HUD, bus, road, street and traffic,
 * with later steps taking what earlier ones made. Last, it wires the HUD to the bus and gives a
 * TrafficRunEntry the world, HUD root and cameras it works on.
 */
using System.Numerics;
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Engine.Rendering;
using Parkline.Engine.Scenes;
using Parkline.Game.Traffic;

namespace Parkline.Game.Scenes;

/// <summary>
/// Builds the traffic run into the game scene: a road away from the parking lot with cross streets,
/// the bus, waypoints, traffic on splines in three levels, a traffic light with its red-light zones,
/// diamonds, edge zones, a hazard, scenery, two camera views, the HUD and its dialogs. The run's world
/// stays inactive, so nothing of it wakes, until <see cref="TrafficRunEntry.Enter"/> is called.
/// </summary>
public static partial class TrafficSetBuilder
{
    public const string WorldName = "TrafficRun";
    public const string EntryName = "TrafficRunEntry";

    public static TrafficSet Build(Scene scene, TrafficSetContext context)
    {
        var templates = new TrafficTemplates();
        scene.Loop.Services.Set(templates);
        var origin = context.Origin;

        var world = new GameObject(WorldName);
        // Switched off before it gets any child, so components added below it join an inactive
        // hierarchy.
        world.SetActive(false);
        world.Transform.Position = origin;
        var controllerObj = new GameObject("GamePlayHandler", world.Transform);
        var run = controllerObj.AddComponent<GamePlayHandler>();
        BuildSounds(world.Transform);

        templates.Add(WaypointsTemplate(origin));
        templates.Add(TrafficTemplate(TrafficTemplates.Level2Traffic, origin, 1));
        templates.Add(TrafficTemplate(TrafficTemplates.Level3Traffic, origin, 2));

        var hud = BuildHud(run);
        var bus = BuildBus(world.Transform, run, hud);
        BuildRoad(world.Transform, hud);
        BuildStreet(world.Transform, bus.Car.Transform, run.Secondcam, origin);
        BuildTraffic(world.Transform, run, origin);
        hud.TapControl.OnClick.Add(bus.Car.onTapClick);
        hud.SignalAhead.Bus = bus.Car.Transform;
        hud.SignalAhead.LegLength = TrafficSetLayout.WaypointSpacing;
        // Crossings are stored relative to the road, so the origin's z is added. With an origin z
        // of 0 the lights lie at -68, -148 and -228; the first is waypoint 7 at -(8 + 8 * 7) =
        // -64, less half a spacing of 4.
        hud.SignalAhead.LightZ = [.. TrafficSetLayout.SignalCrossings.Select(z => origin.Z + z)];

        // Has no parent, so the world being inactive does not switch the entry off too.
        var entryObj = new GameObject(EntryName);
        var entry = entryObj.AddComponent<TrafficRunEntry>();
        entry.World = world;
        entry.Hud = hud.Root;
        entry.RunCameras = bus.Cameras;
        // With no camera in the context, the first object named "Main Camera" is taken; if none
        // matches, this stays null.
        entry.MenuCamera = context.MenuCamera ?? scene.Objects.FirstOrDefault(o => o.Name == "Main Camera");
        return new TrafficSet(entry, world, run, bus.Car, hud.TapControl);
    }

    private static void BuildSounds(Transform parent)
    {
        var root = new GameObject("TrafficSounds", parent);
        Sound(root.Transform, TrafficSounds.Traffic, "traffic", loop: true);
        Sound(root.Transform, TrafficSounds.BackgroundMusic, "music", loop: true).Bus = AudioBus.Music;
        Sound(root.Transform, TrafficSounds.Fail, "fail");
        Sound(root.Transform, TrafficSounds.Diamond, "diamond");
    }

    private static AudioSource Sound(Transform parent, string name, string clip, bool loop = false)
    {
        var source = new GameObject(name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    private static MeshRenderer Block(Transform parent, string name, MeshShape shape, Vector3 localPosition, Vector3 scale, Color color)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(name, color);
        return renderer;
    }

    private static T Trigger<T>(Transform parent, string name, Vector3 localPosition, Vector3 size) where T : Script, new()
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        // The script goes on last, so the box is already sized and marked as a trigger when the
        // script is added.
        return obj.AddComponent<T>();
    }
}
