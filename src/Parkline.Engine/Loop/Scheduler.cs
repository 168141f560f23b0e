using Parkline.Engine.Core;
namespace Parkline.Engine.Loop;

/// <summary>
/// Calls by name after a delay, on game time. Calls that fall due in the same frame run in the order
/// of their due times, then in the order they were made.
/// </summary>
internal sealed class Scheduler(TimeState time, ScriptFaults faults)
{
    private readonly List<Entry> entries = [];
    private readonly List<Entry> due = [];
    private long sequence;

    public void Schedule(Component owner, string name, Action call, float delay) =>
        entries.Add(new Entry(owner, name, call, time.GameTime + Math.Max(delay, 0f), sequence++));

    public void Cancel(Component owner, string name) => entries.RemoveAll(e => e.Owner == owner && e.Name == name);

    public void CancelAll(Component owner) => entries.RemoveAll(e => e.Owner == owner);

    public bool IsScheduled(Component owner, string name) => entries.Exists(e => e.Owner == owner && e.Name == name);

    public void Clear() => entries.Clear();

    public void RunDue()
    {
        if (entries.Count == 0)
            return;
        var now = time.GameTime;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].DueAt <= now)
            {
                due.Add(entries[i]);
                entries.RemoveAt(i);
            }
        }
        if (due.Count == 0)
            return;
        due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Sequence.CompareTo(b.Sequence));
        foreach (var entry in due)
        {
            if (!entry.Owner.GameObject.IsDestroyed)
                faults.Run(entry.Owner, entry.Name, entry.Call);
        }
        due.Clear();
    }

    private readonly record struct Entry(Component Owner, string Name, Action Call, double DueAt, long Sequence);
}
