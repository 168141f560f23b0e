using System.Runtime.InteropServices;
using Parkline.Desktop.Audio.Synth;
using Raylib_cs;

namespace Parkline.Desktop.Audio;

/// <summary>
/// Owns every native audio handle: per one-shot clip a sound with its aliases, per looping clip the WAV
/// image its streams read from (it must outlive them) and the streams. <see cref="Dispose"/> frees them all.
/// </summary>
internal sealed unsafe class ClipCache : IDisposable
{
    private const int MaxChannelsPerClip = 12;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public ClipCache(IEnumerable<SynthClip> clips)
    {
        foreach (var clip in clips)
            entries[clip.Name] = clip.Loops ? Entry.Streamed(clip) : Entry.OneShot(clip);
    }

    /// <summary>A channel of the clip that is not playing, added when all are busy; at the cap the
    /// longest-held one is handed over still owned, for the caller to take from its voice. Null for an unknown clip.</summary>
    public Channel? Acquire(string clip)
    {
        if (!entries.TryGetValue(clip, out var entry))
            return null;
        foreach (var channel in entry.Channels)
        {
            if (!channel.Playing)
                return channel;
        }

        if (entry.Channels.Count < MaxChannelsPerClip)
        {
            entry.Channels.Add(entry.NewChannel());
            return entry.Channels[^1];
        }

        var oldest = entry.Channels[0];
        entry.Channels.RemoveAt(0);
        entry.Channels.Add(oldest);
        return oldest;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Dispose();
        entries.Clear();
    }

    private sealed class Entry : IDisposable
    {
        private Sound source;
        private byte* wav;
        private int wavLength;

        public List<Channel> Channels { get; } = [];

        public static Entry OneShot(SynthClip clip)
        {
            var entry = new Entry();
            fixed (short* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = SynthClip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = samples,
                };
                entry.source = Raylib.LoadSoundFromWave(wave);
            }

            return entry;
        }

        public static Entry Streamed(SynthClip clip)
        {
            var image = WavImage.Encode(clip);
            var entry = new Entry { wavLength = image.Length, wav = (byte*)NativeMemory.Alloc((nuint)image.Length) };
            image.CopyTo(new Span<byte>(entry.wav, image.Length));
            return entry;
        }

        public Channel NewChannel()
        {
            if (wav is null)
                return new Channel(Raylib.LoadSoundAlias(source));
            fixed (byte* type = ".wav\0"u8)
                return new Channel(Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, wavLength));
        }

        public void Dispose()
        {
            foreach (var channel in Channels)
            {
                channel.Stop();
                channel.Unload();
            }

            Channels.Clear();
            if (wav is not null)
            {
                NativeMemory.Free(wav);
                wav = null;
            }
            else
            {
                Raylib.UnloadSound(source);
            }
        }
    }
}
