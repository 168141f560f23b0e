using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Physics;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Endless;
using Parkline.Game.Parking;
using Parkline.Game.Shell;

namespace Parkline.Game.Levels;

/// <summary>
/// The parking level manager: builds the saved level with the chosen vehicle, keeps the attempt's
/// coin and key totals, puts magic boxes back while the player draws, and runs completion, pause and skip.
/// </summary>
// Starts after the main menu, which reads isPlaying before this clears it.
[ExecutionOrder(100)]
public partial class GamePlayeScript : Script
{
    private const float MagicBoxRearmDelay = 0.4f;

    public bool TestMode;
    public int TestModeLevel;
    public GameObject? GameCompleteDialouge;
    public Text? CoinsText;
    public Text? KeyText;
    public int Coins;
    public int Keys;
    public GameObject?[] Cars = new GameObject?[4];
    public GameObject[] CarPositions = [];
    public GameObject? MainLevelsObj;
    public GameObject[] Levels = [];
    public LevelCounterScript? myLevelCounterScript;
    public GameObject[] MagicBoxes = [];
    public Vector3[] MagicBoxesPositions = [];
    public Quaternion[] MagicBoxesRotations = [];
    public int MagicBoxesCount;
    public GameObject? PauseDialouge;
    public GameObject? HandAnim;
    public GameObject? WatchVideoToSkipLevel;
    public Text? LevelText;

    /// <summary>The play screen's pause control: inactive from the last car parking until the completion dialog.</summary>
    public Button? PauseButton;

    /// <summary>The skip offer may show: set by CrashScript after enough crashes, cleared at this script's Start, read by its Update.</summary>
    [ThreadStatic]
    public static bool isSkip;
    /// <summary>Go straight into play at the next menu: set by Next, Restart, Skip and a --level run before the reload, read by MainMenuScript's start, cleared at this script's Start; it outlives the reload on purpose.</summary>
    [ThreadStatic]
    public static bool isPlaying;

    /// <summary>Set when a skip reloads the scene, so the menu it lands on knows the player did not choose to come back.</summary>
    [ThreadStatic]
    public static bool LeftBySkip;

    /// <summary>No replay: the saved level ("Levels") is played.</summary>
    public const int NoReplay = -1;

    /// <summary>The level the level map asked to replay at the next scene load; cleared once that load starts.</summary>
    public static int ReplayLevel
    {
        get => replayLevelPastNone - 1;
        set => replayLevelPastNone = value + 1;
    }

    // Kept one past NoReplay, so a thread's fresh zero reads as no replay.
    [ThreadStatic]
    private static int replayLevelPastNone;

    /// <summary>The generated level the next scene load builds after the twenty and plays; taken once that load starts.</summary>
    [ThreadStatic]
    public static PreparedLevel? PendingLevel;

    private int replaying = NoReplay;
    private bool builtOnce;

    /// <summary>The generated level being played, or null for one of the twenty.</summary>
    public PreparedLevel? Generated { get; private set; }

    /// <summary>Gets generated levels ready off the frame.</summary>
    public LevelPreparer? Preparer;

    /// <summary>True while a level picked on the level map is played again: its completion leaves "Levels" alone.</summary>
    public bool IsReplay => replaying != NoReplay;

    /// <summary>The go at the level being played: which level, its coins and keys, the totals it began from.</summary>
    public LevelAttempt Attempt { get; private set; }

    /// <summary>The last completion as its record counts it, and whether it set a new record.</summary>
    public LevelRecord LastPlay { get; private set; }

    public bool LastPlaySetRecord { get; private set; }

    /// <summary>The coins the last completion added on top of the ones picked up (<see cref="LevelBonus"/>).</summary>
    public int LastPlayBonus { get; private set; }

    public bool LastPlayCrashFree { get; private set; }

    // A level opened for testing goes straight into play, the way Next does: the menu reads this at its start.
    protected override void Awake()
    {
        if (TestMode)
            isPlaying = true;
    }

    protected override void OnEnable() => SetUpLevel();

    protected override void Start()
    {
        isPlaying = false;
        isSkip = false;
        ReplayLevel = NoReplay;
        PendingLevel = null;
        LeftBySkip = false;
    }

    protected override void Update()
    {
        WatchVideoToSkipLevel?.SetActive(AdServices.RewardedReady(AdServices.RewardedPlacement) && isSkip);
        if (PauseButton is not null)
            PauseButton.Interactable = !AllParked;
        PauseKey.Apply(this);
    }

    // Every car is in its bay and the completion dialog is on its way: nothing is left to pause.
    private bool AllParked => myLevelCounterScript is { CarsParkingCounter: > 0 } level && CarParkingScript.CarsCounter >= level.CarsParkingCounter;

    /// <summary>The index of the level object that set-up builds: a stored level beyond the last wraps round.</summary>
    private int LevelIndex()
    {
        if (Generated is not null)
            return ProgressKeys.ParkingLevelCount;
        if (TestMode)
            return TestModeLevel - 1;
        return IsReplay ? replaying : SavedLevel();
    }

    /// <summary>The level "Levels" builds: a stored level beyond the last wraps round.</summary>
    public int SavedLevel()
    {
        var stored = Settings.GetInt(ProgressKeys.Levels);
        // A generated level built after the twenty is not one the saved level counts through.
        var count = Levels.Length > 0 ? Math.Min(Levels.Length, ProgressKeys.ParkingLevelCount) : ProgressKeys.ParkingLevelCount;
        return ((stored % count) + count) % count;
    }

    public void resetKeyandCoins()
    {
        Coins = Settings.GetInt(ProgressKeys.Coins);
        Keys = Settings.GetInt(ProgressKeys.Keys);
        Show(CoinsText, Coins);
        Show(KeyText, Keys);
        // The attempt counts from the totals it now shows (a menu video may have raised them).
        Attempt = Attempt with { StartCoins = Coins, StartKeys = Keys };
    }

    public void AddCoin(int Coin)
    {
        Coins = ProgressKeys.Coins.Clamp((long)Coins + Coin);
        Show(CoinsText, Coins);
    }

    public void AddKey(int Key)
    {
        Keys = ProgressKeys.Keys.Clamp((long)Keys + Key);
        Show(KeyText, Keys);
    }

    public void MinusCoins(int Coin)
    {
        Coins -= Coin;
        Show(CoinsText, Coins);
    }

    public void ResetMagicBoxes()
    {
        for (var i = 0; i < MagicBoxesCount; i++)
        {
            var box = MagicBoxes[i];
            SetBoxPhysics(box, false);
            box.Transform.Position = MagicBoxesPositions[i];
            box.Transform.Rotation = MagicBoxesRotations[i];
        }
        Invoke(nameof(ResetMagicBoxesColliders), MagicBoxRearmDelay);
    }

    public void ResetMagicBoxesColliders()
    {
        for (var i = 0; i < MagicBoxesCount; i++)
            SetBoxPhysics(MagicBoxes[i], true);
    }

    private void SetUpLevel()
    {
        // A replay is asked for once per scene load; the garage's return builds the same level again.
        if (!builtOnce && ReplayLevel is >= 0 and < ProgressKeys.ParkingLevelCount && ReplayLevel != SavedLevel())
            replaying = ReplayLevel;
        if (!builtOnce && PendingLevel is { } pending && MainLevelsObj?.Transform.ChildCount > ProgressKeys.ParkingLevelCount)
            Generated = pending;
        builtOnce = true;
        var skin = Settings.GetInt(ProgressKeys.SelectedBus);
        Levels = ChildrenOf(MainLevelsObj);
        var level = LevelIndex();
        Levels[level].SetActive(true);
        if (LevelText is not null)
            LevelText.Value = Generated?.Play.Title ?? "Level " + (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var markers = CarPositions[level].Transform;
        if (!TestMode)
        {
            foreach (var car in Cars)
                ShowSkin(car, -1);
        }
        for (var i = 0; i < markers.ChildCount && i < Cars.Length; i++)
        {
            if (Cars[i] is not { } car)
                continue;
            car.Transform.Position = markers.GetChild(i).Position;
            car.SetActive(true);
            ShowSkin(car, skin);
        }
        myLevelCounterScript = FindObjectOfType<LevelCounterScript>();
        DriveAsTheLevelSays();
        MakeBulldozer();
        RecordMagicBoxes();
        resetKeyandCoins();
        Attempt = LevelAttempt.Begin(level, Coins, Keys);
    }

    private void DriveAsTheLevelSays()
    {
        if (myLevelCounterScript?.Driving is not { } driving)
            return;
        foreach (var car in Cars)
        {
            if (CarLayout.FindBody(car) is { } body)
                CarDriving.Apply(body, driving);
        }
    }

    private void MakeBulldozer()
    {
        if (myLevelCounterScript is not { } level)
            return;
        if (level.Car2BullDozer)
        {
            var body = CarLayout.FindBody(Cars[1]);
            if (body?.GetComponent<CarParkingScript>() is { } parking)
                Destroy(parking);
            if (body?.GetComponent<CrashScript>() is { } crash)
                Destroy(crash);
            ShowBulldozer(body);
        }
        else if (level.Car3BullDozer)
            DisableAsBulldozer(CarLayout.FindBody(Cars[2]));
        else if (level.Car4BullDozer)
            DisableAsBulldozer(CarLayout.FindBody(Cars[3]));
    }

    private static void DisableAsBulldozer(GameObject? body)
    {
        if (body?.GetComponent<CarParkingScript>() is { } parking)
            parking.Enabled = false;
        if (body?.GetComponent<CrashScript>() is { } crash)
            crash.Enabled = false;
        ShowBulldozer(body);
    }

    private static void ShowBulldozer(GameObject? body)
    {
        if (body is null || CarLayout.BulldozerOf(body) is not { } dozer)
            return;
        CarLayout.SkinsOf(body)!.GameObject.SetActive(false);
        CarLayout.BadgeOf(body)?.SetActive(false);
        dozer.SetActive(true);
    }

    private void RecordMagicBoxes()
    {
        MagicBoxes = GameObject.FindGameObjectsWithTag(ParkingTags.MagicBox);
        MagicBoxesCount = MagicBoxes.Length;
        MagicBoxesPositions = new Vector3[MagicBoxesCount];
        MagicBoxesRotations = new Quaternion[MagicBoxesCount];
        for (var i = 0; i < MagicBoxesCount; i++)
        {
            MagicBoxesPositions[i] = MagicBoxes[i].Transform.Position;
            MagicBoxesRotations[i] = MagicBoxes[i].Transform.Rotation;
        }
    }

    // Shows skin number `skin` of the car's skin holder and hides the others; -1 hides all ten.
    private static void ShowSkin(GameObject? car, int skin)
    {
        if (CarLayout.FindBody(car) is not { } body || CarLayout.SkinsOf(body) is not { } holder)
            return;
        for (var i = 0; i < holder.ChildCount; i++)
        {
            if (skin < 0)
                holder.GetChild(i).GameObject.SetActive(false);
            else if (i == skin)
                holder.GetChild(i).GameObject.SetActive(true);
        }
    }

    private static void SetBoxPhysics(GameObject box, bool on)
    {
        if (box.GetComponent<Rigidbody>() is { } rigidbody)
            rigidbody.IsKinematic = !on;
        if (box.GetComponent<BoxCollider>() is { } collider)
            collider.Enabled = on;
    }

    private static GameObject[] ChildrenOf(GameObject? parent)
    {
        if (parent is null)
            return [];
        var children = new GameObject[parent.Transform.ChildCount];
        for (var i = 0; i < children.Length; i++)
            children[i] = parent.Transform.GetChild(i).GameObject;
        return children;
    }

    private static void Show(Text? label, int value)
    {
        if (label is not null)
            label.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
