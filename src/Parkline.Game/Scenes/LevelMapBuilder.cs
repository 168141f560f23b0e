/*
 * Builds the level map screen and fills the LevelMapScript that runs it. Build makes the
 * background, title and back button, then the Endless and Daily buttons, then a tile per level,
 * and finally the focus frame. The script's arrays run parallel, indexed by the level's zero-based
 * place in the list, and must be sized before Tile writes its slot in them. The map is returned
 * inactive.
 */
using System.Globalization;
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Content;
using Parkline.Game.Icons;
using Parkline.Game.Levels;
using Parkline.Game.Shell;

namespace Parkline.Game.Scenes;

/// <summary>The level map: twenty tiles in five columns, each with its number, lock, next-to-play mark and record marks.</summary>
internal static class LevelMapBuilder
{
    private const int Columns = 5;
    /// <summary>
    /// Must stay smaller than TileStep; the difference is the gap between tiles, 20 across and 16
    /// down.
    /// </summary>
    private static readonly Vector2 TileSize = new(204f, 118f);
    private const float LockSize = 56f;
    private const float NumberInset = 16f;
    private static readonly Vector2 TileStep = new(224f, 134f);
    /// <summary>
    /// Measured from the middle of the screen; a positive Y moves the grid down, away from the
    /// title.
    /// </summary>
    private static readonly Vector2 GridCentre = new(0f, 52f);
    private static readonly Color Ground = Color.FromBytes(28, 38, 70);
    private static readonly Color TileColor = Color.FromBytes(64, 84, 140);

    /// <summary>
    /// The level manager may be null and is passed on as it is. An empty level list also works: the
    /// arrays are empty and the focus frame rests at the centre.
    /// </summary>
    public static LevelMapScript Build(Transform root, MainMenuScript menu, GamePlayeScript? levelManager, IReadOnlyList<LevelData> levels)
    {
        var map = UiFactory.FullScreen(root, "LevelMap");
        var ground = map.AddComponent<Image>();
        ground.Color = Ground;
        ground.CornerRadius = 0f;
        var script = map.AddComponent<LevelMapScript>();
        script.myMainMenuScript = menu;
        script.myGamePlayeScript = levelManager;
        var t = map.Transform;
        var top = new Vector2(0.5f, 0f);
        UiFactory.Label(t, "LevelMapTitle", "Levels", top, new Vector2(0f, 56f), new Vector2(600f, 80f), 60f, UiFactory.Gold);
        UiFactory.Button(t, "LevelMapBack", "Back", Icon.ArrowLeft, new Vector2(0f, 0f), new Vector2(130f, 56f), new Vector2(200f, 70f),
            UiFactory.Slate, script.BackButtonClicked).Action = KeyAction.Back;

        GeneratedButtons(t, script);

        var count = levels.Count;
        script.Tiles = new Button[count];
        script.Marks = new RecordMarks[count];
        script.Locks = new GameObject[count];
        script.NextMarks = new GameObject[count];
        script.LevelCoins = levels.Select(level => level.Coins.Count).ToArray();
        script.LevelHasKey = levels.Select(level => level.Keys.Count > 0).ToArray();
        // Division rounded up, so a part-filled last row counts: 20 levels give 4 rows, 21 give 5.
        var rows = (count + Columns - 1) / Columns;
        for (var level = 0; level < count; level++)
        {
            // Column and row are counted from the grid's middle, so the grid stays centred for a
            // different number of rows. With 20 levels, index 7 is column 2, row 1: X is 0 and Y
            // is 52 + (1 - 1.5) * 134 = -15. A part-filled last row starts at the left.
            var offset = GridCentre + new Vector2(
                (level % Columns - (Columns - 1) / 2f) * TileStep.X,
                (level / Columns - (rows - 1) / 2f) * TileStep.Y);
            Tile(t, script, level, offset);
        }
        // The frame starts on the first tile and reaches 7 units past it on each side. Its fill is
        // fully transparent, leaving the outline to be seen. It uses the same centre anchor as the
        // tiles, so a tile's offset can be used for it unchanged.
        var focus = UiFactory.Panel(t, "LevelMapFocus", new Vector2(0.5f, 0.5f), script.Tiles.Length > 0 ? Offset(script.Tiles[0]) : Vector2.Zero,
            TileSize + new Vector2(14f, 14f), Color.FromBytes(0, 0, 0, 0), 22f);
        focus.Outline = UiFactory.Gold;
        // The frame covers a whole tile, so it has to let clicks through to the button under it.
        focus.RaycastTarget = false;
        // The script gets the rect because its Offset is what places the frame.
        script.Focus = focus.GetComponent<RectTransform>();
        map.SetActive(false);
        return script;
    }

    // Endless and Daily at the top right; under Daily a mark for each of the last days, today's last.
    private static void GeneratedButtons(Transform parent, LevelMapScript script)
    {
        var topRight = new Vector2(1f, 0f);
        UiFactory.Button(parent, "LevelMapEndless", "Endless", null, topRight, new Vector2(-290f, 56f), new Vector2(190f, 64f), UiFactory.Plum,
            script.EndlessButtonClicked, 32f);
        // Daily's right edge is at -100 and it is 170 wide, so its middle is at -185; the day
        // marks below are centred on that.
        UiFactory.Button(parent, "LevelMapDaily", "Daily", null, topRight, new Vector2(-100f, 56f), new Vector2(170f, 64f), UiFactory.Orange,
            script.DailyButtonClicked, 32f);
        script.DailyMarks = new Image[LevelMapScript.DailyMarkDays];
        // The middle of an odd number of marks has its right edge at -177 and is 16 wide, so its
        // centre is at -185, matching Daily. Moving or resizing that button means changing -177 as
        // well. The row's top, 132, is 12 below the button's bottom at 56 + 64.
        for (var i = 0; i < script.DailyMarks.Length; i++)
        {
            // Offsets place a piece's corner at the anchor's: these centre the row under the Daily button.
            var mark = UiFactory.Panel(parent, "LevelMapDaily day " + i, topRight, new Vector2(-177f + (i - (script.DailyMarks.Length - 1) / 2f) * 22f, 132f),
                new Vector2(16f, 16f), LevelMapScript.DayNotPlayed, 8f);
            mark.RaycastTarget = false;
            script.DailyMarks[i] = mark;
        }
    }

    /// <summary>
    /// Takes the zero-based level, shows it plus one, and fills that level's slot in the script's
    /// arrays. The click handler captures this parameter, which is separate for each call;
    /// capturing the loop's own variable would leave the tiles sharing its final value.
    /// </summary>
    private static void Tile(Transform parent, LevelMapScript script, int level, Vector2 offset)
    {
        var number = (level + 1).ToString(CultureInfo.InvariantCulture);
        var centre = new Vector2(0.5f, 0.5f);
        var button = UiFactory.Button(parent, "Level " + number, null, null, centre, offset, TileSize, TileColor,
            () => script.LevelButtonClicked(level));
        var t = button.Transform;
        // Ends where the lock begins, so a number drawn larger stays clear of it.
        var numberWidth = (TileSize.X - LockSize) / 2f - NumberInset;
        // The width is (204 - 56) / 2 - 16 = 58, so the label runs from 16 to 74, the left edge of
        // the centred lock.
        UiFactory.Label(t, "Level " + number + " number", number, new Vector2(0f, 0f), new Vector2(NumberInset, 8f), new Vector2(numberWidth, 52f), 42f,
            Color.White, TextAnchor.MiddleLeft);
        script.Tiles[level] = button;
        script.Marks[level] = RecordMarksBuilder.Build(t, "Level " + number + " record", new Vector2(0.5f, 1f), new Vector2(0f, -12f), 32f, Color.White);
        script.Locks[level] = UiFactory.Icon(t, "Level " + number + " lock", Icon.Lock, centre, new Vector2(0f, 8f), LockSize,
            Color.FromBytes(200, 206, 226)).GameObject;
        var next = UiFactory.Panel(t, "Level " + number + " next", new Vector2(1f, 0f), new Vector2(-12f, 12f), new Vector2(90f, 36f), UiFactory.Go, 18f);
        // The badge lies on the tile, so it must leave clicks to the tile's button.
        next.RaycastTarget = false;
        UiFactory.Label(next.Transform, "Level " + number + " next text", "Next", centre, Vector2.Zero, new Vector2(90f, 32f), 24f, Color.White);
        script.NextMarks[level] = next.GameObject;
    }

    /// <summary>
    /// Reads a tile's place back from its rect, so the grid formula stays in one place.
    /// </summary>
    private static Vector2 Offset(Button button) => button.GetComponent<RectTransform>()!.Offset;
}
