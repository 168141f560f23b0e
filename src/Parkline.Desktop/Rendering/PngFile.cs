using System.Buffers.Binary;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Writes an image as a PNG file and checks the file before anyone is told it is there: a full disk
/// leaves a short or empty file without a word, and raylib's own writer reports a failure only as its
/// warning on the terminal. The picture is encoded in memory, written by .NET, and read back.
/// </summary>
public static unsafe class PngFile
{
    private const int HeaderSize = 24;
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Null when the file holds the picture whole, else why it does not (a short reason to put in a line).
    /// A file this write made and could not fill is removed, so a toast that looks for it is not misled;
    /// a file that was there before (a device such as /dev/full) is left as it was.
    /// </summary>
    public static string? Write(Image image, string path)
    {
        var existed = File.Exists(path);
        var problem = WriteAndCheck(image, path);
        if (problem is not null && !existed)
            RemoveQuietly(path);
        return problem;
    }

    private static void RemoveQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the caller already reports the failed write.
        }
    }

    private static string? WriteAndCheck(Image image, string path)
    {
        var size = 0;
        byte* encoded;
        fixed (byte* type = ".png\0"u8)
            encoded = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (encoded is null || size <= 0)
            return "the picture could not be encoded";
        try
        {
            var bytes = new ReadOnlySpan<byte>(encoded, size);
            using (var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            return Check(File.ReadAllBytes(path), bytes, image.Width, image.Height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        finally
        {
            Raylib.MemFree(encoded);
        }
    }

    /// <summary>Null when <paramref name="written"/> is the whole <paramref name="encoded"/> PNG of that size.</summary>
    public static string? Check(ReadOnlySpan<byte> written, ReadOnlySpan<byte> encoded, int width, int height)
    {
        if (!written.SequenceEqual(encoded))
            return $"the file holds {written.Length} of the picture's {encoded.Length} bytes";
        if (written.Length < HeaderSize || !written[..Signature.Length].SequenceEqual(Signature))
            return "the file is no PNG";
        var (readWidth, readHeight) = (BinaryPrimitives.ReadInt32BigEndian(written[16..]), BinaryPrimitives.ReadInt32BigEndian(written[20..]));
        return (readWidth, readHeight) == (width, height) ? null : $"the file reads back as {readWidth} x {readHeight}, not {width} x {height}";
    }
}
