/*
 * Puts the run back to its starting state without reloading the scene, and also handles the home
 * and level-complete buttons. RestartBtnClicked first clears the old run's waypoints and switches
 * the bus and checkPosScript off, then resets the shared static flags and counters, and only then
 * spawns new waypoints and switches things on again. HomebuttonClicked ends in that same restart,
 * while CompleteresumeButtonClicked only advances the level.
 */
using Parkline.Engine.Loop;
using Parkline.Engine.Settings;
using Parkline.Game.Levels;
using Parkline.Game.Shell;

namespace Parkline.Game.Traffic;

public partial class GamePlayHandler
{
    public void RestartBtnClicked()
    {
        // A restart from the pause dialog arrives with time stopped at 0.
        Time.TimeScale = 1f;
        SceneSounds.Play(SceneSounds.ButtonClick);
        // Off, then on, so pieces still enabled go through the same switch as those a fail had
        // disabled.
        foreach (var piece in myColorChange)
            piece.Enabled = false;
        foreach (var piece in myColorChange)
            piece.Enabled = true;
        DropWaypoints();
        if (myCarClass is not null)
        {
            // Both markers are emptied because their waypoints were just destroyed with the
            // container.
            myCarClass.endMarker = null;
            myCarClass.NextTarget = null;
            myCarClass.Enabled = false;
        }
        if (mycheckpos is not null)
            mycheckpos.Enabled = false;
        Level1Traffic?.SetActive(false);
        TrafficStartScript.index = 0;
        if (watchFillBar is not null)
            watchFillBar.FillAmount = 1f;
        // Re-armed with the full bar: else, after a countdown that ran out, the next run's revive
        // offer would drain to 0 and hang there without ever opening the fail dialog.
        isBarFull = true;
        mytestlookat?.SetTrails(false);
        var menu = FindObjectOfType<MainMenuScript>();
        if (menu is not null)
            menu.Enabled = true;
        PauseDialouge?.SetActive(false);
        // Here -1 means no leg yet, and j at 0 makes a revive's j - 1 negative, so it falls back
        // to carsPos.
        CarClass.i = -1;
        CarClass.j = 0;
        CarClass.isSound = true;
        checkPosScript.CurrentScore = 0;
        SetText(mycheckpos?.CurrentScoreText, "0");
        myParticleScript?.crashFireParticle?.Stop();
        myParticleScript?.crashParticle?.Stop();
        if (mytestlookat is not null)
            mytestlookat.Enabled = false;
        if (myCarClass is not null)
            myCarClass.Enabled = true;
        CarClass.isTapClick = true;
        CarClass.isTap = false;
        myCarClass?.TargetSpawn();
        if (mycheckpos is not null)
            mycheckpos.Enabled = true;
        foreach (var mover in MySplineMove)
            mover.Resume();
        // A fail disabled these; enabling them runs EnemyScript.OnEnable, which arms isFail for
        // the next hit.
        foreach (var enemy in myEnemyScript)
            enemy.Enabled = true;
        // Pickups switch diamonds off, so they are reached through the list gathered at Awake.
        foreach (var diamond in myDiamondScripts)
            diamond.GameObject.SetActive(true);
        ReviveDialouge?.SetActive(false);
        failDialouge?.SetActive(false);
        RunFailed = false;
        myCarClass?.carIdleSound?.Stop();
        if (mytestlookat is not null)
            mytestlookat.Enabled = true;
        menu?.GamePlayButtons?.SetActive(false);
        menu?.MainMenuButtons?.SetActive(true);
        // Heading is restored as well as place, since a crash can spin the bus.
        if (CARS is not null && carsPos is not null)
        {
            CARS.Position = carsPos.Position;
            CARS.Rotation = carsPos.Rotation;
        }
        TrafficSounds.Play(TrafficSounds.Traffic);
        TrafficSounds.Play(TrafficSounds.BackgroundMusic);
        EdgeScoreScript.isDiamond = true;
        Level1Traffic?.SetActive(true);
        Level2Traffic?.SetActive(false);
        Level3Traffic?.SetActive(false);
        level3index = 2;
        if (ProgresssBar is not null)
            ProgresssBar.FillAmount = 0f;
        CarClass.isProgressBar = true;
        FindObjectOfType<TrafficSignalScript>()?.AllScriptsOn();
    }

    public void HomebuttonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        if (myCarClass is not null)
            myCarClass.Enabled = false;
        if (mycheckpos is not null)
            mycheckpos.Enabled = false;
        DropWaypoints();
        RestartBtnClicked();
    }

    /// <summary>
    /// Adds one to the stored level and refreshes both labels: a stored 3 becomes 4, shown as 4 and
    /// 5.
    /// </summary>
    public void CompleteresumeButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        TrafficSounds.Play(TrafficSounds.Traffic);
        if (ProgresssBar is not null)
            ProgresssBar.FillAmount = 0f;
        Settings.Add(ProgressKeys.Levels, 1);
        ShowLevels(Settings.GetInt(ProgressKeys.Levels));
        CompleteDialouge?.SetActive(false);
    }

    private void DropWaypoints()
    {
        if (myCarClass?.Targets is { } container)
            Destroy(container);
    }
}
