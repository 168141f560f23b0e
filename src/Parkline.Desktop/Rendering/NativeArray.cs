using System.Runtime.InteropServices;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// A growable array outside the managed heap, for vertex data that only passes through on its way to
/// the GPU: a world several megabytes large grows it without the garbage collector seeing it.
/// </summary>
public sealed unsafe class NativeArray<T>(int length) : IDisposable where T : unmanaged
{
    private T* items = (T*)NativeMemory.Alloc((nuint)length, (nuint)sizeof(T));

    public int Length { get; private set; } = length;

    public Span<T> Span => new(items, Length);

    /// <summary>Makes room for at least <paramref name="length"/> items, keeping those there are.</summary>
    public void Grow(int length)
    {
        if (length <= Length)
            return;
        items = (T*)NativeMemory.Realloc(items, (nuint)length * (nuint)sizeof(T));
        Length = length;
    }

    public void Dispose()
    {
        NativeMemory.Free(items);
        items = null;
        Length = 0;
    }
}
