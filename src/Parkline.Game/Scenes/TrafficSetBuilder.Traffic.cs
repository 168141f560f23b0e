/*
 * Builds the cross traffic that the bus has to pass, one group for each level. BuildTraffic puts
 * three groups in the scene, while TrafficTemplate wraps the same TrafficGroup call in a Prefab
 * for making copies. TrafficGroup fills a group through TrafficCar and, on the far level, Tanker.
 * Routes are stored as world positions with the origin already added, and vehicles start inactive.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Engine.Rendering;
using Parkline.Engine.Splines;
using Parkline.Game.Content;
using Parkline.Game.Models;
using Parkline.Game.Traffic;

namespace Parkline.Game.Scenes;

public static partial class TrafficSetBuilder
{
    private static void BuildTraffic(Transform world, GamePlayHandler run, Vector3 origin)
    {
        // Level numbers passed on count from 0. The group is built without a parent and then
        // attached with keepWorld, because its cars already include the origin and must not be
        // shifted by it again.
        run.Level1Traffic = TrafficGroup("Level1Traffic", origin, 0);
        run.Level1Traffic.Transform.SetParent(world, keepWorld: true);
        // The scene's own level-2 and level-3 groups are only counted; the run shows copies of the templates.
        run.Level2Traffic = TrafficGroup("Level2Traffic", origin, 1);
        run.Level2Traffic.Transform.SetParent(world, keepWorld: true);
        run.Level2Traffic.SetActive(false);
        run.Level3Traffic = TrafficGroup("Level3Traffic", origin, 2);
        run.Level3Traffic.Transform.SetParent(world, keepWorld: true);
        run.Level3Traffic.SetActive(false);
    }

    private static Prefab TrafficTemplate(string name, Vector3 origin, int level) => new(name, () => TrafficGroup(name, origin, level));

    /// <summary>
    /// A traffic group: two cars each way on each of its level's cross streets, all inactive, and one
    /// spare car last, which a wave never switches on. The far level also sends a tanker to the depot.
    /// </summary>
    private static GameObject TrafficGroup(string name, Vector3 origin, int level)
    {
        var group = new GameObject(name);
        var index = 0;
        // The tanker goes in before the cars, so the spare stays the last child.
        if (level == 2)
            Tanker(group.Transform, origin);
        foreach (var z in TrafficSetLayout.Crossings[level])
        {
            for (var k = 0; k < 4; k++)
            {
                // For k = 0 to 3 the cars head east, west, east, west. The first pair starts at
                // waypoint 0 and the second at 2, halfway along, so two cars in one lane start
                // apart. Speeds cycle through 7, 8.5 and 10.
                var eastbound = k % 2 == 0;
                var speed = 7f + 1.5f * ((index + level) % 3);
                TrafficCar(group.Transform, origin, z, eastbound, startPoint: k / 2 * 2, speed, index++);
            }
        }
        TrafficCar(group.Transform, origin, TrafficSetLayout.Crossings[level][0], eastbound: true, startPoint: 1, 6f, index);
        return group;
    }

    private static void TrafficCar(Transform group, Vector3 origin, float z, bool eastbound, int startPoint, float speed, int index)
    {
        var car = new GameObject("Traffic " + index, group) { Tag = TrafficTags.Enemy };
        car.SetActive(false);
        var lane = z + (eastbound ? TrafficSetLayout.LaneOffset : -TrafficSetLayout.LaneOffset);
        var from = eastbound ? -TrafficSetLayout.CrossHalfLength : TrafficSetLayout.CrossHalfLength;
        var waypoints = new Vector3[5];
        // Five evenly spaced points from one end of the cross street to the other. With a half
        // length H, an eastbound car gets x = -H, -H/2, 0, H/2, H; a westbound one gets the
        // reverse, since Sign flips the step.
        for (var w = 0; w < waypoints.Length; w++)
            waypoints[w] = origin + new Vector3(from - MathF.Sign(from) * 2f * TrafficSetLayout.CrossHalfLength * w / 4f, 0f, lane);

        var mover = car.AddComponent<SplineMove>();
        mover.LoopMode = SplineLoopMode.Restart;
        mover.Speed = speed;
        mover.StartPoint = startPoint;
        mover.Waypoints = waypoints;
        car.Transform.Position = waypoints[startPoint];

        car.AddComponent<Rigidbody>().IsKinematic = true;
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.9f, 1.6f, 3.4f);
        box.Center = new Vector3(0f, 0.8f, 0f);
        box.IsTrigger = true;
        car.AddComponent<EnemyScript>();
        var model = new GameObject("Model", car.Transform);
        VehicleModels.Build((index * 3 + 1) % VehicleCatalog.VehicleCount, model.Transform);
    }

    // Drives once into the depot at the far end, where it sets the barrels off.
    private static void Tanker(Transform group, Vector3 origin)
    {
        var tanker = new GameObject("Tanker", group) { Tag = TrafficTags.Enemy };
        tanker.SetActive(false);
        var z = TrafficSetLayout.Crossings[2][0] - TrafficSetLayout.LaneOffset;
        var mover = tanker.AddComponent<SplineMove>();
        mover.LoopMode = SplineLoopMode.Once;
        mover.Speed = 6f;
        // The last leg swings off the street to the depot's x. Its z must stay within 2 of DepotZ
        // to end inside the depot's trigger: a lane offset of 1.5 would end 5.5 below the crossing
        // centre, against the depot's 6.
        mover.Waypoints = [origin + new Vector3(-20f, 0f, z), origin + new Vector3(5f, 0f, z), origin + new Vector3(DepotX, 0f, z - 4f)];
        tanker.AddComponent<Rigidbody>().IsKinematic = true;
        var box = tanker.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 5f);
        box.Center = new Vector3(0f, 1f, 0f);
        Block(tanker.Transform, "Tank", MeshShape.Cylinder, new Vector3(0f, 1.3f, 0f), new Vector3(1.6f, 4.2f, 1.6f), Color.FromBytes(235, 235, 240))
            .Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        // The tank, laid along z, spans -2.1 to 2.1 and the cab -3.3 to -1.9, so they overlap by
        // 0.2 and no gap shows.
        Block(tanker.Transform, "Cab", MeshShape.Cube, new Vector3(0f, 1f, -2.6f), new Vector3(1.9f, 1.8f, 1.4f), Color.FromBytes(200, 50, 40));
    }
}
