using System.Text.Json;
using System.Text.Json.Serialization;
using Parkline.Engine.Logging;

namespace Parkline.Desktop.Windowing;

/// <summary>
/// Where the window was when the player last closed it: its windowed size and position and whether it was
/// in full screen. Kept in "window.json" beside the settings, apart from them, so a lost or broken file
/// costs nothing but the window's place.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>How much of the window's top must lie on a monitor for the player to grab it.</summary>
    private const int GrabHeight = 32;

    private const int MinWidth = 320;
    private const int MinHeight = 180;

    /// <summary>The placement saved in <paramref name="path"/>, or null (with one line) when there is none to use.</summary>
    public static WindowPlacement? Load(string path, ILog log)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            var saved = JsonSerializer.Deserialize(File.ReadAllText(path), PlacementJson.Default.WindowPlacement);
            if (saved.Width >= MinWidth && saved.Height >= MinHeight)
                return saved;
            log.Info($"Window: '{path}' holds a window of {saved.Width}x{saved.Height}; opening at the default size.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Info($"Window: '{path}' could not be read ({e.Message}); opening at the default size.");
        }
        return null;
    }

    /// <summary>Writes the placement beside the settings; a folder that cannot be written only costs the place.</summary>
    public void Save(string path, ILog log)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temporary, JsonSerializer.Serialize(this, PlacementJson.Default.WindowPlacement));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"Window: its place could not be saved to '{path}' ({e.Message}).");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>
    /// The placement brought onto the monitors there are now: kept where its top edge can still be grabbed on
    /// one of them, otherwise centred on the first; never larger than the monitor it ends up on.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0)
            return this;
        foreach (var monitor in monitors)
        {
            if (monitor.Holds(X, Y, Width, GrabHeight))
                return this with { Width = Math.Min(Width, monitor.Width), Height = Math.Min(Height, monitor.Height) };
        }
        var first = monitors[0];
        var width = Math.Min(Width, first.Width);
        var height = Math.Min(Height, first.Height);
        return this with
        {
            X = first.X + (first.Width - width) / 2,
            Y = first.Y + (first.Height - height) / 2,
            Width = width,
            Height = height,
        };
    }
}

/// <summary>A monitor's area on the desktop, in screen pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    /// <summary>True when at least a third of the strip's width, at its full height, lies on this monitor.</summary>
    public bool Holds(int x, int y, int width, int height)
    {
        var overlapWidth = Math.Min(x + width, X + Width) - Math.Max(x, X);
        var inside = y >= Y && y + height <= Y + Height;
        return inside && overlapWidth * 3 >= width;
    }
}

[JsonSerializable(typeof(WindowPlacement))]
[JsonSourceGenerationOptions(WriteIndented = true)]
internal sealed partial class PlacementJson : JsonSerializerContext;
