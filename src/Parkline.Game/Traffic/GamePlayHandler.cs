using System.Collections;
using System.Globalization;
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.Settings;
using Parkline.Engine.Splines;
using Parkline.Engine.UI;
using Parkline.Game.Levels;
using Parkline.Game.Shell;

namespace Parkline.Game.Traffic;

/// <summary>
/// The controller of the traffic run: level labels, the three traffic waves, the two camera views,
/// the diamond and edge pop-ups, pause; the fail, revive, restart and scoring are in its other parts.
/// </summary>
public partial class GamePlayHandler : Script, IPausable
{
    public const float PopUpSeconds = 1f;
    public const float NearShadowDistance = 15f;
    public const float FarShadowDistance = 60f;

    // Less than a frame: each wave switches on one car per frame.
    private static readonly WaitForSeconds WaveStep = new(0.0001f);

    public GameObject? failDialouge;
    public Text? LevelCurrent;
    public Text? LevelNext;
    public Image? ProgresssBar;
    public List<SplineMove> MySplineMove = [];
    public List<EnemyScript> myEnemyScript = [];
    public CarClass? myCarClass;
    public ParticleScript? myParticleScript;
    public TestLookAt? mytestlookat;
    public checkPosScript? mycheckpos;
    public List<DiamondScript> myDiamondScripts = [];
    public List<colorChangeScript> myColorChange = [];
    public Transform? carsPos;
    public Transform? CARS;
    public Text? BestScoreText;
    public Text? CurrentScoreText;
    public GameObject? PauseDialouge;
    public Text? DiamondText;
    public Text? DiamondTextfailDialouge;
    public Text? TotalCashTextfailDialouge;
    public Text? FailCauseText;

    /// <summary>The HUD's pause control: it rests once the run has failed, as the pause keys do.</summary>
    public Button? PauseButton;
    public GameObject? ReviveDialouge;
    public GameObject[] myCars = [];
    public MeshRenderer? currentCar;
    public Image? watchFillBar;
    /// <summary>The revive dialog's countdown runs: set when the fail offers a video revive, cleared when it is taken, refused or runs out, and at OnEnable; read by Update.</summary>
    public static bool isWatchBar;
    /// <summary>The revive countdown has not run out yet: set at OnEnable and by a revive, cleared when the bar empties, so the fail dialog opens once.</summary>
    public static bool isBarFull;
    public Text? watchFillBarCount;
    public GameObject? notEnoughDiamonds;
    public GameObject? DiamondAnim;
    public GameObject? TextAnim;
    public AudioSource? YeahSound;
    public GameObject? Firstcam;
    public GameObject? Secondcam;
    public int cam;
    public GameObject? Level1Traffic;
    public GameObject? Level2Traffic;
    public GameObject? Level3Traffic;
    public int Level1TrafficIndex;
    public int Level1TrafficCount;
    public int Level2TrafficIndex;
    public int Level2TrafficCount;
    public int Level3TrafficIndex;
    public int Level3TrafficCount;
    public GameObject? tapToStart;
    /// <summary>The third traffic wave: 1 until the bus's second start trigger builds it (TrafficStartScript), then 2; set at Start and by the restart.</summary>
    public static int level3index;
    public GameObject? CompleteDialouge;

    protected override void Awake()
    {
        ShowLevels(Settings.GetInt(ProgressKeys.Levels));
        if (ProgresssBar is not null)
            ProgresssBar.FillAmount = 0f;

        myCarClass = FindObjectOfType<CarClass>();
        myParticleScript = FindObjectOfType<ParticleScript>();
        mytestlookat = FindObjectOfType<TestLookAt>();
        mycheckpos = FindObjectOfType<checkPosScript>();
        CollectTraffic();
        myDiamondScripts = [.. FindObjectsOfType<DiamondScript>()];
        myColorChange = [.. FindObjectsOfType<colorChangeScript>()];

        Level1TrafficCount = 0;
        Level2TrafficCount = 0;
        Level3TrafficCount = 0;
        level3index = 1;
        cam = 0;

        Level1TrafficIndex = ChildCount(Level1Traffic);
        Level2TrafficIndex = ChildCount(Level2Traffic);
        Level3TrafficIndex = ChildCount(Level3Traffic);

        StartCoroutine(LevelOneTraffic());
        TrafficInstantiateLevel2();
        StartCoroutine(LevelTWOTraffic());
    }

    protected override void OnEnable()
    {
        ShowDiamonds(DiamondText);
        if (ProgresssBar is not null)
            ProgresssBar.FillAmount = 0f;
        isWatchBar = false;
        isBarFull = true;

        foreach (var body in myCars)
            body.SetActive(false);
        var chosen = Settings.GetInt(ProgressKeys.SelectedBus);
        if (chosen >= 0 && chosen < myCars.Length)
        {
            myCars[chosen].SetActive(true);
            currentCar = myCars[chosen].GetComponent<MeshRenderer>();
        }
    }

    public IEnumerator LevelOneTraffic()
    {
        while (true)
        {
            yield return WaveStep;
            if (!SwitchOnNext(Level1Traffic, Level1TrafficIndex, ref Level1TrafficCount))
                break;
        }
        tapToStart?.SetActive(false);
    }

    public IEnumerator LevelTWOTraffic()
    {
        while (true)
        {
            yield return WaveStep;
            if (!SwitchOnNext(Level2Traffic, Level2TrafficIndex, ref Level2TrafficCount))
                break;
        }
        CollectTraffic();
        Level2Traffic?.SetActive(false);
    }

    public IEnumerator LevelTHREETraffic()
    {
        while (true)
        {
            yield return WaveStep;
            if (!SwitchOnNext(Level3Traffic, Level3TrafficIndex, ref Level3TrafficCount))
                break;
        }
        CollectTraffic();
    }

    public void TrafficInstantiateLevel2() => Level2Traffic = TrafficTemplates.Instantiate(TrafficTemplates.Level2Traffic) ?? Level2Traffic;

    public void TrafficInstantiateLevel3() => Level3Traffic = TrafficTemplates.Instantiate(TrafficTemplates.Level3Traffic) ?? Level3Traffic;

    public void CameraButtonClicked()
    {
        if (cam == 0)
        {
            Secondcam?.SetActive(true);
            Firstcam?.SetActive(false);
            QualitySettings.ShadowDistance = NearShadowDistance;
            RenderSettings.Fog = true;
            cam = 1;
        }
        else if (cam == 1)
        {
            Secondcam?.SetActive(false);
            Firstcam?.SetActive(true);
            QualitySettings.ShadowDistance = FarShadowDistance;
            RenderSettings.Fog = false;
            cam = 0;
        }
    }

    public void DiamondAnimCall()
    {
        DiamondAnim?.SetActive(true);
        Invoke(nameof(DiamondAnimOff), PopUpSeconds);
    }

    public void DiamondAnimOff() => DiamondAnim?.SetActive(false);

    public void TextAnimCall()
    {
        TextAnim?.SetActive(true);
        YeahSound?.Play();
        Invoke(nameof(TextAnimOff), PopUpSeconds);
    }

    public void TextAnimOff() => TextAnim?.SetActive(false);

    public void allENVOff() => RenderSettings.Fog = false;

    public void pauseButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        PauseQuietly();
    }

    public void PauseQuietly()
    {
        PauseDialouge?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void resumeButtonClicked()
    {
        SceneSounds.Play(SceneSounds.ButtonClick);
        Time.TimeScale = 1f;
        PauseDialouge?.SetActive(false);
    }

    // The run is in play until one of its dialogs (revive, crash, too few diamonds, complete) takes over.
    bool IPausable.InPlay =>
        !RunFailed && !Shown(ReviveDialouge) && !Shown(failDialouge) && !Shown(notEnoughDiamonds) && !Shown(CompleteDialouge);

    GameObject? IPausable.PauseDialog => PauseDialouge;

    private static bool Shown(GameObject? dialog) => dialog is { ActiveSelf: true };

    private void CollectTraffic()
    {
        myEnemyScript = [.. FindObjectsOfType<EnemyScript>()];
        MySplineMove = [.. FindObjectsOfType<SplineMove>()];
    }

    // The last child of a group is never switched on by its wave.
    private static bool SwitchOnNext(GameObject? group, int childCount, ref int next)
    {
        if (next >= childCount - 1)
            return false;
        if (group is not null && next < group.Transform.ChildCount)
            group.Transform.GetChild(next).GameObject.SetActive(true);
        next++;
        return true;
    }

    private static int ChildCount(GameObject? group) => group?.Transform.ChildCount ?? 0;

    private void ShowLevels(int level)
    {
        if (LevelCurrent is not null)
            LevelCurrent.Value = level.ToString(CultureInfo.InvariantCulture);
        if (LevelNext is not null)
            LevelNext.Value = (level + 1).ToString(CultureInfo.InvariantCulture);
    }

    private static void ShowDiamonds(Text? label)
    {
        if (label is not null)
            label.Value = " " + Settings.GetInt(ProgressKeys.Diamond).ToString(CultureInfo.InvariantCulture);
    }
}
