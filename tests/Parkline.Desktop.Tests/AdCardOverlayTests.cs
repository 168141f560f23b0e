/*
 * Plays frames into the overlay by hand, each with a time step and a pointer state, against a
 * local ad network whose ads have loaded. The outcome is read from the network: whether the card
 * is still showing and, for a video, which result came back. No picture is checked, so one font
 * serves for both that the overlay takes; xUnit makes a new instance for each case and disposes it
 * afterwards.
 */
using Parkline.Desktop.Input;
using Parkline.Desktop.Overlays;
using Parkline.Desktop.Rendering;
using Parkline.Engine.Input;
using Parkline.Engine.Logging;
using Parkline.Engine.Services;
using Parkline.Engine.UI;
using Parkline.Game.Levels;
using Parkline.Game.Shell.Ads;
using Parkline.Testing.Game.Scenes;

namespace Parkline.Desktop.Tests;

public sealed class AdCardOverlayTests : IDisposable
{
    private readonly FontFace font = new(Path.Combine(TestAssets.Folder, "fonts", "DejaVuSans.ttf"));

    public void Dispose() => font.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheCloseButton_TakesOnlyAPressThatBeganOnTheCard(bool pressBeganBeforeTheCard, bool closes)
    {
        var network = Ready();
        var overlay = new AdCardOverlay(network, new TextScale(), font, font);
        var results = new List<ShowResult>();

        // This press lands while no card is up, and the button is then held as the card appears.
        if (pressBeganBeforeTheCard)
            overlay.Update(0.02f, new OverlayPointer(new(640f, 360f), Pressed: true, Held: true, Released: false));
        network.Show(AdServices.RewardedPlacement, results.Add);
        // All updates after Show add up to 2.04 seconds or less of a 5-second video, so a card
        // that closes reports Skipped, not Finished.
        overlay.Update(2f, new OverlayPointer(new(640f, 360f), Pressed: false, Held: pressBeganBeforeTheCard, Released: false));
        var close = network.Card!.CloseButton.Center;
        if (!pressBeganBeforeTheCard)
            overlay.Update(0.02f, new OverlayPointer(close, Pressed: true, Held: true, Released: false));
        // Both cases let go over the close button; only where the press began differs, so that
        // alone must decide.
        overlay.Update(0.02f, new OverlayPointer(close, Pressed: false, Held: false, Released: true));

        Assert.Equal(!closes, network.IsShowing);
        Assert.Equal(closes ? [ShowResult.Skipped] : [], results);
    }

    /// <summary>
    /// The two Escape rows differ only in time: the card must stay after 1 second and close after
    /// 2.1. Space has waited long enough too, so its row shows that the key itself is turned down.
    /// </summary>
    [Theory]
    [InlineData("Escape", 1f, false)]
    [InlineData("Escape", 2.1f, true)]
    [InlineData("Enter", 2.1f, true)]
    [InlineData("Space", 2.1f, false)]
    public void ACloseKey_ClosesTheCard_OnceItMayBeClosed(string key, float shownFor, bool closes)
    {
        var network = Ready();
        var overlay = new AdCardOverlay(network, new TextScale(), font, font);
        network.ShowInterstitial();
        overlay.Update(shownFor, default);

        overlay.Update(0.02f, new OverlayPointer(new(640f, 360f), false, false, false, AdCardOverlay.IsCloseKey(Enum.Parse<Key>(key))));

        Assert.Equal(!closes, network.IsShowing);
    }

    private static LocalAdNetwork Ready()
    {
        var network = new LocalAdNetwork(new AdConfig { LoadSeconds = 1f, VideoSeconds = 5f, Caps = AdCaps.None }, AdMode.On, new LogBook());
        network.Initialize("game", testMode: true);
        // Two seconds is past the LoadSeconds of 1, so the tests can show an ad at once.
        network.Advance(2f);
        return network;
    }
}
