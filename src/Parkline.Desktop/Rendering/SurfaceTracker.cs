using Parkline.Engine.Rendering;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Follows the mesh renderers from frame to frame and sorts them, per group, into those at rest and
/// those on the move, so that what stands still is built into a batch once and only what moves is
/// gathered every frame. A renderer rests once it has looked the same for <see cref="SettleFrames"/>
/// frames (a new one at once); any change of place, shape, colour, glow, lighting, pattern or
/// visibility puts it on the move that same frame, and a group whose resting set changed says so
/// through <see cref="RestingChanged"/> until the next <see cref="Update"/>.
/// </summary>
public sealed class SurfaceTracker
{
    /// <summary>Long enough that a car waiting at a crossing is not rebuilt into its batch twice a second.</summary>
    public const int SettleFrames = 30;

    private readonly Func<MeshRenderer, int> groupOf;
    private readonly Func<int, bool> mayRest;
    private readonly Dictionary<MeshRenderer, TrackedSurface> byRenderer = [];
    private readonly List<TrackedSurface> all = [];
    private readonly Stack<TrackedSurface> spare = new();
    private readonly List<TrackedSurface>[] moving;
    private readonly List<TrackedSurface>[] resting;
    private readonly bool[] changed;
    private long frame;

    /// <param name="groupCount">How many groups there are.</param>
    /// <param name="groupOf">The group a renderer is drawn in this frame, or -1 when it is not drawn.</param>
    /// <param name="mayRest">False for a group whose members are gathered every frame whatever they do.</param>
    public SurfaceTracker(int groupCount, Func<MeshRenderer, int> groupOf, Func<int, bool> mayRest)
    {
        this.groupOf = groupOf;
        this.mayRest = mayRest;
        moving = new List<TrackedSurface>[groupCount];
        resting = new List<TrackedSurface>[groupCount];
        changed = new bool[groupCount];
        for (var g = 0; g < groupCount; g++)
        {
            moving[g] = [];
            resting[g] = [];
        }
    }

    /// <summary>The group's members on the move this frame, in the scene's order.</summary>
    public List<TrackedSurface> Moving(int group) => moving[group];

    /// <summary>The group's members at rest; its order is the caller's to keep, until the set changes.</summary>
    public List<TrackedSurface> Resting(int group) => resting[group];

    /// <summary>True when the group's resting set is not what it was before this frame's <see cref="Update"/>.</summary>
    public bool RestingChanged(int group) => changed[group];

    /// <summary>Takes this frame's renderers: what changed goes on the move, what has kept still comes to rest.</summary>
    public void Update(List<MeshRenderer> meshes)
    {
        frame++;
        Array.Clear(changed);
        foreach (var list in moving)
            list.Clear();
        foreach (var renderer in meshes)
            Follow(renderer);
        Sweep();
        for (var g = 0; g < changed.Length; g++)
        {
            if (changed[g])
                resting[g].Clear();
        }
        foreach (var surface in all)
        {
            if (surface.Resting && changed[surface.RestingGroup])
                resting[surface.RestingGroup].Add(surface);
        }
        // Room for every member to be on the move: the lists grow when the world does, not later when its cars set off.
        for (var g = 0; g < moving.Length; g++)
            moving[g].EnsureCapacity(moving[g].Count + resting[g].Count);
    }

    /// <summary>Forgets every renderer, as for another scene: all of them start again as new.</summary>
    public void Clear()
    {
        foreach (var surface in all)
            spare.Push(surface);
        all.Clear();
        byRenderer.Clear();
        foreach (var list in resting)
            list.Clear();
        foreach (var list in moving)
            list.Clear();
    }

    private void Follow(MeshRenderer renderer)
    {
        if (!byRenderer.TryGetValue(renderer, out var surface))
        {
            surface = spare.Count > 0 ? spare.Pop() : new TrackedSurface();
            surface.Start(renderer);
            byRenderer.Add(renderer, surface);
            all.Add(surface);
            // Each may be put aside one day; making room now keeps that from allocating mid-level.
            spare.EnsureCapacity(all.Count);
            // A new renderer has nothing to have changed from: it rests at once.
            surface.Take(groupOf(renderer));
            surface.StillFrames = SettleFrames - 1;
        }
        else if (surface.Take(groupOf(renderer)))
        {
            surface.StillFrames = -1;
            Wake(surface);
        }
        surface.SeenFrame = frame;
        var group = surface.Group;
        if (group < 0 || surface.Resting)
            return;
        if (mayRest(group) && ++surface.StillFrames >= SettleFrames)
        {
            surface.RestingGroup = group;
            changed[group] = true;
        }
        else
            moving[group].Add(surface);
    }

    // Out of the batch it was built into, which is not its group any more when that is what changed.
    private void Wake(TrackedSurface surface)
    {
        if (!surface.Resting)
            return;
        changed[surface.RestingGroup] = true;
        surface.RestingGroup = -1;
    }

    // Renderers gone from the scene (destroyed, or their object switched off) leave their batches.
    private void Sweep()
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            var surface = all[i];
            if (surface.SeenFrame == frame)
                continue;
            Wake(surface);
            byRenderer.Remove(surface.Renderer);
            all[i] = all[^1];
            all.RemoveAt(all.Count - 1);
            spare.Push(surface);
        }
    }
}
