using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Textures with their mipmap chain built on the CPU (a 2 x 2 box filter per level) and uploaded in
/// one go. Software GL compiles a pipeline the first time it is asked to make mipmaps itself, which
/// costs more start-up time than all the rest of the cache.
/// </summary>
public static class MipmappedTexture
{
    /// <summary>Uploads RGBA pixels (row by row from the top) with every mip level, trilinear filtered.</summary>
    public static unsafe Texture2D Load(byte[] rgba, int width, int height, TextureWrap wrap)
    {
        var (chain, levels) = Chain(rgba, width, height);
        Texture2D texture;
        fixed (byte* data = chain)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, wrap);
        return texture;
    }

    /// <summary>The base level followed by each halved level down to 1 x 1, and how many levels there are.</summary>
    public static (byte[] Chain, int Levels) Chain(byte[] rgba, int width, int height)
    {
        var total = 0;
        var levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
            levels++;
            if (w == 1 && h == 1)
                break;
        }
        var chain = new byte[total];
        rgba.AsSpan(0, width * height * 4).CopyTo(chain);
        var source = 0;
        var target = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            for (var y = 0; y < nh; y++)
            {
                var y0 = Math.Min(2 * y, h - 1);
                var y1 = Math.Min(2 * y + 1, h - 1);
                for (var x = 0; x < nw; x++)
                {
                    var x0 = Math.Min(2 * x, w - 1);
                    var x1 = Math.Min(2 * x + 1, w - 1);
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = chain[source + (y0 * w + x0) * 4 + c] + chain[source + (y0 * w + x1) * 4 + c]
                            + chain[source + (y1 * w + x0) * 4 + c] + chain[source + (y1 * w + x1) * 4 + c];
                        chain[target + (y * nw + x) * 4 + c] = (byte)((sum + 2) / 4);
                    }
                }
            }
            source = target;
            target += nw * nh * 4;
            w = nw;
            h = nh;
        }
        return (chain, levels);
    }
}
