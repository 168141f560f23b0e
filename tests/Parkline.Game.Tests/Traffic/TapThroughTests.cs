using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.UI;
using Parkline.Game.Traffic;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Traffic;

public class TapThroughTests
{
    /// <summary>
    /// The player taps the bus every 0.3 s with the pointer where a crash dialog's control will be;
    /// the bus crashes between two taps. Their taps go on for two seconds and must not choose for them.
    /// </summary>
    [Theory]
    [InlineData(true, "NoThanksButton", "ReviveDialouge")]
    [InlineData(false, "RestartButton", "failDialouge")]
    public void TapsMeantForTheBus_DoNotLandOnTheDialogsACrashOpens(bool videoReady, string control, string dialog)
    {
        var s = new TrafficScene();
        s.Ads.RewardedReady = videoReady;
        s.Loop.Input.MovePointer(CentreOf(control, s));
        for (var tap = 0; tap < 4; tap++)
            Tap(s);
        Assert.True(checkPosScript.CurrentScore > 0);

        s.HitByTraffic();
        for (var tap = 0; tap < 7; tap++)
            Tap(s);

        Assert.True(s.IsShown(dialog));
        Assert.False(s.Menu.Enabled);

        s.TickSeconds(0.6f);
        Tap(s);
        Assert.False(s.IsShown(dialog));
    }

    private static void Tap(TrafficScene s)
    {
        s.Loop.Input.PressPointer();
        s.Tick(3);
        s.Loop.Input.ReleasePointer();
        s.Tick(15);
    }

    // The control's centre in picture pixels; the test loop's picture is the 1280 x 720 canvas itself.
    private static Vector2 CentreOf(string control, TrafficScene s)
    {
        var dialog = control == "NoThanksButton" ? s.Run.ReviveDialouge! : s.Run.failDialouge!;
        dialog.SetActive(true);
        var rect = GameObject.Find(control)!.GetComponent<RectTransform>()!.CanvasRect;
        dialog.SetActive(false);
        s.Tick();
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }
}
