/*
 * Builds the game scene with scripted ads and an in-memory store, then plays it as a player would,
 * with presses, drags, keys and button clicks. Launch sets the stored level and hand state before
 * the scene loads, and the nested Game class keeps the loop, the store and the replay that moves
 * the pointer. Actions such as Click and Press run a frame before they return, so scripts have
 * reacted when a test reads the screen. Anything that reloads the scene may need a further Tick.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Engine.Settings;
using Parkline.Engine.UI;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Scenes;
using Parkline.Game.Shell;
using Parkline.Game.Shell.Ads;
using Parkline.Game.Tests.Parking;
using Parkline.Game.Verification;
using Parkline.Testing.Game.Scenes;
using Parkline.Testing.Services;

namespace Parkline.Game.Tests.Shell;

/// <summary>The real game scene with its shell: what the play screen tells the player, and how they leave a level.</summary>
public sealed class PlayScreenTests
{
    /// <summary>
    /// The path from the car's start to its bay, which the drag test draws through SolutionReplay.
    /// </summary>
    private static readonly LevelData Straight = Plans.Level() with
    {
        Solution = [[new Vector2(-6f, 3.5f), new Vector2(-6f, 2f), new Vector2(0f, -1f), new Vector2(6f, -3.2f)]],
    };

    /// <summary>
    /// Holds one running scene and the short actions the tests are written in.
    /// </summary>
    private sealed class Game
    {
        public Game(MemorySettingsStore store, IReadOnlyList<LevelData> levels)
        {
            Store = store;
            Loop = new GameLoop();
            // The services go in before LoadNow, because the scene's scripts read the stored level
            // and hand state as they start. The replay is made last, once there is a loaded scene
            // for it to work on.
            Loop.Services.Set<ISettingsStore>(store);
            Loop.Services.Set<IRewardedVideoAds>(Ads);
            Loop.Services.Set<IInterstitialAds>(Ads);
            Loop.Scenes.Register(ParklineGame.GameSceneIndex, "Game", scene =>
            {
                GameSceneBuilder.Build(levels, new GameOptions { Ads = AdMode.Off });
                MenuSetBuilder.Build(scene, TestAssets.Folder);
            });
            Loop.Scenes.LoadNow(ParklineGame.GameSceneIndex);
            Tick();
            Player = new SolutionReplay(Loop);
        }

        public GameLoop Loop { get; }

        public MemorySettingsStore Store { get; }

        public ScriptedAds Ads { get; } = new();

        public SolutionReplay Player { get; }

        /// <summary>
        /// Found again on each use, as Drawing is, so both stay right after a reload has replaced
        /// the scene's objects. A test that keeps the result in a variable has to give that up
        /// across a reload.
        /// </summary>
        public GamePlayeScript Manager => Script.FindObjectOfType<GamePlayeScript>()!;

        public PathCreator Drawing => Script.FindObjectOfType<PathCreator>()!;

        /// <summary>
        /// Depends on Find passing over hidden objects, so a hidden dialog and a missing one both
        /// count as not shown.
        /// </summary>
        public static bool IsShown(string name) => GameObject.Find(name) is not null;

        public void Tick(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
                Loop.Tick(SolutionReplay.FrameTime);
        }

        public void Click(string name)
        {
            var button = GameObject.Find(name)?.GetComponent<Button>();
            // Fails with the button's name when it is hidden or disabled, so a test cannot press
            // what a player could not.
            Assert.True(button is { IsActiveAndEnabled: true }, $"button '{name}' is not on screen");
            button!.Click();
            Tick();
        }

        public void Press(Key key)
        {
            Loop.Input.PressKey(key);
            Tick();
        }

        /// <summary>
        /// Aims at 0.9 of the car's height above the body's position, so the press lands on the car
        /// and not on the ground. The path still has to be drawn or released by the caller.
        /// </summary>
        public void PressOnCar() =>
            Player.PressAt(CarLayout.BodyOf(Manager.Cars[0]!).Transform.Position + new Vector3(0f, CarBuilder.Size.Y * 0.9f, 0f));
    }

    /// <summary>
    /// storedLevel counts from zero. A hand of 1 lets the drag hint show on Play, and 2 marks it as
    /// seen, which keeps it out of tests about something else.
    /// </summary>
    private static Game Launch(int storedLevel = 0, int hand = 1) =>
        new(Store(("Levels", storedLevel), ("Hand", hand)), Plans.Twenty(Straight));

    private static MemorySettingsStore Store(params (string Key, int Value)[] values)
    {
        var store = new MemorySettingsStore();
        foreach (var (key, value) in values)
            store.SetInt(key, value);
        return store;
    }

    [Theory]
    [InlineData(0, "Level 1")]
    [InlineData(6, "Level 7")]
    [InlineData(19, "Level 20")]
    public void LevelLabel_NamesTheStoredLevel_CountingFromOne(int stored, string shown)
    {
        var game = Launch(stored);
        game.Click("Play");

        Assert.True(Game.IsShown("LevelText"));
        Assert.Equal(shown, game.Manager.LevelText!.Value);
    }

    [Fact]
    public void DragHint_GoesAwayWhenThePlayerStartsAPath_AndDoesNotComeBack()
    {
        var game = Launch();
        game.Click("Play");
        var hand = game.Manager.HandAnim!;
        Assert.True(hand.ActiveSelf);

        game.PressOnCar();
        // The press alone is not what is checked; the hint has to be gone once the drag has begun
        // a path.
        game.Player.DragTo(new Vector3(-6f, 0f, 2f));
        Assert.False(hand.ActiveSelf);

        game.Player.Release();
        game.Tick(60);
        game.Player.Draw(1, Straight.Solution[0]);
        Assert.False(hand.ActiveSelf);
        // The four seconds still count as seen: the next Play shows no hand.
        game.Player.Run(4f);
        Assert.Equal(2, game.Store.GetInt("Hand", 1));
    }

    [Fact]
    public void PressingACarThatHasAPath_SaysUndoClearsIt_ForAMoment()
    {
        var game = Launch(hand: 2);
        game.Click("Play");
        // The car has no path yet, so this press must not bring up the hint about Undo.
        game.PressOnCar();
        game.Player.Release();
        Assert.False(Game.IsShown("UndoHint"));

        game.Player.Draw(1, [new Vector2(-6f, 3.5f), new Vector2(-6f, 1.5f)]);
        // Guards the rest of the test: without a path on car 1, the hint below would have no
        // reason to show.
        Assert.NotEmpty(game.Drawing.Points(1));
        game.Player.Run(2f);
        game.PressOnCar();
        game.Player.Release();
        Assert.True(Game.IsShown("UndoHint"));

        // Runs a tenth of a second past the hint's own duration, so the check follows the constant
        // if that is changed.
        game.Player.Run(PlayHints.UndoHintSeconds + 0.1f);
        Assert.False(Game.IsShown("UndoHint"));

        // Undo takes the path away, so the next press is like the first one and shows no hint.
        game.Click("UndoBtn");
        game.Player.Run(1f);
        game.PressOnCar();
        game.Player.Release();
        Assert.False(Game.IsShown("UndoHint"));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void EscapeOrP_InALevel_PausesAsThePauseButtonDoes(Key key)
    {
        var game = Launch(hand: 2);
        game.Click("Play");

        game.Press(key);

        Assert.True(game.Manager.PauseDialouge!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // The interstitial is part of what the pause button does, so a key that merely stopped
        // time would fail here.
        Assert.Equal(1, game.Ads.InterstitialRequests);
    }

    [Fact]
    public void Escape_OnThePauseDialog_Resumes_AndOnTheMenu_AsksToQuitInsteadOfPausing()
    {
        var game = Launch(hand: 2);
        Assert.True(Game.IsShown("MainMenuButtons"));
        // On the menu P has no level to pause. The dialog is read through the manager's field
        // because Find does not return it while it is hidden.
        game.Press(Key.P);
        Assert.False(game.Manager.PauseDialouge!.ActiveSelf);

        game.Click("Play");
        game.Press(Key.Escape);
        // The first press pauses and the second resumes, so time is back at 1 and the exit dialog
        // stays closed.
        game.Press(Key.Escape);

        Assert.False(game.Manager.PauseDialouge.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Game.IsShown("ExitDialog"));
    }

    [Fact]
    public void MenuOnThePauseDialog_ReloadsOntoTheMenu_WithTimeRunningAgain_AndTheLevelKept()
    {
        var game = Launch(storedLevel: 4, hand: 2);
        game.Click("Play");
        game.Click("PauseBtn");
        Assert.Equal(0f, Time.TimeScale);

        game.Click("MenuBtn");
        // Click has already run one frame; this second one lets the reloaded scene finish
        // starting.
        game.Tick();

        Assert.True(Game.IsShown("MainMenuButtons"));
        Assert.False(game.Drawing.Enabled);
        Assert.Equal(1f, Time.TimeScale);
        // Leaving through the menu neither advances nor resets the level: 4 stays stored, and the
        // new scene's label reads "Level 5".
        Assert.Equal(4, game.Store.GetInt("Levels", 0));
        Assert.Equal("Level 5", game.Manager.LevelText!.Value);
    }
}
