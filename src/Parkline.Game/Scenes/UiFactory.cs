using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Icons;

namespace Parkline.Game.Scenes;

/// <summary>
/// The UI pieces of every screen on the 1280 x 720 canvas, in the game's colours: panels, labels,
/// icons, buttons with an icon beside their caption, number badges and modal dialogs with a titled card.
/// </summary>
internal static class UiFactory
{
    public static readonly Color Ink = Color.FromBytes(34, 42, 72);
    public static readonly Color Card = Color.FromBytes(250, 248, 240);
    public static readonly Color Veil = Color.FromBytes(12, 18, 38, 170);
    public static readonly Color Glass = Color.FromBytes(20, 30, 62, 150);
    public static readonly Color Gold = Color.FromBytes(255, 204, 48);
    public static readonly Color Go = Color.FromBytes(72, 196, 104);
    public static readonly Color Orange = Color.FromBytes(245, 140, 50);
    public static readonly Color Sky = Color.FromBytes(64, 150, 238);
    public static readonly Color Berry = Color.FromBytes(232, 82, 96);
    public static readonly Color Plum = Color.FromBytes(146, 96, 220);
    public static readonly Color Slate = Color.FromBytes(92, 104, 140);

    public static RectTransform Rect(GameObject obj, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        var rect = obj.AddComponent<RectTransform>();
        rect.Anchor = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.Offset = offset;
        rect.Size = size;
        return rect;
    }

    /// <summary>A UI object with its rectangle placed at <paramref name="anchor"/> of the parent, moved by <paramref name="offset"/>.</summary>
    public static GameObject Element(Transform? parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = new GameObject(name, parent) { Layer = Layers.UI };
        Rect(obj, anchor, offset, size);
        return obj;
    }

    /// <summary>A UI object that fills its parent; without a parent, a screen's canvas.</summary>
    public static GameObject FullScreen(Transform? parent, string name)
    {
        var obj = new GameObject(name, parent) { Layer = Layers.UI };
        obj.AddComponent<RectTransform>().Stretch = true;
        return obj;
    }

    /// <summary>A full-canvas veil that swallows presses to what lies under a dialog.</summary>
    public static GameObject Dimmer(Transform parent, string name)
    {
        var obj = FullScreen(parent, name);
        var veil = obj.AddComponent<Image>();
        veil.Color = Veil;
        veil.CornerRadius = 0f;
        return obj;
    }

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float radius = 18f)
    {
        var image = Element(parent, name, anchor, offset, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize,
        Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool shadow = true)
    {
        var text = Element(parent, name, anchor, offset, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Shadow = shadow;
        return text;
    }

    /// <summary>An icon that takes no pointer presses, so the button under it still gets them.</summary>
    public static Image Icon(Transform parent, string name, Icon sprite, Vector2 anchor, Vector2 offset, float size, Color color)
    {
        var image = Element(parent, name, anchor, offset, new Vector2(size, size)).AddComponent<Image>();
        image.Sprite = sprite.Id();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A rounded button with an optional icon and caption; the icon sits left of the caption, or
    /// alone in the middle when there is no caption.
    /// </summary>
    public static Button Button(Transform parent, string name, string? caption, Icon? icon, Vector2 anchor, Vector2 offset,
        Vector2 size, Color color, Action onClick, float fontSize = 30f)
    {
        var obj = Element(parent, name, anchor, offset, size);
        var face = obj.AddComponent<Image>();
        face.Color = color;
        face.CornerRadius = Math.Min(size.Y / 2f, 26f);
        face.Outline = Color.FromBytes(255, 255, 255, 90);
        var iconSize = Math.Min(size.Y * 0.56f, 56f);
        var iconX = -size.X / 2f + size.Y * 0.5f + 4f;
        if (icon is { } shown)
            Icon(obj.Transform, name + " icon", shown, new Vector2(0.5f, 0.5f), new Vector2(caption is null ? 0f : iconX, 0f), iconSize, Color.White);
        if (caption is not null)
        {
            // The caption's box starts after the icon, so a caption drawn larger stays clear of it.
            var left = icon is null ? -size.X / 2f + CaptionPadding : iconX + iconSize / 2f + CaptionPadding;
            var right = size.X / 2f - CaptionPadding;
            Label(obj.Transform, name + " caption", caption, new Vector2(0.5f, 0.5f), new Vector2((left + right) / 2f, 0f),
                new Vector2(right - left, size.Y), fontSize, Color.White);
        }
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>A button whose caption names a price, with the currency's icon in its own colour right after it.</summary>
    public static Button PriceButton(Transform parent, string name, string caption, Icon currency, Color currencyColor, Vector2 anchor,
        Vector2 offset, Vector2 size, Color color, Action onClick, float fontSize = 30f)
    {
        var button = Button(parent, name, caption, null, anchor, offset, size, color, onClick, fontSize);
        var iconSize = fontSize * 1.3f;
        // Caption and icon are centred as one: the caption ends a gap before the icon, in a box that
        // stops there, so a caption drawn larger grows away from the icon.
        var shift = (iconSize + IconGap) / 2f;
        var iconX = -shift + TextWidth(caption, fontSize) / 2f + IconGap + iconSize / 2f;
        var left = -size.X / 2f + CaptionPadding;
        var right = iconX - iconSize / 2f - IconGap;
        var label = button.Transform.Find(name + " caption")!;
        var box = label.GetComponent<RectTransform>()!;
        box.Offset = new Vector2((left + right) / 2f, 0f);
        box.Size = new Vector2(right - left, size.Y);
        label.GetComponent<Text>()!.Alignment = TextAnchor.MiddleRight;
        Icon(button.Transform, name + " price", currency, new Vector2(0.5f, 0.5f), new Vector2(iconX, 0f), iconSize, currencyColor);
        return button;
    }

    private const float IconGap = 8f;
    private const float CaptionPadding = 6f;
    private const float HeaderIconInset = 28f;
    private const float HeaderIconSize = 48f;

    // Bold captions run about 0.55 of the font size per character.
    private static float TextWidth(string text, float fontSize) => text.Length * fontSize * 0.55f;

    /// <summary>
    /// A modal dialog: a veil over the whole picture that takes every press, and a card in the middle
    /// with its title. Built inactive; returns the dialog's root and its card.
    /// </summary>
    public static (GameObject Root, Transform Card) Dialog(Transform parent, string name, string title, Vector2 size, Icon? icon = null)
    {
        var root = Dimmer(parent, name);
        var card = Panel(root.Transform, name + " card", new Vector2(0.5f, 0.5f), Vector2.Zero, size, Card, 28f);
        card.Outline = Gold;
        var header = Panel(card.Transform, name + " header", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(size.X, 84f), Ink, 28f);
        if (icon is { } shown)
            Icon(header.Transform, name + " icon", shown, new Vector2(0f, 0.5f), new Vector2(HeaderIconInset, 0f), HeaderIconSize, Gold);
        // Kept clear of the icon on both sides, so the title stays centred on the card.
        var titleWidth = size.X - 2f * (HeaderIconInset + HeaderIconSize + IconGap);
        Label(header.Transform, name + " title", title, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(titleWidth, 70f), 40f, Color.White);
        root.SetActive(false);
        return (root, card.Transform);
    }

    /// <summary>A line of body text on a dialog card, under its header.</summary>
    public static Text Body(Transform card, string name, string value, float y, float fontSize = 30f) =>
        Label(card, name, value, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(card.GameObject.GetComponent<RectTransform>()!.Size.X - 60f, fontSize * 1.5f),
            fontSize, Ink, TextAnchor.MiddleCenter, shadow: false);

    /// <summary>A badge: a pill with an icon and a number label (coins, keys, best score).</summary>
    /// <summary>A counter: an icon and a number on a pill that lets taps through and says <paramref name="hoverName"/> on hover.</summary>
    public static Text Badge(Transform parent, string name, Icon icon, Color iconColor, Vector2 anchor, Vector2 offset, float width = 200f,
        string? hoverName = null)
    {
        var pill = Panel(parent, name, anchor, offset, new Vector2(width, 60f), Glass, 30f);
        pill.RaycastTarget = false;
        pill.GetComponent<RectTransform>()!.HoverName = hoverName ?? name;
        Icon(pill.Transform, name + " icon", icon, new Vector2(0f, 0.5f), new Vector2(8f, 0f), 46f, iconColor);
        return Label(pill.Transform, name + " value", "0", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(width - 72f, 56f), 32f,
            Color.White, TextAnchor.MiddleLeft);
    }
}
