/*
 * Turns a level plan into scene objects. Level makes the level's object with its counter settings,
 * bays, obstacles, coins, keys and boxes, and StartMarkers makes a separate group with one marker
 * per car. The two do not call each other and share no state, so the same number and plan must be
 * given to both.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Game.Content;
using Parkline.Game.Parking;

namespace Parkline.Game.Scenes;

/// <summary>Builds one level object (inactive, with its counter and everything it places) and its group of start markers.</summary>
internal static class LevelObjectsBuilder
{
    public static GameObject Level(int number, LevelData plan, DrivingTuning driving, Transform parent)
    {
        var level = new GameObject("Level " + number, parent);
        var counter = level.AddComponent<LevelCounterScript>();
        counter.CarsParkingCounter = plan.CarsParkingCounter;
        // The plan's number picks at most one car, 2, 3 or 4; another value leaves the three flags
        // false.
        counter.Car2BullDozer = plan.Bulldozer == 2;
        counter.Car3BullDozer = plan.Bulldozer == 3;
        counter.Car4BullDozer = plan.Bulldozer == 4;
        // Combines the common driving values with the plan's own, so each level's counter holds
        // its own result.
        counter.Driving = driving.With(plan.Driving);

        foreach (var bay in plan.Bays)
            PlacedBuilder.Bay(bay.CarNo, level.Transform, bay.X, bay.Z, bay.Heading);
        foreach (var obstacle in plan.Obstacles)
            PlacedBuilder.Obstacle(obstacle, level.Transform);
        foreach (var coin in plan.Coins)
            PlacedBuilder.Coin(level.Transform, coin.X, coin.Y);
        foreach (var key in plan.Keys)
            PlacedBuilder.Key(level.Transform, key.X, key.Y);
        foreach (var box in plan.MagicBoxes)
            PlacedBuilder.MagicBox(level.Transform, box.X, box.Z, box.Heading);

        // The level is handed back inactive, with its contents already under it.
        level.SetActive(false);
        return level;
    }

    public static GameObject StartMarkers(int number, LevelData plan, Transform parent)
    {
        var group = new GameObject("Level " + number + " Cars", parent);
        for (var i = 0; i < plan.Cars.Count; i++)
        {
            // Names count from 1, while the plan's list counts from 0.
            var marker = new GameObject("Car " + (i + 1), group.Transform);
            // A world position on the ground, with the plan's Y used as Z.
            marker.Transform.Position = new Vector3(plan.Cars[i].X, 0f, plan.Cars[i].Y);
        }
        return group;
    }
}
