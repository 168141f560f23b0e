/*
 * Fits captions into boxes with a real font and checks the size chosen, the line count and whether
 * the text stays inside. Box widths are computed from the font's own measurements, so the cases
 * don't depend on fixed pixel widths.
 */
using Parkline.Desktop.Rendering;
using Parkline.Engine.UI;
using Parkline.Testing.Game.Scenes;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class FittedLabelTests : IDisposable
{
    private const float Own = 30f;
    /// <summary>
    /// The test class owns the font: xUnit makes a new instance for each test case and disposes it
    /// afterwards.
    /// </summary>
    private readonly FontFace font = new(Path.Combine(TestAssets.Folder, "fonts", "DejaVuSans.ttf"));

    public void Dispose() => font.Dispose();

    /// <summary>
    /// Measure works at the font's base size, so the width is scaled in proportion to the wanted
    /// size.
    /// </summary>
    private float WidthAt(string text, float size) => font.Measure(text) * size / font.BaseSize;

    [Fact]
    public void WithRoom_TheLabelTakesTheWholeScale()
    {
        var label = new FittedLabel();

        label.Fit("Music", font, Own, TextScale.Large, new CanvasRect(0, 0, 400, 60));

        Assert.Equal(Own * TextScale.Large, label.Size, 3);
        Assert.True(label.InsideBox);
    }

    [Fact]
    public void InATightBox_TheLabelGrowsOnlyAsFarAsTheBoxAllows()
    {
        var box = new CanvasRect(0, 0, WidthAt("Effects", Own * 1.1f), 60);
        var label = new FittedLabel();

        label.Fit("Effects", font, Own, TextScale.Large, box);

        // The box is as wide as the word at 1.1 times its own size, so the result must lie between
        // 31.5 and 33: grown, but not past the box.
        Assert.InRange(label.Size, Own * 1.05f, Own * 1.1f);
        Assert.True(FittedLabel.Fits(label.Layout, font, label.Size, box));
    }

    [Fact]
    public void ACaptionOnOneLine_IsNotBrokenIntoTwoToGrow()
    {
        // Tall enough for two lines at the large size, wide enough for the caption on one only at its own.
        var box = new CanvasRect(0, 0, WidthAt("Bus run", Own) + 2f, 100);
        var label = new FittedLabel();

        label.Fit("Bus run", font, Own, TextScale.Large, box);

        Assert.Equal(1, label.Layout.LineCount);
        Assert.True(label.InsideBox);
    }

    [Fact]
    public void AWordTooWideEvenAtItsOwnSize_KeepsItsSize_AndSaysItSpills()
    {
        var label = new FittedLabel();

        // Half the word's width can't hold it, and a single word offers no space to break at.
        label.Fit("Unbreakable", font, Own, TextScale.Large, new CanvasRect(0, 0, WidthAt("Unbreakable", Own) / 2f, 60));

        Assert.Equal(Own, label.Size);
        Assert.False(label.InsideBox);
    }

    [Fact]
    public void Fit_WorksAgainOnlyWhenSomethingThatShapesItChanged()
    {
        var label = new FittedLabel();
        var box = new CanvasRect(0, 0, 300, 60);

        // The result tells whether the layout was worked out anew: the repeated call gives false,
        // then scale, text and box height are changed one at a time.
        Assert.True(label.Fit("12", font, Own, TextScale.Normal, box));
        Assert.False(label.Fit("12", font, Own, TextScale.Normal, box));
        Assert.True(label.Fit("12", font, Own, TextScale.Large, box));
        Assert.True(label.Fit("13", font, Own, TextScale.Large, box));
        Assert.True(label.Fit("13", font, Own, TextScale.Large, box with { Height = 50 }));
    }
}
