using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Game.Models;
using Parkline.Game.Traffic;

namespace Parkline.Game.Scenes;

public static partial class TrafficSetBuilder
{
    private const float PavementWidth = 3.5f;
    private const float PavementHeight = 0.14f;
    private const float KerbWidth = 0.25f;
    private const float CrossPavementWidth = 2.5f;
    private const float BuildingGap = 1.2f;
    private const float FurnitureSpacing = 16f;
    private const float StretchLength = 30f;
    private const float StreetStart = 12f;

    private static float RoadEdge => TrafficSetLayout.RoadWidth / 2f;

    // Pavements stand a little proud of the road, whose top is just under the ground line.
    private static float PavementTop => PavementHeight - 0.05f;

    private static float BuildingLine => RoadEdge + PavementWidth + 0.5f;

    /// <summary>The stretch of street a crossing leaves free on either side of its centre: the cross street and its pavements.</summary>
    private static float CrossingGap => TrafficSetLayout.CrossStreetHalfWidth + CrossPavementWidth;

    /// <summary>
    /// Both sides of the road as a street: kerbed pavements, a row of buildings from the shared set,
    /// trees and lamp posts, pavements along every cross street. Built in stretches, which a
    /// <see cref="SceneryWindow"/> shows only near the bus; the first stretch is the one the road's
    /// scenery-off zone puts away.
    /// </summary>
    private static void BuildStreet(Transform world, Transform bus, GameObject? wideView, Vector3 origin)
    {
        var street = new GameObject("Street", world);
        var stretches = new List<Stretch>();
        var kind = 0;
        foreach (var (near, far) in Blocks())
        {
            var pieces = Math.Max(1, (int)MathF.Ceiling((near - far) / StretchLength));
            var piece = (near - far) / pieces;
            for (var p = 0; p < pieces; p++)
            {
                var from = near - p * piece;
                var root = new GameObject("Scenery " + stretches.Count, street.Transform);
                root.SetActive(false);
                stretches.Add(new Stretch(root, from, from - piece));
                Pavements(root.Transform, from, from - piece);
            }
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The depot's side of its block stays a yard, so the barrels show from the road.
                var depotYard = side > 0f && near > DepotZ && far < DepotZ;
                if (!depotYard)
                    BuildingRow(stretches, side, near, far, ref kind);
                Furniture(stretches, side, near, far);
            }
        }
        foreach (var level in TrafficSetLayout.Crossings)
        {
            foreach (var z in level)
                CrossPavements(StretchAt(stretches, z).Transform, z);
        }

        var window = street.AddComponent<SceneryWindow>();
        window.Bus = bus;
        window.WideView = wideView;
        window.Stretches = [.. stretches.Select(s => s.Root)];
        window.NearZ = [.. stretches.Select(s => origin.Z + s.Near)];
        window.FarZ = [.. stretches.Select(s => origin.Z + s.Far)];

        // The run's scenery zones: one puts the street at the start away, one re-arms the traffic.
        var off = Trigger<EnvOffScript>(world, "EnvOff", new Vector3(0f, 1f, TrafficSetLayout.TrafficZones[0] - 44f), new Vector3(TrafficSetLayout.RoadWidth, 3f, 1f));
        off.oldEnv = stretches[0].Root;
        Trigger<EnvSpawnScript>(world, "EnvSpawn", new Vector3(0f, 1f, TrafficSetLayout.TrafficZones[1] - 8f), new Vector3(TrafficSetLayout.RoadWidth, 3f, 1f));
    }

    /// <summary>The stretches of road between cross streets, each as its near and far z.</summary>
    private static List<(float Near, float Far)> Blocks()
    {
        var crossings = TrafficSetLayout.Crossings.SelectMany(level => level).OrderDescending().ToArray();
        var blocks = new List<(float, float)>();
        var near = StreetStart;
        foreach (var z in crossings)
        {
            blocks.Add((near, z + CrossingGap));
            near = z - CrossingGap;
        }
        blocks.Add((near, -TrafficSetLayout.RoadLength));
        return blocks;
    }

    private static GameObject StretchAt(List<Stretch> stretches, float z)
    {
        var best = stretches[0];
        foreach (var s in stretches)
        {
            if (MathF.Abs((s.Near + s.Far) / 2f - z) < MathF.Abs((best.Near + best.Far) / 2f - z))
                best = s;
        }
        return best.Root;
    }

    private static GameObject StretchOf(List<Stretch> stretches, float z)
    {
        foreach (var s in stretches)
        {
            if (z <= s.Near && z >= s.Far)
                return s.Root;
        }
        return StretchAt(stretches, z);
    }

    private static void Pavements(Transform stretch, float near, float far)
    {
        var length = near - far;
        var middle = (near + far) / 2f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            ModelParts.Slab(stretch, "Pavement", Palette.Pavement, new Vector3(side * (RoadEdge + PavementWidth / 2f), PavementTop - PavementHeight / 2f, middle),
                new Vector3(PavementWidth, PavementHeight, length));
            ModelParts.Slab(stretch, "Kerb", Palette.Kerb, new Vector3(side * (RoadEdge + KerbWidth / 2f), PavementTop - PavementHeight / 2f + 0.01f, middle),
                new Vector3(KerbWidth, PavementHeight + 0.02f, length));
        }
    }

    // Along both kerbs of a cross street, out to its ends, on both sides of the road.
    private static void CrossPavements(Transform stretch, float z)
    {
        var length = TrafficSetLayout.CrossHalfLength - RoadEdge;
        foreach (var across in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var pavementZ = z + across * (TrafficSetLayout.CrossStreetHalfWidth + CrossPavementWidth / 2f);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                ModelParts.Slab(stretch, "Pavement", Palette.Pavement, new Vector3(side * (RoadEdge + length / 2f), PavementTop - PavementHeight / 2f, pavementZ),
                    new Vector3(length, PavementHeight, CrossPavementWidth));
            }
        }
    }

    /// <summary>Buildings shoulder to shoulder along one side of a block, fronts on the building line, taking the shared kinds in turn.</summary>
    private static void BuildingRow(List<Stretch> stretches, float side, float near, float far, ref int kind)
    {
        var z = near - BuildingGap / 2f;
        // A kind too long for what is left of the block is passed over; once none fits, the row ends.
        for (var misses = 0; misses < StreetModels.Kinds.Length; kind++)
        {
            var next = StreetModels.Kinds[kind % StreetModels.Kinds.Length];
            if (z - next.Width < far + BuildingGap / 2f)
            {
                misses++;
                continue;
            }
            misses = 0;
            var centre = z - next.Width / 2f;
            var at = new Vector3(side * (BuildingLine + next.Depth / 2f), 0f, centre);
            // Fronts face the road: +z of the model turned toward the centre line.
            StreetModels.Building(StretchOf(stretches, centre).Transform, next, at, side < 0f ? 90f : -90f);
            z -= next.Width + BuildingGap;
        }
    }

    // Trees and lamp posts take turns along the pavement, clear of the kerb and the building fronts; the
    // two sides are half a turn apart, so a tree faces a lamp across the road.
    private static void Furniture(List<Stretch> stretches, float side, float near, float far)
    {
        var step = FurnitureSpacing / 2f;
        var turn = side < 0f ? 0 : 1;
        for (var z = near - 3f; z > far + 2f; z -= step, turn++)
        {
            var stretch = StretchOf(stretches, z).Transform;
            if (turn % 2 == 0)
                PropModels.Tree(stretch, new Vector3(side * (RoadEdge + PavementWidth - 1.1f), PavementTop, z), 1f + 0.15f * (turn / 2 % 3));
            else
                PropModels.Lamp(stretch, new Vector3(side * (RoadEdge + 0.6f), PavementTop, z), side < 0f ? 90f : -90f);
        }
    }

    /// <summary>A piece of the street that shows and hides as one, from its near (larger) z to its far z.</summary>
    private readonly record struct Stretch(GameObject Root, float Near, float Far);
}
