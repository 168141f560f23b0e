/*
 * Opens the real audio backend on the null sink device and drives it the way a game loop would, by
 * calling Update frame after frame. One test follows a looped clip and a one-shot through play,
 * pause and stop; the other asks for a clip name that doesn't exist. Both read the log to see what
 * was reported.
 */
using Parkline.Desktop.Audio;
using Parkline.Engine.Logging;

namespace Parkline.Desktop.Tests.Audio;

public class RaylibAudioTests
{
    private static void Frames(RaylibAudio audio, int count)
    {
        for (var i = 0; i < count; i++)
        {
            audio.Update();
            Thread.Sleep(16);
        }
    }

    [Fact]
    public void WithADevice_PlaysPausesAndStops_AndEndsOneShotsByThemselves()
    {
        var log = new LogBook();
        using var audio = NullSinkDevice.Open(() => RaylibAudio.Create(log));
        Assert.False(audio.IsSilent);

        var music = audio.Play(ClipNames.Music, loop: true, volume: 0.5f);
        var click = audio.Play(ClipNames.Click, loop: false, volume: 1f);
        Frames(audio, 3);
        audio.SetPaused(music, true);
        Frames(audio, 3);
        Assert.True(audio.IsPlaying(music));
        audio.SetPaused(music, false);
        Frames(audio, 15);

        // The click was never paused and has had 21 updates, at least about 336 ms, to run out;
        // the music is still playing because it loops.
        Assert.True(audio.IsPlaying(music));
        Assert.False(audio.IsPlaying(click));
        audio.Stop(music);
        Assert.False(audio.IsPlaying(music));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AnUnknownClip_PlaysNothing_AndIsReportedOnce()
    {
        var log = new LogBook();
        using var audio = NullSinkDevice.Open(() => RaylibAudio.Create(log));

        Assert.Equal(0, audio.Play("horn", loop: false, volume: 1f));
        // Asking twice shows that the report is not repeated.
        Assert.Equal(0, audio.Play("horn", loop: false, volume: 1f));

        Assert.Equal(["Audio: no clip named \"horn\""], log.Lines);
    }
}
