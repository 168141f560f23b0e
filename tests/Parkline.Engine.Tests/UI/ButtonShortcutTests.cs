/*
 * Checks which button a key press goes to when a menu and a dialog both lie on the canvas, and
 * what scripts still see of that key. MenuWithDialog builds the Play button and a closed dialog
 * with a Yes button, and both add their name to one click list, so the list shows who took a key
 * and in what order. Press sends a key and runs the frame in which it is handled.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.UI;
using Parkline.Testing.Scenes;

namespace Parkline.Engine.Tests.UI;

// Inside Parkline.Engine the bare name is the folder's namespace; these tests mean the class.
using Input = Parkline.Engine.Input.Input;

public sealed class ButtonShortcutTests
{
    private sealed class Board
    {
        public List<string> Clicks { get; } = [];

        public GameObject Dialog { get; set; } = null!;

        public Button Play { get; set; } = null!;
    }

    // A menu button that takes Enter, and a dialog above it (dimmer first, then its own buttons).
    private static (TestScene Test, Board Board) MenuWithDialog(params Key[] dialogKeys)
    {
        var board = new Board();
        var test = new TestScene(_ =>
        {
            // Play takes two keys, so a test can use Enter as the key both buttons want and Space
            // as one that Yes does not take.
            board.Play = NewButton(null, "Play", new Vector2(0, 200), board.Clicks, Key.Enter, Key.Space);
            board.Dialog = new GameObject("Dialog");
            board.Dialog.AddComponent<RectTransform>().Stretch = true;
            // The dialog's own stretched image covers the whole canvas. It is what lies over the
            // menu when the dialog is open.
            board.Dialog.AddComponent<Image>();
            // With no dialogKeys the Yes button takes no key at all, which gives a dialog that can
            // only block.
            NewButton(board.Dialog.Transform, "Yes", Vector2.Zero, board.Clicks, dialogKeys);
            board.Dialog.SetActive(false);
        });
        return (test, board);
    }

    private static Button NewButton(Transform? parent, string name, Vector2 offset, List<string> clicks, params Key[] keys)
    {
        var obj = new GameObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.Size = new Vector2(200, 80);
        rect.Offset = offset;
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.OnClick.Add(() => clicks.Add(name));
        button.Shortcuts = keys;
        return button;
    }

    /// <summary>
    /// The key must be set before the tick, since a shortcut is handled during the frame.
    /// </summary>
    private static void Press(TestScene test, Key key)
    {
        test.Loop.Input.PressKey(key);
        test.Tick();
    }

    [Fact]
    public void Key_PressesTheButtonThatTakesIt_OncePerPress()
    {
        var (test, board) = MenuWithDialog(Key.Enter);

        Press(test, Key.Space);
        // A further frame without a new press must not click again, and Escape, which neither
        // button takes, must add nothing either.
        test.Tick();
        Press(test, Key.Escape);

        Assert.Equal(["Play"], board.Clicks);
    }

    [Fact]
    public void OpenDialog_TakesTheKeyFromTheMenuBelow()
    {
        var (test, board) = MenuWithDialog(Key.Enter);
        board.Dialog.SetActive(true);

        Press(test, Key.Enter);

        // Both buttons take Enter, so a single entry shows that the upper one got it and the lower
        // one did not get it as well.
        Assert.Equal(["Yes"], board.Clicks);
    }

    [Fact]
    public void DialogWithoutThatKey_KeepsItFromTheMenuBelow()
    {
        var (test, board) = MenuWithDialog();
        board.Dialog.SetActive(true);

        Press(test, Key.Enter);

        // An open dialog stops keys for the menu below even when none of its own buttons wants
        // them.
        Assert.Empty(board.Clicks);
    }

    [Fact]
    public void ButtonThatIsOffOrNotInteractable_TakesNoKey()
    {
        var (test, board) = MenuWithDialog();
        board.Play.Interactable = false;
        Press(test, Key.Enter);
        // Restored first, so that the second press tests Enabled alone.
        board.Play.Interactable = true;
        board.Play.Enabled = false;
        Press(test, Key.Enter);

        Assert.Empty(board.Clicks);
    }

    [Fact]
    public void ShortcutLabel_NamesTheKeysAsTheyReadOnTheKeyboard()
    {
        var (_, board) = MenuWithDialog();

        // The names follow the order in which Shortcuts was given.
        Assert.Equal("Enter / Space", board.Play.ShortcutLabel);
    }

    [Fact]
    public void AKeyThatPressedAButton_IsNotSeenByScriptsThatFrame()
    {
        var (test, board) = MenuWithDialog(Key.Escape);
        board.Dialog.SetActive(true);
        var seen = new List<bool>();
        test.Scene.Objects[0].AddComponent<KeyWatcher>().Seen = seen;

        // Yes only records its click and does not close the dialog, so the dialog is still open
        // for the Space that follows.
        Press(test, Key.Escape);
        Press(test, Key.Space);

        Assert.Equal(["Yes"], board.Clicks);
        // Escape pressed the dialog's button; Space, which nothing under the dimmer may take, reaches the script.
        Assert.Equal([false, true], seen);
    }

    private sealed class KeyWatcher : Script
    {
        public List<bool> Seen { get; set; } = [];

        /// <summary>
        /// Adds one entry for each frame, so two presses give exactly two. For Escape to read as
        /// false, the button must take the key before scripts are updated.
        /// </summary>
        protected internal override void Update() => Seen.Add(Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Space));
    }
}
