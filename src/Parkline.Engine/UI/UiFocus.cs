using System.Numerics;
using Parkline.Engine.Input;

namespace Parkline.Engine.UI;

/// <summary>
/// The focus of the keyboard and the controller: one button that the focus keys move between the
/// buttons a player can see and press (Tab and its reverse in reading order, the arrows and the d-pad
/// to the nearest one that way), and that Confirm or the controller's A then presses. It shows from the
/// first focus key and hides when the pointer moves or presses, or when its button can no longer be
/// pressed: the pointer then has A again, so a path is drawn by holding A after a dialog closes.
/// Runs in the loop's UI step, before scripts.
/// </summary>
public sealed class UiFocus
{
    private static readonly (KeyAction Action, Vector2 Way)[] Ways =
    [
        (KeyAction.FocusUp, -Vector2.UnitY),
        (KeyAction.FocusDown, Vector2.UnitY),
        (KeyAction.FocusLeft, -Vector2.UnitX),
        (KeyAction.FocusRight, Vector2.UnitX),
    ];

    private Button? focused;

    // Where the focus was when the pointer took over: the next focus key goes on from there.
    private Button? resumeFrom;

    /// <summary>The button the focus is on while it shows, else null.</summary>
    public Button? Focused => focused;

    /// <summary>Puts the focus on <paramref name="button"/> and shows it (the level map opens on the level to play next).</summary>
    public void Set(Button button)
    {
        if (focused is not null)
            focused.Focused = false;
        focused = resumeFrom = button;
        button.Focused = true;
    }

    /// <summary>Hides the focus; the next focus key goes on from where it was, while that button is still shown.</summary>
    public void Clear()
    {
        if (focused is not null)
            focused.Focused = false;
        focused = null;
    }

    /// <summary>The press on the focused button; comes before the buttons' own keys, so Enter presses what the focus is on.</summary>
    internal void DispatchPress(InputState input)
    {
        if (input.PointerDown || input.PointerPosition != input.PreviousPointerPosition)
            Clear();
        if (focused is null)
            return;
        if (!focused.IsShown())
        {
            Clear();
            resumeFrom = null;
            return;
        }
        var key = input.IsKeyDown(Key.PadA) ? Key.PadA : input.KeyDownFor(KeyAction.Confirm);
        if (key == Key.None)
            return;
        input.ConsumeKey(key);
        focused.Click();
    }

    /// <summary>The focus keys still unused after the buttons' own keys (the garage's arrows browse) move the focus.</summary>
    internal void DispatchMoves(IReadOnlyList<RectTransform> items, InputState input)
    {
        if (!input.AnyKeyDown)
            return;
        var from = focused ?? (resumeFrom is { } last && last.IsShown() ? last : null);
        var next = input.KeyDownFor(KeyAction.FocusNext);
        var previous = input.KeyDownFor(KeyAction.FocusPrevious);
        if (next != Key.None || previous != Key.None)
        {
            input.ConsumeKey(next != Key.None ? next : previous);
            MoveTo(from is null ? First(items) : InReadingOrder(items, from, next != Key.None ? 1 : -1));
            return;
        }
        foreach (var (action, way) in Ways)
        {
            if (input.KeyDownFor(action) is var key and not Key.None)
            {
                input.ConsumeKey(key);
                MoveTo(from is null ? First(items) : Nearest(items, from, way) ?? from);
                return;
            }
        }
    }

    private void MoveTo(Button? button)
    {
        if (button is null)
            Clear();
        else
            Set(button);
    }

    // Where the focus first lands: the main button of what is shown (the one Enter presses), else the first in reading order.
    private static Button? First(IReadOnlyList<RectTransform> items)
    {
        Button? first = null;
        for (var i = 0; i < items.Count; i++)
        {
            if (Candidate(items[i]) is not { } button)
                continue;
            if (button.Action == KeyAction.Confirm)
                return button;
            if (first is null || ReadsBefore(button, first))
                first = button;
        }
        return first;
    }

    private static Button? InReadingOrder(IReadOnlyList<RectTransform> items, Button from, int step)
    {
        Button? best = null;
        Button? wrap = null;
        for (var i = 0; i < items.Count; i++)
        {
            if (Candidate(items[i]) is not { } button || button == from)
                continue;
            var after = step > 0 ? ReadsBefore(from, button) : ReadsBefore(button, from);
            if (after && (best is null || (step > 0 ? ReadsBefore(button, best) : ReadsBefore(best, button))))
                best = button;
            if (wrap is null || (step > 0 ? ReadsBefore(button, wrap) : ReadsBefore(wrap, button)))
                wrap = button;
        }
        return best ?? wrap ?? from;
    }

    // The nearest one that way, within 45 degrees of it: straight along the way counts less than sideways, so
    // Left from a wide button above a row goes to the row's left end, not to the next one down.
    private static Button? Nearest(IReadOnlyList<RectTransform> items, Button from, Vector2 way)
    {
        var origin = Centre(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < items.Count; i++)
        {
            if (Candidate(items[i]) is not { } button || button == from)
                continue;
            var offset = Centre(button) - origin;
            var along = Vector2.Dot(offset, way);
            var across = MathF.Abs(offset.X * way.Y - offset.Y * way.X);
            if (along <= 1f || across > along)
                continue;
            var score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = button;
            }
        }
        return best;
    }

    private static Button? Candidate(RectTransform item) =>
        item.GameObject.GetComponent<Button>() is { } button && button.IsShown() ? button : null;

    // Rows are told apart by half a small button's height, so a row of buttons a few units apart still reads left to right.
    private static bool ReadsBefore(Button a, Button b)
    {
        var (pa, pb) = (Centre(a), Centre(b));
        if (MathF.Abs(pa.Y - pb.Y) > 20f)
            return pa.Y < pb.Y;
        return pa.X < pb.X;
    }

    private static Vector2 Centre(Button button) => button.GetComponent<RectTransform>()!.CanvasRect.Center;
}
