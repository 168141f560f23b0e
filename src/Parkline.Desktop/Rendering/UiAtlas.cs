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
        var first = Raylib.LoadImageFromTexture(regular.Font.Texture);
        var second = Raylib.LoadImageFromTexture(bold.Font.Texture);
        var width = Math.Max(Math.Max(first.Width, second.Width), WhiteSide);
        var secondTop = first.Height + Gap;
        var whiteTop = secondTop + second.Height + Gap;
        var atlas = Raylib.GenImageColor(width, whiteTop + WhiteSide, new Color(255, 255, 255, 0));
        Raylib.ImageDraw(ref atlas, first, new Rectangle(0, 0, first.Width, first.Height), new Rectangle(0, 0, first.Width, first.Height), Color.White);
        Raylib.ImageDraw(ref atlas, second, new Rectangle(0, 0, second.Width, second.Height), new Rectangle(0, secondTop, second.Width, second.Height), Color.White);
        Raylib.ImageDrawRectangle(ref atlas, 0, whiteTop, WhiteSide, WhiteSide, Color.White);
        Raylib.UnloadImage(first);
        Raylib.UnloadImage(second);
        // Mipmaps keep small labels smooth when the large glyphs are drawn shrunk.
        var texture = MipmappedTexture.Load(Pixels(atlas), atlas.Width, atlas.Height, TextureWrap.Clamp);
        Raylib.UnloadImage(atlas);
        regular.MoveTo(texture, 0);
        bold.MoveTo(texture, secondTop);
        Raylib.SetShapesTexture(texture, new Rectangle(WhiteSide / 2 - 1, whiteTop + WhiteSide / 2 - 1, 2, 2));
        return texture;
    }

    private static unsafe byte[] Pixels(Image image)
    {
        var pixels = new byte[image.Width * image.Height * 4];
        new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
        return pixels;
    }
}
