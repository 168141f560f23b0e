/*
 * Checks that players can tell the bulldozer from the cars that park: by its mark, by its body
 * colour and by a hint on the level where it first appears. The mark and the hint are read from a
 * started game, while the colours are compared as hues straight from the palette.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Content;
using Parkline.Game.Models;
using Parkline.Game.Parking;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Parking;

public class BulldozerLookTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheBulldozer_WearsItsOwnMark_NotABayColoursBadge(int carNo)
    {
        var game = ParkingGame.Start(Plans.Level(counter: 1, bulldozer: carNo, cars: [new(-9f, 4f), new(-3f, 4f), new(3f, 4f), new(9f, 4f)]));

        for (var car = 1; car <= 4; car++)
        {
            var body = game.Body(car);
            var dozer = car == carNo;
            // Each car carries both a badge and a bulldozer model with a mark; exactly one of the
            // two may be visible. ActiveInHierarchy also counts a hidden parent as hidden.
            Assert.Equal(!dozer, CarLayout.BadgeOf(body)!.ActiveInHierarchy);
            Assert.Equal(dozer, body.Transform.Find("Bulldozer")!.Find("Bulldozer Model")!.Find("Dozer Mark")!.GameObject.ActiveInHierarchy);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheBulldozersBody_IsAColourNoBayUses(int carNo)
    {
        var apart = HueDistance(Palette.Dozer.Color, Palette.CarColor(carNo));

        Assert.True(apart >= 40f, $"the bulldozer's hue is only {apart:0} degrees from bay {carNo}'s");
    }

    /// <summary>
    /// Hues lie on a circle, so the shorter way round counts: 350 and 10 differ by 340, which gives
    /// 20.
    /// </summary>
    private static float HueDistance(Color a, Color b)
    {
        var d = MathF.Abs(Hue(a) - Hue(b)) % 360f;
        return MathF.Min(d, 360f - d);
    }

    /// <summary>
    /// Hue in degrees from 0 up to 360. Pure green gives 2 * 60 = 120; red with half blue gives
    /// -0.5 * 60 = -30, which wraps to 330. A grey has no span to divide by and returns 0.
    /// </summary>
    private static float Hue(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var span = max - min;
        if (span <= 0f)
            return 0f;
        var hue = max == c.R ? (c.G - c.B) / span : max == c.G ? 2f + (c.B - c.R) / span : 4f + (c.R - c.G) / span;
        return (hue * 60f + 360f) % 360f;
    }

    // Level 2 is the first of the three with a bulldozer.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void OnlyTheFirstLevelWithABulldozer_SaysWhatItDoes(int level, bool shown)
    {
        var cars = new System.Numerics.Vector2[] { new(-6f, 4f), new(0f, 4f) };
        LevelData[] levels = [Plans.Level(cars: cars), Plans.Level(bulldozer: 2, cars: cars), Plans.Level(bulldozer: 2, cars: cars)];
        var game = ParkingGame.Start(levels, level);
        game.Tick();

        var line = GameObject.Find("BulldozerHint");
        // A hint that is missing and one that is merely hidden both count as not shown.
        Assert.Equal(shown, line is { ActiveInHierarchy: true });
        if (shown)
            Assert.Equal(BulldozerHint.Text, GameObject.Find("BulldozerHintText")!.GetComponent<Text>()!.Value);
    }
}
