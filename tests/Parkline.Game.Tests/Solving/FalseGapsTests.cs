/*
 * Checks that FalseGaps.In reports slots between obstacles that look passable but are too narrow
 * for a car. Each test builds a small level from JSON, and the message is compared too, since it
 * names the width and both neighbours.
 */
using Parkline.Game.Content;
using Parkline.Game.Verification;

namespace Parkline.Game.Tests.Solving;

public class FalseGapsTests
{
    private static LevelData WithObstacles(string obstacles, string boxes = "") => LevelFile.ParseUnsolved($$"""
        { "CarsParkingCounter": 1, "bulldozer": 0, "cars": [ { "x": -6, "z": 4 } ],
          "bays": [ { "color": "yellow", "x": 6, "z": -3 } ], "obstacles": [ {{obstacles}} ], "magicBoxes": [ {{boxes}} ] }
        """, "gaps.json");

    // Cones are 0.5 wide: centres 0.8 apart leave 0.3 of ground, 1.3 apart 0.8, 2 apart 1.5.
    [Theory]
    [InlineData("0.8", 0)]
    [InlineData("1.3", 1)]
    [InlineData("2", 0)]
    public void In_FlagsASlotThatLooksOpenAndIsNot_ButNotAClosedOrAnOpenOne(string apart, int expected)
    {
        var level = WithObstacles($$"""{ "kind": "cone", "x": 0, "z": 0 }, { "kind": "cone", "x": {{apart}}, "z": 0 }""");

        var gaps = FalseGaps.In(level);

        Assert.Equal(expected, gaps.Count);
        if (expected > 0)
            Assert.Contains("a false gap of 0.80 between the cone at (0, 0) and the cone at (1.3, 0)", gaps[0]);
    }

    [Fact]
    public void In_FlagsASlotBetweenAWallAndABox_ButNotBetweenBoxesThatTouchInARow()
    {
        // The wall is 4 long around -3 and ends at -1; the box is 1 wide around 0.5 and starts at
        // 0, which leaves 1.00. In the row below, the first box starts at -1 and each next one
        // where the last ends, so no slot is left.
        var door = FalseGaps.In(WithObstacles("""{ "kind": "wall", "x": -3, "z": 0, "length": 4 }""", """{ "x": 0.5, "z": 0 }"""));
        var row = FalseGaps.In(WithObstacles("""{ "kind": "wall", "x": -3, "z": 0, "length": 4 }""", """{ "x": -0.5, "z": 0 }, { "x": 0.5, "z": 0 }, { "x": 1.5, "z": 0 }"""));

        Assert.Single(door);
        Assert.Contains("a false gap of 1.00 between the wall at (-3, 0) and the magic box at (0.5, 0)", door[0]);
        Assert.Empty(row);
    }
}
