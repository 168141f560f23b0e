/*
 * Runs the benchmarks named on the command line and prints one line for each. A separate first
 * form of the arguments runs only the bare frame program and returns its result. Otherwise the
 * size option is taken out first, the remaining names are checked, and the measurements run in
 * turn. The exit code is 0 when all were measured, 2 for bad arguments and 1 when one cannot be
 * measured.
 */
using System.Globalization;
using Parkline.Bench;
using Parkline.Bench.Audio;
using Parkline.Bench.Window;

// dotnet out/bench/Parkline.Bench.dll [--size WxH] [NAME...] (published as the README says): runs the named
// benchmarks (all with no name); windowed ones use a window of that size (1280x720 unless given).
if (args is [BareFrame.Command, var bareSize, var bareFrames])
    return BareFrame.Run(bareSize, int.Parse(bareFrames, CultureInfo.InvariantCulture));

var names = args.ToList();
var sizeAt = names.IndexOf("--size");
if (sizeAt >= 0)
{
    // A missing value becomes an empty array, which fails the length check below like any
    // malformed size.
    var size = sizeAt + 1 < names.Count ? names[sizeAt + 1].Split('x') : [];
    if (size.Length != 2 || !int.TryParse(size[0], CultureInfo.InvariantCulture, out var width) || !int.TryParse(size[1], CultureInfo.InvariantCulture, out var height))
    {
        Console.Error.WriteLine("--size needs WIDTHxHEIGHT, for example --size 1920x1080");
        return 2;
    }
    WindowRun.Size = (width, height);
    // Removes the option and its value, so what is left can be read as benchmark names.
    names.RemoveRange(sizeAt, 2);
}

Benchmark[] benchmarks = [.. LoopBenchmarks.All, .. NavigationBenchmarks.All, .. PhysicsBenchmarks.All, .. AudioBenchmarks.All, .. ParkingBenchmarks.All,
    .. ShellBenchmarks.All, .. SceneBenchmarks.All, .. TrafficBenchmarks.All, .. StartupBenchmarks.All, .. RenderBenchmarks.All, .. MemoryBenchmarks.All, .. SolverBenchmarks.All,
    .. GenerationBenchmarks.All];

// Filtering the table keeps its order, whatever order the names came in, and runs a repeated name
// once.
var wanted = names.Count == 0 ? benchmarks : benchmarks.Where(b => names.Contains(b.Name)).ToArray();
// One unknown name stops the run before anything is measured; case matters.
var unknown = names.Where(a => !benchmarks.Any(b => b.Name == a)).ToArray();
if (unknown.Length > 0)
{
    Console.Error.WriteLine($"Unknown benchmark(s): {string.Join(", ", unknown)}. Known: {string.Join(", ", benchmarks.Select(b => b.Name))}");
    return 2;
}
// Only a notice on the error stream; the measurements still run.
if (wanted.Any(b => b.Name.StartsWith("startup.", StringComparison.Ordinal)) && !CompiledAhead.Is(WindowRun.ParklineDll))
    Console.Error.WriteLine(CompiledAhead.Advice);
foreach (var benchmark in wanted)
{
    try
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{benchmark.Name}: {benchmark.Measure():0.####} {benchmark.Unit}"));
    }
    catch (BenchUnavailableException e)
    {
        // The first benchmark that cannot be measured ends the run, leaving the figures already
        // printed.
        Console.Error.WriteLine($"{benchmark.Name}: cannot be measured: {e.Message}");
        return 1;
    }
}
return 0;
