using System.Diagnostics;

namespace Parkline.Desktop.Tests.Support;

/// <summary>
/// A small tmpfs mounted for one test, as a nearly full disk: room for the settings and the log, none
/// for a screenshot. Mounting needs root, so <see cref="RootWindowFactAttribute"/> skips elsewhere.
/// </summary>
internal sealed class FullFolder : IDisposable
{
    private readonly TempFolder mountPoint = new();

    public FullFolder(int kilobytes)
    {
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path);
    }

    public string Path => mountPoint.Path;

    public void Dispose()
    {
        Run("umount", Path);
        mountPoint.Dispose();
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { UseShellExecute = false })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} exited {process.ExitCode}");
    }
}
