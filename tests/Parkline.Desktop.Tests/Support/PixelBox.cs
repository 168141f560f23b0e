namespace Parkline.Desktop.Tests.Support;

/// <summary>A rectangle of a screenshot, in pixels, right and bottom edges excluded.</summary>
internal readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    public int Area => (Right - Left) * (Bottom - Top);

    /// <summary>The box less <paramref name="x"/> pixels left and right and <paramref name="y"/> top and bottom: clear of rounded corners and blended edges.</summary>
    public PixelBox Inset(int x, int y) => new(Left + x, Top + y, Right - x, Bottom - y);

    public PixelBox Inset(int pixels) => Inset(pixels, pixels);

    /// <summary>The leftmost <paramref name="width"/> pixels of the box.</summary>
    public PixelBox LeftPart(int width) => this with { Right = Left + width };

    /// <summary>The box of the 1280 x 720 picture where it lies in <paramref name="image"/>, a picture of another size.</summary>
    public PixelBox Fitted(PngImage image)
    {
        var scale = image.Width / 1280f;
        return new((int)(Left * scale), (int)(Top * scale), (int)MathF.Ceiling(Right * scale), (int)MathF.Ceiling(Bottom * scale));
    }

    public PixelBox Scaled(int factor) => new(Left * factor, Top * factor, Right * factor, Bottom * factor);

    /// <summary>How many of the box's pixels are of the kind.</summary>
    public int Count(PngImage image, Func<byte, byte, byte, bool> kind)
    {
        var count = 0;
        for (var y = Top; y < Bottom; y++)
        {
            for (var x = Left; x < Right; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                if (kind(r, g, b))
                    count++;
            }
        }
        return count;
    }
}
