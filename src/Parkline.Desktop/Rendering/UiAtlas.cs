using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// One texture for everything the UI draws: both fonts' glyphs and a white block that raylib's shapes
/// sample. Text and panels then share a texture, so raylib's batch does not break into a new draw
/// call at every switch between a label and a panel, which software GL pays dearly for. Grey and
/// alpha are all the UI needs from it (the glyphs are white), at half the memory of RGBA, and the
/// fonts' sheets come without the empty rows below their last glyphs.
/// </summary>
public sealed class UiAtlas : IDisposable
{
    private const int Channels = 2;
    private const int Gap = 8;
    private const int WhiteSide = 32;
    private readonly MipChain pixels;
    private readonly int boldTop;
    private readonly int whiteTop;

    /// <summary>Lays out both fonts' sheets and the white block, with every mip level; any thread.</summary>
    public UiAtlas(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
        var first = regular.Sheet;
        var second = bold.Sheet;
        var width = Math.Max(Math.Max(first.Width, second.Width), WhiteSide);
        boldTop = regular.UsedHeight + Gap;
        whiteTop = boldTop + bold.UsedHeight + Gap;
        pixels = MipChain.Blank(width, whiteTop + WhiteSide, Channels);
        // Copied row by row into a clear atlas: the glyphs do not overlap, so a copy is what blending would give.
        Place(first, regular.UsedHeight, 0);
        Place(second, bold.UsedHeight, boldTop);
        for (var y = whiteTop; y < pixels.Height; y++)
            pixels.BaseLevel.Slice(y * width * Channels, WhiteSide * Channels).Fill(255);
        // Mipmaps keep small labels smooth when the large glyphs are drawn shrunk.
        pixels.Reduce();
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    /// <summary>Uploads the atlas, draws both fonts from it and makes it raylib's shapes texture; the window's thread.</summary>
    public Texture2D Upload()
    {
        var texture = pixels.Upload(TextureWrap.Clamp, TextureFilter.Trilinear);
        Regular.PlaceIn(texture, 0);
        Bold.PlaceIn(texture, boldTop);
        Raylib.SetShapesTexture(texture, new Rectangle(WhiteSide / 2 - 1, whiteTop + WhiteSide / 2 - 1, 2, 2));
        return texture;
    }

    /// <summary>Gives back the pixels of an atlas that was never uploaded.</summary>
    public void Dispose() => pixels.Dispose();

    private unsafe void Place(Image sheet, int rows, int top)
    {
        var rowBytes = sheet.Width * Channels;
        var source = new ReadOnlySpan<byte>(sheet.Data, rowBytes * rows);
        var target = pixels.BaseLevel;
        for (var y = 0; y < rows; y++)
            source.Slice(y * rowBytes, rowBytes).CopyTo(target.Slice((top + y) * pixels.Width * Channels, rowBytes));
    }
}
