using Parkline.Engine.Core;
using Parkline.Game.Levels;
using Parkline.Game.Shell;

namespace Parkline.Game.Traffic;

/// <summary>
/// Takes the player from the main menu into the traffic run and back. The run's world wakes the first
/// time it is entered, which is the run's set-up; later entries show it again as the last restart or
/// home left it. Restart and home hand control back by enabling the main menu, which this notices.
/// </summary>
public class TrafficRunEntry : Script
{
    public GameObject? World;
    public GameObject? Hud;
    public GameObject? RunCameras;
    public GameObject? MenuCamera;

    private MainMenuScript? menuCache;

    /// <summary>True while the run's screen is shown.</summary>
    public bool InRun { get; private set; }

    /// <summary>The menu's "Traffic run" control: leaves the menu and shows the traffic run.</summary>
    public void Enter()
    {
        if (InRun)
            return;
        SceneSounds.Play(SceneSounds.ButtonClick);
        var menu = FindObjectOfType<MainMenuScript>();
        if (menu is not null)
        {
            menu.MainMenuButtons?.SetActive(false);
            menu.Enabled = false;
        }
        MenuCamera?.SetActive(false);
        World?.SetActive(true);
        RunCameras?.SetActive(true);
        Hud?.SetActive(true);
        TrafficSounds.Play(TrafficSounds.Traffic);
        TrafficSounds.Play(TrafficSounds.BackgroundMusic);
        InRun = true;
    }

    protected override void Update()
    {
        if (InRun && FindMenu() is { Enabled: true })
            Leave();
    }

    private MainMenuScript? FindMenu() => menuCache ??= FindObjectOfType<MainMenuScript>();

    private void Leave()
    {
        InRun = false;
        Hud?.SetActive(false);
        RunCameras?.SetActive(false);
        MenuCamera?.SetActive(true);
        TrafficSounds.Stop(TrafficSounds.Traffic);
        TrafficSounds.Stop(TrafficSounds.BackgroundMusic);
    }
}
