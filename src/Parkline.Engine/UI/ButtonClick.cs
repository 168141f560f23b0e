namespace Parkline.Engine.UI;

/// <summary>The handler list of a button.</summary>
public readonly struct ButtonClick(List<Action> handlers)
{
    public void Add(Action handler) => handlers.Add(handler);

    public void Clear() => handlers.Clear();

    public int Count => handlers.Count;
}
