/*
 * Presses keys through the loop's input to show which of them open and close the pause dialog, on
 * the road and over the revive dialog.
 */
using Parkline.Engine.Input;
using Parkline.Engine.Loop;
using Parkline.Testing.Game.Traffic;

namespace Parkline.Game.Tests.Traffic;

public class PauseKeyTests
{
    [Theory]
    [InlineData(Key.P)]
    [InlineData(Key.Escape)]
    public void PauseKey_OpensThePauseDialog_AndEscapeOnItResumes(Key key)
    {
        var s = new TrafficScene();
        s.DriveLeg();

        Press(s, key);
        Assert.True(s.IsShown("PauseDialouge"));
        Assert.Equal(0f, Time.TimeScale);

        // P is no toggle: with the dialog already open it changes nothing, and only Escape
        // resumes.
        Press(s, Key.P);
        Assert.True(s.IsShown("PauseDialouge"));
        Assert.Equal(0f, Time.TimeScale);

        Press(s, Key.Escape);
        Assert.False(s.IsShown("PauseDialouge"));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(Key.P)]
    [InlineData(Key.Escape)]
    public void PauseKey_OnTheReviveDialog_OpensNoPause(Key key)
    {
        var s = new TrafficScene();
        // With a video ready the hit opens the revive dialog, the one under test here.
        s.Ads.RewardedReady = true;
        s.HitByTraffic();
        s.Tick();
        Assert.True(s.IsShown("ReviveDialouge"));

        Press(s, key);

        Assert.False(s.IsShown("PauseDialouge"));
        Assert.True(s.IsShown("ReviveDialouge"));
    }

    private static void Press(TrafficScene s, Key key)
    {
        // The press has to come before the tick, whose frame then reads it.
        s.Loop.Input.PressKey(key);
        s.Tick();
    }
}
