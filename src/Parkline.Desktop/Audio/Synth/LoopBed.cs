using System.Runtime.CompilerServices;

namespace Parkline.Desktop.Audio.Synth;

/// <summary>Renders a generator whose inputs repeat with the track's length: it runs until its filters
/// have settled, then one period is kept, so the loop's end leads into its start as the steady signal does.</summary>
internal static class LoopBed
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Track track, double settleSeconds, Func<int, float> sample)
    {
        var settle = Track.Samples(settleSeconds);
        for (var n = 0; n < settle + track.Length; n++)
        {
            var v = sample(n);
            if (n >= settle)
                track.Add(n, v);
        }
    }
}
