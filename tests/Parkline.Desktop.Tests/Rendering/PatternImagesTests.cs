/*
 * Checks the pattern images as raw bytes: squares of Size by Size pixels, stored row by row, four
 * bytes to a pixel. The two theories take their names from PatternImages.Known, so a pattern added
 * there is tested without a change here. The seam test rests on two helpers that measure how much
 * a pair of columns or rows differs.
 */
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class PatternImagesTests
{
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var (name, _) in PatternImages.Known)
            names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Pattern_TilesWithoutASeam(string name)
    {
        var pixels = PatternImages.Create(name);

        // Across the wrap a tile must change no more than between any two neighbouring columns inside it.
        var seam = ColumnDifference(pixels, PatternImages.Size - 1, 0);
        // The limit is the pattern's own sharpest step, so one with hard lines inside may have an
        // equally hard edge at the wrap.
        var worstInside = 0.0;
        // Stopping at x + 1 < Size leaves out the wrapping pair, which is the one being judged.
        for (var x = 0; x + 1 < PatternImages.Size; x++)
            worstInside = Math.Max(worstInside, ColumnDifference(pixels, x, x + 1));
        Assert.True(seam <= worstInside + 1e-9, $"{name}: seam {seam:0.00} against {worstInside:0.00} inside");
        var rowSeam = RowDifference(pixels, PatternImages.Size - 1, 0);
        var worstRow = 0.0;
        for (var y = 0; y + 1 < PatternImages.Size; y++)
            worstRow = Math.Max(worstRow, RowDifference(pixels, y, y + 1));
        Assert.True(rowSeam <= worstRow + 1e-9, $"{name}: row seam {rowSeam:0.00} against {worstRow:0.00} inside");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Pattern_KeepsTheMaterialColourRecognisable(string name)
    {
        var pixels = PatternImages.Create(name);

        // Green, the second byte of each pixel, stands for its brightness; dividing by the pixel
        // count and by 255 brings the mean to 0..1.
        var sum = 0.0;
        for (var i = 0; i < pixels.Length; i += 4)
            sum += pixels[i + 1];
        var mean = sum / (pixels.Length / 4) / 255.0;
        // A multiplier near 1 on average: the pattern shades the colour, it does not replace or black it out.
        Assert.InRange(mean, 0.55, 1.0);
        // Alpha is the fourth byte, and a pattern must be opaque in each pixel.
        Assert.All(Enumerable.Range(0, pixels.Length / 4), p => Assert.Equal(255, pixels[p * 4 + 3]));
    }

    [Fact]
    public void Create_RejectsAnUnknownName()
    {
        var error = Assert.Throws<ArgumentException>(() => PatternImages.Create("plaid"));

        Assert.Contains("'plaid'", error.Message);
    }

    /// <summary>
    /// The mean absolute difference of the first channel between columns a and b. Bytes subtract as
    /// int, so a darker left side does not wrap round, and the order of a and b does not matter.
    /// </summary>
    private static double ColumnDifference(byte[] pixels, int a, int b)
    {
        var total = 0.0;
        for (var y = 0; y < PatternImages.Size; y++)
            total += Math.Abs(pixels[(y * PatternImages.Size + a) * 4] - pixels[(y * PatternImages.Size + b) * 4]);
        return total / PatternImages.Size;
    }

    /// <summary>
    /// The same measure for two rows: row a starts a * Size pixels into the image.
    /// </summary>
    private static double RowDifference(byte[] pixels, int a, int b)
    {
        var total = 0.0;
        for (var x = 0; x < PatternImages.Size; x++)
            total += Math.Abs(pixels[(a * PatternImages.Size + x) * 4] - pixels[(b * PatternImages.Size + x) * 4]);
        return total / PatternImages.Size;
    }
}
