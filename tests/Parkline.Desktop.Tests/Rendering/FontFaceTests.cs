using Parkline.Desktop.Rendering;
using Parkline.Desktop.Tests.Support;
using Parkline.Testing.Game.Scenes;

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

    // The atlas keeps only the rows down to UsedHeight: no glyph may lie below them. raylib's own white
    // corner for shapes (bottom right) is left out on purpose: the atlas has a white block of its own.
    [Fact]
    public void TheRowsBelowTheUsedHeightAreClear()
    {
        using var font = new FontFace(Regular);
        var sheet = font.Sheet;

        Assert.InRange(font.UsedHeight, 1, sheet.Height);
        for (var y = font.UsedHeight; y < sheet.Height; y++)
        {
            for (var x = 0; x < sheet.Width; x++)
            {
                if (x >= sheet.Width - 4 && y >= sheet.Height - 4)
                    continue;
                Assert.True(Raylib_cs.Raylib.GetImageColor(sheet, x, y).A == 0, $"a glyph's pixel at ({x}, {y}), below the used height {font.UsedHeight}");
            }
        }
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
