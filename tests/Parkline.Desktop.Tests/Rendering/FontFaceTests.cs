using Parkline.Desktop.Rendering;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Rendering;

// Fonts are rasterised on a worker thread while the window opens, so all of this runs with no window.
public sealed class FontFaceTests
{
    private static readonly string Regular = Path.Combine(TestAssets.Folder, "fonts", "DejaVuSans.ttf");

    [Fact]
    public void Rasterises_WithNoWindow_IntoAGreyAndAlphaSheetThatMeasuresText()
    {
        using var font = new FontFace(Regular);

        Assert.Equal(Raylib_cs.PixelFormat.UncompressedGrayAlpha, font.Sheet.Format);
        Assert.True(font.Sheet.Width > 0 && font.Sheet.Height > 0);
        Assert.True(font.Measure("Parkline") > font.Measure("Park"));
        Assert.Equal(font.Measure("ab") + font.Measure("c"), font.Measure("abc"), 3);
        // A character the font was not rasterised with is measured as '?', not as nothing.
        Assert.Equal(font.Measure("?"), font.Measure("\u4E2D"), 3);
    }

    [Fact]
    public void UnreadableFile_IsRefusedNamingIt()
    {
        using var folder = new TempFolder();
        var broken = folder.File("broken.ttf");
        File.WriteAllText(broken, "this is not a font");

        var error = Assert.Throws<InvalidDataException>(() => { using var _ = new FontFace(broken); });

        Assert.Contains(broken, error.Message);
    }
}
