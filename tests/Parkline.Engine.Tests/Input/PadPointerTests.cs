/*
 * Drives PadPointer with made-up controller states and checks the pointer, button and key events
 * that come out of InputState. The nested Pad holds one of each and plays a frame per Poll: the
 * controller state is fed in, then a snapshot turns it into what that frame sees. Expected
 * distances come from the frame time, the picture height and the speed setting. At the default
 * speed a full push moves 0.35 * 3 * 720 / 60 = 12.6 pixels a frame.
 */
using System.Numerics;
using Parkline.Engine.Input;

namespace Parkline.Engine.Tests.Input;

public sealed class PadPointerTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector2 Picture = new(1280, 720);

    private sealed class Pad
    {
        public InputState Input { get; } = new();

        public PadPointer Pointer { get; } = new();

        private double now;

        /// <summary>
        /// Feed has to come before TakeSnapshot, or the frame would not yet see this state. The
        /// clock moves on by one frame with each call, so the snapshots get rising times.
        /// </summary>
        public void Poll(PadButtons held = PadButtons.None, Vector2 left = default, Vector2 right = default, bool focusShown = false)
        {
            Pointer.Feed(Input, new PadState(held, left, right), Frame, Picture, focusShown);
            Input.TakeSnapshot(now += Frame);
        }
    }

    [Theory]
    [InlineData(3, 1f, 0.35f * 3 * 720)]
    [InlineData(5, 1f, 0.35f * 5 * 720)]
    [InlineData(3, 0.5f, 0.35f * 3 * 720 * 0.5f)]
    // A worn stick that never quite rests does not creep.
    [InlineData(3, 0.15f, 0f)]
    public void LeftStick_MovesThePointer_AtTheSpeedSetting(int speed, float tilt, float pixelsPerSecond)
    {
        var pad = new Pad();
        // Gives the pointer a known start, which the snapshot makes current before the stick takes
        // over.
        pad.Input.MovePointer(new Vector2(100, 300));
        pad.Input.TakeSnapshot(0);
        pad.Pointer.Speed = speed;

        for (var i = 0; i < 30; i++)
            pad.Poll(left: new Vector2(tilt, 0));

        // Thirty frames are half a second, hence the division by 2. At speed 3 and full tilt that
        // is 756 / 2 = 378 pixels, so X ends at 478; half a tilt gives 189 and ends at 289.
        Assert.Equal(100 + pixelsPerSecond / 2, pad.Input.PointerPosition.X, 0.5f);
        Assert.Equal(300, pad.Input.PointerPosition.Y, 0.01f);
    }

    [Fact]
    public void LeftStick_KeepsThePointerInThePicture()
    {
        var pad = new Pad();

        for (var i = 0; i < 120; i++)
            pad.Poll(left: new Vector2(-1, 1));

        // The last pixel row is 719, one less than the height, so the pointer stays on a pixel of
        // the picture.
        Assert.Equal(new Vector2(0, 719), pad.Input.PointerPosition);
    }

    [Fact]
    public void HoldingA_WhileTheStickMoves_IsAPressHeldAndDraggedThenReleased()
    {
        var pad = new Pad();
        var seen = new List<(bool Down, bool Held, bool Up, float X)>();

        pad.Poll(PadButtons.A);
        seen.Add((pad.Input.PointerDown, pad.Input.PointerHeld, pad.Input.PointerUp, MathF.Round(pad.Input.PointerPosition.X, 1)));
        pad.Poll(PadButtons.A, left: Vector2.UnitX);
        seen.Add((pad.Input.PointerDown, pad.Input.PointerHeld, pad.Input.PointerUp, MathF.Round(pad.Input.PointerPosition.X, 1)));
        pad.Poll();
        seen.Add((pad.Input.PointerDown, pad.Input.PointerHeld, pad.Input.PointerUp, MathF.Round(pad.Input.PointerPosition.X, 1)));

        // The press begins in frame one, is held while the stick drags it 12.6 pixels, and ends in
        // frame three where the drag left it. The X values were rounded so that they can be
        // compared exactly.
        Assert.Equal([(true, true, false, 0f), (false, true, false, 12.6f), (false, false, true, 12.6f)], seen);
        Assert.True(pad.Input.PadLastUsed);
    }

    [Fact]
    public void A_WhileTheFocusShows_PressesTheFocus_NotThePointer()
    {
        var pad = new Pad();

        // With the focus shown, A arrives as a key press and the pointer stays up, so one press
        // cannot act in two places.
        pad.Poll(PadButtons.A, focusShown: true);

        Assert.True(pad.Input.IsKeyDown(Key.PadA));
        Assert.False(pad.Input.PointerHeld);
    }

    [Fact]
    public void Buttons_AreKeysOnceAPress_AndBBacksOutAsEscapeDoes()
    {
        var pad = new Pad();

        pad.Poll(PadButtons.B | PadButtons.Start);
        var first = (pad.Input.IsActionDown(KeyAction.Back), pad.Input.IsActionDown(KeyAction.Pause));
        // The same buttons again: they are still held, so this frame must report no new key press.
        pad.Poll(PadButtons.B | PadButtons.Start);

        Assert.Equal((true, true), first);
        Assert.False(pad.Input.AnyKeyDown);
    }

    [Fact]
    public void RightStick_PushedOneWay_MovesTheFocusOnce_UntilItComesBack()
    {
        var pad = new Pad();
        var downs = new List<bool>();

        // 0.7 counts as a push, and 0.9 and 0.5 belong to that same push. Only the drop to 0.1
        // ends it, so 0.8 moves the focus again. Positive Y means down.
        foreach (var y in new[] { 0.7f, 0.9f, 0.5f, 0.1f, 0.8f })
        {
            pad.Poll(right: new Vector2(0, y));
            downs.Add(pad.Input.IsKeyDown(Key.PadDown));
        }

        Assert.Equal([true, false, false, false, true], downs);
    }

    [Fact]
    public void ThePointer_StartsWhereTheMouseLeftIt()
    {
        var pad = new Pad();
        pad.Input.MovePointer(new Vector2(400, 200));
        pad.Input.TakeSnapshot(0);

        pad.Poll(left: new Vector2(0, 1));

        // X keeps the mouse's 400, and one frame of full tilt adds 12.6 to Y, so the stick
        // continues from there and not from a position of its own.
        Assert.Equal(400, pad.Input.PointerPosition.X, 0.01f);
        Assert.Equal(200 + 12.6f, pad.Input.PointerPosition.Y, 0.01f);
    }
}
