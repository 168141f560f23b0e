/*
 * Drives keyboard and controller focus over a small menu of real buttons. MenuWithDialog builds
 * the scene and ticks it once, and Press then feeds in keys and returns the name of the focused
 * object. Buttons made by NewButton add their name to a shared click list, so a test can check
 * both where the focus lands and what was pressed, in order.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.UI;
using Parkline.Testing.Scenes;

namespace Parkline.Engine.Tests.UI;

public sealed class UiFocusTests
{
    // A menu laid out as the game's is: a row of three (Play in the middle takes Confirm), one button
    // under the row's left end, and a dialog with a dimmer and one button that opens above it all.
    private sealed class Menu
    {
        public List<string> Clicks { get; } = [];

        /// <summary>
        /// Filled in by the scene callback, which runs inside the TestScene constructor, so it is
        /// set by the time MenuWithDialog returns.
        /// </summary>
        public GameObject Dialog { get; set; } = null!;

        public Button Button(string name) => GameObject.Find(name)!.GetComponent<Button>()!;
    }

    /// <summary>
    /// Offsets grow to the right and downward: "Below" at y 200 is reached from the row at y 0 with
    /// Down. Tests that count Tab steps or compare neighbours depend on these positions.
    /// </summary>
    private static (TestScene Test, Menu Menu) MenuWithDialog()
    {
        var menu = new Menu();
        var test = new TestScene(_ =>
        {
            NewButton(null, "Left", new Vector2(-300, 0), menu.Clicks);
            NewButton(null, "Play", Vector2.Zero, menu.Clicks).Action = KeyAction.Confirm;
            NewButton(null, "Right", new Vector2(300, 0), menu.Clicks);
            NewButton(null, "Below", new Vector2(-300, 200), menu.Clicks);
            NewButton(null, "Below right", new Vector2(-100, 200), menu.Clicks);
            menu.Dialog = new GameObject("Dialog");
            menu.Dialog.AddComponent<RectTransform>().Stretch = true;
            menu.Dialog.AddComponent<Image>();
            NewButton(menu.Dialog.Transform, "Yes", new Vector2(200, 200), menu.Clicks);
            // While the dialog is inactive its "Yes" button takes no part in focus moves, which is
            // why Tab wraps after the five menu buttons.
            menu.Dialog.SetActive(false);
        });
        test.Tick();
        return (test, menu);
    }

    private static Button NewButton(Transform? parent, string name, Vector2 offset, List<string> clicks)
    {
        var obj = new GameObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.Size = new Vector2(200, 80);
        rect.Offset = offset;
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(() => clicks.Add(name));
        return button;
    }

    /// <summary>
    /// Ticks after each key, so each press is handled in its own frame and the next one starts from
    /// the focus it left. Returns null when no button shows the focus.
    /// </summary>
    private static string? Press(TestScene test, params Key[] keys)
    {
        foreach (var key in keys)
        {
            test.Loop.Input.PressKey(key);
            test.Tick();
        }
        return test.Loop.Focus.Focused?.GameObject.Name;
    }

    /// <summary>
    /// Reading order is Left, Play, Right, Below, Below right, entered at Play. Three Tabs
    /// therefore give Play, Right, Below, and five wrap round to Left; Tab and two ShiftTabs give
    /// Play, Left, Below right. Down from Play at x 0 picks "Below right" at x -100 over "Below" at
    /// x -300, the one nearer to straight down.
    /// </summary>
    [Theory]
    // The first focus key shows the focus on the main button, wherever it points.
    [InlineData(new[] { Key.Down }, "Play")]
    [InlineData(new[] { Key.Tab }, "Play")]
    [InlineData(new[] { Key.Down, Key.Right }, "Right")]
    [InlineData(new[] { Key.Down, Key.Left, Key.Down }, "Below")]
    [InlineData(new[] { Key.Down, Key.Down, Key.Left }, "Below")]
    [InlineData(new[] { Key.Down, Key.Down }, "Below right")]
    // Nothing further right: the focus stays.
    [InlineData(new[] { Key.Down, Key.Right, Key.Right }, "Right")]
    // Reading order, wrapping at the end and stepping back from the start.
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab }, "Below")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "Left")]
    [InlineData(new[] { Key.Tab, Key.ShiftTab, Key.ShiftTab }, "Below right")]
    [InlineData(new[] { Key.PadDown, Key.PadRight }, "Right")]
    public void FocusKeys_MoveTheFocusBetweenTheShownButtons(Key[] keys, string focused)
    {
        var (test, _) = MenuWithDialog();

        Assert.Equal(focused, Press(test, keys));
    }

    /// <summary>
    /// With buttons 200 wide, Play spans x -100 to 100 and "Bus run" spans -210 to -10, so it lies
    /// partly under Play. "Garage" spans -430 to -230, wholly to the left, and must win although
    /// its centre is farther away.
    /// </summary>
    [Fact]
    public void Left_FromAWideButtonOverARow_GoesToTheButtonThatLiesLeft_NotToTheOneMostlyBelow()
    {
        var clicks = new List<string>();
        var test = new TestScene(_ =>
        {
            NewButton(null, "Play", Vector2.Zero, clicks).Action = KeyAction.Confirm;
            NewButton(null, "Garage", new Vector2(-330, 156), clicks);
            NewButton(null, "Bus run", new Vector2(-110, 156), clicks);
        });
        test.Tick();

        Assert.Equal("Garage", Press(test, Key.Tab, Key.Left));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.PadA)]
    public void Confirm_PressesTheFocusedButton_NotTheMainOne(Key press)
    {
        var (test, menu) = MenuWithDialog();
        Press(test, Key.Down, Key.Right);

        Press(test, press);

        // Play holds the Confirm action, so comparing the whole list also proves that it was not
        // clicked along with the focused button.
        Assert.Equal(["Right"], menu.Clicks);
    }

    [Fact]
    public void PointerMoving_HidesTheFocus_AndEnterGoesBackToTheMainButton_WhileTheNextFocusKeyGoesOnFromWhereItWas()
    {
        var (test, menu) = MenuWithDialog();
        Press(test, Key.Down, Key.Right);

        test.Loop.Input.MovePointer(new Vector2(10, 10));
        test.Tick();
        Assert.Null(test.Loop.Focus.Focused);
        // The button keeps its own Focused flag, which must be cleared together with the loop's
        // focus.
        Assert.False(menu.Button("Right").Focused);
        Press(test, Key.Enter);
        // With no focus shown, Enter falls to Play through its Confirm action, though Right was
        // focused last.
        Assert.Equal(["Play"], menu.Clicks);

        Assert.Equal("Play", Press(test, Key.Left));
    }

    [Fact]
    public void OpenDialog_KeepsTheFocusOffTheButtonsUnderItsDimmer_AndDropsAFocusLeftUnderIt()
    {
        var (test, menu) = MenuWithDialog();
        Press(test, Key.Down, Key.Left);

        menu.Dialog.SetActive(true);
        // The focus left on "Left" is dropped during a tick, not by SetActive itself, so a frame
        // has to pass before the check.
        test.Tick();
        Assert.Null(test.Loop.Focus.Focused);

        Assert.Equal("Yes", Press(test, Key.Tab));
        // "Yes" is the one button not under the dimmer, so Tab wraps back to it and the arrows
        // find nowhere else to go.
        Assert.Equal("Yes", Press(test, Key.Tab, Key.Left, Key.Up));
    }

    [Fact]
    public void GarageArrows_ThatPressTheirOwnButton_DoNotMoveTheFocus()
    {
        var (test, menu) = MenuWithDialog();
        // Key.Right now both points right and is this button's shortcut. The shortcut wins: the
        // button is clicked and the focus stays on Play.
        menu.Button("Right").Shortcuts = [Key.Right];
        Press(test, Key.Down);

        Assert.Equal("Play", Press(test, Key.Right));
        Assert.Equal(["Right"], menu.Clicks);
    }

    /// <summary>
    /// Play shows its Confirm keys without the focus, but no controller button. Right has no
    /// action, so its cap is empty until the focus is on it.
    /// </summary>
    [Theory]
    [InlineData("Play", false, false, "Enter / Space")]
    [InlineData("Play", true, false, "")]
    // On the focus a button with no key of its own shows what presses the focus.
    [InlineData("Right", false, true, "Enter / Space")]
    [InlineData("Right", true, true, "A")]
    [InlineData("Right", false, false, "")]
    public void KeyCap_ShowsTheKeyboardsKeys_OrTheControllersButtons(string button, bool pad, bool focused, string cap)
    {
        var (test, menu) = MenuWithDialog();
        if (focused)
            Press(test, Key.Down, Key.Right);

        Assert.Equal(cap, menu.Button(button).KeyCap(pad));
    }

    /// <summary>
    /// The file text replaces the keys of the actions it lists and leaves the others alone. Pause
    /// becomes K with no controller button, so the "Esc" and "B" on Right's cap come from Back,
    /// which the text does not mention. Keys of several actions are joined with " / ".
    /// </summary>
    [Fact]
    public void KeyCap_FollowsThePlayersBindings()
    {
        var (test, menu) = MenuWithDialog();
        menu.Button("Left").Action = KeyAction.Undo;
        menu.Button("Right").CapActions = [KeyAction.Pause, KeyAction.Back];
        test.Loop.Input.Bindings = KeyBindingsFile.Parse("""{"undo": ["U", "PadX"], "pause": ["K"]}""", out _)!;

        Assert.Equal(("U", "X"), (menu.Button("Left").KeyCap(false), menu.Button("Left").KeyCap(true)));
        Assert.Equal(("K / Esc", "B"), (menu.Button("Right").KeyCap(false), menu.Button("Right").KeyCap(true)));
        Press(test, Key.U);
        Press(test, Key.R);
        // U clicks Left through the new Undo binding, while R, which is not in that list, must
        // click nothing.
        Assert.Equal(["Left"], menu.Clicks);
    }
}
