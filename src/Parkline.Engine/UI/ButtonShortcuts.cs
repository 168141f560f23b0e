using Parkline.Engine.Input;
namespace Parkline.Engine.UI;

/// <summary>
/// Keys that press buttons. A key reaches only what a click could reach: the topmost live button that
/// takes it, above any full-canvas layer that swallows clicks (a dialog's dimmer keeps the menu's keys
/// from the buttons underneath). One key presses at most one button per frame, and a key that pressed
/// a button is not seen by scripts in that frame, as a press on a button is not "Fire1".
/// </summary>
internal static class ButtonShortcuts
{
    public static void Dispatch(IReadOnlyList<RectTransform> items, InputState input)
    {
        if (!input.AnyKeyDown)
            return;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.GameObject.ActiveInHierarchy)
                continue;
            if (item.GameObject.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } button
                && KeyDownFor(button, input) is var key and not Key.None)
            {
                input.ConsumeKey(key);
                button.Click();
                return;
            }
            if (CoversTheCanvas(item))
                return;
        }
    }

    private static Key KeyDownFor(Button button, InputState input)
    {
        foreach (var key in button.Shortcuts)
        {
            if (input.IsKeyDown(key))
                return key;
        }
        return input.KeyDownFor(button.Action);
    }

    private static bool CoversTheCanvas(RectTransform item)
    {
        var rect = item.CanvasRect;
        return rect.Width >= RectTransform.CanvasWidth && rect.Height >= RectTransform.CanvasHeight
            && item.GameObject.GetComponent<Image>() is { Enabled: true, RaycastTarget: true };
    }
}
