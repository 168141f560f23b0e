namespace Parkline.Game.Solving;

/// <summary>
/// Turns what the solver needed into a score and a rating from 1 to 5, weighed against the order a
/// designer gave the twenty hand-made levels: a crossing in time or the bulldozer's push adds the
/// most, more cars and delays less; beyond three, crossings add nothing new to think about.
/// </summary>
internal static class DifficultyRating
{
    private const int CrossingsThatCount = 3;
    private const float NarrowGap = 0.35f;
    private static readonly float[] RatingFloors = [1f, 2.5f, 4f, 6f];

    public static float Score(DifficultyFigures f) =>
        0.6f * (f.Cars - 1)
        + 0.7f * Math.Min(f.CrossingsInTime, CrossingsThatCount)
        + 0.6f * f.Delays
        + (f.BulldozerNeeded ? 1.5f : 0f)
        + (f.NarrowestGap < NarrowGap ? 0.6f : 0f)
        + 0.35f * MathF.Log2(Math.Max(1, f.CandidatesTried))
        + 0.4f * (f.Hands - f.HandsCompleted);

    public static int Of(DifficultyFigures figures)
    {
        var score = Score(figures);
        var rating = 1;
        foreach (var floor in RatingFloors)
        {
            if (score >= floor)
                rating++;
        }
        return rating;
    }
}
