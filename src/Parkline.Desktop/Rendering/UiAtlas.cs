using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// One texture for both fonts' glyphs, so labels in either face never break raylib's batch. Grey and
/// alpha are all the text needs from it (the glyphs are white), at half the memory of RGBA, and the
/// fonts' sheets come without the empty rows below their last glyphs. Panels and shapes keep to
/// raylib's own one-texel white texture: sampled from this mip-mapped atlas, every panel pixel had
/// software GL work out a mip level, which cost more than the draw calls a switch between a label
/// and a panel adds (menu at 1080p: about a tenth less CPU time per frame).
/// </summary>
public sealed class UiAtlas : IDisposable
{
    private const int Channels = 2;
    private const int Gap = 8;

    // In hundredths of a level, as rlgl takes a texture's level bias.
    private const int SharperLevelBias = -50;
    private readonly MipChain pixels;
    private readonly int boldTop;

    /// <summary>Lays out both fonts' sheets, with every mip level; any thread.</summary>
    public UiAtlas(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
        var first = regular.Sheet;
        var second = bold.Sheet;
        boldTop = regular.UsedHeight + Gap;
        pixels = MipChain.Blank(Math.Max(first.Width, second.Width), boldTop + bold.UsedHeight, Channels);
        // Copied row by row into a clear atlas: the glyphs do not overlap, so a copy is what blending would give.
        Place(first, regular.UsedHeight, 0);
        Place(second, bold.UsedHeight, boldTop);
        // Mipmaps keep small labels smooth when the large glyphs are drawn shrunk.
        pixels.Reduce();
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    /// <summary>Uploads the atlas and draws both fonts from it; the window's thread.</summary>
    public Texture2D Upload()
    {
        // From one level only: blending two levels doubled every text pixel's reads on software GL. Leaning half a
        // level to the sharper one keeps thin strokes as bright as the blend drew them.
        var texture = pixels.Upload(TextureWrap.Clamp, TextureFilter.Bilinear);
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, SharperLevelBias);
        Regular.PlaceIn(texture, 0);
        Bold.PlaceIn(texture, boldTop);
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
