/*
 * Steps the frame cap row in the settings dialog through its choices, comparing the stored index
 * with the shown text, then relaunches to see that the choice is read back.
 */
using Parkline.Engine.Core;
using Parkline.Game.Shell;
using Parkline.Testing.Game.Shell;

namespace Parkline.Game.Tests.Shell;

public sealed class FrameCapSettingTests
{
    /// <summary>
    /// Looked up on each use, so the read after Launch does not lean on a component found earlier.
    /// </summary>
    private static FrameCapSetting FrameCap => Script.FindObjectOfType<FrameCapSetting>()!;

    [Fact]
    public void TheFrameCap_StartsAtVsync_StepsThroughItsChoicesStoringEach_AndStopsAtItsEnds()
    {
        using var game = new ShellScene();
        game.Click("Settings");
        Assert.Equal("Vsync", FrameCap.value!.Value);

        // Already at index 0, so stepping back stays there but still stores 0; the default of -1
        // would reveal a missing entry.
        game.Click("Frame cap back");
        Assert.Equal(0, game.Store.GetInt("frameCap", -1));
        for (var i = 0; i < 3; i++)
            game.Click("Frame cap on");
        Assert.Equal((3, "120 fps"), (game.Store.GetInt("frameCap", -1), FrameCap.value.Value));
        game.Click("Frame cap on");
        game.Click("Frame cap on");
        Assert.Equal((4, "No cap"), (game.Store.GetInt("frameCap", -1), FrameCap.value.Value));
        game.Click("Frame cap back");

        game.Launch();

        Assert.Equal("120 fps", FrameCap.value!.Value);
    }
}
