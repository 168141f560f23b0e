/*
 * Checks MipmappedTexture.Chain, which returns the bytes of all levels, largest first, together
 * with the number of levels; its pixels are four bytes each.
 */
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class MipmappedTextureTests
{
    [Theory]
    [InlineData(4, 4, 3)]
    [InlineData(256, 256, 9)]
    [InlineData(5, 3, 3)]
    [InlineData(1, 8, 4)]
    [InlineData(1, 1, 1)]
    public void Chain_HalvesEachLevelDownToOnePixel(int width, int height, int levels)
    {
        var (chain, count) = MipmappedTexture.Chain(new byte[width * height * 4], width, height);

        Assert.Equal(levels, count);
        var expected = 0;
        // Each side halves, rounding down, but not below 1: 1 x 8 gives 8 + 4 + 2 + 1 = 15 pixels,
        // 60 bytes.
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            expected += w * h * 4;
        Assert.Equal(expected, chain.Length);
    }

    [Fact]
    public void Chain_AveragesEachTwoByTwoBlock_AndKeepsTheBaseLevel()
    {
        // A 2 x 2 checker of black and white, alpha 255 and 0: the 1 x 1 level is mid grey, half clear.
        byte[] pixels = [0, 0, 0, 255, 255, 255, 255, 0, 255, 255, 255, 0, 0, 0, 0, 255];

        var (chain, levels) = MipmappedTexture.Chain(pixels, 2, 2);

        Assert.Equal(2, levels);
        Assert.Equal(pixels, chain[..16]);
        // Alpha is averaged like the colours and does not weight them: each channel is 510 / 4 =
        // 127.5, rounded up to 128.
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, chain[16..]);
    }
}
