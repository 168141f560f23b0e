/*
 * Plays a rewarded video from the main screen or the garage, ends it with a chosen result, and
 * checks the toast and the log after one more tick. Only a failed video is reported to the player;
 * a skipped or finished one stays silent.
 */
using Parkline.Engine.Core;
using Parkline.Engine.Services;
using Parkline.Engine.UI;
using Parkline.Game.Levels;
using Parkline.Testing.Game.Shell;

namespace Parkline.Game.Tests.Shell;

public sealed class VideoFailureToastTests
{
    [Theory]
    [InlineData(false, ShowResult.Failed, true)]
    [InlineData(false, ShowResult.Skipped, false)]
    [InlineData(false, ShowResult.Finished, false)]
    [InlineData(true, ShowResult.Failed, true)]
    [InlineData(true, ShowResult.Finished, false)]
    public void RewardedVideo_ThatCouldNotBeShown_SaysSoOnTheToast(bool inGarage, ShowResult result, bool toast)
    {
        using var game = new ShellScene();
        if (inGarage)
            game.Click("Garage");
        game.Ads.RewardedReady = true;
        game.Tick();

        game.Click(inGarage ? "Garage video" : "VideoButton");
        game.Ads.Finish(result);
        game.Tick();

        Assert.Equal(toast, game.IsShown("Toast"));
        if (toast)
            Assert.Equal(AdServices.NoVideo, GameObject.Find("Toast text")!.GetComponent<Text>()!.Value);
        // The log line must follow the same rule as the toast, so it is checked in both
        // directions.
        Assert.Equal(result == ShowResult.Failed, game.Loop.Logs.Lines.Contains("The ad failed to be shown."));
    }
}
