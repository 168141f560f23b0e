namespace Parkline.Bench;

/// <summary>Marks a static, parameterless method returning <see cref="Measurement"/> as the benchmark <paramref name="name"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BenchmarkAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
