/*
 * Checks that a named counter reports the pointer over it although it lets taps through, and stops
 * doing so once something that catches the pointer covers it. One scene stacks a full-screen tap
 * control, the counter and a veil; each case sets the veil, places the pointer, runs a frame and
 * reads Hovered on both the counter and the control.
 */
using System.Numerics;
using Parkline.Engine.Core;
using Parkline.Engine.UI;
using Parkline.Testing.Scenes;

namespace Parkline.Engine.Tests.UI;

public class HoverNameTests
{
    // A counter that lets taps through to the tap control under it, at the top left, and a veil that can cover both.
    [Theory]
    [InlineData(100f, 40f, false, true, true)]
    [InlineData(100f, 40f, true, false, true)]
    [InlineData(900f, 40f, false, false, true)]
    [InlineData(100f, 300f, false, false, true)]
    public void ACounter_IsHoveredByName_OnlyWhereNothingThatCatchesThePointerLiesOverIt(float x, float y, bool veiled, bool hovered, bool tapUnder)
    {
        RectTransform? counter = null;
        Button? tap = null;
        GameObject? veil = null;
        var test = new TestScene(_ =>
        {
            var ground = new GameObject("TapControl");
            ground.AddComponent<RectTransform>().Stretch = true;
            ground.AddComponent<Image>();
            tap = ground.AddComponent<Button>();
            var pill = new GameObject("Diamonds");
            counter = pill.AddComponent<RectTransform>();
            // With anchor and pivot at zero, the offset and size make the counter cover x from 20
            // to 220 and y from 20 to 80. So (100, 40) is inside, (900, 40) lies to its right and
            // (100, 300) below it.
            counter.Anchor = counter.Pivot = Vector2.Zero;
            counter.Offset = new Vector2(20f, 20f);
            counter.Size = new Vector2(200f, 60f);
            counter.HoverName = "Diamonds";
            // The image does not catch the pointer, so hovering has to be found from HoverName and
            // the rectangle, and the control beneath can be hovered at the same time.
            pill.AddComponent<Image>().RaycastTarget = false;
            // Created last, so it lies over both of the others when it is shown.
            veil = new GameObject("Veil");
            var cover = veil.AddComponent<RectTransform>();
            cover.Stretch = true;
            veil.AddComponent<Image>();
            veil.SetActive(false);
        });
        veil!.SetActive(veiled);
        test.Loop.Input.MovePointer(new Vector2(x, y));
        // Hovered is read after a frame has run with the pointer in its new place.
        test.Tick();

        Assert.Equal(hovered, counter!.Hovered);
        // The veil's image does catch the pointer, so the control loses its hover together with
        // the counter.
        Assert.Equal(tapUnder && !veiled, tap!.Hovered);
    }
}
