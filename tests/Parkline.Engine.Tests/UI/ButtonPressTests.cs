/*
 * Checks when a press and its release count as a click on a button that has just appeared, been
 * hidden or replaced another. Build sets up a full-screen tap control and a hidden dialog whose OK
 * button lies under the pointer, and DialogScene counts the clicks on each. The tests then feed
 * the pointer by hand and advance the scene frame by frame, so all timing is counted in frames.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.Input;
using Parkline.Engine.UI;
using Parkline.Testing.Scenes;

namespace Parkline.Engine.Tests.UI;

public class ButtonPressTests
{
    /// <summary>
    /// The middle of the 1280 by 720 canvas, where the OK button is centred.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// A full-screen tap control with a dialog above it that opens at time 0, its OK button under the
    /// pointer. Each tap is a press and, two frames later, a release; negative times fall before the
    /// dialog opens and go to the tap control.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.05 }, false, 1)]
    [InlineData(new[] { 0.1 }, true, 0)]
    [InlineData(new[] { 0.4 }, true, 1)]
    [InlineData(new[] { 0.1, 0.4 }, true, 0)]
    [InlineData(new[] { 0.1, 0.4, 1.0 }, true, 1)]
    [InlineData(new[] { -0.5, -0.2, 0.1, 0.4, 0.7, 1.0, 1.3 }, false, 0)]
    [InlineData(new[] { -0.5, -0.2, 0.1, 0.4, 0.7, 1.3 }, false, 1)]
    [InlineData(new[] { -0.6, 0.3 }, false, 1)]
    public void ADialogOpeningUnderThePlayer_TakesATapOnlyOnceThePlayerMeansIt(double[] taps, bool moving, int okClicks)
    {
        var scene = Build();
        // Time 0 is frame 60, so a tap at 0.1 is pressed at frame 66 and one at -0.5 at frame 30.
        // Rounding keeps a time such as 0.7 from falling one frame short.
        var presses = taps.Select(t => (int)Math.Round((t + 1.0) / TestScene.Frame)).ToHashSet();
        for (var frame = 0; frame < 180; frame++)
        {
            if (frame == 60)
                scene.Dialog.SetActive(true);
            if (presses.Contains(frame))
                scene.Input.PressPointer();
            if (presses.Contains(frame - 2))
                scene.Input.ReleasePointer();
            // Shifts the pointer by 3 pixels back and forth, so it moves in each frame but never
            // leaves the OK button.
            if (moving)
                scene.Input.MovePointer(Centre + new Vector2(frame % 2 * 3f, 0f));
            scene.Tick();
        }

        // With taps at 0.1, 0.4 and 1.0 the first comes too soon, the second follows it by only
        // 0.3 seconds and is refused too, and the third counts after a gap of 0.6. A steady rhythm
        // of 0.3 that began before the dialog opened is therefore refused throughout.
        Assert.Equal(okClicks, scene.OkClicks);
        // Taps at negative times are pressed and released before frame 60. None of the later ones
        // may fall through the dialog to the control below.
        Assert.Equal(taps.Count(t => t < 0), scene.TapClicks);
    }

    [Fact]
    public void APressThatBeganBeforeTheButtonShowed_OrWhileItWasHidden_IsNoClick()
    {
        var scene = Build();
        scene.Tick(60);

        // This press begins on the tap control and is released over OK, so neither may count it:
        // one did not see the release, the other did not see the press begin.
        scene.Input.PressPointer();
        scene.Tick();
        scene.Dialog.SetActive(true);
        scene.Tick(40);
        scene.Input.ReleasePointer();
        scene.Tick();
        Assert.Equal((0, 0), (scene.OkClicks, scene.TapClicks));

        scene.Tick(60);
        scene.Input.PressPointer();
        scene.Tick();
        // Hiding the button for a single frame is enough to void a press that began on it, even
        // though it is showing again at the release.
        scene.Dialog.SetActive(false);
        scene.Tick();
        scene.Dialog.SetActive(true);
        scene.Tick(40);
        scene.Input.ReleasePointer();
        scene.Tick();
        Assert.Equal((0, 0), (scene.OkClicks, scene.TapClicks));

        // An ordinary tap does count, so the zeros above come from the way those presses were made
        // and not from a button that is dead.
        scene.Tick(60);
        scene.Input.PressPointer();
        scene.Tick();
        scene.Input.ReleasePointer();
        scene.Tick();
        Assert.Equal(1, scene.OkClicks);
    }

    [Fact]
    public void AButtonThatTakesThePlaceOfTheOneTapped_TakesTheTapsAfterItsFirstMoment()
    {
        var scene = Build();
        var replacement = 0;
        scene.Tick(60);
        // Also drops the counter that DialogScene attached, so OkClicks stays at 0 here and
        // replacement does the counting.
        scene.Ok.OnClick.Clear();
        scene.Ok.OnClick.Add(() => replacement++);
        scene.Tap.OnClick.Add(() =>
        {
            scene.Tap.GameObject.SetActive(false);
            scene.Dialog.SetActive(true);
        });

        for (var tap = 0; tap < 4; tap++)
        {
            scene.Input.PressPointer();
            scene.Tick(2);
            scene.Input.ReleasePointer();
            // Together with the 2 frames of holding, taps start 18 frames, or 0.3 seconds, apart.
            // The first goes to the tap control; of the other three, one is refused, which leaves
            // 2.
            scene.Tick(16);
        }

        Assert.Equal(1, scene.TapClicks);
        Assert.Equal(2, replacement);
    }

    private static DialogScene Build()
    {
        DialogScene? built = null;
        var test = new TestScene(_ =>
        {
            var tap = new GameObject("TapControl");
            tap.AddComponent<RectTransform>().Stretch = true;
            tap.AddComponent<Image>();
            var dialog = new GameObject("Dialog");
            dialog.AddComponent<RectTransform>().Stretch = true;
            dialog.AddComponent<Image>();
            var ok = new GameObject("OK", dialog.Transform);
            ok.AddComponent<RectTransform>().Size = new Vector2(300, 80);
            ok.AddComponent<Image>();
            dialog.SetActive(false);
            built = new DialogScene(tap.AddComponent<Button>(), dialog, ok.AddComponent<Button>());
        });
        // DialogScene is built inside the callback, before the TestScene exists for the caller, so
        // Test is filled in afterwards. Input and Tick can't be used until then.
        built!.Test = test;
        test.Loop.Input.MovePointer(Centre);
        test.Tick();
        return built;
    }

    private sealed class DialogScene
    {
        public DialogScene(Button tap, GameObject dialog, Button ok)
        {
            Tap = tap;
            Dialog = dialog;
            Ok = ok;
            tap.OnClick.Add(() => TapClicks++);
            ok.OnClick.Add(() => OkClicks++);
        }

        public TestScene Test { get; set; } = null!;

        public Button Tap { get; }

        public GameObject Dialog { get; }

        public Button Ok { get; }

        public int TapClicks { get; private set; }

        public int OkClicks { get; private set; }

        public InputState Input => Test.Loop.Input;

        public void Tick(int frames = 1) => Test.Tick(frames);
    }
}
