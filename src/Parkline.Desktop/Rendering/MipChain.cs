using System.Runtime.InteropServices;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// A texture's pixels with every mip level below them, built on the CPU (a 2 x 2 box filter per level)
/// in native memory that goes back as soon as the texture is uploaded. Software GL compiles a pipeline
/// the first time it is asked to make mipmaps itself, which costs more start-up time than all the rest
/// of the cache; and pixels kept in managed arrays would sit in the large-object heap long after.
/// Building needs no GL, so it may run on any thread; only <see cref="Upload"/> needs the window's.
/// </summary>
public sealed unsafe class MipChain : IDisposable
{
    private byte* data;

    private MipChain(int width, int height, int channels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        var total = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * channels;
            Levels++;
            if (w == 1 && h == 1)
                break;
        }
        Length = total;
        data = (byte*)NativeMemory.AllocZeroed((nuint)total);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bytes per pixel: 4 for RGBA, 2 for grey and alpha.</summary>
    public int Channels { get; }

    public int Levels { get; }

    public int Length { get; }

    /// <summary>Every level, the base first.</summary>
    public Span<byte> Bytes => new(Live, Length);

    /// <summary>The full-size level, row by row from the top; fill it, then <see cref="Reduce"/>.</summary>
    public Span<byte> BaseLevel => new(Live, Width * Height * Channels);

    /// <summary>A clear chain of <paramref name="width"/> x <paramref name="height"/> pixels to draw into.</summary>
    public static MipChain Blank(int width, int height, int channels)
    {
        if (channels is not (2 or 4))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a chain holds grey-and-alpha (2) or RGBA (4) pixels");
        return new MipChain(width, height, channels);
    }

    /// <summary>A chain of the given pixels, its levels worked out.</summary>
    public static MipChain Of(ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        var chain = Blank(width, height, channels);
        pixels[..chain.BaseLevel.Length].CopyTo(chain.BaseLevel);
        chain.Reduce();
        return chain;
    }

    /// <summary>Works out every level below the base from the one above it.</summary>
    public void Reduce()
    {
        var bytes = Bytes;
        var c = Channels;
        var source = 0;
        var target = Width * Height * c;
        for (int w = Width, h = Height; w > 1 || h > 1;)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            for (var y = 0; y < nh; y++)
            {
                var row0 = source + Math.Min(2 * y, h - 1) * w * c;
                var row1 = source + Math.Min(2 * y + 1, h - 1) * w * c;
                for (var x = 0; x < nw; x++)
                {
                    var x0 = Math.Min(2 * x, w - 1) * c;
                    var x1 = Math.Min(2 * x + 1, w - 1) * c;
                    var into = target + (y * nw + x) * c;
                    for (var k = 0; k < c; k++)
                        bytes[into + k] = (byte)((bytes[row0 + x0 + k] + bytes[row0 + x1 + k] + bytes[row1 + x0 + k] + bytes[row1 + x1 + k] + 2) / 4);
                }
            }
            source = target;
            target += nw * nh * c;
            w = nw;
            h = nh;
        }
    }

    /// <summary>Uploads every level and gives the pixels back.</summary>
    public Texture2D Upload(TextureWrap wrap, TextureFilter filter)
    {
        var texture = Raylib.LoadTextureFromImage(new Image
        {
            Data = Live,
            Width = Width,
            Height = Height,
            Mipmaps = Levels,
            Format = Channels == 4 ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedGrayAlpha,
        });
        Dispose();
        Raylib.SetTextureFilter(texture, filter);
        Raylib.SetTextureWrap(texture, wrap);
        return texture;
    }

    public void Dispose()
    {
        NativeMemory.Free(data);
        data = null;
    }

    private byte* Live => data != null ? data : throw new ObjectDisposedException(nameof(MipChain), "the chain's pixels went back when it was uploaded");
}
