/*
 * Checks the solver's tests for cars meeting each other and boxes, which compare places frame by
 * frame and not just the drawn lines. Drives come from DriveModel with fixed driving values, so
 * the timing does not hang on a level's files.
 */
using System.Numerics;
using Parkline.Game.Content;
using Parkline.Game.Solving;
using Parkline.Game.Verification;

namespace Parkline.Game.Tests.Solving;

public class SpaceTimeCheckTests
{
    private static readonly DrivingTuning Driving = new(4.5f, 10f, 300f, 150f);

    private static PathCandidate Candidate(int carNo, params Vector2[] path) =>
        new(carNo, path, DriveModel.Drive(path, path[0], null, Driving, SolutionReplay.FrameTime), 0, false, 1f);

    // Car 2 drives up through the middle; car 1 crosses its way from the west, from nearer or farther out.
    [Theory]
    [InlineData(-5f, false)]
    [InlineData(-10f, true)]
    public void Compatible_ThrowsOutCarsThatReachACrossingTogether_AndKeepsThemApartInTime(float westStart, bool expected)
    {
        var across = Candidate(1, new Vector2(westStart, 0f), new Vector2(westStart, -0.5f), new Vector2(6f, -0.5f));
        var up = Candidate(2, new Vector2(0f, 5f), new Vector2(0f, -5f));

        Assert.Equal(expected, SpaceTimeCheck.Compatible(across, up));
        // True in both rows, so CrossInTime alone does not tell whether two cars can drive
        // together; Compatible does.
        Assert.True(SpaceTimeCheck.CrossInTime(across.Drive, up.Drive));
    }

    [Fact]
    public void MissesBoxes_CountsABoxWhereTheTimelineHasIt_OnEachFrame()
    {
        var box = new Footprint(new Vector2(0f, 0f), new Vector2(0.5f), 0f);
        var moved = box with { Center = new Vector2(0f, 4f) };
        var standing = BoxTimeline.Standing([box]);
        var pushedAway = new BoxTimeline([[box], [moved]]);
        // The drawn line passes about 0.45 from the box's nearest corner, yet the drive counts as
        // a hit.
        var up = Candidate(1, new Vector2(0f, -5f), new Vector2(0f, -5.5f), new Vector2(-3f, -1f), new Vector2(0f, 1.5f), new Vector2(0f, 2f));

        Assert.False(SpaceTimeCheck.MissesBoxes(up.Drive, standing));
        // This drive heads west, away from both places the box takes in the timeline.
        Assert.True(SpaceTimeCheck.MissesBoxes(Candidate(1, new Vector2(0f, -5f), new Vector2(-5f, -5f)).Drive, pushedAway));
    }
}
