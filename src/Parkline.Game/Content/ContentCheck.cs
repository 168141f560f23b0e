namespace Parkline.Game.Content;

/// <summary>
/// Every content file the game reads, checked before it starts: the twenty levels and vehicles.json in
/// the asset folder, and the shell's links file in the data folder. Each problem is the line that
/// verify-levels gives for that file, so the player reads the same words either way.
/// </summary>
public static class ContentCheck
{
    /// <summary>One line per file that is missing or broken; empty when the game can use them all.</summary>
    public static IReadOnlyList<string> Problems(string assetFolder, string? shellConfigPath)
    {
        if (!Directory.Exists(assetFolder))
            return [$"the content folder '{assetFolder}' does not exist"];
        var problems = new List<string>();
        for (var number = 1; number <= LevelFile.LevelCount; number++)
            Collect(problems, () => LevelFile.Load(assetFolder, number));
        Collect(problems, () => VehiclesFile.Load(assetFolder));
        if (shellConfigPath is not null)
            problems.AddRange(ShellConfig.Problems(shellConfigPath));
        return problems;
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
