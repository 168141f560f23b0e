namespace Parkline.Game.Solving;

/// <summary>Turns what the solver needed into a rating from 1 to 5.</summary>
internal static class DifficultyRating
{
    public static int Of(DifficultyFigures figures)
    {
        var score = 0.5f * (figures.Cars - 1)
            + 0.8f * figures.CrossingsInTime
            + 0.7f * figures.Delays
            + (figures.BulldozerNeeded ? 1f : 0f)
            + (figures.NarrowestGap < 0.5f ? 0.5f : 0f)
            + MathF.Log2(1f + figures.CandidatesTried) * 0.3f
            + (figures.Hands - figures.HandsCompleted) * 0.3f;
        return Math.Clamp(1 + (int)MathF.Floor(score / 1.2f), 1, 5);
    }
}
