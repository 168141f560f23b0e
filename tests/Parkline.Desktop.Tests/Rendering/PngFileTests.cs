/*
 * Checks PngFile.Check, which holds a file's bytes against the encoded picture and the expected
 * size, and returns null when all agree or else a sentence naming the problem. The pictures come
 * from Png, which builds just the 33 bytes of a header.
 */
using System.Buffers.Binary;
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public sealed class PngFileTests
{
    [Theory]
    [InlineData("whole", null)]
    [InlineData("empty", "holds 0 of the picture's")]
    [InlineData("cut short", "holds 20 of the picture's")]
    [InlineData("one byte changed", "holds 33 of the picture's 33 bytes")]
    public void Check_PassesOnlyTheWholePicture(string written, string? expected)
    {
        var encoded = Png(4, 3);
        // The changed byte, at index 30, lies past the size fields and was 0: length, signature
        // and size still agree, so only comparing the bytes finds it.
        var file = written switch
        {
            "empty" => [],
            "cut short" => encoded[..20],
            "one byte changed" => [.. encoded[..30], 0xFF, .. encoded[31..]],
            _ => encoded,
        };

        var problem = PngFile.Check(file, encoded, 4, 3);

        if (expected is null)
            Assert.Null(problem);
        else
            Assert.Contains(expected, problem);
    }

    [Theory]
    [InlineData(4, 3, null)]
    [InlineData(3, 4, "the file reads back as 4 x 3, not 3 x 4")]
    public void Check_ReadsTheSizeBack(int width, int height, string? expected)
    {
        // The same bytes serve as file and picture, so only the size can differ.
        var encoded = Png(4, 3);

        Assert.Equal(expected, PngFile.Check(encoded, encoded, width, height));
    }

    [Fact]
    public void Check_RefusesAFileThatIsNoPng()
    {
        var text = "this is text, not a picture at all"u8.ToArray();

        Assert.Equal("the file is no PNG", PngFile.Check(text, text, 4, 3));
    }

    // The signature and the IHDR chunk's start, then a few bytes: enough for what the check reads.
    private static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // PNG keeps its numbers big-endian: width at byte 16, height at 20.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
