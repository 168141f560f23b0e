using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Engine.Rendering;
using Parkline.Game.Models;
using Parkline.Game.Shell;
using Parkline.Game.Traffic;

namespace Parkline.Game.Scenes;

public static partial class TrafficSetBuilder
{
    private const float DepotX = 30f;
    private const int DiamondEvery = 3;

    private static float DepotZ => TrafficSetLayout.Crossings[2][0] - 6f;

    private static readonly Color Asphalt = Color.FromBytes(70, 72, 80);
    private static readonly Color Grass = Color.FromBytes(110, 168, 96);
    private static readonly Color Stripe = Color.FromBytes(245, 245, 235);

    private static void BuildRoad(Transform world, HudParts hud)
    {
        var length = TrafficSetLayout.RoadLength;
        var ground = Block(world, "TrafficGround", MeshShape.Cube, new Vector3(0f, -0.6f, -length / 2f + 10f), new Vector3(140f, 1f, length + 40f), Grass);
        ground.GameObject.AddComponent<BoxCollider>();
        // The ground and the asphalt on it throw no shadow: a blob under them would lie over them as a smudge.
        ground.CastShadows = false;
        // The shell's names are the lot's: its "road" looks are the lawns around it, its "ground" the asphalt.
        ground.GameObject.AddComponent<colorChangeScript>().roadMat = SurfaceMaterials.Road();

        var road = Block(world, "TrafficRoad", MeshShape.Cube, new Vector3(0f, -0.08f, -length / 2f + 10f), new Vector3(TrafficSetLayout.RoadWidth, 0.05f, length), Asphalt);
        road.GameObject.AddComponent<colorChangeScript>().roadMat = SurfaceMaterials.Ground();
        road.CastShadows = false;
        // The centre line stops at every cross street: a dash drawn over the crossing reads as one of its lanes.
        for (var z = -4f; z > -length; z -= 8f)
        {
            if (NearCrossing(z, TrafficSetLayout.CrossStreetHalfWidth + 2.5f))
                continue;
            Block(world, "Stripe", MeshShape.Cube, new Vector3(0f, -0.04f, z), new Vector3(0.2f, 0.02f, 3f), Stripe).CastShadows = false;
        }

        foreach (var level in TrafficSetLayout.Crossings)
        {
            foreach (var z in level)
                Crossing(world, z);
        }
        var signal = BuildSignal(world, hud);
        foreach (var z in TrafficSetLayout.SignalCrossings)
            SignalPole(world, signal, z);
        foreach (var z in TrafficSetLayout.TrafficZones)
            Trigger<TrafficStartScript>(world, "TrafficZone", new Vector3(0f, 1f, z), new Vector3(TrafficSetLayout.RoadWidth, 3f, 1f));

        for (var k = 1; k < TrafficSetLayout.WaypointCount; k += DiamondEvery)
            Diamond(world, TrafficSetLayout.Waypoint(k) + new Vector3(0f, 0f, TrafficSetLayout.WaypointSpacing / 2f));

        BuildDepot(world);
    }

    private static void Crossing(Transform world, float z)
    {
        var width = 2f * TrafficSetLayout.CrossStreetHalfWidth;
        var street = Block(world, "CrossStreet", MeshShape.Cube, new Vector3(0f, -0.07f, z), new Vector3(2f * TrafficSetLayout.CrossHalfLength, 0.05f, width), Asphalt);
        street.GameObject.AddComponent<colorChangeScript>().roadMat = SurfaceMaterials.Ground();
        street.CastShadows = false;
        for (var x = -2.5f; x <= 2.5f; x += 1.25f)
            Block(world, "Zebra", MeshShape.Cube, new Vector3(x, -0.03f, z - width / 2f - 0.9f), new Vector3(0.6f, 0.02f, 1.2f), Stripe).CastShadows = false;
        // Passing the cross street between its cars scores the edge bonus on the way out.
        Trigger<EdgeScoreScript>(world, "EdgeZone", new Vector3(0f, 1f, z), new Vector3(3f, 2f, width));
    }

    private static void Diamond(Transform world, Vector3 at)
    {
        var diamond = Trigger<DiamondScript>(world, "Diamond", at + new Vector3(0f, 1f, 0f), new Vector3(1.6f, 2f, 1.6f));
        var gem = Block(diamond.Transform, "Gem", MeshShape.Cone, Vector3.Zero, new Vector3(0.8f, 0.9f, 0.8f), Color.FromBytes(90, 220, 255));
        gem.Material.Emission = Color.FromBytes(30, 90, 120);
        gem.Transform.LocalRotation = Rotations.Euler(180f, 0f, 0f);
    }

    private static TrafficSignalScript BuildSignal(Transform world, HudParts hud)
    {
        var signal = new GameObject("TrafficSignal", world).AddComponent<TrafficSignalScript>();
        signal.Red = hud.RedLamp;
        signal.Yellow = hud.YellowLamp;
        signal.Green = hud.GreenLamp;
        return signal;
    }

    private static void SignalPole(Transform world, TrafficSignalScript signal, float z)
    {
        var halfWidth = TrafficSetLayout.CrossStreetHalfWidth;
        var stopLine = z + halfWidth + 0.4f;
        // On the far corner of the crossing it governs, facing the bus: the light reads as this crossing's, at a street light's size.
        var pole = new GameObject("SignalPole", world);
        pole.Transform.LocalPosition = new Vector3(TrafficSetLayout.RoadWidth / 2f + 0.6f, 0f, z - halfWidth - 0.6f);
        ModelParts.Part(pole.Transform, "Post", MeshShape.Cylinder, Palette.Pole, new Vector3(0f, 1.6f, 0f), new Vector3(0.14f, 3.2f, 0.14f));
        ModelParts.Box(pole.Transform, "Head", Palette.Black, new Vector3(0f, 3.2f, 0.1f), new Vector3(0.4f, 1.05f, 0.26f));
        var lamps = pole.AddComponent<SignalLamps>();
        lamps.Signal = signal;
        lamps.RedLamp = Lamp(pole.Transform, "RedLamp", 3.52f, Color.FromBytes(255, 50, 40));
        lamps.YellowLamp = Lamp(pole.Transform, "YellowLamp", 3.2f, Color.FromBytes(255, 200, 40));
        lamps.GreenLamp = Lamp(pole.Transform, "GreenLamp", 2.88f, Color.FromBytes(60, 230, 90));
        Block(world, "StopLine", MeshShape.Cube, new Vector3(0f, -0.03f, stopLine), new Vector3(TrafficSetLayout.RoadWidth, 0.02f, 0.4f), Stripe).CastShadows = false;
        // The zone covers the crossing itself: a bus waiting at the stop line is not in it, one driving across is.
        Trigger<TrafficSignalCollider>(world, "RedLightZone", new Vector3(0f, 1f, z), new Vector3(TrafficSetLayout.RoadWidth - 1f, 2f, 2f));
    }

    // A round lens on the head's face toward the bus.
    private static MeshRenderer Lamp(Transform pole, string name, float height, Color color)
    {
        var lamp = Block(pole, name, MeshShape.Cylinder, new Vector3(0f, height, 0.24f), new Vector3(0.24f, 0.04f, 0.24f), color);
        lamp.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        lamp.Material.Emission = color;
        lamp.Material.Lit = false;
        return lamp;
    }

    // Barrels by the far cross street: the tanker of the last traffic level drives into them.
    private static void BuildDepot(Transform world)
    {
        var z = DepotZ;
        var depot = Trigger<DetonateScript>(world, "Depot", new Vector3(DepotX, 1f, z), new Vector3(4f, 2f, 4f));
        Block(depot.Transform, "Pad", MeshShape.Cube, new Vector3(0f, -1.05f, 0f), new Vector3(6f, 0.1f, 6f), Color.FromBytes(120, 100, 70)).CastShadows = false;
        for (var b = 0; b < 5; b++)
        {
            var barrel = Block(world, "Barrel", MeshShape.Cylinder, new Vector3(DepotX + 2.5f + (b % 3) * 1.1f, 0.6f, z - 2f + b / 3 * 1.1f), new Vector3(0.8f, 1.2f, 0.8f), Color.FromBytes(220, 60, 40));
            barrel.GameObject.Tag = TrafficTags.Enemy;
            barrel.GameObject.AddComponent<BoxCollider>();
            barrel.GameObject.AddComponent<Rigidbody>().Mass = 0.3f;
        }
    }

    private static bool NearCrossing(float z, float within)
    {
        foreach (var level in TrafficSetLayout.Crossings)
        {
            foreach (var c in level)
            {
                if (MathF.Abs(z - c) < within)
                    return true;
            }
        }
        return false;
    }
}
