using System.Numerics;

namespace Parkline.Engine;

/// <summary>Pointer presses on the UI: hover, press and click of the topmost element under the pointer.</summary>
internal static class Ui
{
    public static void Dispatch(Scene scene, InputState input, ScreenState screen)
    {
        var items = scene.Rendering.UiInDrawOrder();
        if (items.Count == 0)
            return;
        var point = new Vector2(
            input.PointerPosition.X * RectTransform.CanvasWidth / Math.Max(screen.Width, 1),
            input.PointerPosition.Y * RectTransform.CanvasHeight / Math.Max(screen.Height, 1));
        var hovered = ButtonAt(items, point);
        // Index loops: a foreach over the list interface would box its enumerator every frame.
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].GameObject.GetComponent<Button>() is { } button)
            {
                button.Hovered = button == hovered;
                if (input.PointerDown)
                    button.Pressed = button == hovered;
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
    }

    /// <summary>The button that owns the topmost pointer-catching element at the point, or null.</summary>
    public static Button? ButtonAt(IReadOnlyList<RectTransform> items, Vector2 canvasPoint)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.GameObject.ActiveInHierarchy || !CatchesPointer(item.GameObject) || !item.CanvasRect.Contains(canvasPoint))
                continue;
            for (var t = item.Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Button>() is { } button)
                    return button.IsActiveAndEnabled && button.Interactable ? button : null;
            }
            return null;
        }
        return null;
    }

    private static bool CatchesPointer(GameObject obj) =>
        obj.GetComponent<Image>() is { Enabled: true, RaycastTarget: true }
        || obj.GetComponent<Text>() is { Enabled: true, RaycastTarget: true };
}
