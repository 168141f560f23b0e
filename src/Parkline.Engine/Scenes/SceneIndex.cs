using Parkline.Engine.Core;
namespace Parkline.Engine.Scenes;

/// <summary>
/// A scene's objects by name and by tag, each list in creation order, kept up to date as objects come,
/// go, and change name or tag, so a lookup reads the few objects that carry the name, not the scene.
/// </summary>
internal sealed class SceneIndex
{
    private readonly Dictionary<string, List<GameObject>> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);

    public void Add(GameObject obj)
    {
        Insert(byName, obj.Name, obj);
        Insert(byTag, obj.Tag, obj);
    }

    public void Remove(GameObject obj)
    {
        Take(byName, obj.Name, obj);
        Take(byTag, obj.Tag, obj);
    }

    public void Renamed(GameObject obj, string oldName)
    {
        if (Take(byName, oldName, obj))
            Insert(byName, obj.Name, obj);
    }

    public void Retagged(GameObject obj, string oldTag)
    {
        if (Take(byTag, oldTag, obj))
            Insert(byTag, obj.Tag, obj);
    }

    public void Clear()
    {
        byName.Clear();
        byTag.Clear();
    }

    /// <summary>The first object (in creation order) with this name that is active in the hierarchy.</summary>
    public GameObject? FirstActiveNamed(string name) => FirstActive(byName, name);

    public GameObject? FirstActiveTagged(string tag) => FirstActive(byTag, tag);

    public GameObject[] AllActiveTagged(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list))
            return [];
        var found = new List<GameObject>();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ActiveInHierarchy)
                found.Add(list[i]);
        }
        return [.. found];
    }

    private static GameObject? FirstActive(Dictionary<string, List<GameObject>> lists, string key)
    {
        if (!lists.TryGetValue(key, out var list))
            return null;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ActiveInHierarchy)
                return list[i];
        }
        return null;
    }

    // Kept in creation order, so a renamed object keeps its place among others of its new name.
    private static void Insert(Dictionary<string, List<GameObject>> lists, string key, GameObject obj)
    {
        if (!lists.TryGetValue(key, out var list))
            lists[key] = list = [];
        var at = list.Count;
        while (at > 0 && list[at - 1].Transform.CreationId > obj.Transform.CreationId)
            at--;
        list.Insert(at, obj);
    }

    private static bool Take(Dictionary<string, List<GameObject>> lists, string key, GameObject obj) =>
        lists.TryGetValue(key, out var list) && list.Remove(obj);
}
