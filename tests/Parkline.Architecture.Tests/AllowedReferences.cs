using System.Text.RegularExpressions;

namespace Parkline.Architecture.Tests;

/// <summary>
/// The table of allowed folder-to-folder references on docs/ARCHITECTURE.md, read from the page itself
/// so the page and the test cannot drift apart. A row names a folder (`Game/Shell/Ads`, `Desktop` for
/// a project's root), the folders it may use (`Engine/*`: any engine folder), and the cycles allowed
/// by design, each with its reason.
/// </summary>
internal sealed partial class AllowedReferences
{
    public const string Page = "docs/ARCHITECTURE.md";
    private const string Header = "| Folder | May use | Cycles by design |";

    private AllowedReferences(IReadOnlyDictionary<string, Row> rows) => Rows = rows;

    public IReadOnlyDictionary<string, Row> Rows { get; }

    public static AllowedReferences Read(string markdown)
    {
        var lines = markdown.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        var start = lines.IndexOf(Header);
        if (start < 0)
            throw new InvalidDataException($"{Page} has no table headed \"{Header}\"");
        var rows = new Dictionary<string, Row>();
        foreach (var line in lines.Skip(start + 2).TakeWhile(l => l.StartsWith('|')))
        {
            var cells = line.Trim('|').Split('|');
            if (cells.Length != 3)
                throw new InvalidDataException($"{Page}: row \"{line}\" has {cells.Length} cells, not 3");
            var folder = Names(cells[0]).Single();
            rows.Add(folder, new Row(folder, Names(cells[1]).ToHashSet(), Names(cells[2]).ToHashSet()));
        }
        return new AllowedReferences(rows);
    }

    public static AllowedReferences ReadPage() => Read(File.ReadAllText(Path.Combine(RepoRoot(), Page)));

    /// <summary>The namespace of a folder: `Game/Shell/Ads` is Parkline.Game.Shell.Ads.</summary>
    public static string NamespaceOf(string folder) => "Parkline." + folder.Replace('/', '.');

    public static string FolderOf(string ns) => ns["Parkline.".Length..].Replace('.', '/');

    /// <summary>The folders <paramref name="row"/> may use, its wildcards spelled out over <paramref name="folders"/>.</summary>
    public static IEnumerable<string> Expand(Row row, IEnumerable<string> folders) =>
        folders.Where(f => row.MayUse.Contains(f) || row.MayUse.Any(u => u.EndsWith("/*") && f.StartsWith(u[..^1])));

    private static IEnumerable<string> Names(string cell) => BacktickedName().Matches(cell).Select(m => m.Groups[1].Value);

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, Page)))
                return dir.FullName;
        }
        throw new FileNotFoundException($"No {Page} above '{AppContext.BaseDirectory}'.");
    }

    [GeneratedRegex(@"`([A-Za-z/*]+)`")]
    private static partial Regex BacktickedName();

    public sealed record Row(string Folder, IReadOnlySet<string> MayUse, IReadOnlySet<string> Cycles);
}
