namespace Parkline.Game.Content;

/// <summary>
/// Every content file the game reads, checked before it starts: the twenty levels, vehicles.json and
/// the fonts in the asset folder, and the shell's links file in the data folder. Each problem is the
/// line that verify-levels gives for that file, so the player reads the same words either way.
/// </summary>
public static class ContentCheck
{
    /// <summary>What verify-levels reads from an assets folder.</summary>
    public static IReadOnlyList<string> LevelPieces { get; } = [LevelFile.Folder + "/", VehiclesFile.FileName];

    private static readonly string[] GamePieces = [.. LevelPieces, FontFile.Folder + "/"];

    /// <summary>One line per file that is missing or broken; empty when the game can use them all.</summary>
    public static IReadOnlyList<string> Problems(string assetFolder, string? shellConfigPath)
    {
        if (Missing(assetFolder, GamePieces) is { } missing)
            return [missing];
        var problems = new List<string>();
        for (var number = 1; number <= LevelFile.LevelCount; number++)
            Collect(problems, () => LevelFile.Load(assetFolder, number));
        Collect(problems, () => VehiclesFile.Load(assetFolder));
        foreach (var font in FontFile.Names)
            Collect(problems, () => FontFile.Check(assetFolder, font));
        if (shellConfigPath is not null)
            problems.AddRange(ShellConfig.Problems(shellConfigPath));
        return problems;
    }

    /// <summary>
    /// One line when the folder is not a content folder (it does not exist, or lacks one of the folders
    /// among <paramref name="pieces"/>, "levels/" or "fonts/"), naming every piece it lacks; else null.
    /// A wrong folder is one mistake, not a line per file.
    /// </summary>
    public static string? Missing(string assetFolder, IReadOnlyList<string> pieces)
    {
        if (!Directory.Exists(assetFolder))
            return $"the content folder '{assetFolder}' does not exist";
        var absent = pieces.Where(piece => piece.EndsWith('/')
            ? !Directory.Exists(Path.Combine(assetFolder, piece))
            : !File.Exists(Path.Combine(assetFolder, piece))).ToList();
        return !absent.Exists(piece => piece.EndsWith('/'))
            ? null
            : $"the content folder '{assetFolder}' has no {string.Join(", no ", absent)}; it is not the folder that holds the game's levels, vehicles and fonts";
    }

    private static void Collect(List<string> problems, Action load)
    {
        try
        {
            load();
        }
        catch (ContentException broken)
        {
            problems.Add(broken.Message);
        }
    }
}
