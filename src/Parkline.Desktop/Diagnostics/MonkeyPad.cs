using System.Numerics;
using Parkline.Desktop.Input;
using Parkline.Desktop.Windowing;
using Parkline.Engine.Input;

namespace Parkline.Desktop.Diagnostics;

/// <summary>
/// The monkey's controller: a random button held for a few frames, the left stick tilted for a while
/// (now and then with A held, so it draws), or the right stick flicked, all played through the same
/// <see cref="PadPointer"/> as a real controller and the script's pad lines. Between its turns it rests.
/// </summary>
public sealed class MonkeyPad(Random random)
{
    // Script frames and the monkey's alike are a 60th of a second, so a seed plays the same everywhere.
    private const float Frame = 1f / 60f;

    private static readonly PadButtons[] Buttons = Enum.GetValues<PadButtons>().Where(b => b != PadButtons.None).ToArray();

    private readonly PadPointer pointer = new();
    private PadState playing;
    private PadButtons heldBefore;
    private int framesLeft;
    private bool closeKey;

    /// <summary>Frames the turn that <see cref="Play"/> began lasts.</summary>
    public int TurnFrames { get; private set; }

    /// <summary>Begins a turn, from the next <see cref="Feed"/> on.</summary>
    public void Play()
    {
        var roll = random.NextDouble();
        if (roll < 0.5)
        {
            playing = new PadState(Buttons[random.Next(Buttons.Length)], Vector2.Zero, Vector2.Zero);
            framesLeft = random.Next(1, 7);
        }
        else if (roll < 0.8)
        {
            var tilt = Direction() * (PadPointer.DeadZone + (1f - PadPointer.DeadZone) * random.NextSingle());
            playing = new PadState(random.NextDouble() < 0.4 ? PadButtons.A : PadButtons.None, tilt, Vector2.Zero);
            framesLeft = random.Next(10, 60);
        }
        else
        {
            playing = new PadState(PadButtons.None, Vector2.Zero, Direction());
            framesLeft = random.Next(1, 10);
        }
        TurnFrames = framesLeft;
    }

    /// <summary>Feeds this frame's part of the turn, or the controller at rest once it is over.</summary>
    public void Feed(InputState input, PictureFrame picture, bool focusShown)
    {
        var state = framesLeft > 0 ? playing : default;
        if (framesLeft > 0)
            framesLeft--;
        closeKey = state.IsHeld(PadButtons.B) && (heldBefore & PadButtons.B) == 0;
        heldBefore = state.Held;
        pointer.Feed(input, state, Frame, new Vector2(picture.Width, picture.Height), focusShown);
    }

    /// <summary>The controller's pointer as the ad card sees it; B closes a card as Escape does.</summary>
    public OverlayPointer Pointer(PictureFrame picture) =>
        new(pointer.Position / picture.Scale, pointer.Pressed, pointer.Held, pointer.Released, closeKey);

    private Vector2 Direction()
    {
        var angle = random.NextSingle() * MathF.Tau;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
