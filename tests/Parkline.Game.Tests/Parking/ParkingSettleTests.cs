/*
 * Checks how a car that reaches its bay comes to stand in it, and when it must not park at all.
 * Paths are drawn from different sides and at different drag speeds, the game runs on, and the
 * car's footprint is then compared with the bay's. CarParkingScript.CarsCounter tells whether
 * parking was counted; the settling movement goes on after that, so the position is read later.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Game.Tests.Content;
using Parkline.Game.Verification;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Parking;

public class ParkingSettleTests
{
    /// <summary>
    /// How far the car's footprint may reach outside the bay's after settling.
    /// </summary>
    private const float Margin = 0.1f;

    // Bay 1 at (0, -3) with its mouth toward +z, unless a case turns it.
    public static TheoryData<string, float, float, float, float[]> Entries => new()
    {
        { "straight in through the mouth", 0f, 0f, 4f, [0f, 3.5f, 0f, -3.3f] },
        { "on a diagonal", 0f, -6f, 4f, [-6f, 3.5f, 0.4f, -3.2f] },
        { "sideways across the bay", 0f, -7f, 4f, [-7f, 3.5f, -7f, -3.2f, 7f, -3.2f] },
        { "backwards through the bay's end", 180f, 0f, 6f, [0f, 5.5f, 0f, -5f] },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void AParkedCar_SettlesInsideItsBay_LinedUpWithIt(string entry, float bayHeading, float carX, float carZ, float[] path)
    {
        // The turned bay has its mouth toward -z and sits at z = 1.5, so a car coming down from z
        // = 6 enters through its closed end.
        var bayZ = bayHeading == 0f ? -3f : 1.5f;
        var bay = new LevelDataBay(1, 0f, bayZ, bayHeading);
        var game = ParkingGame.Start(Plans.Level(cars: [new Vector2(carX, carZ)], bays: [bay]));

        game.Draw(1, [.. SolutionReplay.Densify(Pairs(path), SolutionReplay.PointSpacing)]);
        game.Run(10f);

        Assert.Equal(1, CarParkingScript.CarsCounter);
        var body = game.Body(1).Transform;
        var car = Footprint.Car(ParkingGame.Flat(body.Position), Rotations.YawOf(body.Forward));
        Assert.True(Footprint.Of(bay).Overhang(car) <= Margin, $"{entry}: the car reaches {Footprint.Of(bay).Overhang(car):0.00} out of its bay");
        // Taken modulo 180, since a car may stand in its bay either way round: heading 179 in a
        // bay at 0 gives 1 degree, and 180 gives 0.
        var turn = MathF.Abs((float)Math.IEEERemainder(car.Heading - bayHeading, 180.0));
        Assert.True(turn < 1f, $"{entry}: the car stands {turn:0.0} degrees off its bay's line");
    }

    /// <summary>
    /// The strides run from a slow drag to one that covers the 5.8 long line in about two frames.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(1.5f)]
    [InlineData(3.5f)]
    public void ALineEndingInTheBay_ParksTheCar_HoweverFastItWasDrawn(float stride)
    {
        var bay = new LevelDataBay(1, 0f, -3f, 0f);
        var game = ParkingGame.Start(Plans.Level(cars: [new Vector2(0f, 4f)], bays: [bay]));

        // One point per frame, as far apart as a drag of that speed leaves them.
        game.PressOnCar(1);
        foreach (var point in SolutionReplay.Densify([new(0f, 2.6f), new(0f, -3.2f)], stride))
            game.DragTo(point.X, point.Y);
        game.Release();
        game.Run(8f);

        Assert.Equal(1, CarParkingScript.CarsCounter);
        var body = game.Body(1).Transform;
        Assert.True(Footprint.Of(bay).Overhang(Footprint.Car(ParkingGame.Flat(body.Position), Rotations.YawOf(body.Forward))) <= Margin);
    }

    [Fact]
    public void ACar_PassingBehindItsBay_OverItsEndLine_DoesNotPark()
    {
        // The path passes the bay on its far side at z = -4.75 and goes on to x = 7.
        var game = ParkingGame.Start(Plans.Level(cars: [new Vector2(-7f, 4f)], bays: [new LevelDataBay(1, 0f, -3f, 0f)]));

        // The car's side runs 0.25 inside the bay's end line.
        game.Draw(1, [.. SolutionReplay.Densify([new(-7f, 3.5f), new(-7f, -4.75f), new(7f, -4.75f)], SolutionReplay.PointSpacing)]);
        game.Run(10f);

        Assert.Equal(0, CarParkingScript.CarsCounter);
        // A car stuck on the way would also leave the counter at 0, so it must be seen beyond the
        // bay.
        Assert.True(game.Body(1).Transform.Position.X > 5f, "the car should have driven on past the bay");
    }

    [Fact]
    public void DrawingAgain_WhileACarSettles_GlidesItHome()
    {
        // The second car has no bay of its own; it is there to be drawn while the first one
        // settles.
        var game = ParkingGame.Start(Plans.Level(cars: [new Vector2(0f, 4f), new Vector2(6f, 4f)], bays: [new LevelDataBay(1, 0f, -3f, 0f)]));
        game.Draw(1, Plans.Line(new Vector2(0f, 3.5f), new Vector2(0f, -3.3f)));
        // Leaves at the first frame that counts the parking, when the settling has only begun.
        for (var frame = 0; frame < 600 && CarParkingScript.CarsCounter == 0; frame++)
            game.Tick();
        Assert.Equal(1, CarParkingScript.CarsCounter);

        game.PressOnCar(2);
        // The path is left unreleased, because storing a point is what sends the other car home.
        game.DragTo(6f, 2f);
        game.DragTo(6f, 1.5f);
        game.Run(0.3f);

        // The glide home must win over the settling, which would otherwise pull the car back into
        // the bay.
        Assert.Equal(game.StartPlace(1), game.Body(1).Transform.Position, new Vector3Comparer(0.05f));
    }

    /// <summary>
    /// Reads a flat list as x, z pairs: [0, 3.5, 0, -3.3] becomes (0, 3.5) and (0, -3.3). A
    /// left-over odd value would be dropped.
    /// </summary>
    private static Vector2[] Pairs(float[] xz) => [.. Enumerable.Range(0, xz.Length / 2).Select(i => new Vector2(xz[2 * i], xz[2 * i + 1]))];
}
