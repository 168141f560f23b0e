/*
 * Checks when the engine sound starts and stops, by looking through the voices that the recording
 * audio service has kept. The car is driven by a drawn path, and parking or the pause must then
 * end the sound.
 */
using System.Numerics;
using Parkline.Engine.Loop;
using Parkline.Game.Content;
using Parkline.Game.Parking;
using Parkline.Testing.Game.Parking;
using Parkline.Testing.Services;

namespace Parkline.Game.Tests.Parking;

public class EngineHumTests
{
    /// <summary>
    /// Takes the latest voice with the engine's clip, and gives null if it has not been played yet.
    /// </summary>
    private static RecordedVoice? Hum(ParkingGame game) => game.Audio.Voices.LastOrDefault(v => v.Clip == EngineHum.Clip);

    [Fact]
    public void TheEngine_IsHeardWhileTheCarDrives_AndStopsWhenItParks()
    {
        var game = ParkingGame.Start(Plans.Level(bays: [new LevelDataBay(1, -6f, -3f, 0f)]));
        game.Run(0.5f);
        Assert.Null(Hum(game));

        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -3.2f)));
        game.Run(0.5f);
        Assert.True(Hum(game) is { IsAudible: true, Loop: true }, "no engine while the car drives");

        // Stops soon after the car parks, or after ten seconds; the extra half second then leaves
        // the sound time to end.
        for (var t = 0f; CarParkingScript.CarsCounter == 0 && t < 10f; t += 0.1f)
            game.Run(0.1f);
        game.Run(0.5f);
        Assert.Equal(1, CarParkingScript.CarsCounter);
        Assert.False(Hum(game)!.IsPlaying, "the engine goes on after the car parked");
        // One play for the whole drive: the voice loops and is not started anew.
        Assert.Equal(1, game.Plays(EngineHum.Clip));
    }

    [Fact]
    public void ThePause_SilencesTheEngine_AndResumeStartsItAgain()
    {
        // The bay lies at x = 6, far from the path at x = -6, so only the pause can silence the
        // engine.
        var game = ParkingGame.Start(Plans.Level(bays: [new LevelDataBay(1, 6f, -3f, 0f)]));
        game.Draw(1, Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -5f)));
        game.Run(0.5f);

        game.Manager.pauseButtonClicked();
        game.Tick(3);
        Assert.False(Hum(game)!.IsPlaying);
        Assert.Equal(0f, Time.TimeScale);

        game.Manager.resumeButtonClicked();
        game.Tick(3);
        Assert.True(Hum(game) is { IsAudible: true });
    }
}
