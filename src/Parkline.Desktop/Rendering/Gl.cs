using System.Runtime.InteropServices;

namespace Parkline.Desktop.Rendering;

/// <summary>The few GL calls rlgl does not offer, straight from the system's GL library.</summary>
internal static partial class Gl
{
    public const int Triangles = 0x0004;
    public const int UnsignedInt = 0x1405;
    public const int DepthBufferBit = 0x0100;
    public const int Renderer = 0x1F01;
    public const int Texture2D = 0x0DE1;
    public const int TextureMinFilter = 0x2801;
    public const int Linear = 0x2601;
    public const int LinearMipmapNearest = 0x2701;
    public const int TextureBaseLevel = 0x813C;
    public const int TextureMaxLevel = 0x813D;

    /// <summary>rlgl draws 16-bit indices only; this draws the bound vertex array's 32-bit ones.</summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glDrawElements")]
    public static partial void DrawElements(int mode, int count, int type, nint offset);

    /// <summary>rlgl clears colour and depth together; this clears what <paramref name="mask"/> names.</summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    public static partial void Clear(int mask);

    /// <summary>Hands what was drawn so far to the driver to be drawn now, without waiting for it.</summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    public static partial void Flush();

    /// <summary>Sets a parameter of the texture bound to <paramref name="target"/> on the active unit.</summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    public static partial void TexParameteri(int target, int name, int value);

    /// <summary>The driver's text for <paramref name="name"/> (<see cref="Renderer"/>, ...); zero when there is none.</summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    public static partial nint GetString(int name);
}
