/*
 * Starts each of the twenty levels and compares two hint rectangles with the bays as the main
 * camera projects them. OnCanvas turns a bay on the ground into a canvas rectangle, and Overlap
 * compares it with each hint. The tick after the start comes before anything is measured.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.Services;
using Parkline.Engine.UI;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Game.Scenes;
using Parkline.Testing.Game.Parking;
using Parkline.Testing.Game.Scenes;

namespace Parkline.Game.Tests.Levels;

/// <summary>The words shown as a level starts lie clear of every bay of every level, as the level's camera shows it.</summary>
public class BannerPlacementTests
{
    private const string BulldozerHintName = "BulldozerHint";
    private static readonly ScreenState Picture = new();

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, 20)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheStartBanners_CoverNoBay(int level)
    {
        var game = ParkingGame.Start(LevelFile.LoadAll(TestAssets.Folder), level);
        game.Tick();
        // This rectangle is worked out from the builder's constants, centred on x 640, whereas the
        // bulldozer's hint is read from the object in the scene.
        var handHint = new CanvasRect(640f - MenuSetBuilder.HandHintSize.X / 2f, MenuSetBuilder.HandHintOffset.Y,
            MenuSetBuilder.HandHintSize.X, MenuSetBuilder.HandHintSize.Y);
        var bulldozerHint = game.Loop.Scenes.Active.Objects.Single(o => o.Name == BulldozerHintName).GetComponent<RectTransform>()!.CanvasRect;

        for (var car = 1; car <= 4; car++)
        {
            foreach (var bay in GameObject.FindGameObjectsWithTag(ParkingTags.BayTag(car)))
            {
                var seen = OnCanvas(bay.Transform);
                Assert.False(Overlap(seen, handHint), $"level {level}: the first play's words cover bay {car} at {seen}");
                Assert.False(Overlap(seen, bulldozerHint), $"level {level}: the bulldozer's words cover bay {car} at {seen}");
            }
        }
    }

    // The bay's rectangle on the ground, through the main camera, as the box round its four corners.
    private static CanvasRect OnCanvas(Transform bay)
    {
        // The Vector2's Y holds half the bay's depth along Z, since the bay lies flat on the
        // ground.
        var half = new Vector2(PlacedBuilder.BaySize.X, PlacedBuilder.BaySize.Z) / 2f;
        // Starting from the opposite extremes lets the first corner replace both values.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // All four corners are needed because a turned bay or a slanted view can put the outermost
        // point at any of them.
        foreach (var (x, z) in new[] { (-half.X, -half.Y), (half.X, -half.Y), (-half.X, half.Y), (half.X, half.Y) })
        {
            Assert.True(CanvasProjection.TryWorldToCanvas(Camera.Main!, bay.TransformPoint(new Vector3(x, 0f, z)), Picture, out var point));
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return new CanvasRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Strict comparisons let rectangles touch: one from 0 to 10 does not overlap one starting at
    /// 10.
    /// </summary>
    private static bool Overlap(CanvasRect a, CanvasRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
