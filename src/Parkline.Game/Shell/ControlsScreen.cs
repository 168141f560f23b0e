using System.Globalization;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Levels;

namespace Parkline.Game.Shell;

/// <summary>
/// The Controls screen, opened from the settings: every action with its keys and its controller
/// buttons as keys.json binds them, and the speed of the controller's pointer. The keys are changed
/// in the file, which the game reads as it starts; the screen says where it is.
/// </summary>
public class ControlsScreen : Script
{
    public GameObject? SettingsDialog;
    public Text[] KeyboardKeys = [];
    public Text[] PadKeys = [];
    public Text? SpeedText;

    protected override void OnEnable()
    {
        var bindings = GameLoop.Running.Input.Bindings;
        for (var i = 0; i < KeyBindings.Actions.Length && i < KeyboardKeys.Length; i++)
        {
            var action = KeyBindings.Actions[i].Action;
            KeyboardKeys[i].Value = Named(bindings.CapOf(action, pad: false));
            // A presses whatever the focus or the pointer is on; it is no binding of its own.
            PadKeys[i].Value = action == KeyAction.Confirm ? KeyNames.Of(Key.PadA) : Named(bindings.CapOf(action, pad: true));
        }
        ShowSpeed();
    }

    public void Open()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        SettingsDialog?.SetActive(false);
        GameObject.SetActive(true);
    }

    public void BackButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        GameObject.SetActive(false);
        SettingsDialog?.SetActive(true);
    }

    public void SpeedDown() => ChangeSpeed(-1);

    public void SpeedUp() => ChangeSpeed(1);

    private void ChangeSpeed(int step)
    {
        Settings.Add(ProgressKeys.PointerSpeed, step);
        ShowSpeed();
    }

    private void ShowSpeed()
    {
        if (SpeedText is not null)
            SpeedText.Value = Settings.GetInt(ProgressKeys.PointerSpeed).ToString(CultureInfo.InvariantCulture) + " of " +
                ProgressKeys.PointerSpeed.Max.ToString(CultureInfo.InvariantCulture);
    }

    private static string Named(string cap) => cap.Length > 0 ? cap : "-";
}
