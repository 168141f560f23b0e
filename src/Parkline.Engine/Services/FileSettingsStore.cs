using System.Text.Json;

namespace Parkline.Engine;

/// <summary>
/// The settings store on disk: a JSON object of integers. Every write replaces the file atomically
/// (a temporary file, flushed to disk, renamed over the old one), so a crash or a kill mid-write
/// leaves the old or the new values, never a broken file. A file that cannot be read is moved aside
/// under a name that keeps the time, one line is logged, and the store starts from the defaults.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> values;
    private readonly string path;

    public FileSettingsStore(string path, ILog log, Func<DateTime>? clock = null)
    {
        this.path = path;
        values = Load(path, log, clock ?? (() => DateTime.UtcNow));
    }

    public string FilePath => path;

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value && File.Exists(path))
            return;
        values[key] = value;
        Save();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    private void Save()
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, values, SettingsJson.Default.DictionaryStringInt32);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    private static Dictionary<string, int> Load(string path, ILog log, Func<DateTime> clock)
    {
        if (!File.Exists(path))
            return new Dictionary<string, int>(StringComparer.Ordinal);
        try
        {
            using var stream = File.OpenRead(path);
            var loaded = JsonSerializer.Deserialize(stream, SettingsJson.Default.DictionaryStringInt32)
                ?? throw new JsonException("the file holds null");
            return new Dictionary<string, int>(loaded, StringComparer.Ordinal);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = $"{path}.broken-{clock():yyyyMMdd-HHmmss}";
            try
            {
                File.Move(path, aside, overwrite: true);
                log.Error($"Settings: '{path}' could not be read ({e.Message}); kept it as '{aside}' and started with the defaults.");
            }
            catch (IOException moveError)
            {
                log.Error($"Settings: '{path}' could not be read ({e.Message}) nor moved aside ({moveError.Message}); starting with the defaults.");
            }
            return new Dictionary<string, int>(StringComparer.Ordinal);
        }
    }
}
