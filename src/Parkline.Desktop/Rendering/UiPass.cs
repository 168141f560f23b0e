using Parkline.Engine.Core;
using Parkline.Engine.Logging;
using Parkline.Engine.Scenes;
using Parkline.Engine.UI;
using EngineColor = Parkline.Engine.Rendering.Color;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Draws the scene's UI in draw order: each element's image (panel, fill, outline or icon), then its
/// text. Buttons light up under the pointer and sink (darker, a little smaller) while pressed.
/// </summary>
public sealed class UiPass(UiPainter painter, ILog log)
{
    private const float PressedScale = 0.94f;
    private readonly Dictionary<Text, FittedLabel> layouts = [];
    private static readonly EngineColor FocusColor = EngineColor.FromBytes(255, 204, 48);
    private readonly KeyCapLabel keyCap = new(painter.Bold);
    private readonly HashSet<IconId> unknownIcons = [];
    private readonly HashSet<Text> spilling = [];
    private Scene? scene;
    private Image? veil;

    /// <summary>
    /// A plain see-through image over the whole canvas with nothing but the world under it (the menu's
    /// tint over the lot) shades every pixel a second time when drawn as a layer. It is handed to the
    /// world pass to mix into the world's own pixels instead, and left out here. Returns its colour,
    /// or a clear colour when there is none; call before drawing the world.
    /// </summary>
    public Engine.Rendering.Color TakeVeil(Scene active)
    {
        veil = null;
        var items = active.Rendering.UiInDrawOrder();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.GameObject.ActiveInHierarchy)
                continue;
            var image = item.GameObject.GetComponent<Image>();
            if (image is not { Enabled: true })
            {
                if (item.GameObject.GetComponent<Text>() is { Enabled: true } text && text.Value.Length > 0)
                    break;
                continue;
            }
            if (IsVeil(image, item.CanvasRect))
                veil = image;
            break;
        }
        return veil?.Color ?? default;
    }

    public void Draw(Scene active)
    {
        if (!ReferenceEquals(active, scene))
        {
            // Layouts of a finished scene's labels would never be read again.
            layouts.Clear();
            scene = active;
            PrepareLayouts(active);
        }
        var items = active.Rendering.UiInDrawOrder();
        var textScale = TextScale.Of(active.Loop).Factor;
        var pad = active.Loop.Input.PadLastUsed;
        Button? withKeys = null;
        RectTransform? named = null;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.GameObject.ActiveInHierarchy)
                continue;
            var button = OwningButton(item.Transform);
            // The focus's button shows its keys before the one under the pointer.
            if (button is { Interactable: true } && (button.Focused || button.Hovered && withKeys is not { Focused: true }) && button.KeyCap(pad).Length > 0)
                withKeys = button;
            if (item is { Hovered: true, HoverName.Length: > 0 })
                named = item;
            var rect = item.CanvasRect;
            var scale = 1f;
            if (button is { Pressed: true, Hovered: true } && button.GetComponent<RectTransform>() is { } buttonRect)
            {
                scale = PressedScale;
                rect = Shrink(rect, buttonRect.CanvasRect.Center, scale);
            }
            if (item.GameObject.GetComponent<Image>() is { Enabled: true } image && !ReferenceEquals(image, veil))
                DrawImage(image, rect, item.CanvasRect, button is not null && button.GameObject == item.GameObject ? button : null);
            if (item.GameObject.GetComponent<Text>() is { Enabled: true } text && text.Value.Length > 0)
                DrawText(text, item.CanvasRect, button is not null, scale, textScale);
        }
        if (active.Loop.Focus.Focused?.GetComponent<RectTransform>() is { } focused)
            DrawFocusRing(focused.CanvasRect, focused.GetComponent<Image>()?.CornerRadius ?? 12f);
        if (withKeys?.GetComponent<RectTransform>() is { } hovered)
            keyCap.Draw(painter, withKeys.KeyCap(pad), textScale, hovered.CanvasRect);
        else if (named is not null)
            keyCap.Draw(painter, named.HoverName, textScale, named.CanvasRect);
    }

    // A layout for every label of the scene, shown or not, made now: a popup that first shows in the
    // middle of play then finds its layout waiting and costs no allocation.
    private void PrepareLayouts(Scene active)
    {
        var objects = active.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].GetComponent<Text>() is { } text)
                layouts.TryAdd(text, new FittedLabel());
        }
    }

    // A gold ring a little outside the button, over a dark one so it shows on gold and pale buttons alike.
    private void DrawFocusRing(CanvasRect button, float radius)
    {
        painter.Outline(Grow(button, 9f), KeyCapLabel.CapColor, radius + 9f, 3f);
        painter.Outline(Grow(button, 6f), FocusColor, radius + 6f, 4f);
    }

    private static CanvasRect Grow(CanvasRect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2f * by, rect.Height + 2f * by);

    // A pressed button sinks into its shadow: the shadow keeps to the button's resting rectangle.
    private void DrawImage(Image image, CanvasRect rect, CanvasRect resting, Button? button)
    {
        var color = image.Color;
        if (button is not null && button.Interactable)
        {
            if (button.Pressed && button.Hovered)
                color = Colors.Shade(color, -0.2f);
            else if (button.Hovered || button.Focused)
                color = Colors.Shade(color, 0.14f);
        }
        else if (button is { Interactable: false })
            color = Colors.Shade(color, -0.3f).WithAlpha(color.A * 0.8f);

        var fill = image.FillAmount;
        if (image.Fill == ImageFill.Radial && image.Sprite is null)
        {
            painter.Pie(rect, color, fill);
            return;
        }
        var clipped = image.Fill is ImageFill.Horizontal or ImageFill.Vertical && fill < 1f;
        if (clipped)
        {
            if (fill <= 0f)
                return;
            painter.Clip(image.Fill == ImageFill.Horizontal
                ? rect with { Width = rect.Width * fill }
                : rect with { Y = rect.Y + rect.Height * (1f - fill), Height = rect.Height * fill });
        }
        if (image.Sprite is { } sprite)
        {
            if (!painter.Icons.Draw(sprite, rect, color) && unknownIcons.Add(sprite))
                log.Error($"UI: no icon {sprite.Value} is drawn (on '{image.GameObject.Name}'); it is not drawn.");
        }
        else if (image.Shadow.A > 0f)
        {
            painter.Panel(rect, color, image.CornerRadius, resting with { Y = resting.Y + image.ShadowDrop }, image.Shadow);
        }
        else
        {
            painter.Panel(rect, color, image.CornerRadius);
        }
        if (clipped)
            painter.Unclip();
        if (image.Outline.A > 0f && image.Sprite is null)
            painter.Outline(rect, image.Outline, image.CornerRadius);
    }

    // The label fits its resting box; a pressed button's caption sinks with the button.
    private void DrawText(Text text, CanvasRect resting, bool onButton, float pressScale, float textScale)
    {
        if (!layouts.TryGetValue(text, out var label))
        {
            label = new FittedLabel();
            layouts.Add(text, label);
        }
        var face = IsBold(text, onButton) ? painter.Bold : painter.Regular;
        if (label.Fit(text.Value, face, text.FontSize, textScale, resting) && !label.InsideBox && spilling.Add(text))
            log.Error($"UI: the text \"{text.Value}\" of '{text.GameObject.Name}' spills out of its {resting.Width:F0} x {resting.Height:F0} box.");
        var rect = resting;
        if (pressScale != 1f && OwningButton(text.Transform)?.GetComponent<RectTransform>() is { } buttonRect)
            rect = Shrink(resting, buttonRect.CanvasRect.Center, pressScale);
        painter.Text(rect, label.Layout, face, label.Size * pressScale, text.Color, text.Alignment, text.Shadow);
    }

    /// <summary>Buttons and headings read better in bold; body text stays regular.</summary>
    public static bool IsBold(Text text, bool onButton) => onButton || text.FontSize >= 40f;

    private static Button? OwningButton(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Button>() is { } button)
                return button.IsActiveAndEnabled ? button : null;
        }
        return null;
    }

    private static bool IsVeil(Image image, CanvasRect rect) =>
        image.Sprite is null && image.Fill == ImageFill.None && image.Outline.A <= 0f && image.Color.A is > 0f and < 1f
        && rect.X <= 0f && rect.Y <= 0f && rect.X + rect.Width >= RectTransform.CanvasWidth && rect.Y + rect.Height >= RectTransform.CanvasHeight
        && OwningButton(image.Transform) is null;

    private static CanvasRect Shrink(CanvasRect rect, System.Numerics.Vector2 pivot, float scale) => new(
        pivot.X + (rect.X - pivot.X) * scale,
        pivot.Y + (rect.Y - pivot.Y) * scale,
        rect.Width * scale,
        rect.Height * scale);
}
