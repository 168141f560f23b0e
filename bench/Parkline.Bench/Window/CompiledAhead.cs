/*
 * Reads an assembly's PE headers from disk, without loading it for execution, and holds the advice
 * text about builds not compiled ahead.
 */
using System.Reflection.PortableExecutable;

namespace Parkline.Bench.Window;

/// <summary>Whether an assembly carries ready-to-run code, as a published build's do.</summary>
internal static class CompiledAhead
{
    public const string Advice =
        "bench: the game in this folder was not compiled ahead, so its start-up figures include compiling its code; "
        + "publish the bench for a player's figures: dotnet publish bench/Parkline.Bench -c Release -r linux-x64 --self-contained false -o out/bench";

    public static bool Is(string assembly)
    {
        using var file = File.OpenRead(assembly);
        using var reader = new PEReader(file);
        // A file with no CLR header gives null, which fails the pattern and returns false.
        return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
    }
}
