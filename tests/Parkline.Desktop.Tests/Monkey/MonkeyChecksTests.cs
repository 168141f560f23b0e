/*
 * Runs the monkey's checks by hand over a loop and an in-memory store, changing values and logging
 * between frames, and compares the running error total.
 */
using Parkline.Desktop.Diagnostics;
using Parkline.Engine.Loop;
using Parkline.Engine.Settings;

namespace Parkline.Desktop.Tests.Monkey;

public class MonkeyChecksTests
{
    [Fact]
    public void EveryErrorLine_AndEveryStoredValueThatLeavesItsRange_CountsOnce()
    {
        var loop = new GameLoop();
        var store = new MemorySettingsStore();
        loop.Services.Set<ISettingsStore>(store);
        var checks = new MonkeyChecks(loop, new SettingsSchema([new SettingKey("Coins", 0, 0, 100), new SettingKey("Level", 1, 1, 20)]));

        store.SetInt("Coins", 100);
        loop.Logs.Info("Select quality : 2");
        checks.AfterFrame(1);
        Assert.Equal(0, checks.Errors);

        store.SetInt("Coins", -5);
        loop.Logs.Error("The ad failed to be shown.");
        checks.AfterFrame(2);
        // Coins is still -5 here and adds nothing: one bad value plus one error line make 2.
        checks.AfterFrame(3);
        Assert.Equal(2, checks.Errors);

        store.SetInt("Coins", 5);
        // Coins is seen back in range, so 101 is a new departure; with Level at 0 the total goes
        // from 2 to 4.
        checks.AfterFrame(4);
        store.SetInt("Coins", 101);
        store.SetInt("Level", 0);
        checks.AfterFrame(5);
        Assert.Equal(4, checks.Errors);
    }
}
