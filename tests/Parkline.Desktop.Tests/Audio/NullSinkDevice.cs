using System.Runtime.InteropServices;

namespace Parkline.Desktop.Tests.Audio;

/// <summary>
/// Gives the native audio stack a working device on a machine without a sound card: ALSA's null sink,
/// set up by an .asoundrc in a scratch home folder. Only the native environment's HOME is pointed there,
/// and only while the device opens; the managed environment (and child processes) never see it.
/// </summary>
internal static class NullSinkDevice
{
    public static T Open<T>(Func<T> open)
    {
        var home = Directory.CreateTempSubdirectory("parkline-alsa-");
        File.WriteAllText(Path.Combine(home.FullName, ".asoundrc"), "pcm.!default { type plug; slave.pcm \"n\" }\npcm.n { type null }\n");
        var before = Environment.GetEnvironmentVariable("HOME");
        SetEnv("HOME", home.FullName, 1);
        try
        {
            return open();
        }
        finally
        {
            if (before is null)
                UnsetEnv("HOME");
            else
                SetEnv("HOME", before, 1);
            home.Delete(recursive: true);
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnv(string name);
}
