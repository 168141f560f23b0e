namespace Parkline.Desktop;

/// <summary>A command line the program cannot run with; the message names the option and what it needs.</summary>
public sealed class CommandLineException(string message) : Exception(message);
