using Parkline.Desktop.Input;
using Parkline.Desktop.Overlays;
using Parkline.Engine.Logging;
using Parkline.Engine.Services;
using Parkline.Game.Levels;
using Parkline.Game.Shell.Ads;

namespace Parkline.Desktop.Tests;

public class AdCardOverlayTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheCloseButton_TakesOnlyAPressThatBeganOnTheCard(bool pressBeganBeforeTheCard, bool closes)
    {
        var network = new LocalAdNetwork(new AdConfig { LoadSeconds = 1f, VideoSeconds = 5f }, AdMode.On, new LogBook());
        network.Initialize("game", testMode: true);
        network.Advance(2f);
        var overlay = new AdCardOverlay(network);
        var results = new List<ShowResult>();

        if (pressBeganBeforeTheCard)
            overlay.Update(0.02f, new OverlayPointer(new(640f, 360f), Pressed: true, Held: true, Released: false));
        network.Show(AdServices.RewardedPlacement, results.Add);
        var close = network.Card!.CloseButton.Center;
        if (!pressBeganBeforeTheCard)
            overlay.Update(0.02f, new OverlayPointer(close, Pressed: true, Held: true, Released: false));
        overlay.Update(0.02f, new OverlayPointer(close, Pressed: false, Held: false, Released: true));

        Assert.Equal(!closes, network.IsShowing);
        Assert.Equal(closes ? [ShowResult.Skipped] : [], results);
    }
}
