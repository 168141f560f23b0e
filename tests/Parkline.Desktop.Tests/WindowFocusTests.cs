/*
 * Drives WindowFocus against a real game loop and a recording audio backend, with one looping
 * music source playing at 0.8. Each focus change is applied first and then ticked, since the input
 * flag and the voice's volume are read after a tick.
 */
using Parkline.Desktop.Windowing;
using Parkline.Engine.Audio;
using Parkline.Engine.Core;
using Parkline.Engine.Loop;
using Parkline.Testing.Scenes;
using Parkline.Testing.Services;

namespace Parkline.Desktop.Tests;

public sealed class WindowFocusTests
{
    [Fact]
    public void AFocusChange_ReachesTheGameOnce_AndTheSoundGoesDownAndBack()
    {
        var backend = new RecordingAudioBackend();
        var loop = new GameLoop();
        loop.Services.Set<IAudioBackend>(backend);
        AudioSource? music = null;
        loop.Scenes.Register(0, "focus", _ =>
        {
            music = new GameObject("BGSound").AddComponent<AudioSource>();
            music.Clip = "music";
            music.Loop = true;
        });
        loop.Scenes.LoadNow(0);
        loop.Tick(TestScene.Frame);
        music!.Volume = 0.8f;
        music.Play();
        var focus = new WindowFocus(loop);

        focus.Apply(false);
        // The repeat must change nothing: the log check at the end allows one lost line, not two.
        focus.Apply(false);
        loop.Tick(TestScene.Frame);
        Assert.True(loop.Input.FocusLost);
        Assert.Equal(0.8f * AudioService.LoweredShare, backend.Voices[0].Volume, 4);
        // FocusLost lasts for a single tick, so it is down again here although the focus is still
        // away.
        loop.Tick(TestScene.Frame);
        Assert.False(loop.Input.FocusLost);

        focus.Apply(true);
        loop.Tick(TestScene.Frame);
        Assert.False(loop.Input.FocusLost);
        Assert.Equal(0.8f, backend.Voices[0].Volume, 4);
        Assert.Equal([WindowFocus.LostLine, WindowFocus.BackLine], loop.Logs.Lines.Where(l => l.StartsWith("Window:", StringComparison.Ordinal)));
    }
}
