namespace Parkline.Bench.Window;

/// <summary>A benchmark that cannot be measured here; the bench prints the message as its one line and stops.</summary>
internal sealed class BenchUnavailableException(string message) : Exception(message);
