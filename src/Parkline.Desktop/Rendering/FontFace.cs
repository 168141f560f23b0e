using Parkline.Game.Content;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// A TTF font rasterised once at a large size, and its glyph advances for measuring text without asking
/// raylib per character. Rasterising needs no GL, so it runs while the window opens; the glyphs are
/// drawn from the shared <see cref="UiAtlas"/> once their sheet is placed there.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    private const int LoadSize = 72;
    // The spacing raylib's own TTF loading leaves around each glyph, which its text drawing expects.
    private const int GlyphPadding = 4;
    private const int AdvanceTableSize = 0x2700;
    private readonly float[] advances = new float[AdvanceTableSize];
    private readonly float fallbackAdvance;
    private Image sheet;
    private Font font;

    /// <summary>Reads and rasterises the font; any thread.</summary>
    public FontFace(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"The font '{path}' is missing; it ships in assets/fonts.", path);
        var codepoints = Codepoints();
        var file = File.ReadAllBytes(path);
        // raylib's loader trusts the header's offsets: a file that only looks like a font crashes inside it.
        if (FontFile.Problem(file) is { } problem)
            throw new InvalidDataException($"The font '{path}' is not a TrueType font ({problem}).");
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, LoadSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null)
            throw new InvalidDataException($"The font '{path}' could not be read.");
        Rectangle* recs;
        sheet = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, LoadSize, GlyphPadding, 0);
        if (sheet.Format != PixelFormat.UncompressedGrayAlpha)
            Raylib.ImageFormat(ref sheet, PixelFormat.UncompressedGrayAlpha);
        for (var i = 0; i < codepoints.Length; i++)
        {
            // The sheet holds every glyph's pixels; the glyphs' own copies are not drawn.
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
            var glyph = glyphs[i];
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : recs[i].Width + glyph.OffsetX;
            if (glyph.Value is >= 0 and < AdvanceTableSize)
                advances[glyph.Value] = advance;
            if (glyph.Value == '?')
                fallbackAdvance = advance;
        }
        for (var i = 0; i < codepoints.Length; i++)
            UsedHeight = Math.Max(UsedHeight, (int)MathF.Ceiling(recs[i].Y + recs[i].Height + GlyphPadding));
        UsedHeight = Math.Min(UsedHeight, sheet.Height);
        font = new Font { BaseSize = LoadSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
    }

    /// <summary>The font for raylib's text drawing; its texture is the atlas once the sheet is placed.</summary>
    public Font Font => font;

    public float BaseSize => font.BaseSize;

    /// <summary>The glyphs' pixels, grey and alpha, until <see cref="PlaceIn"/> gives them back.</summary>
    public Image Sheet => sheet;

    /// <summary>The sheet's rows down to the last glyph's: raylib's square sheet leaves a third of it empty here.</summary>
    public int UsedHeight { get; }

    /// <summary>Width of the UTF-16 text at the font's base size, as raylib lays it out with no extra spacing.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var c in text)
        {
            if (char.IsLowSurrogate(c))
                continue;
            var advance = c < AdvanceTableSize ? advances[c] : 0f;
            width += advance > 0f ? advance : fallbackAdvance;
        }
        return width;
    }

    /// <summary>
    /// Draws the glyphs from <paramref name="atlas"/>, where the sheet was copied <paramref name="top"/>
    /// pixels down, and frees the sheet. The atlas belongs to its maker.
    /// </summary>
    public void PlaceIn(Texture2D atlas, int top)
    {
        for (var i = 0; i < font.GlyphCount; i++)
            font.Recs[i].Y += top;
        font.Texture = atlas;
        ReleaseSheet();
    }

    public void Dispose()
    {
        ReleaseSheet();
        if (font.Glyphs is null)
            return;
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
        font = default;
    }

    private void ReleaseSheet()
    {
        if (sheet.Data is not null)
            Raylib.UnloadImage(sheet);
        sheet = default;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713]);
        return [.. list];
    }
}
