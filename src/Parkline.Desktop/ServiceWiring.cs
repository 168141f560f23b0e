using Parkline.Desktop.Audio;
using Parkline.Desktop.Rendering;
using Parkline.Desktop.Services;
using Parkline.Engine.Audio;
using Parkline.Engine.Logging;
using Parkline.Engine.Loop;
using Parkline.Engine.Rendering;
using Parkline.Engine.Settings;
using Parkline.Game.Levels;
using Parkline.Game.Shell;

namespace Parkline.Desktop;

/// <summary>Puts the desktop's services on the loop before the game registers its scenes.</summary>
public static class ServiceWiring
{
    /// <summary>
    /// Sound, settings, the shell's outside services, and the quality preset: the cheaper one on a first
    /// start on software GL, or the one the command line chose, kept as the settings dialog keeps it.
    /// With no usable data folder (null) the settings live in memory for the run and the shell keeps
    /// its defaults. Call with the window's GL context current.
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
        else
            FirstStartPreset(settings, loop.Quality, GlRenderer.Name, loop.Logs);
        return services;
    }

    /// <summary>
    /// On a first start (no quality stored yet) with a software renderer, which shades every pixel on
    /// the CPU, chooses the fast preset as the settings dialog would and says so; the choice is stored,
    /// so a later start, or the player's own choice, is left alone.
    /// </summary>
    public static void FirstStartPreset(ISettingsStore settings, QualityState quality, string renderer, ILog log)
    {
        if (settings.HasKey(ProgressKeys.SelectedQuality.Name) || !GlRenderer.IsSoftware(renderer))
            return;
        chnagequality.Choose(settings, quality, chnagequality.LowPreset);
        log.Info($"Graphics: {renderer} draws on the CPU, so the game starts at the {QualityState.Names[chnagequality.LowPreset]} preset; the settings dialog changes it");
    }
}
