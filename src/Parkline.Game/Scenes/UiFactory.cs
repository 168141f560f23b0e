using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Icons;

namespace Parkline.Game.Scenes;

/// <summary>Small builders for the play screen's and dialogs' UI objects on the 1280x720 canvas.</summary>
internal static class UiFactory
{
    public static readonly Color Ink = Color.FromBytes(34, 40, 64);
    public static readonly Color Cream = Color.FromBytes(250, 246, 235);
    public static readonly Color Gold = Color.FromBytes(255, 200, 40);
    public static readonly Color Green = Color.FromBytes(76, 187, 96);
    public static readonly Color Orange = Color.FromBytes(245, 140, 50);

    public static GameObject Canvas(string name)
    {
        var canvas = new GameObject(name);
        canvas.Layer = Layers.UI;
        canvas.AddComponent<RectTransform>().Stretch = true;
        return canvas;
    }

    public static RectTransform Rect(GameObject obj, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        var rect = obj.AddComponent<RectTransform>();
        rect.Anchor = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.Offset = offset;
        rect.Size = size;
        return rect;
    }

    public static GameObject Panel(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float corner = 18f)
    {
        var obj = new GameObject(name, parent) { Layer = Layers.UI };
        Rect(obj, anchor, offset, size);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = corner;
        return obj;
    }

    /// <summary>A full-canvas dimmer that swallows clicks to what lies under a dialog.</summary>
    public static GameObject Dimmer(Transform parent, string name)
    {
        var obj = new GameObject(name, parent) { Layer = Layers.UI };
        obj.AddComponent<RectTransform>().Stretch = true;
        var image = obj.AddComponent<Image>();
        image.Color = new Color(0.05f, 0.07f, 0.12f, 0.6f);
        image.CornerRadius = 0f;
        return obj;
    }

    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize,
        Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = new GameObject(name, parent) { Layer = Layers.UI };
        Rect(obj, anchor, offset, size);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    public static Image Icon(Transform parent, string name, Icon sprite, Vector2 anchor, Vector2 offset, float size, Color color)
    {
        var obj = new GameObject(name, parent) { Layer = Layers.UI };
        Rect(obj, anchor, offset, new Vector2(size, size));
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite.Id();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded button with a caption (or an icon when <paramref name="sprite"/> is given) that calls <paramref name="onClick"/>.</summary>
    public static GameObject Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size, Color color,
        Action onClick, Icon? sprite = null)
    {
        var obj = Panel(parent, name, anchor, offset, size, color, size.Y / 2f);
        obj.GetComponent<Image>()!.Outline = Color.White.WithAlpha(0.8f);
        obj.AddComponent<Button>().OnClick.Add(onClick);
        if (sprite is { } icon)
            Icon(obj.Transform, name + " Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, size.Y * 0.6f, Color.White);
        if (caption.Length > 0)
            Label(obj.Transform, name + " Text", caption, new Vector2(0.5f, 0.5f), Vector2.Zero, size, size.Y * 0.42f, Color.White);
        return obj;
    }
}
