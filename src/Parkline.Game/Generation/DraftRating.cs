namespace Parkline.Game.Generation;

/// <summary>
/// The difficulty a layout is built for, from what its routes need: cars, crossings, delay loops, fences,
/// the narrowest gate and a bulldozer that must go first.
/// </summary>
internal static class DraftRating
{
    public static int Of(LevelDraft draft)
    {
        var score = 0.9f * (draft.ParkingCars - 1) + 0.5f * draft.Crossings + 0.4f * draft.Loops
            + (draft.Bulldozer != 0 ? 1.2f : 0f) + (draft.NarrowestGap < 2.7f ? 0.4f : 0f)
            + 0.5f * (draft.Fences - 1) + (draft.Pockets ? 0.3f : 0f);
        return Math.Clamp(1 + (int)(score / 1.3f), DifficultyPlan.Easiest, DifficultyPlan.Hardest);
    }
}
