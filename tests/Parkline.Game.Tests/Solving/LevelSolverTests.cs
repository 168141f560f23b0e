/*
 * Checks when LevelSolver finds a solution, when it gives up and what it reports then, on small
 * levels written here and on the game's own with their solutions removed. A result without a
 * solution must be empty throughout: no paths, no figures, rating 0. The last test covers how
 * SolutionText writes a solution out.
 */
using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Solving;

namespace Parkline.Game.Tests.Solving;

public class LevelSolverTests
{
    // One car; its bay sits in a box of walls, or in front of a door of two magic boxes that only the bulldozer can push.
    private const string Walled = """
        { "name": "walled in", "CarsParkingCounter": 1, "bulldozer": 0,
          "cars": [ { "x": -6, "z": 4 } ], "bays": [ { "color": "yellow", "x": 6, "z": -3, "heading": 0 } ],
          "obstacles": [ { "kind": "wall", "x": 6, "z": -0.6, "heading": 0, "length": 4 },
                         { "kind": "wall", "x": 4.2, "z": -3.6, "heading": 90, "length": 6.2 },
                         { "kind": "wall", "x": 7.8, "z": -3.6, "heading": 90, "length": 6.2 } ] }
        """;

    /// <summary>
    /// The walls end at -1.3 and 1.3 and the boxes fill -1 to 1, so just 0.3 stays open on either
    /// side. The yellow bay lies beyond, and car 2, the bulldozer, stands right before the door.
    /// </summary>
    private const string Door = """
        { "name": "door", "CarsParkingCounter": 1, "bulldozer": 2,
          "cars": [ { "x": -4, "z": 4.5 }, { "x": 0, "z": 2.6 } ],
          "bays": [ { "color": "yellow", "x": -5, "z": -4.2, "heading": 0 } ],
          "obstacles": [ { "kind": "wall", "x": -6.5, "z": 0, "heading": 0, "length": 10.4 },
                         { "kind": "wall", "x": 6.5, "z": 0, "heading": 0, "length": 10.4 } ],
          "magicBoxes": [ { "x": -0.5, "z": 0 }, { "x": 0.5, "z": 0 } ] }
        """;

    private static LevelData Level(string json) => LevelFile.ParseUnsolved(json, "test.json");

    [Fact]
    public void Solve_FindsNothing_WhenNoWayLeadsToTheBay()
    {
        var result = LevelSolver.Solve(Level(Walled), new SolveOptions { Budget = TimeSpan.FromSeconds(5) });

        Assert.False(result.Found);
        Assert.Empty(result.Solution);
        Assert.Null(result.Figures);
        Assert.Equal(0, result.Rating);
    }

    [Fact]
    public void Solve_PushesTheDoorOpen_OnlyWhenTheBulldozerMayMove()
    {
        var level = Level(Door);

        // The same level is searched twice, so the bulldozer's freedom to move is what decides
        // between no solution and one.
        var standing = LevelSolver.Solve(level, new SolveOptions { Budget = TimeSpan.FromSeconds(20), BulldozerMayMove = false });
        var pushing = LevelSolver.Solve(level, new SolveOptions { Budget = TimeSpan.FromSeconds(60) });

        Assert.False(standing.Found);
        Assert.True(pushing.Found);
        Assert.True(pushing.Figures!.BulldozerNeeded);
        Assert.True(pushing.Figures.HandsCompleted >= 4);
        // There is a path for each car, the bulldozer included, and a path needs two points to
        // lead anywhere.
        Assert.Equal(level.Cars.Count, pushing.Solution.Count);
        Assert.All(pushing.Solution, path => Assert.True(path.Count >= 2));
    }

    [Fact]
    public void Solve_GivesUpAfterItsTries_OnALevelThatNeedsMore()
    {
        // Level 16's pockets cost the search some thirty sets before one stands up to every replay.
        var level = TwentyLevel(16);

        // With no limit on time, the number of tries alone ends the search, so the outcome does
        // not depend on the machine's speed.
        var result = LevelSolver.Solve(level, new SolveOptions { Budget = TimeSpan.MaxValue, MostTries = 3 });

        Assert.False(result.Found);
        Assert.Equal(3, result.CandidatesTried);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void Solve_WithAWantedRating_StopsAtTheFirstCompletingSet_WhenItRatesOtherwise(int wanted, bool found)
    {
        // The first level is a single car's drive, rated 1 at the first set the search replays.
        var result = LevelSolver.Solve(TwentyLevel(1), new SolveOptions { WantedRating = wanted });

        Assert.Equal(found, result.Found);
        Assert.Equal(1, result.CandidatesTried);
        Assert.Equal(found ? wanted : 0, result.Rating);
    }

    /// <summary>
    /// Levels are numbered from 1 and the list from 0. The stored solution is taken out, so the
    /// solver has to find its own.
    /// </summary>
    private static LevelData TwentyLevel(int number) =>
        LevelFile.LoadAll(GameOptions.FindAssetFolder(AppContext.BaseDirectory))[number - 1] with { Solution = [] };

    [Fact]
    public void Format_WritesTheFilesSolutionForm_WithoutASignOnZero()
    {
        // -0.001 rounds to zero and must be written as 0, not -0; 1.254 is cut to 1.25, and a
        // point that repeats the one before is still written.
        IReadOnlyList<IReadOnlyList<Vector2>> solution = [[new(-4f, 4.2f), new(-0.001f, -4.9f)], [new(1.254f, 2f), new(1.254f, 2f)]];

        var text = SolutionText.Format(solution);

        Assert.Equal("\"solution\": [\n  [[-4, 4.2], [0, -4.9]],\n  [[1.25, 2], [1.25, 2]]\n]", text.Replace("\r\n", "\n"));
    }
}
