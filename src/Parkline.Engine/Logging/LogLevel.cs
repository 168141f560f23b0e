namespace Parkline.Engine.Logging;

/// <summary>How much a log line matters: the program shows info and errors, and keeps debug lines in its log file only.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Error,
}
