/*
 * Checks which pointer presses reach the game as "Fire1". Each case presses at one point, ticks,
 * drags to (640, 360) without releasing, ticks again, and compares what was seen in either frame
 * with the expectation.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.UI;
using Parkline.Testing.Scenes;

namespace Parkline.Engine.Tests.UI;

// Inside Parkline.Engine the bare name is the folder's namespace; these tests mean the class.
using Input = Parkline.Engine.Input.Input;

public class PressOutsideTests
{
    [Theory]
    [InlineData(640f, 800f, true, false)]
    [InlineData(-20f, 360f, false, false)]
    [InlineData(1300f, 100f, true, false)]
    [InlineData(640f, 700f, false, true)]
    [InlineData(640f, 700f, true, false)]
    public void APressBesideThePicture_OrOnADialog_IsNotTheGames_EvenWhenItDragsOntoThePicture(float x, float y, bool dialogOpen, bool gameSees)
    {
        GameObject? dialog = null;
        var test = new TestScene(_ =>
        {
            dialog = new GameObject("Dialog");
            dialog.AddComponent<RectTransform>().Stretch = true;
            dialog.AddComponent<Image>();
            // Built closed, so the case alone decides whether the dialog is open when the press
            // comes.
            dialog.SetActive(false);
        });
        dialog!.SetActive(dialogOpen);
        var input = test.Loop.Input;
        var seen = false;

        input.MovePointer(new Vector2(x, y));
        input.PressPointer();
        test.Tick();
        seen |= Input.GetButtonDown("Fire1");
        input.MovePointer(new Vector2(640f, 360f));
        test.Tick();
        // The button is still held here, so a press refused in the first frame must stay refused
        // once the pointer is over the picture.
        seen |= Input.GetButton("Fire1");

        Assert.Equal(gameSees, seen);
    }
}
