using System.Globalization;
using System.Reflection;
using Parkline.Bench;

// Every static method marked [Benchmark] in this assembly is a benchmark; no names runs them all.
var benchmarks = typeof(Program).Assembly.GetTypes()
    .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
    .Select(method => (Method: method, Attribute: method.GetCustomAttribute<BenchmarkAttribute>()))
    .Where(entry => entry.Attribute is not null)
    .ToDictionary(entry => entry.Attribute!.Name, entry => entry.Method, StringComparer.Ordinal);

var unknown = args.Where(name => !benchmarks.ContainsKey(name)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"Unknown benchmark: {string.Join(", ", unknown)}. Known: {string.Join(", ", benchmarks.Keys.Order())}.");
    return 1;
}

foreach (var name in args.Length > 0 ? args : [.. benchmarks.Keys.Order()])
{
    var result = (Measurement)benchmarks[name].Invoke(null, null)!;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {result.Value:0.####} {result.Unit}"));
}
return 0;
