/*
 * Builds the whole file in one array of its final size, a fixed 44-byte RIFF header followed by
 * the samples, with each header field written at its own offset.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Parkline.Desktop.Audio.Synth;

namespace Parkline.Desktop.Audio;

/// <summary>A clip as the bytes of a 16-bit mono PCM WAV file.</summary>
internal static class WavImage
{
    private const int HeaderSize = 44;

    public static byte[] Encode(SynthClip clip)
    {
        var dataSize = clip.Samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the 8 bytes of the tag and the size itself: 100 samples give 36
        // + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], SynthClip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], SynthClip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataSize);
        // Copies the samples as they lie in memory, so their byte order is the machine's, which
        // must be little-endian to match the header.
        MemoryMarshal.AsBytes(clip.Samples.AsSpan()).CopyTo(s[HeaderSize..]);
        return bytes;
    }
}
