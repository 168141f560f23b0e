using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>Places one shaped, painted piece of a model under its parent.</summary>
internal static class ModelParts
{
    public static GameObject Part(Transform parent, string name, MeshShape shape, Material material, Vector3 position, Vector3 scale) =>
        Part(parent, name, shape, material, position, scale, Quaternion.Identity);

    public static GameObject Part(Transform parent, string name, MeshShape shape, Material material, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshRenderer>().Set(shape, material);
        return part;
    }

    public static GameObject Box(Transform parent, string name, Material material, Vector3 position, Vector3 scale) =>
        Part(parent, name, MeshShape.Cube, material, position, scale);

    /// <summary>Paint on the ground: a flat piece just above it that throws no shadow.</summary>
    public static GameObject Painted(Transform parent, string name, MeshShape shape, Material material, Vector3 position, Vector3 scale, float yaw = 0f) =>
        Shadowless(Part(parent, name, shape, material, position, scale, Rotations.Yaw(yaw)));

    /// <summary>
    /// A box that is part of the ground (a pavement, a kerb) or lies wholly over a bigger part's
    /// footprint (a roof): a blob shadow under it would darken the ground it is, or hide under the walls.
    /// </summary>
    public static GameObject Slab(Transform parent, string name, Material material, Vector3 position, Vector3 scale) =>
        Shadowless(Box(parent, name, material, position, scale));

    /// <summary>A wheel whose axle runs along x, standing on the ground.</summary>
    public static GameObject Wheel(Transform parent, Vector3 at, float diameter, float width)
    {
        var turn = Rotations.Euler(0f, 0f, 90f);
        var wheel = Part(parent, "Wheel", MeshShape.Cylinder, Palette.Tyre, at, new Vector3(diameter, width, diameter), turn);
        var side = at.X < 0f ? -1f : 1f;
        Part(wheel.Transform.Parent!, "Hub", MeshShape.Cylinder, Palette.Hub, at + new Vector3(side * width * 0.5f, 0f, 0f),
            new Vector3(diameter * 0.5f, 0.02f, diameter * 0.5f), turn);
        return wheel;
    }

    /// <summary>An empty group to hang parts on (a model's root, a spinning part).</summary>
    public static GameObject Group(Transform parent, string name, Vector3 position)
    {
        var group = new GameObject(name, parent);
        group.Transform.LocalPosition = position;
        return group;
    }

    /// <summary>The part, made to throw no blob shadow.</summary>
    public static GameObject Shadowless(GameObject part)
    {
        part.GetComponent<MeshRenderer>()!.CastShadows = false;
        return part;
    }

    private static void Set(this MeshRenderer renderer, MeshShape shape, Material material)
    {
        renderer.Shape = shape;
        renderer.Material = material;
    }
}
