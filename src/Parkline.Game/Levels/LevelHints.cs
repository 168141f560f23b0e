using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Services;
using Parkline.Game.Parking;

namespace Parkline.Game.Levels;

/// <summary>
/// Hints from the level's verified solution: once the player has crashed often enough to be offered the
/// skip, a hint button lays one car's stored path on the ground as a faint dotted line, the next car's at
/// each further press. The first is free; each further one costs a rewarded video, with the skip's rules.
/// A hint only shows the way: the player still draws the path.
/// </summary>
public class LevelHints : Script
{
    /// <summary>Hints shown in this scene load; a level finished with one gets no crash-free mark.</summary>
    [ThreadStatic]
    public static int Shown;

    public GamePlayeScript? myGamePlayeScript;
    public GameObject? HintButton;
    public GameObject? PaidMark;

    /// <summary>Per level, per car in car order: the stored path from the car's start place to its bay, on the ground.</summary>
    public Vector3[][][] Paths = [];

    /// <summary>The dots of the line, built hidden; a hint places as many as its path needs.</summary>
    public GameObject[] Dots = [];

    public float DotSpacing = 0.5f;

    /// <summary>Crashes on the level after which the hint button shows.</summary>
    public const int CrashesBeforeHint = 3;

    protected override void Start()
    {
        Shown = 0;
        HideDots();
    }

    protected override void Update()
    {
        HintButton?.SetActive(CrashScript.skipCounter >= CrashesBeforeHint && NextCar() >= 0);
        PaidMark?.SetActive(Shown > 0);
    }

    public void HintButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        if (Shown == 0)
            ShowNextHint();
        else if (AdServices.RewardedReady(AdServices.RewardedPlacement))
            AdServices.Rewarded?.Show(AdServices.RewardedPlacement, HandleShowResult);
        else if (AdServices.SecondServiceVideoLoaded)
        {
            ShowNextHint();
            AdServices.Interstitial?.ShowRewardedVideo();
        }
    }

    public void HandleShowResult(ShowResult result)
    {
        if (AdServices.ReportResult(result))
            ShowNextHint();
    }

    /// <summary>Lays the next car's path as dots; each hint replaces the one before.</summary>
    public void ShowNextHint()
    {
        var car = NextCar();
        if (car < 0)
            return;
        Shown++;
        HideDots();
        var path = Paths[LevelIndex()][car];
        var length = 0f;
        for (var i = 1; i < path.Length; i++)
            length += Vector3.Distance(path[i - 1], path[i]);
        var spacing = Math.Max(DotSpacing, length / Math.Max(Dots.Length - 1, 1));
        var placed = 0;
        var along = 0f;
        for (var i = 1; i < path.Length && placed < Dots.Length; i++)
        {
            var segment = Vector3.Distance(path[i - 1], path[i]);
            for (; along <= segment && placed < Dots.Length; along += spacing)
            {
                var dot = Dots[placed++];
                dot.Transform.Position = Vector3.Lerp(path[i - 1], path[i], segment > 0f ? along / segment : 0f);
                dot.SetActive(true);
            }
            along -= segment;
        }
    }

    // The car whose path the next press shows: the next one in car order that has a stored path.
    private int NextCar()
    {
        var level = LevelIndex();
        if (level < 0 || level >= Paths.Length)
            return -1;
        var cars = Paths[level];
        var seen = 0;
        for (var car = 0; car < cars.Length; car++)
        {
            if (cars[car].Length < 2)
                continue;
            if (seen++ == Shown)
                return car;
        }
        return -1;
    }

    private int LevelIndex() => myGamePlayeScript?.Attempt.Level ?? -1;

    private void HideDots()
    {
        foreach (var dot in Dots)
            dot.SetActive(false);
    }
}
