using System.Numerics;
using Parkline.Desktop.Windowing;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;

namespace Parkline.Desktop.Input;

/// <summary>
/// The script's controller lines, played through the same <see cref="PadPointer"/> as a real controller:
/// <c>pad-press BUTTON</c> (down for one frame), <c>pad-hold BUTTON</c>, <c>pad-release BUTTON</c> (A, B,
/// X, Y, Start, Select, Up, Down, Left, Right, LeftBumper, RightBumper), <c>pad-stick X Y N</c> (the left
/// stick held at X, Y for N frames) and <c>pad-aim X Y</c>, <c>pad-aim-world X Z</c>,
/// <c>pad-aim-button NAME</c>: the left stick tilted, frame by frame, toward the point until the pointer is on it.
/// </summary>
public sealed partial class ScriptedPlayer
{
    private const string PadPrefix = "pad-";

    // Script frames are a 60th of a second whatever the clock says, so a pad line plays the same everywhere.
    private const float PadFrame = 1f / 60f;

    // Frames an aim may take before the script gives up: a pointer that cannot reach its point is a broken script.
    private const int AimLimit = 600;

    private readonly PadPointer pad = new();
    private PadButtons padHeld;
    private PadButtons padReleaseNext;
    private Vector2 padStick;
    private bool padUsed;

    private void BeginPadFrame()
    {
        padHeld &= ~padReleaseNext;
        padReleaseNext = PadButtons.None;
        padStick = Vector2.Zero;
    }

    private void FeedPad(InputState input, PictureFrame picture)
    {
        if (!padUsed)
            return;
        var focusShown = GameLoop.HasRunning && GameLoop.Running.Focus.Focused is not null;
        pad.Feed(input, new PadState(padHeld, padStick, Vector2.Zero), PadFrame, new Vector2(picture.Width, picture.Height), focusShown);
    }

    /// <summary>Plays a pad line; true when it took no frame of its own.</summary>
    private bool PlayPad(Step step, PictureFrame picture)
    {
        padUsed = true;
        switch (step.Command)
        {
            case "pad-press":
                padHeld |= Button(step);
                padReleaseNext |= Button(step);
                index++;
                return false;
            case "pad-hold":
                padHeld |= Button(step);
                index++;
                return false;
            case "pad-release":
                padHeld &= ~Button(step);
                index++;
                return false;
            case "pad-stick":
                padStick = step.Point;
                if (++frameInStep >= step.Frames)
                {
                    frameInStep = 0;
                    index++;
                }
                return false;
            default:
                return Aim(step, picture);
        }
    }

    private bool Aim(Step step, PictureFrame picture)
    {
        var fullTilt = pad.Speed * PadPointer.SpeedPerStep * picture.Height * PadFrame;
        var gap = Target(step, picture) - pad.Position;
        if (gap.Length() <= fullTilt * (PadPointer.DeadZone + 0.05f))
        {
            frameInStep = 0;
            index++;
            return true;
        }
        if (++frameInStep > AimLimit)
            throw new CommandLineException($"{step.Where}: the pointer did not reach its point in {AimLimit} frames");
        var tilt = gap / fullTilt;
        var length = tilt.Length();
        // The smallest tilt that moves it at all, and never past full tilt.
        padStick = tilt / length * Math.Clamp(length, PadPointer.DeadZone + 0.01f, 1f);
        return false;
    }

    private static PadButtons Button(Step step) => Enum.Parse<PadButtons>(step.Argument!);

    private static Step ParsePad(string text, string where)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        float Number(int i) => ReadNumber(words, i, text, where);
        var world = words[0] == "pad-aim-world";
        switch (words[0])
        {
            case "pad-press" or "pad-hold" or "pad-release" when words.Length == 2 && IsButtonName(words[1]):
                return new Step(words[0], Vector2.Zero, false, 1, words[1], where);
            case "pad-stick" when words.Length == 4:
                var stick = new Vector2(Number(1), Number(2));
                if (MathF.Abs(stick.X) > 1f || MathF.Abs(stick.Y) > 1f)
                    throw new CommandLineException($"{where}: '{text}': a stick goes from -1 to 1 each way");
                return new Step("pad-stick", stick, false, ReadFrames(words, 3, text, where), null, where);
            case "pad-aim" or "pad-aim-world" when words.Length == 3:
                return new Step(words[0], ReadPoint(words, text, where, world), world, 1, null, where);
            case "pad-aim-button" when words.Length > 1:
                return new Step("pad-aim-button", Vector2.Zero, false, 1, text["pad-aim-button ".Length..].Trim(), where);
            default:
                throw new CommandLineException($"{where}: cannot read '{text}'");
        }
    }

    private static bool IsButtonName(string name) =>
        name != nameof(PadButtons.None) && Enum.GetNames<PadButtons>().Contains(name, StringComparer.Ordinal);
}
