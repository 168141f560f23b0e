using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.UI;
using Parkline.Game.Levels;

namespace Parkline.Game.Shell;

/// <summary>
/// The map of the twenty levels, opened from the main menu. Levels up to the furthest one reached are open
/// and show their record; the next to play is marked. Picking the next level plays it as Play does; picking
/// an earlier one replays it, which leaves the saved level where it is. Arrows move the focus, Enter or
/// Space plays the focused level, Escape goes back.
/// </summary>
public class LevelMapScript : Script
{
    private const int Columns = 5;

    public MainMenuScript? myMainMenuScript;
    public GamePlayeScript? myGamePlayeScript;
    public Button[] Tiles = [];
    public RecordMarks[] Marks = [];
    public GameObject[] Locks = [];
    public GameObject[] NextMarks = [];
    public int[] LevelCoins = [];
    public bool[] LevelHasKey = [];
    public RectTransform? Focus;

    private int focused;

    protected override void OnEnable()
    {
        var next = myGamePlayeScript?.SavedLevel() ?? 0;
        for (var level = 0; level < Tiles.Length; level++)
        {
            var open = LevelRecords.IsOpen(level);
            Tiles[level].Interactable = open;
            Locks[level].SetActive(!open);
            Marks[level].GameObject.SetActive(open);
            if (open)
                Marks[level].Show(LevelRecords.Read(level), LevelCoins[level], LevelHasKey[level]);
            NextMarks[level].SetActive(level == next);
        }
        MoveFocus(next);
    }

    protected override void Update()
    {
        // Escape is the Back button's own key.
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space))
            LevelButtonClicked(focused);
        else if (Input.GetKeyDown(Key.Left))
            MoveFocus(focused - 1);
        else if (Input.GetKeyDown(Key.Right))
            MoveFocus(focused + 1);
        else if (Input.GetKeyDown(Key.Up))
            MoveFocus(focused - Columns);
        else if (Input.GetKeyDown(Key.Down))
            MoveFocus(focused + Columns);
    }

    /// <summary>The menu's Levels button: the map takes the menu's place.</summary>
    public void LevelsButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        if (myMainMenuScript is { } menu)
        {
            menu.MainMenuButtons?.SetActive(false);
            menu.Enabled = false;
        }
        GameObject.SetActive(true);
    }

    public void BackButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        Close();
    }

    public void LevelButtonClicked(int level)
    {
        if (!LevelRecords.IsOpen(level))
            return;
        Close();
        if (myGamePlayeScript is not { } manager)
            return;
        if (level == manager.SavedLevel() && !manager.IsReplay)
        {
            // The saved level is already built under the menu.
            myMainMenuScript?.PlayButtonClicked();
            return;
        }
        SceneSounds.Play(SceneSounds.ButtonClick);
        manager.PlayLevel(level);
    }

    private void Close()
    {
        GameObject.SetActive(false);
        if (myMainMenuScript is { } menu)
        {
            menu.Enabled = true;
            menu.MainMenuButtons?.SetActive(true);
        }
    }

    private void MoveFocus(int level)
    {
        if (Tiles.Length == 0)
            return;
        focused = Math.Clamp(level, 0, Tiles.Length - 1);
        if (Focus is not null && Tiles[focused].GetComponent<RectTransform>() is { } tile)
            Focus.Offset = tile.Offset;
    }
}
