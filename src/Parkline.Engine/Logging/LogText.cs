namespace Parkline.Engine.Logging;

/// <summary>Outside text (a link, a value from a file) made fit for one log line.</summary>
public static class LogText
{
    public const int ReadableLength = 120;

    /// <summary>The text with control characters shown as '?', cut after <paramref name="max"/> characters with a count of the rest.</summary>
    public static string Cut(string text, int max = ReadableLength)
    {
        var shown = text.Length <= max ? text : text[..max];
        if (shown.Any(char.IsControl))
            shown = string.Concat(shown.Select(c => char.IsControl(c) ? '?' : c));
        return text.Length <= max ? shown : $"{shown}... ({text.Length - max} more characters)";
    }
}
