namespace Parkline.Game.Solving;

/// <summary>How <see cref="LevelSolver"/> searches.</summary>
public sealed record SolveOptions
{
    public static readonly TimeSpan DefaultBudget = TimeSpan.FromSeconds(20);

    /// <summary>Wall-clock time the search may take; it stops at the first try after that.</summary>
    public TimeSpan Budget { get; init; } = DefaultBudget;

    /// <summary>The folder whose vehicles.json gives the cars' driving (the level's own changes apply on top).</summary>
    public string AssetFolder { get; init; } = new GameOptions().AssetFolder;

    /// <summary>False keeps the bulldozer where it stands: the check that a level really needs it.</summary>
    public bool BulldozerMayMove { get; init; } = true;

    /// <summary>Sets replayed before the search gives up: a budget of work, for a caller whose verdict must not hang on the machine's speed.</summary>
    public int MostTries { get; init; } = int.MaxValue;

    /// <summary>
    /// When set, the search gives up at the first set that completes but would be rated otherwise however
    /// the unsteady hands go: a caller that wants one rating has no use for the rest of the search.
    /// </summary>
    public int? WantedRating { get; init; }

    /// <summary>False takes the first set of paths that completes once, without the unsteady hands and the other frame rates: the check that a level can be done at all some way.</summary>
    public bool RequireTolerance { get; init; } = true;
}
