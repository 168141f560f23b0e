/*
 * Reads the usage text and the README table into dictionaries from option to description and
 * compares them. The help entries are also fed back to the parser with a sample value, and the
 * quality entry is checked against the preset names. A new option therefore needs a help line, a
 * README row and, if its value is of a new kind, a case in SampleValue.
 */
using System.Text.RegularExpressions;
using Parkline.Engine.Rendering;

namespace Parkline.Desktop.Tests;

/// <summary>--help and the README's table are one list: the same options and commands, in the same words.</summary>
public sealed partial class HelpTextTests
{
    [Fact]
    public void HelpAndReadme_ListTheSameOptionsAndCommands_InTheSameWords()
    {
        var help = HelpEntries();
        var readme = ReadmeEntries();

        Assert.Contains("verify-levels", help.Keys);
        // Sorting by key makes the order of listing irrelevant; keys and descriptions must still
        // match exactly.
        Assert.Equal(help.OrderBy(e => e.Key), readme.OrderBy(e => e.Key));
    }

    [Fact]
    public void EveryOptionTheHelpLists_IsOneTheProgramTakes()
    {
        // Commands such as verify-levels are left out, as they are not options for Parse.
        foreach (var entry in HelpEntries().Keys.Where(e => e.StartsWith("--", StringComparison.Ordinal)))
        {
            var words = entry.Split(' ');
            string[] args = words.Length == 1 ? [words[0]] : [words[0], SampleValue(words[1])];
            var error = Record.Exception(() => CommandLine.Parse(args));
            Assert.True(error is null, $"--help lists '{entry}', but the program says: {error?.Message}");
        }
    }

    [Fact]
    public void TheQualityOption_NamesEveryPreset_AsTheSettingsButtonsDo()
    {
        // The key includes the placeholder, so renaming that in the help makes this lookup throw.
        var words = HelpEntries()["--quality 0|1|2"];

        for (var preset = 0; preset < QualityState.Names.Length; preset++)
            Assert.Contains($"{preset} {QualityState.Names[preset]}", words, StringComparison.Ordinal);
    }

    // "  --frames N           run N frames, then quit": the option with its value, two or more spaces, the
    // words; a line indented to the words' column goes on with the entry above it.
    private static Dictionary<string, string> HelpEntries()
    {
        var entries = new Dictionary<string, string>();
        string? last = null;
        foreach (var line in CommandLine.Usage.Split('\n').Select(l => l.TrimEnd()))
        {
            // The assignment inside the index remembers the key, so that following lines can be
            // added to this entry.
            if (HelpLine().Match(line) is { Success: true } entry)
                entries[last = entry.Groups[1].Value] = entry.Groups[2].Value;
            else if (last is not null && ContinuedLine().Match(line) is { Success: true } more)
                entries[last] += " " + more.Groups[1].Value;
            else
                last = null;
        }
        return entries;
    }

    // "| `--ads on\|off\|fail` | ad behaviour: ... |": a table row, with the table's escaped bars read back.
    private static Dictionary<string, string> ReadmeEntries() =>
        File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md"))
            .Select(line => ReadmeRow().Match(line.Trim()))
            .Where(m => m.Success)
            .ToDictionary(m => m.Groups[1].Value.Replace("\\|", "|"), m => m.Groups[2].Value.Replace("\\|", "|"));

    /// <summary>
    /// Turns a placeholder from the help into a value the parser accepts. Anything not listed is
    /// treated as a path, so a new number or word placeholder needs its own case.
    /// </summary>
    private static string SampleValue(string placeholder) => placeholder switch
    {
        "N" => "3",
        "WxH" => "800x450",
        "0|1|2" => "1",
        "on|off|fail" => "off",
        "SEED" => "7",
        "YYYY-MM-DD" => "2027-01-01",
        _ => Path.GetTempPath(),
    };

    /// <summary>
    /// Climbs from the test's output folder until the solution file turns up, so the result doesn't
    /// depend on the working directory.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Parkline.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException($"no Parkline.slnx above {AppContext.BaseDirectory}");
    }

    /// <summary>
    /// A value follows after exactly one space and can't start with a dash; two or more spaces
    /// start the description. "  --frames N    run N frames" gives "--frames N" and "run N frames".
    /// </summary>
    [GeneratedRegex(@"^\s{2,}((?:--|verify-)\S+(?: [^\s-]\S*)?)\s{2,}(\S.*)$")]
    private static partial Regex HelpLine();

    /// <summary>
    /// Twenty spaces is the least indent of a continued line; moving the description column further
    /// left than that would lose the wrapped words.
    /// </summary>
    [GeneratedRegex(@"^\s{20,}(\S.*)$")]
    private static partial Regex ContinuedLine();

    [GeneratedRegex(@"^\| `((?:--|verify-)[^`]+)` \| (.+) \|$")]
    private static partial Regex ReadmeRow();
}
