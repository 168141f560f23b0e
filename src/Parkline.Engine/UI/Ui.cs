using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Scenes;
using Parkline.Engine.Services;

namespace Parkline.Engine.UI;

/// <summary>Pointer presses on the UI: hover, press and click of the topmost element under the pointer.</summary>
internal static class Ui
{
    public static void Dispatch(Scene scene, InputState input, ScreenState screen, TapStreak taps, UiFocus focus, double now)
    {
        var point = new Vector2(
            input.PointerPosition.X * RectTransform.CanvasWidth / Math.Max(screen.Width, 1),
            input.PointerPosition.Y * RectTransform.CanvasHeight / Math.Max(screen.Height, 1));
        // A press in the bars beside the picture is nobody's: the game would cast its ray past the
        // picture's edge, under whatever dialog covers the picture.
        var inPicture = point.X >= 0f && point.X < RectTransform.CanvasWidth && point.Y >= 0f && point.Y < RectTransform.CanvasHeight;
        var items = scene.Rendering.UiInDrawOrder();
        if (items.Count == 0)
        {
            if (input.PointerDown)
                input.PressOnUi = !inPicture;
            return;
        }
        var overUi = TopmostAt(items, point, out var hovered);
        var named = NamedAt(items, point);
        var taken = false;
        if (input.PointerDown)
        {
            input.PressOnUi = overUi || !inPicture;
            taken = taps.Takes(hovered, now);
        }
        // Index loops: a foreach over the list interface would box its enumerator every frame.
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Hovered = ReferenceEquals(items[i], named);
            if (items[i].GameObject.GetComponent<Button>() is { } button)
            {
                button.Hovered = button == hovered;
                if (input.PointerDown)
                    button.Pressed = taken && button == hovered;
            }
        }
        if (input.PointerUp && hovered is { Pressed: true })
        {
            hovered.Pressed = false;
            hovered.Click();
        }
        if (input.PointerUp)
        {
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].GameObject.GetComponent<Button>() is { } button)
                    button.Pressed = false;
            }
        }
        focus.DispatchPress(input);
        ButtonShortcuts.Dispatch(items, input);
        focus.DispatchMoves(items, input);
    }

    /// <summary>
    /// Whether a pointer-catching element is under the point; <paramref name="button"/> is the button
    /// that owns the topmost one, or null.
    /// </summary>
    public static bool TopmostAt(IReadOnlyList<RectTransform> items, Vector2 canvasPoint, out Button? button)
    {
        button = null;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.GameObject.ActiveInHierarchy || !CatchesPointer(item.GameObject) || !item.CanvasRect.Contains(canvasPoint))
                continue;
            for (var t = item.Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Button>() is { } owner)
                {
                    button = owner.IsActiveAndEnabled && owner.Interactable ? owner : null;
                    break;
                }
            }
            return true;
        }
        return false;
    }

    // The topmost element with a hover name under the point, unless something that catches the pointer covers it.
    private static RectTransform? NamedAt(IReadOnlyList<RectTransform> items, Vector2 canvasPoint)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.GameObject.ActiveInHierarchy || !item.CanvasRect.Contains(canvasPoint))
                continue;
            if (item.HoverName.Length > 0)
                return item;
            if (CatchesPointer(item.GameObject))
                return null;
        }
        return null;
    }

    private static bool CatchesPointer(GameObject obj) =>
        obj.GetComponent<Image>() is { Enabled: true, RaycastTarget: true }
        || obj.GetComponent<Text>() is { Enabled: true, RaycastTarget: true };
}
