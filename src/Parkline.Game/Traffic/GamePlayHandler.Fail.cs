using System.Collections;
using System.Globalization;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Levels;
using Parkline.Game.Shell;

namespace Parkline.Game.Traffic;

public partial class GamePlayHandler
{
    public const int DiamondReviveCost = 10;
    public const float CountdownDrainPerSecond = 0.1f;
    public const float BlinkStep = 0.2f;
    public const int BlinkHides = 7;
    public const string CrashCause = "You hit the traffic.";
    public const string RedLightCause = "You drove through a red light.";

    private static readonly WaitForSeconds BlinkWait = new(BlinkStep);

    protected override void Update()
    {
        if (PauseButton is not null)
            PauseButton.Interactable = !RunFailed;
        PauseKey.Apply(this);
        if (watchFillBar is null)
            return;
        if (isWatchBar)
        {
            watchFillBar.FillAmount += Time.DeltaTime * -CountdownDrainPerSecond;
            if (watchFillBarCount is not null)
                watchFillBarCount.Value = NumberLabels.Of((int)MathF.Round(watchFillBar.FillAmount * 10f * 0.5f, MidpointRounding.ToEven));
        }
        if (watchFillBar.FillAmount == 0f && isBarFull)
        {
            isWatchBar = false;
            callFailDialouge();
            isBarFull = false;
        }
    }

    /// <summary>Between the fail and a revive or a restart: the run's pause rests and its cameras keep the road's heading.</summary>
    public bool RunFailed { get; private set; }

    public FailCause LastFailCause { get; private set; }

    public void ShowGameFail(FailCause cause = FailCause.Crash)
    {
        RunFailed = true;
        LastFailCause = cause;
        // A pause pressed in the run's last moments must not hold the fail's dialogs behind it.
        if (PauseDialouge is { ActiveSelf: true })
        {
            PauseDialouge.SetActive(false);
            Time.TimeScale = 1f;
        }
        var score = checkPosScript.CurrentScore;
        Settings.Add(ProgressKeys.UserCash, score);
        foreach (var piece in myColorChange)
            piece.Enabled = false;

        var best = Settings.GetInt(ProgressKeys.BestScore);
        var scoreText = score.ToString(CultureInfo.InvariantCulture);
        if (score > best)
        {
            SetText(BestScoreText, scoreText);
            SetText(CurrentScoreText, scoreText);
            Settings.SetInt(ProgressKeys.BestScore, score);
            SetText(FindObjectOfType<MainMenuScript>()?.BestScoreText, scoreText);
        }
        else
        {
            SetText(BestScoreText, best.ToString(CultureInfo.InvariantCulture));
            SetText(CurrentScoreText, scoreText);
        }

        foreach (var enemy in myEnemyScript)
            enemy.Enabled = false;
        foreach (var mover in MySplineMove)
            mover.Pause();

        if (AdServices.RewardedReady(AdServices.RewardedPlacement) || AdServices.SecondServiceVideoLoaded)
        {
            isWatchBar = true;
            ReviveDialouge?.SetActive(true);
        }
        else
        {
            callFailDialouge();
        }
        FindObjectOfType<TrafficSignalScript>()?.AllScriptsOff();
    }

    public void callFailDialouge()
    {
        ReviveDialouge?.SetActive(false);
        failDialouge?.SetActive(true);
        ShowDiamonds(DiamondTextfailDialouge);
        SetText(FailCauseText, LastFailCause == FailCause.RedLight ? RedLightCause : CrashCause);
        SetText(TotalCashTextfailDialouge, " " + Settings.GetInt(ProgressKeys.UserCash).ToString(CultureInfo.InvariantCulture));
        TrafficSounds.Play(TrafficSounds.Fail);
        TrafficSounds.Stop(TrafficSounds.Traffic);
        TrafficSounds.Stop(TrafficSounds.BackgroundMusic);
    }

    public void watchVideToReviveButtonClicked()
    {
        RunFailed = false;
        TrafficSounds.Play(TrafficSounds.Traffic);
        TrafficSounds.Play(TrafficSounds.BackgroundMusic);
        SceneSounds.Play(SceneSounds.ButtonClick);
        FixWaypoint();
        SetBusBack();
        CarClass.isProgressBar = true;
        if (watchFillBar is not null)
            watchFillBar.FillAmount = 1f;
        isWatchBar = false;
        isBarFull = true;
        ReviveDialouge?.SetActive(false);
        if (mycheckpos is not null)
            mycheckpos.Enabled = true;
        StartCoroutine(MeshOFFandON());
        CarClass.isTapClick = true;
        myParticleScript?.crashFireParticle?.Stop();
        myParticleScript?.crashParticle?.Stop();
        foreach (var mover in MySplineMove)
            mover.Resume();
        foreach (var piece in myColorChange)
            piece.Enabled = true;
    }

    public IEnumerator MeshOFFandON()
    {
        yield return BlinkWait;
        for (var blink = 0; blink < BlinkHides; blink++)
        {
            currentCar?.GameObject.SetActive(false);
            yield return BlinkWait;
            currentCar?.GameObject.SetActive(true);
            yield return BlinkWait;
        }
        EdgeScoreScript.isDiamond = true;
        yield return BlinkWait;
        foreach (var enemy in myEnemyScript)
            enemy.Enabled = true;
        FindObjectOfType<TrafficSignalScript>()?.AllScriptsOn();
    }

    public void VideoButtonClicked()
    {
        if (AdServices.RewardedReady(AdServices.RewardedPlacement))
        {
            AdServices.Rewarded!.Show(AdServices.RewardedPlacement, HandleShowResult);
        }
        else if (AdServices.SecondServiceVideoLoaded)
        {
            watchVideToReviveButtonClicked();
            AdServices.Interstitial!.ShowRewardedVideo();
        }
    }

    public void HandleShowResult(ShowResult result)
    {
        if (AdServices.ReportResult(result))
            watchVideToReviveButtonClicked();
    }

    public void give3DiamondToReviveButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        var diamonds = Settings.GetInt(ProgressKeys.Diamond);
        if (diamonds < DiamondReviveCost)
        {
            notEnoughDiamonds?.SetActive(true);
            return;
        }
        FixWaypoint();
        Settings.SetInt(ProgressKeys.Diamond, diamonds - DiamondReviveCost);
        failDialouge?.SetActive(false);
        watchVideToReviveButtonClicked();
        ShowDiamonds(DiamondText);
    }

    public void notEnoughDiamondsOk()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        notEnoughDiamonds?.SetActive(false);
    }

    public void noThanksClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        isWatchBar = false;
        isBarFull = true;
        ReviveDialouge?.SetActive(false);
        callFailDialouge();
    }

    // A fail during a leg sends the next tap to that leg's waypoint again. Before the second leg
    // there is no waypoint behind it; the leg's waypoint is then left empty, as the next tap sets it.
    // Before the first tap both references are empty too, and the index already says "no leg yet":
    // it stays there, or the next tap would ask for a waypoint before the first.
    private void FixWaypoint()
    {
        if (myCarClass is null || myCarClass.endMarker != myCarClass.NextTarget)
            return;
        CarClass.i = Math.Max(CarClass.i - 1, -1);
        var previous = CarClass.i - 1;
        var container = myCarClass.Targets?.Transform;
        myCarClass.endMarker = container is not null && previous >= 0 && previous < container.ChildCount ? container.GetChild(previous) : null;
        if (mytestlookat is not null)
            mytestlookat.NextTarget = myCarClass.NextTarget;
    }

    // The bus stops where it crashed: in a cross street's lane or a red-light zone, where the traffic
    // or the light fails it again once the blink ends. The revive sets it back on the last waypoint it
    // reached (its start before the first), and waypoints lie clear of both.
    private void SetBusBack()
    {
        if (CARS is null)
            return;
        var reached = CarClass.j - 1;
        var container = myCarClass?.Targets?.Transform;
        var spot = container is not null && reached >= 0 && reached < container.ChildCount ? container.GetChild(reached) : carsPos;
        if (spot is null)
            return;
        CARS.Position = spot.Position;
        // Else the tyre marks would draw one long streak from the crash to the waypoint.
        mytestlookat?.tire1?.Clear();
        mytestlookat?.tire2?.Clear();
    }

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
            label.Value = value;
    }
}
