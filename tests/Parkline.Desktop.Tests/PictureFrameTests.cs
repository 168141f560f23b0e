/*
 * Checks the fitting of a 16:9 picture into a window and the mapping of window points into it.
 */
using System.Numerics;
using Parkline.Desktop.Windowing;

namespace Parkline.Desktop.Tests;

public sealed class PictureFrameTests
{
    /// <summary>
    /// Halves round down: 1000x1000 allows a height of 562.5, taken as 562, and leaves (1000 - 562)
    /// / 2 = 219 above. An empty window still gives a 1x1 picture.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1280, 960, 0, 120, 1280, 720)]
    [InlineData(1600, 720, 160, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(801, 450, 0, 0, 800, 450)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void Fit_GivesTheLargestCentred16By9Picture(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var frame = PictureFrame.Fit(windowWidth, windowHeight);

        Assert.Equal(new PictureFrame(x, y, width, height), frame);
        Assert.True(frame.X + frame.Width <= Math.Max(windowWidth, 1) && frame.Y + frame.Height <= Math.Max(windowHeight, 1));
    }

    [Fact]
    public void ToPicture_MovesWindowPointsIntoThePicture_AndScaleMapsTheCanvas()
    {
        var frame = PictureFrame.Fit(1280, 960);

        Assert.Equal(new Vector2(0f, 0f), frame.ToPicture(new Vector2(0f, 120f)));
        // Points in the bars are not clamped: 100 - 120 gives -20.
        Assert.Equal(new Vector2(640f, -20f), frame.ToPicture(new Vector2(640f, 100f)));
        Assert.Equal(1f, frame.Scale);
        Assert.Equal(1.5f, PictureFrame.Fit(1920, 1080).Scale);
    }
}
