using Parkline.Desktop.Windowing;
using Parkline.Testing.Game.Shell;

namespace Parkline.Desktop.Tests.Monkey;

/// <summary>The monkey on the game's own menu and dialogs, headless.</summary>
public sealed class MonkeyTests
{
    // The focus moved in a frame whose last input was the controller's, the pointer pressed by its A, and
    // nothing the monkey watches went wrong.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheMonkey_MovesTheFocusAndPressesThePointer_FromTheController(int seed)
    {
        using var shell = new ShellScene();
        var monkey = new Desktop.Diagnostics.Monkey(seed, shell.Loop);
        var picture = PictureFrame.Fit(1280, 720);
        var input = shell.Loop.Input;
        var focusMoves = 0;
        var pointerPresses = 0;

        for (var frame = 0; frame < 6000; frame++)
        {
            var before = shell.Loop.Focus.Focused;
            monkey.Feed(input, picture);
            shell.Tick();
            if (!input.PadLastUsed)
                continue;
            if (shell.Loop.Focus.Focused is { } focused && !ReferenceEquals(focused, before))
                focusMoves++;
            if (input.PointerDown)
                pointerPresses++;
        }

        Assert.True(focusMoves > 0, "the controller never moved the focus");
        Assert.True(pointerPresses > 0, "the controller's A never pressed the pointer");
        Assert.Equal(0, monkey.Report());
    }
}
