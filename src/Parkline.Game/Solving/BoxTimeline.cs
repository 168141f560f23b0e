using System.Numerics;
using Parkline.Engine.Core;

namespace Parkline.Game.Solving;

/// <summary>
/// Where the magic boxes stand on each frame from the release on, as headless runs of the bulldozer's
/// push alone showed them (or where the level puts them, when nothing moves them); they hold their
/// last place after the record ends. Pushed boxes fly differently from run to run, so a timeline may
/// hold several runs' boxes side by side: a car must miss them all.
/// </summary>
internal sealed class BoxTimeline(List<Footprint[]> frames)
{
    public static BoxTimeline Standing(IReadOnlyList<Footprint> boxes) => new([[.. boxes]]);

    /// <summary>The runs' boxes side by side, frame by frame.</summary>
    public static BoxTimeline Merge(IReadOnlyList<BoxTimeline> runs)
    {
        var longest = runs.Max(r => r.Frames);
        var frames = new List<Footprint[]>(longest);
        for (var frame = 0; frame < longest; frame++)
        {
            var all = new List<Footprint>();
            foreach (var run in runs)
                all.AddRange(run.At(frame));
            frames.Add([.. all]);
        }
        return new BoxTimeline(frames);
    }

    public IReadOnlyList<Footprint> Final => frames[^1];

    public int Frames => frames.Count;

    /// <summary>True when box <paramref name="box"/> ends anywhere but where it began.</summary>
    public bool Moved(int box) => Vector2.Distance(frames[0][box].Center, frames[^1][box].Center) > 0.05f;

    public ReadOnlySpan<Footprint> At(int frame) => frames[Math.Min(frame, frames.Count - 1)];

    // Half a second without a box moving a hair.
    private const int RestFrames = 30;
    private const float Still = 0.002f;

    /// <summary>True when no box of the record has moved over its last half second.</summary>
    public static bool AtRest(List<Footprint[]> record)
    {
        if (record.Count <= RestFrames)
            return false;
        var then = record[^(RestFrames + 1)];
        var now = record[^1];
        for (var i = 0; i < now.Length; i++)
        {
            if (Vector2.Distance(then[i].Center, now[i].Center) > Still)
                return false;
        }
        return true;
    }

    /// <summary>The boxes' places now, from the scene's box objects.</summary>
    public static Footprint[] Snapshot(GameObject[] boxes, Vector2 half)
    {
        var now = new Footprint[boxes.Length];
        for (var i = 0; i < boxes.Length; i++)
        {
            var transform = boxes[i].Transform;
            now[i] = new Footprint(new Vector2(transform.Position.X, transform.Position.Z), half, Rotations.YawOf(transform.Forward));
        }
        return now;
    }
}
