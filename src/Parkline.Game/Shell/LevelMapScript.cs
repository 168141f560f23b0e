using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.UI;
using Parkline.Game.Endless;
using Parkline.Game.Levels;

namespace Parkline.Game.Shell;

/// <summary>
/// The map of the twenty levels, opened from the main menu. Levels up to the furthest one reached are open
/// and show their record; the next to play is marked. Picking the next level plays it as Play does; picking
/// an earlier one replays it, which leaves the saved level where it is. The focus keys (arrows, d-pad)
/// move the focus between the open levels, Confirm (Enter or Space) plays the focused one, Back goes back.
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

    /// <summary>One mark a day under the Daily button, the oldest first, today's last: gold once that day's level was finished.</summary>
    public Image[] DailyMarks = [];

    public const int DailyMarkDays = 7;
    public static readonly Color DayPlayed = Color.FromBytes(255, 204, 48);
    public static readonly Color DayNotPlayed = Color.FromBytes(70, 84, 120);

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
        ShowDaysPlayed();
    }

    /// <summary>"Endless": the next level of the endless run, made (or read back) off the frame, then played.</summary>
    public void EndlessButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        Close();
        myGamePlayeScript?.Preparer?.PrepareNextEndless();
    }

    /// <summary>"Daily": today's daily level, the same for every player.</summary>
    public void DailyButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        Close();
        myGamePlayeScript?.Preparer?.PrepareToday();
    }

    private void ShowDaysPlayed()
    {
        if (myGamePlayeScript?.Preparer?.Today() is not { } today)
            return;
        for (var i = 0; i < DailyMarks.Length; i++)
            DailyMarks[i].Color = GeneratedProgress.PlayedOn(today.AddDays(i - (DailyMarks.Length - 1))) ? DayPlayed : DayNotPlayed;
    }

    protected override void Update()
    {
        // The focus keys move the UI's focus between the open tiles; the ring follows it, and Confirm
        // with the focus hidden (the mouse moved) still plays the ringed level. Back is the Back button's own key.
        if (GameLoop.Running.Focus.Focused is { } button && Array.IndexOf(Tiles, button) is >= 0 and var tile)
            PlaceRing(tile);
        else if (Input.GetActionDown(KeyAction.Confirm))
            LevelButtonClicked(focused);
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
        PlaceRing(Math.Clamp(level, 0, Tiles.Length - 1));
        if (Tiles[focused].Interactable)
            GameLoop.Running.Focus.Set(Tiles[focused]);
    }

    private void PlaceRing(int level)
    {
        focused = level;
        if (Focus is not null && Tiles[focused].GetComponent<RectTransform>() is { } tile)
            Focus.Offset = tile.Offset;
    }
}
