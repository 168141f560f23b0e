using Parkline.Desktop.Audio;
using Parkline.Engine;
using Parkline.Game;

namespace Parkline.Desktop;

/// <summary>Puts the desktop's services on the loop before the game registers its scenes.</summary>
public static class ServiceWiring
{
    /// <summary>Sound, settings, the shell's outside services, and the quality preset the command line chose, kept as the settings dialog keeps it.</summary>
    public static DesktopServices Wire(GameLoop loop, CommandLine options, RaylibAudio audio)
    {
        loop.Services.Set<IAudioBackend>(audio);
        loop.Services.Set(new AudioDevice(!audio.IsSilent));
        var settings = new FileSettingsStore(options.SettingsPath(Environment.GetEnvironmentVariable), loop.Logs, schema: ProgressKeys.Schema);
        loop.Services.Set<ISettingsStore>(settings);
        var services = DesktopServices.Register(loop, options.DataFolder(Environment.GetEnvironmentVariable), options.DataDirectory is not null);
        if (options.Quality is { } quality)
            chnagequality.Choose(settings, loop.Quality, quality);
        return services;
    }
}
