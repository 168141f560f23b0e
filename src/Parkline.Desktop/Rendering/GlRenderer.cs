using System.Runtime.InteropServices;

namespace Parkline.Desktop.Rendering;

/// <summary>Which GL renderer draws the window, and whether it is one that draws on the CPU.</summary>
public static class GlRenderer
{
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast"];

    /// <summary>The renderer's name as the driver gives it; empty without a current GL context.</summary>
    public static string Name => Marshal.PtrToStringUTF8(Gl.GetString(Gl.Renderer)) ?? "";

    /// <summary>True for Mesa's software renderers, which shade every pixel on the CPU.</summary>
    public static bool IsSoftware(string name) =>
        SoftwareNames.Any(software => name.Contains(software, StringComparison.OrdinalIgnoreCase));
}
