using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Parkline.Bench.Window;

/// <summary>
/// Input scripts that bring the real program to a scene and keep it busy there: the menu standing,
/// a level with its cars driving their stored solutions, the garage, the bus run with the bus moving,
/// and a tour of them all for the memory figures.
/// </summary>
internal static class SceneScripts
{
    /// <summary>Frames each scene is watched for; most of a run's frames are the scene's own.</summary>
    private const int WatchedFrames = 240;

    /// <summary>The program's arguments and script for a scene named as in the benchmark's name.</summary>
    public static (string[] Arguments, string Script) For(string scene) => scene switch
    {
        "menu" => ([], Wait(WatchedFrames)),
        "level1" => (["--level", "1"], Wait(30) + DriveLevel(1) + Wait(WatchedFrames)),
        "level20" => (["--level", "20"], Wait(30) + DriveLevel(20) + Wait(WatchedFrames)),
        "garage" => ([], Wait(20) + Tap("Garage") + Wait(WatchedFrames)),
        "traffic" => ([], Wait(20) + Tap("Bus run") + Wait(30) + BusLegs(WatchedFrames / 40, 40)),
        _ => throw new ArgumentException($"no script for the scene '{scene}'", nameof(scene)),
    };

    /// <summary>The menu, the garage, the settings and the bus run, and back on the menu for a while.</summary>
    public static string TourToMenu()
    {
        // Dialogs slide in: a tap waits until they stand still.
        var script = new StringBuilder(Wait(60));
        script.Append(Tap("Garage")).Append(Wait(60)).Append(Tap("Back")).Append(Wait(60));
        script.Append(Tap("Settings")).Append(Wait(60)).Append(Tap("Settings OK")).Append(Wait(60));
        script.Append(Tap("Bus run")).Append(Wait(30)).Append(BusLegs(4, 60));
        script.Append(Tap("PauseButton")).Append(Wait(60)).Append(Tap("PauseHomeButton")).Append(Wait(120));
        return script.ToString();
    }

    /// <summary>
    /// <see cref="TourToMenu"/>, then three levels played from Play to their end (a level has no way
    /// back to the menu, so they come last).
    /// </summary>
    public static string Tour()
    {
        var script = new StringBuilder(TourToMenu());
        script.Append(Tap("Play")).Append(Wait(270));
        for (var level = 1; level <= 3; level++)
        {
            script.Append(DriveLevel(level)).Append(Wait(720));
            if (level < 3)
                script.Append(Tap("NextBtn")).Append(Wait(60));
        }
        return script.ToString();
    }

    /// <summary>Writes the script to a temporary file and returns its path; the caller deletes it.</summary>
    public static string Save(string script)
    {
        var path = Path.Combine(Path.GetTempPath(), "parkline-bench-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(path, script);
        return path;
    }

    private static string Wait(int frames) => FormattableString.Invariant($"wait {frames}\n");

    private static string Tap(string button) => $"tap-button {button}\n";

    private static string BusLegs(int legs, int framesEach)
    {
        var script = new StringBuilder();
        for (var i = 0; i < legs; i++)
            script.Append(Tap("TapControl")).Append(Wait(framesEach));
        return script.ToString();
    }

    // Each car's stored solution drawn quickly, one car after the other; the cars then drive.
    private static string DriveLevel(int level)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "levels", string.Create(CultureInfo.InvariantCulture, $"level{level:00}.json"));
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        var script = new StringBuilder();
        foreach (var car in json.RootElement.GetProperty("solution").EnumerateArray())
        {
            var first = true;
            foreach (var point in car.EnumerateArray())
            {
                var (x, z) = (point[0].GetSingle(), point[1].GetSingle());
                script.Append(first ? FormattableString.Invariant($"press-world {x} {z}\n") : FormattableString.Invariant($"move-world {x} {z} 6\n"));
                first = false;
            }
            script.Append("release\n").Append(Wait(2));
        }
        return script.ToString();
    }
}
