/*
 * Loads the game scene into a real GameLoop and checks how its shell leads into play: from test
 * mode, from the Play button and from Next after a finished level. Launch supplies scripted ads
 * and one solvable level, and the tests then press buttons by name and tick the loop so that the
 * scripts can react. Whether the player can draw is read from PathCreator.Enabled, and which
 * screen is up from whether GameObject.Find returns its named object.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.Services;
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

public sealed class GameSceneShellTests
{
    /// <summary>
    /// One car's path as four ground points, from (-6, 3.5) to (6, -3.2). SolutionReplay draws
    /// these points to finish the level, so they have to stay a valid solution of the plan.
    /// </summary>
    private static readonly LevelData Straight = Plans.Level() with
    {
        Solution = [[new Vector2(-6f, 3.5f), new Vector2(-6f, 2f), new Vector2(0f, -1f), new Vector2(6f, -3.2f)]],
    };

    /// <summary>
    /// Builds a loop whose Game scene holds the Straight level and the menu, and returns it after
    /// one frame. The services are set before LoadNow, so they are in place when the scene's
    /// scripts start.
    /// </summary>
    private static GameLoop Launch(ScriptedAds ads)
    {
        var loop = new GameLoop();
        loop.Services.Set<IRewardedVideoAds>(ads);
        loop.Services.Set<IInterstitialAds>(ads);
        var options = new GameOptions { Ads = AdMode.Off };
        // The builder is registered as a callback, so the level and menu can be built again when
        // the scene is loaded anew, as after Next.
        loop.Scenes.Register(ParklineGame.GameSceneIndex, "Game", scene =>
        {
            GameSceneBuilder.Build([Straight], options);
            MenuSetBuilder.Build(scene, TestAssets.Folder);
        });
        loop.Scenes.LoadNow(ParklineGame.GameSceneIndex);
        loop.Tick(SolutionReplay.FrameTime);
        return loop;
    }

    [Fact]
    public void GameScene_InTestMode_GoesStraightIntoPlayOnTheChosenLevel()
    {
        var loop = new GameLoop();
        var ads = new ScriptedAds();
        loop.Services.Set<IRewardedVideoAds>(ads);
        loop.Services.Set<IInterstitialAds>(ads);
        // Uses BuildInSteps with test mode on instead of Launch, because Launch fixes its own
        // options and leaves test mode at its default.
        loop.Scenes.Register(ParklineGame.GameSceneIndex, "Game",
            scene => GameSceneBuilder.BuildInSteps(scene, new GameOptions { Ads = AdMode.Off, TestMode = true, TestModeLevel = 3 }));
        loop.Scenes.LoadNow(ParklineGame.GameSceneIndex);
        loop.Tick(SolutionReplay.FrameTime);

        Assert.True(Script.FindObjectOfType<PathCreator>()!.Enabled);
        Assert.Null(GameObject.Find("MainMenuButtons"));
        Assert.NotNull(GameObject.Find(ParkingParts.PlayControlsName));
        // Play began without this static flag being left up, so it cannot carry over into a later
        // load.
        Assert.False(GamePlayeScript.isPlaying);
        // TestModeLevel counts from one and the Levels array from zero, so level 3 is Levels[2].
        Assert.True(Script.FindObjectOfType<GamePlayeScript>()!.Levels[2]!.ActiveSelf);
    }

    [Fact]
    public void GameScene_OpensOnTheMenu_WithTheLevelBuiltBehindIt_AndDrawingOff()
    {
        var loop = Launch(new ScriptedAds());
        // This reference is kept across the click on Play: the same component goes from disabled
        // to enabled, which shows that Play starts the level without reloading the scene.
        var drawing = Script.FindObjectOfType<PathCreator>()!;

        Assert.NotNull(GameObject.Find("MainMenuButtons"));
        Assert.Null(GameObject.Find(ParkingParts.PlayControlsName));
        Assert.False(drawing.Enabled);
        Assert.NotNull(GameObject.Find("Player 1"));
        Assert.NotNull(Camera.Main!.ProjectionOverride);
        Assert.NotNull(Script.FindObjectOfType<GamePlayeScript>()!.HandAnim);

        GameObject.Find("Play")!.GetComponent<Button>()!.Click();
        loop.Tick(SolutionReplay.FrameTime);

        Assert.True(drawing.Enabled);
        Assert.NotNull(GameObject.Find(ParkingParts.PlayControlsName));
        Assert.Null(GameObject.Find("MainMenuButtons"));
    }

    [Fact]
    public void LevelPlayedThrough_OffersASavePicture_AndNextGoesStraightIntoTheNextLevel()
    {
        var loop = Launch(new ScriptedAds());
        GameObject.Find("Play")!.GetComponent<Button>()!.Click();
        loop.Tick(SolutionReplay.FrameTime);

        var replay = new SolutionReplay(loop);
        // A result other than null means the replay got through the level; the win screen's
        // buttons looked up below depend on that.
        Assert.NotNull(replay.Play(Straight.Solution));
        Assert.NotNull(GameObject.Find("Save picture"));

        GameObject.Find("NextBtn")!.GetComponent<Button>()!.Click();
        // Next loads the scene again, so two frames are given for the load and the start of the
        // new scripts before anything is read.
        loop.Tick(SolutionReplay.FrameTime);
        loop.Tick(SolutionReplay.FrameTime);

        Assert.Null(GameObject.Find("MainMenuButtons"));
        Assert.True(Script.FindObjectOfType<PathCreator>()!.Enabled);
        Assert.NotNull(GameObject.Find(ParkingParts.PlayControlsName));
        Assert.False(GamePlayeScript.isPlaying);
    }

    [Fact]
    public void HandHint_StrokesFromTheFirstCarToItsBay()
    {
        var loop = Launch(new ScriptedAds());
        GameObject.Find("Play")!.GetComponent<Button>()!.Click();
        var hand = GameObject.Find("Hand")!.GetComponent<RectTransform>()!;
        var hint = hand.GameObject.GetComponent<DrawHint>()!;
        // Projects an object's world position to screen pixels and scales them to the 1280 by 720
        // canvas in which the hand's offset is measured. A pixel halfway across the screen gives x
        // = 640 whatever the screen's width. When a tag is given, the name is ignored.
        Vector2 OnCanvas(string name, string? tag = null)
        {
            var target = tag is null ? GameObject.Find(name)! : GameObject.FindWithTag(tag)!;
            var pixel = Camera.Main!.WorldToScreenPoint(target.Transform.Position, loop.Screen.Width, loop.Screen.Height);
            return new Vector2(pixel.X * 1280f / loop.Screen.Width, pixel.Y * 720f / loop.Screen.Height);
        }

        loop.Tick(SolutionReplay.FrameTime);
        var start = hand.Offset;
        // Stops at about 97% of one period, so the hand is read near the end of its stroke, at the
        // bay. The 40 canvas units allowed below cover the distance still left and the frame
        // already spent before start was read.
        for (var t = 0f; t < hint.period * 0.97f; t += SolutionReplay.FrameTime)
            loop.Tick(SolutionReplay.FrameTime);

        Assert.InRange(Vector2.Distance(start, OnCanvas("Player 1")), 0f, 40f);
        Assert.InRange(Vector2.Distance(hand.Offset, OnCanvas("", "ParkingYellow")), 0f, 40f);
    }
}
