using System.Runtime.InteropServices;

namespace Parkline.Desktop.Audio;

/// <summary>
/// Keeps ALSA's own error lines off the console while the audio device opens: on a machine without a
/// sound card it prints dozens of them, and the game says what matters in one line of its own.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    public static void Silence()
    {
        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to quiet.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    // ALSA's handler is variadic; the fixed arguments come first, and the rest are never read.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
