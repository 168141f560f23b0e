/*
 * Lets tests play the parking scene without a window. Start puts the store, ads and audio into the
 * loop's services, registers and loads the scene, runs one frame and returns the wrapper. Tests
 * then steer cars through the SolutionReplay, which shares the same GameLoop, and read results
 * from the scene's objects or from the recorded services. Car numbers count from 1 throughout.
 */
using System.Numerics;
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Navigation;
using Parkline.Engine.Physics;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Game;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Scenes;
using Parkline.Game.Verification;
using Parkline.Testing.Services;

namespace Parkline.Testing.Game.Parking;

/// <summary>The real game scene on a headless loop with a memory store and scripted ads, driven as a player would.</summary>
internal sealed class ParkingGame
{
    private ParkingGame(GameLoop loop, MemorySettingsStore store, ScriptedAds ads, RecordingAudioBackend audio)
    {
        Loop = loop;
        Store = store;
        Ads = ads;
        Audio = audio;
        Player = new SolutionReplay(loop);
    }

    public GameLoop Loop { get; }

    public MemorySettingsStore Store { get; }

    public ScriptedAds Ads { get; }

    public RecordingAudioBackend Audio { get; }

    public SolutionReplay Player { get; }

    /// <summary>
    /// Searched for on each read rather than kept, so it follows the scene that is loaded at the
    /// time. The same goes for Creator and Reset.
    /// </summary>
    public GamePlayeScript Manager => Script.FindObjectOfType<GamePlayeScript>()!;

    public PathCreator Creator => Script.FindObjectOfType<PathCreator>()!;

    public MovePlayerToStart Reset => Script.FindObjectOfType<MovePlayerToStart>()!;

    /// <summary>Builds the scene on <paramref name="levels"/>; in test mode on level <paramref name="testLevel"/> (from 1), else from the stored "Levels".</summary>
    public static ParkingGame Start(IReadOnlyList<LevelData> levels, int? testLevel = 1, Action<MemorySettingsStore>? seed = null)
    {
        var loop = new GameLoop();
        var store = new MemorySettingsStore();
        // Seeding comes before the scene is loaded, so that the stored values are there when it is
        // built.
        seed?.Invoke(store);
        loop.Services.Set<ISettingsStore>(store);
        var ads = new ScriptedAds();
        // One object serves both kinds of ad, so a test scripts and inspects them in one place.
        loop.Services.Set<IRewardedVideoAds>(ads);
        loop.Services.Set<IInterstitialAds>(ads);
        var audio = new RecordingAudioBackend();
        loop.Services.Set<IAudioBackend>(audio);
        // A null testLevel turns test mode off; the 1 is then just a filler.
        var options = new GameOptions { TestMode = testLevel.HasValue, TestModeLevel = testLevel ?? 1 };
        loop.Scenes.Register(ParklineGame.GameSceneIndex, "Game", _ => GameSceneBuilder.Build(levels, options));
        loop.Scenes.LoadNow(ParklineGame.GameSceneIndex);
        // The first frame runs here, so callers get a scene that has already been ticked once.
        loop.Tick(SolutionReplay.FrameTime);
        return new ParkingGame(loop, store, ads, audio);
    }

    public static ParkingGame Start(LevelData level, Action<MemorySettingsStore>? seed = null) => Start([level], 1, seed);

    /// <summary>
    /// Cars is indexed from 0, so car 1 is Cars[0]; a number of 0 or below is out of range.
    /// </summary>
    public GameObject Body(int carNo) => CarLayout.BodyOf(Manager.Cars[carNo - 1]!);

    /// <summary>
    /// Read from the car's marker, not its body, so it does not depend on where the body has
    /// driven.
    /// </summary>
    public Vector3 StartPlace(int carNo) => CarLayout.MarkerOf(Manager.Cars[carNo - 1]!).Position;

    public NavMeshAgent Agent(int carNo) => Body(carNo).GetComponent<NavMeshAgent>()!;

    public PathMover Mover(int carNo) => Body(carNo).GetComponent<PathMover>()!;

    public Rigidbody Rigidbody(int carNo) => Body(carNo).GetComponent<Rigidbody>()!;

    /// <summary>
    /// Throws with the name instead of returning null, so a misspelt or inactive object fails at
    /// the lookup.
    /// </summary>
    public GameObject Named(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'.");

    /// <summary>How many times a clip has been started since the scene was built.</summary>
    public int Plays(string clip) => Audio.Voices.Count(voice => voice.Clip == clip);

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Loop.Tick(SolutionReplay.FrameTime);
    }

    public void Run(float seconds) => Player.Run(seconds);

    /// <summary>Presses on car N, drags through the points and releases.</summary>
    public void Draw(int carNo, params Vector2[] points) => Player.Draw(carNo, points);

    /// <summary>
    /// Aims 0.9 above the body's position, whereas DragTo aims at ground height.
    /// </summary>
    public void PressOnCar(int carNo) => Player.PressAt(Body(carNo).Transform.Position + new Vector3(0f, 0.9f, 0f));

    public void DragTo(float x, float z) => Player.DragTo(new Vector3(x, 0f, z));

    public void Release() => Player.Release();

    /// <summary>
    /// Drops the height: (3, 1, 5) becomes (3, 5), the x and z form that Draw takes for its points.
    /// </summary>
    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
