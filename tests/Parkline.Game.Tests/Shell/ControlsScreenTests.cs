/*
 * Drives the controls screen inside a full ShellScene, clicking buttons by name and reading the
 * result from named text cells and the settings store. Both tests open the settings dialog first,
 * then the controls screen from it, and tick once before they read.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.UI;
using Parkline.Testing.Game.Shell;

namespace Parkline.Game.Tests.Shell;

public sealed class ControlsScreenTests
{
    private static string Cell(string name) => GameObject.Find(name)!.GetComponent<Text>()!.Value;

    [Fact]
    public void ControlsScreen_ListsThePlayersKeysAndButtons_AndBackReturnsToTheSettings()
    {
        using var game = new ShellScene();
        // The bindings are replaced before the screen opens. An empty list must show as "-" in
        // both columns, while pause and confirm, absent from this JSON, must still show bindings.
        game.Loop.Input.Bindings = KeyBindingsFile.Parse("""{"undo": ["U", "PadX"], "full-screen": []}""", out _)!;
        game.Click("Settings");
        game.Click("ControlsButton");
        game.Tick();

        Assert.False(game.IsShown("SettingDialouge"));
        Assert.Equal(("U", "X"), (Cell("undo keys"), Cell("undo pad")));
        Assert.Equal(("P", "Start"), (Cell("pause keys"), Cell("pause pad")));
        Assert.Equal(("Enter / Space", "A"), (Cell("confirm keys"), Cell("confirm pad")));
        Assert.Equal(("-", "-"), (Cell("full-screen keys"), Cell("full-screen pad")));

        game.PressKey(Key.Escape);

        Assert.False(game.IsShown("ControlsDialog"));
        Assert.True(game.IsShown("SettingDialouge"));
    }

    [Fact]
    public void PointerSpeed_StepsAndIsStored_WithinItsRange()
    {
        using var game = new ShellScene();
        game.Click("Settings");
        game.Click("ControlsButton");
        game.Tick();
        Assert.Equal("3 of 5", Cell("Pointer speed value"));

        // Four steps up from 3 would reach 7, so the value has to stop at 5; six steps down from 5
        // have to stop at 1.
        for (var i = 0; i < 4; i++)
            game.Click("Pointer speed up");

        Assert.Equal(("5 of 5", 5), (Cell("Pointer speed value"), game.Store.GetInt("PointerSpeed", -1)));
        for (var i = 0; i < 6; i++)
            game.Click("Pointer speed down");
        Assert.Equal(1, game.Store.GetInt("PointerSpeed", -1));
    }
}
