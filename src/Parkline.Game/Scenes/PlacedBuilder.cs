using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Game.Content;
using Parkline.Game.Models;
using Parkline.Game.Parking;

namespace Parkline.Game.Scenes;

/// <summary>Builds the things a level places: bays, coins, keys, magic boxes and obstacles, each with its tag and collider.</summary>
internal static class PlacedBuilder
{
    public static readonly Vector3 BaySize = new(1.7f, 0.05f, 2.9f);

    public static readonly Vector3 MagicBoxSize = Vector3.One;

    // A car parks once it is a third in, whichever end it comes in by, and then slides the rest of the way;
    // the trigger keeps well clear of the bay's lines, so a car sweeping past outside them does not park.
    public static readonly Vector3 BayTriggerSize = new(0.8f, 1f, 1.4f);
    private static readonly Vector3 BayTriggerCenter = new(0f, 0.5f, 0f);

    public static GameObject Bay(int carNo, Transform level, float x, float z, float heading)
    {
        var bay = Placed("Bay " + carNo, level, x, z, heading);
        bay.Tag = ParkingTags.BayTag(carNo);
        bay.Layer = Layers.IgnoreRaycast;
        BayModel.Build(carNo, bay.Transform);
        Trigger(bay, BayTriggerSize, BayTriggerCenter);
        return bay;
    }

    public static GameObject Coin(Transform level, float x, float z) =>
        Pickup("Coin", ParkingTags.Coin, level, x, z, CoinModel.Build, new Vector3(0.6f, 1f, 0.6f));

    public static GameObject Key(Transform level, float x, float z) =>
        Pickup("Key", ParkingTags.Key, level, x, z, KeyModel.Build, new Vector3(0.7f, 1f, 0.5f));

    // Rays pass through pickups, so a line drawn across one stays on the ground.
    private static GameObject Pickup(string name, string tag, Transform level, float x, float z, Func<Transform, GameObject> model, Vector3 triggerSize)
    {
        var pickup = Placed(name, level, x, z, 0f);
        pickup.Tag = tag;
        pickup.Layer = Layers.IgnoreRaycast;
        model(pickup.Transform).AddComponent<Spin>();
        Trigger(pickup, triggerSize, new Vector3(0f, 0.5f, 0f));
        return pickup;
    }

    /// <summary>A crate that physics moves (a bulldozer pushes it) until a crash holds it in place.</summary>
    public static GameObject MagicBox(Transform level, float x, float z, float heading)
    {
        var box = Placed("MagicBox", level, x, z, heading);
        box.Tag = ParkingTags.MagicBox;
        box.AddComponent<MagicBoxScript>();
        MagicBoxModel.Build(box.Transform);
        box.AddComponent<Rigidbody>().Mass = 0.4f;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = MagicBoxSize;
        collider.Center = new Vector3(0f, 0.5f, 0f);
        return box;
    }

    /// <summary>A fixed obstacle: its body is kinematic so a car gliding home through it never shoves it.</summary>
    public static GameObject Obstacle(LevelDataObstacle placed, Transform level)
    {
        var size = placed.Size;
        var obstacle = Placed(placed.Kind, level, placed.X, placed.Z, placed.Heading);
        obstacle.Tag = ParkingTags.Hit;
        ObstacleKinds.Of(placed.Kind).BuildModel(placed, obstacle.Transform);
        obstacle.AddComponent<Rigidbody>().IsKinematic = true;
        var collider = obstacle.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0f, size.Y / 2f, 0f);
        return obstacle;
    }

    private static GameObject Placed(string name, Transform level, float x, float z, float heading)
    {
        var obj = new GameObject(name, level);
        obj.Transform.Position = new Vector3(x, 0f, z);
        obj.Transform.Rotation = Rotations.Yaw(heading);
        return obj;
    }

    private static void Trigger(GameObject obj, Vector3 size, Vector3 center)
    {
        var collider = obj.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = size;
        collider.Center = center;
    }
}
