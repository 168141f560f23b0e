using System.Globalization;
using Parkline.Game.Content;

namespace Parkline.Game.Generation;

/// <summary>
/// "generate --seed N --count K --out DIR [--difficulty D]": writes DIR/levels/level01.json and on, and
/// beside them the vehicles file and the fonts of the game's assets, so DIR is an assets folder that
/// --assets plays and verify-levels checks. One line per level: its file, idea, difficulty and time.
/// </summary>
public static class GenerateCommand
{
    public const string Usage = "generate --seed N --count K --out DIR [--difficulty D]";

    /// <summary>Returns the exit code: 0 when every level was written, 2 for bad arguments, 1 when a level could not be made or written.</summary>
    public static int Run(IReadOnlyList<string> args, string gameAssets, TextWriter output, TextWriter errors)
    {
        GenerateRequest request;
        try
        {
            request = GenerateRequest.Parse(args);
        }
        catch (ArgumentException e)
        {
            errors.WriteLine($"Parkline generate: {e.Message.TrimEnd('.')}. Usage: Parkline {Usage}");
            return 2;
        }
        try
        {
            var levels = Path.Combine(request.Out, "levels");
            Directory.CreateDirectory(levels);
            foreach (var (number, level) in MakeAll(request, gameAssets))
            {
                File.WriteAllText(Path.Combine(levels, LevelFile.FileName(number)), level.Json);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{LevelFile.FileName(number)}: difficulty {level.Difficulty}, rating {level.Rating}, {level.Idea}, {level.Candidates} candidates, {level.Elapsed.TotalSeconds:0.00} s"));
            }
            CopyGameFiles(gameAssets, request.Out);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            errors.WriteLine($"Parkline generate: {e.Message.TrimEnd('.')}.");
            return 1;
        }
        return 0;
    }

    // Each level hangs on its own seed, number and difficulty alone, so they are made side by side, one per
    // core, and handed back in order: the files are the same as one after another.
    private static IEnumerable<(int Number, GeneratedLevel Level)> MakeAll(GenerateRequest request, string gameAssets)
    {
        var made = new GeneratedLevel[request.Count];
        try
        {
            Parallel.For(0, request.Count, i =>
            {
                var number = i + 1;
                made[i] = LevelGenerator.Generate(request.Seed, number, request.Difficulty ?? LevelGenerator.RisingDifficulty(number, request.Count), gameAssets);
            });
        }
        catch (AggregateException all) when (all.InnerExceptions[0] is InvalidOperationException first)
        {
            throw first;
        }
        return made.Select((level, i) => (i + 1, level));
    }

    private static void CopyGameFiles(string gameAssets, string folder)
    {
        File.Copy(Path.Combine(gameAssets, VehiclesFile.FileName), Path.Combine(folder, VehiclesFile.FileName), overwrite: true);
        var fonts = Path.Combine(gameAssets, "fonts");
        if (!Directory.Exists(fonts))
            return;
        var target = Path.Combine(folder, "fonts");
        Directory.CreateDirectory(target);
        foreach (var font in Directory.GetFiles(fonts))
            File.Copy(font, Path.Combine(target, Path.GetFileName(font)), overwrite: true);
    }
}
