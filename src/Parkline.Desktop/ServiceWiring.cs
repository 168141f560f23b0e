using Parkline.Desktop.Audio;
using Parkline.Desktop.Services;
using Parkline.Engine.Audio;
using Parkline.Engine.Loop;
using Parkline.Engine.Settings;
using Parkline.Game.Levels;
using Parkline.Game.Shell;

namespace Parkline.Desktop;

/// <summary>Puts the desktop's services on the loop before the game registers its scenes.</summary>
public static class ServiceWiring
{
    /// <summary>
    /// Sound, settings, the shell's outside services, and the quality preset the command line chose, kept
    /// as the settings dialog keeps it. With no usable data folder (null) the settings live in memory for
    /// the run and the shell keeps its defaults.
    /// </summary>
    public static DesktopServices Wire(GameLoop loop, CommandLine options, RaylibAudio audio, string? dataFolder)
    {
        loop.Services.Set<IAudioBackend>(audio);
        loop.Services.Set(new AudioDevice(!audio.IsSilent));
        ISettingsStore settings = dataFolder is null
            ? new MemorySettingsStore()
            : new FileSettingsStore(Path.Combine(dataFolder, CommandLine.SettingsFileName), loop.Logs, schema: ProgressKeys.Schema);
        loop.Services.Set(settings);
        var services = DesktopServices.Register(loop, dataFolder, options.DataDirectory is not null);
        if (options.Quality is { } quality)
            chnagequality.Choose(settings, loop.Quality, quality);
        return services;
    }
}
