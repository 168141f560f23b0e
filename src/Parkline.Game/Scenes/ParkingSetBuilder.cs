/*
 * Creates the parking lot and connects its scripts to one another. Build makes the ground, the
 * effects and the level manager first, because the cars receive them through ParkingShared; the
 * levels, path drawing and reset follow. The path creator and the reset refer to each other, so
 * one link is filled in after both exist. Cars and levels are numbered from 1 in names and calls
 * but stored from index 0. The returned ParkingSet gives the caller the pieces it binds controls
 * to.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Navigation;
using Parkline.Engine.Physics;
using Parkline.Engine.Rendering;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Models;
using Parkline.Game.Parking;

namespace Parkline.Game.Scenes;

/// <summary>
/// Builds the parking set of the game scene: the lot, the level manager with its twenty level objects
/// and their start markers, the four cars, the path drawing with its lines, and the car reset.
/// </summary>
internal static class ParkingSetBuilder
{
    /// <summary>
    /// Handed to the navigation mesh in BuildGround, in the same units as the lot.
    /// </summary>
    public const float AgentRadius = 0.6f;
    public const float LotWidth = 24f;
    public const float LotDepth = 14f;
    /// <summary>
    /// Half the thickness of a kerb's collider: each kerb is centred on the lot's edge, so this
    /// much of it lies inside.
    /// </summary>
    private const float KerbWidth = 0.3f;

    public static ParkingSet Build(IReadOnlyList<LevelData> levels, DrivingTuning driving, GameOptions options, Camera camera, SoundsBuilder.Sounds sounds)
    {
        BuildGround();
        var effects = new GameObject("Effects");
        var complete = Effects.Complete(effects.Transform);

        var managerObject = new GameObject("GameManager");
        var manager = managerObject.AddComponent<GamePlayeScript>();
        manager.TestMode = options.TestMode;
        manager.TestModeLevel = options.TestModeLevel;

        // One object shared by the four cars, so they report to the same manager and use the same
        // sounds and effects. ParkedEffect is a function because its colour depends on the car's
        // number.
        var shared = new ParkingShared
        {
            Manager = manager,
            CoinSound = sounds.Coin,
            ParkingSound = sounds.Parking,
            CompleteSound = sounds.Complete,
            CompleteEffect = complete,
            PickupEffect = Effects.Pickup(),
            CrashEffect = Effects.Crash(),
            ParkedEffect = carNo => Effects.Parked(Palette.CarColor(carNo)),
            Driving = driving,
        };
        var carsRoot = new GameObject("Cars");
        // The count is fixed at four because PathCreator and MovePlayerToStart have a separate
        // field for each car; another car needs fields there and lines in both methods below.
        var cars = new GameObject[4];
        for (var i = 0; i < 4; i++)
            cars[i] = CarBuilder.Build(i + 1, carsRoot.Transform, shared);
        manager.Cars = cars;

        var levelsRoot = new GameObject("MainLevelsObj");
        var positionsRoot = new GameObject("CarPositions");
        var groups = new GameObject[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            LevelObjectsBuilder.Level(i + 1, levels[i], driving, levelsRoot.Transform);
            // Index i holds the markers of level i + 1, in the same order as the level objects
            // under MainLevelsObj, so the two must be built in step.
            groups[i] = LevelObjectsBuilder.StartMarkers(i + 1, levels[i], positionsRoot.Transform);
        }
        manager.MainLevelsObj = levelsRoot;
        manager.CarPositions = groups;

        var pathCreator = BuildPathCreator(manager, cars);
        var reset = BuildReset(pathCreator, cars);
        // Closes the circle: the reset needed the path creator at its making, so this link can
        // only be set now.
        pathCreator.MovePlayerToStartCar = reset;
        return new ParkingSet { Manager = manager, PathCreator = pathCreator, Reset = reset, Cars = cars, Camera = camera };
    }

    private static PathCreator BuildPathCreator(GamePlayeScript manager, GameObject[] cars)
    {
        var obj = new GameObject("PathCreator");
        var creator = obj.AddComponent<PathCreator>();
        creator.myGamePlayeScript = manager;
        creator.Car1 = CarLayout.BodyOf(cars[0]);
        creator.Car2 = CarLayout.BodyOf(cars[1]);
        creator.Car3 = CarLayout.BodyOf(cars[2]);
        creator.Car4 = CarLayout.BodyOf(cars[3]);
        creator.linerendererCar1 = Line(obj, 1);
        creator.linerendererCar2 = Line(obj, 2);
        creator.linerendererCar3 = Line(obj, 3);
        creator.linerendererCar4 = Line(obj, 4);
        return creator;
    }

    /// <summary>
    /// Pairs each car's body with the marker taken from the same car object; mixing the indexes
    /// would pair a car with another one's marker.
    /// </summary>
    private static MovePlayerToStart BuildReset(PathCreator creator, GameObject[] cars)
    {
        var obj = new GameObject("MovePlayerToStart");
        var reset = obj.AddComponent<MovePlayerToStart>();
        reset.myPathCreator = creator;
        reset.MyCar1 = CarLayout.BodyOf(cars[0]);
        reset.MyCar2 = CarLayout.BodyOf(cars[1]);
        reset.MyCar3 = CarLayout.BodyOf(cars[2]);
        reset.MyCar4 = CarLayout.BodyOf(cars[3]);
        reset.Car1Pos = CarLayout.MarkerOf(cars[0]);
        reset.Car2Pos = CarLayout.MarkerOf(cars[1]);
        reset.Car3Pos = CarLayout.MarkerOf(cars[2]);
        reset.Car4Pos = CarLayout.MarkerOf(cars[3]);
        return reset;
    }

    private static LineRenderer Line(GameObject parent, int carNo)
    {
        var obj = new GameObject("Line Car " + carNo, parent.Transform);
        var line = obj.AddComponent<LineRenderer>();
        line.Color = Palette.CarColor(carNo);
        line.Width = 0.3f;
        line.Lift = 0.04f;
        return line;
    }

    /// <summary>
    /// Puts the floor, the drivable area and the kerbs around the origin, with X across the width
    /// and Z along the depth.
    /// </summary>
    private static void BuildGround()
    {
        var ground = new GameObject("Ground") { Tag = ParkingTags.Plane };
        GroundModel.Build(ground.Transform);
        var collider = ground.AddComponent<BoxCollider>();
        collider.Size = new Vector3(LotWidth, 0.2f, LotDepth);
        // Half the height of 0.2 below zero, so the collider's top face lies exactly at y = 0.
        collider.Center = new Vector3(0f, -0.1f, 0f);
        // Gives 23.4 by 13.4, so the area ends at 11.7 and 6.7 from the centre, right at the inner
        // faces of the kerbs.
        var inner = NavRect.FromCenter(0f, 0f, LotWidth - 2f * KerbWidth, LotDepth - 2f * KerbWidth);
        var navMesh = ground.AddComponent<LevelNavMesh>();
        navMesh.Area = inner;
        navMesh.AgentRadius = AgentRadius;

        // North is the negative Z side. The four colliders overlap at the corners, so no gap is
        // left there.
        Kerb(ground, "Kerb North", new Vector3(0f, 0f, -LotDepth / 2f), new Vector3(LotWidth, 0.25f, KerbWidth * 2f));
        Kerb(ground, "Kerb South", new Vector3(0f, 0f, LotDepth / 2f), new Vector3(LotWidth, 0.25f, KerbWidth * 2f));
        Kerb(ground, "Kerb West", new Vector3(-LotWidth / 2f, 0f, 0f), new Vector3(KerbWidth * 2f, 0.25f, LotDepth));
        Kerb(ground, "Kerb East", new Vector3(LotWidth / 2f, 0f, 0f), new Vector3(KerbWidth * 2f, 0.25f, LotDepth));
    }

    private static void Kerb(GameObject ground, string name, Vector3 position, Vector3 size)
    {
        var kerb = new GameObject(name, ground.Transform);
        kerb.Transform.Position = position;
        var collider = kerb.AddComponent<BoxCollider>();
        collider.Size = size;
        // Raises the box by half its height so it stands on the ground: a height of 0.25 spans y =
        // 0 to 0.25.
        collider.Center = new Vector3(0f, size.Y / 2f, 0f);
    }
}
