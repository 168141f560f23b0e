namespace Parkline.Desktop.Audio.Synth;

/// <summary>Renders each distinct note once and mixes copies of it: a tune repeats its notes far more often than it varies them.</summary>
internal sealed class Sampler
{
    private readonly Dictionary<object, Track> notes = [];

    /// <param name="into">The track to mix into.</param>
    /// <param name="at">Start time in seconds.</param>
    /// <param name="gain">Gain of this copy.</param>
    /// <param name="key">What makes two notes the same (voice, pitch, length...).</param>
    /// <param name="seconds">Length of the rendered note, tail included.</param>
    /// <param name="render">Renders the note at time 0 and unit gain.</param>
    public void Play(Track into, double at, float gain, object key, double seconds, Action<Track> render)
    {
        if (!notes.TryGetValue(key, out var note))
        {
            note = new Track(seconds);
            render(note);
            notes[key] = note;
        }

        into.Mix(note, Track.Samples(at), gain);
    }
}
