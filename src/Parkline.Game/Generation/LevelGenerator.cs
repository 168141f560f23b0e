using System.Diagnostics;
using System.Globalization;
using Parkline.Game.Content;

namespace Parkline.Game.Generation;

/// <summary>
/// Makes level <c>number</c> of a seed at a difficulty: draws candidate layouts from the seed's own random
/// stream, one after another, and keeps the first one that is accepted. Everything depends on (seed,
/// number, difficulty) alone, never on the clock or on threads, so the same call gives the same level.
/// </summary>
public static class LevelGenerator
{
    /// <summary>Candidates drawn before giving up; every difficulty finds one long before.</summary>
    public const int MaxCandidates = 500;

    /// <summary>Level <paramref name="number"/> of <paramref name="seed"/> at <paramref name="difficulty"/>; <paramref name="progress"/> hears the count of candidates drawn, <paramref name="token"/> stops the search.</summary>
    /// <exception cref="OperationCanceledException">The token was cancelled.</exception>
    /// <exception cref="InvalidOperationException">No candidate was accepted.</exception>
    public static GeneratedLevel Generate(long seed, int number, int difficulty, CancellationToken token = default, IProgress<int>? progress = null)
    {
        difficulty = Math.Clamp(difficulty, DifficultyPlan.Easiest, DifficultyPlan.Hardest);
        var clock = Stopwatch.StartNew();
        var source = "generated/" + LevelFile.FileName(number);
        for (var candidate = 1; candidate <= MaxCandidates; candidate++)
        {
            token.ThrowIfCancellationRequested();
            progress?.Report(candidate);
            var random = LevelRandom.For(seed, number, difficulty, candidate);
            if (LayoutPlanner.Plan(random, difficulty) is not { } draft)
                continue;
            var rating = DraftRating.Of(draft);
            if (rating != difficulty)
                continue;
            var name = char.ToUpper(draft.Idea[0], CultureInfo.InvariantCulture) + draft.Idea[1..];
            // What is judged is what the file holds, rounded as it is written.
            var json = LevelJson.Write(draft.ToLevel(name, source));
            var level = LevelFile.Parse(json, source);
            if (LevelAcceptance.Refusal(level, difficulty) is null)
                return new GeneratedLevel(level, json, draft.Idea, difficulty, rating, candidate, clock.Elapsed);
        }
        throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
            $"no level of difficulty {difficulty} was accepted for seed {seed}, level {number}, in {MaxCandidates} candidates"));
    }

    /// <summary>The difficulty of level <paramref name="number"/> of <paramref name="count"/> when none is asked for: rising from 1 to 5.</summary>
    public static int RisingDifficulty(int number, int count) =>
        count <= 1 ? DifficultyPlan.Easiest : DifficultyPlan.Easiest + (number - 1) * (DifficultyPlan.Hardest - DifficultyPlan.Easiest) / (count - 1);
}
