using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Scenes;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Garage;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Scenes;
using Parkline.Game.Shell;
using Parkline.Testing.Game.Scenes;
using Parkline.Testing.Services;

namespace Parkline.Testing.Game.Shell;

/// <summary>
/// The game scene as the shell sees it: a one-level parking stand-in (the real level manager and path
/// drawing, one car with ten skins) with the whole shell built over it, on a loop with test services.
/// A relaunch builds a fresh loop on the same settings store and folders, as a restarted program would.
/// </summary>
internal sealed class ShellScene : IDisposable
{
    public const int GameScene = 1;
    public const float Frame = 1f / 60f;

    private readonly string root = Path.Combine(Path.GetTempPath(), "parkline-shell-" + Guid.NewGuid().ToString("N"));

    public ShellScene(ISettingsStore? store = null, bool isPlaying = false)
    {
        Store = store ?? new MemorySettingsStore();
        Folders = new FixedStorageFolders(root);
        // The stand-in lot has no bays whose start would clear a count a parking test left behind.
        CarParkingScript.CarsCounter = 0;
        Launch(isPlaying);
    }

    public ISettingsStore Store { get; }

    public FixedStorageFolders Folders { get; }

    public GameLoop Loop { get; private set; } = null!;

    public ScriptedAds Ads { get; private set; } = null!;

    public RecordingLinkOpener Links { get; private set; } = null!;

    public RecordingQuitService Quit { get; private set; } = null!;

    public RecordingScreenCapture Capture { get; private set; } = null!;

    public RecordingMediaScanner Scanner { get; private set; } = null!;

    public FixedClock Clock { get; private set; } = null!;

    public MainMenuScript Menu => Script.FindObjectOfType<MainMenuScript>()!;

    public BusSelectionScriptNew Garage => Script.FindObjectOfType<BusSelectionScriptNew>()!;

    public GamePlayeScript LevelManager => Script.FindObjectOfType<GamePlayeScript>()!;

    public PathCreator PathDrawing => Script.FindObjectOfType<PathCreator>()!;

    public RecordingAudioBackend Audio { get; private set; } = null!;

    /// <summary>How many times the shared click sound has been started since this program launched.</summary>
    public int Clicks => Audio.Voices.Count(voice => voice.Clip == "click");

    /// <summary>A fresh program on the same store: new loop, new services, the game scene loaded and its first frame run.</summary>
    public void Launch(bool isPlaying = false)
    {
        Loop = new GameLoop();
        Loop.Services.Set(Store);
        Loop.Services.Set<IAudioBackend>(Audio = new RecordingAudioBackend());
        Ads = new ScriptedAds();
        Loop.Services.Set<IRewardedVideoAds>(Ads);
        Loop.Services.Set<IInterstitialAds>(Ads);
        Loop.Services.Set<ILinkOpener>(Links = new RecordingLinkOpener());
        Loop.Services.Set<IQuitService>(Quit = new RecordingQuitService());
        Loop.Services.Set<IScreenCapture>(Capture = new RecordingScreenCapture());
        Loop.Services.Set<IMediaScanner>(Scanner = new RecordingMediaScanner());
        Loop.Services.Set<IStorageFolders>(Folders);
        Loop.Services.Set<IClock>(Clock = new FixedClock(new DateTime(2026, 12, 23, 14, 5, 9)));
        Loop.Scenes.Register(GameScene, "Game", BuildScene);
        GamePlayeScript.isPlaying = isPlaying;
        Loop.Scenes.LoadNow(GameScene);
        Tick();
    }

    /// <summary>Reloads the game scene, as Next, Restart or a skip do, and runs the new scene's first frame.</summary>
    public void Reload(bool isPlaying = false)
    {
        GamePlayeScript.isPlaying = isPlaying;
        Loop.Scenes.LoadScene(GameScene);
        Tick();
        Tick();
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Loop.Tick(Frame);
    }

    public void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Clicks the active button with this object name; fails when it is not on screen.</summary>
    public void Click(string buttonName)
    {
        var button = GameObject.Find(buttonName)?.GetComponent<Button>();
        Assert.True(button is { IsActiveAndEnabled: true }, $"button '{buttonName}' is not on screen");
        button!.Click();
    }

    public void PressKey(Key key)
    {
        Loop.Input.PressKey(key);
        Tick();
    }

    public bool IsShown(string objectName) => GameObject.Find(objectName) is not null;

    public void Dispose()
    {
        GamePlayeScript.isPlaying = false;
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    private static void BuildScene(Scene scene)
    {
        ParkingStandIn.Build();
        MenuSetBuilder.Build(scene, TestAssets.Folder);
    }
}
