using Parkline.Desktop.Audio;
using Parkline.Engine;
using Parkline.Game;

namespace Parkline.Desktop;

/// <summary>Puts the desktop's services on the loop before the game registers its scenes.</summary>
public static class ServiceWiring
{
    /// <summary>Sound, settings, the shell's outside services and the quality the command line asked for.</summary>
    public static DesktopServices Wire(GameLoop loop, CommandLine options, RaylibAudio audio)
    {
        loop.Services.Set<IAudioBackend>(audio);
        loop.Services.Set<ISettingsStore>(new FileSettingsStore(options.SettingsPath(Environment.GetEnvironmentVariable), loop.Logs, schema: ProgressKeys.Schema));
        var services = DesktopServices.Register(loop, options.DataFolder(Environment.GetEnvironmentVariable), options.DataDirectory is not null);
        if (options.Quality is { } quality)
            loop.Quality.SetLevel(quality);
        return services;
    }
}
