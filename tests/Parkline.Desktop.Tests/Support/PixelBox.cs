namespace Parkline.Desktop.Tests.Support;

/// <summary>A rectangle of a screenshot, in pixels, right and bottom edges excluded.</summary>
internal readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    public int Area => (Right - Left) * (Bottom - Top);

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
