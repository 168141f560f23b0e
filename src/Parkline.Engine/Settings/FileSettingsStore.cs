using System.Text.Json;
using Parkline.Engine.Logging;

namespace Parkline.Engine.Settings;

/// <summary>
/// The settings store on disk: a JSON object of integers. Writes made during a frame are kept in
/// memory and reach the disk once, at <see cref="Flush"/>, each replacing the file atomically (a
/// temporary file, flushed to disk, renamed over the old one), so a kill mid-write leaves the old or
/// the new values, and the temporary file of a killed write is removed at the next start. A write
/// that fails (a read-only or full disk, a folder in the way) is logged once; the game plays on with
/// the values in memory and the next change tries again. Loading is in
/// FileSettingsStore.Load.cs.
/// </summary>
public sealed partial class FileSettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> values;
    private readonly string path;
    private readonly ILog log;
    private bool dirty;
    private bool unsaved;
    private bool failing;

    /// <summary>
    /// Loads the file at <paramref name="path"/>, checking each value against its key in
    /// <paramref name="schema"/> (the game's keys); <paramref name="clock"/> stamps the name of a kept original.
    /// </summary>
    public FileSettingsStore(string path, ILog log, Func<DateTime>? clock = null, SettingsSchema? schema = null)
    {
        this.path = path;
        this.log = log;
        values = Load(schema ?? SettingsSchema.Empty, clock ?? (() => DateTime.UtcNow));
    }

    public string FilePath => path;

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (!unsaved && values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        dirty = true;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void Flush()
    {
        if (!dirty)
            return;
        dirty = false;
        unsaved = !Write();
    }

    private bool Write()
    {
        string? temporary = null;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            Directory.CreateDirectory(folder);
            temporary = Path.Combine(folder, $"{TemporaryPrefix}{Environment.ProcessId}.tmp");
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, values, SettingsJson.Default.DictionaryStringInt32);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            if (temporary is not null)
                TryDelete(temporary);
            if (!failing)
                log.Error($"Settings: could not write '{path}' ({e.Message}); playing on with the values in memory and trying again at the next change.");
            failing = true;
            return false;
        }
        if (failing)
            log.Info($"Settings: '{path}' is written again.");
        failing = false;
        return true;
    }

    private string TemporaryPrefix => $".{Path.GetFileName(path)}.";

    private static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
        }
    }
}
