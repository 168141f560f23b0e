using Parkline.Game.Solving;

namespace Parkline.Game.Generation;

/// <summary>
/// The solver's rating of a layout's own routes, before the solver is asked: the figures it would find
/// if it drove them, with the slot a fence's gate leaves beside a car. Candidates that surely miss the
/// difficulty are turned down without the search.
/// </summary>
internal static class DraftRating
{
    /// <summary>What the solver reports as the room a path leaves to a fixed obstacle, passing a gate.</summary>
    private const float RoomInAGate = 0.2f;

    public static int Of(LevelDraft draft) =>
        new DifficultyFigures(draft.ParkingCars, draft.Crossings, draft.Loops, RoomInAGate, draft.Bulldozer != 0, 1,
            Verification.UnsteadyHand.Replays, Verification.UnsteadyHand.Replays).Rating;
}
