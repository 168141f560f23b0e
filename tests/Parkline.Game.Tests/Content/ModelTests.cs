using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Physics;
using Parkline.Engine.Rendering;
using Parkline.Game.Content;
using Parkline.Game.Models;

namespace Parkline.Game.Tests.Content;

public class ModelTests
{
    public static TheoryData<string> Models => [.. Builders.Keys];

    /// <summary>
    /// Filled once for the class. The builders are run anew for each scene, so no test sees
    /// another's parts.
    /// </summary>
    private static readonly Dictionary<string, Action<Transform>> Builders = BuildTable();

    [Theory]
    [MemberData(nameof(Models))]
    public void Model_IsVisualOnly_WithSharedMaterials(string model)
    {
        var parts = BuildInScene(model, out _);

        Assert.NotEmpty(parts);
        // Looks are kept apart from behaviour: a collider, body or script inside a model would act
        // in the game unasked.
        Assert.All(parts, part =>
        {
            Assert.Null(part.GetComponent<Collider>());
            Assert.Null(part.GetComponent<Rigidbody>());
            Assert.Null(part.GetComponent<Script>());
        });
        // Parts that merely group others have no renderer and are left out. The check for an empty
        // list is needed because All passes on nothing.
        var materials = parts.Select(p => p.GetComponent<MeshRenderer>()?.Material).Where(m => m is not null).ToList();
        Assert.NotEmpty(materials);
        Assert.All(materials, m => Assert.Contains(m!, PaletteMaterials()));
    }

    public static TheoryData<string> ObstacleKindNames => [.. ObstacleKinds.All.Select(k => k.Name)];

    // The collider is the kind's box: a model much smaller lets a car crash into thin air, a wider one
    // lets it drive into what it can see.
    [Theory]
    [MemberData(nameof(ObstacleKindNames))]
    public void AnObstacleKindsModel_FillsItsOwnBox(string name)
    {
        var kind = ObstacleKinds.Of(name);
        var size = Placed(kind).Size;

        var (min, max) = Bounds(BuildInScene("obstacle " + name, out _));

        Assert.InRange((max.X - min.X) / size.X, 0.8f, 1.05f);
        Assert.InRange((max.Z - min.Z) / size.Z, 0.8f, 1.05f);
        Assert.InRange(max.Y / size.Y, 0.7f, 1.15f);
    }

    [Fact]
    public void AnUnknownObstacleKind_IsAFault_NotAParkedCar() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new LevelDataObstacle("tree", 0f, 0f, 0f, 0f).Size);

    /// <summary>
    /// The ranges sit around the 1.1 by 2.2 rectangle that Footprint.Car uses for a car, so a body
    /// outside them would no longer match the level checks. The indexes are written out, so a
    /// further vehicle needs its own row.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Vehicle_FitsTheCarFootprint_AndHasWheelsAndLights(int index)
    {
        var parts = BuildInScene("vehicle " + index, out _);

        var (min, max) = Bounds(parts);
        Assert.InRange(max.X - min.X, 0.9f, 1.12f);
        Assert.InRange(max.Z - min.Z, 2.0f, 2.25f);
        Assert.InRange(max.Y, 0.6f, 1.1f);
        Assert.InRange(min.Y, -0.01f, 0.05f);
        Assert.True(parts.Count(p => p.Name == "Wheel") >= 4, "four wheels at least");
        Assert.Contains(parts, p => p.GetComponent<MeshRenderer>()?.Material == Palette.Headlight);
        // Cars face -z at heading 0; a model built the wrong way round would have its lights at
        // positive z.
        var headlight = parts.First(p => p.GetComponent<MeshRenderer>()?.Material == Palette.Headlight);
        Assert.True(headlight.Transform.Position.Z < 0f, "the front is toward -z");
    }

    public static TheoryData<string> Buildings => [.. StreetModels.Kinds.Select(k => k.Name)];

    [Theory]
    [MemberData(nameof(Buildings))]
    public void Building_ShowsWindowsAndADoorOnItsFront_AndStandsOnTheGround(string name)
    {
        // Single demands that the names of the kinds are unique.
        var kind = StreetModels.Kinds.Single(k => k.Name == name);
        var parts = BuildInScene("building " + name, out _);
        // The building is placed at the origin and its front faces +z, so the front wall lies at
        // half the depth.
        var front = kind.Depth / 2f;

        // Windows and doors are recognised by their material, not by their part name.
        var glass = parts.Where(p => p.GetComponent<MeshRenderer>()?.Material == Palette.Window).ToList();
        var doors = parts.Where(p => p.GetComponent<MeshRenderer>()?.Material == Palette.Door).ToList();
        Assert.True(glass.Count >= kind.Floors, $"{name} has {glass.Count} windows over {kind.Floors} floors");
        Assert.Single(doors);
        // Glass and door stand proud of the front wall, where the road sees them, not buried in it.
        Assert.All(glass.Concat(doors), p => Assert.True(p.Transform.Position.Z + p.Transform.LocalScale.Z / 2f > front,
            $"{p.Name} of {name} does not reach out of the front wall"));
        // Centre height less half the height is the door's lower edge, which must be at the
        // ground. This reads LocalScale as a size in the scene, so the door's parents must not be
        // scaled.
        Assert.InRange(doors[0].Transform.Position.Y - doors[0].Transform.LocalScale.Y / 2f, -0.01f, 0.05f);
        var (min, max) = Bounds(parts);
        Assert.InRange(min.Y, -0.01f, 0.05f);
        Assert.True(max.Y > kind.Floors * StreetModels.FloorHeight, $"{name} has nothing over its top floor: no roof");
    }

    [Fact]
    public void Vehicles_AreDistinct()
    {
        var signatures = new HashSet<string>();
        for (var i = 0; i < VehicleCatalog.VehicleCount; i++)
        {
            var parts = BuildInScene("vehicle " + i, out _);
            // The signature is the ordered list of part names and materials. Vehicles that differ
            // just in the size or place of their parts would count as the same.
            signatures.Add(string.Join(",", parts.Select(p => p.Name + ":" + p.GetComponent<MeshRenderer>()?.Material.Name)));
        }
        Assert.Equal(VehicleCatalog.VehicleCount, signatures.Count);
    }

    /// <summary>
    /// Compares one car's shape with the other three by outline alone, so marks that can be told
    /// apart merely by colour fail.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void CarShapes_DifferInOutline_NotOnlyInColour(int carNo)
    {
        var mine = Outline(carNo);
        for (var other = 1; other <= 4; other++)
        {
            if (other != carNo)
                Assert.NotEqual(mine, Outline(other));
        }
    }

    // Samples which points of a 9 x 9 grid a shape covers, so two shapes match only if they look alike.
    private static string Outline(int carNo)
    {
        var parts = BuildInScene("shape " + carNo, out _);
        var pieces = parts.Where(p => p.GetComponent<MeshRenderer>() is not null).ToList();
        var cells = new System.Text.StringBuilder();
        for (var row = 0; row < 9; row++)
        {
            for (var col = 0; col < 9; col++)
            {
                // The nine steps of 0.12 run from -0.48 to 0.48, just inside a mark of size 1
                // centred on the origin. The result is 81 characters, row after row.
                var point = new Vector3(-0.48f + col * 0.12f, 0f, -0.48f + row * 0.12f);
                cells.Append(pieces.Any(p => Covers(p, point)) ? '#' : '.');
            }
        }
        return cells.ToString();
    }

    private static bool Covers(GameObject piece, Vector3 point)
    {
        // Taking the piece's own height removes the vertical offset, since the outline is judged
        // from above. In local space the piece has unit size, whatever its scale and turn.
        var local = piece.Transform.InverseTransformPoint(point with { Y = piece.Transform.Position.Y });
        // A cylinder covers a circle of radius 0.5, whose square is 0.25; other shapes are treated
        // as a unit square.
        return piece.GetComponent<MeshRenderer>()!.Shape == MeshShape.Cylinder
            ? local.X * local.X + local.Z * local.Z <= 0.25f
            : MathF.Abs(local.X) <= 0.5f && MathF.Abs(local.Z) <= 0.5f;
    }

    /// <summary>
    /// The callback runs inside LoadNow, so the list is filled by the time it is returned. The root
    /// itself is not in it, and an unknown name throws at the lookup.
    /// </summary>
    private static List<GameObject> BuildInScene(string model, out GameLoop loop)
    {
        loop = new GameLoop();
        var build = Builders[model];
        List<GameObject> parts = [];
        loop.Scenes.Register(1, "Models", _ =>
        {
            var root = new GameObject("Root");
            build(root.Transform);
            Collect(root.Transform, parts);
        });
        loop.Scenes.LoadNow(1);
        return parts;
    }

    private static LevelDataObstacle Placed(ObstacleKind kind) => new(kind.Name, 0f, 0f, 0f, kind.HasLength ? 5f : 0f);

    /// <summary>
    /// Adds a parent before its descendants and leaves out the starting object. Vehicle signatures
    /// depend on this order.
    /// </summary>
    private static void Collect(Transform t, List<GameObject> into)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            into.Add(t.GetChild(i).GameObject);
            Collect(t.GetChild(i), into);
        }
    }

    private static (Vector3 Min, Vector3 Max) Bounds(List<GameObject> parts)
    {
        // Starting from the extremes lets the first corner replace both. With no rendered part
        // they are returned as they are, min above max.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in parts.Where(p => p.GetComponent<MeshRenderer>() is not null))
        {
            for (var corner = 0; corner < 8; corner++)
            {
                // The three bits of corner choose the sides of a unit cube: 5 is binary 101,
                // giving (0.5, -0.5, 0.5). Cylinders are measured by the same cube.
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var world = part.Transform.TransformPoint(local);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
        }
        return (min, max);
    }

    /// <summary>
    /// Reflection picks up materials held in public static fields. Those handed out per car number
    /// come from methods, so they are added by hand, and a new method of that sort must be added
    /// too.
    /// </summary>
    private static HashSet<Material> PaletteMaterials()
    {
        var set = new HashSet<Material>();
        foreach (var field in typeof(Palette).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            if (field.GetValue(null) is Material m)
                set.Add(m);
        }
        for (var carNo = 1; carNo <= 4; carNo++)
        {
            set.Add(Palette.Mark(carNo));
            set.Add(Palette.Badge(carNo));
            set.Add(Palette.BayFill(carNo));
        }
        return set;
    }

    private static Dictionary<string, Action<Transform>> BuildTable()
    {
        var table = new Dictionary<string, Action<Transform>>
        {
            ["bulldozer"] = t => BulldozerModel.Build(t),
            ["coin"] = t => CoinModel.Build(t),
            ["key"] = t => KeyModel.Build(t),
            ["magic box"] = t => MagicBoxModel.Build(t),
            ["ground"] = t => GroundModel.Build(t),
            ["tree"] = t => PropModels.Tree(t, Vector3.Zero, 1f),
            ["lamp"] = t => PropModels.Lamp(t, Vector3.Zero, 0f),
        };
        foreach (var kind in ObstacleKinds.All)
            table["obstacle " + kind.Name] = t => kind.BuildModel(Placed(kind), t);
        foreach (var kind in StreetModels.Kinds)
            table["building " + kind.Name] = t => StreetModels.Building(t, kind, Vector3.Zero, 0f);
        for (var i = 0; i < VehicleCatalog.VehicleCount; i++)
        {
            var index = i;
            table["vehicle " + i] = t => VehicleModels.Build(index, t);
        }
        for (var carNo = 1; carNo <= 4; carNo++)
        {
            var n = carNo;
            table["badge " + n] = t => CarBadge.Build(n, t);
            table["bay " + n] = t => BayModel.Build(n, t);
            table["shape " + n] = t => ShapeMark.Build(n, t, 1f, 0.01f, Palette.Paint, 0f);
        }
        return table;
    }
}
