using System.Numerics;
using Parkline.Game.Parking;
using Parkline.Game.Tests.Parking;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Levels;

public class ReplayDeterminismTests
{
    [Fact]
    public void TheSameReplay_EndsWithEveryCarInTheSamePlace()
    {
        Assert.Equal(Replay(), Replay());
    }

    // Two cars meet at the centre and are thrown: the path drawing, driving and physics all take part.
    private static Vector3[] Replay()
    {
        var game = ParkingGame.Start(Plans.TwoCars());
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(0f, 1f)));
        game.Draw(2, Plans.Line(new Vector2(6f, 3.5f), new Vector2(0f, 1f)));
        game.Run(5f);
        Assert.Equal(1, CrashScript.skipCounter);
        return [game.Body(1).Transform.Position, game.Body(2).Transform.Position];
    }
}
