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

    /// <summary>False takes the first set of paths that completes once, without the unsteady hands and the other frame rates: the check that a level can be done at all some way.</summary>
    public bool RequireTolerance { get; init; } = true;
}
