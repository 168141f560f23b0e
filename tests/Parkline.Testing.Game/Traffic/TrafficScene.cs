using System.Numerics;
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Levels;
using Parkline.Game.Scenes;
using Parkline.Game.Shell;
using Parkline.Game.Traffic;
using Parkline.Testing.Services;

namespace Parkline.Testing.Game.Traffic;

/// <summary>
/// The traffic set on its own in a fresh loop with test ads and a menu stand-in, entered from the
/// menu, ticked with a fixed 1/60 s frame. Resets the run's statics first, as a fresh app has them.
/// </summary>
internal sealed class TrafficScene
{
    public const float Frame = 1f / 60f;

    /// <summary>Frames the traffic waves take to switch every car on, one per frame.</summary>
    public const int SetUpFrames = 20;

    public TrafficScene(ISettingsStore? store = null, bool enter = true)
    {
        ResetStatics();
        Loop = new GameLoop();
        Store = store ?? new MemorySettingsStore();
        Loop.Services.Set(Store);
        Loop.Services.Set<IRewardedVideoAds>(Ads);
        Loop.Services.Set<IInterstitialAds>(Ads);
        Loop.Services.Set<IAudioBackend>(Audio);
        Loop.Scenes.Register(1, "Game", scene =>
        {
            Menu = BuildMenu();
            Set = TrafficSetBuilder.Build(scene, new TrafficSetContext());
        });
        Loop.Scenes.LoadNow(1);
        Tick();
        if (enter)
            Enter();
    }

    public GameLoop Loop { get; }

    public ISettingsStore Store { get; }

    public ScriptedAds Ads { get; } = new();

    public RecordingAudioBackend Audio { get; } = new();

    public TrafficSet Set { get; private set; } = null!;

    public MainMenuScript Menu { get; private set; } = null!;

    public GamePlayHandler Run => Set.Controller;

    public CarClass Bus => Set.Bus;

    public Vector3 Origin => TrafficSetContext.DefaultOrigin;

    /// <summary>Enters the run from the menu and lets its set-up waves finish, as before the player's first tap.</summary>
    public void Enter()
    {
        Set.Entry.Enter();
        Tick(SetUpFrames);
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Loop.Tick(Frame);
    }

    public void TickSeconds(float seconds) => Tick((int)MathF.Round(seconds / Frame));

    /// <summary>Taps the run's tap control and drives until the leg has arrived (or the frames run out).</summary>
    public void DriveLeg(int maxFrames = 240)
    {
        var score = checkPosScript.CurrentScore;
        Set.TapControl.Click();
        for (var f = 0; f < maxFrames && checkPosScript.CurrentScore == score; f++)
            Tick();
    }

    public bool IsShown(string name) => GameObject.Find(name) is not null;

    public static GameObject? Object(string name) => GameObject.Find(name);

    /// <summary>Puts the bus onto an active traffic car and lets physics report the contact.</summary>
    public void HitByTraffic()
    {
        var car = Script.FindObjectOfType<EnemyScript>()!;
        Bus.Transform.Position = car.Transform.Position;
        Tick(2);
    }

    /// <summary>
    /// Puts the bus into the first red-light zone and lets physics report the entry; the cross street's
    /// traffic is held off meanwhile, so only the light decides.
    /// </summary>
    public void EnterRedLightZone()
    {
        var traffic = Run.Level1Traffic!;
        var shown = traffic.ActiveSelf;
        traffic.SetActive(false);
        Bus.Transform.Position = Object("RedLightZone")!.Transform.Position;
        Tick(2);
        traffic.SetActive(shown);
    }

    /// <summary>How many times the source has started its clip, as the recording backend heard it.</summary>
    public int Plays(AudioSource source) => Audio.Voices.Count(v => v.Clip == source.Clip);

    public int LogCount(string line) => Loop.Logs.Lines.Count(l => l == line);

    public static void ResetStatics()
    {
        CarClass.isTap = false;
        CarClass.i = -1;
        CarClass.j = 0;
        CarClass.isSound = false;
        CarClass.isTapClick = false;
        CarClass.Distance = 0f;
        CarClass.isDistance = false;
        CarClass.isProgressBar = false;
        checkPosScript.isclick = false;
        checkPosScript.CurrentScore = 0;
        checkPosScript.isCheck = false;
        GamePlayHandler.isWatchBar = false;
        GamePlayHandler.isBarFull = false;
        GamePlayHandler.level3index = 0;
        TrafficStartScript.index = 0;
        EnemyScript.isFail = false;
        DiamondScript.isDiamond = false;
        EdgeScoreScript.isDiamond = false;
    }

    private static MainMenuScript BuildMenu()
    {
        var root = new GameObject("Menu");
        var menu = root.AddComponent<MainMenuScript>();
        menu.MainMenuButtons = new GameObject("MainMenuButtons", root.Transform);
        menu.GamePlayButtons = new GameObject("GamePlayButtons", root.Transform);
        menu.GamePlayButtons.SetActive(false);
        menu.BestScoreText = new GameObject("MenuBest", root.Transform).AddComponent<Text>();
        new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        new GameObject(SceneSounds.ButtonClick).AddComponent<AudioSource>();
        return menu;
    }
}
