/*
 * Turns a text script into pointer and key input, so the game can be driven without a person. Load
 * parses the whole script into a list of steps up front, so a malformed line stops the run before
 * anything plays. Feed then runs once per frame: it moves through the list, writes to the
 * InputState it is given and keeps its place in the fields between calls. Pointer reports the
 * state the latest Feed left behind, for the overlays. Places on screen are worked out only when a
 * step plays, because they depend on the picture, the camera and the active objects of that
 * moment.
 */
using System.Globalization;
using System.Numerics;
using Parkline.Desktop.Overlays;
using Parkline.Desktop.Windowing;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Content;

namespace Parkline.Desktop.Input;

/// <summary>
/// Plays the game from a script instead of the mouse, one step per frame, for window tests and for
/// screenshots of a real play-through. One command per line ('#' starts a comment):
/// <c>wait N</c> (frames), <c>tap X Y</c>, <c>press X Y</c>, <c>move X Y [N]</c>, <c>release</c> (canvas
/// units, 1280 x 720), <c>tap-button NAME</c> (the middle of the active object of that name),
/// <c>press-world X Z</c>, <c>move-world X Z [N]</c> (a ground point seen through the main camera),
/// <c>key NAME</c> (Escape, F, R, F3, F11, Space, Enter) and <c>shot FILE</c>; and the controller's lines
/// (see <c>ScriptedPlayer.Pad.cs</c>).
/// </summary>
public sealed partial class ScriptedPlayer : IInputSource
{
    /// <summary>The longest wait or move: an hour at 60 frames a second.</summary>
    public const int MaxFrames = 216_000;

    private readonly List<Step> steps;
    private int index;
    /// <summary>
    /// Frames already spent on the current wait or move; it must be back at 0 before index
    /// advances, or the next such step would start part-way through.
    /// </summary>
    private int frameInStep;
    /// <summary>
    /// Kept in picture pixels, already multiplied by the picture's scale, and carried from step to
    /// step so that a move starts where the last step left off.
    /// </summary>
    private Vector2 pointer;
    private Vector2 from;
    /// <summary>
    /// Set by a tap so that the release comes one frame after the press.
    /// </summary>
    private bool releaseNext;
    private bool pressed;
    private bool held;
    private bool released;
    private bool closeKey;

    private ScriptedPlayer(List<Step> steps) => this.steps = steps;

    /// <summary>
    /// A script ending in a tap is not over when its last step is consumed: the release still needs
    /// one more frame.
    /// </summary>
    public bool Finished => index >= steps.Count && !releaseNext && padReleaseNext == PadButtons.None;

    /// <summary>Every screenshot the script takes, with the file and line that asks for it.</summary>
    public IEnumerable<(string File, string Where)> Shots =>
        steps.Where(s => s.Command == "shot").Select(s => (s.Argument!, s.Where));

    /// <summary>
    /// Divides by the scale to undo what Target multiplied in, since overlays work in canvas units.
    /// </summary>
    public OverlayPointer Pointer(PictureFrame picture) => padUsed
        ? new(pad.Position / picture.Scale, pad.Pressed, pad.Held, pad.Released, closeKey)
        : new(pointer / picture.Scale, pressed, held, released, closeKey);

    /// <summary>Reads a script; a line it cannot read stops with a message naming the file and the line.</summary>
    public static ScriptedPlayer Load(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"--input {path}: {e.Message}");
        }
        var steps = new List<Step>();
        for (var i = 0; i < lines.Length; i++)
        {
            // Everything from the first '#' is dropped, so an argument cannot contain one either.
            var text = lines[i].Split('#')[0].Trim();
            if (text.Length > 0)
                steps.Add(Parse(text, $"{path}:{i + 1}"));
        }
        return new ScriptedPlayer(steps);
    }

    /// <summary>
    /// Feeds this frame's part of the script into the game's input. Returns the file to save a
    /// screenshot to after this frame is drawn, or null.
    /// </summary>
    public string? Feed(InputState input, PictureFrame picture)
    {
        BeginPadFrame();
        var shot = Play(input, picture);
        FeedPad(input, picture);
        return shot;
    }

    private string? Play(InputState input, PictureFrame picture)
    {
        // These three mark events of a single frame and are cleared first; held is left alone
        // because it lasts until a release.
        pressed = released = closeKey = false;
        // The pending release uses up this frame, so the step after a tap plays on the third
        // frame, counted from the press.
        if (releaseNext)
        {
            releaseNext = false;
            Release(input);
            return null;
        }
        while (!Finished)
        {
            var step = steps[index];
            switch (step.Command)
            {
                case "wait":
                    // Counts this frame before comparing, so "wait 3" ends on its third call and
                    // the next step plays in the fourth.
                    if (++frameInStep >= step.Frames)
                    {
                        frameInStep = 0;
                        index++;
                    }
                    return null;
                case "press":
                case "tap":
                case "tap-button":
                    pointer = Target(step, picture);
                    input.MovePointer(pointer);
                    input.PressPointer();
                    pressed = held = true;
                    releaseNext = step.Command != "press";
                    index++;
                    return null;
                case "move":
                    // The start is captured once, on the first frame; "move X Y 4" then lands at
                    // 1/4, 2/4, 3/4 and the whole of the way. The target is worked out anew each
                    // frame, so a world point follows a moving camera.
                    if (frameInStep == 0)
                        from = pointer;
                    frameInStep++;
                    pointer = Vector2.Lerp(from, Target(step, picture), frameInStep / (float)step.Frames);
                    input.MovePointer(pointer);
                    if (frameInStep >= step.Frames)
                    {
                        frameInStep = 0;
                        index++;
                    }
                    return null;
                case "release":
                    Release(input);
                    index++;
                    return null;
                case "key":
                    var key = Enum.Parse<Key>(step.Argument!);
                    input.PressKey(key);
                    // Accumulates with |= because several key steps can run in one frame, and a
                    // later key must not erase an earlier close key.
                    closeKey |= AdCardOverlay.IsCloseKey(key);
                    index++;
                    // A key costs no frame: the loop goes straight on, so a tap on the next line
                    // lands in the same frame.
                    continue;
                case var pad when pad.StartsWith(PadPrefix, StringComparison.Ordinal):
                    if (PlayPad(step, picture))
                        continue;
                    return null;
                default:
                    index++;
                    // Returning here ends the frame's steps, so the next one cannot change the
                    // game before the picture is saved.
                    return step.Argument;
            }
        }
        return null;
    }

    private void Release(InputState input)
    {
        input.ReleasePointer();
        released = true;
        held = false;
    }

    /// <summary>
    /// Gives the step's place in picture pixels: a canvas point of (640, 360) at a scale of 1.5
    /// becomes (960, 540).
    /// </summary>
    private static Vector2 Target(Step step, PictureFrame picture)
    {
        if (step.Command is "tap-button" or "pad-aim-button")
            return ButtonCentre(step) * picture.Scale;
        if (!step.World)
            return step.Point * picture.Scale;
        var camera = Camera.Main ?? throw new CommandLineException($"{step.Where}: a world point needs a main camera, and none is up at this step");
        // The script's second number is the ground's Z, stored in Point.Y; height is 0.
        var screen = camera.WorldToScreenPoint(new Vector3(step.Point.X, 0f, step.Point.Y), picture.Width, picture.Height);
        return new Vector2(screen.X, screen.Y);
    }

    private static Vector2 ButtonCentre(Step step) =>
        GameObject.Find(step.Argument!)?.GetComponent<RectTransform>() is { } rect
            ? rect.CanvasRect.Center
            : throw new CommandLineException($"{step.Where}: taps '{step.Argument}', but no active object of that name is on screen at this step");

    private static Step Parse(string text, string where)
    {
        // Handled before the split into words so that a name may contain spaces.
        if (text.StartsWith("tap-button ", StringComparison.Ordinal))
            return new Step("tap-button", Vector2.Zero, false, 1, text["tap-button ".Length..].Trim(), where);
        if (text.StartsWith(PadPrefix, StringComparison.Ordinal))
            return ParsePad(text, where);
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var command = words[0];
        // The suffix becomes a flag: "move-world" is read as "move" with world set.
        var world = command.EndsWith("-world", StringComparison.Ordinal);
        var bare = world ? command[..^"-world".Length] : command;
        int Frames(int i) => ReadFrames(words, i, text, where);
        Vector2 Point() => ReadPoint(words, text, where, world);
        // The most words allowed, counting the command itself.
        var mostWords = bare switch
        {
            "wait" or "key" or "shot" => 2,
            "press" or "tap" => 3,
            "move" => 4,
            _ => 1,
        };
        if (words.Length > mostWords)
            throw new CommandLineException($"{where}: cannot read '{text}': a word too many");
        // The guards send "wait-world", "tap-world" and "release-world" to the default, which
        // rejects them.
        switch (bare)
        {
            case "wait" when !world:
                return new Step("wait", Vector2.Zero, false, Frames(1), null, where);
            case "press" or "tap" when !(world && bare == "tap"):
                return new Step(bare, Point(), world, 1, null, where);
            case "move":
                return new Step("move", Point(), world, words.Length > 3 ? Frames(3) : 1, null, where);
            case "release" when !world:
                return new Step("release", Vector2.Zero, false, 1, null, where);
            // Compares exact names, since Enum.Parse would also accept a number.
            case "key" when words.Length == 2 && Enum.GetNames<Key>().Contains(words[1], StringComparer.Ordinal):
                return new Step("key", Vector2.Zero, false, 1, words[1], where);
            case "shot" when words.Length == 2:
                return new Step("shot", Vector2.Zero, false, 1, words[1], where);
            default:
                throw new CommandLineException($"{where}: cannot read '{text}'");
        }
    }

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every machine; NaN and infinity are
    /// refused.
    /// </summary>
    private static float ReadNumber(string[] words, int i, string text, string where) =>
        i < words.Length && float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new CommandLineException($"{where}: '{text}': expected a number as word {i + 1}");

    private static int ReadFrames(string[] words, int i, string text, string where)
    {
        var frames = ReadNumber(words, i, text, where);
        // Comparing with the floor refuses fractions such as 2.5.
        return frames is >= 1 and <= MaxFrames && frames == MathF.Floor(frames)
            ? (int)frames
            : throw new CommandLineException($"{where}: '{text}': expected a whole number of frames from 1 to {MaxFrames} (an hour) as word {i + 1}");
    }

    private static Vector2 ReadPoint(string[] words, string text, string where, bool world)
    {
        var point = new Vector2(ReadNumber(words, 1, text, where), ReadNumber(words, 2, text, where));
        var (low, high, what) = world
            ? (-LevelData.PlayAreaHalf, LevelData.PlayAreaHalf, "the lot (x -11 to 11, z -6.2 to 6.2)")
            : (Vector2.Zero, new Vector2(RectTransform.CanvasWidth, RectTransform.CanvasHeight), "the canvas (x 0 to 1280, y 0 to 720)");
        // Clamping leaves only points inside or on the edge unchanged: (1280, 720) passes, while
        // (1281, 720) is pulled back to 1280 and so refused.
        return Vector2.Clamp(point, low, high) == point
            ? point
            : throw new CommandLineException($"{where}: '{text}': the point lies outside {what}");
    }

    /// <summary>
    /// World decides how Point is read: canvas units, or X and Z on the ground. Where is the
    /// script's path and line, kept for errors that arise only during play.
    /// </summary>
    private readonly record struct Step(string Command, Vector2 Point, bool World, int Frames, string? Argument, string Where);
}
