using System.Globalization;
using System.Numerics;
using Parkline.Desktop.Input;
using Parkline.Desktop.Windowing;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Shell.Ads;

namespace Parkline.Desktop.Diagnostics;

/// <summary>
/// Plays the game by itself with seeded random input, one step per frame: taps, mostly on the
/// controls a player can see (the ad card's close button while a card shows), drags, mostly from the
/// parking cars, the game's keys, the controller's buttons and sticks (<see cref="MonkeyPad"/>), and
/// pauses so that timers and dialogs come round. The same seed at a
/// fixed step plays the same game. <see cref="MonkeyChecks"/> watches what it does to the game.
/// </summary>
public sealed class Monkey : IInputSource
{
    private const int MaxDragPoints = 5;
    // The focus keys too, so Enter and Space also land on whatever the focus reached.
    private static readonly Key[] Keys = [Key.Escape, Key.F, Key.R, Key.Space, Key.Enter, Key.Tab, Key.Down, Key.Right];

    private readonly Random random;
    private readonly GameLoop loop;
    private readonly MonkeyChecks checks;
    private readonly List<CanvasRect> controls = [];
    private readonly Vector2[] dragPoints = new Vector2[MaxDragPoints];
    private readonly MonkeyPad pad;
    private Vector2 pointer = new(RectTransform.CanvasWidth / 2f, RectTransform.CanvasHeight / 2f);
    private int idleFrames;
    private int holdFrames;
    private int dragFrame;
    private int dragFrames;
    private int dragCount;
    private bool held;
    private bool pressed;
    private bool released;
    // The controller was used last: the pointer is its own until the next tap or drag.
    private bool padLast;

    /// <summary>Takes over the loop's links and quit (see <see cref="MonkeyShell"/>) and starts watching its log and store.</summary>
    public Monkey(int seed, GameLoop loop)
    {
        random = new Random(seed);
        pad = new MonkeyPad(random);
        this.loop = loop;
        checks = new MonkeyChecks(loop, ProgressKeys.Schema);
        new MonkeyShell().Register(loop);
    }

    /// <summary>Frames played so far.</summary>
    public int Frames { get; private set; }

    public bool Finished => false;

    public string? Feed(InputState input, PictureFrame picture)
    {
        if (Frames > 0)
            checks.AfterFrame(Frames);
        Frames++;
        pressed = released = false;
        if (dragFrames > 0)
            Drag();
        else if (holdFrames > 0)
        {
            if (--holdFrames == 0)
                Release();
        }
        else if (idleFrames > 0)
            idleFrames--;
        else
            NextStep(input);
        if (padLast)
        {
            pad.Feed(input, picture, loop.Focus.Focused is not null);
            return null;
        }
        // As the desktop does when the mouse moves: the key caps go back to the keyboard's.
        if (pressed)
            input.PadLastUsed = false;
        input.MovePointer(pointer * picture.Scale);
        if (pressed)
            input.PressPointer();
        if (released)
            input.ReleasePointer();
        return null;
    }

    public OverlayPointer Pointer(PictureFrame picture) => padLast ? pad.Pointer(picture) : new(pointer, pressed, held, released);

    /// <summary>Checks the last frame, prints the one summary line and returns the exit code: 1 when anything went wrong.</summary>
    public int Report()
    {
        checks.AfterFrame(Frames);
        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"monkey: {Frames} frames, {checks.Errors} errors"));
        return checks.Errors == 0 ? 0 : 1;
    }

    private void NextStep(InputState input)
    {
        idleFrames = random.Next(2, 30);
        if (loop.Services.Find<LocalAdNetwork>()?.Card is { } card)
        {
            Tap(random.NextDouble() < 0.75 ? card.CloseButton : Canvas);
            return;
        }
        var roll = random.NextDouble();
        if (roll < 0.4)
            Tap(FindControls() ? controls[random.Next(controls.Count)] : Canvas);
        else if (roll < 0.5)
            Tap(Canvas);
        else if (roll < 0.65)
            StartDrag(CarOnScreen() ?? Inside(Canvas));
        else if (roll < 0.77)
            input.PressKey(Keys[random.Next(Keys.Length)]);
        else if (roll < 0.92)
            PlayPad();
        else
            idleFrames = random.Next(60, 400);
    }

    private static CanvasRect Canvas => new(0f, 0f, RectTransform.CanvasWidth, RectTransform.CanvasHeight);

    // A hold of 0 frames is a press and release in one frame, the shortest click there is.
    private void Tap(CanvasRect target)
    {
        pointer = Inside(target);
        Press();
        holdFrames = random.Next(0, 8);
        if (holdFrames == 0)
            Release();
    }

    private void StartDrag(Vector2 from)
    {
        pointer = from;
        Press();
        dragCount = random.Next(1, MaxDragPoints + 1);
        for (var i = 0; i < dragCount; i++)
            dragPoints[i] = Inside(Canvas);
        dragFrames = random.Next(10, 90);
        dragFrame = 0;
    }

    private void Drag()
    {
        dragFrame++;
        var along = dragFrame / (float)dragFrames * dragCount;
        var leg = Math.Min((int)along, dragCount - 1);
        var start = leg == 0 ? pointer : dragPoints[leg - 1];
        pointer = Vector2.Lerp(start, dragPoints[leg], Math.Clamp(along - leg, 0f, 1f));
        if (dragFrame >= dragFrames)
        {
            dragFrames = 0;
            Release();
        }
    }

    // A rest after the turn lets a held A come up before the next step.
    private void PlayPad()
    {
        pad.Play();
        padLast = true;
        idleFrames = pad.TurnFrames + random.Next(2, 30);
    }

    private void Press()
    {
        pressed = held = true;
        padLast = false;
    }

    private void Release()
    {
        released = true;
        held = false;
    }

    private Vector2 Inside(CanvasRect rect) =>
        new(rect.X + (0.1f + 0.8f * random.NextSingle()) * rect.Width, rect.Y + (0.1f + 0.8f * random.NextSingle()) * rect.Height);

    private bool FindControls()
    {
        controls.Clear();
        var items = loop.Scenes.Active.Rendering.UiInDrawOrder();
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].GetComponent<Button>() is { } button && button.IsShown())
                controls.Add(items[i].CanvasRect);
        }
        return controls.Count > 0;
    }

    private Vector2? CarOnScreen()
    {
        if (Camera.Main is not { } camera)
            return null;
        var car = GameObject.FindWithTag(ParkingTags.CarTag(random.Next(1, 5)));
        if (car is null)
            return null;
        return CanvasProjection.TryWorldToCanvas(camera, car.Transform.Position, loop.Screen, out var point) && Canvas.Contains(point) ? point : null;
    }
}
