using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// One texture for everything the UI draws: both fonts' glyphs and a white block that raylib's shapes
/// sample. Text and panels then share a texture, so raylib's batch does not break into a new draw
/// call at every switch between a label and a panel, which software GL pays dearly for.
/// </summary>
public static class UiAtlas
{
    private const int Gap = 8;
    private const int WhiteSide = 32;

    /// <summary>Builds the atlas, moves both fonts into it and makes it raylib's shapes texture.</summary>
    public static Texture2D Build(FontFace regular, FontFace bold)
    {
        var first = Rgba(regular.Font.Texture);
        var second = Rgba(bold.Font.Texture);
        var width = Math.Max(Math.Max(first.Width, second.Width), WhiteSide);
        var secondTop = first.Height + Gap;
        var whiteTop = secondTop + second.Height + Gap;
        var height = whiteTop + WhiteSide;
        // Copied row by row into a clear atlas: the glyphs do not overlap, so a copy is what blending would give.
        var pixels = new byte[width * height * 4];
        Place(first, pixels, width, 0);
        Place(second, pixels, width, secondTop);
        for (var y = whiteTop; y < height; y++)
            pixels.AsSpan((y * width) * 4, WhiteSide * 4).Fill(255);
        Raylib.UnloadImage(first);
        Raylib.UnloadImage(second);
        // Mipmaps keep small labels smooth when the large glyphs are drawn shrunk.
        var texture = MipmappedTexture.Load(pixels, width, height, TextureWrap.Clamp);
        regular.MoveTo(texture, 0);
        bold.MoveTo(texture, secondTop);
        Raylib.SetShapesTexture(texture, new Rectangle(WhiteSide / 2 - 1, whiteTop + WhiteSide / 2 - 1, 2, 2));
        return texture;
    }

    private static Image Rgba(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    private static unsafe void Place(Image image, byte[] atlas, int atlasWidth, int top)
    {
        var rowBytes = image.Width * 4;
        var source = new ReadOnlySpan<byte>(image.Data, rowBytes * image.Height);
        for (var y = 0; y < image.Height; y++)
            source.Slice(y * rowBytes, rowBytes).CopyTo(atlas.AsSpan((top + y) * atlasWidth * 4, rowBytes));
    }
}
