/*
 * Checks how raw pointer presses become per-frame button states and UI clicks. Tests queue moves,
 * presses and releases on the loop's input, and these take effect at the next Tick, after which
 * the static button queries describe that frame. The later tests add UI objects, which get clicks
 * of their own and can keep a press from the game. Positions assume a picture of 1280 by 720.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.UI;
using Parkline.Testing.Scenes;

namespace Parkline.Engine.Tests.Loop;

public class InputTests
{
    [Fact]
    public void Pointer_GoesDownHeldAndUp_InConsecutiveFrames()
    {
        var test = new TestScene(_ => { });
        var input = test.Loop.Input;
        var seen = new List<string>();
        // Runs one frame and then notes it as down/held/up. The queries come after the tick, since
        // they answer for the frame just run.
        void Frame()
        {
            test.Tick();
            seen.Add($"{Parkline.Engine.Input.Input.GetButtonDown("Fire1")}/{Parkline.Engine.Input.Input.GetButton("Fire1")}/{Parkline.Engine.Input.Input.GetButtonUp("Fire1")}");
        }

        input.PressPointer();
        Frame();
        Frame();
        input.ReleasePointer();
        Frame();
        Frame();

        Assert.Equal(["True/True/False", "False/True/False", "False/False/True", "False/False/False"], seen);
    }

    [Fact]
    public void TapBetweenTwoFrames_CountsAsDownThenUp()
    {
        var test = new TestScene(_ => { });
        test.Loop.Input.PressPointer();
        // Both events come before a single frame has run. The release is put off to the second
        // frame, so a quick tap still shows as down in one frame and up in the next.
        test.Loop.Input.ReleasePointer();

        test.Tick();
        Assert.True(Parkline.Engine.Input.Input.GetButtonDown("Fire1"));
        Assert.True(Parkline.Engine.Input.Input.GetButton("Fire1"));
        test.Tick();
        Assert.True(Parkline.Engine.Input.Input.GetButtonUp("Fire1"));
    }

    [Fact]
    public void ButtonClick_NeedsPressAndReleaseOnIt_AndTheTopmostPanelHidesButtonsBelow()
    {
        var clicks = 0;
        GameObject? cover = null;
        var test = new TestScene(_ =>
        {
            var button = new GameObject("Play");
            button.AddComponent<RectTransform>().Size = new Vector2(200, 80);
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.Add(() => clicks++);
            // Made after the button and stretched over the whole picture, so it lies on top once
            // it is activated.
            cover = new GameObject("dialog");
            cover.AddComponent<RectTransform>().Stretch = true;
            cover.AddComponent<Image>();
            cover.SetActive(false);
        });
        var input = test.Loop.Input;
        // The button has the default placement, so its 200 by 80 area lies around this point.
        var centre = new Vector2(640, 360);

        input.MovePointer(centre);
        input.PressPointer();
        test.Tick();
        input.ReleasePointer();
        test.Tick();
        Assert.Equal(1, clicks);

        input.PressPointer();
        test.Tick();
        // Moves off the button between press and release, so the count must stay at 1.
        input.MovePointer(new Vector2(10, 10));
        input.ReleasePointer();
        test.Tick();
        Assert.Equal(1, clicks);

        // The same click as the first one now lands on the cover. The cover has no Button of its
        // own, yet its image is enough to block the one below.
        cover!.SetActive(true);
        input.MovePointer(centre);
        input.PressPointer();
        test.Tick();
        input.ReleasePointer();
        test.Tick();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PressThatBeginsOnTheUi_IsHiddenFromTheGamePointer_UntilItEnds()
    {
        var test = new TestScene(_ =>
        {
            var panel = new GameObject("pause");
            var rect = panel.AddComponent<RectTransform>();
            // Puts the panel in the corner at the origin, so (50, 50) is on it and (600, 400) is
            // not.
            rect.Anchor = rect.Pivot = Vector2.Zero;
            rect.Size = new Vector2(100, 100);
            panel.AddComponent<Image>();
        });
        var input = test.Loop.Input;
        var seen = new List<bool>();

        input.MovePointer(new Vector2(50, 50));
        input.PressPointer();
        test.Tick();
        seen.Add(Parkline.Engine.Input.Input.GetButtonDown("Fire1"));
        // The pointer leaves the panel while still pressed. The press stays hidden, because where
        // it began decides, not where it is now.
        input.MovePointer(new Vector2(600, 400));
        test.Tick();
        seen.Add(Parkline.Engine.Input.Input.GetButton("Fire1"));
        input.ReleasePointer();
        test.Tick();
        seen.Add(Parkline.Engine.Input.Input.GetButtonUp("Fire1"));

        // A new press that begins off the panel, at (600, 400), so the game sees this one.
        input.PressPointer();
        test.Tick();
        seen.Add(Parkline.Engine.Input.Input.GetButtonDown("Fire1"));

        Assert.Equal([false, false, false, true], seen);
    }
}
