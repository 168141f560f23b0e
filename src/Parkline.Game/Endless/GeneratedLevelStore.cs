using Parkline.Game.Content;
using Parkline.Game.Generation;

namespace Parkline.Game.Endless;

/// <summary>
/// Keeps generated levels in the data folder's "generated" folder, so playing one again is the same
/// level without making it again. A kept file that no longer reads is made again and replaced; a folder
/// that cannot be written costs only the keeping. Safe on a worker: it logs nothing itself, it hands its
/// notes back for the game's thread to log.
/// </summary>
public sealed class GeneratedLevelStore(string? dataFolder)
{
    public const string FolderName = "generated";

    public string? Folder => dataFolder is null ? null : Path.Combine(dataFolder, FolderName);

    /// <summary>The kept level, or a new one made on the calling thread and kept; <paramref name="progress"/> hears the candidates drawn.</summary>
    public (LevelData Level, IReadOnlyList<string> Notes) LoadOrMake(GeneratedPlay play, string assetFolder, CancellationToken token, IProgress<int>? progress = null)
    {
        var notes = new List<string>();
        if (TryLoad(play, notes) is { } kept)
            return (kept, notes);
        var made = LevelGenerator.Generate(play.Seed, play.Number, play.Difficulty, assetFolder, token, progress);
        Keep(play, made.Json, notes);
        return (made.Level, notes);
    }

    private LevelData? TryLoad(GeneratedPlay play, List<string> notes)
    {
        if (Folder is null)
            return null;
        var path = Path.Combine(Folder, play.FileName);
        if (!File.Exists(path))
            return null;
        try
        {
            return LevelFile.Parse(File.ReadAllText(path), FolderName + "/" + play.FileName);
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            notes.Add($"{play.FileName}: made again, the kept file does not read ({e.Message})");
            return null;
        }
    }

    private void Keep(GeneratedPlay play, string json, List<string> notes)
    {
        if (Folder is null)
            return;
        try
        {
            Directory.CreateDirectory(Folder);
            var path = Path.Combine(Folder, play.FileName);
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, json);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notes.Add($"{play.FileName}: not kept ({e.Message})");
        }
    }
}
