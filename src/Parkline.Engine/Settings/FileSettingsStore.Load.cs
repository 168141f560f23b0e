using System.Globalization;
using System.Text.Json;
using Parkline.Engine.Logging;

namespace Parkline.Engine.Settings;

/// <summary>
/// Loading: each key is read on its own. A value of the wrong type, or out of its key's range, reads
/// as that key's default with one line naming the key, and every other value is kept; a file that is
/// no JSON object at all is moved aside and the store starts from the defaults. Either way the
/// original stays beside it under a name that keeps the time.
/// </summary>
public sealed partial class FileSettingsStore
{
    // The reader's own default (64) would fail the whole file for one deeply nested value; with this
    // limit such a value is read, refused alone, and only a file past it is set aside whole.
    private const int NestingLimit = 1 << 16;

    private Dictionary<string, int> Load(SettingsSchema schema, Func<DateTime> clock)
    {
        var loaded = new Dictionary<string, int>(StringComparer.Ordinal);
        RemoveTemporaryFiles();
        if (!File.Exists(path))
            return loaded;
        try
        {
            using var stream = File.OpenRead(path);
            using var document = JsonDocument.Parse(stream, new JsonDocumentOptions { MaxDepth = NestingLimit });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException($"the file holds {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of values");
            var refused = new List<string>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var key = schema.Find(property.Name);
                if (TryRead(property.Value, key, out var value))
                    loaded[property.Name] = value;
                else
                    refused.Add($"'{LogText.Cut(property.Name)}' holds {LogText.Cut(property.Value.GetRawText(), 40)}, not {Expected(key)}; it reads as {(key is null ? "never written" : $"its default {key.Default}")}");
            }
            if (refused.Count > 0)
                ReportRefused(refused, clock);
        }
        catch (Exception e) when (e is JsonException || IsFileProblem(e))
        {
            MoveAside(e.Message, clock);
            loaded.Clear();
        }
        return loaded;
    }

    private static bool TryRead(JsonElement element, SettingKey? key, out int value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value) && (key is null || key.Allows(value));
    }

    private static string Expected(SettingKey? key) => key is null
        ? "a whole number"
        : string.Create(CultureInfo.InvariantCulture, $"a whole number from {key.Min} to {key.Max}");

    private void ReportRefused(List<string> refused, Func<DateTime> clock)
    {
        var aside = AsideName(clock);
        string kept;
        try
        {
            File.Copy(path, aside, overwrite: true);
            kept = $"the original file is kept as '{aside}'";
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            kept = $"the original file could not be kept aside ({e.Message})";
        }
        foreach (var line in refused)
            log.Error($"Settings: in '{path}', {line}; {kept}.");
        // The next flush writes the file without the refused values.
        dirty = true;
    }

    private void MoveAside(string reason, Func<DateTime> clock)
    {
        var aside = AsideName(clock);
        try
        {
            File.Move(path, aside, overwrite: true);
            log.Error($"Settings: '{path}' could not be read ({reason}); kept it as '{aside}' and started with the defaults.");
        }
        catch (Exception moveError) when (IsFileProblem(moveError))
        {
            log.Error($"Settings: '{path}' could not be read ({reason}) nor moved aside ({moveError.Message}); starting with the defaults.");
        }
    }

    private string AsideName(Func<DateTime> clock) => $"{path}.broken-{clock():yyyyMMdd-HHmmss}";

    // A write killed between creating its temporary file and the rename leaves that file behind.
    private void RemoveTemporaryFiles()
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            if (!Directory.Exists(folder))
                return;
            foreach (var file in Directory.EnumerateFiles(folder, TemporaryPrefix + "*.tmp"))
                TryDelete(file);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
        }
    }
}
