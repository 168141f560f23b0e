namespace Parkline.Bench;

/// <summary>A named measurement that prints as "NAME: VALUE UNIT".</summary>
internal sealed record Benchmark(string Name, string Unit, Func<double> Measure);
