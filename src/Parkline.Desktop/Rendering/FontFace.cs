using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// A TTF font loaded once at a large size, and its glyph advances for measuring text without asking
/// raylib per character.
/// </summary>
public sealed class FontFace : IDisposable
{
    private const int LoadSize = 72;
    private const int AdvanceTableSize = 0x2700;
    private readonly float[] advances = new float[AdvanceTableSize];
    private readonly float fallbackAdvance;
    private bool sharesAtlas;

    public FontFace(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"The font '{path}' is missing; it ships in assets/fonts.", path);
        var codepoints = Codepoints();
        Font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(Font))
            throw new InvalidDataException($"The font '{path}' could not be read.");
        unsafe
        {
            for (var i = 0; i < Font.GlyphCount; i++)
            {
                var glyph = Font.Glyphs[i];
                var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[i].Width + glyph.OffsetX;
                if (glyph.Value is >= 0 and < AdvanceTableSize)
                    advances[glyph.Value] = advance;
                if (glyph.Value == '?')
                    fallbackAdvance = advance;
            }
        }
    }

    public Font Font { get; private set; }

    public float BaseSize => Font.BaseSize;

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
    /// Moves the glyphs into a shared atlas, where this font's own atlas was copied <paramref name="top"/>
    /// pixels down. The font's own texture is freed; the atlas belongs to its maker.
    /// </summary>
    public unsafe void MoveTo(Texture2D atlas, int top)
    {
        for (var i = 0; i < Font.GlyphCount; i++)
            Font.Recs[i].Y += top;
        Raylib.UnloadTexture(Font.Texture);
        Font = Font with { Texture = atlas };
        sharesAtlas = true;
    }

    public unsafe void Dispose()
    {
        if (!sharesAtlas)
        {
            Raylib.UnloadFont(Font);
            return;
        }
        Raylib.UnloadFontData(Font.Glyphs, Font.GlyphCount);
        Raylib.MemFree(Font.Recs);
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
