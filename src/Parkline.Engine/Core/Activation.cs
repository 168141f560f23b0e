namespace Parkline.Engine.Core;

/// <summary>
/// Brings components live or takes them down in batches, in the order the game relies on: going
/// live, engine components first (so colliders and agents exist when scripts wake), then scripts by
/// execution order and creation; going down, scripts first. Batches nest: each runs at its own End.
/// </summary>
internal sealed class Activation
{
    private readonly Stack<List<(Component Component, bool Live)>> open = new();
    private readonly Stack<List<(Component Component, bool Live)>> pool = new();

    public void Begin() => open.Push(pool.Count > 0 ? pool.Pop() : []);

    public void Collect(Component component, bool live) => open.Peek().Add((component, live));

    public void Activate(Component component)
    {
        Begin();
        Collect(component, true);
        End();
    }

    public void End()
    {
        var batch = open.Pop();
        batch.Sort(Compare);
        foreach (var (component, live) in batch)
        {
            // A hook earlier in the batch may have switched the object off again.
            if (!live || component.GameObject.IsLive)
                component.SetLive(live);
        }
        batch.Clear();
        pool.Push(batch);
    }

    private static int Compare((Component Component, bool Live) a, (Component Component, bool Live) b)
    {
        if (a.Live != b.Live)
            return a.Live ? 1 : -1;
        var aScript = a.Component is Script;
        var bScript = b.Component is Script;
        if (aScript != bScript)
            return (aScript == a.Live) ? 1 : -1;
        if (aScript)
        {
            var order = Script.OrderOf(a.Component.GetType()).CompareTo(Script.OrderOf(b.Component.GetType()));
            if (order != 0)
                return order;
        }
        return a.Component.CreationId.CompareTo(b.Component.CreationId);
    }
}
