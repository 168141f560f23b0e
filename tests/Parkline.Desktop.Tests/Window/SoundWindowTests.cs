using Parkline.Desktop.Audio;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Window;

/// <summary>
/// What a player hears, recorded from a null sink's monitor while the real program plays a level: one
/// car drives a long straight line into its bay, over a coin a little way along it.
/// </summary>
public sealed class SoundWindowTests
{
    // The car starts at z 5.2 and passes the coin at 2.2, about 0.7 s in; it parks at -4.8, about 2.3 s in.
    private const string Level = """
        {
          "name": "Heard",
          "CarsParkingCounter": 1,
          "bulldozer": 0,
          "cars": [ { "x": 0, "z": 5.2 } ],
          "bays": [ { "color": "yellow", "x": 0, "z": -4.8, "heading": 0 } ],
          "coins": [ { "x": 0, "z": 2.2 } ],
          "solution": [ [ [0, 5.2], [0, 4], [0, -5.7] ] ]
        }
        """;

    private const string Quiet = "\"Hand\": 2, \"ShowRateDialog\": 2";

    [SoundFact]
    public void TheCarIsHeardWhileItDrives_TheCoinLouder_NothingAfterItParks_AndNothingClips()
    {
        var heard = Listen($$"""{ {{Quiet}} }""");

        var onset = heard.Onset ?? throw new Xunit.Sdk.XunitException("nothing was heard");
        var engine = Loudness.Median(heard.Between(onset + 0.1, onset + 2.0));
        var coin = heard.Between(onset + 0.3, onset + 1.6).Max();
        // The parking chime and the level's fanfare, then a second of silence: the engine stopped with the car.
        var quiet = heard.FirstSilence(from: onset + 1.6, seconds: 1.0);

        Assert.True(engine > 150, $"the driving car is at {engine:F0} RMS: not heard");
        Assert.True(coin > 2 * engine, $"the coin ({coin:F0} RMS) is not louder than the engine ({engine:F0})");
        Assert.True(quiet is not null, "no second of silence after the car parked: the engine goes on");
        Assert.True(heard.Between(onset + 1.6, quiet!.Value).Max() > 2 * engine, "no parking chime before the silence: the car stalled");
        Assert.True(heard.Peak < short.MaxValue, "a sample at full scale: the mix clips");
    }

    [SoundFact]
    public void EffectsAtHalf_GiveAboutHalfTheLevel()
    {
        var full = Listen($$"""{ {{Quiet}} }""");
        var half = Listen($$"""{ {{Quiet}}, "effectsVolume": 50 }""");

        var (fullEngine, fullCoin) = EngineAndCoin(full);
        var (halfEngine, halfCoin) = EngineAndCoin(half);

        Assert.InRange(halfEngine / fullEngine, 0.4, 0.6);
        Assert.InRange(halfCoin / fullCoin, 0.4, 0.6);
    }

    [SoundFact]
    public void WithTheSoundSwitchOff_NothingIsHeard()
    {
        var heard = Listen($$"""{ {{Quiet}}, "sound": 1 }""");

        Assert.True(heard.Peak <= 1, $"a sample of {heard.Peak} with the sound off");
    }

    private static (double Engine, double Coin) EngineAndCoin(Loudness heard)
    {
        var onset = heard.Onset ?? throw new Xunit.Sdk.XunitException("nothing was heard");
        return (Loudness.Median(heard.Between(onset + 0.1, onset + 2.0)), heard.Between(onset + 0.3, onset + 1.6).Max());
    }

    // Plays the level with these settings and records from just before the program starts until some
    // seconds after the car parked.
    private static Loudness Listen(string settings)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings.json"), settings);
        var assets = folder.File("assets");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "assets"), assets);
        File.WriteAllText(Path.Combine(assets, "levels", "level01.json"), Level);
        var script = folder.File("drive.txt");
        File.WriteAllText(script, string.Join('\n',
            "wait 60", $"shot {folder.File("ready.png")}", "press-world 0 5.2", "move-world 0 4 10", "move-world 0 -5.7 20", "release", "wait 100000"));

        using var sink = NullSinkServer.Start();
        using var session = XSession.Start(1280, 720);
        var recording = folder.File("heard.raw");
        sink.Record(recording);
        var program = session.Launch(ProgramRun.ParklineDll, sink.Environment,
            "--level", "1", "--ads", "off", "--data-dir", folder.Path, "--assets", assets, "--input", script);
        session.WaitForOutput(program, "Screenshot saved");
        // Long enough for a slow machine to park the car and fall silent; all of it while the program runs.
        Thread.Sleep(TimeSpan.FromSeconds(10));
        var heard = new Loudness(sink.StopRecording(recording));
        XSession.Close(program);
        Assert.DoesNotContain(RaylibAudio.NoDeviceLine, File.ReadAllText(Path.Combine(folder.Path, "parkline.log")));
        return heard;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
