/*
 * Builds obstacles and street furniture from primitive parts, each under a group of its own that
 * is returned to the caller. Barrier, Cone, Planter and Wall sit at the parent's origin, while
 * Tree and Lamp take a position, which GroundModel uses to scatter them round the lot. Part
 * heights are measured from the group's origin, so y = 0 must be the ground. Many parts sink
 * slightly into their neighbours to hide seams, so moving one usually means checking those it
 * touches.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;

namespace Parkline.Game.Models;

/// <summary>
/// The fixed obstacles, each filling the box of its kind's size at heading 0 and
/// standing on the ground at the parent's origin. Parked cars are vehicle skins (<see cref="VehicleModels"/>).
/// </summary>
internal static class PropModels
{
    public static GameObject Barrier(Transform parent)
    {
        var barrier = ModelParts.Group(parent, "Barrier Model", Vector3.Zero);
        var t = barrier.Transform;
        foreach (var x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
        {
            ModelParts.Box(t, "Foot", Palette.Trim, new Vector3(x, 0.05f, 0f), new Vector3(0.3f, 0.1f, 0.4f));
            ModelParts.Box(t, "Leg", Palette.White, new Vector3(x, 0.4f, 0f), new Vector3(0.08f, 0.7f, 0.08f));
        }
        // An odd count puts red at both ends. The start of -0.8 and step of 0.4 are set for five
        // boards, spanning x from -1 to 1; another count needs new values to stay centred.
        const int stripes = 5;
        for (var i = 0; i < stripes; i++)
        {
            var material = i % 2 == 0 ? Palette.BarrierRed : Palette.White;
            ModelParts.Box(t, "Board", material, new Vector3(-0.8f + i * 0.4f, 0.62f, 0f), new Vector3(0.4f, 0.3f, 0.1f));
        }
        ModelParts.Part(t, "Lamp", MeshShape.Cylinder, Palette.Taillight, new Vector3(0f, 0.8f, 0f), new Vector3(0.12f, 0.06f, 0.12f));
        return barrier;
    }

    public static GameObject Cone(Transform parent)
    {
        var cone = ModelParts.Group(parent, "Cone Model", Vector3.Zero);
        var t = cone.Transform;
        ModelParts.Box(t, "Base", Palette.Black, new Vector3(0f, 0.03f, 0f), new Vector3(0.5f, 0.06f, 0.5f));
        // The foot is at 0.37 - 0.32 = 0.05, sunk 0.01 into the base.
        ModelParts.Part(t, "Cone", MeshShape.Cone, Palette.ConeOrange, new Vector3(0f, 0.37f, 0f), new Vector3(0.4f, 0.64f, 0.4f));
        // The cone is about 0.209 wide at the band's lower edge, so a width of 0.21 just wraps it;
        // a lower band would need to be wider.
        ModelParts.Part(t, "Band", MeshShape.Cylinder, Palette.White, new Vector3(0f, 0.4f, 0f), new Vector3(0.21f, 0.09f, 0.21f));
        return cone;
    }

    public static GameObject Planter(Transform parent)
    {
        var planter = ModelParts.Group(parent, "Planter Model", Vector3.Zero);
        var t = planter.Transform;
        ModelParts.Box(t, "Tub", Palette.Concrete, new Vector3(0f, 0.22f, 0f), new Vector3(1.2f, 0.44f, 1.2f));
        // Its top is at 0.47, 0.03 above the tub's rim, so the two surfaces don't coincide.
        ModelParts.Box(t, "Soil", Palette.Soil, new Vector3(0f, 0.45f, 0f), new Vector3(1.04f, 0.04f, 1.04f));
        ModelParts.Part(t, "Bush", MeshShape.Sphere, Palette.Leaves, new Vector3(0f, 0.6f, 0f), new Vector3(0.9f, 0.5f, 0.9f));
        ModelParts.Part(t, "Bush", MeshShape.Sphere, Palette.LeavesLight, new Vector3(-0.18f, 0.68f, 0.16f), new Vector3(0.5f, 0.36f, 0.5f));
        // The flowers are placed to sit partly inside the big bush's surface; reshaping the bush
        // can bury them or leave them floating.
        ModelParts.Part(t, "Flower", MeshShape.Sphere, Palette.FlowerPink, new Vector3(0.3f, 0.78f, -0.2f), new Vector3(0.16f, 0.16f, 0.16f));
        ModelParts.Part(t, "Flower", MeshShape.Sphere, Palette.FlowerYellow, new Vector3(-0.28f, 0.8f, -0.26f), new Vector3(0.16f, 0.16f, 0.16f));
        ModelParts.Part(t, "Flower", MeshShape.Sphere, Palette.FlowerPink, new Vector3(0.1f, 0.82f, 0.32f), new Vector3(0.14f, 0.14f, 0.14f));
        return planter;
    }

    /// <summary>A low wall along x filling <paramref name="size"/> (its length, 1.0 high, 0.4 deep): bricks between capped posts.</summary>
    public static GameObject Wall(Vector3 size, Transform parent)
    {
        // Just size.X is read; height and depth are fixed by the numbers below.
        var wall = ModelParts.Group(parent, "Wall Model", Vector3.Zero);
        var t = wall.Transform;
        // The bricks show on top too: seen from above, a wall that runs up the screen still reads as a wall.
        ModelParts.Box(t, "Bricks", Palette.Brick, new Vector3(0f, 0.44f, 0f), new Vector3(size.X, 0.88f, 0.36f));
        ModelParts.Box(t, "Top Course", Palette.BrickDark, new Vector3(0f, 0.9f, 0f), new Vector3(size.X - 0.04f, 0.06f, 0.38f));
        // Counts the gaps between posts, about 1.6 each. The minimum of 1 matters for walls under
        // 0.8 long, where zero would make the division below yield NaN.
        var posts = Math.Max(1, (int)MathF.Round(size.X / 1.6f));
        for (var i = 0; i <= posts; i++)
        {
            // End posts are centred 0.1 in from the ends. For a length of 3.2 there are two gaps
            // and three posts, at -1.5, 0 and 1.5.
            var x = -size.X / 2f + 0.1f + i * (size.X - 0.2f) / posts;
            ModelParts.Box(t, "Post", Palette.Concrete, new Vector3(x, 0.5f, 0f), new Vector3(0.24f, 1f, 0.4f));
        }
        return wall;
    }

    /// <summary>A round tree: a trunk under two crowns of leaves, <paramref name="scale"/> times the lot's size.</summary>
    public static GameObject Tree(Transform parent, Vector3 position, float scale)
    {
        var tree = ModelParts.Group(parent, "Tree", position);
        // Scaling the group scales the parts' offsets too, so the trunk's foot stays on the
        // ground. At scale 1 the tree is 3.1 high.
        tree.Transform.LocalScale = new Vector3(scale);
        ModelParts.Part(tree.Transform, "Trunk", MeshShape.Cylinder, Palette.Bark, new Vector3(0f, 0.7f, 0f), new Vector3(0.3f, 1.4f, 0.3f));
        ModelParts.Part(tree.Transform, "Crown", MeshShape.Sphere, Palette.Leaves, new Vector3(0f, 2f, 0f), new Vector3(2f, 1.8f, 2f));
        ModelParts.Part(tree.Transform, "Crown", MeshShape.Sphere, Palette.LeavesLight, new Vector3(0.35f, 2.55f, 0.25f), new Vector3(1.2f, 1.1f, 1.2f));
        return tree;
    }

    /// <summary>A lamp post whose arm and light reach out toward local +z turned by <paramref name="yaw"/>.</summary>
    public static GameObject Lamp(Transform parent, Vector3 position, float yaw)
    {
        var lamp = ModelParts.Group(parent, "Lamp", position);
        // Turning the group swings the arm and light about the pole, which stands on its axis.
        lamp.Transform.LocalRotation = Rotations.Yaw(yaw);
        ModelParts.Part(lamp.Transform, "Pole", MeshShape.Cylinder, Palette.Pole, new Vector3(0f, 1.6f, 0f), new Vector3(0.14f, 3.2f, 0.14f));
        ModelParts.Box(lamp.Transform, "Arm", Palette.Pole, new Vector3(0f, 3.15f, 0.3f), new Vector3(0.1f, 0.1f, 0.7f));
        // Overlaps the underside of the arm by 0.01 and reaches out to z = 0.8.
        ModelParts.Box(lamp.Transform, "Light", Palette.LampGlow, new Vector3(0f, 3.05f, 0.6f), new Vector3(0.3f, 0.12f, 0.4f));
        return lamp;
    }
}
