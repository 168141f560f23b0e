/*
 * Checks the menu's dialogs, its ad and link buttons, and what Escape does in each state. The
 * tests click by object name in a ShellScene and read the outcome from its recording services: Ads
 * for shown placements, Links for opened addresses and Quit for exit requests. Ads are answered by
 * hand, so a test can look at the state between an ad's start and its result. The last test uses a
 * bare GameLoop to see what happens when the host supplies no such services.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Engine.Services;
using Parkline.Engine.UI;
using Parkline.Game.Content;
using Parkline.Game.Shell;
using Parkline.Testing.Game.Shell;

namespace Parkline.Game.Tests.Shell;

public sealed class MenuDialogTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_OnTheMenu_OpensTheExitDialog_WithAnAdFirst(bool videoReady)
    {
        using var game = new ShellScene();
        game.Ads.RewardedReady = videoReady;

        game.PressKey(Key.Escape);

        Assert.True(game.IsShown("ExitDialog"));
        Assert.False(game.IsShown("MainMenuButtons"));
        // A ready rewarded video is shown with a null placement, and then no interstitial is
        // requested. Without one, nothing is shown and one interstitial is requested instead.
        Assert.Equal(videoReady ? [null] : [], game.Ads.ShownPlacements);
        Assert.Equal(videoReady ? 0 : 1, game.Ads.InterstitialRequests);
    }

    [Fact]
    public void Escape_DuringPlay_PausesTheLevel_InsteadOfAskingToQuit()
    {
        using var game = new ShellScene();
        game.Click("Play");

        game.PressKey(Key.Escape);

        Assert.False(game.IsShown("ExitDialog"));
        // A time scale of 0 is the sign of the pause, since Escape is shared between the exit
        // dialog on the menu and the pause in a level.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData("Exit", "ExitDialog")]
    [InlineData("Settings", "SettingDialouge")]
    [InlineData("Rate", "RateUsDialog")]
    public void Escape_WithAMenuDialogOpen_ClosesIt_AndAsksNothing(string opener, string dialog)
    {
        using var game = new ShellScene();
        game.Ads.RewardedReady = true;
        game.Click(opener);
        game.Tick();
        // Counted after the dialog is open, because opening it may bring an ad of its own. Closing
        // must leave the sum as it is, even with a video ready. In the "Exit" case this also shows
        // that Escape does not open the same dialog again.
        var adsBefore = game.Ads.ShownPlacements.Count + game.Ads.InterstitialRequests;

        game.PressKey(Key.Escape);

        Assert.False(game.IsShown(dialog));
        Assert.False(game.IsShown("ExitDialog"));
        Assert.True(game.IsShown("MainMenuButtons"));
        Assert.Equal(adsBefore, game.Ads.ShownPlacements.Count + game.Ads.InterstitialRequests);
    }

    [Fact]
    public void ExitDialog_StayReturnsToTheMenu_QuitLeavesTheProgram()
    {
        using var game = new ShellScene();
        game.Click("Exit");
        game.Click("Stay");
        Assert.True(game.IsShown("MainMenuButtons"));
        Assert.False(game.IsShown("ExitDialog"));
        // Opening the exit dialog and staying must not ask to quit; the request comes from the
        // "Quit" button alone.
        Assert.Equal(0, game.Quit.Requests);

        game.Click("Exit");
        game.Click("Quit");

        Assert.Equal(1, game.Quit.Requests);
    }

    [Theory]
    [InlineData(ShowResult.Finished, 5, "The ad was successfully shown.")]
    [InlineData(ShowResult.Skipped, 0, "The ad was skipped before reaching the end.")]
    [InlineData(ShowResult.Failed, 0, "The ad failed to be shown.")]
    public void MenuVideo_GrantsFiveCoins_OnlyWhenWatchedToTheEnd(ShowResult result, int reward, string line)
    {
        using var game = new ShellScene();
        game.Store.SetInt("Coins", 7);
        game.Ads.RewardedReady = true;
        // The video button is hidden until a frame has seen that an ad is ready, so the tick has
        // to come before the click.
        game.Tick();
        var label = game.Menu.diamond!.Value;

        game.Click("VideoButton");
        Assert.Equal(["rewardedVideo"], game.Ads.ShownPlacements);
        // Starting the video grants nothing: the total stays at 7 until Finish reports the result,
        // and goes to 12 for Finished.
        Assert.Equal(7, game.Store.GetInt("Coins", 0));
        game.Ads.Finish(result);

        Assert.Equal(7 + reward, game.Store.GetInt("Coins", 0));
        Assert.Contains(line, game.Loop.Logs.Lines);
        // The reward changes the stored total and not the label, which keeps the text it had
        // before the video.
        Assert.Equal(label, game.Menu.diamond!.Value);
    }

    [Fact]
    public void VideoButton_ShowsOnlyWhileAnAdIsReady_AndTriesNoSecondService()
    {
        using var game = new ShellScene();
        Assert.False(game.IsShown("VideoButton"));
        game.Ads.RewardedReady = true;
        game.Tick();
        Assert.True(game.IsShown("VideoButton"));

        // No tick follows this change, so the button has not yet been hidden when the ad is gone.
        // The handler is called directly to reach that moment, and it has to check readiness
        // itself and show nothing.
        game.Ads.RewardedReady = false;
        // The second service reports a loaded video, so the zero count below shows that it was
        // passed over and not merely empty.
        game.Ads.IsRewardedVideoLoaded = true;
        game.Menu.VideoButtonClicked();
        game.Tick();

        Assert.False(game.IsShown("VideoButton"));
        Assert.Empty(game.Ads.ShownPlacements);
        Assert.Equal(0, game.Ads.SecondServiceVideosShown);
        Assert.Equal(0, game.Store.GetInt("Coins", 0));
    }

    [Fact]
    public void LinkButtons_OpenTheConfiguredLinks()
    {
        using var game = new ShellScene();
        var config = new ShellConfig
        {
            SocialPage = "https://social.test/parkline",
            MakerApps = "https://store.test/maker",
            PublisherSearch = "https://store.test/search?q=maker",
        };
        // Set after the scene was built, so the buttons must read the configuration when they are
        // clicked. The links are then opened in the order of the clicks.
        game.Loop.Services.Set(config);

        game.Click("Follow us");
        game.Click("Our apps");
        game.Click("More games");

        Assert.Equal([config.SocialPage, config.MakerApps, config.PublisherSearch], game.Links.Opened);
    }

    [Theory]
    [InlineData("Follow us")]
    [InlineData("Our apps")]
    [InlineData("More games")]
    public void LinkButton_WhoseLinkCouldNotBeOpened_SaysSoOnTheToast(string button)
    {
        using var game = new ShellScene();
        // The test opener refuses what the desktop one refuses; either way the open returns false.
        game.Loop.Services.Set(new ShellConfig { SocialPage = "ftp://x", MakerApps = "ftp://x", PublisherSearch = "ftp://x" });
        // The toast must be hidden beforehand, or finding it after the click would prove nothing.
        Assert.False(game.IsShown("Toast"));

        game.Click(button);

        Assert.Empty(game.Links.Opened);
        Assert.True(game.IsShown("Toast"));
        Assert.Equal(MainMenuScript.NoBrowser, GameObject.Find("Toast text")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void LinkButton_ThatOpened_PutsUpNoToast()
    {
        using var game = new ShellScene();
        game.Click("Follow us");

        Assert.Single(game.Links.Opened);
        Assert.False(game.IsShown("Toast"));
    }

    [Fact]
    public void SettingsDialog_OpensOverTheMenu_AndOkBringsTheMenuBack()
    {
        using var game = new ShellScene();
        game.Click("Settings");
        Assert.True(game.IsShown("SettingDialouge"));
        Assert.False(game.IsShown("MainMenuButtons"));

        game.Click("Settings OK");

        Assert.False(game.IsShown("SettingDialouge"));
        Assert.True(game.IsShown("MainMenuButtons"));
    }

    [Fact]
    public void ProgramServices_ThatTheHostLeftOut_AreLoggedAndSkipped()
    {
        // No link opener, quit or screenshot service is set on this loop. The three static calls
        // must reach it without throwing and log one line each.
        var loop = new GameLoop();

        Assert.False(Application.OpenURL("https://store.test/app"));
        Application.Quit();
        ScreenCapture.CaptureScreenshot("/nowhere/picture.png");

        Assert.Equal(3, loop.Logs.Lines.Count(line => line.StartsWith("No I", StringComparison.Ordinal)));
    }
}
