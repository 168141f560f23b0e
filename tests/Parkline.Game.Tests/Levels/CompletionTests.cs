/*
 * Covers what finishing a level does: coins, keys and the next level are stored, then a dialog
 * counts the coin total up and offers its buttons. Some tests call showGameComplete, one plays a
 * real route, and others activate the dialog directly to study the count alone. Scene changes take
 * effect on later ticks, so tests click first, check the static isPlaying flag, then tick and look
 * at the new manager.
 */
using System.Numerics;
using Parkline.Engine.Input;
using Parkline.Engine.UI;
using Parkline.Game.Content;
using Parkline.Game.Levels;
using Parkline.Game.Parking;
using Parkline.Game.Tests.Parking;
using Parkline.Testing.Game.Parking;

namespace Parkline.Game.Tests.Levels;

public class CompletionTests
{
    /// <summary>
    /// The stored level is a zero-based index into twenty levels: 18 moves on to 19, the last one,
    /// 19, wraps to 0, and an out-of-range 25 also goes to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(18, 19)]
    [InlineData(19, 0)]
    [InlineData(25, 0)]
    public void ShowGameComplete_SavesTheTotals_AdvancesTheLevel_AndOpensTheDialog(int stored, int next)
    {
        var game = ParkingGame.Start(Plans.Twenty(Plans.Level()), testLevel: null, seed: s =>
        {
            s.SetInt(ProgressKeys.Levels.Name, stored);
            s.SetInt(ProgressKeys.Coins.Name, 10);
        });
        game.Manager.AddCoin(1);
        game.Manager.AddKey(1);

        game.Manager.showGameComplete();

        // The stored 10 coins and the 1 collected in the level are added together with both
        // bonuses, as this run had no crash.
        Assert.Equal(10 + 1 + LevelBonus.Completion + LevelBonus.CrashFree, game.Store.GetInt(ProgressKeys.Coins.Name, 0));
        Assert.Equal(1, game.Store.GetInt(ProgressKeys.Keys.Name, 0));
        Assert.Equal(next, game.Store.GetInt(ProgressKeys.Levels.Name, -1));
        Assert.True(game.Manager.GameCompleteDialouge!.ActiveSelf);
        Assert.Equal(1, game.Ads.InterstitialRequests);
    }

    [Fact]
    public void PlayingALevelThrough_SavesItsCoinsAndKeys_AndTheNextSceneBuildsTheNextLevel()
    {
        // Coin and key lie on the straight line from car to bay, so the route collects both. Each
        // level shifts its car by 0.01, which lets the car's position tell which level was built.
        var levels = Enumerable.Range(0, 20).Select(i => Plans.Level(bays: [new LevelDataBay(1, -6f, -3f, 0f)],
            coins: [new(-6f, 1f)], keys: [new(-6f, 0f)], cars: [new(-6f + i * 0.01f, 4f)])).ToArray();
        var game = ParkingGame.Start(levels, testLevel: null, seed: s => s.SetInt(ProgressKeys.Levels.Name, 19));

        Assert.NotNull(game.Player.Play([Plans.Line(new Vector2(-6f, 3.5f), new Vector2(-6f, -3.2f))]));
        // 21 is the one coin plus 10 for the level and 10 for no crash; the level index wraps from
        // 19 to 0.
        Assert.Equal((21, 1, 0), (game.Store.GetInt(ProgressKeys.Coins.Name, 0), game.Store.GetInt(ProgressKeys.Keys.Name, 0), game.Store.GetInt(ProgressKeys.Levels.Name, -1)));

        game.Manager.NextButtonClicked();
        Assert.True(GamePlayeScript.isPlaying);
        Assert.Equal(1, game.Plays("click"));
        game.Tick(2);

        Assert.True(game.Manager.Levels[0].ActiveSelf);
        // Exactly -6 is the start of level index 0; index 19 would start at -5.81.
        Assert.Equal(-6f, game.Body(1).Transform.Position.X);
        Assert.Equal("21", game.Manager.CoinsText!.Value);
    }

    [Fact]
    public void Restart_ReloadsTheScene_WithoutGoingStraightIntoPlay()
    {
        var game = ParkingGame.Start(Plans.Twenty(Plans.Level()), testLevel: null);
        var before = game.Manager;
        // Set beforehand so the check after the click shows that restarting leaves the flag alone.
        GamePlayeScript.isPlaying = true;

        game.Manager.RestartButtonClicked();
        Assert.True(GamePlayeScript.isPlaying);
        game.Tick();

        // A different manager object is the evidence that the scene was built again.
        Assert.NotSame(before, game.Manager);
    }

    [Fact]
    public void TheDialog_CountsTheStoredCoinTotalUp_TenStepsASecond_WithASoundEach()
    {
        var game = ParkingGame.Start(Plans.Level(), seed: s =>
        {
            s.SetInt(ProgressKeys.Coins.Name, 25);
            s.SetInt(ProgressKeys.Keys.Name, 4);
        });
        var dialog = game.Manager.GameCompleteDialouge!;
        var counter = dialog.GetComponent<GameCompleteScript>()!;
        // A marker text shows who has written: keys appear as soon as the dialog is activated, but
        // coins wait for the first counting step.
        counter.CoinsText!.Value = "stale";

        dialog.SetActive(true);
        Assert.Equal("4", counter.KeyText!.Value);
        Assert.Equal("stale", counter.CoinsText.Value);
        Assert.True(counter.coinAnimatinon!.ActiveSelf);

        var shown = new List<string>();
        // 25 coins need 25 steps of 0.1 seconds; the five extra steps show that the text and the
        // sound count stop at the total.
        for (var step = 0; step < 30; step++)
        {
            game.Run(0.1f);
            shown.Add(counter.CoinsText.Value);
        }

        Assert.Equal(Enumerable.Range(1, 25).Select(n => n.ToString()), shown.Take(25));
        Assert.All(shown.Skip(25), text => Assert.Equal("25", text));
        Assert.Equal(25, game.Plays("coin"));
        Assert.False(counter.coinAnimatinon.ActiveSelf);
    }

    [Fact]
    public void TheDialog_ForAPlayerWithNoCoins_ShowsZero()
    {
        var game = ParkingGame.Start(Plans.Level());
        var counter = game.Manager.GameCompleteDialouge!.GetComponent<GameCompleteScript>()!;

        game.Manager.GameCompleteDialouge.SetActive(true);
        game.Run(0.5f);

        Assert.Equal("0", counter.CoinsText!.Value);
        Assert.False(counter.coinAnimatinon!.ActiveSelf);
    }

    /// <summary>
    /// With 3 coins collected, no crashes store 3 + 20 = 23 and two crashes store 3 + 10 = 13.
    /// </summary>
    [Theory]
    [InlineData(0, 20, "Bonus: +10 level, +10 no crash")]
    [InlineData(2, 10, "Bonus: +10 level")]
    public void Completion_PaysALevelBonus_AndACrashFreeBonus_AndTheDialogSaysWhich(int crashes, int bonus, string line)
    {
        var game = ParkingGame.Start(Plans.Twenty(Plans.Level()), testLevel: null);
        game.Manager.AddCoin(3);
        CrashScript.skipCounter = crashes;

        game.Manager.showGameComplete();

        Assert.Equal(3 + bonus, game.Store.GetInt(ProgressKeys.Coins.Name, 0));
        Assert.Equal(line, game.Manager.GameCompleteDialouge!.GetComponent<GameCompleteScript>()!.BonusText!.Value);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("Enter")]
    [InlineData("Space")]
    public void AClickEnterOrSpace_DuringTheCount_FinishesIt_WithoutLeavingTheDialog(string input)
    {
        var game = ParkingGame.Start(Plans.Level(), seed: s => s.SetInt(ProgressKeys.Coins.Name, 300));
        var dialog = game.Manager.GameCompleteDialouge!;
        var counter = dialog.GetComponent<GameCompleteScript>()!;
        var manager = game.Manager;
        dialog.SetActive(true);
        // At ten steps a second, 0.35 seconds gives three full steps, so the count is at 3 of 300
        // and far from done when the input arrives.
        game.Run(0.35f);
        Assert.Equal("3", counter.CoinsText!.Value);

        Press(game, input);
        game.Tick();

        Assert.Equal("300", counter.CoinsText.Value);
        Assert.False(counter.coinAnimatinon!.ActiveSelf);
        // The same manager and an unset flag show that the input was spent on ending the count and
        // did not also press Next.
        Assert.Same(manager, game.Manager);
        Assert.False(GamePlayeScript.isPlaying);
        // Another second would add ten steps if the count were still running.
        game.Run(1f);
        Assert.Equal("300", counter.CoinsText.Value);
    }

    [Fact]
    public void Enter_AfterTheCount_PressesNext()
    {
        var game = ParkingGame.Start(Plans.Level(), seed: s => s.SetInt(ProgressKeys.Coins.Name, 300));
        game.Manager.GameCompleteDialouge!.SetActive(true);
        game.Run(0.2f);
        // The first Enter ends the count. The tick lets it be handled before the second Enter,
        // which then reaches Next.
        Press(game, "Enter");
        game.Tick();

        Press(game, "Enter");
        game.Tick();

        Assert.True(GamePlayeScript.isPlaying);
    }

    [Theory]
    [InlineData("NextBtn", true)]
    [InlineData("RestartBtn", false)]
    [InlineData("MenuBtn", false)]
    public void TheDialogsButtons_WorkDuringTheCount(string button, bool straightIntoPlay)
    {
        var game = ParkingGame.Start(Plans.Twenty(Plans.Level()), testLevel: null, seed: s => s.SetInt(ProgressKeys.Coins.Name, 300));
        var manager = game.Manager;
        manager.GameCompleteDialouge!.SetActive(true);
        // After half a second only about five of the 300 coins are counted, so the button is
        // clicked mid-count.
        game.Run(0.5f);

        game.Named(button).GetComponent<Button>()!.Click();
        Assert.Equal(straightIntoPlay, GamePlayeScript.isPlaying);
        game.Tick(2);

        Assert.NotSame(manager, game.Manager);
    }

    /// <summary>
    /// Queues the input without ticking, so callers must tick for it to be handled. Any text other
    /// than "click" must name a Key member, or Enum.Parse throws.
    /// </summary>
    private static void Press(ParkingGame game, string input)
    {
        if (input == "click")
        {
            // On the dialog's dimmer, off its buttons.
            game.Loop.Input.MovePointer(new Vector2(game.Loop.Screen.Width * 0.1f, game.Loop.Screen.Height * 0.5f));
            game.Loop.Input.PressPointer();
        }
        else
            game.Loop.Input.PressKey(Enum.Parse<Key>(input));
    }
}
