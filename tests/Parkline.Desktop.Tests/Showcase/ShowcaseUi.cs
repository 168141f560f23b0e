/*
 * Builds a fixed canvas layout in one call: a top bar, a progress bar, a timer and a meter, a
 * strip showing each Icon value, a pair of panels for comparing shadows, and a dialog. Rect makes
 * each box and places it against its parent, or the canvas when it has none; AddImage and Label
 * then put a picture or words on that same object. Children are created after the box they sit on,
 * and nothing is updated once Build returns. The numbers are canvas units with y growing downward,
 * so items hung from the bottom edge have negative offsets.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Icons;

namespace Parkline.Desktop.Tests.Showcase;

/// <summary>The showcase's UI: a top bar, buttons, fills of every kind, and every icon in a strip.</summary>
internal static class ShowcaseUi
{
    public static readonly Color Panel = new(0.1f, 0.12f, 0.2f, 0.78f);

    /// <summary>Where the see-through panel drawn as two layers lies on the canvas, its shadow included; its lifted twin lies <see cref="LiftTwinStep"/> to the right.</summary>
    public static readonly (int X, int Y, int Width, int Height) LiftPair = (24, 94, 110, 181);

    /// <summary>
    /// The panel's width of 110 plus a gap of 14.
    /// </summary>
    public const int LiftTwinStep = 124;

    public static void Build()
    {
        var bar = Rect("Top bar", null, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(1240f, 72f));
        AddImage(bar, Panel, 18f);
        var coin = Rect("Coin icon", bar, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(48f, 48f));
        AddImage(coin, Color.Yellow, 0f, Icon.Coin);
        Label(Rect("Coins", bar, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(72f, 0f), new Vector2(160f, 56f)), "1250", 34f, TextAnchor.MiddleLeft);
        Label(Rect("Level", bar, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 60f)), "LEVEL 7", 44f, TextAnchor.MiddleCenter);
        // Offsets count back from the bar's right edge. The step of 72 is a button's 58 plus a gap
        // of 14.
        Button(bar, "pause", Icon.Pause, new Vector2(-16f, 0f));
        Button(bar, "restart", Icon.Restart, new Vector2(-88f, 0f));

        // The progress bar, timer and meter all end 130 above the bottom edge, which clears the
        // icon strip by 20: the strip is 96 high and sits 14 up.
        var progress = Rect("Progress", null, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -130f), new Vector2(300f, 26f));
        AddImage(progress, Panel, 13f);
        var filled = Rect("Progress fill", progress, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Stretch takes the parent's box, which is why the size above is zero. FillAmount then
        // shows 0.65 of the 300 width, or 195.
        filled.Stretch = true;
        var fill = AddImage(filled, Color.Green, 13f);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0.65f;

        var timer = Rect("Timer", null, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -130f), new Vector2(90f, 90f));
        var pie = AddImage(timer, Color.FromBytes(255, 160, 40), 0f);
        pie.Fill = ImageFill.Radial;
        // Seven tenths of a full turn, 252 degrees.
        pie.FillAmount = 0.7f;
        var meter = Rect("Meter", null, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-130f, -130f), new Vector2(30f, 90f));
        var vertical = AddImage(meter, Color.FromBytes(90, 200, 255), 8f);
        vertical.Fill = ImageFill.Vertical;
        vertical.FillAmount = 0.4f;
        vertical.Outline = Color.White;

        var strip = Rect("Icons", null, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(1250f, 96f));
        AddImage(strip, Panel, 16f);
        var icons = Enum.GetValues<Icon>();
        // Shares 1230 of the strip's 1250 among the icons, leaving a margin of 10 at each end. Ten
        // icons would get cells of 123, with centres from 71.5 to 1178.5. A new Icon value narrows
        // the cells by itself, but the pictures stay 42 wide, so they would begin to overlap from
        // 30 icons on.
        var step = 1230f / icons.Length;
        for (var i = 0; i < icons.Length; i++)
        {
            var name = icons[i].ToString();
            var icon = Rect(name, strip, new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(10f + step * (i + 0.5f), -10f), new Vector2(42f, 42f));
            AddImage(icon, IconColor(i), 0f, icons[i]);
            // The name shares its icon's centre and is as wide as the cell. It hangs from the
            // strip's lower edge, taking 72 to 92 of the 96 height, below the icon's 17 to 59.
            Label(Rect(name + " name", strip, new Vector2(0f, 1f), new Vector2(0.5f, 1f), new Vector2(10f + step * (i + 0.5f), -4f), new Vector2(step, 20f)), name, 11f, TextAnchor.MiddleCenter);
        }

        LiftCard();

        var dialog = Rect("Dialog", null, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(380f, -60f), new Vector2(300f, 220f));
        AddImage(dialog, Color.White, 24f).Outline = Color.FromBytes(255, 180, 40);
        var title = Label(Rect("Dialog title", dialog, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(280f, 50f)), "Well parked!", 32f, TextAnchor.MiddleCenter);
        title.Color = Color.FromBytes(40, 44, 60);
        // The dialog's dark words on white turn the shadow off; other labels keep the component's
        // default.
        title.Shadow = false;
        var body = Label(Rect("Dialog body", dialog, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(260f, 80f)), "All four cars reached their bays without a scratch.", 20f, TextAnchor.UpperCenter);
        body.Color = Color.FromBytes(70, 75, 95);
        body.Shadow = false;
        var next = Rect("Next", dialog, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(200f, 56f));
        // A corner of 28 is half the height of 56, so the ends are fully round.
        AddImage(next, Color.Green, 28f);
        next.GameObject.AddComponent<Button>();
        Label(Rect("Next label", next, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero), "NEXT", 30f, TextAnchor.MiddleCenter).GetComponent<RectTransform>()!.Stretch = true;
    }

    // On one opaque card, a see-through panel over its shadow drawn as two layers and, beside it, as a
    // lifted panel: the two must come out alike. The corners, height and place are the menu's title plate's.
    private static void LiftCard()
    {
        // LiftPair measures panel and shadow together, so the panel itself is 181 - 9 = 172 high.
        // The card starts 4 units up and left of the pair and its children start at (4, 4), which
        // brings them back to LiftPair's place.
        var (x, y, width, height) = LiftPair;
        var card = Rect("Lift card", null, Vector2.Zero, Vector2.Zero, new Vector2(x - 4, y - 4), new Vector2(LiftTwinStep + width + 8, height + 8));
        // Opaque, so both see-through panels blend over the same flat colour and not over whatever
        // the scene shows behind them.
        AddImage(card, Color.FromBytes(196, 208, 186), 0f);
        var panel = new Color(0.13f, 0.16f, 0.28f, 0.9f);
        var shadow = Color.FromBytes(8, 10, 20, 120);
        const float Drop = 9f;
        const float Corner = 40f;
        var size = new Vector2(width, height - Drop);
        var at = new Vector2(4f, 4f);
        // Made before its panel so that the panel is drawn over it.
        AddImage(Rect("Two layers shadow", card, Vector2.Zero, Vector2.Zero, at + new Vector2(0f, Drop), size), shadow, Corner);
        AddImage(Rect("Two layers", card, Vector2.Zero, Vector2.Zero, at, size), panel, Corner);
        var lifted = AddImage(Rect("Lifted", card, Vector2.Zero, Vector2.Zero, at + new Vector2(LiftTwinStep, 0f), size), panel, Corner);
        lifted.Shadow = shadow;
        lifted.ShadowDrop = Drop;
    }

    /// <summary>
    /// Repeats every four places (0, 4 and 8 are yellow), so neighbouring icons differ in colour.
    /// </summary>
    private static Color IconColor(int i) => (i % 4) switch
    {
        0 => Color.Yellow,
        1 => Color.White,
        2 => Color.FromBytes(120, 210, 255),
        _ => Color.FromBytes(255, 140, 120),
    };

    /// <summary>
    /// The Button component sits on the blue square, and the glyph is a child centred in it with 12
    /// units to spare on each side. No click handler is attached.
    /// </summary>
    private static void Button(RectTransform bar, string name, Icon icon, Vector2 offset)
    {
        var rect = Rect(name + " button", bar, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), offset, new Vector2(58f, 58f));
        AddImage(rect, Color.FromBytes(70, 130, 230), 14f);
        rect.GameObject.AddComponent<Button>();
        var glyph = Rect(name, rect, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34f, 34f));
        AddImage(glyph, Color.White, 0f, icon);
    }

    /// <summary>
    /// Pivot is the point of the new box that lands on the parent's anchor point plus the offset.
    /// For the pause button both are (1, 0.5) and the offset is -16, so in the 1240-wide bar it
    /// spans 1166 to 1224.
    /// </summary>
    private static RectTransform Rect(string name, RectTransform? parent, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        var obj = new GameObject(name, parent?.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.Anchor = anchor;
        rect.Pivot = pivot;
        rect.Offset = offset;
        rect.Size = size;
        return rect;
    }

    private static Image AddImage(RectTransform rect, Color color, float corner, Icon? sprite = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = corner;
        // A missing icon must stay null, not become the enum's first value, so that the image is a
        // plain panel.
        image.Sprite = sprite?.Id();
        return image;
    }

    private static Text Label(RectTransform rect, string value, float size, TextAnchor alignment)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = alignment;
        return text;
    }
}
