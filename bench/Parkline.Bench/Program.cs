using System.Globalization;
using Parkline.Bench;

// dotnet run -c Release --project bench/Parkline.Bench -- [NAME...]: runs the named benchmarks (all with no name).
Benchmark[] benchmarks = [.. LoopBenchmarks.All, .. NavigationBenchmarks.All, .. PhysicsBenchmarks.All, .. AudioBenchmarks.All, .. ParkingBenchmarks.All, .. ShellBenchmarks.All, .. TrafficBenchmarks.All, .. StartupBenchmarks.All];

var wanted = args.Length == 0 ? benchmarks : benchmarks.Where(b => args.Contains(b.Name)).ToArray();
var unknown = args.Where(a => !benchmarks.Any(b => b.Name == a)).ToArray();
if (unknown.Length > 0)
{
    Console.Error.WriteLine($"Unknown benchmark(s): {string.Join(", ", unknown)}. Known: {string.Join(", ", benchmarks.Select(b => b.Name))}");
    return 2;
}
foreach (var benchmark in wanted)
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{benchmark.Name}: {benchmark.Measure():0.####} {benchmark.Unit}"));
return 0;
