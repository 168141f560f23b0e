/*
 * Compares the namespaces of the three loaded assemblies, written as folders, with the rows of the
 * allowed-references table. The check goes both ways: a folder with code needs a row, and a row
 * needs a folder with code. Each row then becomes a rule against depending on any folder it does
 * not list, and the last test looks for pairs of folders that may use each other without either
 * row naming the cycle.
 */
using System.Text.RegularExpressions;
using ArchUnitNET.Fluent.Syntax.Elements.Types;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Parkline.Architecture.Tests;

public class FolderReferenceTests
{
    /// <summary>
    /// Static fields are set in the order they are written, and Folders reads this one, so it has
    /// to stay above it.
    /// </summary>
    private static readonly ArchUnitNET.Domain.Architecture Code = new ArchLoader()
        .LoadAssemblies(typeof(Engine.Core.GameObject).Assembly, typeof(Game.ParklineGame).Assembly, typeof(Desktop.FrameLoop).Assembly)
        .Build();

    private static readonly AllowedReferences Table = AllowedReferences.ReadPage();

    // Every folder of the three projects that holds code, by its namespace.
    private static readonly IReadOnlyList<string> Folders = Code.Namespaces
        .Select(n => n.FullName)
        .Where(n => n.StartsWith("Parkline.", StringComparison.Ordinal) && Code.Types.Any(t => t.Namespace.FullName == n))
        .Select(AllowedReferences.FolderOf)
        .Order()
        .ToList();

    public static TheoryData<string> TableRows() => new(AllowedReferences.ReadPage().Rows.Keys.Order());

    [Fact]
    public void EveryFolder_HasARowInTheTable()
    {
        var missing = Folders.Where(f => !Table.Rows.ContainsKey(f)).ToList();

        Assert.True(missing.Count == 0,
            $"{string.Join(", ", missing)}: no row in the allowed-references table of {AllowedReferences.Page}; add one naming the folders it uses");
    }

    [Theory]
    [MemberData(nameof(TableRows))]
    public void AFolder_UsesOnlyTheFoldersItsRowAllows(string folder)
    {
        // Catches a misspelt or left-over row by name, before a rule is built that would have no
        // types to look at.
        Assert.True(Folders.Contains(folder), $"{AllowedReferences.Page} has a row for {folder}, which holds no code");

        UsesOnlyWhatTheRowAllows(Types().That().ResideInNamespaceMatching(Exactly(folder)), folder);
    }

    private static void UsesOnlyWhatTheRowAllows(GivenTypesConjunction types, string folder)
    {
        var row = Table.Rows[folder];
        // A folder may use itself without its row saying so. Whatever is in neither the expanded
        // row nor this addition is forbidden.
        var allowed = AllowedReferences.Expand(row, Folders).Append(folder).ToHashSet();
        var forbidden = Folders.Where(f => !allowed.Contains(f)).ToArray();
        // A row that allows everything leaves no names for the pattern, so there is no rule to
        // check and the row passes.
        if (forbidden.Length == 0)
            return;

        types.Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(Exactly(forbidden)))
            .As($"{folder} uses only what its row in {AllowedReferences.Page} allows: {string.Join(", ", row.MayUse.Order())}")
            .Check(Code);
    }

    // A namespace and not the ones inside it: Game/Shell is not Game/Shell/Ads.
    private static string Exactly(params string[] folders) =>
        "^(" + string.Join("|", folders.Select(f => Regex.Escape(AllowedReferences.NamespaceOf(f)))) + ")$";

    /// <summary>
    /// Works on what the rows permit, not on what the code uses. The ordinal comparison keeps one
    /// order of each pair, so Game/Shell and Game/Shell/Ads would be listed once, as "Game/Shell
    /// &lt;-&gt; Game/Shell/Ads". Naming the cycle in either row is enough, and a folder without a
    /// row is passed over here because another test reports it.
    /// </summary>
    [Fact]
    public void EveryCycleTheTableAllows_IsNamedWithItsReason()
    {
        var unnamed =
            from a in Table.Rows.Values
            from b in AllowedReferences.Expand(a, Folders)
            where Table.Rows.TryGetValue(b, out var back) && b != a.Folder
                && AllowedReferences.Expand(back, Folders).Contains(a.Folder)
                && string.CompareOrdinal(a.Folder, b) < 0
                && !a.Cycles.Contains(b) && !back.Cycles.Contains(a.Folder)
            select $"{a.Folder} <-> {b}";

        Assert.Empty(unnamed);
    }
}
