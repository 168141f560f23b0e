namespace Parkline.Bench;

/// <summary>One figure a benchmark prints: <c>NAME: VALUE UNIT</c>.</summary>
internal readonly record struct Measurement(double Value, string Unit);
