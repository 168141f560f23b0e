/*
 * Assembles the bus of the traffic run: a kinematic body with one holder per vehicle model, the
 * steering and driving scripts, sounds, crash bursts and two cameras. BuildBus needs the HUD
 * first, because the bus and the run share its progress bar and the checkPos script takes its
 * score text. It fills the run's fields as it goes and returns only the car and the camera root.
 * WaypointsTemplate is a separate recipe for the targets.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Engine.Rendering;
using Parkline.Game.Content;
using Parkline.Game.Models;
using Parkline.Game.Traffic;

namespace Parkline.Game.Scenes;

public static partial class TrafficSetBuilder
{
    /// <summary>
    /// What the caller still needs after the build: the driving script, and the camera root, which
    /// is handed over switched off.
    /// </summary>
    private sealed record BusParts(CarClass Car, GameObject Cameras);

    private static BusParts BuildBus(Transform world, GamePlayHandler run, HudParts hud)
    {
        var start = new GameObject("carsPos", world);
        var targetPos = new GameObject("TargetPos", world);

        var busObj = new GameObject("CARS", world) { Tag = TrafficTags.Player };
        var body = busObj.AddComponent<Rigidbody>();
        // Kinematic, so collisions and gravity do not move the bus and its position is left to
        // scripts.
        body.IsKinematic = true;
        busObj.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.6f, 2.6f);
        // Half the height of 1.6, which puts the bottom of the box on the ground at 0.
        busObj.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.8f, 0f);

        run.myCars = new GameObject[VehicleCatalog.VehicleCount];
        for (var v = 0; v < VehicleCatalog.VehicleCount; v++)
        {
            var holder = new GameObject("Bus " + v, busObj.Transform);
            // A shadow plate carries the renderer the blink hides, with the model under it.
            var plate = holder.AddComponent<MeshRenderer>();
            plate.Shape = MeshShape.Plane;
            plate.CastShadows = false;
            plate.Material = new Material("BusShadow", Color.FromBytes(30, 30, 36, 120)) { Lit = false };
            VehicleModels.Build(v, holder.Transform);
            // Only vehicle 0 starts visible. The index in myCars is the vehicle number, so the
            // array must keep the catalog's order.
            holder.SetActive(v == 0);
            run.myCars[v] = holder;
        }

        var look = busObj.AddComponent<TestLookAt>();
        look.m_Speed = 240f;
        look.tire1 = Trail(busObj.Transform, "tire1", -0.7f);
        look.tire2 = Trail(busObj.Transform, "tire2", 0.7f);
        // A container with just waypoint 0 gives the steering script a target from the start. It
        // uses the same layout function as the full template, so the two agree on that point.
        var firstTargets = new GameObject("FirstTarget", world);
        new GameObject("Target 0", firstTargets.Transform).Transform.LocalPosition = TrafficSetLayout.Waypoint(0);
        look.Targets = firstTargets;

        var car = busObj.AddComponent<CarClass>();
        // The start marker is the bus's own transform, so it moves with the bus and is not a fixed
        // starting point.
        car.startMarker = busObj.Transform;
        car.speed = TrafficSetLayout.BusSpeed;
        car.TargetPos = targetPos.Transform;
        car.ProgressBar = hud.Progress;
        car.carMovingSound = Sound(busObj.Transform, "carMoving", "engineStart");
        // The idle sound is the only one of the four asked to loop.
        car.carIdleSound = Sound(busObj.Transform, "carIdle", "engineIdle", loop: true);
        car.carCrashSound = Sound(busObj.Transform, "carCrash", "crash");
        car.SkidSound = Sound(busObj.Transform, "Skid", "skid");

        var check = new GameObject("checkPos", world).AddComponent<checkPosScript>();
        check.CurrentScoreText = hud.Score;

        var effects = new GameObject("CrashEffects", busObj.Transform);
        var particles = effects.AddComponent<ParticleScript>();
        particles.crashParticle = Burst(effects.Transform, "crashParticle", Color.FromBytes(230, 230, 230), 40);
        particles.crashFireParticle = Burst(effects.Transform, "crashFireParticle", Color.FromBytes(255, 120, 30), 60);

        // Being children of the bus, the cameras follow it without any code of their own.
        var cameras = new GameObject("RunCameras", busObj.Transform);
        cameras.AddComponent<RunCameraRig>().myGamePlayHandler = run;
        // High and close behind, the bus low in the picture: most of the view is the road ahead and its crossings.
        var first = RunCamera(cameras.Transform, "Firstcam", new Vector3(0f, 12f, 11f), -38f);
        // Both views look a little above the bus. The first is 12 up and 11 back, about 47 degrees
        // above the bus's origin, but tilts down only 38, so the bus appears some 9 degrees below
        // the centre. This one works alike, with about 28 degrees against 14.
        var second = RunCamera(cameras.Transform, "Secondcam", new Vector3(0f, 3.4f, 6.5f), -14f);
        second.SetActive(false);
        // The root is switched off while the first camera stays on beneath it, so switching on the
        // root alone brings up the first view.
        cameras.SetActive(false);

        run.carsPos = start.Transform;
        run.CARS = busObj.Transform;
        run.ProgresssBar = hud.Progress;
        run.Firstcam = first;
        run.Secondcam = second;
        return new BusParts(car, cameras);
    }

    /// <summary>
    /// Only wraps the recipe: the container and its targets are made when the template is
    /// instantiated.
    /// </summary>
    private static Prefab WaypointsTemplate(Vector3 origin) => new(TrafficTemplates.Targets, () =>
    {
        var container = new GameObject("Targets");
        // Children are added in waypoint order, so a child's index matches its waypoint number.
        for (var k = 0; k < TrafficSetLayout.WaypointCount; k++)
            new GameObject("Target " + k, container.Transform).Transform.LocalPosition = TrafficSetLayout.Waypoint(k);
        return container;
    });

    /// <summary>
    /// The side offset of 0.7 lies within the bus's half width of 0.9, and a height of 0.05 keeps
    /// the mark just above the road.
    /// </summary>
    private static TrailRenderer Trail(Transform bus, string name, float side)
    {
        var obj = new GameObject(name, bus);
        obj.Transform.LocalPosition = new Vector3(side, 0.05f, 1f);
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Color = Color.FromBytes(30, 30, 30, 180);
        trail.Width = 0.25f;
        trail.Time = 1.2f;
        return trail;
    }

    private static ParticleSystem Burst(Transform parent, string name, Color color, int count)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var burst = obj.AddComponent<ParticleSystem>();
        // Without this the crash effect would go off as soon as the bus becomes active.
        burst.PlayOnAwake = false;
        burst.BurstCount = count;
        burst.StartColor = color;
        burst.Speed = 6f;
        burst.Lifetime = 1.2f;
        burst.Size = 0.3f;
        return burst;
    }

    /// <summary>
    /// The position and pitch are relative to the bus, and a negative pitch looks down.
    /// </summary>
    private static GameObject RunCamera(Transform parent, string name, Vector3 localPosition, float pitch)
    {
        var obj = new GameObject(name, parent) { Tag = Tags.MainCamera };
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalRotation = Rotations.Euler(pitch, 0f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClip = 0.5f;
        camera.FarClip = 260f;
        camera.Background = Color.FromBytes(150, 196, 235);
        return obj;
    }
}
