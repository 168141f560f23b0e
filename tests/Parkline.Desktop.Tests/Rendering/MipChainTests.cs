/*
 * Checks MipChain, one run of bytes that holds the full-size image and then each smaller level
 * down to 1 x 1. The tests cover pixels of four and of two channels, and each chain is disposed
 * after use.
 */
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class MipChainTests
{
    /// <summary>
    /// 5 x 3 halves to 2 x 1 and then 1 x 1, so it has 3 levels.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 4, 3)]
    [InlineData(256, 256, 4, 9)]
    [InlineData(5, 3, 4, 3)]
    [InlineData(1, 8, 4, 4)]
    [InlineData(1, 1, 4, 1)]
    [InlineData(6, 2, 2, 3)]
    public void Chain_HalvesEachLevelDownToOnePixel(int width, int height, int channels, int levels)
    {
        using var chain = MipChain.Of(new byte[width * height * channels], width, height, channels);

        Assert.Equal(levels, chain.Levels);
        // A side that has reached 1 stays there while the other goes on halving. For 5 x 3 that is
        // (15 + 2 + 1) * 4 = 72 bytes.
        var expected = 0;
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            expected += w * h * channels;
        Assert.Equal(expected, chain.Length);
    }

    [Fact]
    public void Chain_AveragesEachTwoByTwoBlock_AndKeepsTheBaseLevel()
    {
        // A 2 x 2 checker of black and white, alpha 255 and 0: the 1 x 1 level is mid grey, half clear.
        byte[] pixels = [0, 0, 0, 255, 255, 255, 255, 0, 255, 255, 255, 0, 0, 0, 0, 255];

        using var chain = MipChain.Of(pixels, 2, 2, 4);

        Assert.Equal(2, chain.Levels);
        Assert.Equal(pixels, chain.Bytes[..16].ToArray());
        // Each channel holds 255 twice and 0 twice: 510 / 4 = 127.5, which rounds up to 128.
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, chain.Bytes[16..].ToArray());
    }

    [Fact]
    public void GreyAndAlpha_AveragesEachChannelOnItsOwn()
    {
        // Grey 255 with alpha 0, 40, 80, 120 in a row of four: the next level pairs them, the last takes all.
        byte[] pixels = [255, 0, 255, 40, 255, 80, 255, 120];

        using var chain = MipChain.Of(pixels, 4, 1, 2);

        // The base level fills the first 8 bytes. Then come alpha 20 and 100, and last their mean,
        // 60; grey stays 255 even beside alpha 0.
        Assert.Equal(new byte[] { 255, 20, 255, 100, 255, 60 }, chain.Bytes[8..].ToArray());
    }

    [Fact]
    public void Blank_RefusesAPixelSizeItCannotUpload()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.Blank(4, 4, 3));
    }
}
